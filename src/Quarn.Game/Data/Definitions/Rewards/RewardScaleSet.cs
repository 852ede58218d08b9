namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>A reward group that is given a number of times which depends on a value, such as a rank.</summary>
public sealed class RewardScaleSet(RewardGroup? rewardGroup, ScaleSet? scaleSet, float globalScalar = 1)
    : RuntimeData<RDRewardScaleSet>
{
    private float m_globalScalar = globalScalar;
    private List<ScaleSetEntry>? m_cachedSortedEntries;

    public RewardScaleSet() : this(null, null)
    {
    }

    public ScaleSet? scaleSet { get; private set; } = scaleSet;

    public RewardGroup? rewardGroup { get; private set; } = rewardGroup;

    public override void Initialize(RDRewardScaleSet referenceData)
    {
        base.Initialize(referenceData);
        var definitions = QuarnGame.Get().dataCacheController;
        scaleSet = new ScaleSet(definitions.GetScaleSetEntries(referenceData.scaleSetEntries)).CreateOrderedSafeSet();
        rewardGroup = definitions.GetRewardGroup(referenceData.rewardGroup);
    }

    public void ScaleAllEntries(float factor) => m_globalScalar *= factor;

    /// <summary>Empty while there is nothing to give.</summary>
    public List<ScaleSetEntry> GetEntriesSortedLowToHigh() =>
        scaleSet is null || rewardGroup is null ? [] : m_cachedSortedEntries ??= scaleSet.GetOrderedEntries();

    public ScaleSetEntry? GetEntryForBoundsValue(long value) => GetEntriesSortedLowToHigh().Find(entry => entry.Contains(value));

    /// <summary>The next better range of a ranking: none for the best, the worst for a rank that is in no range.</summary>
    public ScaleSetEntry? GetNextEntryForBoundsValue(long value) =>
        GetEntriesSortedLowToHigh().TakeWhile(entry => !entry.Contains(value)).LastOrDefault();

    /// <summary>One roll, or null for a value above every range.</summary>
    public OrderedDictionary<string, long>? BuildTransactionForBoundsValue(long value) =>
        rewardGroup is not null && scaleSet?.GetEntryForBoundsValue(value) is { } entry
            ? (entry.overrideRewardGroup ?? rewardGroup).BuildTransactionOfRewards(volume: (long)(m_globalScalar * entry.scalar))
            : null;
}
