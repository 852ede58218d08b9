/*
 * Stacks a heading, two captioned bars and the quest details into a card, and fills the bar fields
 * that RefreshBars later sets.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Quests;

public sealed partial class EventQuestView
{
    public static readonly Template<EventQuestView> Template = new(view =>
        Card(
            view.Heading(),
            Meter("This Tier", Bar(Tone.Accent).Into(out view.m_currentTierProgressBar)),
            Meter("All Tiers", AllTiers(view)),
            view.Details()).Bordered(Tone.Accent));

    private static Node Meter(string caption, Node bar) => Row(Space.Small, Caption(caption).Grow(), bar.Grow(5));

    // What has been collected lies over what the surplus would bring.
    private static Node AllTiers(EventQuestView view)
    {
        var collected = Bar(Tone.Accent).Into(out view.m_totalTiersProgressBarCurrent);
        // The lower bar's fill has to show past the end of the collected one, so the upper bar's
        // own image is turned off.
        collected.Object.Get<QuarnImage>()!.Enabled = false;
        return Bar(Tone.Slate).Into(out view.m_totalTiersProgressBarActual).Containing(collected.Filling());
    }
}
