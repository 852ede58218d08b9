namespace Quarn.Game.Core.Auth.Credentials;

/// <summary>Reads the sign-in's small files, which are encrypted; some an old version wrote as plain JSON.</summary>
internal static class CredentialFile
{
    public static bool IsPlain(string storedText) => storedText.StartsWith('{');

    /// <summary>The JSON that a file's text holds, which is empty when the text is damaged.</summary>
    /// <inheritdoc cref="FileEncryption.AES.GetKey" path="/exception"/>
    public static string Decode(string storedText) => IsPlain(storedText) ? storedText : Decrypt(storedText);

    /// <summary>The JSON of an encrypted text, which is empty when the text is damaged or was never encrypted.</summary>
    /// <inheritdoc cref="FileEncryption.AES.GetKey" path="/exception"/>
    public static string Decrypt(string storedText)
    {
        try
        {
            return FileEncryption.AES.Decrypt(storedText);
        }
        catch (FormatException)
        {
            return "";
        }
    }

    /// <summary>Whether a fault lies with the disk or the installation, and so says nothing against the file's content.</summary>
    public static bool IsAccessFault(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or InvalidOperationException;

    /// <summary>The keys and values of an encrypted file, or null when it is missing or cannot be read.</summary>
    public static OrderedDictionary<string, object?>? ReadEncryptedObject(string path)
    {
        try
        {
            return BrelkFile.ReadAllText(path) is { } text
                ? JSONHelper.ParseLegacy(Decrypt(text), isSecret: true) as OrderedDictionary<string, object?>
                : null;
        }
        catch (Exception exception) when (IsAccessFault(exception))
        {
            EngineLog.Warning($"Could not read {path}: {exception.Message}", exception);
            return null;
        }
    }

    /// <summary>
    /// A failure is only logged: the sign-in goes on with what it has in memory. Thrown, it would hold the start up for good.
    /// </summary>
    /// <inheritdoc cref="BaseFileController.WriteAllText" path="/param[@name='keepBackup']"/>
    public static void Write(string path, object content, bool keepBackup = false)
    {
        try
        {
            FileEncryption.SaveEncrypted(path, JSONHelper.ToJson(content, Formatting.None), keepBackup: keepBackup);
        }
        catch (Exception exception) when (IsAccessFault(exception))
        {
            EngineLog.Warning($"Could not save {path}: {exception.Message}", exception);
        }
    }
}
