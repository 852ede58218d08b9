namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>The right to a trade of the exchange.</summary>
public sealed class ItemConverterItem : ResearchableUnlockableItem
{
    public new const string mc_sItemType = "ItemConverterItem";
}
