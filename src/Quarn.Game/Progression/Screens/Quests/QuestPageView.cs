/*
 * Fills the quest tab with one card per listed quest and keeps it in step with the quest
 * controller. OnCreated fetches the controllers, builds the cards and then subscribes; from then
 * on OnEmit rebuilds the list when a message changes it and updates the notification dots. A
 * rebuild destroys the old cards and makes new ones, so no card outlives a change to the list. The
 * page also stores the corners of its scroll panel at each build, which cards read to keep
 * themselves in view as they grow.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Progression.Quests;

namespace Quarn.Game.Progression.Screens.Quests;

/// <summary>The tab that lists the running events and the quests under way.</summary>
public sealed partial class QuestPageView : ConstructionPageView, IBrelkObserver<QuestUIMessage>
{
    private readonly List<QuestViewBase> m_questViews = [];
    private SceneObject m_questViewParent = null!;
    private SceneObject m_emptyText = null!;
    private GDScrollPanel m_scrollRect = null!;
    private QuestController m_questController = null!;
    private InventoryController m_inventory = null!;
    private Localizations m_localizationController = null!;
    private BrelkTimeController m_timeController = null!;
    private GlobalLeaderboardController m_leaderboardController = null!;
    private BrelkUnsubscriber<QuestUIMessage> m_signalHandle = null!;

    // Bottom-left, top-left, top-right, bottom-right, as the list was last built.
    private Vector3[]? m_scrollViewCorners;

    public void OnEmit(QuestUIMessage value)
    {
        if (value.ChangesTheList())
            BuildQuestViewList();
        ShowRedDotNotification(value.untouchedQuests.Count > 0);
        ShowGreenDotNotification(value.completedQuests.Count > 0);
        m_questController.ConsumeQuestNotification();
    }

    public override void OnTogglePageOn()
    {
        base.OnTogglePageOn();
        m_questViews.ForEach(view => view.RefreshProgress());
        m_leaderboardController.QueryAllActiveGlobalLeaderboards();
    }

    public override void OnTogglePageOff()
    {
        // The flag is read before the base method runs, and only a page that was being shown marks
        // its quests as viewed.
        if (m_shownPage)
            m_questController.MarkViewedQuests();
        base.OnTogglePageOff();
    }

    public void SetupScrollViewCorners() => m_scrollViewCorners = GetContentCorners();

    public float GetScrollViewBottom() => m_scrollViewCorners is { } corners ? corners[0].Y : 0;

    /// <summary>
    /// Until corners are stored this is the largest float, so no card's top lies above it and no
    /// card moves the list down.
    /// </summary>
    public float GetScrollViewTop() => m_scrollViewCorners is { } corners ? corners[1].Y : float.MaxValue;

    /// <summary>
    /// Measures the scroll panel itself, not the content that moves inside it.
    /// </summary>
    public Vector3[] GetContentCorners() => m_scrollRect.Transform.GetWorldCorners();

    protected override void OnCreated()
    {
        var game = QuarnGame.Get();
        (m_questController, m_inventory, m_localizationController) =
            (game.questController, game.inventoryController, game.localizationController);
        (m_timeController, m_leaderboardController) = (game.timeController, game.globalLeaderboardController);
        // The cards are the scrolled content itself, so that a card can move the list by moving its parent.
        m_questViewParent = m_scrollRect.Content.Owner;
        BuildQuestViewList();
        // Comes last, so that the controllers and the list exist before a message can reach
        // OnEmit.
        m_signalHandle = m_questController.SubscribeToQuestUINotifications(this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_signalHandle.Unsubscribe();
    }

    private void BuildQuestViewList()
    {
        ClearAllQuestViews();
        foreach (var quest in ListedQuests())
        {
            ITemplate<QuestViewBase> template = quest.eventQuest is not null ? EventQuestView.Template : QuestView.Template;
            var view = template.Instantiate(m_questViewParent);
            view.Initialize(m_viewController, quest, quest.eventQuest, this);
            m_questViews.Add(view);
        }
        m_emptyText.SetActive(m_questViews.Count == 0);
        SetupScrollViewCorners();
    }

    /// <summary>
    /// Union drops a quest that is in both sources, and event quests outside their time are left
    /// out. Later end times come first and ordinary quests, which count as DateTime.MinValue, come
    /// last: an event ending in three days, then one ending tomorrow, then the rest by reference.
    /// An event quest must have a repeatingSchedule.
    /// </summary>
    private List<Quest> ListedQuests() =>
    [
        .. m_questController.GetVisibleCompleteQuest().Values.Union(m_questController.visiblyUnlockedQuests.Values)
            .Where(quest => quest.eventQuest is null || QuestController.IsEventHappeningByTime(quest.eventQuest))
            .OrderByDescending(quest => quest.eventQuest?.repeatingSchedule!.EndTime() ?? DateTime.MinValue)
            .ThenBy(quest => quest.reference, StringComparer.CurrentCulture),
    ];

    private void ClearAllQuestViews()
    {
        foreach (var view in m_questViews)
        {
            // Ends the card's subscription at once, so that a progress update cannot reach a card
            // that is being destroyed.
            view.Cleanup();
            view.Owner.Destroy();
        }
        m_questViews.Clear();
    }
}
