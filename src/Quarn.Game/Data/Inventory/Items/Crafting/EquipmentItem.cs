namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>One rolled effect of a piece of equipment.</summary>
/// <param name="traitType">The number of an <see cref="EEquipmentEffect"/>.</param>
/// <param name="thingRef">The product of the recipe that it changes.</param>
public sealed record EquipmentTrait(int traitType, string thingRef, double amount)
{
    public int traitType { get; set; } = traitType;

    public string thingRef { get; set; } = thingRef;

    public double amount { get; set; } = amount;
}

/// <summary>One piece of equipment, with the effects that were rolled for it.</summary>
public sealed class EquipmentItem : Item, IEquipmentItem, ISlottedItem
{
    public new const string mc_sItemType = "EquipmentItem";

    private const string c_traitCount = "num_traits";

    public string slottedItemRef => m_reference;

    public static string GetTraitTypeKey(int index) => $"trait_type_{index}";

    public static string GetThingRefKey(int index) => $"trait_thing_ref_{index}";

    public static string GetAmountKey(int index) => $"trait_amt_{index}";

    public string GetEquipmentModelReference() => GetTraitString(InventoryController.c_equipmentModelReference, "");

    public void SetEquipmentModelReference(string itemRef) => SetItemTrait(InventoryController.c_equipmentModelReference, itemRef);

    public int GetTraitCount() => GetTraitInt(c_traitCount, 0);

    public void SetTraitCount(int count) => SetItemTrait(c_traitCount, count);

    public List<EquipmentTrait> GetEquipmentTraits()
    {
        List<EquipmentTrait> traits = [];
        for (var i = 0; i < GetTraitCount(); i++)
        {
            traits.Add(new(
                GetTraitInt(GetTraitTypeKey(i), 0), GetTraitString(GetThingRefKey(i), ""), GetTraitDouble(GetAmountKey(i), 0)));
        }

        return traits;
    }

    /// <summary>What a longer list left behind stays stored, but is not read any more.</summary>
    public void SetEquipmentTraits(IReadOnlyList<EquipmentTrait>? traits)
    {
        if (traits is null)
            return;

        SetTraitCount(traits.Count);
        foreach (var (i, trait) in traits.Index())
        {
            SetItemTrait(GetTraitTypeKey(i), trait.traitType);
            SetItemTrait(GetThingRefKey(i), trait.thingRef);
            SetItemTrait(GetAmountKey(i), trait.amount);
        }
    }
}
