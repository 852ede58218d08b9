/*
 * Tracks a collection through three traits of the stored record: the iteration, the current
 * segment and the last confirmed reward amount. Nothing is cached here, and setting a new
 * iteration leaves the other two as they were.
 */
using System.Globalization;

namespace Quarn.Game.Data.Inventory.Items;

/// <summary>The player's place in a collection that pays out segment by segment.</summary>
public class CollectionItem : Item
{
    public new const string mc_sItemType = "CollectionItem";

    private const string c_iteration = "collection_iteration";
    private const string c_segmentIndex = "current_segment_index";
    private const string c_confirmedAmount = "last_confirmed_reward_amount";

    public string? collection_iteration => GetTraitString(c_iteration, null);

    /// <summary>
    /// Reads -1 until a segment is stored, which keeps index 0 distinct from no segment.
    /// </summary>
    public long currentSegmentedScalar => GetTraitLong(c_segmentIndex, -1);

    public void SetIteration(string? value) => SetItemTrait(c_iteration, value);

    public void SetCurrentSegmentedScalar(long index)
    {
        if (index != currentSegmentedScalar)
            SetItemTrait(c_segmentIndex, index);
    }

    public long GetLastConfirmedRewardAmount() => GetTraitLong(c_confirmedAmount, 0);

    public void SetLastConfirmedRewardAmount(long amount, bool allowReduction)
    {
        // With 50 stored, 30 is ignored unless allowReduction is true, while 60 is always written.
        if (allowReduction || amount > GetLastConfirmedRewardAmount())
            SetItemTrait(c_confirmedAmount, amount.ToString(CultureInfo.InvariantCulture));
    }
}
