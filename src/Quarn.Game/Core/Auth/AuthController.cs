using System.Net;
using Quarn.Game.Core.Auth.Api;
using Quarn.Game.Core.Auth.Credentials;
using Quarn.Game.Core.Auth.Providers;
using Quarn.Game.Core.Web;
using static Quarn.Game.Core.Auth.AuthenticationStatus;

namespace Quarn.Game.Core.Auth;

/// <summary>Signs the player in to the account service and keeps the sign-in alive. Replies hold secrets and are not logged.</summary>
public sealed partial class AuthController
{
    private readonly BrelkAuthCredential m_authenticationCredential;
    private readonly AuthApiConfig m_apiConfig;
    private readonly AuthApiClient m_apiClient;
    private readonly INetworkStatus? m_networkStatus;
    private GooglePlayAuthProvider? m_googlePlayAuthProvider;

    public AuthController(string baseAuthUrl, string credentialFilePath, INetworkStatus? networkStatus)
    {
        m_apiConfig = new(baseAuthUrl);
        m_apiClient = new(m_apiConfig);
        m_networkStatus = networkStatus;
        m_authenticationCredential = new(credentialFilePath);
        m_authenticationCredential.Load();
    }

    /// <summary>A route of the account service that takes a provider's code.</summary>
    public delegate void LoginRoute(string? code, Action<string> success, Action<long, string> error);

    public AuthenticationStatus authenticationStatus { get; private set; }

    public bool SupportsNativeAuth => true;

    public bool isGuestCredentialValid => m_authenticationCredential.credential != "";

    public bool GuestAuthenticated => isGuestCredentialValid;

    public bool isNativeAuthAccount => m_authenticationCredential.is_native_auth_connected;

    public void InitializeGooglePlayAuthProvider() => m_googlePlayAuthProvider = new();

    /// <inheritdoc cref="BrelkAuthCredential.IsLost"/>
    public bool HasLostCredential => m_authenticationCredential.IsLost;

    public bool HasCredentialOutOfReach => m_authenticationCredential.IsOutOfReach;

    /// <summary>The services refused this computer's guest credential at its latest guest sign-in.</summary>
    public bool IsCredentialRefused { get; private set; }

    /// <summary>The account of this run's sign-in was made by that sign-in, in the same second.</summary>
    public bool IsAccountNewerThanSignIn =>
        m_authenticationCredential.userCreationDateTime >= m_authenticationCredential.login_time / 1000;

    /// <summary>Whether this device knows an account, which is enough to play offline.</summary>
    public bool IsSignedIn() => GetUserID() != "";

    /// <param name="currentTime">In Unix seconds.</param>
    public bool IsAuthenticated(double currentTime) =>
        m_refreshTokenValid || (m_authenticationCredential.is_valid && m_authenticationCredential.expiration_time > currentTime);

    public string GetUserID() => m_authenticationCredential.user_id;

    public string? GetAccessToken() =>
        RequireSignIn(ELogLevel.Error, "Not authenticated") ? m_authenticationCredential.access_token : null;

    /// <summary>The service's clock at the sign-in, in Unix milliseconds; 0 without one.</summary>
    public long GetLoginTime() => RequireSignIn(ELogLevel.Error, "Not Authenticated") ? m_authenticationCredential.login_time : 0;

    /// <summary>In Unix seconds; 0 until this run's sign-in.</summary>
    public int GetUserCreationTime() => (int)m_authenticationCredential.userCreationDateTime;

    public bool IsConnectedToNativeAuth() => RequireSignIn(ELogLevel.Warning, "User not logged in") && isNativeAuthAccount;

    public void SetAuthStatusFailed() => authenticationStatus = AuthenticationFailed;

    public void Login(Action<AuthenticationStatus>? onComplete, LoginMethod loginMethod = LoginMethod.Default)
    {
        authenticationStatus = Authenticating;
        if (loginMethod == LoginMethod.Default && (!isNativeAuthAccount || isGuestCredentialValid))
        {
            if (isNativeAuthAccount)
                EngineLog.Info("AuthController: fallback to guest");
            var knownUserId = GetUserID();
            LoginViaGuest(status => FinishGuestLogin(status, knownUserId, onComplete));
            return;
        }

        EngineLog.Info($"AuthController: try native auth, loginMethod {loginMethod}, isNativeAuth {isNativeAuthAccount}");
        LoginViaNativeAuth(result => FinishNativeLogin(result, onComplete));
    }

    public void LoginViaGuest(Action<AuthenticationStatus>? onComplete) =>
        SendLogin(m_apiClient.GuestLogin, m_authenticationCredential.credential, isNativeAuthLogin: false, onComplete);

    public void LoginViaNativeAuth(Action<AuthenticationStatus>? onComplete) => LoginViaGooglePlay(onComplete);

    public void LoginViaGooglePlay(Action<AuthenticationStatus>? onComplete) =>
        LoginViaNativeAuthProvider(m_googlePlayAuthProvider, m_apiClient.GooglePlayLogin, onComplete);

    public void LoginViaNativeAuthProvider(AuthProvider? provider, LoginRoute route, Action<AuthenticationStatus>? onComplete)
    {
        if (provider is null)
        {
            Fail("AuthController: LoginViaNativeAuth, authProvider == null");
            onComplete?.Invoke(AuthenticationFailed);
            return;
        }

        provider.Login((success, code) =>
        {
            if (success)
            {
                EngineLog.Info("Succeeded login via native auth");
                SendLogin(route, code, isNativeAuthLogin: true, onComplete);
            }
            else
            {
                Fail("Failed login via native auth");
                onComplete?.Invoke(AuthenticationFailed);
            }
        });
    }

