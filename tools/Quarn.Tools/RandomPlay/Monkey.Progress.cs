using Quarn.Game.Combat;

namespace Quarn.Tools.RandomPlay;

// Left to chance, a run would end at the first press of its way out, or at the next check, which leaves every popup and run;
// few would be won or lost. So most runs are played by a monkey that stays in them: it presses whatever the run shows but
// its way out, gives the fights time, and holds the checks back until the run is over. And in half the games, a game that a
// prestige would reward leans towards the controls of the prestige, which lie three presses deep.
internal sealed partial class Monkey
{
    private const int c_mostActionsInARun = 1500;
    private const string c_wayOutOfARun = "Abandon";
    private const string c_prestige = "Prestige";

    // Only half the games do, since a prestige also takes the zones away.
    private readonly bool m_leansTowardsPrestige = random.Next(2) == 0;
    private ZoneState? m_run;
    private bool m_staysInRun;
    private int m_runStartedAt;

    private bool IsStayingInRun()
    {
        if (!rig.IsRunning || rig.Game?.zoneController?.currentZoneState is not { runFinalized: false } run)
            return false;

        if (run != m_run)
            (m_run, m_staysInRun, m_runStartedAt) = (run, !OneIn(4), ActionsDone);
        return m_staysInRun && ActionsDone - m_runStartedAt < c_mostActionsInARun;
    }

    private void ActInRun()
    {
        if (OneIn(3))
        {
            Remember("let the fight go on");
            rig.Run(0.25 * random.Next(1, 8), c_longFrameSeconds);
        }
        else
        {
            ClickControl(kind => !kind.EndsWith(c_wayOutOfARun, StringComparison.Ordinal), lastingAFrame: true);
        }
    }

    // Asked only of a game that has loaded: a prestige's restart leaves a new one without its reference data for a while.
    private bool IsRewardedByPrestige() =>
        rig.IsRunning
        && rig.Game is { } game && game.IsGameReady()
        && game.prestigeController is { } prestige
        && prestige.IsPrestigeButtonUnlocked()
        && prestige.GetNumberOfPrestigeTokenToBeAwarded() > 0;

    private void LeanTowardsPrestige() => ClickControl(kind => kind.Contains(c_prestige, StringComparison.Ordinal));
}
