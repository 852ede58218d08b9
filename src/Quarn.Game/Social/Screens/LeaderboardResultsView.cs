/*
 * Turns a results message into a title, the player's final row and the reward tier for their rank.
 */
using Quarn.Game.Social.Leaderboards;

namespace Quarn.Game.Social.Screens;

/// <summary>Tells the player that a leaderboard has ended, where they came, and what that has paid.</summary>
public sealed partial class LeaderboardResultsView : CasualView
{
    private LeaderboardEntryView m_entryView = null!;
    private LeaderboardTierView m_tierView = null!;

    public void Initialize(CasualViewController viewController, LeaderboardResultsMessage message)
    {
        Initialize(viewController);

        var (texts, record, entity) = (QuarnGame.Get().localizationController, message.globalLeaderboard, message.entity);
        var eventName = texts.TranslateString(record.eventQuest?.readableNameWithEventPrefix ?? "The event");
        // The name is put in after translation, so that one translated sentence serves every
        // event.
        Title!.SetText(texts.TranslateString("{0} has ended!").Replace("{0}", eventName), false);
        m_entryView.Initialize(entity.rank, entity.data, entity.score, isSelf: true);
        var rewards = record.rewards!;
        // If no tier covers the rank, the entry is null and the tier view hides itself.
        m_tierView.Initialize(rewards.GetEntryForBoundsValue(entity.rank), rewards.rewardGroup);
    }
}
