using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class MiniLeaderboardView
{
    public static readonly Template<MiniLeaderboardView> Template = new(view =>
        Pressable(Row(Space.Small, Icon("Trophy", Tone.Accent), Label("Leaderboard").Grow(), Icon("ChevronRight"))
                .Padded(Space.Medium, Space.Small).MinHeight(Sizes.Target))
            .Sounding(GDSoundEvents.EventKey.None).Into(out view.m_openleaderboardButton));
}
