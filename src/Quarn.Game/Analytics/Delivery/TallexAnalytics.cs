/*
 * Sets up the analytics parts, drives them once a frame and completes the event context as
 * identifiers arrive. Init has to come first: until it sets the initialized flag, sending,
 * updating and the setters do nothing. The device's identifiers arrive through a callback, which
 * updates the context and starts the fetch of the attribution id. That id goes into the context
 * too, and then OnInitialized runs the caller's callback and sends the install event if it is
 * still due.
 */
using Quarn.Game.Analytics.Attribution;
using Quarn.Game.Analytics.Envelope;
using Quarn.Game.Analytics.Events;
using Device = Quarn.Game.Core.Devices.Device;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>Analytics that runs by itself, for a program without the game's root. The game uses <see cref="CasualTallex"/>.</summary>
public sealed class TallexAnalytics : SingletonComponent<TallexAnalytics>
{
    private const float c_secondsBetweenIdFetches = 1;

    private Tallex? tallex;
    private TallexController? tallexController;
    private Envelope.App.EnvironmentName environmentName;
    private bool shouldLogValidationErrors;
    private string tallexEndpoint = "";
    private string tallexApiKey = "";
    private Envelope.App.GameName gameName;
    private Device? device;
    private ThirdParty? thirdParty;
    /// <summary>
    /// Set late in Init, after both nullable fields are filled, which is what the null-forgiving
    /// operators behind this flag rely on.
    /// </summary>
    private bool initialized;
    private Action? onTallexInitialized;

    public Guid? SessionId => tallex?.EventContext.SessionId;

    /// <param name="onInitialized">Runs once the attribution id is known, which without tracking is never.</param>
    public void Init(
        Envelope.App.EnvironmentName environmentName,
        string endpoint,
        string apiKey,
        Envelope.App.GameName gameName,
        BrelkLogger.LogLevel logLevel,
        AutomaticEventConfig? automaticEventConfig,
        float? thirdPartyFetchTimeout = null,
        Action? onInitialized = null)
    {
        (this.environmentName, tallexEndpoint, tallexApiKey, this.gameName) = (environmentName, endpoint, apiKey, gameName);
        onTallexInitialized = onInitialized;
        shouldLogValidationErrors = logLevel < BrelkLogger.LogLevel.None;
        device = new Device();
        automaticEventConfig?.ApplyConfig();

        tallexController = new();
        if (thirdPartyFetchTimeout is { } timeout)
            tallexController.SetThirdPartyFetchTimeout(timeout);
        // The controller refuses to load before it is initialized. The events of the last run are
        // loaded here, so they stand in the queue ahead of new ones.
        tallexController.Initialize(this);
        tallexController.LoadContent();

        CreateTallexInstance();
        tallex!.SetLogLevel(logLevel);
        // Has to be set before the fetch, since UpdateEventContext ignores what the callback
        // brings while the flag is false.
        initialized = true;
        FetchAsyncIdentifiersIfNecessary();
    }

    public void Send(BaseEvent log)
    {
        if (initialized)
            tallex!.Send(log);
    }

    public void UpdateEventContext(IReadOnlyDictionary<string, object?> changes)
    {
        if (initialized)
            tallex!.EventContext.Update(changes);
    }

    public void SetMaxEventQueueSize(int size)
    {
        if (initialized)
            tallexController!.SetMaxEventQueueSize(size);
    }

    public void SetMinimumSaveInterval(int seconds)
    {
        if (initialized)
            tallexController!.SetMinimumSaveInterval(seconds);
    }

    /// <summary>
    /// Needs a finished Init, because Send otherwise drops the event while the install is marked
    /// all the same. Once it is marked, later calls return early.
    /// </summary>
    public void DeployInstallLog()
    {
        if (!InstallEventChecker.ShouldSendInstallLog)
            return;

        Send(new ApplicationInstall());
        InstallEventChecker.MarkInstall();
    }

    public void OnInitialized()
    {
        onTallexInitialized.SafeInvoke();
        DeployInstallLog();
    }

    /// <summary>
    /// Needs the device that Init creates. An identifier that is not known yet goes in as null and
    /// may reach the context later through OnIdentifiersFetched.
    /// </summary>
    public RuntimeContext CreateRuntimeContext() =>
        new(
            gameName,
            environmentName,
            null,
            Engine.App.Version,
            0,
            0,
            0,
            0,
            0,
            device!.UserAgent,
            device.Native.LocaleIdentifier,
            GetDeviceIdentifierAsString("adid"),
            GetDeviceIdentifierAsString("idfa"),
            GetDeviceIdentifierAsString("ifv"),
            GetDeviceIdentifierAsString("android_id"),
            thirdParty,
            []);

    /// <summary>
    /// The constructor of Tallex sets the queue's cap, so another call brings it back to the
    /// default of 1000 and directs session renewal to the new context.
    /// </summary>
    public void CreateTallexInstance() => tallex = new(
        CreateRuntimeContext(),
        shouldLogValidationErrors,
        tallexController!,
        tallexEndpoint,
        tallexApiKey,
        TallexController.DefaultQueueSize,
        new TallexTime());

    public string? GetDeviceIdentifierAsString(string name) => device!.Identifiers.GetValueOrDefault(name);

    /// <summary>Without tracking the identifiers never come, and neither does the attribution id.</summary>
    public void FetchAsyncIdentifiersIfNecessary() => device!.FetchAsyncIndentifiersIfNecessary(OnIdentifiersFetched);

    protected override void OnFrame()
    {
        if (initialized)
            tallexController!.Update(Clock.DeltaTime);
    }

    protected override void OnDestroyed()
    {
        if (initialized)
            tallexController!.Cleanup();
    }

    private void OnIdentifiersFetched(Dictionary<string, string> identifiers)
    {
        UpdateEventContext(identifiers.ToDictionary(pair => pair.Key, object? (pair) => pair.Value));
        AdjustFetcher.Instance.Initialize(c_secondsBetweenIdFetches, OnAdjustIdFetched);
    }

    private void OnAdjustIdFetched(string adjustId)
    {
        thirdParty = ThirdParty.WithAdjustId(thirdParty, adjustId);
        // The context gets the id before OnInitialized runs, so that the install event is stamped
        // with it.
        UpdateEventContext(new Dictionary<string, object?> { [RuntimeContext.THIRD_PARTY] = thirdParty });
        OnInitialized();
    }
}
