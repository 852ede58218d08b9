/*
 * Fetches players' profiles by id and keeps them for a while, so that a repeated query needs no
 * request. QueryUserProfile drops what has expired and asks the service only for the ids it lacks,
 * and CacheProfiles pairs the reply with those ids by position. The list of fields to ask for is
 * shared by later queries.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Analytics.Segments;

public partial class UserAnalyticsController
{
    /// <summary>
    /// A profile cached at 1000 has expiresAt 1360. At exactly 1360 it is fetched again, though the
    /// clean-up in QueryUserProfile removes it only after that.
    /// </summary>
    private const double c_profileLifetimeSeconds = 360;

    private readonly Dictionary<string, UserProfile> m_cachedProfileData = [];
    private readonly List<string?> m_profileFields = [];

    public virtual void SetupProfileFields()
    {
        foreach (var profileField in CasualGame.Get.m_userProfileFields.GetFields())
            AddProfileField(profileField.FieldName);
    }

    public void AddProfileField(string? fieldName)
    {
        if (!m_profileFields.Contains(fieldName))
            m_profileFields.Add(fieldName);
    }

    /// <param name="onComplete">Is given every cached profile by user id, not only those asked for.</param>
    public void QueryUserProfile(IReadOnlyList<string>? userIds, Action<bool, IReadOnlyDictionary<string, UserProfile>?> onComplete)
    {
        // The standard fields load only into an empty list, so a caller that adds its own first
        // must call SetupProfileFields too if it wants both.
        if (m_profileFields.Count == 0)
            SetupProfileFields();
        if (string.IsNullOrEmpty(m_endpoint) || m_profileFields.Count == 0 || userIds is not { Count: > 0 })
        {
            onComplete(false, null);
            return;
        }

        var now = m_GetTime();
        // Removing inside this loop is allowed because Dictionary.Remove leaves a running
        // enumeration valid in current .NET; adding an entry would not.
        foreach (var (id, _) in m_cachedProfileData.Where(cached => cached.Value.expiresAt < now))
            m_cachedProfileData.Remove(id);

        List<string> wanted = [.. userIds.Where(id => !m_cachedProfileData.TryGetValue(id, out var known) || known.expiresAt <= now)];
        if (wanted.Count == 0)
        {
            onComplete(true, m_cachedProfileData);
            return;
        }

        m_WebSend(new UserProfileQuery($"{m_endpoint}/api/query_users/", m_profileFields, wanted, (response, _) =>
        {
            if (response.Success && ProfilesIn(response.ResponseText) is { } profiles)
                CacheProfiles(wanted, profiles);
            // True tells that the request succeeded, not that each id asked for is in the map, so
            // callers must allow for missing ones. The map is the live cache, which later queries
            // change.
            onComplete(response.Success, m_cachedProfileData);
        }));
    }

    // The reply names no ids: only its order says whose each profile is.
    private void CacheProfiles(List<string> userIds, List<Dictionary<string, string?>> profiles)
    {
        // If the counts differ, pairing by position could give a player someone else's profile, so
        // nothing is cached.
        if (profiles.Count != userIds.Count)
        {
            EngineLog.Error("Error mismached user data to id map.");
            return;
        }

        foreach (var (id, fields) in userIds.Zip(profiles))
            m_cachedProfileData[id] = new(new(fields), m_GetTime() + c_profileLifetimeSeconds);
    }

    /// <summary>Null unless the text is an array whose every entry is an object.</summary>
    private static List<Dictionary<string, string?>>? ProfilesIn(string? text) =>
        JSONHelper.Parse<List<Dictionary<string, string?>?>>(text) is { } entries && !entries.Contains(null) ? [.. entries.OfType<Dictionary<string, string?>>()] : null;

    /// <summary>A cached profile, good until a time in Unix seconds.</summary>
    public sealed record UserProfile(UserProfileData userData, double expiresAt);

    private sealed class UserProfileQuery : WebRequest
    {
        public UserProfileQuery(string url, List<string?> fields, List<string> userIds, Action<WebResponse, WebRequest> onComplete)
            : base(url, onComplete) => m_parameters = new() { ["fields"] = fields, ["userIds"] = userIds };
    }
}
