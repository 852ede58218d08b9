using Quarn.Game.UI.Notices;

namespace Quarn.Game.Store;

/// <summary>Decides which of the store's items are on sale now, tells the screens when that changes, and sells them.</summary>
public sealed partial class Stores(
    DataStoreController dataStoreController,
    UserProfiler userProfiler,
    InventoryController inventoryController,
    SharedDataCacheController dataCacheController,
    string finalizePurchaseURL,
    Features features,
    UIAlertController uiAlertController,
    CasualTallex casualTallex) : DepotController(dataStoreController)
{
    private const float c_storeItemUnlockedCheckDelaySeconds = 1;
    private const string c_persistentLTONotificationReference = "persistent_lto_notification";

    private readonly BrelkObservable<List<StoreInventoryItem>> m_storeInventoryObservable = new();
    private List<StoreItem> m_currentlyNotAvailableStoreItems = [];
    private float m_timeUntilNextUnlockedStoreItemsCheck;
    private double m_timeRemainingNextExpiringStoreItem = double.MaxValue;
    private bool m_postLoadComplete;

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
        persistentLTONotification = features.GetValue(c_persistentLTONotificationReference);
        if (m_postLoadComplete)
            ConfigureData();
    }

    public override bool PostLoadContent()
    {
        ConfigureData();
        PaymentProvider?.QueryServer(finalizePurchaseURL);
        return m_postLoadComplete = base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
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
        IBrelkObserver<List<StoreInventoryItem>> observer, bool signalOnSubscribe = false) =>
        m_storeInventoryObservable.Subscribe(observer, signalOnSubscribe);

    public void EmitStoreUpdated()
    {
        if (m_contentLoaded)
            m_storeInventoryObservable.Emit();
    }

    /// <summary>Null before the first data update.</summary>
    public List<StoreItem>? GetAllStoreItems() => dataCacheController.GetAllStoreItems();

    public List<StoreInventoryItem> GetAllStoreInventoryItems() =>
        inventoryController.GetAllExistingItemsOfType<StoreInventoryItem>(StoreInventoryItem.mc_sItemType);

    /// <summary>What is on sale now. Asking is what makes a special offer count as seen.</summary>
    public List<StoreItem> GetOwnedStoreItems()
    {
        List<StoreItem> shown = [];
        foreach (var item in GetAllStoreItems() ?? [])
        {
            if (item.IsSpecialOffer() && item.IsATraitResetRequired())
            {
                item.ResetTraits();
                item.UpdateTimeSlotReferencesToCurrent();
            }

            if (!item.ShowRequirementsMet(userProfiler))
                continue;

            shown.Add(item);
            if (item.IsSpecialOffer() && !item.HasOfferBeenSeen())
                Serve(item);
        }

        return shown;
    }

    public void MarkPurchased(StoreItem storeItem)
    {
        storeItem.MarkPurchased();
        if (storeItem.ShowRequirementsMet(userProfiler) && !storeItem.IsSpecialOffer())
            return;

        m_currentlyNotAvailableStoreItems.Add(storeItem);
        EmitStoreUpdated();
    }

    public static void SetUnlockTimeForVariableStartStoreItem(StoreItem storeItem)
    {
        if (Clock.UtcNow < storeItem.DateOfferWasUnlocked())
            storeItem.SetUnlockTimeForVariableStart(Clock.UtcNow);
    }

    public void SetFirstSeenTimeForVariableStartStoreItem(StoreItem storeItem)
    {
        if (storeItem.CanSetVariableStartTime())
            Serve(storeItem);
    }

    public void SendServedLTOLog(StoreItem storeItem) =>
        casualTallex.LogLTOServedToUser(storeItem.rewardGroupName, storeItem.vendorProductId);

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
        if (!persistentLTONotification)
            return;

        foreach (var offer in GetOwnedStoreItems().Where(item => item.IsSpecialOffer()))
            uiAlertController.AddItemAsUntouched(StoreInventoryItem.mc_sItemType, offer.reference);
    }

    private List<StoreItem> GetAllUnavailableStoreItems() =>
        GetAllStoreItems()?.FindAll(item => !item.ShowRequirementsMet(userProfiler)) ?? [];

    private void CheckIfLockedStoreItemsAreNowAvailable()
    {
        var locked = m_currentlyNotAvailableStoreItems;
        var countBefore = locked.Count;
        for (var i = countBefore - 1; i >= 0; i--)
        {
            var item = locked[i];
            if (item.HasMetRequirementsToSetUnlockTime(userProfiler))
            {
                SetUnlockTimeForVariableStartStoreItem(item);
                SetFirstSeenTimeForVariableStartStoreItem(item);
            }

            if (!item.ShowRequirementsMet(userProfiler))
                continue;

            if (item.HasCountdownTimer())
                m_timeRemainingNextExpiringStoreItem = Math.Min(m_timeRemainingNextExpiringStoreItem, item.TimeRemainingSeconds());
            locked.RemoveAt(i);
        }

        if (locked.Count < countBefore)
            EmitStoreUpdated();
    }

    private double GetNextExpiringOfferTimeRemaining() => GetOwnedStoreItems()
        .Where(item => item.HasCountdownTimer() && item.IsOfferActive())
        .Select(item => item.TimeRemainingSeconds())
        .Where(seconds => seconds > 0)
        .DefaultIfEmpty(double.MaxValue)
        .Min();
}
