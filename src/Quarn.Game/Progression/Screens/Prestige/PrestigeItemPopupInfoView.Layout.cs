/*
 * Builds the upgrade popup from a title, a description, a raised row of stats and a button whose
 * text is kept separately, so that the cost can be written into it.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Prestige;

public sealed partial class PrestigeItemPopupInfoView
{
    public static readonly Template<PrestigeItemPopupInfoView> Template = new(view =>
        Popup(view, Ui.Title().Wrapped(2).Into(out view.m_titleText),
            Body(tone: Tone.Quiet).Into(out view.m_descriptionText),
            RaisedRow(Label().Wrapped().Into(out view.m_itemStatsText).Grow()),
            Button("Upgrade")
                .Into(out view.m_upgradeButton).Giving(out view.m_upgradeButtonText)));
}