    /// <summary>Signs out of the platform only. The stored credential stays, and the service is not told.</summary>
    public void Logout(Action<LogoutResult>? onComplete)
    {
        m_googlePlayAuthProvider?.Logout();
        onComplete?.Invoke(LogoutResult.Success);
    }

    private void FinishNativeLogin(AuthenticationStatus result, Action<AuthenticationStatus>? onComplete)
    {
        if (result == AuthenticationFailed && !isNativeAuthAccount)
        {
            EngineLog.Info("AuthController: Login failed, do guest login to ensure this user gets authed!");
            LoginViaGuest(onComplete);
        }
        else if (isGuestCredentialValid)
        {
            onComplete?.Invoke(result);
        }
        else
        {
            EngineLog.Info("AuthController: native auth successful");
            LinkGuestAuth((_, _) =>
            {
                EngineLog.Info("AuthController: guest link succeeded after native auth");
                onComplete?.Invoke(result);
            });
        }
    }

    // Services that lost all they keep refuse a guest credential that they handed out, being unable to tell whose it was,
    // while the platform's identity on this computer is intact. The refused credential used to be sent again at every start,
    // for good, and the save never went up again: the platform's sign-in finds the account, as at a first start.
    private void FinishGuestLogin(AuthenticationStatus status, string knownUserId, Action<AuthenticationStatus>? onComplete)
    {
        if (IsCredentialRefused)
        {
            EngineLog.Warning("AuthController: the guest credential was refused, try native auth");
            LoginViaNativeAuth(onComplete);
        }
        else if (status == Authenticated && IsAccountMadeAgain(knownUserId))
        {
            RelinkPlatform(onComplete);
        }
        else
        {
            onComplete?.Invoke(status);
        }
    }

    private bool IsAccountMadeAgain(string knownUserId) =>
        knownUserId != "" && knownUserId == GetUserID() && isNativeAuthAccount
        && m_authenticationCredential.login_time > 0 && IsAccountNewerThanSignIn;

    // An account that this sign-in made again, under the id that this computer knew, was lost by the services with all they
    // knew of it, the platform's identity too: another computer of the player's, whose credential they no longer know, could
    // then reach it only through that identity, and began a new account instead. The identity is this computer's own and led
    // here before, so it is tied again, over whatever a computer that came back sooner was given in the meantime.
    private void RelinkPlatform(Action<AuthenticationStatus>? onComplete)
    {
        EngineLog.Info("AuthController: account made again, link native auth again");
        LinkGooglePlayAuth((_, result) =>
        {
            if (result != LinkResult.Success)
                EngineLog.Warning("AuthController: could not link native auth to the account made again");
            onComplete?.Invoke(authenticationStatus);
        }, forced: true);
    }

    private void SendLogin(LoginRoute route, string? code, bool isNativeAuthLogin, Action<AuthenticationStatus>? onComplete) => route(
        code,
        text =>
        {
            if (isNativeAuthLogin && LeadsAwayFromGuestAccount(text))
            {
                EngineLog.Warning("AuthController: the platform's account is not this device's, whose guest credential stays");
                LoginViaGuest(onComplete);
                return;
            }

            IsCredentialRefused = false;
            OnVeskLoginSuccess(text, isNativeAuthLogin);
            onComplete?.Invoke(authenticationStatus);
        },
        (status, text) =>
        {
            if (!isNativeAuthLogin)
                IsCredentialRefused = code != "" && status == (long)HttpStatusCode.Unauthorized;
            OnVeskLoginFailure(status, text);
            onComplete?.Invoke(authenticationStatus);
        });

    private void OnVeskLoginSuccess(string text, bool isNativeAuthLogin)
    {
        if (text == "")
        {
            Fail("Vesk Auth Failed ");
            return;
        }

        EngineLog.Info("Auth Succ");
        ParseLoginResponse(text, success: true, isNativeAuthLogin);
        RefreshAPIConfig();
    }

    // The platform's sign-in of this computer may belong to another account than the guest credential that the device
    // holds, one brought from another computer say. Taking it over used to replace a credential that signed in, and left the
    // device's save under an id that it never read again.
    private bool LeadsAwayFromGuestAccount(string text) =>
        isGuestCredentialValid && IsSignedIn()
        && BrelkAuthLoginResponse.Read(text) is { } reply && reply.GetUserID() != GetUserID();

    private void OnVeskLoginFailure(long status, string text) => Fail($"Auth Failed {status}, {text}");

    // A reply that cannot be taken over is a failed sign-in, even when the credential read from the file is valid. Counted as
    // signed in, the game went on with the stored token, which may have run out, and never renewed it: a credential read from
    // the file has no lifetime, so its renewal was due at once and never sent.
    private void ParseLoginResponse(string text, bool success, bool isNativeAuthLogin)
    {
        if (!success || !m_authenticationCredential.ApplyCredential(text, isNativeAuthLogin))
        {
            EngineLog.Warning("Authentication failed");
            SetAuthStatusFailed();
            return;
        }

        EngineLog.Info("Authentication complete");
        m_refreshTokenValid = true;
        authenticationStatus = Authenticated;
        ScheduleRefresh();
    }

    private void RefreshAPIConfig() => m_apiConfig.SetupWithAuthToken(GetAccessToken());

    private void Fail(string message)
    {
        EngineLog.Error(message);
        SetAuthStatusFailed();
    }

    private bool RequireSignIn(ELogLevel level, string complaint)
    {
        if (authenticationStatus == Authenticated)
            return true;

        if (level == ELogLevel.Error)
            EngineLog.Error(complaint);
        else
            EngineLog.Warning(complaint);
        return false;
    }
}
