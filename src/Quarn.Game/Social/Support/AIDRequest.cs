/*
 * Puts a ticket's fields into the parameters of a web request, under the names that are sent.
 * AIDController builds it with a platform and a version but no level, user agent or stats, so a
 * non-empty version gives nine entries: seven fixed and two optional.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Support;

/// <summary>A support ticket on its way. The details after the callback are left out when they are empty.</summary>
public sealed class AIDRequest : WebRequest
{
    public AIDRequest(
        string url, string name, string email, string userId, string category, string subject, string text, string gameName,
        Action<WebResponse, WebRequest> onComplete,
        string? platform = null, string? version = null, string? level = null, string? userAgent = null, string? userStats = null)
        : base(url, onComplete)
    {
        // Created before the AddIfGiven calls, which write into this same map. These seven entries
        // are sent even when their values are empty.
        m_parameters = new()
        {
            ["name"] = name,
            ["email"] = email,
            ["guid"] = userId,
            ["category"] = category,
            ["subject"] = subject,
            ["text"] = text,
            ["game_name"] = gameName,
        };
        AddIfGiven("platform", platform);
        AddIfGiven("level", level);
        AddIfGiven("user_agent", userAgent);
        AddIfGiven("userstats", userStats);
        AddIfGiven("version", version);
    }

    private void AddIfGiven(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            m_parameters[key] = value;
    }
}
