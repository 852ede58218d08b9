using Quarn.Game.Core.Web;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

// How long the player has played each copy. Every start changes the items by itself, with the catch-up for the time that
// the game was closed and the upload at its quit, so the copy with the later change was often only the one opened last:
// a computer merely opened with an older copy had it win over a day of play on the other. Each copy therefore also counts
// the player's own play, in all its history: frames of the live game while the player is at it, never the catch-up. Two
// copies that parted count on from one sum, so the one with more in all has had more play since they parted.
public partial class InventoryController
{
    // Further, not longer: a copy through more prestiges wins however short it was played.
    private const string c_tookServicesCopyMessage =
        "Your game was played on this computer and elsewhere since they last agreed. The copy on the game's servers had been "
        + "played further, so you go on from it; this computer's copy is kept aside.";

    private const string c_computerMarkKey = "inventory_computer_mark";

    private const string c_keptLocalCopyMessage =
        "Your game was played on this computer and elsewhere since they last agreed. This computer's copy had been played "
        + "further, so you go on from it; the copy on the game's servers is kept aside.";

    // In milliseconds, over all the history of the items: the local items', those of the upload or download that the save
    // holds, the service's copy's, and the upload in flight's. Null in a save, or from a service, from before play was counted.
    private long? m_played;
    private long? m_uploadPlayed;
    private long? m_servicesPlayed;
    private long? m_inFlightPlayed;

    // The same play, by the computer that it was played on, keyed by a mark that each computer makes for itself: the local
    // items', and the service's copy's. Totals alone cannot tell whether a copy holds play that the other lacks once they have
    // parted: the other computer's copy may have parted long before this one's last upload, and hold less play in all and
    // still some of its own. Null where a save, or a service, is from before play was counted so.
    private Dictionary<string, long>? m_playedBy;
    private Dictionary<string, long>? m_servicesPlayedBy;

    // The prestiges that the local items and the service's copy have been through, since they were first counted. A
    // prestige ends a whole run, and no play of a copy from before it, however long, may undo it. Null as for play.
    private long? m_prestiges;
    private long? m_servicesPrestiges;

    /// <summary>Counts a frame in which the player is at the game, while it holds a change that has not gone up.</summary>
    /// <remarks>Play that changed nothing is not counted: a copy that it made win would hold nothing new.</remarks>
    public void CountPlay(float seconds)
    {
        if (m_Dirty.Count == 0)
            return;

        var played = (long)Math.Round(seconds * 1000);
        m_played = (m_played ?? 0) + played;
        m_playedBy ??= [];
        m_playedBy[ThisComputer] = m_playedBy.GetValueOrDefault(ThisComputer) + played;
    }

    // Kept with the preferences, which stay with the computer: a save downloaded from elsewhere brings the other's marks.
    private static string ThisComputer
    {
        get
        {
            if (Preferences.GetString(c_computerMarkKey) is { Length: > 0 } mark)
                return mark;

            var made = Chance.NewGuid().ToString();
            Preferences.SetString(c_computerMarkKey, made);
            return made;
        }
    }

    // A new player's items have never been played; a save from before play was counted goes on without a sum until it is.
    private void StartCountingPlay() => (m_played, m_uploadPlayed, m_prestiges, m_playedBy) = (0, 0, 0, []);

    /// <summary>Counts a prestige, which makes the copy win over any copy from before it.</summary>
    public void CountPrestige() => m_prestiges = (m_prestiges ?? 0) + 1;

    // Null where both copies have been through as many prestiges. A copy that does not say has been through none since
    // they were counted, as the copies of two computers have that both go on from a save from before.
    private bool? IsServicesCopyFurtherPrestiged =>
        (m_servicesPrestiges, m_prestiges) is (null, null) || (m_servicesPrestiges ?? 0) == (m_prestiges ?? 0)
            ? null
            : m_servicesPrestiges > (m_prestiges ?? 0);

    // Null where both copies have been played alike, or either does not say how long.
    private bool? IsServicesCopyPlayedLonger =>
        (m_servicesPlayed, m_played) is ({ } theirs, { } ours) && theirs != ours ? theirs > ours : null;

    // The services' copy took the place of the save's latest upload, whether or not its answer came: that upload arrived,
    // and its play is in the copy that followed, or was kept aside by the computer that sent it. Taken for play that the
    // services lack, it was kept aside here as well, and the player told twice of one copy.
    private bool m_isSavesUploadReplaced;

