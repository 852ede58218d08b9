using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

public sealed partial class VIPStatusPopUpView
{
    public static readonly Template<VIPStatusPopUpView> Template = new(view =>
        Popup(view, Ui.Title("VIP Status"),
            Label("Disabled", Tone.Accent).Centered().Into(out view.m_countdownTimerText)));
}
