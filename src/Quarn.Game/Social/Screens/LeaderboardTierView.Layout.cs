/*
 * Gives the tier view two looks, a list row with a trophy and a compact tile; both fill the same
 * two fields, so Initialize works with either.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class LeaderboardTierView
{
    public static readonly Template<LeaderboardTierView> Template = new(view =>
        RaisedRow(
            Icon("Trophy", Tone.Accent, Sizes.SmallIcon),
            Label().Into(out view.m_tierText).Unshrinking(),
            Column(Space.None).Aligned(EAlign.End).Grow().IntoObject(out view.m_rewardParent)));

    /// <summary>One tier by itself: the player's current or next one.</summary>
    public static readonly Template<LeaderboardTierView> Tile = new(view =>
        Column(Space.None, Label().Into(out view.m_tierText), Column(Space.None).IntoObject(out view.m_rewardParent))
            .Padded(Space.Medium, Space.Small).On(Tone.Well));

    /// <summary>
    /// Made by Initialize for each reward that it lists, and then placed under m_rewardParent.
    /// </summary>
    private static Node RewardLine(string text) => Label(text, Tone.Good);
}
