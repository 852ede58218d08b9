/*
 * Lays out a converter card: title and info button on top, then the give and get lines beside the
 * trade button. The button holds a second text that replaces its own when the output is full, and
 * the two empty groups are where floating texts and reward tags spawn.
 */
using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Production.Screens.Conversion;

public sealed partial class ItemConverterView
{
    /// <summary>
    /// A shared width lines up the item names of both sides.
    /// </summary>
    private const float c_sideCaptionWidth = 72;

    public static readonly Template<ItemConverterView> Template = new(view =>
        Card(
            Row(Space.None,
                Title().Into(out view.m_titleText),
                InfoPopupButton.Template.Into(out view.m_infoPopupButton).Unshrinking()).MinHeight(Sizes.Target),
            Row(Space.Medium,
                Column(Space.Tiny,
                    Side("Give", out view.m_inputItemNameText, out view.m_inputItemPercentChangeText),
                    Side("Get", out view.m_outputItemNameText, out view.m_outputItemPercentChangeText)).Grow(),
                Button(null).Into(out view.m_convertButton)
                    .Containing(
                        Text(QuarnFontPalettes.MediumButton, Tone.Quiet, c_maxText).Centered().Into(out view.m_maxedOutText),
                        Node.Group().Pinned(Corner.Top).IntoObject(out view.m_textIncreaseSpawnArea))),
            Node.Group().Pinned(Corner.Middle).IntoTransform(out view.m_textTagSpawnArea),
            Dot().Pinned(Corner.TopLeft).Inactive().IntoObject(out view.m_redDotNotification)).Spaced(Space.None));

    /// <summary>
    /// Builds one side; the item line may wrap while the caption and percentage keep their size.
    /// </summary>
    private static Node Side(string caption, out QuarnText line, out QuarnText percentChange) =>
        Row(Space.Small,
            Caption(caption).Width(c_sideCaptionWidth).Unshrinking(),
            Label().Wrapped().Into(out line),
            Caption().Unshrinking().Into(out percentChange));
}
