/*
 * Lays out a zone's card, with title and cost taking the spare width beside the info and Enter
 * buttons, and a red dot over the top right corner that stays inactive until
 * ShowRedDotNotification turns it on.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.ZonePage;

public sealed partial class ZoneItemView
{
    public static readonly Template<ZoneItemView> Template = new(view =>
        Card(
            Row(Space.Small,
                Column(Space.None,
                    Title().Wrapped(maxLines: 2).Into(out view.m_text),
                    CostItemView.Template.Into(out view.m_costView).Set(cost => cost.AmountText.Wrap = true)).Grow(),
                InfoPopupButton.Template.Into(out view.m_infoPopupButton),
                Button("Enter").Into(out view.m_button)),
            Dot().Pinned(Corner.TopRight, -Space.Small, -Space.Small).Inactive().IntoObject(out view.m_redDotNotification))
        .Padded(new Insets(Space.Medium, Space.Medium, Space.Large, Space.Medium)));
}
