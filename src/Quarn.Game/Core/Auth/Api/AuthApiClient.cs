/*
 * Turns each operation of the account service into one POST request with a small record as its
 * body. Every route goes through Post or PostAsAccount, which differ in whether the
 * configuration's headers are passed along. The outcome comes back through one of two callbacks:
 * the reply's raw text on success, or a status number and a text on failure. Replies are not
 * parsed here; that is left to the callers.
 */
using Quarn.Game.Core.Web.Rest;
using Failure = System.Action<long, string>;
using Success = System.Action<string>;

namespace Quarn.Game.Core.Auth.Api;

/// <summary>
/// The routes of the account service. Each carries the current token, once there is one; the routes that act on the
/// signed-in account also pass the configuration's headers as their own.
/// </summary>
public sealed class AuthApiClient(AuthApiConfig config) : ApiClient(config)
{
    public void GuestLogin(string? credential, Success success, Failure error) =>
        Post("/login/guest", new GuestCredentialRequest(credential), success, error);

    /// <summary>
    /// Sends no body, so the headers have to tell the service which account is meant.
    /// </summary>
    public void GuestLink(Success success, Failure error) => PostAsAccount("/link/guest", null, success, error);

    public void GuestUnlink(string credential, string userID, Success success, Failure error) =>
        PostAsAccount("/unlink/guest", new GuestUnlinkRequest(credential, userID), success, error);

    public void GooglePlayLogin(string? authCode, Success success, Failure error) =>
        Post("/login/google_play", new GooglePlayCredentialRequest(authCode), success, error);

    /// <summary>
    /// The parameters follow the order of AuthController.LinkRoute, which lets this method be
    /// passed as a route. Reordering them breaks that use.
    /// </summary>
    public void GooglePlayLink(string? authCode, bool forced, Success success, Failure error) =>
        PostAsAccount("/link/google_play", new GooglePlayLinkRequest(authCode, forced), success, error);

    public void GooglePlayUnlink(string? authCode, Success success, Failure error) =>
        Post("/unlink/google_play", new GooglePlayCredentialRequest(authCode), success, error);

    public void AppleLogin(string? identityToken, Success success, Failure error) =>
        Post("/login/apple", new AppleCredentialRequest(identityToken), success, error);

    public void AppleLink(string? identityToken, bool forced, Success success, Failure error) =>
        PostAsAccount("/link/apple", new AppleLinkRequest(identityToken, forced), success, error);

    public void AppleUnlink(string? identityToken, Success success, Failure error) =>
        Post("/unlink/apple", new AppleUnlinkRequest(identityToken), success, error);

    public void UnlinkAll(Success success, Failure error) => PostAsAccount("/unlink/all", null, success, error);

    public void RefreshAuth(string refreshToken, Success success, Failure error) =>
        Post("/refresh", new RefreshRequest(refreshToken), success, error);

    private void Post(string route, object? body, Success success, Failure error) =>
        Request(RequestMethod.POST, route, body, success, error);

    /// <summary>
    /// The headers are read at each call, so a token set between two requests applies to the
    /// second. They are null while no token is set.
    /// </summary>
    private void PostAsAccount(string route, object? body, Success success, Failure error) =>
        Request(RequestMethod.POST, route, body, success, error, Config.GetHeaders());
}
