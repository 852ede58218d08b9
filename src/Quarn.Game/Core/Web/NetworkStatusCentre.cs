using System.Collections;
using Quarn.Engine.Web;
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Core.Web;

/// <summary>
/// Decides whether the game is online, from the device's connectivity, pings of a status address and other traffic.
/// </summary>
public class NetworkStatusCentre(BrelkTimeController time) : BrelkController, INetworkStatus
{
    private const float c_longAgo = -999;
    private const double c_verificationSeconds = 3;

    protected float lobbyPingInterval = 60;
    protected float offlinePingInterval = 3;
    protected float networkAvailableDelay = 0;
    protected float networkUnavailableDelay = 11;

    /// <summary>The root's own time controller, which the time check asks.</summary>
    private readonly BrelkTimeController m_time = time;

    private string host = "";
    private float lastPingTime = c_longAgo;
    private float timeSinceAvailabilityUpdate;
    private HttpCall? internetStatusChecker;

    // The latest evidence, and the answer given, which follows it after a delay.
    private bool acceptedAvailabliity;
    private bool reportedAvailability = App.IsNetworkReachable;

    private static string ConfiguredHost => BrelkWebController.Get()!.Config!.NetworkStatusUrl;

    private static float SecondsSinceStart => (float)Clock.RealTime;

    public override bool LoadContent()
    {
        base.LoadContent();
        EnsureHost();
        RefreshPollIntervals();
        return true;
    }

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        RefreshPollIntervals();
    }

    public override void Update(float deltaTime)
    {
        timeSinceAvailabilityUpdate += deltaTime;
        TryConnection(asyncCall: false, bUseSpeedLimit: true);
        if (internetStatusChecker is { IsDone: true } ping)
            (acceptedAvailabliity, internetStatusChecker) = (ping.Error is null, null);

        if (reportedAvailability == acceptedAvailabliity)
            return;

        if (acceptedAvailabliity && timeSinceAvailabilityUpdate > networkAvailableDelay)
            ReportAvailability(true);
        else if (timeSinceAvailabilityUpdate > networkUnavailableDelay)
            ReportAvailability(false);
    }

    public virtual bool IsNetworkAvailable() => reportedAvailability;

    public bool IsOnlineAndTimeValid() => reportedAvailability && m_time.IsTimeAccurate();

    public bool GetNetworkReachability() => App.IsNetworkReachable;

    /// <summary>Counts as a good ping, so traffic postpones the next one.</summary>
    public void ReportSuccessfulRequest() => (acceptedAvailabliity, lastPingTime) = (true, SecondsSinceStart);

    /// <summary>Starts a ping when one is due. After a failed one the next is due at once.</summary>
    public void TryConnection(bool asyncCall, bool bUseSpeedLimit)
    {
        EnsureHost();
        if (internetStatusChecker is not null)
            return;

        if (!GetNetworkReachability())
        {
            acceptedAvailabliity = false;
            ReportAvailability(false);
            return;
        }

        var interval = reportedAvailability ? lobbyPingInterval : offlinePingInterval;
        if (acceptedAvailabliity && bUseSpeedLimit && SecondsSinceStart - lastPingTime < interval)
            return;

        lastPingTime = SecondsSinceStart;
        internetStatusChecker = HttpCall.Send(HttpMethod.Get, host);
    }

    public void ReportAvailability(bool availability)
    {
        timeSinceAvailabilityUpdate = 0;
        if (availability == reportedAvailability)
            return;

        reportedAvailability = availability;
        EngineLog.Info("NetworkStatusCentre::ReportAvailability: " + availability);
    }

    /// <summary>Pings once, and gives the server three seconds. The outcome does not change what is reported.</summary>
    public void VerifyConnectionWithStatusPing(Action<bool>? onComplete) =>
        BrelkSubroutineController.StartRoutine(Verify(onComplete));

    public void SetHost(string host)
    {
        if (host == this.host)
            return;

        this.host = host;
        ResetTimer();
    }

    public void ResetTimer() => lastPingTime = c_longAgo;

    /// <summary>Where a subclass takes its intervals from the reference data.</summary>
    protected virtual void RefreshPollIntervals()
    {
    }

    private static IEnumerator Verify(Action<bool>? onComplete)
    {
        var deadline = Clock.UtcNow.AddSeconds(c_verificationSeconds);
        var ping = HttpCall.Send(HttpMethod.Get, ConfiguredHost);
        while (!ping.IsDone && Clock.UtcNow < deadline)
            yield return null;
        onComplete?.Invoke(ping is { IsDone: true, Error: null });
    }

    private void EnsureHost()
    {
        if (host == "" && ConfiguredHost is { Length: > 0 } configured)
            host = configured;
    }
}
