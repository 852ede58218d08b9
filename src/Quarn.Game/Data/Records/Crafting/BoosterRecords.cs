namespace Quarn.Game.Data.Records.Crafting;

/// <summary>Speeds one recipe up for a time.</summary>
public sealed class RDSpeedBooster : BaseEntityDocument
{
    public int durationInSeconds { get; set; }

    public long speedUpPercent { get; set; }

    [EntityReference(nameof(RDSpeedBoosterReward))]
    public List<string>? onUseRewards { get; set; }

    /// <summary>Spent on each use.</summary>
    [Required, ItemReference]
    public string costItem { get; set; } = "";

    public long costAmount { get; set; }

    public string? readableName { get; set; }

    public string? infoText { get; set; }
}

/// <summary>What using a booster gives besides speed.</summary>
public sealed class RDSpeedBoosterReward : BaseEntityDocument
{
    public bool visible { get; set; } = true;

    [Required, EntityReference("RDRewardGroup")]
    public string? rewardGroup { get; set; }

    /// <summary>When set, only a boost of this recipe earns the rewards.</summary>
    [EntityReference(nameof(RDRecipe))]
    public string? recipe { get; set; }
}

/// <summary>What a piece of equipment changes in a recipe; pieces store the number.</summary>
public enum EEquipmentEffect
{
    RecipeMaxCapPercent = 101,
    RecipeSpeedPercent = 103,
    RecipeVolumeAmount = 104,
}

/// <summary>A kind of equipment, of which every piece rolls its own amounts.</summary>
public sealed class RDEquipment : BaseEntityDocument
{
    public string? readableName { get; set; }

    public string? description { get; set; }

    [Required, EntityReference(nameof(RDEquipmentEffect))]
    public List<string>? effects { get; set; }

    /// <summary>At 0 a piece cannot be dusted.</summary>
    public int dustOutputAmount { get; set; }
}

/// <summary>One effect of a kind of equipment. Its amount is a whole number below <see cref="maxAmount"/>.</summary>
public sealed class RDEquipmentEffect : BaseEntityDocument
{
    public EEquipmentEffect effect { get; set; } = EEquipmentEffect.RecipeSpeedPercent;

    /// <summary>The recipe that it changes.</summary>
    [Required, EntityReference(nameof(RDRecipe))]
    public string parameter1 { get; set; } = "";

    public double minAmount { get; set; }

    public double maxAmount { get; set; }
}
