/*
 * Works out the prestige token award from the current levels of four upgradables and from three
 * quantities that the caller supplies. Initialize resolves the upgradables and formulas once, from
 * the shared data caches, and must run before a level is read or an award is calculated. The
 * upgradables are kept as live objects, so each calculation uses the levels of that moment.
 * Nothing is granted or spent here; the caller gets only a number.
 */
namespace Quarn.Game.Data.Definitions.Prestige;

/// <summary>The item that counts prestiges, and the sum of the tokens that the next one is worth.</summary>
public sealed class PrestigeLevel : ItemDefinition<RDPrestigeLevel>
{
    private Upgradable m_machineLevelUpgradable = null!;
    private Upgradable m_powerSpeedUpgradable = null!;
    private Upgradable m_powerBonusSpeedUpgradable = null!;
    private Upgradable m_powerSustainUpgradable = null!;
    private Formula m_machineLevelFormula = null!;
    private Formula m_powerSpeedFormula = null!;
    private Formula m_powerBonusSpeedFormula = null!;
    private Formula m_powerSustainFormula = null!;
    private Formula m_boostersFormula = null!;
    private Formula m_shardsFormula = null!;
    private Formula m_mTokensFormula = null!;

    public string readableName => m_referenceData.readableName;
    public override string readableItemName => readableName;
    public string? prestigeTokensReference => m_referenceData.prestigeTokensReference;
    public string? shardsItemReference => m_referenceData.shardsItemReference;
    public string? mTokensItemReference => m_referenceData.mTokenItemReference;
    public List<string>? boosterItemReferences => m_referenceData.boosterItemReferences;
    /// <summary>
    /// Reads the bonus speed upgradable, not the one behind the power speed formula.
    /// </summary>
    public long currentPowerSpeedResearchLevel => m_powerBonusSpeedUpgradable.currentLevel;
    public long currentPowerSustainLevel => m_powerSustainUpgradable.currentLevel;

    /// <summary>Every formula and upgradable that the record names must exist.</summary>
    public override void Initialize(RDPrestigeLevel record)
    {
        base.Initialize(record);
        var caches = QuarnGame.Get().dataCacheController;
        // The null-forgiving operator only quiets the compiler: a reference that resolves to
        // nothing is not noticed here, but fails when its level is first read.
        m_machineLevelUpgradable = caches.GetUpgradable(record.machineLevelUpgradableReference)!;
        m_powerSpeedUpgradable = caches.GetUpgradable(record.powerSpeedReference)!;
        m_powerBonusSpeedUpgradable = caches.GetUpgradable(record.powerBonusSpeedSustainReference)!;
        m_powerSustainUpgradable = caches.GetUpgradable(record.powerSustainReference)!;
        var formulas = caches.formulaCache;
        m_machineLevelFormula = formulas.FindOrCreate(record.machineLevelFormula)!;
        m_powerSpeedFormula = formulas.FindOrCreate(record.powerSpeedFormula)!;
        m_powerBonusSpeedFormula = formulas.FindOrCreate(record.powerBonusSpeedResearchFormula)!;
        m_powerSustainFormula = formulas.FindOrCreate(record.powerSustainFormula)!;
        m_boostersFormula = formulas.FindOrCreate(record.boostersFormula)!;
        m_shardsFormula = formulas.FindOrCreate(record.shardsFormula)!;
        m_mTokensFormula = formulas.FindOrCreate(record.mTokensFormula)!;
    }

    /// <summary>
    /// Changes no state, so it can be called for a preview as often as needed. The three quantities
    /// are passed in rather than read from the inventory.
    /// </summary>
    public long CalculateNumberOfPrestigeTokensToAward(long numberOfBoosters, long numberOfShards, long numberOfMTokens)
    {
        var machineLevel = m_machineLevelFormula.Calculate(m_machineLevelUpgradable.currentLevel);
        var powerSpeed = m_powerSpeedFormula.Calculate(m_powerSpeedUpgradable.currentLevel);
        var powerBonusSpeed = m_powerBonusSpeedFormula.Calculate(m_powerBonusSpeedUpgradable.currentLevel);
        var powerSustain = m_powerSustainFormula.Calculate(m_powerSustainUpgradable.currentLevel);
        // Machine level multiplies the sum of the three power terms, while boosters, shards and
        // mTokens are added afterwards and are not scaled by it. With formula results of 2 for the
        // machine, 3, 1 and 0.5 for power, and 1.5, 0 and 0 for the rest, this gives 2 * 4.5 + 1.5
        // = 10.5.
        var tokens = machineLevel * (powerSpeed + powerBonusSpeed + powerSustain)
            + m_boostersFormula.Calculate(numberOfBoosters)
            + m_shardsFormula.Calculate(numberOfShards)
            + m_mTokensFormula.Calculate(numberOfMTokens);
        // Rounding comes before the conversion to a whole number, and halves go away from zero:
        // 10.5 becomes 11, where the default rounding of .NET would give 10.
        return Amount.Truncate(Math.Round(tokens, MidpointRounding.AwayFromZero));
    }
}
