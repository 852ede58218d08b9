/*
 * Builds the header's tree and hands its parts to the fields of the view through Into, so they are
 * set before Initialize uses them. The contents start inactive until SetViewActive shows them.
 */
using Quarn.Game.Progression.Screens.Vanity;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Profile;

public sealed partial class ProfileHeaderView
{
    // The margins are inside what is hidden, so that a locked header takes no room.
    public static readonly Template<ProfileHeaderView> Template = new(view =>
        Column(Space.None,
            Column(Space.None,
                    Pressable(Face(view)).Sounding(GDSoundEvents.EventKey.None).Into(out view.m_openProfilePageButton).Named("Profile"))
                .Padded(new Insets(Space.Page, Space.Small, Space.Page, 0)).Inactive().IntoObject(out view.m_contents)));

    /// <summary>
    /// Rich text is off for the name, so tags in it are shown as typed; the dot stays hidden until
    /// RefreshRedDotNotification is given true.
    /// </summary>
    private static Node Face(ProfileHeaderView view) =>
        Row(Space.Small,
            BadgeBumperSwapper.Framed(out view.m_badgeSwapper, out view.m_bumperSwapper),
            Column(Space.None,
                Label().Set(name => name.RichText = false).Into(out view.m_playerText),
                TitleSwapper.Template.Into(out view.m_titleSwapper)).Grow(),
            Dot().Inactive().IntoObject(out view.m_redDotNotification),
            Frame(Tone.Border)).Padded(Space.Small, Space.Tiny);
}
