/*
 * Stacks a wrapping title, the player's own leaderboard row and the tier they reached, for
 * Initialize to fill.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class LeaderboardResultsView
{
    public static readonly Template<LeaderboardResultsView> Template = new(view =>
        Popup(view, Ui.Title().Wrapped(3).Set(title => view.Title = title),
            LeaderboardEntryView.Template.Into(out view.m_entryView),
            LeaderboardTierView.Template.Into(out view.m_tierView)));
}