    // Play that the services' copy lacks: where both say by which computer, exactly, unless that copy replaced the save's
    // upload; else play since that upload, with changes that no upload holds. Play that went up and was then lost with
    // the services' database is kept too. A service's copy played exactly as long is the save's own upload, whose answer
    // never came, taken on by the other computer.
    private bool HasUnsentPlay => m_played != m_servicesPlayed
        && ((m_servicesPlayedBy, m_playedBy, m_isSavesUploadReplaced) is ({ } theirs, { } ours, false)
            ? ours.Any(computer => computer.Value > theirs.GetValueOrDefault(computer.Key))
            : m_Dirty.Count > 0 && m_played > (m_uploadPlayed ?? 0));

    // The other copy was played on from what the save holds, or from an upload that the save never saw. Where both say by
    // which computer, exactly; else only play above the save's latest upload is seen.
    private bool HasServicesCopyPlayTheSaveLacks => !IsServicesCopyOurs && ((m_servicesPlayedBy, m_playedBy) is ({ } theirs, { } ours)
        ? theirs.Any(computer => computer.Value > ours.GetValueOrDefault(computer.Key))
        : m_servicesPlayed > (m_uploadPlayed ?? 0) && m_played != m_servicesPlayed);

    /// <summary>Before the save's items go up over the service's copy, keeps that copy whole beside the save, if it holds play.</summary>
    private void KeepServicesCopyThatGivesWay(Action then)
    {
        if (!IsServicesBehindSave || !HasServicesCopyPlayTheSaveLacks)
        {
            then();
            return;
        }

        // Should it not come, the save goes up all the same, as before: the service is then unlikely to take the upload either.
        Send(BrelkRequestType.GET, m_QueryURL, reply =>
        {
            if (reply.Success && IsAcknowledgement(reply.ResponseText) && KeepAside(reply.ResponseText!, c_keptLocalCopyMessage))
                CountPlayKeptAside();
            then();
        });
    }

    /// <summary>Before the service's copy is laid over the save, keeps the save whole beside it, if it holds play of its own.</summary>
    private void KeepSaveThatGivesWay()
    {
        if (IsSaveBehindServices && HasUnsentPlay)
            KeepAside(JSONHelper.ToJson(GetSaveStorageDict(), Formatting.None), c_tookServicesCopyMessage);
    }

    // The play of the services' copy, kept aside here, is counted with the save's, each computer's at the most of the two, so
    // that the computer whose play that was finds it in this computer's uploads. It knew so only from the upload that the
    // services' copy had replaced, which after a second upload of this computer's was no longer its own: at its next start
    // it kept its save aside as well, and the player was told twice of the same play.
    private void CountPlayKeptAside()
    {
        m_playedBy ??= [];
        foreach (var (computer, played) in m_servicesPlayedBy ?? [])
            m_playedBy[computer] = Math.Max(played, m_playedBy.GetValueOrDefault(computer));
    }

    private bool KeepAside(string copy, string message)
    {
        try
        {
            var path = GetFilePath(GetUserID());
            BrelkLogger.LogWarning($"InventoryController - The copy that gave way is kept as {AtomicFile.KeepAside(path, copy)}");
            KeptAside.Tell(message);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            BrelkLogger.LogError("InventoryController - Could not keep the copy that gave way: " + exception.Message);
            return false;
        }
    }

    private void ReadPlay(InventoryDocument saved) => (m_uploadPlayed, m_played, m_prestiges, m_playedBy) =
        (saved.UploadPlayed ?? m_uploadPlayed, saved.Played ?? m_played, saved.Prestiges ?? m_prestiges, saved.PlayedBy ?? m_playedBy);

    private void WritePlay(OrderedDictionary<string, object?> stored)
    {
        if (m_uploadPlayed is { } uploadPlayed)
            stored[InventoryDocument.c_uploadPlayed] = uploadPlayed;
        AddPlay(stored, InventoryDocument.c_played, InventoryDocument.c_prestiges, InventoryDocument.c_playedBy);
    }

    // The save and the upload carry the same three figures, each under names of its own.
    private void AddPlay(OrderedDictionary<string, object?> into, string playedKey, string prestigesKey, string playedByKey)
    {
        if (m_played is { } played)
            into[playedKey] = played;
        if (m_prestiges is { } prestiges)
            into[prestigesKey] = prestiges;
        if (m_playedBy is { } playedBy)
            into[playedByKey] = new Dictionary<string, long>(playedBy);
    }
}
