/*
 * Works out what an upgrade gives and costs at a level, and adds levels to it. Setup has to run
 * first, because it resolves the formulas, costs and gates that the record names and stores the
 * inventory. No level is kept here: each read asks the inventory, so after IncrementAmountBulk has
 * sent its transaction, amounts, costs and gates follow at the next read. GetBuyDisplayInfo joins
 * these with the sister's amount for display.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.UI.Sound;
using Quarn.Game.UI.Text;

namespace Quarn.Game.Data.Definitions;

/// <summary>
/// An upgrade with levels. Its level is the quantity held of its reference, so buying one is a transaction of +1.
/// </summary>
public sealed class Upgradable : RuntimeData<RDUpgradable>, IResearchable
{
    private const string c_upgradeEvent = "resource_upgrade";

    private Localizations m_localizationController = null!;
    private InventoryController m_inventoryController = null!;
    private WeakReference<Upgradable>? m_sisterUpgradable;
    private UpgradableItem? m_item;
    private Formula? m_amountFormula;
    private Formula? m_costFormula;
    /// <summary>
    /// Handed by ref to the inventory at each level lookup, which is why it cannot be readonly.
    /// </summary>
    private RecordHint m_level;

    public SubTab? subTab { get; set; }

    public SubTab? researchableSubTab { get; private set; }

    public Section? section { get; private set; }

    public Section? researchableSection { get; set; }

    public ENumericDisplayType amountDisplayType { get; private set; }

    /// <summary>Without decimals an amount is its formula's value rounded up.</summary>
    public bool allowAmountDecimals { get; private set; }

    public List<CostResource> costResources { get; private set; } = [];

    public List<CostResource> levelGates { get; private set; } = [];

    // Each recipe asks for several levels in each step of a catch-up.
    public long currentLevel => m_inventoryController.QuantityOfItem(reference, ref m_level);

    /// <summary>0 is no limit.</summary>
    public long maxLevel => m_referenceData.maxLevel;

    public double calculatedAmount => CalculateAmount(currentLevel);

    /// <summary>
    /// Takes no account of maxLevel: at level 10 of 10 it still gives the amount for 11.
    /// </summary>
    public double calculatedNextAmount => CalculateAmount(currentLevel + 1);

    /// <summary>
    /// The cut matters only with decimals allowed, where 2.7 becomes 2; otherwise CalculateAmount
    /// has already made the value whole.
    /// </summary>
    public long calculatedAmountLong => Amount.Truncate(calculatedAmount);

    public long calculatedNextAmountLong => Amount.Truncate(calculatedNextAmount);

    public bool isFormulaBonusType => m_amountFormula!.IsBonusType();

    public double bonusConstant => m_amountFormula!.bonusConstant;

    public string? costItemRef => m_referenceData.costItemRef;

    /// <summary>
    /// The price of the step from the current level to the next. Of several cost resources it
    /// covers only the first; GetCostsDict gives them all.
    /// </summary>
    public long costQuantity => costResources is [var first, ..] ? first.CalculateCost(currentLevel) : SingleCostAt(currentLevel);

    public EBuyType buyType => m_referenceData.buyType;

    public EBuyRefDataType buyRefDataType => EBuyRefDataType.Upgradable;

    public string? buyName => m_referenceData.buyName;

    public string? readableItemName => buyName;

    public string? description => researchInfoText;

    public string? researchInfoText => m_referenceData.researchInfoText;

    public string infoImageSource => "";

    public GDSoundEvents.EventKey upgradeClickSoundEventOverride => m_referenceData.upgradeClickSoundEventOverride;

    public GDSoundEvents.EventKey bonusUpgradeClickSoundEventOverride => m_referenceData.bonusUpgradeClickSoundEventOverride;

    /// <summary>
    /// The template is translated before the name goes in, so that the lookup sees the text with
    /// its placeholder.
    /// </summary>
    public string localizedAcquireText => string.Format(Translate("Upgraded {0}"), Translate(buyName));

    public double remainingTimeToProgressInSeconds
    {
        // Kept on the inventory item, not here; even a read creates that item if there is none.
        get => GetItem().remainingTimeToProgressInSeconds;
        set => GetItem().remainingTimeToProgressInSeconds = value;
    }

    /// <summary>The amount of an upgradable and of its bonus twin, which always counts at its own current level.</summary>
    /// <param name="mainLevel">Negative for the current level.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double GetTotalCalculatedAmountDouble(Upgradable main, Upgradable? bonus, long mainLevel) =>
        main.CalculateAmount(mainLevel < 0 ? main.currentLevel : mainLevel) + (bonus?.calculatedAmount ?? 0);

    /// <inheritdoc cref="GetTotalCalculatedAmountDouble"/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static long GetTotalCalculatedAmountLong(Upgradable main, Upgradable? bonus, long mainLevel) =>
        Amount.Truncate(GetTotalCalculatedAmountDouble(main, bonus, mainLevel));

    /// <summary>
    /// Needs the record in place. It leaves subTab and researchableSection alone, which have public
    /// setters for others to fill.
    /// </summary>
    public void Setup(
        RuntimeDataCache<SubTab, RDSubTab> subTabs,
        FormulaDataCache formulas,
        RuntimeDataCache<Section, RDSection> sections,
        RuntimeCostResourceCache costs,
        Localizations localizations,
        InventoryController inventory)
    {
        researchableSubTab = subTabs.FindOrCreate(m_referenceData.researchableSubTab);
        section = sections.FindOrCreate(m_referenceData.section);
        m_amountFormula = formulas.FindOrCreate(m_referenceData.amountFormula);
        m_costFormula = formulas.FindOrCreate(m_referenceData.costFormula);
        // A reference without a record keeps its place as an empty entry: the data must give every one.
        costResources = [.. m_referenceData.costResources!.Select(cost => costs.FindOrCreate(cost)!)];
        levelGates = [.. m_referenceData.levelGates!.Select(gate => costs.FindOrCreate(gate)!)];
        m_localizationController = localizations;
        m_inventoryController = inventory;
        // Overwrites a display type set earlier, so SetupNumericParameters has to come after Setup
        // to have its say.
        amountDisplayType = m_referenceData.amountDisplayType;
    }

    /// <summary>
    /// Allowing decimals changes more than the display, since CalculateAmount then stops rounding.
    /// </summary>
    public void SetupNumericParameters(ENumericDisplayType displayType, bool allowDecimals) =>
        (amountDisplayType, allowAmountDecimals) = (displayType, allowDecimals);

    /// <summary>A sister's amount is shown added to this one's.</summary>
    public void SetupSisterUpgrade(Upgradable? sister) => m_sisterUpgradable = sister is null ? null : new(sister);

    /// <summary>Null when none was set, or when it is gone: the link does not keep it alive.</summary>
    public Upgradable? GetSisterUpgradable() => m_sisterUpgradable?.TryGetTarget(out var sister) == true ? sister : null;

    /// <summary>
    /// A formula value of 2.4 stays 2.4 with decimals allowed and becomes 3 without. Setup must
    /// have found an amount formula, or this throws.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double CalculateAmount(long level) =>
        allowAmountDecimals ? m_amountFormula!.Calculate(level) : m_amountFormula!.CalculatedAmountLong(level);

    public OrderedDictionary<string, long> GetCostsDict() => GetCostsDictAtLevel(currentLevel);

    /// <summary>
    /// Cost resources take precedence over the single cost. Without any, the record must name both
    /// a cost item and a cost formula, because a null key or formula throws.
    /// </summary>
    public OrderedDictionary<string, long> GetCostsDictAtLevel(long level) =>
        costResources.Count > 0
            ? CostResource.GetCostsDict(level, costResources)
            : new() { [costItemRef!] = SingleCostAt(level) };

    public OrderedDictionary<string, long> GetDictionaryLevelGates() => GetDictionaryLevelGatesAtLevel(currentLevel);

    /// <summary>
    /// A gate that asks for nothing at this level is left out, so an empty result means that no
    /// gate applies.
    /// </summary>
    public OrderedDictionary<string, long> GetDictionaryLevelGatesAtLevel(long level) =>
        CostResource.GetCostsDict(level, levelGates.Where(gate => gate.CalculateCost(level) > 0));

    /// <summary>
    /// At or above, because adding levels in bulk can pass the limit: 12 of 10 counts as maxed. A
    /// maxLevel of 0 is tested first, or every level would count.
    /// </summary>
    public bool IsLevelMaxed() => maxLevel != 0 && currentLevel >= maxLevel;

    public void IncrementAmount() => IncrementAmountBulk(1);

    /// <summary>
    /// Only adds the levels. It takes no cost and checks neither gates nor maxLevel, so that is up
    /// to the caller.
    /// </summary>
    public void IncrementAmountBulk(long amount) => m_inventoryController.Transaction(reference, amount, c_upgradeEvent, reference);

    /// <summary>
    /// Looked up once and then kept, so research progress and remaining time are read from and
    /// written to the same object.
    /// </summary>
    public UpgradableItem GetItem() => m_item ??= m_inventoryController.FindOrCreateItem<UpgradableItem>(reference)!;

    public long GetResearchProgress() => GetItem().researchProgress;

    public void SetResearchProgress(long progress) => GetItem().researchProgress = progress;

    /// <summary>All three amounts are in the unit that suits the current one, except for an increase in time.</summary>
    public BuyDisplayInfo GetBuyDisplayInfo()
    {
        var (level, sister) = (currentLevel, GetSisterUpgradable());
        var current = GetTotalCalculatedAmountDouble(this, sister, -1);
        // The sister stays at its own level in both totals, so the difference is this upgrade's
        // gain alone: going from 10 to 12 beside a sister's 5 shows 15, 17 and +2.
        var next = GetTotalCalculatedAmountDouble(this, sister, level + 1);
        var format = QuarnTextFormatter.DetermineFormat(current, amountDisplayType, allowAmountDecimals);
        // A gain in time can be far smaller than the total: 30 seconds on top of two hours would
        // be less than 0.01 in hours.
        var increaseFormat =
            amountDisplayType == ENumericDisplayType.TimeFromSeconds ? QuarnTextFormatter.ETimeFormat.Dynamic : format;
        return new(
            buyName,
            level,
            level + 1,
            QuarnTextFormatter.DisplayRoundedNumberWithType(current, amountDisplayType, format, 2),
            QuarnTextFormatter.DisplayRoundedNumberWithType(next, amountDisplayType, format, 2),
            "+" + QuarnTextFormatter.DisplayRoundedNumberWithType(next - current, amountDisplayType, increaseFormat, 1));
    }

    public string GetBuyName()
    {
        // Both numbers come from the display info, so they include the sister's amount and match
        // what is shown elsewhere from it.
        var info = GetBuyDisplayInfo();
        return $"{Translate(buyName)}:\n{info.currentAmountString} -> {info.nextAmountString}";
    }

    /// <summary>
    /// Used when there are no cost resources; the record then has to supply a cost formula.
    /// </summary>
    private long SingleCostAt(long level) => m_costFormula!.CalculatedAmountLong(level);

    private string Translate(string? text) => m_localizationController.TranslateString(text);
}
