using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Records.Crafting;

/// <summary>How a product is made. The reference is the product's; the recipe's own item has "_recipe" after it.</summary>
public sealed class RDRecipe : RDResearchable
{
    public string? readableName { get; set; } = "";

    /// <summary>The ingredients of one cycle.</summary>
    [EntityReference(nameof(RDRegent))]
    public List<string>? regents { get; set; } = [];

    /// <summary>Lower comes first.</summary>
    public sbyte displayPriority { get; set; }

    [EntityReference(nameof(RDSubTab))]
    public string? subTab { get; set; } = "";

    [Required, EntityReference(nameof(RDUpgradable))]
    public string? maxCapacity { get; set; }

    [Required, EntityReference(nameof(RDUpgradable))]
    public string? cyclesPerSecond { get; set; }

    /// <summary>Product per cycle.</summary>
    [Required, EntityReference(nameof(RDUpgradable))]
    public string? volume { get; set; }

    /// <summary>Seconds for which it runs by itself after a tap.</summary>
    [EntityReference(nameof(RDUpgradable))]
    public string? sustainTime { get; set; }

    /// <summary>The level of <see cref="sustainTime"/> from which it never stops.</summary>
    public long fullAutoSustainTimeLevel { get; set; } = 1;

    [EntityReference(nameof(RDUpgradable))]
    public string? bonusMaxCapacity { get; set; }

    [EntityReference(nameof(RDUpgradable))]
    public string? bonusCyclesPerSecond { get; set; }

    [EntityReference(nameof(RDUpgradable))]
    public string? bonusVolume { get; set; }

    /// <summary>The group in which its main upgrades are unlocked.</summary>
    public string? category { get; set; }

    /// <summary>The group in which its bonus upgrades are unlocked.</summary>
    public string? bonusCategory { get; set; }

    public GDSoundEvents.EventKey jobStartSoundEventOverride { get; set; }

    public GDSoundEvents.EventKey jobSustainSoundEventOverride { get; set; }

    /// <summary>Dust for each unit of the product.</summary>
    public int dustOutputAmount { get; set; }
}

/// <summary>An ingredient, and how much of it one cycle uses.</summary>
public sealed class RDRegent : BaseEntityDocument
{
    [Required, ItemReference]
    public string itemName { get; set; } = "";

    public long quantity { get; set; } = 1;
}

/// <summary>A named material, which nothing refers to.</summary>
public sealed class RDSubstance : BaseEntityDocument
{
    public string? readableName { get; set; }
}

/// <summary>The upgradables that tune production as a whole. The game reads the record "research".</summary>
public sealed class RDResearchSystem : BaseEntityDocument
{
    /// <summary>Seconds for which power holds after the button is let go.</summary>
    [Required, EntityReference(nameof(RDUpgradable))]
    public string? powerSustainTime { get; set; }

    /// <summary>The top speed of research.</summary>
    [Required, EntityReference(nameof(RDUpgradable))]
    public string? maxRate { get; set; }

    [Required, EntityReference(nameof(RDUpgradable))]
    public string? loadoutSlots { get; set; }

    /// <summary>Research slots.</summary>
    [Required, EntityReference(nameof(RDUpgradable))]
    public string? numSlots { get; set; }

    [Required, EntityReference(nameof(RDUpgradable))]
    public string? equipmentSlots { get; set; }

    [Required, EntityReference(nameof(RDUpgradable))]
    public string? powerGrowthRate { get; set; }

    /// <summary>Seconds in which power falls from full to nothing.</summary>
    [Required, EntityReference(nameof(RDUpgradable))]
    public string? powerDecayTime { get; set; }

    /// <summary>Percent added to the speed of every recipe.</summary>
    [Required, EntityReference(nameof(RDUpgradable))]
    public string? globalSpeedBoost { get; set; }

    [ItemReference]
    public string dustOutputItem { get; set; } = "";
}

/// <summary>The feel of the power button, and the sub tabs of its page. The game reads the record "power".</summary>
public sealed class RDPower : BaseEntityDocument
{
    /// <summary>Per second; counts only while <see cref="isPowerDecayUpgradable"/> is off.</summary>
    public float powerDecayRate { get; set; } = 0.1f;

    /// <summary>Seconds in which power comes to a halt.</summary>
    public float buttonDecelerationTime { get; set; } = 1;

    public float buttonPressSpeed { get; set; } = 8;

    public float buttonReleaseSpeed { get; set; } = 8;

    /// <summary>Thirtieths of a second for which a released button still counts as pressed.</summary>
    public int framesToTreatPowerAsPressed { get; set; } = 2;

    public bool isPowerGrowthConstant { get; set; } = true;

    public float powerGrowthTimeInSeconds { get; set; } = 1;

    public bool isPowerDecayUpgradable { get; set; } = true;

    public float sliderRateToHideTapAndHoldText { get; set; } = 0.5f;

    [EntityReference(nameof(RDSubTab))]
    public string? powerSubTab { get; set; }

    [EntityReference(nameof(RDSubTab))]
    public string? equipmentSubTab { get; set; }

    [EntityReference(nameof(RDSubTab))]
    public string? prestigeSubTab { get; set; }
}
