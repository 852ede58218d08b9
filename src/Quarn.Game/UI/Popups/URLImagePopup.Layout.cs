using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Popups;

public sealed partial class URLImagePopup
{
    public static readonly Template<URLImagePopup> Template = new(view =>
        Popup(view, Spacer(),
            Overlay(
                    Icon("ImageOutline", Tone.Slate, Sizes.Emblem).IntoObject(out view.m_placeholder),
                    Picture().Sized(Sizes.Popup - 2 * Space.Large).Into(out view.m_image))
                .On(Tone.Well)));
}
