using System.Security.Cryptography;
using System.Text;
using Quarn.Services.Storage;

namespace Quarn.Services.Accounts;

/// <summary>One kind of secret that proves who a player is. Only hashes are stored.</summary>
/// <remarks>
/// The secrets are long and random, so a fast hash without salt is enough. Of each kind, a player keeps only the newest
/// few: a link, or a sign-in through the platform, hands out a secret each time, and one player asking over and over used
/// to fill the database for everyone.
/// </remarks>
internal sealed class Secrets(string kind, int kept)
{
    private const int c_hexDigits = 64;
    private const string c_idDomain = "quarn guest id\n";

    // Far more than a player has computers, each of which keeps the credential it was given last.
    private const int c_credentialsKept = 64;
    private const int c_identitiesKept = 16;

    public static Secrets GuestCredentials { get; } = new("guest", c_credentialsKept);

    /// <summary>Guest credentials that their player has unlinked, which must not join the account again.</summary>
    public static Secrets UnlinkedGuestCredentials { get; } = new("unlinked guest", c_credentialsKept);

    public static Secrets PlatformIdentities { get; } = new("platform", c_identitiesKept);

    /// <summary>Platform identities that their player has unlinked, which must not lead back to them.</summary>
    public static Secrets UnlinkedPlatformIdentities { get; } = new("unlinked platform", c_credentialsKept);

    /// <summary>Every login issues one. A device whose token has been dropped simply logs in again.</summary>
    public static Secrets RefreshTokens { get; } = new("refresh", 8);

    private string Kind => kind;

    private int Kept => kept;

    public static string Generate() => RandomNumberGenerator.GetHexString(c_hexDigits, lowercase: true);

    public static bool IsWellFormed(string secret) => secret.Length == c_hexDigits && secret.All(char.IsAsciiHexDigitLower);

    /// <summary>The user id that a guest credential made of this secret names: a GUID that only the secret leads to.</summary>
    /// <remarks>Hashed with a prefix of its own, so that no other hash of the secret ever matches an id.</remarks>
    public static string IdOf(string secret)
    {
        Span<byte> bytes = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(Encoding.UTF8.GetBytes(c_idDomain + secret), bytes);

        // Marked as a GUID of version 8, made by a rule of its own, so that it stays as well-formed as the random ones.
        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x80);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes[..16], bigEndian: true).ToString();
    }

    public string? OwnerOf(Transaction db, string secret) =>
        db.Scalar<string>("SELECT user_id FROM secrets WHERE kind = ?1 AND hash = ?2", kind, Hash(secret));

    /// <summary>Gives the secret to the player, taking it from whoever held it.</summary>
    public string Assign(Transaction db, string secret, string userId)
    {
        db.Execute("INSERT OR REPLACE INTO secrets VALUES (?1, ?2, ?3)", kind, Hash(secret), userId);
        KeepNewest(db, userId, kept);
        return secret;
    }

    public void Revoke(Transaction db, string secret, string userId) =>
        db.Execute("DELETE FROM secrets WHERE kind = ?1 AND hash = ?2 AND user_id = ?3", kind, Hash(secret), userId);

    /// <summary>Gives the other kind every secret of this kind that the player holds.</summary>
    public void CopyAll(Transaction db, string userId, Secrets other)
    {
        db.Execute(
            "INSERT OR REPLACE INTO secrets SELECT ?3, hash, user_id FROM secrets WHERE kind = ?1 AND user_id = ?2",
            kind, userId, other.Kind);
        other.KeepNewest(db, userId, other.Kept);
    }

    public void KeepNewest(Transaction db, string userId, int count) => db.Execute("""
        DELETE FROM secrets WHERE rowid IN
            (SELECT rowid FROM secrets WHERE kind = ?1 AND user_id = ?2 ORDER BY rowid DESC LIMIT -1 OFFSET ?3)
        """, kind, userId, count);

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
