/*
 * Lays out the popup's title, bonus banner and scrolling reward list, whose content holder stays
 * empty until Initialize adds the entries.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

public sealed partial class InfoSpecialOfferPopupView
{
    public static readonly Template<InfoSpecialOfferPopupView> Template = new(view =>
        Popup(view, Ui.Title().Wrapped(maxLines: 2).Into(out view.m_titleText),
            Label().Wrapped().Into(out view.m_bannerText),
            ScrollList(Column(Space.Small).IntoObject(out view.m_contentHolder)).MaxHeight(Sizes.PopupList)));
}
