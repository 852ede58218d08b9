/*
 * Fills a store row from a StoreItem, keeps its price and button up to date, and starts its
 * purchase. Initialize supplies the item; until then the methods that need one do nothing. OnFrame
 * follows the online state on each frame but refreshes the price once a second. A purchase sets
 * m_isDoingPurchase, which blocks the button and the price refresh until OnComplete clears it.
 */
using System.Globalization;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Store.Screens;

/// <summary>
/// The row of something that is sold for real money: what it gives, what it costs, and for how long it is on offer.
/// </summary>
public sealed partial class IAPStoreItemView : Component, ISubTabItemView
{
    private const float c_priceRefreshDelay = 1;

    private readonly IQuarnGame m_game = QuarnGame.Get();
    private QuarnButton m_storeItemButton = null!;
    private QuarnText m_titleText = null!;
    private QuarnText m_timerText = null!;
    private QuarnText m_rewardTitleText = null!;
    private QuarnText m_rewardText = null!;
    private SceneObject m_redDotNotification = null!;
    private InfoSpecialOfferPopupButton m_specialOfferInfoButton = null!;
    private Localizations m_localizationController = null!;
    private UIAlertController m_uiAlertController = null!;
    private GDCasualViewController m_parentController = null!;
    private StoreItem? m_storeItem;
    private Routine? m_countDownCoroutine;
    private bool m_isDoingPurchase;
    /// <summary>
    /// Seconds until the next price refresh; it starts at 0, so the first frame refreshes.
    /// </summary>
    private float m_refreshTime;

    public void Initialize(GDCasualViewController parentController, StoreItem storeItem)
    {
        (m_localizationController, m_uiAlertController) = (m_game.localizationController, m_game.uiAlertController);
        (m_parentController, m_storeItem) = (parentController, storeItem);
        m_titleText.SetText($"{storeItem.name} <color={storeItem.bonusTextColor}><i>{storeItem.bonusText}</i></color>");
        m_specialOfferInfoButton.Initialize(parentController, storeItem);
        UdpatePrice(m_game.IsOnlineAndTimeValid());
        m_rewardTitleText.SetText(m_localizationController.TranslateString("Rewards"));
        // LineOf ends each line with a line break, so the lines are joined without a separator.
        m_rewardText.SetText(string.Concat(storeItem.GetRewards()!.GetRewardsThatCanBeShown().Select(LineOf)));
        // Needed here as well as in OnEnabled, which starts nothing if it runs before the item is
        // set.
        StartCountdown();
    }

    public void UdpatePrice(bool isOnlineAndTimeValid)
    {
        if (m_storeItem is not null)
            m_storeItemButton.m_buttonText!.SetText(isOnlineAndTimeValid ? PriceOf(m_storeItem) : "Offline", !isOnlineAndTimeValid);
    }

    public void OnBuyItem()
    {
        if (m_storeItem is null)
            return;

        // Set before the flow starts, so that an immediate OnComplete is not overwritten.
        m_isDoingPurchase = true;
        // Buying counts as viewing, as does hiding the page.
        MarkViewed();
        m_parentController.StartPurchaseFlow(m_storeItem, OnComplete, "store_purchase", m_storeItem.reference);
    }

    /// <summary>
    /// Only the item references decide here. The result tells the caller whether this row is new.
    /// </summary>
    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs)
    {
        var isNew = m_storeItem is not null && untouchedItemRefs.Contains(m_storeItem.reference);
        m_redDotNotification.SetActive(isNew);
        return isNew;
    }

    public void OnHidePage() => MarkViewed();

    public void Cleanup()
    {
    }

    protected override void OnCreated() => m_storeItemButton.Clicked += OnBuyItem;

    protected override void OnEnabled() => StartCountdown();

    protected override void OnStarted()
    {
        // The parent is laid out again only if it has a LayoutGroup.
        if (Owner.Parent is { } parent && parent.Get<LayoutGroup>() is not null)
            parent.RebuildLayout();
    }

    protected override void OnDestroyed()
    {
        // The button may already be gone when the row is destroyed.
        if (m_storeItemButton.IsAlive())
            m_storeItemButton.Clicked -= OnBuyItem;
    }

    protected override void OnFrame()
    {
        var isOnline = m_game.IsOnlineAndTimeValid();
        // The button is touched only when its state differs from the wanted one, so flipping it
        // gives the right value.
        if (m_storeItemButton.Interactable != (isOnline && !m_isDoingPurchase))
            m_storeItemButton.SetInteractable(!m_storeItemButton.Interactable);

        // With frames of 0.25 seconds, a delay of 1 runs out on the fourth frame.
        if ((m_refreshTime -= Clock.DeltaTime) > 0)
            return;

        m_refreshTime = c_priceRefreshDelay;
        // The price text stays unchanged during a purchase.
        if (!m_isDoingPurchase)
            UdpatePrice(isOnline);
    }

    /// <summary>
    /// Success and failure both release the button; the result is not looked at here.
    /// </summary>
    private void OnComplete(bool success, Stores.PurchaseResult result) => m_isDoingPurchase = false;

    private void MarkViewed()
    {
        if (m_storeItem is not null)
            m_uiAlertController.SetItemViewed(m_storeItem.reference);
    }

    private string PriceOf(StoreItem item)
    {
        // The provider's price needs a ready provider and a product id; otherwise the item's own
        // cost is shown.
        if (m_game.paymentProvider is { } provider && provider.IsIAPInitialized() && !string.IsNullOrEmpty(item.vendorProductId))
            return provider.GetFormattedPrice(item.vendorProductId);

        // An item without a product id falls back silently; an empty id, or a provider that is not
        // ready, is logged.
        if (item.vendorProductId is not null)
            EngineLog.Error($"Problem with vendorid: \"{item.vendorProductId}'");
        // A cost of 5 gives "$5.00", with the decimal separator of the current culture.
        return $"${item.cost:0.00}";
    }

    // The name of the VIP item is a format that takes the number of days.
    private string LineOf(Reward reward)
    {
        // A name such as "{0} VIP days" with a quantity of 7 gives "- 7 VIP days"; other items get
        // the quantity after the name.
        var details = m_game.inventoryController.GetItemDetails(reward.itemName);
        return details.itemType == VIPStatusItem.mc_sItemType
            ? "- " + string.Format(CultureInfo.CurrentCulture, details.readableName!, reward.quantityMax) + "\n"
            : $"- {details.readableName} {reward.quantityMax}\n";
    }

    private void StartCountdown()
    {
        // An offer with no time left gets no timer text, and an inactive row waits for OnEnabled.
        if (!IsActive || m_storeItem is null || m_storeItem.TimeRemainingSeconds() <= 0)
            return;

        m_countDownCoroutine = StartRoutine(m_storeItem.CountDown(time => m_timerText.SetText($"({time})")));
    }
}
