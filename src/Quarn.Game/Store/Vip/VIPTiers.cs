namespace Quarn.Game.Store.Vip;

/// <summary>
/// Ranks the player by VIP points, which have nothing to do with VIP days. With its feature off there are no tiers.
/// </summary>
public sealed class VIPTiers(DataStoreController dataStoreController, InventoryController inventory)
    : DepotController(dataStoreController)
{
    public const string VIP_FEATURE_KEY = "vip_system";
    public const string VIP_POINTS_ITEM = "vip_points";

    private readonly Dictionary<string, VIPTier> m_tierMap = [];
    private readonly InventoryController m_inventory = inventory;

    private IEnumerable<RDVIPTier> Records => IsEnabled() ? CasualData.VIPTiers.GetDocuments() : [];

    /// <summary>In one roll of the group.</summary>
    public long GetVipPointsInRewards(RewardGroup rewardGroup) =>
        rewardGroup.GetRewards().Where(reward => reward.itemName == VIP_POINTS_ITEM).Sum(reward => reward.GetQuantity(0));

    public bool IsEnabled() => CasualGame.Get.features.GetValue(VIP_FEATURE_KEY);

    public long GetVIPPoints() => IsEnabled() ? m_inventory.QuantityOfItem(VIP_POINTS_ITEM) : 0;

    /// <summary>The most demanding tier that the points reach, or else the lowest.</summary>
    public VIPTier? GetCurrentVIPTier()
    {
        var points = GetVIPPoints();
        var best = Records.Where(record => record.RequiredVIPPoints <= points).MaxBy(record => record.RequiredVIPPoints)
            ?? Records.MinBy(record => record.Tier);
        return best is null ? null : GetByTier(best.Tier);
    }

    public VIPTier? GetNextVIPTier() => GetCurrentVIPTier() is { } current ? GetByTier(current.Tier + 1) : null;

    public VIPTier? GetByTier(int tier) => Get(Records.FirstOrDefault(record => record.Tier == tier)?.reference);

    public VIPTier? Get(string? reference)
    {
        if (reference is null || !IsEnabled())
            return null;

        if (m_tierMap.TryGetValue(reference, out var cached))
            return cached;
        return CasualData.VIPTiers.Get(reference) is { } record ? m_tierMap[reference] = new(record) : null;
    }

    /// <summary>From the lowest to the highest.</summary>
    public List<VIPTier> GetAllVIPTiers() =>
        [.. Records.Select(record => Get(record.reference)).OfType<VIPTier>().OrderBy(tier => tier.Tier)];
}
