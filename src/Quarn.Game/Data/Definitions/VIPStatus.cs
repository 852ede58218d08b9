namespace Quarn.Game.Data.Definitions;

/// <summary>The item that counts a player's days as a VIP.</summary>
public sealed class VIPStatus : ItemDefinition<RDVIPStatus>
{
    public override string? readableItemName => m_referenceData.readableName;

    public override string? description => m_referenceData.description;
}
