namespace Quarn.Game.Data.Inventory.Items;

/// <summary>An ingredient, ammunition or monster tag.</summary>
public class TagItem : Item
{
    public new const string mc_sItemType = "TagItem";
}
