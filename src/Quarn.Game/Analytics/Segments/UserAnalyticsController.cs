/*
 * Asks the service for the signed-in player's spending and activity figures and answers typed
 * lookups from the one reply it keeps. QueryUserData fills m_cachedData, or skips the request when
 * that is already set; GetInt, GetLong and GetFloat pick a field of it by key, and Answer turns a
 * missing one into -1 and false. The lookups send nothing themselves, so a query must have
 * completed before they can give figures.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Analytics.Segments;

/// <summary>The client of the user-analytics service: the player's own figures, and the profiles of others.</summary>
public partial class UserAnalyticsController(
    string? endpoint,
    UserAnalyticsController.GetUserIDFunc getUserID,
    UserAnalyticsController.GetCurrentTime getTime,
    Action<WebRequest> webSend) : BrelkController
{
    private readonly string? m_endpoint = endpoint;
    private readonly Action<WebRequest> m_WebSend = webSend;
    private readonly GetUserIDFunc m_getUserID = getUserID;
    private readonly GetCurrentTime m_GetTime = getTime;
    private UserAnalyticsData? m_cachedData;

    public delegate string GetUserIDFunc();

    /// <summary>In Unix seconds.</summary>
    public delegate double GetCurrentTime();

    /// <summary>
    /// Reading this with nothing cached stores the defaults, which QueryUserData then takes for a
    /// cached answer unless a refresh is forced.
    /// </summary>
    public UserAnalyticsData Data => m_cachedData ??= new();

    /// <summary>After a failure the defaults count as cached, so only a forced refresh asks again.</summary>
    /// <param name="userId">Not used: the service answers only for the player who is signed in.</param>
    public void QueryUserData(string? userId, Action<bool> onComplete, bool forceRefresh = false)
    {
        if (string.IsNullOrEmpty(m_endpoint))
        {
            onComplete(false);
        }
        else if (m_cachedData is not null && !forceRefresh)
        {
            onComplete(true);
        }
        else
        {
            // Put in raw, an id holding "/", "?" or ".." would send the player's figures query to another address.
            var url = $"{m_endpoint}/api/user/{PathSegment.Of(m_getUserID())}/common/spending";
            m_WebSend(new UserAnalyticsQuery(url, m_getUserID(), (response, _) =>
            {
                // Replaces the whole cache, even on failure: a forced refresh that fails leaves
                // defaults in place of earlier figures. A successful reply that parses to null
                // also leaves defaults, and is still reported as a success.
                m_cachedData = (response.Success ? JSONHelper.Parse<UserAnalyticsData>(response.ResponseText) : null) ?? new();
                onComplete(response.Success);
            }));
        }
    }

    /// <summary>
    /// A key with no arm here falls to the last one: LastLogin yields -1 and false. With rfm at 4,
    /// RFM yields 4 and true.
    /// </summary>
    public bool GetInt(UserAnalytic key, out int value) => Answer(out value, key switch
    {
        UserAnalytic.RFM => m_cachedData?.rfm,
        UserAnalytic.RFM_R => m_cachedData?.rfm_r,
        UserAnalytic.RFM_F => m_cachedData?.rfm_f,
        UserAnalytic.RFM_M => m_cachedData?.rfm_m,
        UserAnalytic.NumberOfDaysActive7Day => m_cachedData?.num_days_active_7d,
        UserAnalytic.NumberOfPurchases => m_cachedData?.num_purchases_7d,
        UserAnalytic.NumberOfDaysWithMatch => m_cachedData?.num_days_with_match_7d,
        _ => null,
    });

    public bool GetLong(UserAnalytic key, out long value) => Answer(out value, key switch
    {
        UserAnalytic.LastLogin => m_cachedData?.last_login,
        UserAnalytic.InstallDate => m_cachedData?.install_date,
        _ => null,
    });

    /// <summary>
    /// The money fields are doubles; the cast narrows them to float and passes null through, so a
    /// missing figure stays missing.
    /// </summary>
    public bool GetFloat(UserAnalytic key, out float value) => Answer(out value, (float?)(key switch
    {
        UserAnalytic.TotalSpend7Day => m_cachedData?.total_spend_7d,
        UserAnalytic.TotalSpend30Day => m_cachedData?.total_spend_30d,
        UserAnalytic.AverageSpend7Day => m_cachedData?.average_spend_7d,
        UserAnalytic.AverageSpend14Day => m_cachedData?.average_spend_14d,
        UserAnalytic.AverageSpend30Day => m_cachedData?.average_spend_30d,
        UserAnalytic.AverageSpend60Day => m_cachedData?.average_spend_60d,
        _ => null,
    }));

    /// <summary>No figure is a text.</summary>
    public bool GetString(UserAnalytic key, out string? value)
    {
        value = null;
        return false;
    }

    /// <summary>No figure is a flag.</summary>
    public bool GetBool(UserAnalytic key, out bool value) => value = false;

    /// <summary>
    /// True means that a reply or its defaults are cached, not that the service knows the figure: a
    /// field left at its default gives -1 and true, an empty cache -1 and false. The ISignedNumber
    /// constraint supplies -1 for int, long and float alike.
    /// </summary>
    private static bool Answer<T>(out T value, T? figure) where T : struct, ISignedNumber<T>
    {
        value = figure ?? T.NegativeOne;
        return figure.HasValue;
    }

    private sealed class UserAnalyticsQuery : WebRequest
    {
        public UserAnalyticsQuery(string url, string userId, Action<WebResponse, WebRequest> onComplete) : base(url, onComplete) =>
            (sendType, m_parameters["userId"]) = (BrelkRequestType.GET, userId);
    }
}
