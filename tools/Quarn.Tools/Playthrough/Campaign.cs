namespace Quarn.Tools.Playthrough;

/// <summary>The player's days: four visits each, the very first a little longer, until the last zone is won.</summary>
internal sealed class Campaign(GameRig rig, Journal journal, string? savesFolder, bool takesEverything)
{
    /// <summary>
    /// Just within the longest frame that the game takes at face value, and a whole number of milliseconds prime to a second, so
    /// that frames fall on every millisecond in turn, as a real clock's do. Some rolls are seeded with the millisecond alone:
    /// with frames of exactly a third of a second, they would have only three outcomes.
    /// </summary>
    public const float FrameSeconds = 0.333f;

    private const int c_lastDay = 30;

    private static readonly int[] s_visitHours = [0, 4, 9, 13];
    private static readonly TimeSpan s_firstVisit = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan s_visit = TimeSpan.FromMinutes(20);

    private readonly Player m_player = new(rig, journal, takesEverything);

    /// <returns>Whether the last zone was won.</returns>
    public bool Play()
    {
        m_player.LookAway();
        m_player.PlayFor(TimeSpan.FromMinutes(8));
        Save(SavedGames.FirstMinutes);
        m_player.PlayFor(s_firstVisit - journal.Now);

        for (var visit = 1; visit < c_lastDay * s_visitHours.Length && !journal.Has(Pace.LastZone); visit++)
        {
            var (day, ofDay) = Math.DivRem(visit, s_visitHours.Length);
            StayAwayUntil(new TimeSpan(day, s_visitHours[ofDay], 0, 0), closesGame: ofDay == 0);
            m_player.PlayFor(s_visit);
            if (visit == s_visitHours.Length - 1)
                Save(SavedGames.FirstDay);
        }

        Save(SavedGames.LateGame);
        return journal.Has(Pace.LastZone);
    }

    // By day the machine sleeps, and for the night the game is closed, so that both ways back are played.
    private void StayAwayUntil(TimeSpan time, bool closesGame)
    {
        m_player.PrepareToLeave(time - journal.Now);
        rig.Http.ClearRequests();
        rig.Log.Clear();
        if (closesGame)
            rig.Relaunch(time - journal.Now);
        else
            rig.Suspend(time - journal.Now);
        m_player.LookAway();
    }

    private void Save(GameOptions saved)
    {
        if (savesFolder is not null)
            SavedGames.Write(rig, Path.Combine(savesFolder, saved.Save + ".json"));
    }
}
