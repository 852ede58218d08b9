/*
 * Holds one range with its scalar, set by the constructor, as ScaleSet does for its gapless
 * copies, or by Initialize, which overwrites all four values from a record.
 */
namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>A range of values, with both bounds in it, and how many times it earns a reward group.</summary>
public sealed class ScaleSetEntry(int lowerBound, int upperBound, long scalar, RewardGroup? overrideRewardGroup)
    : RuntimeData<RDScaleSetEntry>
{
    public ScaleSetEntry() : this(0, 0, 1, null)
    {
    }

    public int lowerBound { get; private set; } = lowerBound;

    public int upperBound { get; private set; } = upperBound;

    public long scalar { get; private set; } = scalar;

    /// <summary>
    /// RewardScaleSet rolls this group instead of its own; null keeps the set's group.
    /// </summary>
    public RewardGroup? overrideRewardGroup { get; private set; } = overrideRewardGroup;

    public override void Initialize(RDScaleSetEntry referenceData)
    {
        base.Initialize(referenceData);
        (lowerBound, upperBound, scalar) = (referenceData.lowerBound, referenceData.upperBound, referenceData.scalar);
        overrideRewardGroup = QuarnGame.Get().dataCacheController.GetRewardGroup(referenceData.overrideRewardGroup);
    }

    public bool HasMatchingBounds(ScaleSetEntry other) => lowerBound == other.lowerBound && upperBound == other.upperBound;

    /// <summary>
    /// An upper bound below the lower one matches nothing: a range of 10 to 9 is empty.
    /// </summary>
    public bool Contains(long value) => lowerBound <= value && value <= upperBound;
}
