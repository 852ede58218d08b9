/*
 * Builds the view as one silent link row, since OnClickedOpenLeaderboard plays the sound for a
 * successful opening.
 */
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class MiniLeaderboardView
{
    public static readonly Template<MiniLeaderboardView> Template = new(view =>
        LinkRow("Trophy", "Leaderboard").Sounding(GDSoundEvents.EventKey.None).Into(out view.m_openleaderboardButton));
}
