/*
 * Lays out the banner as one raised row, and hands its countdown label and details button to the
 * view's fields, which OnCreated and the click handlers rely on.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

public sealed partial class VIPStatusView
{
    public static readonly Template<VIPStatusView> Template = new(view =>
        Column(Space.None,
            RaisedRow(
                Icon("Crown"),
                Label("VIP").Unshrinking(),
                Label(tone: Tone.Accent).Into(out view.m_vipStatusCountdownText).Grow(),
                Button("Details", ButtonStyle.Secondary).Into(out view.m_vipStatusButton))
            .Padded(Space.Large, Space.Small).Bordered(Tone.Border)));
}
