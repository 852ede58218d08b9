using System.Buffers.Text;
using System.Globalization;
using System.Text;

namespace Quarn.Game.Core.Auth.Api;

/// <summary>What an access token says of itself: its issuer, the user, and its two times in Unix seconds.</summary>
public sealed record BrelkDecodedJOT(string? iss, string? sub, string? iat, string? exp);

/// <summary>What the replies to a sign-in and to a renewal have in common. The token is read, never verified.</summary>
public class BrelkAuthData
{
    /// <summary>The service's clock, in Unix milliseconds.</summary>
    public string? timestamp;

    private BrelkDecodedJOT? m_payload;

    public void DecodeJOT(string? accessToken) =>
        m_payload = accessToken?.Split('.') is [_, var payload, _, ..] && Base64Url.IsValid(payload)
            ? JSONHelper.Parse<BrelkDecodedJOT>(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(payload)))
            : null;

    /// <summary>In Unix milliseconds, or 0 when the reply does not say.</summary>
    public long GetServerTime()
    {
        if (string.IsNullOrEmpty(timestamp))
            return 0;
        if (!long.TryParse(timestamp, CultureInfo.InvariantCulture, out var time))
            EngineLog.Error("Can't parse");
        return time;
    }

    public string GetUserID() => m_payload?.sub ?? "";

    public string? GetIssueTime() => m_payload?.iat;

    public string? GetExpirationTime() => m_payload?.exp;

    /// <summary>Null unless both times are whole numbers.</summary>
    public (int Issued, int Expires)? GetLifetime() =>
        int.TryParse(GetIssueTime(), CultureInfo.InvariantCulture, out var issued)
        && int.TryParse(GetExpirationTime(), CultureInfo.InvariantCulture, out var expires)
            ? (issued, expires)
            : null;

    protected static T? Decoded<T>(T reply, string? accessToken) where T : BrelkAuthData
    {
        reply.DecodeJOT(accessToken);
        return reply.IsValid() ? reply : null;
    }

    // The user id becomes part of the save file's name. One that cannot name it, such as one that leads to another folder,
    // would leave the game unable to save anything.
    public virtual bool IsValid() => m_payload is not null && InventoryController.CanNameFile(GetUserID());
}

/// <summary>The reply to a sign-in.</summary>
public sealed class BrelkAuthLoginResponse : BrelkAuthData
{
    public string? access_token;

    public string? refresh_token;

    /// <summary>The account's guest credential.</summary>
    public string? credential;

    /// <summary>In Unix seconds.</summary>
    public long userCreationDateTime;

    public override bool IsValid() => base.IsValid() && !string.IsNullOrEmpty(refresh_token);

    /// <summary>The reply with its token decoded, or null when it cannot be used.</summary>
    public static BrelkAuthLoginResponse? Read(string text) =>
        JSONHelper.Parse<BrelkAuthLoginResponse>(text) is { } reply ? Decoded(reply, reply.access_token) : null;
}

/// <summary>The reply to a renewal of the access token.</summary>
public sealed class BrelkAuthRefreshResponse : BrelkAuthData
{
    public string? access_token;

    public override bool IsValid() => base.IsValid() && !string.IsNullOrEmpty(access_token);

    /// <inheritdoc cref="BrelkAuthLoginResponse.Read"/>
    public static BrelkAuthRefreshResponse? Read(string text) =>
        JSONHelper.Parse<BrelkAuthRefreshResponse>(text) is { } reply ? Decoded(reply, reply.access_token) : null;
}
