using Quarn.Game.Social.Leaderboards;
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Core.Root;

// The time of the last results is kept twice. The inventory's copy wins: it is saved with the prizes, and follows the account.
public partial class QuarnGame
{
    private const string c_scoreboardDataKey = "SBDATA";
    private const string c_scoreboardResultsItem = "scoreboard_results";

    public GlobalLeaderboardController globalLeaderboardController =>
        Find<GlobalLeaderboardController>(EControllerType.GlobalLeaderboards);

    /// <summary>The player's line on a board: name, title, the title's dye, badge and the badge's dye, between commas.</summary>
    public override string GetScoreboardUserData()
    {
        var profile = profilePageController;
        var badge = profile.GetActiveBadge()?.reference;
        var title = profile.GetLocalizedFullTitle();
        return $"{GetUserName()},{title},{profile.GetActiveTitleDye()?.reference},{badge},{profile.GetBadgeDye(badge)?.reference}";
    }

    protected override void SaveScoreboardData(ScoreboardSaveData data)
    {
        BrelkPreferences.SetObject(c_scoreboardDataKey, data);
        if (ScoreboardResultsItem() is { } item)
            item.SetLastClaimedAt(data.m_lastResultTime);
        else
            EngineLog.Error("Cannot create scoreboard result item");
    }

    protected override ScoreboardSaveData LoadScoreboardData() => ScoreboardResultsItem()?.LastClaimTime() is { } lastClaimed
        ? new() { m_lastResultTime = lastClaimed }
        : BrelkPreferences.GetObject<ScoreboardSaveData>(c_scoreboardDataKey) ?? new();

    private MetadataItem? ScoreboardResultsItem() => inventoryController.FindOrCreateItem<MetadataItem>(c_scoreboardResultsItem);
}
