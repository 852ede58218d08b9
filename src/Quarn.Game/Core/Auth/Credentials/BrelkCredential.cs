/*
 * Carries the four strings of an older sign-in and finds them again in either of two stores: a
 * file, or four preference entries. Load looks only at the file and falls back to a blank
 * credential; LoadFromPreferences has to be called for itself. In both stores the token and the
 * user id decide whether there is a credential at all. Save writes only the file, so the
 * preferences keep what they held.
 */
namespace Quarn.Game.Core.Auth.Credentials;

/// <summary>The credential of an older sign-in scheme, which kept it in a file and in the preferences.</summary>
public sealed record BrelkCredential
{
    /// <summary>
    /// ParseJSON looks for keys spelled like these fields, so a rename here has to keep the stored
    /// spelling readable.
    /// </summary>
    public string Provider;
    public string Identifier;
    public string Token;
    public string UserId;

    private const string c_providerKey = "BrelkCredentialProvider";
    private const string c_identifierKey = "BrelkCredentialIdentifier";
    private const string c_tokenKey = "BrelkCredentialToken";
    private const string c_userIdKey = "BrelkCredentialUserId";

    /// <summary>The app's private folder on a phone, for when the platform cannot name one.</summary>
    private const string ms_defaultFilePath = "/data/data/com.brelk.x.quarn/files";

    /// <summary>The folder once found, kept for the run.</summary>
    private static readonly RuntimeLocal<string?> androidPath = new();

    public BrelkCredential(string Provider = "", string Identifier = "", string Token = "", string UserId = "") =>
        (this.Provider, this.Identifier, this.Token, this.UserId) = (Provider, Identifier, Token, UserId);

    public static string FilePath() => PrivatePersistentPath() + "/VeskCredential.gr2";

    public static string PrivatePersistentPath() => AndroidPersistentPath();

    /// <summary>The folder that the app names for its private files, asked for once a run.</summary>
    public static string AndroidPersistentPath() => androidPath.Value ??= AskAppForPersistentPath();

    public static string PersistentPath() => App.PersistentFolder;

    /// <summary>
    /// A missing file, or one without a valid token or user id, gives four empty strings and not
    /// null, so a caller has to test the fields.
    /// </summary>
    public static BrelkCredential Load() => LoadFromJson() ?? new();

    /// <summary>
    /// JSON that is not an object fails the cast and reaches ParseJSON as null, which answers null.
    /// Disk faults are not caught here, unlike in CredentialFile.ReadEncryptedObject.
    /// </summary>
    public static BrelkCredential? LoadFromJson() =>
        BrelkFile.ReadAllText(FilePath()) is { } text
            ? ParseJSON(JSONHelper.ParseLegacy(CredentialFile.Decode(text), isSecret: true) as OrderedDictionary<string, object?>)
            : null;

    public static BrelkCredential? ParseJSON(IReadOnlyDictionary<string, object?>? node) =>
        node is not null && node.IsKeyValid("Token") && node.IsKeyValid("UserId")
            ? new(node.AsString("Provider", ""), node.AsString("Identifier", ""), node.AsString("Token", ""), node.AsString("UserId", ""))
            : null;

    public static BrelkCredential? LoadFromPreferences() =>
        Preferences.HasKey(c_userIdKey) && Preferences.HasKey(c_tokenKey)
            ? new(
                Preferences.GetString(c_providerKey),
                Preferences.GetString(c_identifierKey),
                Preferences.GetString(c_tokenKey),
                Preferences.GetString(c_userIdKey))
            : null;

    public void Save() => FileEncryption.SaveEncrypted(FilePath(), JSONHelper.ToJson(this, Formatting.None));

    /// <summary>
    /// AndroidPersistentPath keeps whatever this returns, the fallback included, so one failure
    /// settles the folder for the rest of the run.
    /// </summary>
    private static string AskAppForPersistentPath()
    {
        try
        {
            return App.PrivateFolder;
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message, exception);
            return ms_defaultFilePath;
        }
    }
}
