namespace Quarn.Game.Platform;

/// <summary>The social network's SDK. Its callbacks come on the frame thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    SocialToken? CurrentAccessToken { get; }

    void Init(Action onComplete);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onComplete);

    void LogOut();

    /// <param name="query">A path of the network's graph, with its query string.</param>
    void Get(string query, Action<SocialGraphResult> onComplete, IReadOnlyDictionary<string, string>? formData = null);

    void ShareLink(string url, string title, string description, string imageUrl);

    void AppRequest(string message, IReadOnlyList<string> recipients, Action<SocialRequestResult?> onComplete);

    void LogAppEvent(string name);
}

/// <summary>Proof of a login. Its text is a secret, so this is no record, which would print it.</summary>
public sealed class SocialToken(string text, string userId)
{
    public string TokenString => text;

    public string UserId => userId;
}

/// <summary>How the login dialog ended.</summary>
public sealed record SocialLoginResult(SocialToken? AccessToken = null, bool Cancelled = false, string? Error = null);

/// <summary>The graph's answer: JSON, a picture, or an error.</summary>
public sealed record SocialGraphResult(string? RawResult = null, Bitmap? Texture = null, string? Error = null);

/// <summary>Whom a request to friends has reached.</summary>
public sealed record SocialRequestResult(IReadOnlyList<string>? To = null, string? Error = null);
