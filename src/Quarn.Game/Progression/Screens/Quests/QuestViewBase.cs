/*
 * Drives a quest card from the moment the page creates it until it is destroyed. Initialize binds
 * the quest and its QuestItem, subscribes to progress updates, adds the task rows and builds the
 * rewards section. After that, OnEmit and the page call RefreshProgress for the task counts and
 * the collect button, while OnEnabled and a collection call RebuildRewardLayout. Task rows are
 * made once, but reward rows are destroyed and made again, as their amounts depend on the item's
 * repeatIndex.
 */
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Progression.Quests;
using Quarn.Game.Progression.Screens.Rewards;
using Quarn.Game.Social.Screens;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Progression.Screens.Quests;

/// <summary>A quest's card: its tasks, what the current tier pays, and the button that collects it.</summary>
public abstract partial class QuestViewBase : Component, IBrelkObserver<OrderedDictionary<string, Quest>>
{
    /// <summary>
    /// Row i shows task i of m_quest.tasks. RefreshProgress pairs them by index, so both must keep
    /// the same order and length.
    /// </summary>
    protected readonly List<TaskItemView> m_taskList = [];
    protected QuestController m_questController = null!;
    protected QuestPageView m_parentPageView = null!;
    protected Quest m_quest = null!;
    protected QuestItem m_questItem = null!;
    protected EventQuest? m_eventQuest;
    protected QuarnText m_timeLeftText = null!;
    protected QuarnText m_inProgressText = null!;
    protected QuarnText m_completeText = null!;

    private CasualViewController m_viewController = null!;
    private BrelkUnsubscriber<OrderedDictionary<string, Quest>>? m_signalHandle;
    private QuarnText m_questTitleText = null!;
    private QuarnText m_description = null!;
    private QuarnText m_rewardTitleText = null!;
    private QuarnText m_stagesText = null!;
    private QuarnText m_costText = null!;
    private SceneObject m_inProgressButton = null!;
    private SceneObject m_collectButton = null!;
    private SceneObject m_taskItemViewParent = null!;
    private SceneObject rewardItemViewParent = null!;
    protected SceneObject eventQuestContainer = null!;
    protected SceneObject descriptionContainer = null!;
    private InfoPopupButton m_infoPopupButton = null!;
    private MiniLeaderboardView m_miniLeaderboardView = null!;
    private MiniQuestRewardSummaryView m_miniQuestRewardSummaryView = null!;
    /// <summary>
    /// Set at the end of Initialize. Until then RebuildRewardLayout does nothing, as OnEnabled may
    /// run before the quest and its item are assigned.
    /// </summary>
    private bool m_initialized;

    public virtual void Initialize(CasualViewController viewController, Quest quest, EventQuest? eventQuest, QuestPageView page)
    {
        (m_viewController, m_quest, m_eventQuest, m_parentPageView) = (viewController, quest, eventQuest, page);
        m_questController = QuarnGame.Get().questController;
        m_questItem = m_questController.FindOrCreateQuestItem(quest);
        m_signalHandle = m_questController.SubscribeToQuestProgressUpdates(this);
        // Every card starts as in progress; RefreshProgress, called below, swaps in the collect
        // button if the tasks are already done.
        m_inProgressButton.SetActive(true);
        m_collectButton.SetActive(false);

        m_questTitleText.SetText(quest.readableName);
        if (string.IsNullOrEmpty(quest.shortDescription))
        {
            m_description.Enabled = false;
            descriptionContainer.SetActive(false);
        }
        else
            m_description.SetText(quest.shortDescription);
        ShowUnlessEmpty(m_costText, CostText());
        // Must come before RefreshProgress, which walks this list.
        m_taskList.AddRange(quest.tasks.Select(InstantiateTaskItemView));
        InitializeRewardsSection();
        RefreshProgress();

        m_infoPopupButton.Initialize(viewController, quest);
        m_miniLeaderboardView.Initialize(viewController, eventQuest?.globalLeaderboard, eventQuest?.readableNameWithEventPrefix);
        if (quest.tierRewardLevelsToDisplay.Count > 0)
        {
            m_miniQuestRewardSummaryView.Owner.SetActive(true);
            m_miniQuestRewardSummaryView.Initialize(viewController, quest, m_questItem);
        }
        m_initialized = true;
        if (Owner.ActiveInHierarchy)
            RebuildRewardLayout();
    }

    public void OnEmit(OrderedDictionary<string, Quest> value)
    {
        // The update is keyed by quest reference, so changes to other quests leave this card
        // alone.
        if (value.ContainsKey(m_quest.reference))
            RefreshProgress();
    }

    public virtual void RefreshProgress()
    {
        for (var i = 0; i < m_taskList.Count; i++)
            m_taskList[i].ShowProgress(m_questItem.GetTaskProgress(i), QuestController.GetTaskQuantity(m_quest.tasks[i], m_questItem));

        // Once shown, the collect button stays until the page builds its cards again.
        if (QuestController.AreTasksDone(m_quest, m_questItem))
        {
            m_collectButton.SetActive(true);
            m_inProgressButton.SetActive(false);
        }
    }

    public void RebuildRewardLayout()
    {
        if (!m_initialized)
            return;

        // InitializeRewardsSection only adds rows, so without this each rebuild would list the
        // rewards again below the old ones.
        rewardItemViewParent.DestroyChildren();
        InitializeRewardsSection();
    }

