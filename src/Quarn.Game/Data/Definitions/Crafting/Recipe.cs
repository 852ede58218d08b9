using System.Runtime.CompilerServices;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>
/// Turns ingredients into a product. Two items belong to it: the recipe, which is its reference, and the product.
/// </summary>
public sealed class Recipe : ResearchableRuntimeData<RDRecipe, RecipeItem>, IDustable
{
    private ConstructionItem? m_productItem;
    private RecordHint m_heldHint;
    private ZoneController m_zoneController = null!;

    /// <summary>One of a recipe's upgrades, with what says whether it is unlocked.</summary>
    public sealed record UpgradableContext(Upgradable upgradable, string? category, EUnlockType unlockType);

    /// <summary>Where the recipe item was last found, for a check of whether it is held on every unit produced.</summary>
    public ref RecordHint heldHint => ref m_heldHint;

    /// <summary>The item whose owner has the recipe.</summary>
    public string recipeItemReference { get; private set; } = "";

    /// <summary>The product.</summary>
    public string constructionItemReference => m_referenceData.reference;

    public override string reference => recipeItemReference;

    public Recipe() => m_buyRefDataType = EBuyRefDataType.Recipe;

    public Upgradable maxCapacityUpgradable { get; private set; } = null!;

    public Upgradable cyclesPerSecondUpgradable { get; private set; } = null!;

    public Upgradable volumeUpgradable { get; private set; } = null!;

    public Upgradable? sustainTimeUpgradable { get; private set; }

    public Upgradable? bonusMaxCapacityUpgradable { get; private set; }

    public Upgradable? bonusCyclesPerSecondUpgradable { get; private set; }

    public Upgradable? bonusVolumeUpgradable { get; private set; }

    public List<UpgradableContext> allUpgradables { get; } = [];

    public List<Regent> regents { get; private set; } = [];

    /// <summary>The recipes that make its ingredients.</summary>
    public HashSet<Recipe> parentRecipes { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The recipes that use its product.</summary>
    public HashSet<Recipe> childrenRecipes { get; } = new(ReferenceEqualityComparer.Instance);

    public double cyclesPerSecond
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => Upgradable.GetTotalCalculatedAmountDouble(cyclesPerSecondUpgradable, bonusCyclesPerSecondUpgradable, -1);
    }

    /// <summary>The rate before the last upgrade of the speed.</summary>
    public double previousCyclesPerSecond =>
        cyclesPerSecondUpgradable.CalculateAmount(cyclesPerSecondUpgradable.currentLevel - 1)
        + (bonusCyclesPerSecondUpgradable?.calculatedAmount ?? 0);

