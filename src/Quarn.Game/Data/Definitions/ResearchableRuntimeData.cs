/*
 * Gives things that are bought once a shared implementation of research, cost and purchase. The
 * record supplies the fixed data, while the inventory item supplies what belongs to the player:
 * the research progress, the time left and, through its quantity, whether the thing is owned.
 * Setup must run first, since it fetches the controllers that nearly all of this relies on. A
 * caller then checks and takes the cost, and calls IncrementAmount to hand the thing over along
 * with its rewards. Members are virtual so that subclasses can replace single steps.
 */
namespace Quarn.Game.Data.Definitions;

/// <summary>Something that is researched or bought once. How far its research has come is kept in its inventory item.</summary>
/// <typeparam name="U">The class of that item.</typeparam>
public abstract class ResearchableRuntimeData<T, U> : ItemDefinition<T>, IResearchable
    where T : RDResearchable
    where U : ResearchableUnlockableItem, new()
{
    /// <summary>
    /// Caches the item after the first GetItem, so later reads and writes of progress all reach the
    /// same object without another lookup.
    /// </summary>
    private U? m_item;

    public RewardGroup? onResearchRewardGroup;

    /// <summary>Set by each kind of researchable.</summary>
    protected EBuyRefDataType m_buyRefDataType;

    public virtual SubTab? subTab { get; set; }

    public virtual SubTab? researchableSubTab { get; set; }

    public virtual Section? section { get; set; }

    public virtual Section? researchableSection { get; set; }

    public virtual EBuyRefDataType buyRefDataType => m_buyRefDataType;

    public virtual string? costItemRef => m_referenceData.costItemRef;

    public virtual long costQuantity => m_referenceData.costQuantity;

    public virtual EBuyType buyType => m_referenceData.buyType;

    public override string? description => m_referenceData.infoText;

    public override string? researchInfoText => m_referenceData.researchInfoText;

    public override string? infoImageSource => m_referenceData.infoImageSource;

    /// <summary>
    /// With the buy name "Lamp" and no translation this reads "Received Lamp". The format is
    /// translated before the name is put in, so a translation must keep the {0}.
    /// </summary>
    public virtual string localizedAcquireText => Announce("Received {0}", m_referenceData.buyName);

    /// <summary>
    /// Stored in the inventory item, so even reading it can create that item.
    /// </summary>
    public virtual double remainingTimeToProgressInSeconds
    {
        get => GetItem().remainingTimeToProgressInSeconds;
        set => GetItem().remainingTimeToProgressInSeconds = value;
    }

    protected InventoryController m_inventoryController = null!;

    protected Localizations m_localizationController = null!;

    protected ConstructionController m_constructionController = null!;

    /// <summary>Called by the cache, before any set-up of the subclass's own.</summary>
    public virtual void Setup(
        RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache,
        RuntimeDataCache<SubTab, RDSubTab> subTabCache,
        RuntimeDataCache<Section, RDSection> sectionCache,
        RuntimeDataCache<CostResource, RDCostResource> costResourceCache)
    {
        m_inventoryController = QuarnGame.Get().inventoryController;
        m_localizationController = QuarnGame.Get().localizationController;
        m_constructionController = QuarnGame.Get().constructionController;
        // A reward group that was assigned before Setup is kept, and the record's is used only
        // when there is none.
        onResearchRewardGroup ??= rewardGroupsCache.FindOrCreate(m_referenceData.onResearchRewardGroup);
        // The only place in the lists that is resolved here; subTab and both sections keep
        // whatever they are given elsewhere.
        researchableSubTab = subTabCache.FindOrCreate(m_referenceData.researchableSubTab);
    }

    /// <summary>The player's item of this thing, which the first call creates at quantity 0 if need be.</summary>
    public U GetItem() => m_item ??= m_inventoryController.FindOrCreateItem<U>(reference)!;

    public virtual string? GetBuyName() => m_referenceData.buyName;

    public virtual BuyDisplayInfo GetBuyDisplayInfo() => new(GetBuyName());

    public virtual long GetResearchProgress() => GetItem().researchProgress;

    public virtual void SetResearchProgress(long progress) => GetItem().researchProgress = progress;

    /// <summary>
    /// Owning one is the highest level. An item that exists at quantity 0, as GetItem may create
    /// it, does not count as owned.
    /// </summary>
    public virtual bool IsLevelMaxed() => m_inventoryController.QuantityOfItem(reference) > 0;

    /// <summary>
    /// A second call does nothing, so neither the thing nor its rewards are granted twice. The
    /// first raises the quantity to 1, which makes IsLevelMaxed true from then on.
    /// </summary>
    public virtual void IncrementAmount()
    {
        if (IsLevelMaxed())
            return;

        m_inventoryController.Transaction(reference, 1, "resource_upgrade", buyType.ToString());
        // The rewards go in as a separate transaction under their own name, after the thing
        // itself. Without a reward group, or when it builds nothing, this step is skipped.
        if (onResearchRewardGroup?.BuildTransactionOfRewards(false, 1, 0, false) is { } rewards)
            m_inventoryController.Transaction(rewards, "resource_upgrade_rewards", reference);
    }

    /// <summary>
    /// Holds a single entry, such as 50 of one item. costItemRef must be set, because a dictionary
    /// throws on a null key.
    /// </summary>
    public virtual OrderedDictionary<string, long> GetCostsDict() => new() { [costItemRef!] = costQuantity };

    public virtual OrderedDictionary<string, long>? GetDictionaryLevelGates() => null;

    /// <summary>Translates a sentence and the name that goes into it.</summary>
    protected string Announce(string format, string? name) =>
        string.Format(m_localizationController.TranslateString(format), m_localizationController.TranslateString(name));
}
