/*
 * Keeps an ability's level as a trait of its stored record, where a missing trait reads as 0.
 */
namespace Quarn.Game.Data.Inventory.Items;

/// <summary>An ability that the player owns, with its level.</summary>
public sealed class AbilityItem : Item
{
    public new const string mc_sItemType = "AbilityItem";

    private const string c_level = "lvl";

    public long level
    {
        get => GetTraitLong(c_level, 0);
        set => SetItemTrait(c_level, value);
    }

    public void IncrementLevel() => level++;

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        // An ability already at 0 gets no trait write.
        if (level != 0)
            level = 0;
    }
}
