/*
 * Builds the delivery chain and passes events into it. The constructor sets up the controller,
 * which queues and posts batches, and then m_tallex, which sends through it. Initialize fetches
 * the device's identifiers and then starts AdjustFetcher, and both results reach later events
 * through UpdateEventContext. The Log methods end in Send, which gives the event to m_tallex and,
 * if analyticsSdkReady is set, to the platform's analytics. Update passes frame time to the
 * controller, and m_matchID marks events that belong to a zone run.
 */
using Quarn.Game.Analytics.Attribution;
using Quarn.Game.Analytics.Delivery;
using Quarn.Game.Analytics.Envelope;
using Quarn.Game.Analytics.Events;
using Quarn.Game.Platform;

namespace Quarn.Game.Analytics;

/// <summary>The game's one way to analytics. It takes events from the moment that it is made.</summary>
public sealed partial class CasualTallex : BrelkController
{
    private const int c_maxTimeScaleBeforeDisablingSend = 3;
    private const int c_secondsBetweenSaves = 2;
    /// <summary>
    /// Limits both the controller's queue and m_tallex, so that the two agree.
    /// </summary>
    private const int c_maxUnsentEvents = 250;
    private const string c_application = "application";
    private const float c_secondsBetweenIdFetches = 1;

    private static readonly RuntimeLocal<bool> s_analyticsSdkReady = new();

    private readonly CasualGame m_game;
    private readonly Core.Devices.Device m_device;
    private readonly TallexController m_tallexController;
    private readonly Tallex m_tallex;
    private readonly string m_softCurrencyName;
    private readonly string m_hardCurrencyName;
    private ThirdParty? m_thirdParty;
    /// <summary>
    /// Null outside a zone run; AddMatchIDToLogEvent then leaves events as they are.
    /// </summary>
    private string? m_matchID;

    public CasualTallex(CasualGame game, RuntimeContext context, string softCurrencyName, string hardCurrencyName)
    {
        m_game = game;
        m_device = new();
        (m_softCurrencyName, m_hardCurrencyName) = (softCurrencyName, hardCurrencyName);
        // The controller comes first because m_tallex takes it as an argument.
        m_tallexController = new();
        m_tallexController.Initialize(game);
        m_tallexController.LoadContent();
        m_tallexController.SetMinimumSaveInterval(c_secondsBetweenSaves);
        m_tallexController.SetMaxEventQueueSize(c_maxUnsentEvents);
        // Batches prove whose they are; see the controller for the fault this mends.
        m_tallexController.SetSenderToken(SignedInToken);
        var clock = new CasualTime(game);
        m_tallex = new(
            context,
            logValidationError: false,
            m_tallexController,
            game.environment.tallexServiceUrl,
            game.environment.tallexAPIKey,
            c_maxUnsentEvents,
            clock);
    }

    /// <summary>Whether events are also given to the platform's own analytics.</summary>
    public static bool analyticsSdkReady
    {
        get => s_analyticsSdkReady.Value;
        set => s_analyticsSdkReady.Value = value;
    }

    /// <summary>Then the advertising id and the attribution id reach the context. Without tracking, neither ever comes.</summary>
    public override void Initialize()
    {
        base.Initialize();
        m_device.FetchAsyncIndentifiersIfNecessary(identifiers =>
        {
            UpdateEventContext(identifiers.ToDictionary(pair => pair.Key, object? (pair) => pair.Value));
            // Starts only once the identifiers have come. The fetcher asks when more than one
            // second of frame time has passed, repeats until it has an answer, and calls back
            // once.
            AdjustFetcher.Instance.Initialize(c_secondsBetweenIdFetches, OnAdjustIdFetched);
        });
    }

    public override void Update(float deltaTime) => m_tallexController.Update(deltaTime);

    public void UpdateEventContext(IReadOnlyDictionary<string, object?> contextData)
    {
        // An update that comes before initialization is dropped, not kept for later, so Initialize
        // calls its base before it asks for the identifiers.
        if (m_bInitialized)
            m_tallex.EventContext.Update(contextData);
    }

    public void Send(BaseEvent log)
    {
        // m_tallex goes first. ParametersOf reads log.User without a null check, so the user must
        // be set by the time the platform's turn comes.
        m_tallex.Send(log);
        // Without a platform service the call is skipped whole, and ParametersOf does not run.
        if (analyticsSdkReady)
            EngineRuntime.Current.FindService<IMobileAnalytics>()?.LogEvent(log.Name, ParametersOf(log));
    }

    /// <summary>From now on, generic events and transactions say that they belong to one zone run.</summary>
    public void SetNewMatchID() => m_matchID = Chance.NewGuid().ToString();

    public void ClearMatchID() => m_matchID = null;

    public BaseEvent AddMatchIDToLogEvent(BaseEvent log) => m_matchID is null ? log : log.AddEventData("match_id", m_matchID);

    /// <summary>Posts the next batch now.</summary>
    public void ForceDispatch() => m_tallexController.DispatchBatch();

    public void TEMP_LOG_USER_CLEARED_DATA()
    {
        // Log first and dispatch second, so that the forced batch can include this event.
        LogGenericEvent(c_application, "user_cleared_data");
        ForceDispatch();
    }

    public void OnAppQuit() => LogGenericEvent(c_application, "OnApplicationQuit");

    public void OnAppFocus(bool hasFocus) => LogGenericEvent(c_application, hasFocus ? "resume" : "pause");

    /// <summary>
    /// The limit itself still counts as normal: 3 gives true and 3.5 gives false. Send does not ask
    /// this, so a caller that cares must.
    /// </summary>
    public bool TimeScaleIsNormalSpeed() => Clock.TimeScale <= c_maxTimeScaleBeforeDisablingSend;

    /// <summary>
    /// The controller holds this method rather than a token, so sign-ins and sign-outs after
    /// construction count. It gives null while there is no authenticator or the player is not
    /// authenticated.
    /// </summary>
    private string? SignedInToken() =>
        m_game.authenticator?.authenticationStatus == Core.Auth.AuthenticationStatus.Authenticated ? m_game.authenticator.GetAccessToken() : null;

    /// <summary>
    /// The id is empty on a platform without an attribution service, because the fetcher counts
    /// that as an answer too.
    /// </summary>
    private void OnAdjustIdFetched(string adjustId)
    {
        m_thirdParty = ThirdParty.WithAdjustId(m_thirdParty, adjustId);
        UpdateEventContext(new Dictionary<string, object?> { [RuntimeContext.THIRD_PARTY] = m_thirdParty });
    }

    private static AnalyticsParameter[] ParametersOf(BaseEvent log)
    {
        AnalyticsParameter[] common = [new("user_id", log.User!.id), new("type", log.Type), new("source", log.LogSource)];
        // An item change puts its own three parameters ahead of the common ones. The test is on
        // the class, so events from LogAsItem, which are generic events with the item type, get
        // the common three alone.
        return log is not ItemTransaction change ? common :
        [
            new("item", change.GetItem()),
            new("quantity", Number: change.GetQuantity()),
            new("amount_before_event", Number: change.GetAmountBeforeEvent()),
            .. common,
        ];
    }
}
