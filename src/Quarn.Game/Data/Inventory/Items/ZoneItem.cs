namespace Quarn.Game.Data.Inventory.Items;

/// <summary>A zone: the player may enter it while holding one.</summary>
public class ZoneItem : ResearchableUnlockableItem
{
    public new const string mc_sItemType = "ZoneItem";
}
