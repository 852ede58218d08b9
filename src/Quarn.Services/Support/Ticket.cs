namespace Quarn.Services.Support;

/// <summary>What a player wrote in the feedback form.</summary>
public sealed record Ticket(
    string text, string? name = "", string? email = "", string? category = "", string? subject = "",
    string? game_name = "", string? platform = "", string? version = "");
