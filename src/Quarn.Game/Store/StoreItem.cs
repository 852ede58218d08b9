using Quarn.Game.Core.Timing;
using static Quarn.Game.Data.Inventory.Items.StoreInventoryItem;

namespace Quarn.Game.Store;

/// <summary>Something that the store sells for real money: for good, or as a special offer for a limited time.</summary>
public sealed partial class StoreItem : ItemDefinition<RDStoreItem>, ISubTabItemModel
{
    /// <summary>The section of the permanent products. Whatever is in another is a special offer.</summary>
    public const string c_genericOfferSectionReference = "iap_2_section";

    /// <summary>The date that an offer's dates hold until they are set: the last whole second there is.</summary>
    public static readonly DateTime c_maxDateTimeValue = UnsetDate;

    private InventoryController m_inventoryController = null!;
    private SharedDataCacheController m_sharedDataCacheController = null!;
    private EventSchedule? m_ltoEventSchedule;
    private RewardGroup? m_rewardGroup;
    private LTOGroups? m_ltoGroup;

    /// <summary>Made by the store-item cache, which sets it up.</summary>
    public StoreItem()
    {
    }

    /// <summary>Nothing makes a store item this way.</summary>
    public StoreItem(RDStoreItem record, RewardGroupsController rewardGroups)
    {
        Initialize(record);
        m_rewardGroup = rewardGroups.Get(record.rewardGroupName);
    }

    public SubTab? subTab { get; private set; }
    public Section? section { get; private set; }
    public UserSegment? userSegment { get; private set; }

    public SubTab? researchableSubTab => subTab;
    public Section? researchableSection => section;
    public bool isDescriptorTag => false;
    public string? name => m_referenceData.name;
    public string? readableName => null;
    public override string? readableItemName => null;
    public override string? description => m_referenceData.description;
    public string? imagePath => m_referenceData.imagePath;
    public string currencyCode => m_referenceData.currencyCode;
    public double cost => m_referenceData.currencyCost;
    public string? vendorProductId => m_referenceData.vendorID;
    public string? bonusText => m_referenceData.bonusText;
    // The record's own default already starts with a hash sign, and "##" is no colour: the badge text would lose its
    // colour. Every shipped item with a bonus text ("+25%", "Limited", ...) leaves the code at that default, so each of their
    // badges would be drawn without one. So a code written with or without the sign gives the same colour.
    public string bonusTextColor => "#" + m_referenceData.bonusTextHexColourCode.TrimStart('#');
    public string? rewardGroupName => m_referenceData.rewardGroupName;
    public bool showInfoPopup => m_referenceData.showInfoPopup;
    public long ltoStartTimeDelaySeconds => m_referenceData.ltoStartTimeDelaySeconds;
    public long ltoDurationSeconds => m_referenceData.ltoDurationSeconds;

    private StoreInventoryItem m_storeInventoryItem =>
        field ??= m_inventoryController.FindOrCreateItem<StoreInventoryItem>(reference)!;

    public void Setup(RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache)
    {
        var record = m_referenceData;
        (m_inventoryController, m_sharedDataCacheController) =
            (QuarnGame.Get().inventoryController, QuarnGame.Get().dataCacheController);
        subTab = m_sharedDataCacheController.subTabCache.FindOrCreate(record.subTab);
        section = m_sharedDataCacheController.sectionCache.FindOrCreate(record.sectionRef);
        m_ltoEventSchedule = m_sharedDataCacheController.GetEventSchedule(record.ltoSchedule);
        userSegment =
            string.IsNullOrEmpty(record.userSegment) ? null : CasualGame.Get.userSegments.FindOrCreate(record.userSegment);
        m_rewardGroup = rewardGroupsCache.FindOrCreate(record.rewardGroupName);
    }

    public RewardGroup? GetRewards() => m_rewardGroup;

    public void SetLTOGroup(LTOGroups group) => m_ltoGroup = group;

    public bool IsSpecialOffer() => m_referenceData.sectionRef != c_genericOfferSectionReference;

    /// <summary>
    /// An offer that has been seen stays while it is active, even if its segment or its limit would now refuse it.
    /// </summary>
    public bool ShowRequirementsMet(UserProfiler userProfiler) =>
        IsHeld() && IsOfferActive()
        && (HasOfferBeenSeen() || (UserSegmentRequirementMet(userProfiler) && !HasReachedActivationLimit()));

    public bool HasMetRequirementsToSetUnlockTime(UserProfiler userProfiler) =>
        IsHeld() && !HasReachedActivationLimit() && HasVariableDuration() && UserSegmentRequirementMet(userProfiler);

    public bool UserSegmentRequirementMet(UserProfiler userProfiler) =>
        userSegment?.Evaluates(userProfiler) != false && HasMetGroupRequirements(userProfiler);

    public bool HasMetGroupRequirements(UserProfiler userProfiler) => m_ltoGroup?.HasMetGroupRequirements(userProfiler) != false;

    public bool HasReachedActivationLimit() =>
        m_referenceData.maxActiviationsDuringScheduledDuration is > 0 and var limit
        && m_storeInventoryItem.numberOfTimesSeen >= limit;

    private bool IsHeld() => m_inventoryController.QuantityOfItem(reference) > 0;
}
