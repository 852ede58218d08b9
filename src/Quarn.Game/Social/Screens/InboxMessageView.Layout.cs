/*
 * Builds the look of one inbox row as two faces in a clipped column: a closed one with dot and
 * subject, and an open one with text and buttons. Building the tree also fills the view's fields,
 * which the rest of the class relies on; UpdateUI then keeps one face active at a time.
 */
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class InboxMessageView
{
    /// <summary>
    /// The pivot at the top makes a row grow downwards, and the clipping hides what the moving
    /// height does not cover yet.
    /// </summary>
    public static readonly Template<InboxMessageView> Template = new(view =>
        Column(Space.None, ClosedFace(view), OpenFace(view)).On(Tone.Raised, QuarnImagePalettes.Button1).Clipped()
            .Set(column => column.Transform.Pivot = Corner.Top));

    private static Node ClosedFace(InboxMessageView view) =>
        Pressable(Row(Space.Small,
                Dot().IntoObject(out view.m_notificationIcon),
                Label().Wrapped().Into(out view.m_subjectText).Grow()).Padded(Space.Medium))
            .Into(out view.m_trayButton);

    /// <summary>
    /// The claim button is silent because ClaimReward plays the click itself, and has no text
    /// because UpdateUI writes the reward on it.
    /// </summary>
    private static Node OpenFace(InboxMessageView view) =>
        Column(Space.Small,
            Row(Space.None,
                Column(Space.None, MessageText().Into(out view.m_messageText)).Padded(0, Space.Medium).Grow(),
                IconButton("ChevronUp").Into(out view.m_minimizeButton).Placed(EAlign.Start)),
            Column(Space.None,
                Button(null, ButtonStyle.Good).Sounding(GDSoundEvents.EventKey.None)
                    .Into(out view.m_claimButton),
                Button("Delete", ButtonStyle.Secondary).Into(out view.m_deleteButton).Placed(EAlign.End))
                .Padded(new Insets(0, 0, Space.Small, 0)))
            .Padded(new Insets(Space.Medium, Space.Tiny, Space.Tiny, Space.Medium)).IntoObject(out view.m_openFace);

    private static Node<QuarnTextWithHyperlink> MessageText() =>
        Text(new QuarnTextWithHyperlink { hyperlinkColor = Tone.Progress.ToHex() }, QuarnFontPalettes.Small, Tone.Text).Wrapped();
}
