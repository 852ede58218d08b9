using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Records.Fighting;

/// <summary>Whom an effect reaches.</summary>
public enum ETargetType
{
    Individual,
}

/// <summary>What an ability, a scene or a choice does to a fighter. A levellable value overrides its constant.</summary>
public abstract class RDAbilityEffect : BaseEntityDocument
{
    public bool isChanneled { get; set; }

    /// <summary>At 0 it triggers every frame of the channel.</summary>
    public float channelTickIntervalInSeconds { get; set; }

    public ETargetType targetType { get; set; }

    [EntityReference(nameof(RDHealthType))]
    public List<string> healthTypes { get; set; } = [];
}

/// <summary>A condition that lasts, stacks and carries status effects.</summary>
public sealed class RDBuff : RDAbilityEffect
{
    [MultiEntityReference(
        nameof(RDStatusEffectStun), nameof(RDStatusEffectReflectDamage), nameof(RDStatusEffectStatModifier),
        nameof(RDStatusEffectImmuneToBuff))]
    public List<string>? statusEffects { get; set; }

    public string icon { get; set; } = "";

    public float iconColorR { get; set; } = 1;

    public float iconColorG { get; set; } = 1;

    public float iconColorB { get; set; } = 1;

    /// <summary>At 0 it lasts for ever.</summary>
    public float durationInSeconds { get; set; }

    /// <summary>Overrides the seconds unless negative: 0 is for ever, 1 the current scene only.</summary>
    public int durationInSceneCount { get; set; } = -1;

    public int maxStacks { get; set; } = 1;

    public int stacksToApply { get; set; } = 1;

    [EntityReference(nameof(RDFormula))]
    public string? levellableDurationInSeconds { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableMaxStacks { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableStacksToApply { get; set; }

    public string readableName { get; set; } = "";

    /// <summary>Used at once, and again after every interval.</summary>
    [EntityReference(nameof(RDAbility))]
    public string? overtimeAbility { get; set; }

    public float overtimeAbilityTickInterval { get; set; } = 1;

    [EntityReference(nameof(RDAbility))]
    public string? buffEndAbility { get; set; }

    public bool shouldShowBuffIcon { get; set; } = true;

    public GDSoundEvents.EventKey buffAppliedSoundEventOverride { get; set; }
}

/// <summary>Damage or healing.</summary>
public sealed class RDDiffHealth : RDAbilityEffect
{
    public bool isDamage { get; set; }

    public long minDiff { get; set; }

    /// <summary>Never rolled, unless it equals the minimum.</summary>
    public long maxDiff { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableMinDiff { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableMaxDiff { get; set; }

    /// <summary>The amounts are percentages of the target's maximum health.</summary>
    public bool isPercentage { get; set; }

    /// <summary>The target's resistance to this type scales the amount.</summary>
    [EntityReference(nameof(RDTag))]
    public string? diffType { get; set; }

    public bool interrupts { get; set; }

    public GDSoundEvents.EventKey dealDamageSoundEventOverride { get; set; }

    /// <summary>An amount that ends below 0 acts the other way; otherwise it becomes 0.</summary>
    public bool canDoNegativeDiff { get; set; } = true;
}

/// <summary>How a monster's health bar is drawn.</summary>
public sealed class RDHealthType : BaseEntityDocument
{
    /// <summary>The bar fills as the monster dies.</summary>
    public bool isReverse { get; set; }

    public string deadText { get; set; } = "Dead";
}

/// <summary>Keeps a fighter from acting.</summary>
public sealed class RDStatusEffectStun : BaseEntityDocument;

/// <summary>Throws damage back at whoever dealt it.</summary>
public sealed class RDStatusEffectReflectDamage : BaseEntityDocument
{
    /// <summary>In percent.</summary>
    public float reflectChance { get; set; }

    public double damageMultiplier { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableReflectChance { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableDamageMultiplier { get; set; }
}

/// <summary>Raises or lowers a figure of a fighter.</summary>
public sealed class RDStatusEffectStatModifier : BaseEntityDocument
{
    public Stat stat { get; set; }

    /// <summary>Without one it applies to everything.</summary>
    [EntityReference(nameof(RDTag))]
    public string? modifiedType { get; set; }

    public double modifier { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? levellableModifier { get; set; }
}

/// <summary>Cures a buff and guards against it.</summary>
public sealed class RDStatusEffectImmuneToBuff : BaseEntityDocument
{
    /// <summary>Without one, every buff.</summary>
    [EntityReference(nameof(RDBuff))]
    public string? buff { get; set; }

    public string? cureMessage { get; set; }
}
