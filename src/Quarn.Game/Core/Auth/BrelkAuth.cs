using Quarn.Game.Core.Auth.Providers;
using Quarn.Game.Core.Web;
using Quarn.Game.Platform;

namespace Quarn.Game.Core.Auth;

/// <summary>The sign-in as the rest of the game sees it.</summary>
public sealed class BrelkAuth : BrelkController
{
    private const string c_gameId = "quarn";
    private const string c_hasLaunchedVersion1Key = "has_launched_1.0";
    private const string c_hasSeenAppleSignIn = "seen_apple_sign_in";

    // Set while an account that this device could not read back is still to be found again.
    private const string c_isFindingLostAccountKey = "finding_lost_account";

    private const string c_lostAccountMessage =
        "The sign-in stored on this computer could not be read, so a new game has begun. The old files have been kept aside.";

    // A file that another program held open is left where it is, so telling the player it was kept aside would be false.
    private const string c_heldAccountMessage =
        "The sign-in stored on this computer could not be opened, so a new game has begun. Its files are left as they are, "
        + "and the next start tries them again.";

    private readonly AuthController m_authController;
    private readonly PIIScrubberController m_piiScrubberController;
    private readonly GooglePlayFileController m_googlePlayFileController;
    private bool m_bContentLoaded;

    public BrelkAuth(
        string accountServiceUrl,
        string erasureServiceUrl,
        string erasureApiKey,
        Action<WebRequest> webSend,
        string credentialFilePath,
        GooglePlayFileController statusFileController,
        INetworkStatus? networkStatus)
    {
        (m_endpoint, m_webInterface) = (accountServiceUrl, webSend);
        m_authController = new(accountServiceUrl, credentialFilePath, networkStatus);
        m_piiScrubberController = new(m_authController, c_gameId, erasureServiceUrl, erasureApiKey);
        m_authController.InitializeGooglePlayAuthProvider();
        m_googlePlayFileController = statusFileController;
        if (m_authController.HasLostCredential)
            BrelkPreferences.SetBool(c_isFindingLostAccountKey, true);
    }

    /// <summary>The account service's address. The account client keeps its own copy, and sends on its own.</summary>
    public readonly string m_endpoint;

    /// <summary>The root's send function, which the account client does not use.</summary>
    public readonly Action<WebRequest> m_webInterface;

    public AuthenticationStatus authenticationStatus => m_authController.authenticationStatus;

    public override bool LoadContent()
    {
        if (!m_bContentLoaded)
        {
            base.LoadContent();
            m_bContentLoaded = true;
        }

        return true;
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (m_bContentLoaded)
            m_authController.Update(deltaTime);
    }

    public void OnAppPause(bool paused)
    {
        if (m_bContentLoaded)
            m_authController.OnAppPause(paused);
    }

    public void Login(Action<AuthenticationStatus>? onComplete, LoginMethod loginMethod = LoginMethod.Default)
    {
        if (!RequireContent("Error, cannot authenticate before LoadContent"))
        {
            m_authController.SetAuthStatusFailed();
            onComplete?.Invoke(authenticationStatus);
        }
        else if (!InitialGooglePlayLogin(onComplete, loginMethod))
        {
            m_authController.Login(onComplete, loginMethod);
        }
    }

    public void LinkNativeAuth(Action<AuthenticationStatus, LinkResult>? onComplete, bool forced = false) =>
        m_authController.LinkGooglePlayAuth(onComplete, forced);

    public void LinkGuest(Action<AuthenticationStatus, LinkResult>? onComplete)
    {
        if (RequireContent())
            m_authController.LinkGuestAuth(onComplete);
        else
            onComplete?.Invoke(AuthenticationStatus.AuthenticationFailed, LinkResult.Failed);
    }

    public void UnlinkGuest(Action<bool>? onComplete) => Forward(m_authController.UnlinkGuest, onComplete, false);

    public void UnlinkNativeAuth(Action<UnlinkResult>? onComplete) =>
        Forward(m_authController.UnlinkGooglePlayAuth, onComplete, UnlinkResult.Failed);

    public void UnlinkAll(Action<UnlinkResult>? onComplete) => Forward(m_authController.UnlinkAll, onComplete, UnlinkResult.Failed);

    public void Logout(Action<LogoutResult>? onComplete) => Forward(m_authController.Logout, onComplete, LogoutResult.Failed);

