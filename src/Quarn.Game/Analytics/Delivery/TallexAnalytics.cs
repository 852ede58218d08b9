using Quarn.Game.Analytics.Envelope;
using Quarn.Game.Analytics.Events;
using Device = Quarn.Game.Core.Devices.Device;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>Analytics that runs by itself, for a program without the game's root. The game uses <see cref="CasualTallex"/>.</summary>
public sealed class TallexAnalytics : SingletonComponent<TallexAnalytics>
{
    private Tallex? tallex;
    private TallexController? tallexController;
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
        onTallexInitialized = onInitialized;
        var device = new Device();
        automaticEventConfig?.ApplyConfig();

        tallexController = new();
        tallexController.SetThirdPartyFetchTimeout(thirdPartyFetchTimeout ?? Constants.SYNC_DELAY);
        tallexController.Initialize(this);
        tallexController.LoadContent();

        var context = CreateRuntimeContext(gameName, environmentName, device);
        var shouldLogValidationErrors = logLevel < BrelkLogger.LogLevel.None;
        tallex = new(context, shouldLogValidationErrors, tallexController, endpoint, apiKey, TallexController.DefaultQueueSize);
        tallex.SetLogLevel(logLevel);
        tallex.FetchIdentifiers(device, OnInitialized);
    }

    public void Send(BaseEvent log) => tallex?.Send(log);

    public void UpdateEventContext(IReadOnlyDictionary<string, object?> changes) => tallex?.EventContext.Update(changes);

    public void SetMaxEventQueueSize(int size) => tallexController?.SetMaxEventQueueSize(size);

    public void SetMinimumSaveInterval(int seconds) => tallexController?.SetMinimumSaveInterval(seconds);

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

    protected override void OnFrame() => tallexController?.Update(Clock.DeltaTime);

    protected override void OnDestroyed() => tallexController?.Cleanup();

    private static RuntimeContext CreateRuntimeContext(
        Envelope.App.GameName game, Envelope.App.EnvironmentName environment, Device device) =>
        new(game, environment, Engine.App.Version)
        {
            UserAgent = device.UserAgent,
            LocaleIdentifier = device.Native.LocaleIdentifier,
            Adid = device.Identifiers.GetValueOrDefault("adid"),
            Idfa = device.Identifiers.GetValueOrDefault("idfa"),
            Ifv = device.Identifiers.GetValueOrDefault("ifv"),
            AndroidId = device.Identifiers.GetValueOrDefault("android_id"),
        };
}
