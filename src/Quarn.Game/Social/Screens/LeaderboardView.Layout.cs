using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class LeaderboardView
{
    private const float c_listHeight = 760;

    private static readonly ButtonStyle s_switchHalf =
        ButtonStyle.Secondary with { DisabledGround = Tone.Chrome, DisabledInk = Tone.Quiet };
    private static readonly ButtonStyle s_switch = s_switchHalf with { Ground = Tone.Chrome };

    public static readonly Template<LeaderboardView> Template = new(view =>
        Popup(view, Ui.Title().Wrapped(3).Set(title => view.Title = title),
            Body(tone: Tone.Quiet).Into(out view.m_descriptionText),
            Column(Space.Medium, Busy(), Body(c_loadingText, Tone.Quiet).Centered().Into(out view.m_loadingText))
                .Padded(Space.Large, 2 * Space.Large).IntoObject(out view.m_loadingObjects),
            Column(Space.Medium,
                ModeSwitch(view),
                Column(Space.None, Winners(view), Rewards(view)).Height(c_listHeight),
                Body(tone: Tone.Accent).Centered().Into(out view.m_howToPlaceText),
                Row(Space.Small,
                    LeaderboardTierView.Tile("Your tier").Into(out view.m_currentTierView).Grow(),
                    LeaderboardTierView.Tile("Next tier").Into(out view.m_nextTierView).Grow()))
                .IntoObject(out view.m_leaderboardObjects)));

    private static Node ModeSwitch(LeaderboardView view) =>
        Pressable(
            Row(Space.Tiny, Half("Leaderboard").Into(out view.m_showLeaderboardButton),
                Half("Rewards").Into(out view.m_showRewardsButton))
                .Padded(Space.Tiny),
            s_switch).Named("ToggleMode").OnClick(view.OnToggleRewardsPanel);

    /// <summary>It lets the pointer through to the switch, which would otherwise be deaf on its dark half.</summary>
    private static Node<QuarnButton> Half(string text) =>
        Button(text, s_switchHalf).Set(button => button.TargetGraphic!.IsPointerTarget = false)
            .MinHeight(Sizes.Target - Space.Small).Grow();

    private static Node Winners(LeaderboardView view) =>
        Overlay(
            MarginScrollList(Column(Space.Tiny).IntoObject(out view.m_entryViewsParent)).Into(out view.m_winnersScrollRect),
            EmptyNote("Podium", Body("Nobody has scored yet.")).Placed(EAlign.Center).IntoObject(out view.m_noWinnersNote))
            .Grow().IntoObject(out view.m_winnersPanel);

    private static Node Rewards(LeaderboardView view) =>
        Overlay(MarginScrollList(Column(Space.Tiny).IntoObject(out view.m_tierViewsParent)))
            .Grow().IntoObject(out view.m_rewardsPanel);
}
