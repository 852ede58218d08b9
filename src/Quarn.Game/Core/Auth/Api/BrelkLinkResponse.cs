namespace Quarn.Game.Core.Auth.Api;

/// <summary>Whether a guest credential was linked, and if not, why.</summary>
public enum LinkStatus
{
    Linked,
    NotLinked_Error,
    NotLinked_AccountAlreadyLinked,
    NotLinked_DoesntMatchLinkedAccount,
}

/// <summary>The outcome of linking a guest credential.</summary>
public sealed record BrelkLinkResponse(string? Credential, LinkStatus Status)
{
    /// <exception cref="FormatException">The credential is asked for, and a successful reply holds none.</exception>
    public static BrelkLinkResponse ParseResponse(bool success, string? responseText, bool getCredential)
    {
        if (!success)
            return new(null, IsConflict(responseText) ? LinkStatus.NotLinked_AccountAlreadyLinked : LinkStatus.NotLinked_Error);

        return new(getCredential ? CredentialIn(responseText) : null, LinkStatus.Linked);
    }

    internal static bool IsConflict(string? responseText) => responseText?.StartsWith("409", StringComparison.Ordinal) == true;

    private static string CredentialIn(string? text) =>
        (JSONHelper.ParseLegacy(text, isSecret: true) as OrderedDictionary<string, object?>)?.AsString("credential", null)
        ?? throw new FormatException("The reply holds no credential.");
}
