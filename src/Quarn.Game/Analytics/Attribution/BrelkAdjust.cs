/*
 * Sends milestones and revenue to the attribution service under registered tokens, and gathers the
 * attribution fields that come back. OnCreated fills m_options, a subclass registers its tokens,
 * and Initialize then starts the service with those options and the source of the user id.
 * SendAdjustEvent and SendAdjustRevenueEvent check their input and pass through Track, which adds
 * the user id, to CallService, which does nothing where there is no service. Attributions return
 * through OnAttributionChanged into m_attributionDictionary.
 */
using Quarn.Game.Core.Config;
using Quarn.Game.Platform;

namespace Quarn.Game.Analytics.Attribution;

/// <summary>Reports milestones and revenue to the attribution service, and keeps what that says about the installation.</summary>
public class BrelkAdjust : Component
{
    public const string ADJUST_PAID_ATTRIBUTION_ITEM = "adjust_paid_attribution_item";

    private readonly Dictionary<int, string?> adjustEvents = [];
    private readonly OrderedDictionary<string, string> m_attributionDictionary = [];
    private AttributionOptions m_options = new();
    private GetUserIDFunc? m_GetUserID;

    public delegate string? GetUserIDFunc();

    private InstallAttribution? m_attribution;

    /// <summary>Asks the service to erase what it knows of this device.</summary>
    public static void ClearGpdrData() => CallService(service => service.ForgetDevice());

    /// <summary>
    /// Call this after OnCreated: the options reach the service only through Start, which would
    /// otherwise go without the app token set there. Until the id source is stored here, Track
    /// drops its events.
    /// </summary>
    public virtual void Initialize(GetUserIDFunc? getUserID)
    {
        m_GetUserID = getUserID;
        CallService(service => service.Start(m_options with { VerboseLog = true }, OnAttributionChanged));
    }

    public virtual string GetAppToken() => BrelkSettings.AdjustAppToken;

    public virtual string GetRevenueEventString() => "";

    public void DetermineEnvironment() => m_options = m_options with { IsProduction = true };

    public void RegisterEvent(int eventID, string? eventToken)
    {
        // The first token for a number stays, so registering 4 again logs an error and changes
        // nothing. A null or empty token is accepted here and refused with an error in
        // SendAdjustEvent.
        if (!adjustEvents.TryAdd(eventID, eventToken))
            EngineLog.Error($"Error adjust eventID already exists: {eventID} {eventToken}");
    }

    /// <summary>Parameters without a value are left out.</summary>
    public void SendAdjustEvent(int eventID, params IEnumerable<(string Key, string? Value)> callbackParameters)
    {
        if (!adjustEvents.TryGetValue(eventID, out var token))
            EngineLog.Warning($"Couldn't find definition for AdjustEvent: {eventID}");
        else if (string.IsNullOrEmpty(token))
            EngineLog.Error($"Error invalid adjust event string for: {eventID}");
        else
            Track(new(token, [.. Filled(callbackParameters)]));
    }

    public void SendAdjustRevenueEvent(string? transactionId, double currencyAmount, string? currencyCode)
    {
        // The base token is empty, so revenue goes out just for a subclass that overrides
        // GetRevenueEventString. The amount is passed on as given, while a missing transaction id
        // or currency stops the event.
        if (GetRevenueEventString() is not { Length: > 0 } token)
            EngineLog.Warning("Cannot Log Adjust Revenue Event, as no Adjust Event string was defined");
        else if (string.IsNullOrEmpty(transactionId) || string.IsNullOrEmpty(currencyCode))
            EngineLog.Error("Failed To Send Adjust Revenue Event due to incomplete transaction data.");
        else
            Track(new(token, [], new(currencyAmount, currencyCode, transactionId)));
    }

    /// <summary>Each field keeps the first value that it is given.</summary>
    public virtual void OnAttributionChanged(InstallAttribution? attribution)
    {
        m_attribution = attribution;
        if (attribution is null)
            return;

        (string, string?)[] fields =
        [
            ("network", attribution.Network),
            ("adgroup", attribution.AdGroup),
            ("campaign", attribution.Campaign),
            ("creative", attribution.Creative),
            ("clickLabel", attribution.ClickLabel),
            ("trackerName", attribution.TrackerName),
            ("trackerToken", attribution.TrackerToken),
        ];
        // Later attributions can fill gaps but not replace values. After network "A" without a
        // campaign, a second one with network "B" and campaign "C" leaves network "A" and campaign
        // "C".
        foreach (var (key, value) in Filled(fields))
            m_attributionDictionary.TryAdd(key, value);
    }

    /// <summary>
    /// Hands out the live dictionary, so a caller that holds on to it sees fields that arrive
    /// later.
    /// </summary>
    public IReadOnlyDictionary<string, string> GetAttributionDictionary() => m_attributionDictionary;

    /// <summary>
    /// Null until the field has come with a value. Keys are case-sensitive and spelled as in
    /// OnAttributionChanged, such as "clickLabel".
    /// </summary>
    public string? GetAttributionString(string key) => m_attributionDictionary.GetValueOrDefault(key);

    protected override void OnCreated()
    {
        Owner.KeepAcrossScenes();
        if (GetAppToken() is { Length: > 0 } appToken)
            m_options = m_options with { AppToken = appToken };
        m_options = m_options with { VerboseLog = false };
        DetermineEnvironment();
    }

    /// <summary>
    /// Drops null and empty values but keeps blanks such as " ". The result is lazy, so the pairs
    /// are read when a caller enumerates it.
    /// </summary>
    private static IEnumerable<(string Key, string Value)> Filled(IEnumerable<(string Key, string? Value)> pairs) =>
        pairs.Where(pair => !string.IsNullOrEmpty(pair.Value)).Select(pair => (pair.Key, pair.Value!));

    private static void CallService(Action<IAttributionService> call)
    {
        if (EngineRuntime.Current.FindService<IAttributionService>() is { } service)
            EngineLog.Guard(service, call);
    }

    /// <summary>An event that comes before the player has an id is dropped.</summary>
    private void Track(AttributionEvent tracked)
    {
        // The id is asked for anew at each event and goes last: ("zone", "z1") for the player "u7"
        // is sent with zone "z1" and then user_id "u7".
        if (m_GetUserID?.Invoke() is { Length: > 0 } userId)
            CallService(service => service.Track(tracked with { Parameters = [.. tracked.Parameters, ("user_id", userId)] }));
    }
}
