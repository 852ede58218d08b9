/*
 * Arranges the popup as title, tier count and scrolling entries; the texts given here are the tags
 * that OnCreated keeps for translation.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Rewards;

public sealed partial class RewardSummaryView
{
    public static readonly Template<RewardSummaryView> Template = new(view =>
        Popup(view, Ui.Title("Rewards").Wrapped(maxLines: 2).Into(out view.m_eventTitleText),
            Body("Tiers Collected", Tone.Quiet).Into(out view.m_currentTierText),
            ScrollList(Column(Space.Small).IntoObject(out view.m_scrollContent)).MaxHeight(Sizes.PopupList)));
}
