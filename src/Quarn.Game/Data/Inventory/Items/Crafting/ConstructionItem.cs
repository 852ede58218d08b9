namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>The stock of one product.</summary>
public sealed class ConstructionItem : Item
{
    public new const string mc_sItemType = "ConstructionItem";
}
