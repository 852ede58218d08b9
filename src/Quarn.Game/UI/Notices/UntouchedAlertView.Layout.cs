/*
 * Builds the view as a dot-sized overlay whose inactive dot is the object that Show toggles.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Notices;

public sealed partial class UntouchedAlertView
{
    public static readonly Template<UntouchedAlertView> Template = new(view =>
        Overlay(Dot().Inactive().IntoObject(out view.m_redDotNotification)).Sized(Sizes.Dot));
}
