/*
 * Lays out the chooser from top to bottom: the list of pieces, the details of the selected one,
 * and the dust and equip buttons. Building it fills the view's fields and sets the template for
 * the list's entries, which the popup's code relies on afterwards. The dust button starts without
 * words, as ShowDetails writes them for each piece.
 */
using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Production.Screens.Equipping;

public sealed partial class EquipmentPopupView
{
    private const float c_listHeight = 580;

    // Fixed, or the list would move under the pointer between the two halves of a double click.
    private const float c_detailsHeight = 400;

    public static readonly Template<EquipmentPopupView> Template = new(view =>
    {
        view.m_itemViewTemplate = EquipmentItemView.EntryTemplate;
        return Popup(view, Spacer(),
            ScrollList(Column(Space.Small).IntoTransform(out view.m_itemViewParent)).MaxHeight(c_listHeight),
            Details(view).IntoObject(out view.m_details),
            Row(Space.Small,
                Button(null, ButtonStyle.Secondary).Grow(2).Into(out view.m_dustingButton),
                Button("Equip").Grow().Sounding(EventKey.None).Into(out view.m_equipButton)));
    });

    /// <summary>
    /// The trait rows go into a column inside the scrolled area, so a piece with many bonuses
    /// scrolls and doesn't push the buttons down.
    /// </summary>
    private static Node Details(EquipmentPopupView view) =>
        ScrollList(
            Column(Space.Small,
                Row(Space.Small,
                    Title().Grow().Into(out view.m_titleText),
                    Chip(Caption("Equipped")).IntoObject(out view.m_equippedText)),
                Body(tone: Tone.Quiet).Into(out view.m_descriptionText),
                Column(Space.Small).IntoTransform(out view.m_traitViewsParent)).Padded(Space.Large, Space.Medium))
        .Height(c_detailsHeight).On(Tone.Chrome);
}
