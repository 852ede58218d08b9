namespace Quarn.Game.Data.Inventory.Items;

/// <summary>The item that opens a feature.</summary>
public sealed class UnlockItem : ResearchableUnlockableItem
{
    public new const string mc_sItemType = "UnlockItem";
}
