namespace Quarn.Services.Messages;

/// <summary>What a message says, and the reward it carries, if any.</summary>
public sealed record Message(string Subject, string Body)
{
    public string From { get; init; } = "Quarn Foundry";

    public string RewardItem { get; init; } = "";

    public int RewardAmount { get; init; }

    /// <summary>Where the reward came from, as the game's analytics will report it.</summary>
    public string Source { get; init; } = "operator";
}

/// <summary>A message in a player's mailbox.</summary>
public sealed record DeliveredMessage(string Id, Message Content, DateTimeOffset ExpiresAt, bool IsRead);
