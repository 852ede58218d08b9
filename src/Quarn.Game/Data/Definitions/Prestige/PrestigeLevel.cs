namespace Quarn.Game.Data.Definitions.Prestige;

/// <summary>The item that counts prestiges, and the sum of the tokens that the next one is worth.</summary>
public sealed class PrestigeLevel : ItemDefinition<RDPrestigeLevel>
{
    private LevelTerm m_machineLevel;
    private LevelTerm m_powerSpeed;
    private LevelTerm m_powerBonusSpeed;
    private LevelTerm m_powerSustain;
    private Formula? m_boostersFormula;
    private Formula? m_shardsFormula;
    private Formula? m_mTokensFormula;

    public string readableName => m_referenceData.readableName;
    public override string readableItemName => readableName;
    public string? prestigeTokensReference => m_referenceData.prestigeTokensReference;
    public string? shardsItemReference => m_referenceData.shardsItemReference;
    public string? mTokensItemReference => m_referenceData.mTokenItemReference;
    public IReadOnlyList<string> boosterItemReferences => m_referenceData.boosterItemReferences ?? [];
    public long currentPowerSpeedResearchLevel => m_powerBonusSpeed.Level;
    public long currentPowerSustainLevel => m_powerSustain.Level;

    public override void Initialize(RDPrestigeLevel record)
    {
        base.Initialize(record);
        var caches = QuarnGame.Get().dataCacheController;
        m_machineLevel = Term(record.machineLevelUpgradableReference, record.machineLevelFormula);
        m_powerSpeed = Term(record.powerSpeedReference, record.powerSpeedFormula);
        m_powerBonusSpeed = Term(record.powerBonusSpeedSustainReference, record.powerBonusSpeedResearchFormula);
        m_powerSustain = Term(record.powerSustainReference, record.powerSustainFormula);
        m_boostersFormula = Link(record.boostersFormula, caches.formulaCache.FindOrCreate);
        m_shardsFormula = Link(record.shardsFormula, caches.formulaCache.FindOrCreate);
        m_mTokensFormula = Link(record.mTokensFormula, caches.formulaCache.FindOrCreate);

        LevelTerm Term(string? upgradable, string? formula) =>
            new(Link(upgradable, caches.GetUpgradable), Link(formula, caches.formulaCache.FindOrCreate));

        T? Link<T>(string? name, Func<string, T?> find) where T : class => this.ResolveAll([name], find).FirstOrDefault();
    }

    /// <summary>A formula that the data lacks counts as 0.</summary>
    public long CalculateNumberOfPrestigeTokensToAward(long numberOfBoosters, long numberOfShards, long numberOfMTokens)
    {
        var tokens = m_machineLevel.Value * (m_powerSpeed.Value + m_powerBonusSpeed.Value + m_powerSustain.Value)
            + (m_boostersFormula?.Calculate(numberOfBoosters) ?? 0)
            + (m_shardsFormula?.Calculate(numberOfShards) ?? 0)
            + (m_mTokensFormula?.Calculate(numberOfMTokens) ?? 0);
        return Amount.Truncate(Math.Round(tokens, MidpointRounding.AwayFromZero));
    }

    private readonly record struct LevelTerm(Upgradable? Upgradable, Formula? Formula)
    {
        public long Level => Upgradable?.currentLevel ?? 0;

        public double Value => Formula?.Calculate(Level) ?? 0;
    }
}
