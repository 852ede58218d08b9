/*
 * Places a wrapping reward text beside an info button, with the text taking the spare width of the
 * row.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Rewards;

public sealed partial class TierRewardDescriptionView
{
    public static readonly Template<TierRewardDescriptionView> Template = new(view =>
        Row(Space.Small,
            Label(tone: Tone.Quiet).Wrapped().Into(out view.m_tierRewardText).Grow(),
            InfoPopupButton.Template.Into(out view.m_infoPopupButton)).MinHeight(Sizes.Icon));
}
