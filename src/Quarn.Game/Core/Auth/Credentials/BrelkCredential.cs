namespace Quarn.Game.Core.Auth.Credentials;

/// <summary>The credential of an older sign-in scheme, which kept it in a file and in the preferences.</summary>
public sealed record BrelkCredential(string Provider = "", string Identifier = "", string Token = "", string UserId = "")
{
    private const string c_providerKey = "BrelkCredentialProvider";
    private const string c_identifierKey = "BrelkCredentialIdentifier";
    private const string c_tokenKey = "BrelkCredentialToken";
    private const string c_userIdKey = "BrelkCredentialUserId";

    public static string FilePath() => PrivatePersistentPath() + "/VeskCredential.gr2";

    public static string PrivatePersistentPath() => FileEncryption.PrivatePersistentPath();

    public static string PersistentPath() => App.PersistentFolder;

    public static BrelkCredential Load() => LoadFromJson() ?? new();

    public static BrelkCredential? LoadFromJson() =>
        BrelkFile.ReadAllText(FilePath()) is { } text
            ? ParseJSON(JSONHelper.ParseLegacy(CredentialFile.Decode(text), isSecret: true) as OrderedDictionary<string, object?>)
            : null;

    public static BrelkCredential? ParseJSON(IReadOnlyDictionary<string, object?>? node) =>
        node is not null && node.IsKeyValid("Token") && node.IsKeyValid("UserId")
            ? new(node.AsString("Provider"), node.AsString("Identifier"), node.AsString("Token"), node.AsString("UserId"))
            : null;

    public static BrelkCredential? LoadFromPreferences() =>
        Preferences.HasKey(c_userIdKey) && Preferences.HasKey(c_tokenKey)
            ? new(
                Preferences.GetString(c_providerKey),
                Preferences.GetString(c_identifierKey),
                Preferences.GetString(c_tokenKey),
                Preferences.GetString(c_userIdKey))
            : null;

    public void Save() => FileEncryption.SaveEncrypted(FilePath(), JSONHelper.ToJson(this));
}
