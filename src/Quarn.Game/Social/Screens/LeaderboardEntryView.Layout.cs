/*
 * Arranges a leaderboard row as rank, badge, name with score above the title, and a frame, and
 * hands each part to the view's fields for Initialize to fill.
 */
using Quarn.Game.Progression.Screens.Vanity;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class LeaderboardEntryView
{
    /// <summary>
    /// A minimum, so that the badges line up under short ranks while a longer one can still widen
    /// its row.
    /// </summary>
    private const float c_rankWidth = 84;

    // Other players choose their own names, so no tag in one is obeyed.
    public static readonly Template<LeaderboardEntryView> Template = new(view =>
        RaisedRow(
            Label(tone: Tone.Quiet).Into(out view.m_rankText).MinWidth(c_rankWidth).Unshrinking(),
            BadgeBumperSwapper.Framed(out view.m_badgeSwapper, out view.m_bumperSwapper),
            Column(Space.None,
                Row(Space.Small,
                    Label().Wrapped(2).Set(name => name.RichText = false).Into(out view.m_playerText).Grow(),
                    Label().Into(out view.m_scoreText).Unshrinking()),
                TitleSwapper.Template.Into(out view.m_titleSwapper)).Grow(),
            Frame(Tone.Raised).Into(out view.m_borderImage)));
}
