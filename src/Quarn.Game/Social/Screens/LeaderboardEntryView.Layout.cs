using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class LeaderboardEntryView
{
    private const float c_rankWidth = 84;

    // Other players choose their own names, so no tag in one is obeyed.
    public static readonly Template<LeaderboardEntryView> Template = new(view =>
        RaisedRow(
            Label(tone: Tone.Quiet).Into(out view.m_rankText).MinWidth(c_rankWidth).Unshrinking(),
            Column(Space.None,
                Label().Set(name => name.RichText = false).Into(out view.m_playerText),
                Caption().Into(out view.m_titleText)).Grow(),
            Label().Into(out view.m_scoreText).Unshrinking(),
            Frame(Tone.Raised).Into(out view.m_borderImage)));
}
