/*
 * Heads a tier with its number, then adds a row under the same owner for each reward that the tier
 * pays.
 */
namespace Quarn.Game.Progression.Screens.Rewards;

/// <summary>What one tier of a quest pays.</summary>
public sealed partial class TierRewardEntryView : Component
{
    private QuarnText m_tierTitle = null!;
    private InventoryController m_inventoryController = null!;

    /// <param name="tier">Counted from 0.</param>
    public void Initialize(CasualViewController parentController, int tier, List<Reward> rewards)
    {
        m_inventoryController = QuarnGame.Get().inventoryController;
        // The index is raised by one for display, so tier 0 is headed 1.
        m_tierTitle.SetText($"{m_tierTitle.localizedTag} {tier + 1}:");
        foreach (var reward in rewards)
        {
            // A reward with nothing for this tier gets no row.
            if (reward.GetQuantity(tier) is > 0 and var quantity)
                TierRewardDescriptionView.Template.Instantiate(Owner).Initialize(parentController, reward.itemName, quantity);
        }
    }
}
