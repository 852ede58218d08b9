using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.UI.Popups;

public sealed partial class InfoPopupView
{
    // The popup opens beside its button towards the middle of the screen, and must stay on the screen also beside a
    // button at the middle: there it takes half the width, less the gap to the button, half a button and the margin.
    // Beside a button nearer an edge it takes the room there is, up to a width whose lines still read easily.
    private const float c_width = 416;
    private const float c_widest = Sizes.SmallPopup;

    private const float c_pictureHeight = 200;

    // Fewer lines than these would hardly be worth reading in a scrolling box.
    private const int c_fewestLines = 4;

    public static readonly Template<InfoPopupView> Template = new(view =>
        Presenting(view,
            Veil(strength: 0.6f).With(new QuarnButton()).Sounding(EventKey.ClosePopup).Into(out view.m_bgCloseButton),
            PopupPanel(
                    Picture().Height(c_pictureHeight).Inactive().Into(out view.m_image),
                    ScrollList(Column(Space.None, Body().Into(out view.m_text)).Padded(new Insets(0, 0, Space.Medium, 0)))
                        .MaxHeight(float.PositiveInfinity).Into(out view.m_textList),
                    DustingPanel(view))
                .Padded(Space.Large).Width(c_width)));

    /// <summary>
    /// Sets the text as a table of some forty columns, which are wider than the room beside any button: the table scrolls
    /// sideways. To be called before the popup is given its text.
    /// </summary>
    public void SetInColumns()
    {
        m_text.Font = EFont.Columns;
        var rows = m_textList.Content;
        (rows.AnchorMin, rows.AnchorMax, rows.Pivot) = (Corner.TopLeft, Corner.TopLeft, Corner.TopLeft);
        rows.Owner.Get<FitContent>()!.Width = true;
        m_textList.Horizontal = true;
    }

    private static Node DustingPanel(InfoPopupView view) =>
        Column(Space.Medium,
                Divider(),
                Row(Space.Small,
                    Stepper("Minus").OnClick(() => view.ChangeDustingAmount(-1)).Into(out view.m_decreaseDustingButton),
                    Row(Space.None,
                        Title().Into(out view.m_dustingAmountText), Title(tone: Tone.Quiet).Into(out view.m_dustingMaxAmountText))
                        .Justified(EAlign.Center).Grow(),
                    Stepper("Plus").OnClick(() => view.ChangeDustingAmount(1)).Into(out view.m_increaseDustingButton)),
                Row(Space.Small,
                    Caption().Wrapped().Grow().Into(out view.m_dustingOutputText),
                    Button("Dust").MinWidth(Sizes.Target).OnClick(view.Dust).Into(out view.m_dustingButton)))
            .IntoObject(out view.m_dustingParent);

    private static Node<QuarnButton> Stepper(string icon)
    {
        var picture = Icon(icon);
        var button = new QuarnButton { m_additionalImage = picture.Object.Add(new QuarnButtonImage(picture.Component)) };
        return Pressable(button, Overlay(picture).Sized(Sizes.Button).Named(icon), ButtonStyle.Secondary);
    }
}
