/*
 * Runs a row of slots on top of a slot controller and opens a chooser for the slot that is
 * clicked. Initialize must come before the first frame, because OnFrame reads the controller that
 * it stores. It numbers the views from 0, and a click carries that number to the chooser, which
 * uses it to write the slot. The views are refreshed when the chooser calls RefreshSlots or when
 * OnFrame sees a new slot count.
 */
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Shell.Slots;

/// <summary>A row of slots. A click on one opens the chooser for it.</summary>
public abstract class SlottableView<T> : Component, IRefreshableSlottableView<T>, ISlottableView<T> where T : class, ISlottedItem
{
    /// <summary>Set by the layout.</summary>
    protected ITemplate<SlottablePopupView<T>> m_popupViewTemplate = null!;

    private int m_previousSlotCount = -1;

    public SlottablePopupView<T>? popupView;

    protected CasualViewController m_viewController => field ??= Owner.GetInParents<CasualViewController>()!;

    /// <summary>Set when the row is initialised, before its first frame.</summary>
    protected ISlotController<T> m_slotController = null!;

    protected IReadOnlyList<SlottedItemView<T>> m_slottedItemViews = [];

    public virtual void Initialize(ISlotController<T> controller)
    {
        (m_slotController, m_previousSlotCount) = (controller, controller.GetSlotCount());
        // Asked for after the controller is stored, so an override may use m_slotController.
        m_slottedItemViews = GetItemViews();
        foreach (var (index, view) in m_slottedItemViews.Index())
            view.Initialize(this, index);
    }

    public virtual void OnClickedItemView(int sourceIndex, T? item, int clickCount, SlottedItemView<T>? itemView)
    {
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.OpenLoadout);
        // Keeps the row to one living chooser; a further click then only plays the sound.
        if (popupView.IsAlive())
            return;

        popupView = m_popupViewTemplate.Instantiate(m_viewController.Owner);
        popupView.Initialize(m_viewController, sourceIndex, this, item);
        popupView.Show();
    }

    public virtual void RefreshSlots()
    {
        foreach (var view in m_slottedItemViews)
            view.RefreshView();
    }

    /// <summary>Only the last unlocked slot can carry the dot.</summary>
    public void RefreshRedDotNotification(bool show)
    {
        var count = m_slotController.GetSlotCount();
        // Needs a view for each unlocked slot; with fewer, the dots stay as they are.
        if (m_slottedItemViews.Count < count || count <= 0)
            return;

        // With 3 slots and show true, views 0 and 1 lose the dot and view 2 gets it. Views of
        // locked slots are not touched.
        for (var i = 0; i < count; i++)
            m_slottedItemViews[i].RefreshRedDotNotification(show && i == count - 1);
    }

    protected override void OnFrame()
    {
        var count = m_slotController.GetSlotCount();
        if (count == m_previousSlotCount)
            return;

        m_previousSlotCount = count;
        RefreshSlots();
    }

    protected abstract IReadOnlyList<SlottedItemView<T>> GetItemViews();
}
