namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>What something gives the player. It only rolls: granting is left to the caller, who may show the roll first.</summary>
public sealed class RewardGroup : RuntimeData<RDRewardGroup>
{
    private TierDropRate? m_tierDropRate;
    private TierDropSet? m_tierDropSet;
    private RewardGroupsController m_rewardGroupsController = null!;

    /// <summary>All of these are given.</summary>
    public List<Reward> rewards { get; private set; } = [];

    /// <summary>One of these is drawn by weight.</summary>
    public List<Reward> randomRewards { get; private set; } = [];

    public static List<Reward> RemoveAllHiddenRewards(List<Reward> rewards) => rewards.FindAll(reward => !reward.dontDisplayToUser);

    public override void Initialize(RDRewardGroup referenceData)
    {
        base.Initialize(referenceData);
        var definitions = QuarnGame.Get().dataCacheController;
        rewards = definitions.rewardsCache.GetAllFromCollection(referenceData.rewards);
        randomRewards = definitions.rewardsCache.GetAllFromCollection(referenceData.randomRewards);
        m_tierDropRate = definitions.tierDropRateCache.FindOrCreate(referenceData.tierDropRate);
        m_tierDropSet = definitions.tierDropSetCache.FindOrCreate(referenceData.tierDropSet);
        m_rewardGroupsController = QuarnGame.Get().rewardGroupsController;
    }

    /// <summary>One roll. What is rolled first counts as owned for the one-time rewards after it.</summary>
    public List<Reward> GetRewards(bool ignorePercentChance = false)
    {
        List<Reward> rolled = [];

        var candidates = m_rewardGroupsController.GetRewardsToGive(randomRewards, rolled);
        Offer(BrelkMath.ChooseByWeight(candidates, BrelkMath.GetTotalWeight(candidates)));

        foreach (var reward in rewards)
            Offer(m_rewardGroupsController.GetRewardToGive(reward, rolled));

        if (m_tierDropRate is not null && m_tierDropSet is not null)
        {
            foreach (var drop in m_tierDropSet.GetRewards(m_tierDropRate.RollForDrop()))
                Offer(m_rewardGroupsController.IsOneTimeRewardAndOwned(drop, rolled) ? null : drop);
        }

        return rolled;

        void Offer(Reward? reward)
        {
            if (reward is not null && (ignorePercentChance || BrelkMath.Proc(reward.percentChance)))
                rolled.Add(reward);
        }
    }

    public List<Reward> GetRewardsThatCanBeShown(bool ignorePercentChance = false) =>
        RemoveAllHiddenRewards(GetRewards(ignorePercentChance));

    public List<Reward> GetAllRewardsUnfiltered() => rewards;

    /// <summary>For display: what the rewards that are always given would be now, with no chance rolled.</summary>
    public List<Reward> GetPossibleAwardAllRewards()
    {
        List<Reward> possible = [];
        foreach (var reward in rewards)
        {
            if (m_rewardGroupsController.GetRewardToGive(reward, possible) is { } given)
                possible.Add(given);
        }

        return possible;
    }

    public List<Reward> GetPossibleAwardAllRewardsThatCanBeShown() => RemoveAllHiddenRewards(GetPossibleAwardAllRewards());

    /// <summary>One roll as quantities by item. An entry of 0 matters: applying it reveals the item.</summary>
    /// <param name="volume">Multiplies every quantity of the one roll.</param>
    public OrderedDictionary<string, long> BuildTransactionOfRewards(
        bool ignorePercentChance = false, long volume = 1, long formulaLevel = 0, bool excludeInvisibleRewards = false)
    {
        OrderedDictionary<string, long> transaction = [];
        var rolled = GetRewards(ignorePercentChance);
        foreach (var reward in excludeInvisibleRewards ? RemoveAllHiddenRewards(rolled) : rolled)
        {
            transaction[reward.itemName] = transaction.GetValueOrDefault(reward.itemName) + volume * reward.GetQuantity(formulaLevel);
        }

        return transaction;
    }

    public OrderedDictionary<string, long> DisplayedRewardTransaction() => BuildTransactionOfRewards(excludeInvisibleRewards: true);
}
