/*
 * Reads profiles, pictures and friends from the social network through the SDK. QueryUser and
 * QueryFacebookImage answer from a cache if they can; otherwise the callback joins the waiting
 * list for that id, and the first one to join sends the call whose reply fills the cache and
 * answers the whole list. QuerySelf and QueryFriendsList keep nothing and send a call each time. A
 * null callback makes a query do nothing.
 */
using Quarn.Game.Core.Web;
using Quarn.Game.Platform;

namespace Quarn.Game.Social.Network;

// Each query fails at once while the player is not logged in. An id goes into the path escaped: one that held a slash or a
// question mark would otherwise ask the network for something else.
public sealed partial class CasualFacebook
{
    private const string m_kFacebookFriendFields = "first_name,last_name,installed";
    private const string m_kFacebookSelfFields = "email,gender,timezone,age_range,locale";
    private const int m_kCacheTimeInSeconds = 300;

    /// <summary>
    /// A list with entries means that a call for that id is under way. Once made, a list is emptied
    /// but never replaced, so Receive and later callers hold the same one.
    /// </summary>
    private readonly Dictionary<string, List<Action<bool, FacebookUserData?>>> m_friendDataCallbacks = [];
    private readonly Dictionary<string, List<Action<bool, Sprite?>>> m_facebookImageCallbacks = [];
    private readonly Dictionary<string, FacebookUserData> m_userDataCache = [];
    private readonly Dictionary<string, FacebookImageCacheEntry> m_userImageCache = [];
    private readonly List<string> expiredImageCacheKeys = [];

    public void QueryUser(string facebookId, Action<bool, FacebookUserData?>? onComplete)
    {
        if (onComplete is null)
            return;

        // Three queries for one id before the reply send one call: the first finds the list empty,
        // the others only join it.
        var waiting = WaitingFor(m_friendDataCallbacks, facebookId);
        if (!IsFacebookLoggedIn())
            onComplete(false, new());
        else if (m_userDataCache.TryGetValue(facebookId, out var cached))
            onComplete(true, cached);
        else if (JoinsAsFirst(waiting, onComplete))
            sdk.Get($"/{PathSegment.Of(facebookId)}?fields={m_kFacebookFriendFields}", Receive);

        void Receive(SocialGraphResult result)
        {
            var user = Read<FacebookUserData>(result);
            // The cache is filled before the callbacks run, so a callback that asks for the same
            // user gets the cached answer.
            if (user is not null)
                m_userDataCache[facebookId] = user;
            // An error gives false with an empty user; a reply without an error that parses to
            // nothing gives false with null.
            Answer(waiting, callback => callback(user is not null, HasError(result) ? new() : user));
        }
    }

    public void QueryFacebookImage(string facebookId, Action<bool, Sprite?>? onComplete)
    {
        if (onComplete is null)
            return;

        // Runs before the lookup, so that a picture found in the cache has not expired.
        PurgeExpiredImages();
        var waiting = WaitingFor(m_facebookImageCallbacks, facebookId);
        if (!IsFacebookLoggedIn())
            onComplete(false, null);
        else if (m_userImageCache.TryGetValue(facebookId, out var cached))
            onComplete(true, cached.m_imageSprite);
        else if (JoinsAsFirst(waiting, onComplete))
            sdk.Get($"/{PathSegment.Of(facebookId)}/picture?type=square&width=128&height=128", Receive);

        void Receive(SocialGraphResult result)
        {
            var image = result.Texture is { } texture ? Sprite.FromBitmap(texture) : null;
            // A picture fetched at second 1000 is served through 1299 and purged at 1300.
            if (image is not null)
                m_userImageCache[facebookId] = new(image, int.CreateSaturating(m_time.CurrentUnixTime() + m_kCacheTimeInSeconds));
            Answer(waiting, callback => callback(image is not null, image));
        }
    }

    /// <param name="onComplete">Without an error the reply counts as a success, also when it cannot be read.</param>
    public void QuerySelf(Action<bool, FacebookSelfData?>? onComplete)
    {
        // The tripled braces put literal braces round the friend fields, so the text ends in
        // friends.limit(10){first_name,last_name,installed}.
        const string fields = $"{m_kFacebookFriendFields},{m_kFacebookSelfFields},friends.limit(10){{{m_kFacebookFriendFields}}}";
        if (onComplete is null)
            return;

        if (!IsFacebookLoggedIn())
            onComplete(false, new());
        else
            sdk.Get("/me", Receive, new Dictionary<string, string> { ["fields"] = fields });

        void Receive(SocialGraphResult result) =>
            onComplete(!HasError(result), HasError(result) ? new() : Read<FacebookSelfData>(result));
    }

    public void QueryFriendsList(Action<bool, List<FacebookUserData>>? onComplete)
    {
        const string query = $"/me/friends?fields={m_kFacebookFriendFields}";
        // No login or an error gives false; a reply without data still gives true. The list is
        // empty in both cases, never null.
        if (onComplete is not null)
            Query<FacebookFriendsQueryResult>(query, null, friends => onComplete(friends is not null, friends?.data ?? []));
    }

    public void ClearCache()
    {
        // Waiting lists stay, so a call under way still answers its callbacks, and its result goes
        // into the emptied cache.
        m_userDataCache.Clear();
        m_userImageCache.Clear();
    }

    private static List<T> WaitingFor<T>(Dictionary<string, List<T>> callbacks, string facebookId) =>
        callbacks.GetValueOrDefault(facebookId) ?? (callbacks[facebookId] = []);

    private static bool HasError(SocialGraphResult result) => !string.IsNullOrEmpty(result.Error);

    private static T? Read<T>(SocialGraphResult result) where T : class =>
        HasError(result) ? null : JSONHelper.Parse<T>(result.RawResult);

    private void Query<T>(string query, Dictionary<string, string>? formData, Action<T?> onComplete) where T : class
    {
        if (IsFacebookLoggedIn())
            sdk.Get(query, result => onComplete(Read<T>(result)), formData);
        else
            onComplete(null);
    }

    private void PurgeExpiredImages()
    {
        // Expired ids are gathered first and removed after the walk. The list is reused between
        // calls, so it must start empty.
        expiredImageCacheKeys.Clear();
        foreach (var (id, entry) in m_userImageCache)
        {
            if (entry.m_expiration <= m_time.CurrentUnixTime())
                expiredImageCacheKeys.Add(id);
        }
        expiredImageCacheKeys.ForEach(id => m_userImageCache.Remove(id));
    }
}
