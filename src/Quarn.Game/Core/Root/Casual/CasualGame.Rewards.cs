namespace Quarn.Game.Core.Root.Casual;

public abstract partial class CasualGame
{
    public void Transaction(RewardGroup rewardGroup, string? event_name, string? source_sink) =>
        Transaction(rewardGroup, event_name, source_sink, out _);

    /// <summary>Rolls the group and grants the roll as one transaction.</summary>
    /// <param name="finalizedRewards">What each rolled reward came to, for showing it.</param>
    public void Transaction(
        RewardGroup rewardGroup, string? event_name, string? source_sink, out List<FinalizedReward> finalizedRewards)
    {
        finalizedRewards = rewardGroup.GetRewards()
            .ConvertAll(reward => itemsController.Get(reward.itemName).GetFinalRewards(reward.GetQuantity(0)));

        OrderedDictionary<string, long> totals = [];
        foreach (var (item, quantity) in finalizedRewards.SelectMany(reward => reward.finalRewards))
            totals[item] = totals.GetValueOrDefault(item) + quantity;
        inventoryController.Transaction(totals, event_name, source_sink);
    }
}
