using Quarn.Game.Platform;

namespace Quarn.Game.Core.Auth.Providers;

/// <summary>Someone who can vouch for the player to the account service.</summary>
public abstract class AuthProvider
{
    /// <param name="callback">Hears whether it worked, and the code to hand to the account service.</param>
    public abstract void Login(Action<bool, string?> callback);

    public abstract void Logout();
}

/// <summary>A sign-in that the platform itself offers.</summary>
public abstract class NativeAuthProvider : AuthProvider
{
    public abstract bool isLoggedIn { get; }

    public string credential => Services.UserId;

    protected static IGamesServices Services => EngineRuntime.Current.GetService<IGamesServices>();
}

/// <summary>The account provider of a game that has none: it knows no token and no user.</summary>
public class BrelkAuthProvider : BrelkController
{
    public virtual void GetAuthenticationToken(Action<bool, string> callback, bool autoLogin) => callback(false, "");

    public virtual void GetUserID(Action<bool, string> callback, bool autoLogin) => callback(false, "");
}

/// <summary>The account provider's reply to linking the social network's account.</summary>
public sealed record BrelkLinkResponse(string? result, string? reason);
