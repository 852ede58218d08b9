/*
 * Lays out a spacer above the picture, whose size is the popup's width less a large space on
 * either side.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Popups;

public sealed partial class URLImagePopup
{
    public static readonly Template<URLImagePopup> Template = new(view =>
        Popup(view, Spacer(),
            Overlay(Picture().Sized(Sizes.Popup - 2 * Space.Large).Into(out view.m_image)).On(Tone.Well)));
}
