using Quarn.Game.Core.Auth.Api;

namespace Quarn.Game.Core.Auth.Credentials;

/// <summary>Whether the social network's account was linked, and if not, why.</summary>
public enum FacebookLinkStatus
{
    Linked,
    NotLinked_Error,
    NotLinked_AccountAlreadyLinked,
}

public partial class BrelkAuthCredential
{
    public FacebookLinkStatus ApplyFacebookLink(string responseText)
    {
        if (JSONHelper.Parse<Providers.BrelkLinkResponse>(responseText) is not { } reply)
        {
            return BrelkLinkResponse.IsConflict(responseText)
                ? FacebookLinkStatus.NotLinked_AccountAlreadyLinked
                : FacebookLinkStatus.NotLinked_Error;
        }

        SetNativeAuthed(reply.result == "LINKED");
        switch (reply)
        {
            case { result: "LINKED" }:
                return FacebookLinkStatus.Linked;
            case { result: "NOT_LINKED", reason: "CREDENTIAL_LINKED_TO_ANOTHER_USER" }:
                EngineLog.Info("Facebook account is connecting to anothe user");
                return FacebookLinkStatus.NotLinked_AccountAlreadyLinked;
            case { result: not "NOT_LINKED" }:
                EngineLog.Error("Invalid link response");
                break;
        }
        return FacebookLinkStatus.NotLinked_Error;
    }

    /// <summary>The device keeps nothing of that link but the flag which it shares with the platform's, and that stays.</summary>
    public void RemoveFacebookLink()
    {
    }
}
