using System.Text.Json.Serialization;

namespace Quarn.Game.Core.Auth.Api;

/// <summary>Signs a guest in. An empty credential asks for a new account.</summary>
public sealed record GuestCredentialRequest(string? credential);

/// <summary>Takes a guest credential off an account.</summary>
public sealed record GuestUnlinkRequest(string? credential, string? user_id);

/// <summary>Carries the one-time code of the games services.</summary>
public record GooglePlayCredentialRequest(string? auth_code);

/// <summary>Links the games services, by force even when they belong to another account.</summary>
public sealed record GooglePlayLinkRequest(string? auth_code, [property: JsonPropertyOrder(1)] bool force)
    : GooglePlayCredentialRequest(auth_code);

/// <summary>Carries the identity token of the other platform's sign-in.</summary>
public record AppleCredentialRequest(string? identity_token);

/// <summary>Links the other platform's sign-in, by force even when it belongs to another account.</summary>
public sealed record AppleLinkRequest(string? identity_token, [property: JsonPropertyOrder(1)] bool force)
    : AppleCredentialRequest(identity_token);

/// <summary>Takes the other platform's sign-in off an account.</summary>
public sealed record AppleUnlinkRequest(string? identity_token) : AppleCredentialRequest(identity_token);

/// <summary>Asks for a new access token.</summary>
public sealed record RefreshRequest(string? refresh_token);

/// <summary>Asks for a player's personal data to be erased.</summary>
public sealed record ScrubUserRequest(string? game_id, string? user_id);
