namespace Quarn.Game.Platform;

/// <summary>
/// The platform's own sign-in, which vouches for the player to the account service. Callbacks come on the frame thread.
/// </summary>
public interface IGamesServices
{
    bool IsAuthenticated { get; }

    /// <summary>Empty while nobody is signed in.</summary>
    string UserName { get; }

    /// <summary>Empty while nobody is signed in.</summary>
    string UserId { get; }

    /// <summary>The code that came with the sign-in; empty while it is on its way. It is a secret: never log it.</summary>
    string ServerAuthCode { get; }

    /// <summary>Called once a run, before anything else.</summary>
    void Initialize(GamesServicesConfig config);

    void Authenticate(Action<bool> onComplete);

    /// <summary>Signs in again for a fresh code, and answers null when there is none.</summary>
    void GetAnotherServerAuthCode(Action<string?> onComplete);

    void SignOut();
}

/// <summary>What the game asks of the platform's sign-in.</summary>
public sealed record GamesServicesConfig(bool RequestIdToken, bool RequestServerAuthCode, bool ForceCodeRefresh, bool DebugLog);
