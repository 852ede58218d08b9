using System.Security.Cryptography;
using System.Text;
using Quarn.Services.Storage;

namespace Quarn.Services.Accounts;

/// <summary>One kind of secret that proves who a player is. Only hashes are stored.</summary>
/// <remarks>The secrets are long and random, so a fast hash without salt is enough.</remarks>
internal sealed class Secrets(string kind)
{
    private const int c_hexDigits = 64;

    public static Secrets GuestCredentials { get; } = new("guest");

    public static Secrets PlatformIdentities { get; } = new("platform");

    public static Secrets RefreshTokens { get; } = new("refresh");

    public static string Generate() => RandomNumberGenerator.GetHexString(c_hexDigits, lowercase: true);

    public static bool IsWellFormed(string secret) => secret.Length == c_hexDigits && secret.All(char.IsAsciiHexDigitLower);

    public string? OwnerOf(Transaction db, string secret) =>
        db.Scalar<string>("SELECT user_id FROM secrets WHERE kind = ?1 AND hash = ?2", kind, Hash(secret));

    /// <summary>Gives the secret to the player, taking it from whoever held it.</summary>
    public string Assign(Transaction db, string secret, string userId)
    {
        db.Execute("INSERT OR REPLACE INTO secrets VALUES (?1, ?2, ?3)", kind, Hash(secret), userId);
        return secret;
    }

    public void Revoke(Transaction db, string secret, string userId) =>
        db.Execute("DELETE FROM secrets WHERE kind = ?1 AND hash = ?2 AND user_id = ?3", kind, Hash(secret), userId);

    public void KeepNewest(Transaction db, string userId, int count) => db.Execute("""
        DELETE FROM secrets WHERE rowid IN
            (SELECT rowid FROM secrets WHERE kind = ?1 AND user_id = ?2 ORDER BY rowid DESC LIMIT -1 OFFSET ?3)
        """, kind, userId, count);

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
