namespace Quarn.Services.Scoreboard;

/// <summary>A board as the game defines it in each request and expects it echoed; its times are Unix seconds.</summary>
public sealed record Board(
    string name, int startTime = -1, int endTime = -1, int? expiresAt = -1, string? typeId = "TIME", string? source = "");

/// <summary>A player's place on a board: ranks count from 1, and 0 means unplaced. The data is the game's display text.</summary>
public sealed record Standing(string entityId, string? data = "", long score = 0, int rank = 0);
