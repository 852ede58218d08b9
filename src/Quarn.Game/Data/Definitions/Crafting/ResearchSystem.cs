/*
 * Links the upgrades behind power, research and slot counts, and reads their current amounts on
 * demand. Initialize passes each of the record's references through Adopt, which looks the upgrade
 * up in the shared data cache and sets how its numbers are displayed. The upgrade properties are
 * null before that, so the getters must not be called earlier. Amounts are not stored here, so
 * each getter asks the upgrade again.
 */
namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>The upgrades that tune production as a whole: power, research and the numbers of slots.</summary>
public sealed class ResearchSystem : ItemDefinition<RDResearchSystem>
{
    /// <summary>
    /// Also what readableItemName returns, so a change here changes that name too.
    /// </summary>
    public const string c_researchResourceName = "research";

    public Upgradable powerSustainTime { get; private set; } = null!;

    public Upgradable powerGrowthRate { get; private set; } = null!;

    public Upgradable powerDecayTime { get; private set; } = null!;

    public Upgradable maxRateUpgradable { get; private set; } = null!;

    public Upgradable loadoutSlots { get; private set; } = null!;

    public Upgradable researchSlots { get; private set; } = null!;

    public Upgradable equipmentSlots { get; private set; } = null!;

    public Upgradable globalPrestigeSpeedBoost { get; private set; } = null!;

    /// <summary>The top speed of research.</summary>
    public long maxRate => maxRateUpgradable.calculatedAmountLong;

    public string dustOutputItem => m_referenceData.dustOutputItem;

    public override string readableItemName => c_researchResourceName;

    public override void Initialize(RDResearchSystem referenceData)
    {
        base.Initialize(referenceData);
        powerSustainTime = Adopt(referenceData.powerSustainTime, ENumericDisplayType.TimeFromSeconds);
        // The growth rate alone is set up to allow decimals; the other upgrades keep the default
        // of none.
        powerGrowthRate = Adopt(referenceData.powerGrowthRate, ENumericDisplayType.AccelerationFromSeconds, allowDecimals: true);
        powerDecayTime = Adopt(referenceData.powerDecayTime, ENumericDisplayType.TimeFromSeconds);
        maxRateUpgradable = Adopt(referenceData.maxRate);
        loadoutSlots = Adopt(referenceData.loadoutSlots);
        researchSlots = Adopt(referenceData.numSlots);
        equipmentSlots = Adopt(referenceData.equipmentSlots);
        globalPrestigeSpeedBoost = Adopt(referenceData.globalSpeedBoost);
    }

    public double GetPowerSustainTime() => powerSustainTime.calculatedAmount;

    public int GetNumResearchSlots() => BrelkMath.ToInt(researchSlots.calculatedAmount);

    public int GetLoadoutSlotCount() => BrelkMath.ToInt(loadoutSlots.calculatedAmount);

    public int GetEquipmentSlotCount() => BrelkMath.ToInt(equipmentSlots.calculatedAmount);

    /// <summary>In percent.</summary>
    public double GetPrestigeGlobalSpeedBoost() => globalPrestigeSpeedBoost.calculatedAmount;

    /// <summary>
    /// An upgrade adopted without a display type gets None, as the slot counts do.
    /// </summary>
    private Upgradable Adopt(
        string? upgradableRef, ENumericDisplayType display = ENumericDisplayType.None, bool allowDecimals = false)
    {
        // The reference may be null by its type, but the result may not: a null upgrade would
        // throw on the next line, so the data must give every one.
        var upgradable = QuarnGame.Get().dataCacheController.GetUpgradable(upgradableRef)!;
        upgradable.SetupNumericParameters(display, allowDecimals);
        return upgradable;
    }
}
