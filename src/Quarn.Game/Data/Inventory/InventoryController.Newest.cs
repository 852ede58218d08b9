namespace Quarn.Game.Data.Inventory;

// Which of two copies of the inventory, the save's and the service's, holds the newest progress.
//
// Uploads are numbered, and within one history of the inventory the higher number is the newer copy. But a service that
// lost its database is filled again by whichever computer starts first, from its own save, and each computer then goes on
// numbering from its own: the histories fork. A computer that had numbered further before the loss took its older save
// for the newer copy, sent it whole, and the other computer's play since the loss was lost without a word. So each copy
// also carries when its latest change was made, by the server's clock, and where the two are of different histories the
// later change wins; unless the two say how long the player has played them, when the one played longer wins, and before
// that the one that has been through more prestiges.
public partial class InventoryController
{
    // In Unix milliseconds, by the game's clock: the latest change of the local items, and the latest change that the
    // upload or download whose number the save keeps held. Null in a save, or from a service, from before times were kept.
    private long? m_changedAt;
    private long? m_uploadChangedAt;
    private long? m_servicesChangedAt;
    private long? m_inFlightChangedAt;

    // A change only raises this; the time is read at the next frame, save or upload, and not once per item of a catch-up.
    private bool m_isChangeUnstamped;

    // Decided when the service reports its copy, against the save as it was then. The save numbers on from a copy that it
    // took, and its next changes, by a clock a little behind the other computer's, must not make it pass for older than
    // that copy: its uploads would stop for good. Null for the same copy, or while the service has not said.
    private bool? m_isServicesCopyNewer;

    /// <summary>The service holds newer progress than the local items. It is then downloaded, whatever the tokens say.</summary>
    public bool IsSaveBehindServices => m_isServicesCopyNewer == true;

    /// <summary>
    /// The service's copy is not the save's, and older: the database was lost, put back from an older copy, or filled again
    /// by another computer from an older save.
    /// </summary>
    public bool IsServicesBehindSave => m_isServicesCopyNewer == false;

    private void CompareWithServicesCopy() => m_isServicesCopyNewer =
        m_servicesUploadSequence is { } theirs && !IsServicesCopyOurs ? IsServicesCopyNewer(theirs) : null;

    /// <summary>The service's copy is the save's latest upload, or the download that the save was made from.</summary>
    private bool IsServicesCopyOurs => m_servicesUploadSequence == m_uploadSequence && m_servicesUploadMark == m_uploadMark;

    // A copy numbered above the save's goes on from it, unless its latest change is older than what the save's own number
    // holds: then it cannot have been made from the save. Any other copy that is not the save's own is of another history,
    // or an older one put back. Where a time is unknown, the numbers decide alone, as they did before times were kept: the
    // higher number, and of two under one number, the service's.
    private bool IsServicesCopyNewer(long theirs) => IsServicesCopyFurtherPrestiged ?? IsServicesCopyPlayedLonger ?? (theirs > m_uploadSequence
        ? !(m_servicesChangedAt < m_uploadChangedAt)
        : m_servicesChangedAt > m_changedAt
            || theirs == m_uploadSequence && (m_servicesChangedAt is null || m_changedAt is null));

    private void StampChanges()
    {
        if (!m_isChangeUnstamped)
            return;

        m_changedAt = (long)Math.Round(QuarnGame.Get().timeController.CurrentUnixTime() * 1000);
        m_isChangeUnstamped = false;
    }
}
