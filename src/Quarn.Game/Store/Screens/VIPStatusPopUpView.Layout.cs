using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

public sealed partial class VIPStatusPopUpView
{
    public static readonly Template<VIPStatusPopUpView> Template = new(view =>
        Popup(view, Ui.Title("VIP Status"),
            Emblem("Crown", Tone.Accent),
            Label("You are not a VIP at the moment.", Tone.Accent).Centered().Into(out view.m_countdownTimerText),
            Benefit("MovieOpenOff", "Collect the reward of every signal at once, without watching a video."),
            Benefit("CalendarPlus", "VIP days come with some of the store's products, and are added to the days that you have left."),
            Button("Close", ButtonStyle.Secondary).OnClick(view.OnCloseClicked)));

    private static Node Benefit(string icon, string text) =>
        RaisedRow(Icon(icon, Tone.Accent), Body(text).Grow()).Spaced(Space.Medium);
}
