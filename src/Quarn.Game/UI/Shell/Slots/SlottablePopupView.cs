/*
 * Lists the owned items of one type and puts the chosen one into a slot. InitializeSlottableView
 * does the setup: it takes the controllers, builds an entry for each owned item, selects a
 * starting item and registers the popup with its parent. Clicks on entries arrive in
 * OnClickedItemView, which changes the selection; a double click or the equip button leads to
 * OnClickedEquip, which writes the selection to the slot controller, refreshes the row that opened
 * the popup and hides it. Once hiding has finished, the items of the type are marked as viewed.
 */
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.UI.Shell.Slots;

/// <summary>The chooser for one slot, which lists all that the player owns. It must destroy itself when it has hidden.</summary>
public abstract class SlottablePopupView<T> : CasualView, ISlottableView<T> where T : class, ISlottedItem
{
    // Where a chooser lists the traits of the selected item, if it does.
    protected ITemplate<Component>? m_traitTemplate;
    protected Transform m_traitViewsParent = null!;
    protected ITemplate<SlottedItemView<T>> m_itemViewTemplate = null!;
    protected Transform m_itemViewParent = null!;
    protected SceneObject? m_equippedText;

    /// <summary>Needs no listener in the layout.</summary>
    protected QuarnButton m_equipButton = null!;

    protected readonly List<SlottedItemView<T>> m_itemViews = [];
    protected T? m_selectedSlottedItem;
    /// <summary>
    /// The key under which the untouched items are looked up on opening and marked as viewed after
    /// hiding.
    /// </summary>
    private string m_slottedItemType = "";
    protected int m_sourceIndex;
    protected IRefreshableSlottableView<T> m_sourceSlottableView = null!;
    protected ISlotController<T> m_slotController = null!;
    protected Localizations m_localizationController = null!;
    protected InventoryController m_inventoryController = null!;
    protected ConstructionController m_constructionController = null!;
    protected UIAlertController m_uiAlertController = null!;

    /// <summary>
    /// Compares references, not instances, so two objects for the same item count as equal.
    /// </summary>
    public static bool IsItemEquipped(string? itemRef, List<T> equipped) => equipped.Exists(item => item.slottedItemRef == itemRef);

    /// <summary>Sets the chooser up, and then calls <see cref="InitializeSlottableView"/>.</summary>
    public abstract void Initialize(
        CasualViewController parentController, int sourceIndex, IRefreshableSlottableView<T> sourceSlottableView, T? item);

    /// <param name="startingItem">Without one, the first that is owned is selected.</param>
    public void InitializeSlottableView(
        CasualViewController parentController, string itemType, int sourceIndex,
        IRefreshableSlottableView<T> sourceSlottableView, ISlotController<T> slotController, T? startingItem)
    {
        m_slottedItemType = itemType;
        TakeControllers(QuarnGame.Get());
        (m_sourceSlottableView, m_slotController, m_sourceIndex) = (sourceSlottableView, slotController, sourceIndex);
        var untouched = m_uiAlertController.GetMessageForItemType(itemType)?.untouchedElementsByReference ?? [];
        var (owned, equipped) = (slotController.GetAllOwnedSlottedItems(), slotController.GetEquippedSlottedItems());
        // Runs from the last item to the first, so m_itemViews holds the reverse of the owned
        // order until SortItemViews is called.
        for (var i = owned.Count - 1; i >= 0; i--)
            AddEntry(owned[i], IsItemEquipped(owned[i].slottedItemRef, equipped), untouched.Contains(owned[i].slottedItemRef));

        // With nothing owned this stays null, so overrides of SetSelectedItem and RefreshView must
        // cope with having no item.
        startingItem ??= owned.FirstOrDefault();
        SetSelectedItem(startingItem);
        RefreshView();
        parentController.RegisterDismissableView(this);
        SetEquippedTextEnabled(IsItemEquipped(startingItem?.slottedItemRef, equipped));
        Initialize(parentController);
    }

    public virtual void OnClickedItemView(int sourceIndex, T? item, int clickCount, SlottedItemView<T>? itemView)
    {
        // The selection must change before the click count is tested, because OnClickedEquip
        // equips whatever is selected by then.
        SetSelectedItem(item);
        RefreshView();
        if (clickCount > 1)
            OnClickedEquip();
        else
            QuarnSoundController.PlaySoundEvent(EventKey.OnSelectLoadoutAbility);

        if (itemView is not null)
            SetEquippedTextEnabled(itemView.equipped);
        // A null itemView matches no entry, so it takes the highlight off all of them.
        foreach (var view in m_itemViews)
            view.SetSelected(view == itemView);
    }

    /// <summary>Shows the selected item.</summary>
    public virtual void RefreshView()
    {
    }

    public virtual void OnClickedEquip()
    {
        // The slot is written before the row refreshes, since the row's views read their items
        // back from the slot controller. A null selection is passed on as it is.
        m_slotController.SetSlotItem(m_sourceIndex, m_selectedSlottedItem);
        m_sourceSlottableView.RefreshSlots();
        QuarnSoundController.PlaySoundEvent(EventKey.OnClickedEquipLoadout);
        Hide();
    }

    public virtual void SetSelectedItem(T? item) => m_selectedSlottedItem = item;

    public void SetEquippedTextEnabled(bool enabled) => m_equippedText?.SetActive(enabled);

    public void SortItemViews()
    {
        // The order comes from the entries' CompareTo. The sort is not stable, so entries that
        // compare as equal may swap places.
        m_itemViews.Sort();
        foreach (var (index, view) in m_itemViews.Index())
            view.Owner.SetSiblingIndex(index);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_equipButton.Clicked += OnClickedEquip;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_equipButton.Clicked -= OnClickedEquip;
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        base.OnHideFinished(onHideComplete);
        // Covers the whole type, so entries that were never clicked lose their untouched state
        // too.
        m_uiAlertController.SetAllItemsViewed(m_slottedItemType, EEmitType.SetDirty);
    }

    private void TakeControllers(IQuarnGame game)
    {
        (m_localizationController, m_inventoryController) = (game.localizationController, game.inventoryController);
        (m_constructionController, m_uiAlertController) = (game.constructionController, game.uiAlertController);
    }

    private void AddEntry(T item, bool isEquipped, bool isNew)
    {
        var entry = m_itemViewTemplate.Instantiate(m_itemViewParent.Owner);
        // Has to come first: it fills the entry from slot -1 and hides the new mark, so the real
        // item and SetAsNew must follow. As -1 is below a slot count of 0 or more, the entry
        // counts as unlocked.
        entry.Initialize(this, SlottedItemView<T>.NoSlot);
        entry.RefreshWithSlottedItem(item);
        if (isEquipped)
            entry.SetEquipped();
        if (isNew)
            entry.SetAsNew();
        m_itemViews.Add(entry);
    }
}
