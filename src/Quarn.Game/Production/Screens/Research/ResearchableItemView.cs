namespace Quarn.Game.Production.Screens.Research;

/// <summary>
/// One offer in a list of researchables. Research names only the item that it costs; a purchase also gives the amount.
/// </summary>
public sealed partial class ResearchableItemView : BasicItemView, IResearchableItemView, ISubTabItemView
{
    private readonly IQuarnGame m_game = QuarnGame.Get();
    private QuarnButton m_button = null!;
    private SceneObject m_redDotNotification = null!;
    private InfoPopupButton m_infoPopupButton = null!;
    private IResearchableView m_parentResearchView = null!;
    private bool m_updateButtonStateBasedOnCost;
    private long m_previousCostItemQuantity = -1;
    private Item m_costItem = null!;
    private bool m_initialized;

    public IResearchable researchable { get; private set; } = null!;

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
        var inventory = m_game.inventoryController;

        InitializeTitleText(researchable.GetBuyName());
        InitializeText(inventory.GetItemDetails(researchable.costItemRef).readableName, localized: true);
        if (IsResearch)
        {
            m_button.SetInteractable(true);
            m_amountText?.Enabled = false;
        }

        RefreshView();
        if (IsResearch && m_game.researchController.IsCurrentlyResearching(researchable.reference))
            m_button.SetInteractable(false);

        ShowRedDotNotification(
            m_game.uiAlertController.GetResearchMessage().untouchedElementsByReference.Contains(researchable.reference));
        m_costItem = inventory.FindOrCreateItem<Item>(researchable.costItemRef!)!;
        m_button.m_buttonText!.SetText(IsResearch ? "Research" : "Unlock");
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

        var cost = m_game.textDisplayController.CostDisplay(researchable.costQuantity);
        var held = m_game.inventoryController.QuantityOfItem(researchable.costItemRef);
        InitializeAmountText($"{cost} ({QuarnTextFormatter.FormatAsCommaNumber(held)})");
    }

    public void RefreshButtonState(long costItemQuantity)
    {
        m_previousCostItemQuantity = costItemQuantity;
        if (costItemQuantity >= researchable.costQuantity is var affordable && affordable != m_button.Interactable)
            m_button.SetInteractable(affordable);
    }

    public void ShowRedDotNotification(bool show) => m_redDotNotification.SetActive(show);

    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs) =>
        m_redDotNotification.ActiveSelf;

    public void OnButtonPressed() => m_parentResearchView.OnSelectResearch(this);

    public void OnHidePage()
    {
        if (researchable is not null)
            m_game.uiAlertController.SetResearchViewed(researchable.reference);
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
        if (!m_initialized)
            m_button.SetInteractable(false);
    }

    protected override void OnDestroyed() => m_button.Clicked -= OnButtonPressed;

    protected override void OnFrame()
    {
        if (!m_updateButtonStateBasedOnCost || CostItemQuantity == m_previousCostItemQuantity)
            return;

        RefreshView();
        RefreshButtonState(CostItemQuantity);
    }
}
