/*
 * Fills a research row and keeps its amount, button and dot current. Initialize has to run first:
 * it stores the parent view and the researchable, looks up the cost item and writes the texts.
 * After that OnFrame compares the held quantity of the cost item with the one last checked and, if
 * the row was told to watch costs, refreshes the amount and the button. A press is passed to the
 * parent view, which decides what follows. OnHidePage reports the researchable as viewed and takes
 * the dot away.
 */
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production.Screens.Research;

/// <summary>
/// One offer in a list of researchables. Research names only the item that it costs; a purchase also gives the amount.
/// </summary>
public sealed partial class ResearchableItemView : BasicItemView, IResearchableItemView, ISubTabItemView
{
    private QuarnText m_buttonText = null!;
    private QuarnButton m_button = null!;
    private SceneObject m_redDotNotification = null!;
    private InfoPopupButton m_infoPopupButton = null!;
    private IResearchableView m_parentResearchView = null!;
    private bool m_updateButtonStateBasedOnCost;
    /// <summary>
    /// Written by RefreshButtonState and compared in OnFrame, so an unchanged quantity costs no
    /// text or button update.
    /// </summary>
    private long m_previousCostItemQuantity = -1;
    private Item m_costItem = null!;
    private ItemMinimalDetails m_costItemDetails = null!;
    private Localizations m_localizationController = null!;
    private QuarnTextDisplayController m_textDisplayController = null!;
    private InventoryController m_inventoryController = null!;
    private UIAlertController m_uiAlertController = null!;
    private bool m_initialized;

    public IResearchable researchable { get; set; } = null!;

    private bool IsResearch => researchable.buyType == EBuyType.Research;
    private long CostItemQuantity => m_costItem.Quantity;

    public void Initialize(
        IResearchableView parentResearchView,
        IResearchable researchable,
        bool updateButtonStateBasedOnCost,
        CasualViewController viewController)
    {
        (m_parentResearchView, this.researchable) = (parentResearchView, researchable);
        m_updateButtonStateBasedOnCost = updateButtonStateBasedOnCost;
        var game = QuarnGame.Get();
        (m_inventoryController, m_localizationController) = (game.inventoryController, game.localizationController);
        (m_textDisplayController, m_uiAlertController) = (game.textDisplayController, game.uiAlertController);
        m_costItemDetails = m_inventoryController.GetItemDetails(researchable.costItemRef);

        InitializeTitleText(researchable.GetBuyName());
        InitializeText(m_costItemDetails.readableName, localized: true);
        if (IsResearch)
        {
            // Research is not checked against its cost here. The button goes off again below if
            // this researchable is already being researched.
            m_button.SetInteractable(true);
            m_amountText?.Enabled = false;
        }

        RefreshView();
        if (IsResearch && game.researchController.IsCurrentlyResearching(researchable.reference))
            m_button.SetInteractable(false);

        ShowRedDotNotification(
            m_uiAlertController.GetResearchMessage().untouchedElementsByReference.Contains(researchable.reference));
        // Must come before CostItemQuantity is read, which takes the quantity from this item.
        m_costItem = m_inventoryController.FindOrCreateItem<Item>(researchable.costItemRef!)!;
        m_buttonText.SetText(IsResearch ? "Research" : "Unlock");
        if (!IsResearch)
            RefreshButtonState(CostItemQuantity);

        m_infoPopupButton.Initialize(viewController, researchable, isResearch: true);
        m_costTitleText?.SetText("Cost:");
        m_initialized = true;
    }

    public void RefreshView()
    {
        if (IsResearch)
            return;

        var cost = m_textDisplayController.CostDisplay(researchable.costQuantity);
        var held = m_inventoryController.QuantityOfItem(researchable.costItemRef);
        InitializeAmountText($"{cost} ({QuarnTextFormatter.FormatAsCommaNumber(held)})");
    }

    public void RefreshButtonState(long costItemQuantity)
    {
        m_previousCostItemQuantity = costItemQuantity;
        // Touches the button only when the answer changes. With a cost of 50, going from 49 to 50
        // switches it on, and going on to 70 does nothing.
        if (costItemQuantity >= researchable.costQuantity is var affordable && affordable != m_button.Interactable)
            m_button.SetInteractable(affordable);
    }

    public void ShowRedDotNotification(bool show) => m_redDotNotification.SetActive(show);

    /// <summary>
    /// Ignores both sets: the dot was decided in Initialize, and this only reports whether it still
    /// shows.
    /// </summary>
    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs) =>
        m_redDotNotification.ActiveSelf;

    public void OnButtonPressed() => m_parentResearchView.OnSelectResearch(this);

    public void OnHidePage()
    {
        // Before Initialize there is neither a researchable nor an alert controller, so only the
        // dot is hidden.
        if (researchable is not null)
            m_uiAlertController.SetResearchViewed(researchable.reference);
        ShowRedDotNotification(false);
    }

    /// <summary>The row holds on to nothing.</summary>
    public void Cleanup()
    {
    }

    // Nothing can be chosen before the row knows what it offers.
    protected override void OnCreated()
    {
        m_button.Clicked += OnButtonPressed;
        // Initialize may already have set the button by now, and that state must not be
        // overwritten.
        if (!m_initialized)
            m_button.SetInteractable(false);
    }

    protected override void OnDestroyed() => m_button.Clicked -= OnButtonPressed;

    protected override void OnFrame()
    {
        // The flag is tested first because it is false until Initialize, when m_costItem is still
        // null.
        if (!m_updateButtonStateBasedOnCost || CostItemQuantity == m_previousCostItemQuantity)
            return;

        RefreshView();
        RefreshButtonState(CostItemQuantity);
    }
}
