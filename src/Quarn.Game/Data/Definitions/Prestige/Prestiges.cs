namespace Quarn.Game.Data.Definitions.Prestige;

/// <summary>An upgrade that is bought with prestige tokens and kept for good. Its texts are those of its upgradable.</summary>
public sealed class Prestiges : ItemDefinition<RDPrestiges>
{
    public Upgradable? upgradable { get; private set; }

    public override string? readableItemName => upgradable!.readableItemName;

    public override string? description => upgradable!.description;

    public override string? researchInfoText => description;

    public override string? infoImageSource => upgradable!.infoImageSource;

    /// <summary>Overrides how the upgradable shows its amounts, whoever else uses it.</summary>
    public void Setup(RuntimeDataCache<Upgradable, RDUpgradable> upgradablesCache)
    {
        upgradable = upgradablesCache.FindOrCreate(m_referenceData.upgradeable);
        upgradable?.SetupNumericParameters(ENumericDisplayType.None, m_referenceData.allowAmountDecimal);
    }
}
