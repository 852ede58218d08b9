/*
 * Feeds analytics from the game's root: the context that events carry, the user profiler, and the
 * report of a start. The context takes its user from the controller registry, so that entry must
 * exist before CreateTallexContext runs. ReportStart logs the opening first, then the experiment
 * groups, then the login time. Missing attribution or experiment data is passed over or logged,
 * and does not stop the start.
 */
using Quarn.Game.Analytics.Envelope;
using Quarn.Game.Analytics.Experiments;

namespace Quarn.Game.Core.Root;

public partial interface IQuarnGame
{
    CasualTallex tallexController { get; }
    PlurboController plurbo { get; }
    UserSegments userSegments { get; }
    GDAdjust? adjust { get; }
}

public partial class QuarnGame
{
    public GDAdjust? adjust => m_adjust as GDAdjust;
    public UserController m_user => Find<UserController>(EControllerType.UserController);
    public PlurboTests m_plurboTests => Find<PlurboTests>(EControllerType.PlurboTestData);

    /// <summary>
    /// Without the experiment service the caller still gets a dictionary, new and empty, so it can
    /// read it without a null check.
    /// </summary>
    public override IReadOnlyDictionary<string, string> GetAltValueDrivers()
    {
        if (plurbo is not null)
            return base.GetAltValueDrivers();

        EngineLog.Error("Calling plurbo before its initialized");
        return new Dictionary<string, string>();
    }

    protected override RuntimeContext CreateTallexContext()
    {
        var device = new Core.Devices.Device();
        return new QuarnTallexContext(
            m_user, Analytics.Envelope.App.GameName.quarn, Analytics.Envelope.App.EnvironmentName.production, "default", GetVersion(), 0, 0, 0, 0,
            device.UserAgent, device.Native.LocaleIdentifier, AttributionAdid(), null, null, null, "adjust_adid_unset");
    }

    /// <summary>None when the attribution service has no id yet, or could not be asked.</summary>
    private string? AttributionAdid()
    {
        string adid;
        try
        {
            adid = GetAdjustAdid();
        }
        catch (Exception)
        {
            adid = "";
        }
        return adid.Length == 0 ? null : adid;
    }

    protected override UserProfiler CreateUserProfiler() => new GDUserProfiler(this);

    private void ReportStart()
    {
        tallexController.LogApplicationOpen();
        LogABAssignmentsAfterLoading();
        // The pattern also fails on null, so a profiler that is missing or already cleaned up
        // records no login.
        if (userProfiler is { m_bInitialized: true })
            userProfiler.RecordLoginTimestamp();
    }

    private void LogABAssignmentsAfterLoading()
    {
        // Null groups have two causes: no service, which logs the error and the warning below, or
        // a service without groups, which logs the warning alone.
        if (plurbo?.GetABTestGroups() is { } groups)
        {
            tallexController.LogABAssignments(groups);
            return;
        }

        if (plurbo is null)
            EngineLog.Error("Plurbo is null");
        EngineLog.Warning("Couldn't sync ruunning tests");
    }
}
