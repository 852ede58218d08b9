using System.Security.Cryptography;
using System.Text;

namespace Quarn.Services.Accounts;

/// <summary>
/// The guest credentials that have signed in to an id which their secret does not name, as hashes beside that id: ids made
/// before ids were taken from a secret, and credentials handed out later. They are kept in a file of their own, outside
/// the database, so that a database that is damaged or lost does not take with it the only proof of whose an id is.
/// </summary>
internal sealed class VouchedCredentials(string folder)
{
    private const string c_fileName = "vouched-credentials.txt";
    private const UnixFileMode c_ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock m_lock = new();
    private HashSet<string>? m_lines;

    private string FilePath => Path.Combine(folder, c_fileName);

    public bool Vouches(string userId, string credential)
    {
        lock (m_lock)
            return Lines().Contains(LineOf(userId, credential));
    }

    /// <summary>Notes the credential once. A file that cannot be written costs only the proof, not the sign-in.</summary>
    public void Note(string userId, string credential)
    {
        var line = LineOf(userId, credential);
        lock (m_lock)
        {
            if (Lines().Contains(line))
                return;

            try
            {
                var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
                if (!OperatingSystem.IsWindows())
                    options.UnixCreateMode = c_ownerOnly;
                using var file = new FileStream(FilePath, options);
                file.Write(Encoding.UTF8.GetBytes(line + "\n"));
                file.Flush(flushToDisk: true);
                Lines().Add(line);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private HashSet<string> Lines()
    {
        if (m_lines is null)
        {
            try
            {
                m_lines = File.Exists(FilePath) ? [.. File.ReadAllLines(FilePath)] : [];
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return [];
            }
        }
        return m_lines;
    }

    private static string LineOf(string userId, string credential) =>
        userId + " " + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(credential)));
}
