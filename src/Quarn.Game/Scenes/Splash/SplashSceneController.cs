using Quarn.Game.Core.SceneFlow;

namespace Quarn.Game.Scenes.Splash;

/// <summary>The root of the scene in which the game waits for its data.</summary>
public sealed class SplashSceneController : CasualSceneController
{
    private bool m_bQuit;

    public override void OnSceneLoaded()
    {
        base.OnSceneLoaded();
        m_bQuit = false;
        (m_ActiveGame as QuarnGame)?.CheckAndLogCrashRecovery();
        Preferences.SetString(QuarnGame.LastSceneViewKey, "Splash");
    }

    public override void HandleBackButtonPress()
    {
        if (!m_bQuit)
            App.Quit();
        m_bQuit = true;
    }
}
