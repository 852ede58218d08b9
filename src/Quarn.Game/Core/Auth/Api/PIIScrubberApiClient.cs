using Quarn.Game.Core.Web.Rest;

namespace Quarn.Game.Core.Auth.Api;

/// <summary>The client of the service that erases a player's personal data.</summary>
public sealed class PIIScrubberApiClient(PIIScrubberApiConfig config) : ApiClient(config)
{
    public void ScrubUser(string? authToken, string userID, Action<string> success, Action<long, string> error)
    {
        config.m_authToken = authToken;
        Request(RequestMethod.POST, "/scrub/me", new ScrubUserRequest(config.gameID, userID), success, error);
    }
}

/// <summary>Where erasure requests go. The player's own token authorises them, so the key is not sent.</summary>
public sealed class PIIScrubberApiConfig : IApiConfig
{
    private readonly string m_baseURL;
    private readonly IReadOnlyDictionary<string, object>? m_headers = null;

    /// <param name="apiKey">The environment's erasure key, which no header or field of a request carries.</param>
    public PIIScrubberApiConfig(string baseUrl, string apiKey, string gameId)
    {
        _ = apiKey;
        m_baseURL = baseUrl;
        gameID = gameId;
    }

    public readonly string gameID;

    public string? m_authToken;

    public string GetBaseUrl() => m_baseURL;

    public string? GetAuthorizationToken() => m_authToken;

    public IReadOnlyDictionary<string, object>? GetHeaders() => m_headers;
}
