/*
 * Lays out the leaderboard popup: a loading notice, and the board with its mode switch, two panels
 * and the player's tiers. The winners and rewards panels share one place, and the switch decides
 * which is seen. ShowBoard ends the loading state, then puts rows into the parents assigned here
 * and rebuilds the layout.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class LeaderboardView
{
    /// <summary>
    /// Fixed for both panels, so that switching between them leaves the popup's height alone.
    /// </summary>
    private const float c_listHeight = 760;

    /// <summary>
    /// A disabled button takes the same ground as the strip that it lies on, so the enabled one
    /// stands out, which is that of the panel in view.
    /// </summary>
    private static readonly ButtonStyle s_modeButton =
        ButtonStyle.Secondary with { DisabledGround = Tone.Chrome, DisabledInk = Tone.Quiet };

    /// <summary>
    /// The board's column goes into two fields: as m_leaderboardObjects and as m_resizingPanel,
    /// whose layout ShowBoard rebuilds.
    /// </summary>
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
                    LeaderboardTierView.Tile.Into(out view.m_currentTierView).Grow(),
                    LeaderboardTierView.Tile.Into(out view.m_nextTierView).Grow()))
                .IntoObject(out view.m_leaderboardObjects).IntoObject(out view.m_resizingPanel)));

    // Each of the three turns to the other panel; the two named ones only while they are interactable. The popup opens on
    // the winners, where only the leaderboard button can be pressed.
    private static Node ModeSwitch(LeaderboardView view) =>
        Row(Space.Tiny,
            ModeButton("Leaderboard").Into(out view.m_showLeaderboardButton),
            ModeButton("Rewards").Set(button => button.SetInteractable(false)).Into(out view.m_showRewardsButton),
            IconButton("SwapHorizontal").Named("ToggleMode").Into(out view.m_toggleModeButton))
            .Padded(Space.Tiny).On(Tone.Chrome, QuarnImagePalettes.Button1);

    private static Node<QuarnButton> ModeButton(string text) => Button(text, s_modeButton).MinHeight(Sizes.Target - Space.Small).Grow();

    /// <summary>
    /// The scroll panel is kept as well as the rows' parent, because CenterOnSelf moves its content
    /// to the player's row.
    /// </summary>
    private static Node Winners(LeaderboardView view) =>
        Overlay(MarginScrollList(Column(Space.Tiny).IntoObject(out view.m_entryViewsParent)).Into(out view.m_winnersScrollRect))
            .Grow().IntoObject(out view.m_winnersPanel);

    /// <summary>
    /// Starts inactive, to match a popup that opens on the winners.
    /// </summary>
    private static Node Rewards(LeaderboardView view) =>
        Overlay(MarginScrollList(Column(Space.Tiny).IntoObject(out view.m_tierViewsParent)))
            .Grow().Inactive().IntoObject(out view.m_rewardsPanel);
}
