/*
 * Lays out the header's inbox button, with a count badge in its corner and an empty container over
 * both, and defines the short "Empty" note. InboxView instantiates that note into the container
 * when there is nothing to open.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class InboxView
{
    /// <summary>
    /// The badge starts inactive, which agrees with a shown count of 0 at the start.
    /// </summary>
    public static readonly Template<InboxView> Template = new(view =>
        Overlay(
            IconButton("Email").Into(out view.m_inboxButton),
            CountBadge(view).Pinned(Corner.TopRight, right: Space.Tiny).Fitted().Inactive().IntoObject(out view.m_notificationIcon),
            Node.Group().Filling().IntoObject(out view.m_noMessagesTextContainer)).Sized(Sizes.Target));

    // It keeps within the header, since the page is drawn over whatever reaches below.
    private static readonly Template<GraphicEffectView> s_noMessagesTextEffectTemplate = new(effect =>
    {
        var plate = Row(Space.None, Label("Empty").Into(out var words)).Padded(Space.Large, Space.Small)
            .With(new QuarnImage(Tone.Raised, QuarnImagePalettes.Button1));
        (effect.m_movement, effect.m_movementDuration) = (new(-Space.Large, 0, 0), 0.5f);
        // Plate and words are separate graphics, so the effect is given both.
        effect.m_targetGraphics = [plate.Component, words];
        return plate.Pinned(Corner.Right, right: -Sizes.Target).Fitted();
    });

    /// <summary>
    /// The minimum width keeps the badge from shrinking around a single digit.
    /// </summary>
    private static Node CountBadge(InboxView view) =>
        Row(Space.None, Caption(tone: Tone.OnAccent).Into(out view.m_notificationText)).Justified(EAlign.Center)
            .Padded(Space.Tiny, 0).MinWidth(Sizes.SmallIcon)
                .On(QuarnColorPalettes.NotificationIcon1, QuarnImagePalettes.ProgressBarBack);
}
