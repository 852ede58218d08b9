/*
 * Starts the SDK, logs the player in and out, and sends shares, requests and app events. The SDK
 * must be initialized before Login can open a dialog, and the queries need a login. Callbacks that
 * must wait are kept in lists, which Answer empties with the one result; JoinsAsFirst tells a
 * caller whether it has to send the call. The queries use the same two helpers.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Core.Web;
using Quarn.Game.Platform;

namespace Quarn.Game.Social.Network;

/// <summary>The game's link to the social network. Requests for the same thing at the same time share one call.</summary>
public sealed partial class CasualFacebook(NetworkStatusCentre networkStatus, BrelkTimeController time) : BrelkController
{
    private const string m_kLoginReadPermissions = "public_profile,email,user_friends";

    /// <summary>The platform's social-network SDK.</summary>
    private static ISocialNetwork sdk => EngineRuntime.Current.GetService<ISocialNetwork>();

    private readonly NetworkStatusCentre m_networkStatus = networkStatus;
    private readonly BrelkTimeController m_time = time;
    private readonly List<Action<bool>> m_initCallbacks = [];
    private readonly List<Action<bool, FacebookAccessToken?>> m_loginCallbacks = [];

    /// <summary>Null until a login.</summary>
    public FacebookAccessToken? m_accessToken { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        InitializeFacebook(null);
    }

    public void InitializeFacebook(Action<bool>? onComplete)
    {
        if (IsFacebookInitialized())
        {
            onComplete?.Invoke(true);
            return;
        }

        if (onComplete is not null)
            m_initCallbacks.Add(onComplete);
        // The count includes the callback just added, so above one means that an earlier caller is
        // waiting and its result will serve both.
        if (m_initCallbacks.Count > 1)
            return;

        QueryForPing(isOnline =>
        {
            // Offline, the SDK is not started and the callbacks get false; a later call can try
            // again.
            if (isOnline)
                sdk.Init(() => FinishInitializing(true));
            else
                FinishInitializing(false);
        });
    }

    public bool IsFacebookInitialized() => sdk.IsInitialized;

    public bool IsFacebookLoggedIn() => sdk is { IsLoggedIn: true, CurrentAccessToken: not null };

    /// <summary>
    /// Reads the token kept by Login, so it gives an empty string until then, even if the SDK
    /// already holds a session.
    /// </summary>
    public string GetFacebookId() => m_accessToken?.FacebookId ?? "";

    public void Login(Action<bool, FacebookAccessToken?>? onComplete, bool suppressLoginDialog)
    {
        if (onComplete is null)
            return;

        // A session that the SDK already holds is taken over without a dialog.
        if (sdk is { IsInitialized: true, IsLoggedIn: true, CurrentAccessToken: { } token })
            onComplete(true, m_accessToken ??= new(token));
        else if (!IsFacebookInitialized() || suppressLoginDialog)
            onComplete(false, null);
        else if (JoinsAsFirst(m_loginCallbacks, onComplete))
            sdk.LogInWithReadPermissions(m_kLoginReadPermissions.Split(','), FinishLogin);
    }

    public void LogOut()
    {
        if (IsFacebookLoggedIn())
            sdk.LogOut();
    }

    public void PostShareLink(string url, string title, string description, string imageUrl) =>
        sdk.ShareLink(url, title, description, imageUrl);

    public void SendAppRequest(string message, string[] facebookIds, Action<bool, List<string>>? onComplete) =>
        sdk.AppRequest(message, facebookIds, result =>
        {
            // An error or a missing result leaves the list empty, and success means at least one
            // recipient.
            List<string> reached = string.IsNullOrEmpty(result?.Error) ? [.. result?.To ?? []] : [];
            onComplete?.Invoke(reached.Count > 0, reached);
        });

    public void LogCompletedRegistration() => LogAppEvent("fb_mobile_complete_registration");

    public void LogAppActivated() => LogAppEvent("fb_mobile_activate_app");

    public void LogCompletedTutorialEvent() => LogAppEvent("fb_mobile_tutorial_completion");

    /// <summary>
    /// Whoever gets true must start a call that ends in Answer; otherwise the list never empties
    /// and later callers wait for good.
    /// </summary>
    private static bool JoinsAsFirst<T>(List<T> waiting, T callback)
    {
        waiting.Add(callback);
        return waiting.Count == 1;
    }

    private static void Answer<T>(List<T> waiting, Action<T> answer)
    {
        // Count is read anew each time, so a callback that joins the list during the loop is
        // answered too; a foreach would throw.
        for (var i = 0; i < waiting.Count; i++)
            answer(waiting[i]);
        waiting.Clear();
    }

    private void QueryForPing(Action<bool> onComplete)
    {
        if (m_networkStatus.GetNetworkReachability())
            m_networkStatus.VerifyConnectionWithStatusPing(onComplete);
        else
            onComplete(false);
    }

    private void FinishInitializing(bool success) => Answer(m_initCallbacks, callback => callback(success));

    private void FinishLogin(SocialLoginResult result)
    {
        var token = !result.Cancelled && string.IsNullOrEmpty(result.Error) ? result.AccessToken : null;
        // Stored before the callbacks run, since they are handed m_accessToken. A failure leaves
        // the earlier value, so callbacks must go by the flag.
        if (token is not null)
            m_accessToken = new(token);
        Answer(m_loginCallbacks, callback => callback(token is not null, m_accessToken));
    }

    private void LogAppEvent(string name)
    {
        // Events before initialization are dropped, not kept for later.
        if (IsFacebookInitialized())
            sdk.LogAppEvent(name);
    }
}
