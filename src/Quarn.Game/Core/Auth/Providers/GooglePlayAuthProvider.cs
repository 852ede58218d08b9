/*
 * Signs in through the platform's games services and turns their callbacks into one answer: a flag
 * and a server code. Login authenticates if needed and passes on to FetchAuth, which starts a
 * polling routine that watches authCode until a code arrives or time runs out. Two flags are
 * shared by all instances for the run: one keeps the services from being initialized twice, the
 * other tells whether the code comes with the sign-in or must be requested.
 */
using Quarn.Game.Core.Web.Rest;

namespace Quarn.Game.Core.Auth.Providers;

/// <summary>Signs the player in to the games services, and gets from them a one-time code for the account service.</summary>
public sealed class GooglePlayAuthProvider : NativeAuthProvider
{
    /// <summary>
    /// In seconds. With a pause of 0.05 between looks, the routine polls about 160 times before it
    /// gives up.
    /// </summary>
    private const float c_gpgsAuthTimeout = 8;
    private const float c_secondsBetweenPolls = 0.05f;
    /// <summary>
    /// Stands in authCode for a null reply. Null there means that nothing has arrived yet, so a
    /// refusal needs a text of its own to end the polling early.
    /// </summary>
    private const string c_refused = "FAIL";

    private static readonly RuntimeLocal<bool> m_initialized = new();

    // Only the first code of a run comes with the sign-in; every later one must be asked for.
    private static readonly RuntimeLocal<bool> m_authHasBeenFetchedBefore = new();

    public GooglePlayAuthProvider()
    {
        EngineLog.Info("Initializing GooglePlayAuthProvider...");
        if (!m_initialized.Value)
            Services.Initialize(new(RequestIdToken: true, RequestServerAuthCode: true, ForceCodeRefresh: false, DebugLog: false));
        m_initialized.Value = true;
    }

    /// <summary>The latest code. It is a secret: never log it.</summary>
    public string? authCode;

    public override bool isLoggedIn => Services is { IsAuthenticated: true, UserName.Length: > 0 };

    public override void Login(Action<bool, string?> callback)
    {
        if (isLoggedIn)
        {
            EngineLog.Info("Login called, but already logged in");
            FetchAuth(callback);
            return;
        }

        Services.Authenticate(success =>
        {
            if (success)
            {
                EngineLog.Info("Succeeded social.auth");
                FetchAuth(callback);
                return;
            }

            EngineLog.Error("Failed social.auth");
            callback(false, authCode);
            m_authHasBeenFetchedBefore.Value = true;
        });
    }

    public void FetchAuth(Action<bool, string?> callback)
    {
        // Cleared first, or the poll would find the previous code at its first look and hand it
        // out again.
        authCode = null;
        if (m_authHasBeenFetchedBefore.Value)
        {
            Services.GetAnotherServerAuthCode(code =>
            {
                authCode = code ?? c_refused;
                EngineLog.Info("GooglePlay: Finished GetAnotherServerAuthCode.");
            });
        }

        RoutineStarter.Instance.StartRoutine(PollForGPGSAuth(c_gpgsAuthTimeout, success =>
        {
            if (success)
                EngineLog.Info("GooglePlay: GetServerAuthCode was successful.");
            callback(success, authCode);
            m_authHasBeenFetchedBefore.Value = true;
        }));
    }

    public override void Logout()
    {
        EngineLog.Info("GooglePlay: Sign out called.");
        Services.SignOut();
    }

    /// <summary>
    /// The first look comes before any wait, so a code that is already there is answered without
    /// delay. Only the pauses count towards the timeout, not the time spent in between.
    /// </summary>
    private IEnumerable<Wait> PollForGPGSAuth(float timeout, Action<bool> callback)
    {
        for (var elapsed = 0f; elapsed <= timeout; elapsed += c_secondsBetweenPolls)
        {
            // Later fetches must not read this property, since the code that came with the sign-in
            // would hide the one being waited for.
            if (!m_authHasBeenFetchedBefore.Value)
                authCode = Services.ServerAuthCode;
            if (!string.IsNullOrEmpty(authCode))
            {
                EngineLog.KeepSecret(authCode);
                callback(AcceptCode());
                yield break;
            }
            yield return Wait.Seconds(c_secondsBetweenPolls);
        }

        EngineLog.Error("Timed out polling for google play auth.");
        callback(false);
    }

    /// <summary>
    /// A refusal also arrives here, because its marker is not empty. It gives false while authCode
    /// still holds the marker, so callers must go by the flag and not by the text.
    /// </summary>
    private bool AcceptCode()
    {
        // Set before the callback runs, so that a callback which fetches again takes the path that
        // requests another code.
        m_authHasBeenFetchedBefore.Value = true;
        if (authCode == c_refused)
            EngineLog.Error("GooglePlay: Failed to get another auth code");
        else
            EngineLog.Info("GooglePlay: FetchAuth was successful.");
        return authCode != c_refused;
    }
}
