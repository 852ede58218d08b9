using System.Collections.Frozen;

namespace Quarn.Game.Data.Rules;

/// <summary>Keeps the player from being given a second time what can be owned only once.</summary>
public sealed class RewardGroupsController(SharedDataCacheController dataCacheController, InventoryController inventoryController)
    : BrelkController
{
    private readonly SharedDataCacheController m_dataCacheController = dataCacheController;
    private readonly InventoryController m_inventoryController = inventoryController;

    private static readonly FrozenSet<string> s_oneTimeItemTypes =
        ["RecipeItem", "UnlockItem", "ItemConverterItem", "InventoryItem", "ZoneItem", "BadgeItem", "TitleItem"];

    public RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache => m_dataCacheController.rewardGroupsCache;

    public RewardGroup? Get(string? reference) => m_dataCacheController.GetRewardGroup(reference);

    public bool IsOneTimeReward(Reward reward) =>
        s_oneTimeItemTypes.Contains(m_inventoryController.GetItemDetails(reward.itemName).itemType);

    /// <summary>
    /// Whether the reward would change nothing. One of quantity 0 reveals its item, and a negative one takes it away.
    /// </summary>
    /// <param name="pending">The rewards that are about to be given.</param>
    public bool IsOneTimeRewardAlreadyGiven(Reward reward, List<Reward> pending) =>
        pending.Exists(other => other.itemName == reward.itemName) || m_inventoryController.QuantityOfItem(reward.itemName) switch
        {
            > 0 => reward.quantityMin >= 0,
            0 => reward.quantityMax < 0 || (reward.quantityMax == 0 && IsRevealed(reward.itemName)),
            < 0 => reward.quantityMax <= 0,
        };

    public bool IsOneTimeRewardAndOwned(Reward reward, List<Reward> pending) =>
        IsOneTimeReward(reward) && IsOneTimeRewardAlreadyGiven(reward, pending);

    /// <summary>The reward or the first of its alternatives that can still be given; null when there is none.</summary>
    public Reward? GetRewardToGive(Reward? reward, List<Reward> pending)
    {
        for (var tested = 0; reward is not null && tested < RDReward.c_maxNestedAltRewardSize; tested++, reward = reward.altReward)
        {
            if (!IsOneTimeRewardAndOwned(reward, pending))
                return reward;
        }

        return null;
    }

    /// <summary>What each of the rewards would be on its own, without those that come to nothing.</summary>
    public List<Reward> GetRewardsToGive(IEnumerable<Reward> rewards, List<Reward> pending) =>
        [.. rewards.Select(reward => GetRewardToGive(reward, pending)).OfType<Reward>()];

    private bool IsRevealed(string itemRef) =>
        m_inventoryController.GetItemIfHasItem<VisiblyUnlockableItem>(itemRef) is { visible: true };
}
