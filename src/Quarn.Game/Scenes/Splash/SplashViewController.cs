/*
 * Drives the splash from its first frame to the main scene. LoadGame is called by the view's first
 * frame, by a sign-in and by the retries in OnFrame; once nothing blocks it, it starts the remote
 * queries and sets m_bIsLoading. From then on OnFrame polls UpdateLoadingState, which moves the
 * bar until the game is ready, holds for a save reset if one is due, and lets the view hide before
 * GoToConstruction. Initialize must run first, since it sets m_game.
 */
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.SceneFlow;

namespace Quarn.Game.Scenes.Splash;

/// <summary>Starts the start-up queries unless something stands in the way, follows them, and then opens the main scene.</summary>
public sealed partial class SplashViewController : GDCasualViewController
{
    private const float c_secondsBetweenAttempts = 1;
    private const float c_graceAfterResume = 4;
    /// <summary>
    /// The speeds are shares of the remaining gap per second, not a fixed pace: in a frame of 0.02
    /// s, 0.15 closes 0.3% of the gap and the final 10 closes 20%.
    /// </summary>
    private const float c_barSpeed = 0.15f;
    private const float c_finalBarSpeed = 10;

    private const string c_updateMessage = "There is a New Version of the game.";

    private const string c_saveResetMessage =
        "WE NEED TO RESET YOUR USER SAVE DATA!\n\n"
        + "Thank you for your help in the beta! You're a champion, and we are eternally grateful for your support!\n\n"
        + "We've made substantial changes to the game in this version, "
        + "and so we will need to completely RESET all of your user save data.";

    private SplashView m_splashView = null!;
    private QuarnGame m_game = null!;
    private OkPopup? m_forceClearUserPopup;
    private bool m_bIsLoading;
    private bool m_bTransitionStarted;
    private bool m_backgrounded;
    private bool m_isOfflineAndBlocked;
    private float m_timeSinceBackgrounded;
    private float waitForLoad = c_secondsBetweenAttempts;

    // Offline, the platform link is asked about even before a sign-in, which it answers with a warning.
    private bool LoadsUnasked
    {
        // With a platform link, loading may go ahead if the player is offline or signed in.
        // Without one, only an offline player is tried, and only until CheckForBlockGameStart has
        // set m_isOfflineAndBlocked.
        get
        {
            var isOffline = !m_game.IsOnlineAndTimeValid();
            var isSignedIn = m_game.authenticator.authenticationStatus == AuthenticationStatus.Authenticated;
            return ((isOffline || isSignedIn) && m_game.authenticator.IsConnectedToNativeAuth()) || (isOffline && !m_isOfflineAndBlocked);
        }
    }

    public override void Initialize(CasualSceneController sceneController)
    {
        m_game = (QuarnGame)sceneController.m_ActiveGame;
        base.Initialize(sceneController);
    }

    /// <summary>Returns whether the game is loading now.</summary>
    public bool LoadGame()
    {
        // A load under way answers true without repeating the checks; a block answers false.
        // Nothing in this class sets m_bIsLoading back, so a controller starts the queries once.
        if (m_bIsLoading || CheckForBlockGameStart())
            return m_bIsLoading;

        m_bIsLoading = Display.IsHurrying = true;
        m_splashView.OnLoadingChanged(true);
        m_game.UpdateRemoteData();
        return true;
    }

    /// <summary>
    /// The update is checked first, so one call opens at most one of the two popups. The last line
    /// both sets the flag and returns true.
    /// </summary>
    public bool CheckForBlockGameStart()
    {
        if (ShowForcedUpdates())
            return true;
        if (m_game.GetUserID() != "")
            return false;

        NetworkErrorPopup.Create(
            this, Transform, m_game.ResetToLoginLoadState, null, "You need a network connection to sign in the first time", "Retry");
        return m_isOfflineAndBlocked = true;
    }

    public bool ShowForcedUpdates()
    {
        if (!m_game.updatesController.m_forceUpdateAvailable)
            return false;

        OkPopup.CreateWithOk(this, Transform, c_updateMessage, null, OpenStoreApp, "Update");
        return true;
    }

    /// <summary>
    /// Asked on every frame once the game is ready, so a popup that is still alive counts as the
    /// answer and no second one is stacked on it. True keeps the player on the splash.
    /// </summary>
    public bool ShowForceClearUser()
    {
        if (m_forceClearUserPopup.IsAlive())
            return true;
        if (m_game.IsNewUser() || !m_game.updatesController.shouldForceClearInventory)
            return false;

        m_forceClearUserPopup = OkPopup.CreateWithOk(this, Transform, c_saveResetMessage, null, m_game.DeleteUser, "Punch It!");
        return true;
    }

    public void UpdateLoadingState()
    {
        if (!m_game.IsGameReady())
        {
            if (m_game.m_casualNetworkLoader.PercentComplete() is < 1 and var progress)
                m_splashView.ReportLoading(progress, isPackageStage: false, c_barSpeed);
            return;
        }

        Display.IsHurrying = false;
        if (ShowForceClearUser())
            return;

        m_game.updatesController.RecordPreviouslyLoadedVersion();
        // Repeated on each frame while the view hides, so the bar goes on filling. Only the first
        // call empties it, and OnLoadFinished ignores the repeats.
        m_splashView.ReportLoading(1, isPackageStage: true, c_finalBarSpeed);
        m_splashView.OnLoadFinished(GoToConstruction);
    }

    public void GoToConstruction()
    {
        if (!m_bTransitionStarted)
            m_sceneController.GoToScene(QuarnGame.GetSceneName(QuarnGame.Scenes.Construction));
        m_bTransitionStarted = true;
    }

    public void LoginViaNativeAuth()
    {
        if (!m_game.IsOnlineAndTimeValid())
        {
            NetworkErrorPopup.Create(this, Transform, null, null, "You need a network connection to use this feature", "Retry");
            return;
        }

        m_splashView.SetLoaderViewState(true);
        m_game.NativeAuthSplashLogin(status =>
        {
            if (status == AuthenticationStatus.Authenticated)
                LoadGame();
            else
                m_splashView.SetLoaderViewState(false);
        });
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (LoadsUnasked)
            KeepTryingToLoad();

        // Tested left to right, so time adds up only after a resume and while the platform login
        // is still pending. After 4 seconds of that the login is given up.
        if (m_backgrounded && m_game.IsInNativeAuthLogin() && (m_timeSinceBackgrounded += Clock.DeltaTime) >= c_graceAfterResume)
        {
            m_game.ResetToLoginLoadState();
            return;
        }

        if (m_bIsLoading)
            UpdateLoadingState();
    }

    // The platform's sign-in takes the player out of the game and back, which must not restart it.
    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            return;

        // During the platform login a return only arms the grace period that OnFrame counts; any
        // other return resets at once.
        if (m_game.IsInNativeAuthLogin())
            m_backgrounded = true;
        else
            m_game.ResetToLoginLoadState();
    }

    protected override void OnDestroyed() => Display.IsHurrying = false;

    private void KeepTryingToLoad()
    {
        m_splashView.SetLoaderViewState(true);
        // The wait begins at one second and is refilled after each attempt, so a blocked start is
        // not retried on every frame.
        if (m_bIsLoading || (waitForLoad -= Clock.DeltaTime) > 0)
            return;

        LoadGame();
        waitForLoad = c_secondsBetweenAttempts;
    }
}