    public long volume
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => Upgradable.GetTotalCalculatedAmountLong(volumeUpgradable, bonusVolumeUpgradable, -1);
    }

    public long maxCapacity
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => Upgradable.GetTotalCalculatedAmountLong(maxCapacityUpgradable, bonusMaxCapacityUpgradable, -1);
    }

    public double cyclesPerSecondTimesVolume => cyclesPerSecond * volume;

    public long sustainTimeInSeconds =>
        sustainTimeUpgradable is { } sustain ? Upgradable.GetTotalCalculatedAmountLong(sustain, null, -1) : 0;

    /// <summary>It runs on for good, with no more taps.</summary>
    public bool fullyAutoSustained => (sustainTimeUpgradable?.currentLevel ?? 0) >= m_referenceData.fullAutoSustainTimeLevel;

    public string? readableName => m_referenceData.readableName;

    public override string? readableItemName => readableName;

    public override string localizedAcquireText => Announce("Received {0}", readableName);

    public string? category => m_referenceData.category;

    public string? bonusCategory => m_referenceData.bonusCategory;

    public sbyte displayPriority => m_referenceData.displayPriority;

    public GDSoundEvents.EventKey jobStartSoundEventOverride => m_referenceData.jobStartSoundEventOverride;

    public GDSoundEvents.EventKey jobSustainSoundEventOverride => m_referenceData.jobSustainSoundEventOverride;

    public string dustInputItem => constructionItemReference;

    public long dustOutputAmount => m_referenceData.dustOutputAmount;

    public bool Dust(long count) => m_constructionController.DustBrelkStyleItem(this, count);

    public static string GetRecipeItemReference(string? baseReference) => baseReference + "_recipe";

    /// <summary>The player's stock of the product, which the first call creates at quantity 0 if need be.</summary>
    /// <remarks>
    /// Kept only to spare a search on every production step. The record under it is never replaced while the recipe exists: the
    /// download that replaces records comes before the recipes are made, defaults are laid over the records in place, and a
    /// product is spent by transactions, never deleted.
    /// </remarks>
    public ConstructionItem GetProductItem() =>
        m_productItem ??= m_inventoryController.FindOrCreateItem<ConstructionItem>(constructionItemReference)!;

    public override void Initialize(RDRecipe referenceData)
    {
        recipeItemReference = GetRecipeItemReference(referenceData.reference);
        base.Initialize(referenceData);
    }

    public void Setup(
        RuntimeUpgradablesCache upgradables,
        RuntimeDataCache<Regent, RDRegent> regentsCache,
        RuntimeDataCache<SubTab, RDSubTab> subTabs,
        RuntimeDataCache<Section, RDSection> sections,
        RuntimeCostResourceCache costResources)
    {
        m_zoneController = QuarnGame.Get().zoneController;
        var record = m_referenceData;
        // An ingredient without a record keeps its place as an empty entry: the data must give every one.
        regents = [.. record.regents!.Select(regent => regentsCache.FindOrCreate(regent)!)];
        subTab = subTabs.FindOrCreate(record.subTab);
        section = sections.FindOrCreate(record.sectionRef);

        maxCapacityUpgradable = upgradables.FindOrCreate(record.maxCapacity)!;
        cyclesPerSecondUpgradable = upgradables.FindOrCreate(record.cyclesPerSecond)!;
        volumeUpgradable = upgradables.FindOrCreate(record.volume)!;
        sustainTimeUpgradable = upgradables.FindOrCreate(record.sustainTime);
        bonusMaxCapacityUpgradable = upgradables.FindOrCreate(record.bonusMaxCapacity);
        bonusCyclesPerSecondUpgradable = upgradables.FindOrCreate(record.bonusCyclesPerSecond);
        bonusVolumeUpgradable = upgradables.FindOrCreate(record.bonusVolume);

        allUpgradables.Clear();
        Adopt(maxCapacityUpgradable, bonusMaxCapacityUpgradable, category, EUnlockType.UpgradeMaxCap);
        Adopt(cyclesPerSecondUpgradable, bonusCyclesPerSecondUpgradable, category, EUnlockType.UpgradeSpeed);
        Adopt(volumeUpgradable, bonusVolumeUpgradable, category, EUnlockType.UpgradeVolume);
        if (sustainTimeUpgradable is not null)
            Adopt(sustainTimeUpgradable, category, EUnlockType.UpgradeSustain);
        if (bonusMaxCapacityUpgradable is not null)
            Adopt(bonusMaxCapacityUpgradable, maxCapacityUpgradable, bonusCategory, EUnlockType.UpgradeMaxCap);
        if (bonusCyclesPerSecondUpgradable is not null)
            Adopt(bonusCyclesPerSecondUpgradable, cyclesPerSecondUpgradable, bonusCategory, EUnlockType.UpgradeSpeed);
        if (bonusVolumeUpgradable is not null)
            Adopt(bonusVolumeUpgradable, volumeUpgradable, bonusCategory, EUnlockType.UpgradeVolume);
    }

    public void ClearReferences()
    {
        parentRecipes.Clear();
        childrenRecipes.Clear();
    }

    // A recipe's boosts are the speed-booster controller's to keep: the recipe itself takes no note of them.
    public void ApplyBooster(SpeedBooster booster)
    {
    }

    public void RemoveBooster(SpeedBooster booster)
    {
    }

    private void Adopt(Upgradable upgradable, Upgradable? sister, string? unlockCategory, EUnlockType unlockType)
    {
        upgradable.SetupSisterUpgrade(sister);
        Adopt(upgradable, unlockCategory, unlockType);
    }

    // Without a twin of its own, an upgrade keeps any that another recipe gave it.
    private void Adopt(Upgradable upgradable, string? unlockCategory, EUnlockType unlockType)
    {
        var display = unlockType switch
        {
            EUnlockType.UpgradeSpeed => ENumericDisplayType.SpeedFromSeconds,
            EUnlockType.UpgradeSustain => ENumericDisplayType.TimeFromSeconds,
            _ => ENumericDisplayType.None,
        };
        upgradable.SetupNumericParameters(display, allowDecimals: unlockType == EUnlockType.UpgradeSpeed);
        allUpgradables.Add(new(upgradable, unlockCategory, unlockType));
    }
}
