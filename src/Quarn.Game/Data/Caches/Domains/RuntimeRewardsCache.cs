namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The cache of rewards, which links each to its alternative once they all exist.</summary>
public sealed class RuntimeRewardsCache(DepotEntity<RDReward> depot) : RuntimeDataCache<Reward, RDReward>(depot)
{
    public override void Initialize()
    {
        if (m_initializeCalled)
            return;

        base.Initialize();
        foreach (var reward in GetAllCached())
            reward.SetupAltReward();
    }
}
