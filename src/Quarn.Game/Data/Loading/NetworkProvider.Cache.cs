using System.Globalization;
using System.Security.Cryptography;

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

    private void CacheQueryResult(string text, string? checksum, string requestId)
    {
        try
        {
            FileEncryption.SaveEncrypted(CachePath(requestId), text);
            FileEncryption.SaveEncrypted(CachePath(requestId, c_versionSuffix), CurrentVersion.ToString());
            if (!string.IsNullOrEmpty(checksum))
                FileEncryption.SaveEncrypted(CachePath(requestId, c_checksumSuffix), checksum);
        }
        catch (Exception exception) when (IsCacheFault(exception))
        {
            EngineLog.Error("Could not cache reference data: " + exception.Message, exception);
        }
    }

    /// <summary>
    /// Null unless this version of the game, or a newer one, has cached an answer. One that does not decrypt is found, and empty.
    /// </summary>
    private string? LoadCachedQuery(string requestId)
    {
        var (path, versionPath) = (CachePath(requestId), CachePath(requestId, c_versionSuffix));
        if (!BrelkFile.Exists(path) || ReadCacheFile(versionPath) is not { } written)
            return null;
        if (!Version.TryParse(written, out var version))
        {
            EngineLog.Error($"Could not read cached reference data: \"{written}\" is no version");
            return null;
        }

        return version < CurrentVersion ? null : ReadCacheFile(path);
    }

    private static string LoadCachedChecksum(string requestId) => ReadCacheFile(CachePath(requestId, c_checksumSuffix)) ?? "default";

    private static string? ReadCacheFile(string path)
    {
        try
        {
            return BrelkFile.Exists(path) ? FileEncryption.LoadEncrypted(path) : null;
        }
        catch (Exception exception) when (IsCacheFault(exception))
        {
            EngineLog.Error("Could not read cached reference data: " + exception.Message, exception);
            return null;
        }
    }

    private static bool IsCacheFault(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or FormatException or CryptographicException
            or InvalidOperationException;

    private static string CachePath(string requestId, string suffix = "") => Path.Combine(
        FileEncryption.PrivatePersistentPath(),
        c_cachePrefix + HashRequestID(requestId).ToString(CultureInfo.InvariantCulture) + suffix);
}
