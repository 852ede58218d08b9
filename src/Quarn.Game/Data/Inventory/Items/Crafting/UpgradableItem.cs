namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>An upgrade: its quantity is its level, and its research is that of the next level.</summary>
public class UpgradableItem : Item, IResearchedItem
{
    public new const string mc_sItemType = "UpgradableItem";

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        this.ResetResearch();
    }
}
