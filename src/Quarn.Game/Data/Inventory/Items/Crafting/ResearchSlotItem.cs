/*
 * Describes one research slot by three separately written traits: its rate, the researchable's
 * reference and that reference's type. Filling or changing a slot therefore takes a write for
 * each, and a reset puts back only those that differ.
 */
namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>A research slot, and what is being researched in it.</summary>
public sealed class ResearchSlotItem : Item
{
    public new const string mc_sItemType = "ResearchSlotItem";

    private const string c_rate = "rate";
    private const string c_refDataRef = "refd";
    private const string c_refDataType = "ref_type";

    public long currentRate
    {
        get => GetTraitLong(c_rate, 0);
        set => SetItemTrait(c_rate, value);
    }

    /// <summary>The reference of the researchable; empty while the slot is free.</summary>
    public string refDataRef
    {
        get => GetTraitString(c_refDataRef, "");
        set => SetItemTrait(c_refDataRef, value);
    }

    public EBuyRefDataType refDataType
    {
        // Saved as the enum's number, so renumbering EBuyRefDataType would change what stored
        // slots mean.
        get => (EBuyRefDataType)GetTraitLong(c_refDataType, 0);
        set => SetItemTrait(c_refDataType, (long)value);
    }

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        if (currentRate != 0)
            currentRate = 0;
        // The empty reference is what marks the slot as free again.
        if (refDataRef != "")
            refDataRef = "";
        if (refDataType != EBuyRefDataType.Upgradable)
            refDataType = EBuyRefDataType.Upgradable;
    }
}
