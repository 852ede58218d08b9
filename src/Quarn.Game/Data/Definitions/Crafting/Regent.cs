namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>An ingredient, and how much of it one cycle uses.</summary>
public sealed class Regent : RuntimeData<RDRegent>
{
    public string itemName => m_referenceData.itemName;

    public long quantity => m_referenceData.quantity;
}

/// <summary>A named material.</summary>
public sealed class Substance : RuntimeData<RDSubstance>
{
    public string? readableName => m_referenceData.readableName;
}
