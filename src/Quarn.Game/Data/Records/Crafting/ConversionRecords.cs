namespace Quarn.Game.Data.Records.Crafting;

/// <summary>A trade of one item for another, or for a roll of a reward group.</summary>
public sealed class RDItemConverter : RDResearchable
{
    public string? readableName { get; set; }

    [Required, ItemReference]
    public string inputItemRef { get; set; } = "";

    /// <summary>When set, the trade gives a roll of <see cref="rewardGroup"/> in place of the output item.</summary>
    public string? overrideReadableName { get; set; }

    public string? overrideButtonName { get; set; }

    public long inputItemQuantity { get; set; }

    /// <summary>Replaces the input quantity. Its level is the quantity of the sub tab's tag.</summary>
    [EntityReference(nameof(RDFormula))]
    public string? overrrideInputFormula { get; set; }

    [ItemReference]
    public string? outputItemRef { get; set; }

    public long outputItemQuantity { get; set; }

    [EntityReference(nameof(RDGlobalScaler))]
    public string? globalScaler { get; set; }

    [EntityReference(nameof(RDGlobalScaler))]
    public List<string>? miniEventScalers { get; set; }

    /// <summary>Replaces the output quantity. Its level is the quantity of the sub tab's tag.</summary>
    [EntityReference(nameof(RDFormula))]
    public string? overrrideOutputFormula { get; set; }

    [EntityReference(nameof(RDSubTab))]
    public string? subTab { get; set; }

    [EntityReference("RDRewardGroup")]
    public string? rewardGroup { get; set; }
}

/// <summary>Turns one item into another whenever the game loads.</summary>
public sealed class RDAutoConversion : BaseEntityDocument
{
    [Required, ItemReference]
    public string inputItemRef { get; set; } = "";

    [Required, ItemReference]
    public string outputItemRef { get; set; } = "";

    /// <summary>Output for each unit of input.</summary>
    public double conversionRate { get; set; } = 1;

    /// <summary>Lower is applied first.</summary>
    public sbyte orderPriority { get; set; }

    public long amountToLeave { get; set; }
}
