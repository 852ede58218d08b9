namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The cache of rewards, which links each to its alternative once they all exist, and again at every call.</summary>
public sealed class RuntimeRewardsCache(DepotEntity<RDReward> depot) : RuntimeDataCache<Reward, RDReward>(depot)
{
    public override void Initialize()
    {
        base.Initialize();
        foreach (var reward in m_runtimeDatas.Values)
            reward.SetupAltReward();
    }
}
