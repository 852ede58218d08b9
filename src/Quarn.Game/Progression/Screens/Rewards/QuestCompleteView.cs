using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Progression.Screens.Rewards;

/// <summary>The popup that lists what collecting a quest has paid.</summary>
public sealed partial class QuestCompleteView : CasualView
{
    private SceneObject m_summaryListView = null!;

    public void Initialize(CasualViewController parentController, OrderedDictionary<string, long> rewards, Quest quest)
    {
        Initialize(parentController);
        Title!.SetText(quest.readableName);
        BuildRewardList(rewards);
        parentController.RegisterDismissableView(this);
    }

    protected override void OnShow(Action? onShowComplete)
    {
        base.OnShow(onShowComplete);
        m_summaryListView.RebuildLayout();
    }

    private static void InstantiateRewardItemView(SceneObject parent, string text, long amount, bool showAmount) =>
        RewardItemView.Template.Instantiate(parent).Initialize(translate: false, text, amount, showAmount);

    private void BuildRewardList(OrderedDictionary<string, long> rewards)
    {
        foreach (var (itemRef, amount) in rewards)
        {
            if (RewardItemView.Describe(itemRef, amount) is var (text, showAmount))
                InstantiateRewardItemView(m_summaryListView, text, amount, showAmount);
        }
    }
}
