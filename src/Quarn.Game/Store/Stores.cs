/*
 * Keeps a list of items that are not on sale and moves them out as their requirements are met.
 * ConfigureData fills that list after loading and after later data updates. Update then checks it
 * about once a second, and separately counts down to the next offer's end; both paths emit to the
 * subscribers. GetOwnedStoreItems works out what is on sale, but it also changes state: it resets
 * offers whose time slot has moved on and marks newly shown ones as seen.
 */
using Quarn.Game.Core.Web;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Store;

/// <summary>Decides which of the store's items are on sale now, tells the screens when that changes, and sells them.</summary>
public sealed partial class Stores(
    DataStoreController dataStoreController,
    UserSegments userSegments,
    UserProfiler userProfiler,
    RewardGroupsController rewardGroups,
    InventoryController inventoryController,
    SharedDataCacheController dataCacheController,
    string finalizePurchaseURL,
    Action<WebRequest> webInterface,
    Features features,
    UIAlertController uiAlertController,
    CasualTallex casualTallex) : DepotController(dataStoreController)
{
    private readonly string m_finalizePurchaseURL = finalizePurchaseURL;
    private readonly UserProfiler m_userProfiler = userProfiler;
    private readonly InventoryController m_inventoryController = inventoryController;
    private readonly Features m_features = features;
    private readonly UIAlertController m_uiAlertController = uiAlertController;
    private readonly CasualTallex m_casualTallex = casualTallex;
    private readonly SharedDataCacheController m_dataCacheController = dataCacheController;

    private const float c_storeItemUnlockedCheckDelaySeconds = 1;
    private const string c_persistentLTONotificationReference = "persistent_lto_notification";

    private readonly BrelkObservable<List<StoreInventoryItem>> m_storeInventoryObservable = new(null);
    /// <summary>
    /// ConfigureData replaces this list, MarkPurchased adds to it, and the regular check removes
    /// what has come on sale.
    /// </summary>
    private List<StoreItem> m_currentlyNotAvailableStoreItems = [];
    /// <summary>
    /// Starts at zero, so the first Update checks at once.
    /// </summary>
    private float m_timeUntilNextUnlockedStoreItemsCheck;
    /// <summary>
    /// Counted down by frame time; the largest double stands for no offer to wait for.
    /// </summary>
    private double m_timeRemainingNextExpiringStoreItem = double.MaxValue;
    private bool m_postLoadComplete;

    // Given when the store is made, and not needed by it.
    private readonly Action<WebRequest> m_webInterface = webInterface;
    private readonly UserSegments m_userSegments = userSegments;
    private readonly RewardGroupsController m_rewardGroups = rewardGroups;

    /// <summary>Whether the special offers get their red dots back at every start.</summary>
    public bool persistentLTONotification { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        m_storeInventoryObservable.InitializeWithObservedFunc(GetAllStoreInventoryItems);
    }

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        // Read before ConfigureData, which decides by it whether to bring the red dots back.
        persistentLTONotification = m_features.GetValue(c_persistentLTONotificationReference);
        // Updates that come before loading has finished are left to PostLoadContent, which
        // configures the data itself.
        if (m_postLoadComplete)
            ConfigureData();
    }

    public override bool PostLoadContent()
    {
        ConfigureData();
        PaymentProvider?.QueryServer(m_finalizePurchaseURL, null);
        return m_postLoadComplete = base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        // The overshoot is dropped: with frames of 0.4 seconds the timer goes 1, 0.6, 0.2, -0.2,
        // checks, and starts again from 1.
        if ((m_timeUntilNextUnlockedStoreItemsCheck -= deltaTime) <= 0)
        {
            CheckIfLockedStoreItemsAreNowAvailable();
            m_timeUntilNextUnlockedStoreItemsCheck = c_storeItemUnlockedCheckDelaySeconds;
        }

        if ((m_timeRemainingNextExpiringStoreItem -= deltaTime) <= 0)
        {
            EmitStoreUpdated();
            m_timeRemainingNextExpiringStoreItem = GetNextExpiringOfferTimeRemaining();
        }
    }

    public BrelkUnsubscriber<List<StoreInventoryItem>> SubscribeToMessages(
        IBrelkObserver<List<StoreInventoryItem>> observer, bool signalOnSubscribe) =>
        m_storeInventoryObservable.Subscribe(observer, signalOnSubscribe);

    public void EmitStoreUpdated()
    {
        if (m_contentLoaded)
            m_storeInventoryObservable.Emit();
    }

    /// <summary>Null before the first data update.</summary>
    public List<StoreItem>? GetAllStoreItems() => m_dataCacheController.GetAllStoreItems();

    public List<StoreInventoryItem> GetAllStoreInventoryItems() =>
        m_inventoryController.GetAllExistingItemsOfType<StoreInventoryItem>(StoreInventoryItem.mc_sItemType);

    /// <summary>What is on sale now. Asking is what makes a special offer count as seen.</summary>
    public List<StoreItem> GetOwnedStoreItems()
    {
        List<StoreItem> shown = [];
        foreach (var item in GetAllStoreItems() ?? [])
        {
            // Must come before the requirements are tested, as they read the item's saved state.
            // Storing the current slot afterwards makes the reset happen once per slot or
            // iteration, not on every call.
            if (item.IsSpecialOffer() && item.IsATraitResetRequired())
            {
                item.ResetTraits();
                item.UpdateTimeSlotReferencesToCurrent();
            }

            if (!item.ShowRequirementsMet(m_userProfiler))
                continue;

            shown.Add(item);
            // An offer with its own duration and no schedule is not active until it has been seen,
            // so it never gets here unseen; the regular check serves it instead.
            if (item.IsSpecialOffer() && !item.HasOfferBeenSeen())
                Serve(item);
        }

        return shown;
    }

    public void MarkPurchased(StoreItem storeItem)
    {
        storeItem.MarkPurchased();
        // A permanent product that can be bought again stays on sale, and nobody needs telling. A
        // special offer always goes back to waiting, since its seen and unlock dates have just
        // been reset.
        if (storeItem.ShowRequirementsMet(m_userProfiler) && !storeItem.IsSpecialOffer())
            return;

        m_currentlyNotAvailableStoreItems.Add(storeItem);
        EmitStoreUpdated();
    }

    public void SetUnlockTimeForVariableStartStoreItem(StoreItem storeItem)
    {
        // An unset unlock date lies at the end of time, so the first call sets it and later ones
        // keep it. Unlocked at 10:00 with a delay of 7200 seconds, an offer can start at 12:00,
        // however many checks run in between.
        if (Clock.UtcNow < storeItem.DateOfferWasUnlocked())
            storeItem.SetUnlockTimeForVariableStart(Clock.UtcNow);
    }

    public void SetFirstSeenTimeForVariableStartStoreItem(StoreItem storeItem)
    {
        if (storeItem.CanSetVariableStartTime())
            Serve(storeItem);
    }

    public void SendServedLTOLog(StoreItem storeItem) =>
        m_casualTallex.LogLTOServedToUser(storeItem.rewardGroupName, storeItem.vendorProductId);

    /// <summary>
    /// Starts the offer's running time and adds one to the count that the activation limit is
    /// compared with, so it must be called only for an offer not yet seen. Both callers check that.
    /// </summary>
    private void Serve(StoreItem offer)
    {
        offer.SetFirstSeenTime(Clock.UtcNow);
        SendServedLTOLog(offer);
    }

    private void ConfigureData()
    {
        m_currentlyNotAvailableStoreItems = GetAllUnavailableStoreItems();
        CheckIfLockedStoreItemsAreNowAvailable();
        m_timeRemainingNextExpiringStoreItem = GetNextExpiringOfferTimeRemaining();
        // This also runs on data updates after loading, so the dots can come back in mid-session
        // too.
        if (!persistentLTONotification)
            return;

        foreach (var offer in GetOwnedStoreItems().Where(item => item.IsSpecialOffer()))
            m_uiAlertController.AddItemAsUntouched(StoreInventoryItem.mc_sItemType, offer.reference);
    }

    /// <summary>
    /// FindAll makes a new list, so removing items from it later leaves the full item list alone.
    /// </summary>
    private List<StoreItem> GetAllUnavailableStoreItems() =>
        GetAllStoreItems()?.FindAll(item => !item.ShowRequirementsMet(m_userProfiler)) ?? [];

    private void CheckIfLockedStoreItemsAreNowAvailable()
    {
        var locked = m_currentlyNotAvailableStoreItems;
        var countBefore = locked.Count;
        // Runs backwards, so that RemoveAt does not shift the items still to be visited.
        for (var i = countBefore - 1; i >= 0; i--)
        {
            var item = locked[i];
            // The dates are set before the test below, because an offer with only its own duration
            // becomes active by being marked as seen.
            if (item.HasMetRequirementsToSetUnlockTime(m_userProfiler))
            {
                SetUnlockTimeForVariableStartStoreItem(item);
                SetFirstSeenTimeForVariableStartStoreItem(item);
            }

            if (!item.ShowRequirementsMet(m_userProfiler))
                continue;

            // Brings the next expiry forward if this offer ends sooner: with 3600 seconds on the
            // timer and 600 left here, it becomes 600.
            if (item.HasCountdownTimer())
                m_timeRemainingNextExpiringStoreItem = Math.Min(m_timeRemainingNextExpiringStoreItem, item.TimeRemainingSeconds());
            locked.RemoveAt(i);
        }

        // One signal covers all the items released in this pass.
        if (locked.Count < countBefore)
            EmitStoreUpdated();
    }

    /// <summary>
    /// Remaining times of 5400, 600 and -3 give 600. Dropping zero and below keeps Update from
    /// signalling in every frame over an offer that has already ended.
    /// </summary>
    private double GetNextExpiringOfferTimeRemaining() => GetOwnedStoreItems()
        .Where(item => item.HasCountdownTimer() && item.IsOfferActive())
        .Select(item => item.TimeRemainingSeconds())
        .Where(seconds => seconds > 0)
        .DefaultIfEmpty(double.MaxValue)
        .Min();
}
