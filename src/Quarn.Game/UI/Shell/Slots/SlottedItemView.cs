/*
 * Shows one item, an empty slot or a locked one, and reports clicks to the view that holds it.
 * Initialize must run first: it takes the controllers, hooks up both buttons and draws the first
 * state. RefreshView derives the lock state from the index and the slot count, then
 * RefreshWithSlottedItem switches the buttons and containers to match. Clicks enter at
 * OnPointerClick, directly or through a ClickRelay, and go on to the parent's OnClickedItemView,
 * after which the item's alerts are cleared.
 */
using Quarn.Game.UI.Notices;

namespace Quarn.Game.UI.Shell.Slots;

/// <summary>One slot of a row, or one entry of a chooser. Its two buttons need no listeners: their clicks come here.</summary>
public abstract class SlottedItemView<T> : Component, IClickHandler, IComparable<SlottedItemView<T>> where T : class, ISlottedItem
{
    /// <summary>The index of a chooser's entry, which stands for no slot.</summary>
    public const int NoSlot = -1;

    /// <summary>The slot's frame, shown for the unlocked slots and the first locked one.</summary>
    protected SceneObject? m_parentSlot;
    protected SceneObject? m_emptyActiveContainer;
    protected SceneObject? m_inactiveContainer;
    protected QuarnButton m_emptyButton = null!;
    protected QuarnButton m_button = null!;
    protected SceneObject m_newText = null!;
    protected UntouchedAlertView m_untouchedAlertView = null!;

    public bool selected { get; private set; }

    public bool equipped { get; private set; }

    public T? SlottedItem => m_slottedItem;

    /// <summary>
    /// Only RefreshView changes this here; RefreshWithSlottedItem relies on the value it finds.
    /// </summary>
    protected bool m_isUnlocked = true;
    protected int m_index;
    protected ISlottableView<T>? m_parentView;
    protected T? m_slottedItem;
    protected UIAlertController m_uiAlertController = null!;
    protected ISlotController<T> m_slotController = null!;

    public virtual void Initialize(ISlottableView<T> parentView, int index)
    {
        m_uiAlertController = QuarnGame.Get().uiAlertController;
        (m_slotController, m_index, m_parentView) = (GetSlotController(), index, parentView);
        TakeClicksOf(m_button);
        TakeClicksOf(m_emptyButton);
        m_newText.SetActive(false);
        RefreshView();
    }

    public virtual void RefreshView()
    {
        var count = m_slotController.GetSlotCount();
        m_isUnlocked = m_index < count;
        // With 3 slots, indices 0 to 2 are unlocked, index 3 shows its frame as locked, and index
        // 4 onwards is hidden.
        m_parentSlot?.SetActive(m_index <= count);
        RefreshWithSlottedItem(m_slotController.GetSlottedItemAtSlot(m_index));
    }

    public virtual void RefreshWithSlottedItem(T? item)
    {
        m_slottedItem = item;
        // An unlocked slot shows exactly one of the two buttons, depending on whether it has an
        // item; a locked slot shows neither.
        m_button.Owner.SetActive(m_isUnlocked && item is not null);
        m_emptyButton.Owner.SetActive(m_isUnlocked && item is null);
        m_emptyActiveContainer?.SetActive(m_isUnlocked);
        m_inactiveContainer?.SetActive(!m_isUnlocked);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (m_isUnlocked)
            OnClickedButton(pointer.ClickCount);
    }

    public virtual void OnClickedButton(int clickCount)
    {
        // Checked again because this method can be called without going through OnPointerClick.
        if (!m_isUnlocked)
            return;

        // The parent acts first, so SetAsViewed works on the item that the view holds after the
        // parent's handling.
        m_parentView?.OnClickedItemView(m_index, m_slottedItem, clickCount, this);
        SetAsViewed();
    }

    public void SetAsNew() => m_newText.SetActive(true);

    public void SetAsViewed()
    {
        m_newText.SetActive(false);
        if (m_slottedItem is { } item)
            m_uiAlertController.SetItemViewed(GetUIAlertItemKey(item));
        // Runs even without an item, so a click on an empty slot also clears the alert of the slot
        // upgrade.
        m_uiAlertController.SetCustomKeyViewed(GetSlotUpgradableItemRef());
    }

    public void SetSelected(bool value)
    {
        selected = value;
        UpdateButtonColorBasedOnState();
    }

    /// <summary>
    /// Goes one way: nothing in this class sets the flag back to false. A chooser reads it to
    /// decide whether to show its equipped text.
    /// </summary>
    public void SetEquipped()
    {
        equipped = true;
        UpdateButtonColorBasedOnState();
    }

    /// <summary>
    /// Selected wins over equipped, so an equipped entry shows its equipped palette only while it
    /// is not selected.
    /// </summary>
    public virtual void UpdateButtonColorBasedOnState() => m_button.SetEnabledColorPalette(
        selected ? QuarnColorPalettes.EquipmentSelected
        : equipped ? QuarnColorPalettes.EquippedEquipmentBorder
        : QuarnColorPalettes.Button1Enabled,
        applyPalette: true);

    public void RefreshRedDotNotification(bool show) => m_untouchedAlertView.Show(show);

    public abstract int CompareTo(SlottedItemView<T>? other);

    protected abstract ISlotController<T> GetSlotController();

    /// <summary>The upgrade that adds slots, whose red dot a click clears.</summary>
    protected abstract string GetSlotUpgradableItemRef();

    protected abstract string GetUIAlertItemKey(T item);

    /// <summary>
    /// Clicks that still arrive after this find no parent and are not passed on.
    /// </summary>
    protected override void OnDestroyed() => m_parentView = null;

    // A button's own event would lose the click count, and a double click equips.
    private void TakeClicksOf(QuarnButton button)
    {
        // A button on the view's own object needs no relay, as the view handles that click itself.
        // The second test keeps a repeated Initialize from adding another relay, which would
        // report each click twice.
        if (button.Owner != Owner && button.Owner.Get<ClickRelay>() is null)
            button.Owner.Add(new ClickRelay(this));
    }

    /// <summary>Passes on the clicks of the object that it sits on.</summary>
    private sealed class ClickRelay(IClickHandler target) : Component, IClickHandler
    {
        public void OnPointerClick(PointerEvent pointer) => target.OnPointerClick(pointer);
    }
}
