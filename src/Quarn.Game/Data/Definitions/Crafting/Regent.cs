namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>An ingredient, and how much of it one cycle uses.</summary>
public sealed class Regent : RuntimeData<RDRegent>
{
    private RecordHint m_stock;

    public string itemName => m_referenceData.itemName;

    public long quantity => m_referenceData.quantity;

    /// <summary>The recipe that makes the ingredient, if any: linked once, since every step of a catch-up asks.</summary>
    public Recipe? producer { get; set; }

    /// <summary>How much of the ingredient the player holds, which the recipes ask in every step of a catch-up.</summary>
    public long QuantityHeld(InventoryController inventory) => inventory.QuantityOfItem(itemName, ref m_stock);
}

/// <summary>A named material.</summary>
public sealed class Substance : RuntimeData<RDSubstance>
{
    public string? readableName => m_referenceData.readableName;
}
