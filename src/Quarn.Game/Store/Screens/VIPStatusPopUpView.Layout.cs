using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Store.Screens;

public sealed partial class VIPStatusPopUpView
{
    // Only its cross and the back button close it: the veil takes no clicks of its own.
    public static readonly Template<VIPStatusPopUpView> Template = new(view =>
        Dialog(view,
            Row(Space.Small,
                Ui.Title("VIP Status").Grow(),
                IconButton("Close").Sounding(EventKey.ClosePopup).Into(out view.m_closeButton)),
            Label("Disabled", Tone.Accent).Centered().Into(out view.m_countdownTimerText)));
}
