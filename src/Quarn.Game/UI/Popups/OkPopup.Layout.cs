/*
 * Builds the node trees behind OkPopup's templates and, while building, fills the fields that the
 * rest of the class writes to. All but the toast go through Layout, which puts an optional
 * heading, the message and a Cancel and OK row on a panel over a veil. The toast is laid out by
 * itself and has no Cancel button, so m_cancelButton stays null there.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Popups;

public partial class OkPopup
{
    private const float c_messageScale = 1.1f;
    /// <summary>
    /// How far the toast is raised from the bottom edge it is pinned to.
    /// </summary>
    private const float c_toastLift = 200;

    public static readonly Template<OkPopup> Template = new(view => Layout(view));

    public static readonly Template<OkPopup> SmallTemplate = new(view => Layout(view, width: Sizes.SmallPopup));

    /// <summary>
    /// The busy sign takes the heading's place, and the OK button is drawn in the secondary style.
    /// </summary>
    public static readonly Template<OkPopup> WaitingTemplate = new(view =>
        Layout(view, Busy(), Sizes.SmallPopup, ButtonStyle.Secondary));

    public static readonly Template<OkPopup> AnnouncementTemplate = new(view => Layout(view, Emblem("Bullhorn", Tone.Accent)));

    /// <summary>A strip above the tab bar, with no veil: the game goes on being played around it.</summary>
    public static readonly Template<OkPopup> ToastTemplate = new(view =>
        Presenting(view, null,
            Row(Space.Medium,
                    Icon("BellRing", Tone.Accent),
                    Column(Space.Tiny, Label().Wrapped().Into(out view.m_message)).IntoTransform(out view.m_container).Grow(),
                    Button(null, ButtonStyle.Secondary).MinHeight(Sizes.Target)
                        .OnClick(view.OnOkButtonPressed).Into(out view.m_okButton))
                .Padded(new Insets(Space.Large, Space.Small, Space.Small, Space.Small))
                .On(QuarnColorPalettes.PopupPanel, QuarnImagePalettes.PopupPanel).Bordered(Tone.Accent)
                .Also(new Shadow { Blur = Space.Large })
                .Width(Sizes.Popup).Pinned(Corner.Bottom, up: c_toastLift).Fitted(width: false)));

    /// <summary>
    /// NetworkErrorPopup builds its own template with this too, so a change here reaches it as
    /// well. Every field set through an out parameter must be filled here, since Setup and
    /// LabelButtons use them without a check, except for the Cancel button.
    /// </summary>
    private protected static Node Layout(OkPopup view, Node? heading = null, float width = Sizes.Popup, ButtonStyle? okStyle = null)
    {
        var words = Column(Space.None, Body().Scaled(c_messageScale).Centered().Into(out view.m_message))
            .Padded(Space.Medium, Space.Tiny);
        // The container is the column around the scroll list, not the list itself. Only the
        // message scrolls when it is too tall, and content added by Setup keeps its full place
        // beside it.
        var panel = PopupPanel(
            heading,
            Column(Space.Medium, ScrollList(words).MaxHeight(Sizes.PopupList)).IntoTransform(out view.m_container),
            Row(Space.Medium,
                    Button(null, ButtonStyle.Secondary).Grow().OnClick(view.OnCancelButtonPressed).Into(out view.m_cancelButton),
                    Button(null, okStyle).Grow().OnClick(view.OnOkButtonPressed).Into(out view.m_okButton))
                .Padded(new Insets(0, Space.Small, 0, 0)));
        return Presenting(view, Veil(), panel.Width(width));
    }
}
