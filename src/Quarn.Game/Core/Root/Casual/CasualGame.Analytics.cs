/*
 * Connects the game to its analytics, attribution, A/B test and user segment services. The
 * controllers are held as properties that only this class can set, and subclasses supply the
 * Tallex context and may replace the profiler or the test query. Test groups come from plurbo and
 * are logged through tallexController. Attribution is started on m_adjust, and its fields are
 * later reported as an event that can also grant an inventory item.
 */
using Quarn.Game.Analytics.Diagnostics;
using Quarn.Game.Analytics.Envelope;
using Quarn.Game.Analytics.Experiments;
using Quarn.Game.Platform;

namespace Quarn.Game.Core.Root.Casual;

// Analytics, attribution, A/B tests and segments.
public abstract partial class CasualGame
{
    /// <summary>Set by the boot scene. The game runs without it too.</summary>
    public BrelkAdjust? m_adjust { get; set; }

    /// <summary>
    /// This and the controllers below start as null despite their types, so nothing here may use
    /// them before they are assigned.
    /// </summary>
    public UserProfileFields m_userProfileFields { get; private set; } = null!;
    public CasualTallex tallexController { get; private set; } = null!;
    public PlurboController plurbo { get; private set; } = null!;
    public UserProfiler userProfiler { get; private set; } = null!;
    public UserSegments userSegments { get; private set; } = null!;
    public MetricsController m_metricsController { get; private set; } = null!;
    public UserAnalyticsController userAnalyticsController { get; private set; } = null!;

    /// <summary>The attribution service's id for this device; empty while it has none.</summary>
    public string GetAdjustAdid() => EngineRuntime.Current.FindService<IAttributionService>()?.DeviceId ?? "";

    public virtual string? GetEntityID(PlurboEntityType entityType) => GetUserID();

    public virtual string GetEntityCreatedAt(PlurboEntityType entityType) => "";

    public virtual IReadOnlyDictionary<string, string> GetAltValueDrivers() => plurbo.GetTestGroups();

    public void LogABAssignments() => tallexController.LogABAssignments(plurbo.GetABTestGroups());

    /// <summary>Reports success whatever the answer, since segments can do without the figures.</summary>
    public void QueryUserAnalytics(Action<bool> onComplete) =>
        userAnalyticsController.QueryUserData(GetUserID(), _ => onComplete(true));

    protected abstract RuntimeContext CreateTallexContext();

    protected virtual UserProfiler CreateUserProfiler() => new(this);

    protected virtual void QueryPlurbo(Action<bool> onComplete) => plurbo.QueryPlurboTests(PlurboEntityType.USER, success =>
    {
        // Being offline counts as success, so only a failure with the network up gives false. The
        // assignments are logged after the callback, whatever the outcome.
        onComplete(success || !networkStatus.IsNetworkAvailable());
        LogABAssignments();
    });

    private void StartAttribution()
    {
        if (m_adjust is null)
            EngineLog.Error("Error Adjust gameobject not connected to CasualGame instance");
        // Passes the method, not its result, so the id is read when the delegate is called.
        m_adjust?.Initialize(GetUserID);
    }

    /// <summary>A paid installation gains one item at every start.</summary>
    private void ReportAttribution()
    {
        // No component and no dictionary both end here without an event; an empty dictionary is
        // reported as missing data.
        if (m_adjust?.GetAttributionDictionary() is not { } fields)
            return;

        if (fields.Count == 0)
        {
            tallexController.LogGenericEvent("adjust", "attribution_data_missing");
            return;
        }

        tallexController.LogGenericEvent("adjust", "attribution_data", new CLogStringData(fields));
        if (fields.GetValueOrDefault("trackerName") != InstallAttribution.Organic)
            inventoryController.Transaction(BrelkAdjust.ADJUST_PAID_ATTRIBUTION_ITEM, 1, "adjust", "track_paid_attribution");
    }
}
