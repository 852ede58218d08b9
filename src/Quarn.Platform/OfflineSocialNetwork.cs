/*
 * Initialises successfully one step of a routine later, and from then on answers like a network
 * without accounts. Logins, queries and requests call back with an error before they return, and
 * logging out, sharing and app events do nothing.
 */
using System.Collections;
using Quarn.Game.Core.Root.Lifecycle;
using Quarn.Game.Platform;

namespace Quarn.Platform;

/// <summary>A social network that starts, but on which nobody has an account. Nothing leaves the machine.</summary>
public sealed class OfflineSocialNetwork : ISocialNetwork
{
    private const string c_unavailable = "There is no social network on this platform.";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public SocialToken? CurrentAccessToken => null;

    /// <summary>
    /// Returns with IsInitialized still false; only the routine sets it.
    /// </summary>
    public void Init(Action onComplete) => BrelkSubroutineController.StartRoutine(StartNextFrame(onComplete));

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> onComplete) =>
        onComplete(new(Error: c_unavailable));

    public void Get(string query, Action<SocialGraphResult> onComplete, IReadOnlyDictionary<string, string>? formData = null) =>
        onComplete(new(Error: c_unavailable));

    public void AppRequest(string message, IReadOnlyList<string> recipients, Action<SocialRequestResult?> onComplete) =>
        onComplete(new(Error: c_unavailable));

    public void LogOut()
    {
    }

    public void ShareLink(string url, string title, string description, string imageUrl)
    {
    }

    public void LogAppEvent(string name)
    {
    }

    private IEnumerator StartNextFrame(Action onComplete)
    {
        // Puts the completion off, so onComplete does not run inside the caller's Init.
        yield return null;
        // Set before the callback, which may check it or use the network straight away.
        IsInitialized = true;
        onComplete();
    }
}
