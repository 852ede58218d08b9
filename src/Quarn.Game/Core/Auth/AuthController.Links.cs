/*
 * Links guest and platform credentials to the signed-in account and takes them off again. A
 * platform link first logs in at the provider for a code and then sends it to a route, while a
 * guest link goes straight to the service. Platform and full unlinks share Unlink, which checks
 * the sign-in before sending anything. The reply handlers update m_authenticationCredential first,
 * and the caller's callback then receives the outcome.
 */
using System.Net;
using Quarn.Game.Core.Auth.Api;
using Quarn.Game.Core.Auth.Providers;
using static Quarn.Game.Core.Auth.AuthenticationStatus;

namespace Quarn.Game.Core.Auth;

public sealed partial class AuthController
{
    /// <summary>A route of the account service that links a provider's code to the signed-in account.</summary>
    public delegate void LinkRoute(string? code, bool forced, Action<string> success, Action<long, string> error);

    public void LinkGuestAuth(Action<AuthenticationStatus, LinkResult>? onComplete) => m_apiClient.GuestLink(
        text =>
        {
            // The reply is handled before authenticationStatus is read, so the callback gets the
            // status as it stands afterwards.
            var result = OnVeskLinkSuccess(text, isNativeAuthLogin: false);
            onComplete?.Invoke(authenticationStatus, result);
        },
        (status, text) =>
        {
            OnVeskLinkFailure(status, text);
            onComplete?.Invoke(authenticationStatus, LinkResult.Failed);
        });

    /// <summary>
    /// The provider has to be set before this is called, as the null check is suppressed.
    /// </summary>
    public void LinkGooglePlayAuth(Action<AuthenticationStatus, LinkResult>? onComplete, bool forced) =>
        LinkNativeAuth(m_googlePlayAuthProvider!, m_apiClient.GooglePlayLink, onComplete, forced);

    /// <summary>
    /// Two steps in a row: the provider's login yields a code, and the route sends it. When the
    /// login fails, no request is made and the result is Failed.
    /// </summary>
    public void LinkNativeAuth(
        AuthProvider provider, LinkRoute route, Action<AuthenticationStatus, LinkResult>? onComplete, bool forced)
    {
        provider.Login((success, code) =>
        {
            if (success)
                route(code, forced, text => Report(OnVeskLinkSuccess(text, isNativeAuthLogin: true)), OnRefused);
            else
                Report(LinkResult.Failed);
        });

        // The status is derived from this link's result and not read from authenticationStatus:
        // Success gives Authenticated, while Conflict and Failed both give AuthenticationFailed.
        // Callers tell those two apart by the second argument.
        void Report(LinkResult result) =>
            onComplete?.Invoke(result == LinkResult.Success ? Authenticated : AuthenticationFailed, result);

        // A status of 409 becomes Conflict, which lets the caller offer a forced link; another
        // one, such as 500, becomes Failed. The provider is logged out after the callback has
        // returned.
        void OnRefused(long status, string text)
        {
            OnVeskLinkFailure(status, text);
            Report(status == (long)HttpStatusCode.Conflict ? LinkResult.Conflict : LinkResult.Failed);
            provider.Logout();
        }
    }

    /// <summary>
    /// Sends the stored guest credential together with the user id, so it needs a signed-in
    /// account. Without one the callback gets false and no request is made.
    /// </summary>
    public void UnlinkGuest(Action<bool>? onComplete)
    {
        if (!RequireSignIn(ELogLevel.Error, "Can't unlink un-authenticated account"))
        {
            onComplete?.Invoke(false);
            return;
        }

        m_apiClient.GuestUnlink(
            m_authenticationCredential.credential,
            GetUserID(),
            _ =>
            {
                EngineLog.Info("Guest Link Success");
                onComplete?.Invoke(true);
            },
            (_, _) =>
            {
                EngineLog.Error("Guest Link Failed");
                onComplete?.Invoke(false);
            });
    }

    /// <summary>
    /// The request's body carries a provider code, so one is fetched first. Unlink runs this lambda
    /// after its sign-in check, so a signed-out player causes no fetch.
    /// </summary>
    public void UnlinkGooglePlayAuth(Action<UnlinkResult>? onComplete) => Unlink(
        (success, error) => m_googlePlayAuthProvider!.FetchAuth((_, code) => m_apiClient.GooglePlayUnlink(code, success, error)),
        onComplete);

    public void UnlinkAll(Action<UnlinkResult>? onComplete) => Unlink(m_apiClient.UnlinkAll, onComplete);

    private static void OnVeskLinkFailure(long status, string text) => EngineLog.Error($"Link Failed {status}, {text}");

    private static void OnVeskUnlinkFailure(long status, string text) => EngineLog.Error($"Unlink Failed {status}, {text}");

    /// <summary>
    /// The send argument starts the request and has to call one of the two handlers it is given, or
    /// onComplete is not called. UnlinkAll comes through here as well, possibly with no games
    /// provider set, hence the conditional logout after the callback.
    /// </summary>
    private void Unlink(Action<Action<string>, Action<long, string>> send, Action<UnlinkResult>? onComplete)
    {
        if (authenticationStatus != Authenticated)
        {
            onComplete?.Invoke(UnlinkResult.NotLoggedIn);
            return;
        }

        send(
            text =>
            {
                OnVeskUnlinkSuccess(text, isNativeAuthLogin: true);
                onComplete?.Invoke(UnlinkResult.Success);
                m_googlePlayAuthProvider?.Logout();
            },
            (status, text) =>
            {
                OnVeskUnlinkFailure(status, text);
                onComplete?.Invoke(UnlinkResult.Failed);
            });
    }

    // An empty reply links nothing. It is reported as the failure that it is: called a success, it would have the player
    // believe that the account is safe on the platform, or that the guest credential came.
    private LinkResult OnVeskLinkSuccess(string text, bool isNativeAuthLogin)
    {
        if (text == "")
        {
            Fail("Link Failed ");
            return LinkResult.Failed;
        }

        EngineLog.Info("Link Succ");
        // A platform link leaves nothing to store but the flag, whereas the reply to a guest link
        // carries the credential itself.
        if (isNativeAuthLogin)
            m_authenticationCredential.SetNativeAuthed(true);
        else
            ParseGuestLinkResponse(text);
        return LinkResult.Success;
    }

    private void ParseGuestLinkResponse(string text)
    {
        try
        {
            // ParseResponse throws a FormatException when a successful reply holds no credential.
            // ApplyGuestCredential is then not reached, and the catch keeps the exception from
            // escaping into the request's callback.
            m_authenticationCredential.ApplyGuestCredential(
                Api.BrelkLinkResponse.ParseResponse(true, text, getCredential: true).Credential);
        }
        catch (Exception exception)
        {
            EngineLog.Error($"Could not parse guest link {exception.Message}");
        }
    }

    private void OnVeskUnlinkSuccess(string text, bool isNativeAuthLogin)
    {
        if (text == "")
        {
            EngineLog.Error("Unlink Failed ");
            return;
        }

        EngineLog.Info($"Unlink Succ {text}");
        // Reverses the flag that a platform link sets. An empty reply returns earlier and leaves
        // it unchanged.
        if (isNativeAuthLogin)
            m_authenticationCredential.SetNativeAuthed(false);
    }
}
