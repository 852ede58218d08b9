/*
 * Builds the grid of slots with the card for the summed bonuses below it, and gives the view its
 * popup template.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Equipping;

public sealed partial class EquipmentView
{
    public static readonly Template<EquipmentView> Template = new(view =>
    {
        var slots = Grid(2, Space.Small);
        for (var i = 0; i < EquipmentController.c_maxEquipmentSlotsHardLimit; i++)
        {
            // Each slot joins the grid and m_slotViews in the same pass, so its index in the list
            // matches its place in the grid.
            slots.Containing(EquipmentItemView.SlotTemplate.Into(out var slot));
            view.m_slotViews.Add(slot);
        }

        view.m_popupViewTemplate = EquipmentPopupView.Template;
        return Column(Space.Medium,
            Card(slots).Padded(new Insets(Space.Large, Space.Medium, Space.Large, Space.Large)),
            Card(Column(Space.Small).IntoTransform(out view.m_equipmentTraitViewsParent)));
    });
}
