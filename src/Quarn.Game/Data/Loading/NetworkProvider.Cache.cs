using System.Globalization;

namespace Quarn.Game.Data.Loading;

// Each batch has up to three encrypted files: its last good answer, the app version that got it, and its checksum.
public sealed partial class NetworkProvider
{
    private const string c_cachePrefix = "refds_";
    private const string c_versionSuffix = "_version";
    private const string c_checksumSuffix = "_checksum";

    private Version CurrentVersion => m_activeDataStore.m_parentController.m_currentVersion;

    public static void CleanCache()
    {
        foreach (var path in BrelkDirectory.GetFiles(FileEncryption.PrivatePersistentPath())!)
        {
            if (BrelkFile.GetFileName(path).StartsWith(c_cachePrefix, StringComparison.Ordinal))
                BrelkFile.Delete(path);
        }
    }

    /// <summary>The same on every machine and in every run, which the hash code of a string is not.</summary>
    public static int HashRequestID(string requestId)
    {
        Span<int> hashes = [5381, 5381];
        for (var i = 0; i < requestId.Length && requestId[i] != 0; i++)
            hashes[i % 2] = unchecked(hashes[i % 2] * 33) ^ requestId[i];
        return unchecked(hashes[0] + hashes[1] * 0x5D588B65);
    }

    public void CacheQueryResult(string? text, string? checksum, string requestId)
    {
        try
        {
            FileEncryption.SaveEncrypted(CachePath(requestId), text ?? "");
            FileEncryption.SaveEncrypted(CachePath(requestId, c_versionSuffix), CurrentVersion.ToString());
            if (!string.IsNullOrEmpty(checksum))
                FileEncryption.SaveEncrypted(CachePath(requestId, c_checksumSuffix), checksum);
        }
        catch (Exception exception)
        {
            EngineLog.Error("Could not cache reference data: " + exception.Message, exception);
        }
    }

    /// <summary>
    /// Found only where this version of the game, or a newer one, has cached an answer. One that does not decrypt is found, and
    /// empty.
    /// </summary>
    public (bool found, string text) LoadCachedQuery(string requestId)
    {
        var (path, versionPath) = (CachePath(requestId), CachePath(requestId, c_versionSuffix));
        try
        {
            if (!BrelkFile.Exists(versionPath) || !BrelkFile.Exists(path))
                return (false, "");
            var written = FileEncryption.LoadEncrypted(versionPath);
            if (!Version.TryParse(written, out var version))
                throw new FormatException($"\"{written}\" is no version");
            return version < CurrentVersion ? (false, "") : (true, FileEncryption.LoadEncrypted(path) ?? "");
        }
        catch (Exception exception)
        {
            EngineLog.Error("Could not read cached reference data: " + exception.Message, exception);
            return (false, "");
        }
    }

    public static string LoadCachedChecksum(string requestId)
    {
        var path = CachePath(requestId, c_checksumSuffix);
        return BrelkFile.Exists(path) ? FileEncryption.LoadEncrypted(path) ?? "" : "default";
    }

    private static string CachePath(string requestId, string suffix = "") => Path.Combine(
        FileEncryption.PrivatePersistentPath(),
        c_cachePrefix + HashRequestID(requestId).ToString(CultureInfo.InvariantCulture) + suffix);
}
