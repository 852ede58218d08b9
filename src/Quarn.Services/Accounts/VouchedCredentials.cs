using System.Security.Cryptography;
using System.Text;

namespace Quarn.Services.Accounts;

/// <summary>
/// The guest credentials that have signed in to an id which their secret does not name, as hashes beside that id: ids made
/// before ids were taken from a secret, and credentials handed out later. They are kept in a file of their own, outside
/// the database, so that a database that is damaged or lost does not take with it the only proof of whose an id is. Beside
/// them, the hash of each platform identity, and whom it led to.
/// </summary>
/// <remarks>
/// The file lies outside the database and its bound, and every credential handed out, at each link and each sign-in through
/// the platform, used to add a line to it without end. So only the newest few of an id are kept, of credentials and of
/// identities each, and the whole file is bounded in bytes: once it is full, what is noted already stays, and a new proof
/// is not noted. A proof that is not noted costs only its coming back after a lost database, never a sign-in.
/// </remarks>
internal sealed class VouchedCredentials(string folder, long mostBytes)
{
    /// <summary>Far more computers than a player has: each keeps only the credential it was given last.</summary>
    private const int c_keptPerId = 32;

    private const string c_fileName = "vouched-credentials.txt";
    private const UnixFileMode c_ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string c_platformMark = "platform:";
    private const string c_cancelMark = "-";
    private const string c_everything = "*";

    private readonly Lock m_lock = new();

    // The file's lines in its order, oldest first, or null until it has been read.
    private List<Line>? m_lines;
    private readonly HashSet<Line> m_known = [];
    private readonly Dictionary<(string UserId, bool IsPlatform), int> m_counts = [];
    private long m_bytes;

    // Whose each platform identity was last, by the hash of the identity. A later line of the file stands over an earlier one.
    private readonly Dictionary<string, string> m_platformOwners = [];

    private string FilePath => Path.Combine(folder, c_fileName);