    public void ScrubUser(Action<bool> onComplete) => m_piiScrubberController.ScrubPII(onComplete, GetUserID(), GetAccessToken());

    public bool IsConnectedToNativeAuth() =>
        RequireContent("Cannot check facebook connection before loaded") && m_authController.IsConnectedToNativeAuth();

    public string? GetAccessToken() => m_authController.GetAccessToken();

    /// <summary>Empty until the first sign-in on this device.</summary>
    public string GetUserID() => m_authController.GetUserID();

    /// <inheritdoc cref="AuthController.GetLoginTime"/>
    public long GetLoginTime() => m_authController.GetLoginTime();

    /// <inheritdoc cref="AuthController.GetUserCreationTime"/>
    public int GetUserCreationTime() => m_authController.GetUserCreationTime();

    /// <inheritdoc cref="AuthController.IsAuthenticated"/>
    public bool IsAuthenticated(double currentTime) => m_authController.IsAuthenticated(currentTime);

    /// <inheritdoc cref="AuthController.IsSignedIn"/>
    public bool IsSignedIn() => m_authController.IsSignedIn();

    public bool IsNativeAuthAccount() => m_authController.isNativeAuthAccount;

    /// <inheritdoc cref="AuthController.IsCredentialRefused"/>
    public bool IsCredentialRefused() => m_authController.IsCredentialRefused;

    public string GetNativeUserName() => EngineRuntime.Current.GetService<IGamesServices>().UserName;

    public bool HasSeenAppleSignIn() => BrelkPreferences.GetBool(c_hasSeenAppleSignIn);

    public void SetHasSeenAppleSignIn() => BrelkPreferences.SetBool(c_hasSeenAppleSignIn, true);

    /// <summary>Tries the platform's sign-in unasked, and returns whether it did.</summary>
    private bool InitialGooglePlayLogin(Action<AuthenticationStatus>? onComplete, LoginMethod loginMethod)
    {
        var hasLaunchedBefore = BrelkPreferences.GetBool(c_hasLaunchedVersion1Key);
        BrelkPreferences.SetBool(c_hasLaunchedVersion1Key, true);

        // At most once an install, and never to a first launch that already knows its account.
        var isFindingLostAccount = IsFindingLostAccount();
        var isDue = isFindingLostAccount
            || ((hasLaunchedBefore || !IsSignedIn()) && !m_googlePlayFileController.HasSeenAutoLogin());
        if (loginMethod != LoginMethod.Default || !isDue)
            return false;

        m_authController.Login(
            status =>
            {
                m_googlePlayFileController.SetHasSeenAutoSignin();
                if (isFindingLostAccount)
                    SettleLostAccount(status);
                onComplete?.Invoke(status);
            },
            LoginMethod.NativeAuth);
        return true;
    }

    /// <summary>The other mobile platform's sign-in, offered unasked there. This game has none, so it never takes over.</summary>
    private static bool InitialAppleSignInLogin() => false;

    // A device whose credential is lost signs in through the platform, as on its first start, at every start until it is
    // signed in: that finds the account again wherever the platform knows it.
    private bool IsFindingLostAccount() => BrelkPreferences.GetBool(c_isFindingLostAccountKey) && !IsSignedIn();

    // An account made by this very sign-in is not the one that was lost, unless it was made again under the old id, whose save
    // is then here. The player used to begin again from nothing without a word.
    private void SettleLostAccount(AuthenticationStatus status)
    {
        if (status != AuthenticationStatus.Authenticated)
            return;

        BrelkPreferences.SetBool(c_isFindingLostAccountKey, false);
        if (m_authController.IsAccountNewerThanSignIn && !HasSaveHere(GetUserID()))
            KeptAside.Tell(m_authController.HasCredentialOutOfReach ? c_heldAccountMessage : c_lostAccountMessage);
    }

    private static bool HasSaveHere(string userId)
    {
        try
        {
            var path = InventoryController.GetFilePath(userId);
            return BrelkFile.Exists(path) || BrelkFile.Exists(AtomicFile.BackupOf(path));
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private void Forward<TResult>(Action<Action<TResult>?> operation, Action<TResult>? onComplete, TResult failure)
    {
        if (RequireContent())
            operation(onComplete);
        else
            onComplete?.Invoke(failure);
    }

    private bool RequireContent(string complaint = "Controller Not initialized")
    {
        if (!m_bContentLoaded)
            EngineLog.Error(complaint);
        return m_bContentLoaded;
    }
}
