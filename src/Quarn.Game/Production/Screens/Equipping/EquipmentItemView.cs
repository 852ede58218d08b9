/*
 * Shows one piece's name, or hides the name where there is no piece, and tells the base class
 * which controller, upgrade reference and alert key belong to equipment.
 */
using Quarn.Game.UI.Shell.Slots;

namespace Quarn.Game.Production.Screens.Equipping;

/// <summary>An equipment slot, or one piece in the chooser's list.</summary>
public sealed partial class EquipmentItemView : SlottedItemView<EquipmentItem>
{
    private QuarnText m_nameText = null!;

    private EquipmentController m_equipmentController = null!;

    public override void Initialize(ISlottableView<EquipmentItem> parentView, int index)
    {
        // Set before the base runs, since GetSlotController returns this field.
        m_equipmentController = QuarnGame.Get().equipmentController;
        base.Initialize(parentView, index);
    }

    public override void RefreshWithSlottedItem(EquipmentItem? item)
    {
        base.RefreshWithSlottedItem(item);
        // A piece holds a reference to its model, and the name comes from there. Without a piece
        // the old text stays in place, but hidden.
        if (item is not null)
            m_nameText.SetText(m_equipmentController.GetEquipment(item.GetEquipmentModelReference())!.readableName);
        m_nameText.Owner.SetActive(item is not null);
    }

    public override int CompareTo(SlottedItemView<EquipmentItem>? other) =>
        throw new NotSupportedException("Equipment is never sorted."); // Thrown on purpose

    protected override ISlotController<EquipmentItem> GetSlotController() => m_equipmentController;

    protected override string GetSlotUpgradableItemRef() => EquipmentController.c_equipmentUpgradableItemRef;

    protected override string GetUIAlertItemKey(EquipmentItem item) => item.slottedItemRef;
}
