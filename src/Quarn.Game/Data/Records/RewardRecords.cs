namespace Quarn.Game.Data.Records;

/// <summary>How rare a drop is.</summary>
public enum EDropTier
{
    common,
    rare,
    epic,
    legendary,
}

/// <summary>An amount of one item that can be granted.</summary>
public sealed class RDReward : BaseEntityDocument
{
    /// <summary>How many rewards of a chain of alternatives are looked at.</summary>
    public const int c_maxNestedAltRewardSize = 10;

    [Required(allowEmpty: true), ItemReference]
    public string itemName { get; set; } = "";

    public long quantityMin { get; set; } = 1;

    public long quantityMax { get; set; } = 1;

    /// <summary>Against the other rewards of a random choice.</summary>
    public int weight { get; set; } = 1;

    public float percentChance { get; set; } = 100;

    /// <summary>The quantity by how often the quest has been repeated.</summary>
    [EntityReference(nameof(RDFormula))]
    public string? quantityFormula { get; set; }

    /// <summary>The product whose capacity <see cref="maxCapPercent"/> is taken of.</summary>
    [EntityReference(nameof(RDRecipe))]
    public string itemForMaxCap { get; set; } = "";

    public float maxCapPercent { get; set; }

    /// <summary>Given instead when the item is one of a kind and already owned.</summary>
    [EntityReference(nameof(RDReward))]
    public string? altReward { get; set; }

    public bool dontDisplayToUser { get; set; }

    [EntityReference(nameof(RDGlobalScaler))]
    public string? globalScaler { get; set; }

    /// <summary>Applied after the global scaler.</summary>
    [EntityReference(nameof(RDGlobalScaler))]
    public List<string>? miniEventScalers { get; set; }
}

/// <summary>Rewards that are granted together.</summary>
public sealed class RDRewardGroup : BaseEntityDocument
{
    public RDRewardGroup() { }

    public RDRewardGroup(string reference) => this.reference = reference;

    /// <summary>All of these are granted.</summary>
    [Required(allowEmpty: true), EntityReference(nameof(RDReward))]
    public List<string>? rewards { get; set; }

    /// <summary>Exactly one of these is granted, chosen by weight.</summary>
    [Required(allowEmpty: true), EntityReference(nameof(RDReward))]
    public List<string>? randomRewards { get; set; }

    [EntityReference(nameof(RDTierDropSet))]
    public string? tierDropSet { get; set; }

    [EntityReference(nameof(RDTierDropRate))]
    public string? tierDropRate { get; set; }
}

/// <summary>How many rewards are drawn from a tier drop set, and from which tiers.</summary>
public sealed class RDTierDropRate : BaseEntityDocument
{
    /// <summary>One reward of each listed tier always drops.</summary>
    public List<EDropTier> requiredRewards { get; set; } = [];

    public int randomToDropMin { get; set; } = 1;

    /// <summary>Exclusive, so the defaults always give one random drop.</summary>
    public int randomToDropMax { get; set; } = 2;

    public int commonWeight { get; set; } = 1;

    public int rareWeight { get; set; } = 1;

    public int epicWeight { get; set; } = 1;

    public int legendaryWeight { get; set; } = 1;
}

/// <summary>The rewards of each tier to choose from.</summary>
public sealed class RDTierDropSet : BaseEntityDocument
{
    [EntityReference(nameof(RDReward))]
    public List<string> commonRewards { get; set; } = [];

    [EntityReference(nameof(RDReward))]
    public List<string> rareRewards { get; set; } = [];

    [EntityReference(nameof(RDReward))]
    public List<string> epicRewards { get; set; } = [];

    [EntityReference(nameof(RDReward))]
    public List<string> legendaryRewards { get; set; } = [];
}

/// <summary>A reward group whose quantities depend on a value, such as a rank on a leaderboard.</summary>
public sealed class RDRewardScaleSet : BaseEntityDocument
{
    public RDRewardScaleSet() { }

    public RDRewardScaleSet(string reference) => this.reference = reference;

    [Required(allowEmpty: true), EntityReference(nameof(RDRewardGroup))]
    public string? rewardGroup { get; set; }

    /// <summary>The ranges should neither overlap nor leave gaps.</summary>
    [Required, EntityReference(nameof(RDScaleSetEntry))]
    public List<string>? scaleSetEntries { get; set; }
}
