namespace Quarn.Game.Data.Records;

/// <summary>An item that opens a feature. It is researched or bought, or granted once all its conditions hold.</summary>
public sealed class RDUnlocker : RDResearchable
{
    public const string c_profileUnlockerRef = "profile_unlocker";

    public EUnlockType unlockType { get; set; }

    [EntityReference(nameof(RDCondition))]
    public List<string>? conditions { get; set; }

    /// <summary>For <see cref="EUnlockType.Recipe"/>: the recipe's product.</summary>
    [EntityReference(nameof(RDRecipe))]
    public string? recipeRef { get; set; }

    [EntityReference(nameof(RDItemConverter))]
    public string? itemConverterRef { get; set; }

    /// <summary>For the types that open a recipe's upgrades: the category of the recipes.</summary>
    public string? category { get; set; }

    /// <summary>Granted on the first gain.</summary>
    [EntityReference("RDRewardGroup")]
    public string? rewardGroup { get; set; }
}

/// <summary>Holds while the player has at least so many of an item.</summary>
public sealed class RDCondition : BaseEntityDocument
{
    [Required, ItemReference]
    public string? itemRef { get; set; }

    public long itemQuantity { get; set; }
}
