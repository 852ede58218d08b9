/*
 * Fills a row from a running mini event and its definition, then refreshes the countdown and the
 * unseen dot on each frame. Initialize must come first, since the frame update reads the item it
 * stores. MiniEventView calls it again on existing rows when it syncs its list, so one row may
 * show different events in turn.
 */
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Progression.Screens.MiniEvents;

/// <summary>One running mini event, with its countdown.</summary>
public sealed partial class MiniEventItemView : Component
{
    private QuarnText m_titleText = null!;
    private QuarnText m_description = null!;
    private QuarnText m_durationText = null!;
    private UntouchedAlertView m_untouchedAlertView = null!;
    private MiniEventItem m_miniEventItem = null!;
    private MiniEvent m_miniEvent = null!;

    public string MiniEventItemRef => m_miniEventItem.reference;

    public string durationText => GenerateDurationText(m_miniEventItem);

    public static string GenerateDurationText(MiniEventItem? item) =>
        item is null ? "" : "Remaining: " + QuarnTextFormatter.CountdownTimer(item.timeRemainingInSeconds);

    public void Initialize(MiniEventItem item)
    {
        m_miniEventItem = item;
        // The definition must be in the cache, as its name and description are read without a null
        // check.
        m_miniEvent = QuarnGame.Get().dataCacheController.GetMiniEvent(item.miniEventReference)!;
        m_titleText.SetText(m_miniEvent.readableItemName);
        m_description.SetText(m_miniEvent.description);
        m_durationText.SetText(GenerateDurationText(item), false);
    }

    /// <summary>
    /// The flag is set on the item, not on the row, so it holds when another row shows the same
    /// item. The dot follows on the next frame.
    /// </summary>
    public void MarkAsSeen() => m_miniEventItem.seen = true;

    protected override void OnFrame()
    {
        m_durationText.SetText(durationText, false);
        m_untouchedAlertView.Show(!m_miniEventItem.seen);
    }
}
