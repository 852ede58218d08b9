namespace Quarn.Game.Data.Records.Fighting;

/// <summary>One action of a fighter. A levellable value is a formula of the ability's level, and overrides its constant.</summary>
public sealed class RDAbility : BaseEntityDocument
{
    public const int c_maxCostResources = 3;

    public bool giveAbilityOnAcquireAmmo { get; set; } = true;

    /// <summary>Each use consumes one.</summary>
    [MultiEntityReference(nameof(RDRecipe), nameof(RDTag))]
    public string? ammo { get; set; }

    public string readableName { get; set; } = "";

    public string readableAmmoName { get; set; } = "";

    public string description { get; set; } = "";

    [MultiEntityReference(nameof(RDDiffHealth), nameof(RDBuff))]
    public List<string>? friendlyEffects { get; set; }

    [MultiEntityReference(nameof(RDDiffHealth), nameof(RDBuff))]
    public List<string>? enemyEffects { get; set; }

    [MultiEntityReference(nameof(RDDiffHealth), nameof(RDBuff))]
    public List<string>? startingZoneEffects { get; set; }

    [MultiEntityReference(nameof(RDDiffHealth), nameof(RDBuff))]
    public List<string>? startingSceneEffects { get; set; }

    public float cooldownInSeconds { get; set; }

    public float castTimeInSeconds { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableCooldownInSeconds { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableCastTimeInSeconds { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableAccuracy { get; set; }

    /// <summary>What one level costs.</summary>
    [EntityReference(nameof(RDCostResource))]
    public List<string> costResources { get; set; } = [];

    /// <summary>At 0 it has no levels.</summary>
    public int maxLevel { get; set; }

    /// <summary>The channel follows the cast.</summary>
    public float channelTimeInSeconds { get; set; }

    /// <summary>What is above 100 cancels as much of the target's dodge.</summary>
    public float accuracyPercent { get; set; } = 100;

    public bool ignoresDodge { get; set; }

    public bool executeFriendlyEffectsOnDodge { get; set; }

    public bool interruptable { get; set; } = true;

    public bool channelingInterruptable { get; set; } = true;

    /// <summary>For monsters; the player's bar always shows.</summary>
    public bool showCastingBar { get; set; } = true;

    [EntityReference(nameof(RDAbility))]
    public string? channelEndAbility { get; set; }

    /// <summary>Used when the fighter dies.</summary>
    [EntityReference(nameof(RDAbility))]
    public string? deathAbility { get; set; }

    /// <summary>Used when the fighter takes damage.</summary>
    [EntityReference(nameof(RDAbility))]
    public string? damageAbility { get; set; }

    [EntityReference(nameof(RDTag))]
    public string? tag { get; set; }
}

/// <summary>How abilities are taken from a group: all in turn, or one at random.</summary>
public enum EAbilityBehavior
{
    InOrder,
    Random,
}

/// <summary>Abilities that a monster uses before it picks another group.</summary>
public sealed class RDAbilityGroup : BaseEntityDocument
{
    [EntityReference(nameof(RDAbility))]
    public List<string>? abilities { get; set; }

    public EAbilityBehavior abilityBehavior { get; set; }

    /// <summary>Against the monster's other groups; at 0 it is never picked.</summary>
    public int weight { get; set; }
}
