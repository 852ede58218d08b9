using System.Runtime.CompilerServices;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Data.Rules;

/// <summary>Opens the game's features one by one: grants unlockers whose conditions hold, and says what is still locked.</summary>
public sealed class FTUEController(
    DataStoreController dataStoreController,
    InventoryController inventoryController,
    RewardGroupsController rewardGroupsController,
    UIAlertController uiAlertController,
    SharedDataCacheController dataCacheController) : DepotController(dataStoreController), IInventoryProgressTracker
{
    private const string c_rewardsEvent = "unlocker_rewards";

    private readonly InventoryController m_inventoryController = inventoryController;
    private readonly RewardGroupsController m_rewardGroupsController = rewardGroupsController;
    private readonly UIAlertController m_uiAlertController = uiAlertController;
    private readonly SharedDataCacheController m_dataCacheController = dataCacheController;

    private readonly BrelkObservable<List<Unlocker>> m_unlockSignal = new(null);

    private readonly List<Unlocker> m_pendingUnlockedUnlockers = [];

    private RuntimeDataCache<Condition, RDCondition> m_conditionsCache = null!;

    /// <summary>Null only until reference data has arrived.</summary>
    public RuntimeUnlockersCache unlockersCache { get; private set; } = null!;

    public override void OnDataUpdated()
    {
        m_conditionsCache = new(QuarnData.conditions);
        m_conditionsCache.Initialize();
        unlockersCache = new(
            QuarnData.unlockers,
            m_conditionsCache,
            m_rewardGroupsController.rewardGroupsCache,
            m_dataCacheController.subTabCache,
            m_dataCacheController.sectionCache,
            m_dataCacheController.costResourcesCache);
        unlockersCache.Initialize();
        m_inventoryController.RegisterModel(unlockersCache);
        m_uiAlertController.RegisterItemType(UnlockItem.mc_sItemType);
        RemoveUnnecessaryUnlockerNotifications();
        base.OnDataUpdated();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!m_contentLoaded)
            return;

        UpdateUnlockers();
        SignalUnlocks();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (itemDetails.itemType != UnlockItem.mc_sItemType)
            return;

        unlockersCache.OnTrackProgress(reference, delta, itemDetails);
        // Only the gain from nothing counts; the quantity read here is the one before the change.
        if (delta > 0 && unlockersCache.IsUnlockerLocked(reference))
            OnFirstGain(unlockersCache.FindOrCreate(reference)!);
    }

    public bool IsRecipeLocked(Recipe recipe) => unlockersCache.IsRecipeLocked(recipe);

    public bool IsItemConverterLocked(ItemConverter itemConverter) => unlockersCache.IsItemConverterLocked(itemConverter);

    public bool IsUpgradeLocked(string? category, EUnlockType unlockType) => IsUpgradeLocked(category, unlockType, out _);

    public bool IsUpgradeLocked(string? category, EUnlockType unlockType, out string? unlockerRef) =>
        unlockersCache.IsUpgradeLocked(category, unlockType, out unlockerRef);

    public bool IsUnlockerLocked(EUnlockType unlockType) => unlockersCache.IsUnlockerLocked(unlockType);

    /// <summary>Unlike other features, the profile stays locked when the data has no unlocker for it.</summary>
    public bool IsProfileHeaderLocked() => unlockersCache.IsUnlockerLocked(RDUnlocker.c_profileUnlockerRef);

    /// <summary>The live map of the unlockers that are on offer.</summary>
    public OrderedDictionary<string, Unlocker> GetResearchableUnlockers() => unlockersCache.visiblyUnlockedCache;

    public void SetUnlockerResearchLocked(string unlockerRef) => unlockersCache.SetVisiblyLocked(unlockerRef);

    /// <summary>The observer hears, once a frame, of the unlockers first gained in it.</summary>
    public BrelkUnsubscriber<List<Unlocker>> SubscribeToUnlockUpdates(
        IBrelkObserver<List<Unlocker>> observer, bool signalOnSubscribe) =>
        m_unlockSignal.Subscribe(observer, signalOnSubscribe);

    // Only an unlocked upgrade keeps its red dot from one run of the game to the next.
    private void RemoveUnnecessaryUnlockerNotifications()
    {
        // The type was registered just before, so its message exists.
        var message = m_uiAlertController.GetMessageForItemType(UnlockItem.mc_sItemType)!;
        if (message.untouchedElementsByReference.RemoveWhere(IsOtherThanUpgrade) > 0)
            m_uiAlertController.SetMessageForItemType(UnlockItem.mc_sItemType, message);

        bool IsOtherThanUpgrade(string reference) => unlockersCache.FindOrCreate(reference) is { isUpgradableUnlockType: false };
    }

    // One a frame, which spreads the rewards and popups of unlockers that fall due together.
    private void UpdateUnlockers()
    {
        foreach (var (_, unlocker) in unlockersCache.unfinishedUnlockersWithConditions)
        {
            if (!AreConditionsMet(unlocker))
                continue;

            unlockersCache.OnConditionsMet(unlocker);
            m_inventoryController.Transaction(unlocker.reference, 1, unlocker.reference, unlocker.unlockType.ToString());
            return;
        }
    }

    private bool AreConditionsMet(Unlocker unlocker)
    {
        foreach (var condition in unlocker.conditions)
        {
            if (m_inventoryController.QuantityOfItem(condition.itemRef) < condition.itemQuantity)
                return false;
        }

        return true;
    }

    // The observers are handed this controller's own list, which is cleared right after: one that keeps it copies it.
    private void SignalUnlocks()
    {
        if (m_pendingUnlockedUnlockers.Count == 0)
            return;

        m_unlockSignal.Emit(m_pendingUnlockedUnlockers);
        m_pendingUnlockedUnlockers.Clear();
    }

    private void OnFirstGain(Unlocker unlocker)
    {
        m_pendingUnlockedUnlockers.Add(unlocker);
        if (unlocker.unlockType is EUnlockType.UpgradeResearchSpeed or EUnlockType.UpgradeResearchSlots
            or EUnlockType.UpgradeLoadoutSlots or EUnlockType.UpgradeEquipmentSlots)
        {
            m_uiAlertController.SetResearchNotificationDirty();
        }

        if (unlocker.rewardGroup is { } rewardGroup)
            GrantRewards(unlocker, rewardGroup);
    }

    // The rewards are applied before the unlocker's own gain, so it still reads as locked: a reward of itself would be a
    // second first gain.
    private void GrantRewards(Unlocker unlocker, RewardGroup rewardGroup)
    {
        var rewards = rewardGroup.BuildTransactionOfRewards();
        rewards.Remove(unlocker.reference);
        m_inventoryController.Transaction(rewards, c_rewardsEvent, rewardGroup.reference);
    }
}
