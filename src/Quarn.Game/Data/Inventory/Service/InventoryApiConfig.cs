using Quarn.Game.Core.Web.Rest;

namespace Quarn.Game.Data.Inventory.Service;

/// <summary>Where deletions are sent, and as whom.</summary>
public sealed class InventoryApiConfig : IApiConfig
{
    private string m_baseURL = "";
    private string? m_authToken;

    // Never set: a deletion carries no headers of its own.
    private readonly Dictionary<string, object>? m_headers = null;

    public string GetBaseUrl() => m_baseURL;

    public string? GetAuthorizationToken() => m_authToken;

    public IReadOnlyDictionary<string, object>? GetHeaders() => m_headers;

    public void SetBaseUrl(string url) => m_baseURL = url;

    public void SetAuthToken(string? token) => m_authToken = token;
}
