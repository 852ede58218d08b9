using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Records.Crafting;

/// <summary>An upgrade with levels. The level is the quantity that the player holds of its reference.</summary>
public sealed class RDUpgradable : BaseEntityDocument
{
    /// <summary>Costs in several items, which replace <see cref="costItemRef"/> and <see cref="costFormula"/>.</summary>
    [EntityReference(nameof(RDCostResource))]
    public List<string>? costResources { get; set; } = [];

    /// <summary>What must be held, but is not spent, to buy a level.</summary>
    [EntityReference(nameof(RDCostResource))]
    public List<string>? levelGates { get; set; } = [];

    [Required, EntityReference(nameof(RDFormula))]
    public string? amountFormula { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? costFormula { get; set; }

    [EntityReference(nameof(RDSubTab))]
    public string? researchableSubTab { get; set; }

    [EntityReference(nameof(RDSection))]
    public string? section { get; set; }

    [ItemReference]
    public string? costItemRef { get; set; }

    /// <summary>0 is no limit.</summary>
    public long maxLevel { get; set; }

    public EBuyType buyType { get; set; }

    public string? buyName { get; set; } = "";

    public ENumericDisplayType amountDisplayType { get; set; }

    public string? researchInfoText { get; set; }

    public GDSoundEvents.EventKey upgradeClickSoundEventOverride { get; set; }

    /// <summary>For the click that reaches a bonus step.</summary>
    public GDSoundEvents.EventKey bonusUpgradeClickSoundEventOverride { get; set; }
}

/// <summary>An amount of one item, by level.</summary>
public sealed class RDCostResource : BaseEntityDocument
{
    [Required, ItemReference]
    public string itemRef { get; set; } = "";

    [Required, EntityReference(nameof(RDFormula))]
    public string? formula { get; set; }
}

/// <summary>Changes quantities by a formula of an upgradable's level.</summary>
public sealed class RDGlobalScaler : BaseEntityDocument
{
    /// <summary>What is done to a quantity with the formula's value.</summary>
    public enum ScalerOperation
    {
        Add = 0,
        Subtract = 1,
        Divide = 2,
        Multiply = 3,
    }

    [Required, EntityReference(nameof(RDUpgradable))]
    public string? upgradable { get; set; }

    [Required, EntityReference(nameof(RDFormula))]
    public string? scalingFormula { get; set; }

    public ScalerOperation scalerOperation { get; set; }
}

/// <summary>A range of values, such as ranks, and how many times it earns a reward group. Both bounds are in the range.</summary>
public sealed class RDScaleSetEntry : BaseEntityDocument
{
    public int lowerBound { get; set; }

    public int upperBound { get; set; }

    /// <summary>Given in place of the set's own group.</summary>
    [EntityReference("RDRewardGroup")]
    public string? overrideRewardGroup { get; set; }

    public long scalar { get; set; } = 1;
}
