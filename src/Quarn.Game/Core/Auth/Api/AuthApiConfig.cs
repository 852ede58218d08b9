/*
 * Holds the service's address and token, and builds the authorization header once per token, so
 * that requests read a ready dictionary.
 */
using Quarn.Game.Core.Web.Rest;

namespace Quarn.Game.Core.Auth.Api;

/// <summary>The account service's address, and the token of the latest sign-in.</summary>
public sealed class AuthApiConfig(string baseUrl) : IApiConfig
{
    private readonly string m_baseURL = baseUrl;
    private string? m_authToken;
    private Dictionary<string, object>? m_headers;

    public void SetupWithAuthToken(string? token)
    {
        m_authToken = token;
        // A null or empty token gives null headers, not a bearer header without a value.
        m_headers = string.IsNullOrEmpty(token) ? null : new() { ["Authorization"] = $"Bearer {token}" };
    }

    public string GetBaseUrl() => m_baseURL;

    public string? GetAuthorizationToken() => m_authToken;

    public IReadOnlyDictionary<string, object>? GetHeaders() => m_headers;
}
