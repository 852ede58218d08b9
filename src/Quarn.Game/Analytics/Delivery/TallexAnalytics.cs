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
    private bool initialized;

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
        if (thirdPartyFetchTimeout is { } timeout)
            tallexController.SetThirdPartyFetchTimeout(timeout);
        tallexController.Initialize(this);
        tallexController.LoadContent();

        var context = CreateRuntimeContext(gameName, environmentName, device);
        var shouldLogValidationErrors = logLevel < BrelkLogger.LogLevel.None;
        tallex = new(context, shouldLogValidationErrors, tallexController, endpoint, apiKey, TallexController.DefaultQueueSize);
        tallex.SetLogLevel(logLevel);
        initialized = true;
        tallex.FetchIdentifiers(device, OnInitialized);
    }

    public void Send(BaseEvent log)
    {
        if (initialized)
            tallex?.Send(log);
    }

    public void UpdateEventContext(IReadOnlyDictionary<string, object?> changes)
    {
        if (initialized)
            tallex?.EventContext.Update(changes);
    }

    public void SetMaxEventQueueSize(int size)
    {
        if (initialized)
            tallexController?.SetMaxEventQueueSize(size);
    }

    public void SetMinimumSaveInterval(int seconds)
    {
        if (initialized)
            tallexController?.SetMinimumSaveInterval(seconds);
    }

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

    protected override void OnFrame()
    {
        if (initialized)
            tallexController?.Update(Clock.DeltaTime);
    }

    protected override void OnDestroyed()
    {
        if (initialized)
            tallexController?.Cleanup();
    }

    private static RuntimeContext CreateRuntimeContext(
        Envelope.App.GameName game, Envelope.App.EnvironmentName environment, Device device) =>
        new(
            game,
            environment,
            null,
            Engine.App.Version,
            0,
            0,
            0,
            0,
            0,
            device.UserAgent,
            device.Native.LocaleIdentifier,
            device.Identifiers.GetValueOrDefault("adid"),
            device.Identifiers.GetValueOrDefault("idfa"),
            device.Identifiers.GetValueOrDefault("ifv"),
            device.Identifiers.GetValueOrDefault("android_id"),
            null,
            []);
}
