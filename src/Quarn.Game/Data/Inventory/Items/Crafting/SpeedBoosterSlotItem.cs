namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>A running boost of one recipe.</summary>
public sealed class SpeedBoosterSlotItem : Item
{
    public new const string mc_sItemType = "SpeedBoosterSlotItem";

    private const string c_count = "count";
    private const string c_boosterReference = "booster_ref";
    private const string c_remaining = "remaining";
    private const string c_itemRef = "item_ref";
    private const string c_refItemType = "ref_type";

    /// <summary>How many boosters are stacked in the slot.</summary>
    public long boosterCount
    {
        get => GetTraitLong(c_count, 1);
        set => SetItemTrait(c_count, value);
    }

    /// <summary>The kind of booster, or "expired" once it has run out.</summary>
    public string boosterReference
    {
        get => GetTraitString(c_boosterReference, "");
        set => SetItemTrait(c_boosterReference, value);
    }

    public double timeRemainingInSeconds
    {
        get => GetTraitDouble(c_remaining, 0);
        set => SetItemTrait(c_remaining, value);
    }

    /// <summary>The recipe item of the boosted recipe.</summary>
    public string itemRef
    {
        get => GetTraitString(c_itemRef, "");
        set => SetItemTrait(c_itemRef, value);
    }

    public string refItemType
    {
        get => GetTraitString(c_refItemType, "");
        set => SetItemTrait(c_refItemType, value);
    }

    public static string GetItemReference(int index) => $"booster_slot_{index}";

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        boosterCount = 1;
    }
}
