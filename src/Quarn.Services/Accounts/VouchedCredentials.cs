using System.Security.Cryptography;
using System.Text;

namespace Quarn.Services.Accounts;

/// <summary>
/// The guest credentials that have signed in to an id which their secret does not name, as hashes beside that id: ids made
/// before ids were taken from a secret, and credentials handed out later. They are kept in a file of their own, outside
/// the database, so that a database that is damaged or lost does not take with it the only proof of whose an id is. Beside
/// them, the hash of each platform identity, and whom it led to.
/// </summary>
internal sealed class VouchedCredentials(string folder)
{
    private const string c_fileName = "vouched-credentials.txt";
    private const UnixFileMode c_ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string c_platformMark = "platform:";

    private readonly Lock m_lock = new();
    private HashSet<string>? m_lines;

    // Whose each platform identity was last, by the hash of the identity. A later line of the file stands over an earlier one.
    private readonly Dictionary<string, string> m_platformOwners = [];

    private string FilePath => Path.Combine(folder, c_fileName);

    public bool Vouches(string userId, string credential)
    {
        lock (m_lock)
            return Lines().Contains(LineOf(userId, credential));
    }

    /// <summary>The player whom the platform's identity led to last, before the database was lost.</summary>
    public string? PlatformOwnerOf(string identity)
    {
        lock (m_lock)
        {
            Lines();
            return m_platformOwners.GetValueOrDefault(HashOf(identity));
        }
    }

    /// <summary>Notes the credential once. A file that cannot be written costs only the proof, not the sign-in.</summary>
    public void Note(string userId, string credential)
    {
        lock (m_lock)
        {
            if (!Lines().Contains(LineOf(userId, credential)))
                Append(LineOf(userId, credential));
        }
    }

    /// <summary>Notes whom the platform's identity leads to, whenever that is someone else than before.</summary>
    public void NotePlatform(string userId, string identity)
    {
        lock (m_lock)
        {
            Lines();
            if (m_platformOwners.GetValueOrDefault(HashOf(identity)) != userId)
                Append(userId + " " + c_platformMark + HashOf(identity));
        }
    }

    // The caller holds the lock.
    private void Append(string line)
    {
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = c_ownerOnly;
            using var file = new FileStream(FilePath, options);
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            file.Flush(flushToDisk: true);
            if (m_lines is not null)
                Take(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private HashSet<string> Lines()
    {
        if (m_lines is null)
        {
            try
            {
                var lines = File.Exists(FilePath) ? File.ReadAllLines(FilePath) : [];
                m_lines = [];
                foreach (var line in lines)
                    Take(line);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                m_lines = null;
                m_platformOwners.Clear();
                return [];
            }
        }
        return m_lines;
    }

    private void Take(string line)
    {
        m_lines!.Add(line);
        if (line.Split(' ') is [var userId, var proof] && proof.StartsWith(c_platformMark, StringComparison.Ordinal))
            m_platformOwners[proof[c_platformMark.Length..]] = userId;
    }

    private static string LineOf(string userId, string credential) => userId + " " + HashOf(credential);

    private static string HashOf(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
