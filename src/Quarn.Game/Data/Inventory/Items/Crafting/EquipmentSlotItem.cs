namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>The one item that says which piece of equipment is in which slot.</summary>
public sealed class EquipmentSlotItem : Item
{
    public new const string mc_sItemType = "EquipmentSlotItem";

    public static string GetSlotTraitKey(int slot) => $"slot_{slot}";

    /// <summary>Empty for a free slot.</summary>
    public string GetEquipmentAtSlot(int slot) => GetTraitString(GetSlotTraitKey(slot), "");

    public void SetEquipmentAtSlot(int slot, string reference) => SetItemTrait(GetSlotTraitKey(slot), reference);
}
