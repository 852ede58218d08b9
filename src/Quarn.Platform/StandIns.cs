using Quarn.Engine;
using Quarn.Game.Platform;
using Quarn.Platform.Ads;
using Quarn.Platform.Store;

namespace Quarn.Platform;

/// <summary>The desktop's answers to the interfaces through which the game reaches its surroundings.</summary>
public static class StandIns
{
    /// <summary>Offers every stand-in to a runtime. A host or a test replaces one by providing its own afterwards.</summary>
    public static void Install(EngineRuntime runtime)
    {
        using var scope = runtime.Enter();
        runtime.Provide<IAttributionService>(new LocalAttribution());
        runtime.Provide<IMobileAnalytics>(new LogMobileAnalytics());
        runtime.Provide<IAdMediation>(new LocalAdMediation());
        runtime.Provide<IAppStore>(new LocalAppStore());
        runtime.Provide<ICrashReporter>(new LogCrashReporter());
        runtime.Provide<IDeviceInformation>(new DesktopDeviceInformation());
        runtime.Provide<IGamesServices>(new LocalGamesServices());
        runtime.Provide<INotificationHost>(new LocalNotificationPlugin());
        runtime.Provide<ISocialNetwork>(new OfflineSocialNetwork());
    }
}
