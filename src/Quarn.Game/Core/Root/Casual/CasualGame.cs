using Quarn.Engine.Input;

namespace Quarn.Game.Core.Root.Casual;

/// <summary>The middle layer of the game's root: the services that any game of this kind needs, and its start-up queues.</summary>
public abstract partial class CasualGame : BrelkCore
{
    // The player is taken to be playing for this long after a press or a key, in seconds: an idle game is watched as it works.
    private const double c_playLingersSeconds = 120;

    // When the game was last ready to play, by the real-time clock; infinite while it loads.
    private double m_readySince = double.PositiveInfinity;

    private static readonly RuntimeLocal<bool> s_webGLDeleted = new();

    protected readonly CasualGameLoader m_casualContentLoader = new();
    /// <summary>The splash scene's queries, whose progress its bar shows.</summary>
    public readonly CasualGameLoader m_casualNetworkLoader = new();

    /// <summary>All the player's data on this device has been erased in this run.</summary>
    public static bool g_WebGLDeleted => s_webGLDeleted.Value;

    /// <summary>The running root. It is null only before the boot scene has woken one.</summary>
    public static CasualGame Get => (FindRoot("Error CasualGame has not been created yet!") as CasualGame)!;

    public override void RegisterController(BrelkController controller)
    {
        base.RegisterController(controller);
        m_casualContentLoader.RegisterLoadingEvent(controller.ToString()!, report => report(controller.LoadContent()));
    }

    public override bool UpdateGame(float deltaTime)
    {
        if (InputRouter.Current.WasPressed(EKey.Escape))
            sceneManager.m_ActiveSceneController?.HandleBackButtonPress();
        // Only acts made since then are play. The consent that a new computer's first start asks for is given with a press
        // before the game loads, which made two minutes of its start, left alone, count as play: its copy, never played,
        // then won over play on the other computer that had not gone up yet.
        m_readySince = IsGameReady() ? Math.Min(m_readySince, Clock.RealTime) : double.PositiveInfinity;
        if (InputRouter.Current.HasPlayerActedWithin(Math.Min(c_playLingersSeconds, Clock.RealTime - m_readySince)))
            inventoryController.CountPlay(deltaTime);
        return base.UpdateGame(deltaTime);
    }

    public override void OnGamePaused(bool paused)
    {
        if (!paused)
            networkStatus.Update(0);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        m_casualNetworkLoader.Cancel();
    }

    public virtual void GoToLogoutScreen()
    {
    }

    /// <summary>Erases the preferences and the ordinary files, but not the credential and the save among the private ones.</summary>
    public virtual void DeleteAllUserData()
    {
        Preferences.DeleteAll();
        var folder = App.PersistentFolder;
        BrelkDirectory.DeleteDirectory(folder);
        BrelkDirectory.CreateDirectory(folder);
        if (m_adjust is not null)
            BrelkAdjust.ClearGpdrData();
        ResetFacebookCredentials();
        GoToLogoutScreen();
        s_webGLDeleted.Value = true;
    }
}
