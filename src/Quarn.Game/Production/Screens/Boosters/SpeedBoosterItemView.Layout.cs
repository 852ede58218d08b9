/*
 * Lays out one booster row: title, effect and duration on top, then the line on boosters in use,
 * the activate button, and an empty group where reward effects appear.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Boosters;

public sealed partial class SpeedBoosterItemView
{
    /// <summary>
    /// The in-use line is captured as an object so that the view can hide both its captions
    /// together.
    /// </summary>
    public static readonly Template<SpeedBoosterItemView> Template = new(view =>
        Column(Space.Small,
                Row(Space.Small,
                    Label().Grow().Into(out view.m_titleText),
                    Label().Unshrinking().Into(out view.m_text),
                    Chip(Caption(tone: Tone.Text).Into(out view.m_totalDurationText))),
                Row(Space.Tiny,
                        Caption().Into(out view.m_totalActiveCountText),
                        Caption().Into(out view.m_amountText))
                    .IntoObject(out view.m_inUseLine),
                Button(null).Into(out view.m_button),
                Node.Group().Filling().IntoTransform(out view.m_textEffectTransform))
            .Padded(Space.Medium).On(Tone.Raised));
}
