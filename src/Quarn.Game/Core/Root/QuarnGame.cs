using Quarn.Game.Platform;
using Quarn.Game.Scenes;
using Quarn.Game.UI.Settings;

namespace Quarn.Game.Core.Root;

/// <summary>The root of the running game, which makes every controller and through which they are all found.</summary>
public partial class QuarnGame : CasualGame, IQuarnGame
{
    /// <summary>The preference that names the screen shown last, for the report after a crash.</summary>
    public const string LastSceneViewKey = "last_sceneview";

    private const string c_gracefulQuitKey = "graceful_quit";

    private static readonly RuntimeLocal<IQuarnGame?> m_quarnGameInterface = new();

    private static readonly Dictionary<Scenes, string> SceneNames = new()
    {
        [Scenes.Construction] = SceneTable.Construction,
        [Scenes.Zone] = SceneTable.Zone,
    };

    public enum Scenes
    {
        Splash,
        Construction,
        Zone,
    }

    /// <summary>The running game. It is null only before the boot scene has woken a root.</summary>
    public static new IQuarnGame Get() => m_quarnGameInterface.Value!;

    public static void SetQuarnGameInterface(IQuarnGame? game) => m_quarnGameInterface.Value = game;

    /// <summary>Empty for the splash scene, to which only a reset leads.</summary>
    public static string GetSceneName(Scenes scene)
    {
        if (!SceneNames.TryGetValue(scene, out var name))
            EngineLog.Error("Invalid scene");
        return name ?? "";
    }

    public override string GameName() => "Quarn Foundry";

    public override string SoftCurrencyName() => "loot_2";

    public override string HardCurrencyName() => "loot_1";

    public void SendAppToBackground() => App.SendToBackground();

    public override void OnGamePaused(bool paused)
    {
        base.OnGamePaused(paused);
        if (paused)
            timeController.lastPauseDate = timeController.UtcNow();
        authenticator.OnAppPause(paused);
        recipeController.OnAppPause(paused);
    }

    public override void OnGameFocus(bool focus)
    {
        tallexController?.OnAppFocus(focus);
        quarnInventoryController?.OnAppFocus(focus);
    }

    public override void OnGameQuit()
    {
        tallexController?.OnAppQuit();
        quarnInventoryController?.OnAppQuit();
        // No frame follows, and without one the last upload would never leave.
        brelkWebController?.StartWaitingTransfers();
        BrelkPreferences.SetBool(c_gracefulQuitKey, true);
        Preferences.Save();
    }

    /// <summary>Reports a last run that ended without quitting, and marks this one as not having quit yet.</summary>
    public void CheckAndLogCrashRecovery()
    {
        if (!Preferences.HasKey(c_gracefulQuitKey))
            return;

        if (!BrelkPreferences.GetBool(c_gracefulQuitKey))
        {
            EngineLog.Warning("Crash Recovery logged");
            tallexController.LogAppCrashRecovery(timeController.UtcNow(), Preferences.GetString(LastSceneViewKey));
        }

        BrelkPreferences.SetBool(c_gracefulQuitKey, false);
        Preferences.Save();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_quarnGameInterface.Value = CasualGame.Get as IQuarnGame;
        EngineLog.Logged += ReportException;
        SettingsHelper.InitializeSettings();
    }

    protected override void OnFocusChanged(bool hasFocus) => OnGameFocus(hasFocus);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The root that a reset makes subscribes again, and each root left subscribed would report every exception once more.
        EngineLog.Logged -= ReportException;
    }

    private static void ReportException(LogEntry entry)
    {
        if (entry.Level != ELogLevel.Exception)
            return;

        var reporter = EngineRuntime.Current.GetService<ICrashReporter>();
        reporter.Log($"{entry.Message} || {entry.StackTrace}");
        reporter.ReportNonFatal(entry.Message);
    }
}
