using System.Collections.Concurrent;
using Quarn.Game.Combat;
using Quarn.Game.Combat.Screens.Run;

namespace Quarn.Tools.RandomPlay;

/// <summary>
/// How often, over all games, play reached the moments that change the most at once, prestiges and the ends of runs, and how
/// what covered the tabs was left.
/// </summary>
internal sealed class Milestones
{
    public const string Prestige = "prestiges";
    public const string Entered = "runs entered";
    public const string Won = "runs won";
    public const string Lost = "runs lost";
    public const string Abandoned = "runs left early";
    public const string Summary = "summaries shown";
    public const string LeftAtBack = "covers left at the back key";
    public const string LeftByControl = "covers left by a control of their own";

    private readonly ConcurrentDictionary<string, int> m_counts = [];

    public int this[string milestone] => m_counts.GetValueOrDefault(milestone);

    public void Note(string milestone) => m_counts.AddOrUpdate(milestone, 1, (_, count) => count + 1);

    public override string ToString() =>
        string.Join(", ", new[] { Prestige, Entered, Won, Lost, Abandoned, Summary, LeftAtBack, LeftByControl }.Select(each => $"{this[each]} {each}"));

    /// <summary>Watches one game between actions.</summary>
    public sealed class Watch(GameRig rig, Milestones milestones)
    {
        private long m_prestigeLevel = -1;
        private ZoneState? m_run;
        private bool m_hasRunEnded;
        private bool m_hasSummaryShown;

        public void Look()
        {
            // Between the old root and the new, as in a reset, there is nothing to look at.
            if (!rig.IsRunning || rig.Game is not { prestigeController: not null, zoneController: not null } game)
                return;

            var level = game.prestigeController.CurrentPrestigeLevel();
            if (m_prestigeLevel >= 0 && level > m_prestigeLevel)
                milestones.Note(Prestige);
            m_prestigeLevel = level;

            LookAtTheRun(game.zoneController.currentZoneState);
            if (m_hasRunEnded && !m_hasSummaryShown && rig.FindAll<GameSummaryView>().Count > 0)
            {
                m_hasSummaryShown = true;
                milestones.Note(Summary);
            }
        }

        private void LookAtTheRun(ZoneState? run)
        {
            if (run is not null && run != m_run)
            {
                (m_run, m_hasRunEnded, m_hasSummaryShown) = (run, false, false);
                milestones.Note(Entered);
            }

            if (m_run is not { runFinalized: true } ended || m_hasRunEnded)
                return;

            m_hasRunEnded = true;
            milestones.Note(ended.playerHealth <= 0 ? Lost
                : ended.currentStepIndex >= ended.currentZone.encounters.Count ? Won
                : Abandoned);
        }
    }
}
