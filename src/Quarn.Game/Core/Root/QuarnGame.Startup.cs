/*
 * Takes the root through its start and records the stage in m_eLoadState. The boot component calls
 * Initialize, then Login, and calls LoadContent from the sign-in's callback. OnLoadComplete does
 * the work that needs the loaded inventory and ends at Ready.
 */
using Quarn.Game.Core.Auth;

namespace Quarn.Game.Core.Root;

public partial class QuarnGame
{
    private static readonly string[] loadingStrings =
        ["Arming", "Machining", "Counting Construction", "Crunching Numbers", "Checking Traps", "Hexing"];

    public enum ELoadingState
    {
        Invalid,
        Initializing,
        LoadingContent,
        PostLoadSetup,
        Login,
        NativeAuthLogin,
        LoadAssets,
        Ready,
    }

    public ELoadingState m_eLoadState { get; private set; }

    public bool IsReadyToLaunch() => IsGameReady();

    public bool IsInNativeAuthLogin() => m_eLoadState == ELoadingState.NativeAuthLogin;

    public void SetToDefaultData() => m_eLoadState = ELoadingState.Invalid;

    /// <summary>
    /// The remainder keeps the index inside the array, and the text changes as steps finish: with
    /// six strings, 8 steps left gives index 2, "Counting Construction", and 7 left gives
    /// "Machining".
    /// </summary>
    public string GetLoadingString() => loadingStrings[m_casualNetworkLoader.StepsRemaining() % loadingStrings.Length];

    public override bool Initialize()
    {
        base.Initialize();
        m_eLoadState = ELoadingState.Initializing;
        return true;
    }

    public override void Login(Action? onLoginComplete)
    {
        m_eLoadState = ELoadingState.Login;
        // The sign-in's reply sets the game's clock, taken as stamped halfway through the round trip that starts here.
        var sentAt = (float)Clock.RealTime;
        base.Login(() =>
        {
            // The stamp is in milliseconds and Configure takes seconds, so 1500 becomes 1.5. Zero
            // counts as no stamp: the clock is not configured here, but the caller's callback
            // still runs.
            if (authenticator.GetLoginTime() is not 0 and var milliseconds)
                timeController.Configure(sentAt, (float)Clock.RealTime, milliseconds / 1000.0);
            else
                EngineLog.Error("No server time");
            onLoginComplete?.Invoke();
        });
    }

    public override bool LoadContent()
    {
        m_eLoadState = ELoadingState.LoadingContent;
        var result = base.LoadContent();
        m_eLoadState = ELoadingState.PostLoadSetup;
        audioController.Initialize();
        audioController.StartLobbyMusic();
        // The boot component calls this method from the sign-in's callback, so the state returns
        // to the Login it had on entry.
        m_eLoadState = ELoadingState.Login;
        return result;
    }

    /// <summary>Links the platform's sign-in to the guest account, for the splash screen's button.</summary>
    public void NativeAuthSplashLogin(Action<AuthenticationStatus> onComplete)
    {
        m_eLoadState = ELoadingState.NativeAuthLogin;
        // Linking needs a guest who is already signed in. Without one the callback still runs, at
        // once and with the present status, so the caller is not left waiting.
        if (authenticator.authenticationStatus == AuthenticationStatus.Authenticated)
        {
            authenticator.LinkNativeAuth((status, _) => onComplete(status));
            return;
        }

        EngineLog.Error("Can't connect to native auth without logging in as guest first");
        onComplete(authenticator.authenticationStatus);
    }

    protected override void OnLoadComplete(bool success)
    {
        base.OnLoadComplete(success);
        // The corrections go in first, so AdoptPlayerData reads an inventory that already holds
        // them.
        ProcessInventoryRevisions();
        ReportStart();
        AdoptPlayerData();
        SetupAdProvider(c_adProvider);
        globalLeaderboardController.SetAllowedToTrack();
        questController.SetAllowedToTrack();
        // Ready is set last, so an exception in any step above leaves the state short of it.
        m_eLoadState = ELoadingState.Ready;
    }
}
