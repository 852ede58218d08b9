using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.UI.Popups;

public sealed partial class InfoPopupView
{
    private const float c_width = 680;
    private const float c_pictureHeight = 400;
    private const float c_greatestTextHeight = 800;

    public static readonly Template<InfoPopupView> Template = new(view =>
        Presenting(view,
            Veil(strength: 0.6f).With(new QuarnButton()).Sounding(EventKey.ClosePopup).Into(out view.m_bgCloseButton),
            PopupPanel(
                    Picture().Height(c_pictureHeight).Inactive().Into(out view.m_image),
                    ScrollList(Column(Space.None, Body().Into(out view.m_text)).Padded(new Insets(0, 0, Space.Medium, 0)))
                        .MaxHeight(c_greatestTextHeight))
                .Padded(Space.Large).Width(c_width)));
}
