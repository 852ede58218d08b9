/*
 * Presents one VIP tier record read-only: the properties ask the record at each read and keep no
 * copy, and VIPTiers hands out one shared instance for each reference.
 */
namespace Quarn.Game.Store.Vip;

/// <summary>A rank that is reached by collecting VIP points.</summary>
public sealed class VIPTier(RDVIPTier record)
{
    public int Tier => record.Tier;
    public string Reference => record.reference;
    public int RequiredVIPPoints => record.RequiredVIPPoints;
    public float PurchaseScaleMultiplier => record.PurchaseScaleMultiplier;
    public float DailySpinnerMultiplier => record.dailySpinnerMultiplier;
    public string? SmallIconPath => record.SmallIconPath;
    public string? LargeIconPath => record.LargeIconPath;
    public string? TierName => record.TierName;

    public int GetMinLevel() => Tier;
}
