using Quarn.Game.Core.Pooling;
using Quarn.Game.Progression.MiniEvents;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Progression.Screens.MiniEvents;

/// <summary>Lists the mini events that are running. Leaving it counts as having seen them.</summary>
public sealed partial class MiniEventView : Component, IBrelkObserver<MiniEventItem?>
{
    private readonly List<MiniEventItemView> m_miniEventItemViews = [];
    private SceneObject m_miniEventItemViewParent = null!;
    private MiniEventController m_miniEventController = null!;
    private ObjectPoolController m_objectPoolController = null!;
    private UIAlertController m_uiAlertController = null!;
    private BrelkUnsubscriber<MiniEventItem?>? _miniEventUpdateHandle;

    public void Initialize()
    {
        var game = QuarnGame.Get();
        (m_miniEventController, m_objectPoolController, m_uiAlertController) =
            (game.miniEventController, game.objectPoolController, game.uiAlertController);
        SyncMiniEventList();
        _miniEventUpdateHandle = m_miniEventController.SubscribeToMiniEventUpdates(this, true);
    }

    // The dot that goes is the finished run's. Clearing those of the rows that the shorter list drops instead would clear the
    // last running one's whenever any other finished, and keep a dot for a run that is over. Each tap of the Weather Glass in
    // the Exchange starts a weather of a quarter, a third or half an hour at random, side by side with those already running,
    // so that a short one often ends between two longer ones.
    public void OnEmit(MiniEventItem? value)
    {
        SyncMiniEventList();
        if (value?.IsMarkedAsExpired() == true)
            m_uiAlertController.SetItemViewed(value.reference);
        ActivateRedDotNotificationOnItemView(value);
    }

    protected override void OnDisabled() => MarkMiniEventItemsAsTouched();

    private void SyncMiniEventList()
    {
        SetNumberOfMiniEventViews(m_miniEventController.ActiveMiniEvents.Count);
        InitializeMiniEventItemViews();
    }

    private void InitializeMiniEventItemViews()
    {
        foreach (var (index, item) in m_miniEventController.ActiveMiniEvents.Index())
            m_miniEventItemViews[index].Initialize(item);
    }

    private void SetNumberOfMiniEventViews(int count)
    {
        if (m_miniEventItemViews.Count > count)
            RemoveRangeOfViews(count, m_miniEventItemViews.Count - count);

        while (m_miniEventItemViews.Count < count)
        {
            m_miniEventItemViews.Add(
                m_objectPoolController.Spawn(MiniEventItemView.Template, m_miniEventItemViewParent, Vector3.Zero, Vector3.Zero, Vector3.One, false));
        }
    }

    private void RemoveRangeOfViews(int index, int count)
    {
        m_objectPoolController.Despawn(m_miniEventItemViews.GetRange(index, count));
        m_miniEventItemViews.RemoveRange(index, count);
    }

    private void ActivateRedDotNotificationOnItemView(MiniEventItem? item)
    {
        if (item is not null && !item.IsMarkedAsExpired())
            m_uiAlertController.AddItemAsUntouched(MiniEventItem.mc_sItemType, item.reference);
    }

    private void MarkMiniEventItemsAsTouched()
    {
        m_uiAlertController.SetAllItemsViewed(MiniEventItem.mc_sItemType, EEmitType.SetDirty);
        m_miniEventItemViews.ForEach(row => row.MarkAsSeen());
    }
}
