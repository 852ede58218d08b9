using Quarn.Game.Social.Screens;
using Quarn.Game.UI.Shell;
using Quarn.Services.Scoreboard;

namespace Quarn.Harness.Fixtures;

/// <summary>Short ways for a test to fill a leaderboard and to look at it.</summary>
public static class LeaderboardProbes
{
    /// <summary>Puts a new player on the leaderboard's current board.</summary>
    public static void AddRival(this GameRig rig, string leaderboard, string entityData, long score)
    {
        var board = rig.Game.globalLeaderboardController.Get(leaderboard)!.GetLeaderboard().ToScoreboardDefinition();
        rig.Services.Scoreboard.SetScore(
            rig.Services.Accounts.Create(), new Board(board.name!, board.startTime, board.endTime, source: board.source),
            score, entityData);
    }

    /// <summary>Opens the popup as an event quest's card does, without needing one.</summary>
    public static void OpenLeaderboard(this GameRig rig, string leaderboard, string title)
    {
        var controller = rig.FindAll<ConstructionViewController>().Single();
        var panel = MiniLeaderboardView.Template.Instantiate(controller.Owner);
        panel.Initialize(controller, rig.Game.globalLeaderboardController.Get(leaderboard), title);
        panel.Transform.Stretch();
        rig.Step();
        rig.Click(panel);
        panel.Owner.Destroy();
        rig.Run(1);
    }
}
