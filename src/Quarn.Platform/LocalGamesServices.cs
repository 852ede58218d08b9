using System.Security.Cryptography;
using System.Text;
using Quarn.Engine;
using Quarn.Engine.Storage;
using Quarn.Game.Platform;

namespace Quarn.Platform;

/// <summary>
/// A sign-in whose identity is a secret kept in the platform folder. It outlives the game's own files, so a player whose
/// credential is lost finds the same account again.
/// </summary>
public sealed class LocalGamesServices : IGamesServices
{
    /// <summary>Refuses every sign-in, like a player who has no platform account.</summary>
    public bool Declines { get; set; }

    public bool IsAuthenticated => ServerAuthCode != "";

    public string UserName => IsAuthenticated ? "Founder" : "";

    public string UserId =>
        IsAuthenticated ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ServerAuthCode)), 0, 8) : "";

    public string ServerAuthCode { get; private set; } = "";

    private static string SecretPath => Path.Combine(App.PlatformFolder, "identity");

    // A file, because the player may well close the game between logging out and the next sign-in.
    private static string SignedOutPath => Path.Combine(App.PlatformFolder, "signed-out");

    public void Initialize(GamesServicesConfig config) => ServerAuthCode = "";

    public void Authenticate(Action<bool> onComplete) => onComplete(SignIn());

    public void GetAnotherServerAuthCode(Action<string?> onComplete) => onComplete(SignIn() ? ServerAuthCode : null);

    /// <summary>The next attempt is declined: otherwise logging out would lead straight back into the same account.</summary>
    public void SignOut()
    {
        ServerAuthCode = "";
        EngineLog.Guard(static () => AtomicFile.Write(SignedOutPath, ""));
    }

    private static bool ConsumeSignOut()
    {
        var wasSignedOut = File.Exists(SignedOutPath);
        File.Delete(SignedOutPath);
        return wasSignedOut;
    }

    private static string LoadOrCreateSecret()
    {
        if (File.Exists(SecretPath) && File.ReadAllText(SecretPath).Trim() is { Length: > 0 } stored)
            return stored;

        var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        AtomicFile.Write(SecretPath, secret);
        return secret;
    }

    private bool SignIn()
    {
        try
        {
            ServerAuthCode = ConsumeSignOut() || Declines ? "" : LoadOrCreateSecret();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The local identity cannot be used: {exception.Message}", exception);
            ServerAuthCode = "";
        }
        return IsAuthenticated;
    }
}
