/*
 * Holds the terms of a trade. Item references, names and quantities are read from the reference
 * record on each access, while Setup turns the record's other references into linked objects.
 * Setup therefore needs the record in place, and until it runs the formulas and the reward group
 * are null. The input quantity is the record's plain number, but the output quantity passes
 * through the scalers at each read.
 */
namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>A trade of one item for another, or for a roll of a reward group.</summary>
public sealed class ItemConverter : ResearchableRuntimeData<RDItemConverter, ItemConverterItem>
{
    public ItemConverter() => m_buyRefDataType = EBuyRefDataType.ItemConverter;

    public Formula? overrrideInputFormula { get; private set; }

    public Formula? overrideOutputFormula { get; private set; }

    public RewardGroup? rewardGroup { get; private set; }

    /// <summary>
    /// Starts as a container built from nulls, so outputItemQuantity has an object to call even
    /// before Setup replaces it.
    /// </summary>
    public GlobalScalerContainer globalScalers { get; private set; } = new(null, null);

    public string? readableName => m_referenceData.readableName;

    /// <summary>When set, the trade gives a roll of <see cref="rewardGroup"/> in place of the output item.</summary>
    public string? overrideReadableName => m_referenceData.overrideReadableName;

    public string? overrideButtonName => m_referenceData.overrideButtonName;

    public string inputItemRef => m_referenceData.inputItemRef;

    public long inputItemQuantity => m_referenceData.inputItemQuantity;

    public string? outputItemRef => m_referenceData.outputItemRef;

    /// <summary>With the scalers applied.</summary>
    public long outputItemQuantity => globalScalers.ApplyScalerValue(m_referenceData.outputItemQuantity);

    public void Setup(
        RuntimeDataCache<SubTab, RDSubTab> subTabs,
        RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups,
        RuntimeDataCache<Section, RDSection> sections,
        FormulaDataCache formulas)
    {
        var record = m_referenceData;
        subTab = subTabs.FindOrCreate(record.subTab);
        // Both sections come from the same cache but from separate references, so they may differ.
        section = sections.FindOrCreate(record.sectionRef);
        researchableSection = sections.FindOrCreate(record.researchableSectionRef);
        rewardGroup = rewardGroups.FindOrCreate(record.rewardGroup);
        overrrideInputFormula = formulas.FindOrCreate(record.overrrideInputFormula);
        overrideOutputFormula = formulas.FindOrCreate(record.overrrideOutputFormula);
        globalScalers = GlobalScalerContainer.GenerateGlobalScalerContainer(record.globalScaler, record.miniEventScalers);
    }
}
