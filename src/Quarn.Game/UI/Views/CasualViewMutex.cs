namespace Quarn.Game.UI.Views;

/// <summary>Groups of popups, of each of which only one may be open at a time.</summary>
public sealed class CasualViewMutex
{
    private readonly List<(Label Label, CasualViewBase? View)> m_holders = [];
    private Label mutexes;

    [Flags]
    public enum Label : byte
    {
        None = 0,
        QuestTabPopups = 1,
        CoreTabPopups = 2,
        ConfirmConvertPopup = 4,
        PrestigePopups = 8,
        OKPromptPopups = 16,
    }

    /// <summary>Takes all of the label's groups, or none if any is held.</summary>
    public bool TryAcquireMutex(Label label)
    {
        foreach (var abandoned in m_holders.FindAll(holder => !holder.View.IsAlive()))
            ReleaseMutex(abandoned.Label);

        if ((mutexes & label) != 0)
            return false;

        mutexes |= label;
        return true;
    }

    public void ReleaseMutex(Label label)
    {
        mutexes &= ~label;
        m_holders.RemoveAll(holder => (holder.Label & label) != 0);
    }

    /// <summary>
    /// Ends a hold, at the latest, when a popup is gone. The back key closes a popup without running its callbacks, so a hold
    /// that only a callback released would keep its group shut, and the popup could not open again, for the rest of the run:
    /// a player who closed the converter's question about a large trade with Escape could never trade that much again.
    /// </summary>
    public void ReleaseWhenDestroyed(Label label, CasualViewBase? popup) => m_holders.Add((label, popup));
}