    public bool Vouches(string userId, string credential)
    {
        lock (m_lock)
        {
            Lines();
            return m_known.Contains(new(userId, HashOf(credential)));
        }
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
            var line = new Line(userId, HashOf(credential));
            Lines();
            if (!m_known.Contains(line))
                Add(line);
        }
    }

    /// <summary>Notes whom the platform's identity leads to, whenever that is someone else than before.</summary>
    public void NotePlatform(string userId, string identity)
    {
        lock (m_lock)
        {
            Lines();
            if (m_platformOwners.GetValueOrDefault(HashOf(identity)) != userId)
                Add(new(userId, c_platformMark + HashOf(identity)));
        }
    }

    /// <summary>
    /// Forgets a credential that its player unlinked. Its proof used to outlive the unlinking, and after a lost database it
    /// signed in to the id again, whose player had shut it out.
    /// </summary>
    public void Forget(string userId, string credential)
    {
        var line = new Line(userId, HashOf(credential));
        Forget(line, () => m_known.Contains(line));
    }

    /// <summary>Forgets the identities that lead to the player, or only the one given, as unlinking them does.</summary>
    public void ForgetPlatform(string userId, string? identity = null)
    {
        lock (m_lock)
        {
            Lines();
            string[] hashes = identity is null
                ? [.. m_platformOwners.Where(owner => owner.Value == userId).Select(owner => owner.Key)]
                : [HashOf(identity)];
            foreach (var hash in hashes)
                Forget(new Line(userId, c_platformMark + hash), () => m_platformOwners.GetValueOrDefault(hash) == userId);
        }
    }

    /// <summary>Forgets all that is noted of an erased player, whose id then leaves the file at once.</summary>
    public void ForgetPlayer(string userId) => Forget(
        new Line(userId, c_everything),
        () => m_known.Any(known => known.UserId == userId) || m_platformOwners.ContainsValue(userId),
        isAtOnce: true);

    // A forgotten proof is not taken out of the file at once, which would write it all again each time: a line that
    // cancels it is added, and the two go when the file is next written again.
    private void Forget(Line proof, Func<bool> isNoted, bool isAtOnce = false)
    {
        lock (m_lock)
        {
            Lines();
            if (m_lines is null || !isNoted())
                return;

            var cancel = proof with { Proof = c_cancelMark + proof.Proof };
            if (m_bytes + cancel.Bytes > mostBytes)
                Rewrite(Compacted());
            Append(cancel);
            if (isAtOnce)
                Rewrite(Compacted());
        }
    }

    // The caller holds the lock.
    private void Add(Line line)
    {
        if (m_lines is null)
            return;
        if (m_bytes + line.Bytes > mostBytes && (!Rewrite(Compacted()) || m_bytes + line.Bytes > mostBytes))
            return;

        Append(line);
    }

    // The caller holds the lock.
    private void Append(Line line)
    {
        try
        {
            Write(FilePath, FileMode.Append, [line]);
            m_lines!.Add(line);
            Take(line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        // Twice the kept number before the file is written again, so that it is written again only every so many lines.
        if (m_counts[(line.UserId, line.IsPlatform)] > 2 * c_keptPerId)
            Rewrite(Compacted());
    }

    /// <summary>
    /// The newest lines of each id, of each kind, and of each identity only the one that stands; without what was forgotten,
    /// nor the lines that cancel it.
    /// </summary>
    private List<Line> Compacted()
    {
        var lines = Lines();
        Dictionary<(string, bool), int> kept = [];
        HashSet<string> identities = [];
        HashSet<Line> cancelled = [];
        HashSet<string> erased = [];
        List<Line> newestFirst = [];
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            var line = lines[i];
            var key = (line.UserId, line.IsPlatform);
            if (line.Proof == c_cancelMark + c_everything)
                erased.Add(line.UserId);
            else if (line.IsCancel)
                cancelled.Add(line.Cancelled);

            var isStanding = !line.IsCancel && !(line.IsPlatform && !identities.Add(line.Hash))
                && !cancelled.Contains(line) && !erased.Contains(line.UserId) && kept.GetValueOrDefault(key) < c_keptPerId;
            if (line.IsCancel && line.IsPlatform)
                identities.Add(line.Hash);
            if (!isStanding)
                continue;

            kept[key] = kept.GetValueOrDefault(key) + 1;
            newestFirst.Add(line);
        }
        newestFirst.Reverse();
        return newestFirst;
    }

    /// <summary>Replaces the file by these lines, whole or not at all. Returns whether any line went.</summary>
    private bool Rewrite(List<Line> lines)
    {
        if (lines.Count == m_lines!.Count)
            return false;

        var temporary = FilePath + ".new";
        try
        {
            Write(temporary, FileMode.Create, lines);
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // On a full disk, say: a part-written copy would only take the room that the sign-ins need.
            DeleteQuietly(temporary);
            return false;
        }

        Rebuild(lines);
        return true;
    }

    private static void Write(string path, FileMode mode, IEnumerable<Line> lines)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = c_ownerOnly;
        using var file = new FileStream(path, options);
        file.Write(Encoding.UTF8.GetBytes(string.Concat(lines.Select(line => line.Text + "\n"))));
        file.Flush(flushToDisk: true);
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private List<Line> Lines()
    {
        if (m_lines is null)
        {
            try
            {
                Rebuild(File.Exists(FilePath) ? [.. File.ReadAllLines(FilePath).Select(Line.Parse).OfType<Line>()] : []);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Rebuild([]);
                m_lines = null;
                return [];
            }
        }
        return m_lines!;
    }

    private void Rebuild(List<Line> lines)
    {
        (m_lines, m_bytes) = (lines, 0);
        m_known.Clear();
        m_counts.Clear();
        m_platformOwners.Clear();
        foreach (var line in lines)
            Take(line);
    }

    private void Take(Line line)
    {
        m_bytes += line.Bytes;
        m_counts[(line.UserId, line.IsPlatform)] = m_counts.GetValueOrDefault((line.UserId, line.IsPlatform)) + 1;
        if (line.Proof == c_cancelMark + c_everything)
        {
            m_known.RemoveWhere(known => known.UserId == line.UserId);
            foreach (var (hash, _) in m_platformOwners.Where(owner => owner.Value == line.UserId).ToList())
                m_platformOwners.Remove(hash);
        }
        else if (line.IsCancel)
        {
            m_known.Remove(line.Cancelled);
            if (line.IsPlatform && m_platformOwners.GetValueOrDefault(line.Hash) == line.UserId)
                m_platformOwners.Remove(line.Hash);
        }
        else
        {
            m_known.Add(line);
            if (line.IsPlatform)
                m_platformOwners[line.Hash] = line.UserId;
        }
    }

    private static string HashOf(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// One line of the file: an id, and the hash of a credential or, after the mark, of a platform identity; or one that
    /// cancels such a line, or everything of the id.
    /// </summary>
    private readonly record struct Line(string UserId, string Proof)
    {
        public bool IsCancel => Proof.StartsWith(c_cancelMark, StringComparison.Ordinal);

        /// <summary>The line that this one cancels.</summary>
        public Line Cancelled => new(UserId, Proof[c_cancelMark.Length..]);

        private string Noted => IsCancel ? Proof[c_cancelMark.Length..] : Proof;

        public bool IsPlatform => Noted.StartsWith(c_platformMark, StringComparison.Ordinal);

        public string Hash => IsPlatform ? Noted[c_platformMark.Length..] : Noted;

        public string Text => UserId + " " + Proof;

        public long Bytes => Encoding.UTF8.GetByteCount(Text) + 1;

        public static Line? Parse(string text) => text.Split(' ') is [var userId, var proof] ? new Line(userId, proof) : null;
    }
}
