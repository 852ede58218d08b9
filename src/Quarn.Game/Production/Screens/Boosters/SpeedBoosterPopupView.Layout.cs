/*
 * Lays out the booster popup: the currency amount beside the volume picker, and below them a
 * scrolling column, left empty here for the rows that Initialize spawns.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Boosters;

public sealed partial class SpeedBoosterPopupView
{
    public static readonly Template<SpeedBoosterPopupView> Template = new(view =>
        Popup(view,
            Spacer(),
            Row(Space.Small,
                Label().Grow().Into(out view.m_costItemAmountText),
                VolumeMultiplierView.Template.Into(out view.m_volumeMultiplierView)),
            ScrollList(Column(Space.Small).IntoObject(out view.m_boosterItemViewParent)).MaxHeight(Sizes.PopupList)));
}
