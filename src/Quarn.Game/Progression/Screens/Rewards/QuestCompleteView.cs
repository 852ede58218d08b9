/*
 * Shows the rewards that a completed quest returned, one row for each that has a readable type.
 * The card instantiates the popup, calls Initialize to set the title and build the rows, and then
 * calls Show.
 */
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Progression.Quests;

namespace Quarn.Game.Progression.Screens.Rewards;

/// <summary>The popup that lists what collecting a quest has paid.</summary>
public sealed partial class QuestCompleteView : CasualView
{
    private SceneObject m_summaryListView = null!;
    private Localizations m_localizationController = null!;
    private InventoryController m_inventoryController = null!;
    private QuestController m_questController = null!;

    public void Initialize(CasualViewController parentController, OrderedDictionary<string, long> rewards, Quest quest)
    {
        Initialize(parentController);
        var game = QuarnGame.Get();
        (m_localizationController, m_inventoryController, m_questController) =
            (game.localizationController, game.inventoryController, game.questController);
        Title!.SetText(quest.readableName);
        BuildRewardList(rewards);
        parentController.RegisterDismissableView(this);
    }

    protected override void OnShow(Action? onShowComplete)
    {
        base.OnShow(onShowComplete);
        // The rows were added in Initialize, before the popup was shown, so their column is laid
        // out again now.
        m_summaryListView.RebuildLayout();
    }

    /// <summary>
    /// The text arrives already translated, so the row is told not to translate it again.
    /// </summary>
    public static void InstantiateRewardItemView(SceneObject parent, string text, long amount, bool showAmount) =>
        RewardItemView.Template.Instantiate(parent).Initialize(translate: false, text, amount, showAmount);

    public void BuildRewardList(OrderedDictionary<string, long> rewards)
    {
        foreach (var (itemRef, amount) in rewards)
        {
            var details = m_inventoryController.GetItemDetails(itemRef);
            // A null result means that the reward is not to be listed, so it is skipped without a
            // row.
            if (QuestController.GetReadableRewardTypeInfo(details, amount, granting: false) is not var (type, showAmount))
                continue;

            var text = $"{Translate(type)}: {Translate(details.readableName)}";
            InstantiateRewardItemView(m_summaryListView, text, amount, showAmount);
        }
    }

    private string Translate(string? text) => m_localizationController.TranslateString(text);
}