    public void OnCollectRewardsButtonPressed()
    {
        // Completion comes first: the rebuilt rows then read m_questItem as the completion left
        // it, and the popup lists the rewards that were returned.
        var rewards = m_questController.CompleteQuest(m_quest, m_questItem, showEventMessage: true, excludeHidden: true);
        RebuildRewardLayout();
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.CollectQuest);
        var popup = QuestCompleteView.Template.Instantiate(m_viewController.Owner);
        popup.Initialize(m_viewController, rewards, m_quest);
        popup.Show();
    }

    /// <summary>
    /// Can be called repeatedly. The page calls it before destroying a card and OnDestroyed calls
    /// it again, when the null handle makes it do nothing.
    /// </summary>
    public virtual void Cleanup()
    {
        m_signalHandle?.Unsubscribe();
        m_signalHandle = null;
    }

    protected static string Translate(string? text) => QuarnGame.Get().localizationController.TranslateString(text);

    // Rewards can depend on what the player has gained while the page was hidden.
    protected override void OnEnabled() => RebuildRewardLayout();

    protected override void OnDestroyed() => Cleanup();

    /// <summary>
    /// Takes text that is already translated, hence the false, and hides the whole label object
    /// when there is none, so that it takes no part in the card.
    /// </summary>
    private static void ShowUnlessEmpty(QuarnText label, string text)
    {
        label.SetText(text, false);
        label.Owner.SetActive(text != "");
    }

    private static string NameOf(string? itemRef) => QuarnGame.Get().inventoryController.GetItemDetails(itemRef).readableName!;

    /// <summary>
    /// Gives an empty string for a quest without a cost item, which hides the label. Otherwise the
    /// cost is followed by "(Pay)" if the item is consumed or "(Obtain)" if it is only needed, both
    /// translated.
    /// </summary>
    private string CostText() => string.IsNullOrEmpty(m_quest.costItemRef)
        ? ""
        : QuarnGame.Get().textDisplayController.CostDisplay(NameOf(m_quest.costItemRef), m_quest.costItemQuantity)
            + $" ({Translate(m_quest.consumeCostItem ? "Pay" : "Obtain")})";

    /// <summary>
    /// The translated acquireText is a format string whose {0} receives the item and its quantity.
    /// With "Collect {0}", an item called Wood and a quantity of 5, the row reads "Collect Wood
    /// x5".
    /// </summary>
    private TaskItemView InstantiateTaskItemView(Task task)
    {
        var row = TaskItemView.Template.Instantiate(m_taskItemViewParent);
        var subject = $"{Translate(NameOf(task.itemRef))} x{task.itemQuantity}";
        row.InitializeText(string.Format(Translate(task.acquireText), subject), localized: false);
        return row;
    }

    private void InitializeRewardsSection()
    {
        // Count is used for its side effect too: the predicate adds a row for each reward that can
        // be listed, and the number of rows added picks the heading. No row or one row gives
        // "Receive".
        var rows = m_quest.completionRewardGroup!.GetPossibleAwardAllRewardsThatCanBeShown().Count(TryAddRewardRow);
        m_rewardTitleText.SetText(rows < 2 ? "Receive" : "Receive All");

        // repeatIndex counts from zero and the tier shown counts from one. This must precede the
        // container check below, which reads the text it sets.
        SetQuestLevelText(m_questItem.repeatIndex + 1, m_quest.maxRepeats);
        // An ordinary quest has no event quest, fails the pattern and so hides the time.
        m_timeLeftText.Owner.SetActive(m_eventQuest is { displayQuestProgressIndividually: false });
        eventQuestContainer.SetActive(m_stagesText.Text != "" || m_timeLeftText.Text != "");
    }

    /// <summary>
    /// Returns whether a row was added. Rewards that are themselves quest items, and those for
    /// which Describe returns null, add nothing and are not counted.
    /// </summary>
    private bool TryAddRewardRow(Reward reward)
    {
        // Both bounds are for the current repeat. The upper one also goes to Describe, which
        // decides whether an amount is shown.
        var (least, most) = (reward.GetQuantityMin(m_questItem.repeatIndex), reward.GetQuantityMax(m_questItem.repeatIndex));
        if (QuarnGame.Get().inventoryController.GetItemDetails(reward.itemName).itemType == QuestItem.mc_sItemType
            || RewardItemView.Describe(reward.itemName, most) is not var (title, showAmount))
            return false;

        var row = RewardItemView.Template.Instantiate(rewardItemViewParent);
        row.Initialize(translate: false, title, least, most, showAmount);
        row.ShowBackground(false);
        return true;
    }

    /// <summary>
    /// Zero or less means no limit, and a quest done just once shows no tier. Otherwise the tier is
    /// capped: with maxRepeats 5, a current of 3 gives "Tier 3/5" and a current of 6 gives "Tier
    /// 5/5".
    /// </summary>
    private void SetQuestLevelText(long current, long maxRepeats) => ShowUnlessEmpty(m_stagesText, maxRepeats switch
    {
        <= 0 => Translate("Infinite Quest"),
        1 => "",
        _ => $"{Translate("Tier")} {Math.Min(current, maxRepeats)}/{maxRepeats}",
    });
}
