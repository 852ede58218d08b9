namespace Quarn.Game.Data.Definitions.Profile;

/// <summary>A picture for the player's profile.</summary>
public sealed class Badge : ItemDefinition<RDBadge>
{
    public string readableName => m_referenceData.readableName;

    public override string readableItemName => readableName;

    /// <summary>The name of a packaged badge image.</summary>
    public string imageSource => m_referenceData.imageSource;
}
