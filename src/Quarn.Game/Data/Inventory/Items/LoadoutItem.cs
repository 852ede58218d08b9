namespace Quarn.Game.Data.Inventory.Items;

/// <summary>The one item whose traits name the ability in each slot of the loadout.</summary>
public sealed class LoadoutItem : Item
{
    public new const string mc_sItemType = "LoadoutItem";
    public const int c_maxSlots = 8;

    public static string GetSlotTraitKey(int slotIndex) => $"slot_{slotIndex}";

    /// <summary>Empty for an empty slot.</summary>
    public string GetAbilityAtSlot(int slotIndex) => GetTraitString(GetSlotTraitKey(slotIndex), null) ?? "";

    public void SetAbilityAtSlot(int slotIndex, string abilityRef) => SetItemTrait(GetSlotTraitKey(slotIndex), abilityRef);

    public void ClearSlots()
    {
        for (var slot = 0; slot < c_maxSlots; slot++)
        {
            if (GetAbilityAtSlot(slot) != "")
                SetAbilityAtSlot(slot, "");
        }
    }

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        ClearSlots();
    }
}
