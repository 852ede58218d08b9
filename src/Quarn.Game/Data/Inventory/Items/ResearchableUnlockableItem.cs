namespace Quarn.Game.Data.Inventory.Items;

/// <summary>An item that is researched before it is owned.</summary>
public class ResearchableUnlockableItem : VisiblyUnlockableItem, IResearchedItem
{
    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        this.ResetResearch();
    }
}
