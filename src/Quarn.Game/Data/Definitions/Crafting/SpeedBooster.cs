using Quarn.Game.UI.Text;

namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>Speeds one recipe up for a time. Boosters sort by strength, then by duration.</summary>
public sealed class SpeedBooster : ItemDefinition<RDSpeedBooster>, IComparable<SpeedBooster>
{
    public const string c_itemType = "booster_item";
    public const string c_expiredTag = "expired";

    private const int c_longestShortBoostInSeconds = 3610;

    public List<SpeedBoosterReward> onUseRewards { get; private set; } = [];

    public string costItemRef => m_referenceData.costItem;

    public long costItemAmount => m_referenceData.costAmount;

    public int durationInSeconds => m_referenceData.durationInSeconds;

    public double speedUpPercent => m_referenceData.speedUpPercent;

    public string speedUpPercentDisplayText => $"+{QuarnTextFormatter.FormatAsCommaNumber(speedUpPercent)}%";

    public override string? readableItemName => m_referenceData.readableName;

    public override string? description => m_referenceData.infoText;

    public override void Initialize(RDSpeedBooster referenceData)
    {
        base.Initialize(referenceData);
        onUseRewards = QuarnGame.Get().dataCacheController.GetSpeedBoosterRewardsFromRefs(referenceData.onUseRewards);
    }

    /// <summary>For how long after a boost has started another of the same kind joins it.</summary>
    public double GetMaxTimeInSecondsForPiggyBack() => durationInSeconds <= c_longestShortBoostInSeconds ? 1 : 10;

    public int CompareTo(SpeedBooster? other) =>
        (speedUpPercent, durationInSeconds).CompareTo((other!.speedUpPercent, other.durationInSeconds));
}

/// <summary>Puts boosters in their own order.</summary>
public sealed class SpeedBoostComp : IComparer<SpeedBooster>
{
    public int Compare(SpeedBooster? x, SpeedBooster? y) => x!.CompareTo(y);
}

/// <summary>What using a booster gives besides speed.</summary>
public sealed class SpeedBoosterReward : RuntimeData<RDSpeedBoosterReward>
{
    public RewardGroup? rewardGroup { get; private set; }

    public bool visible => m_referenceData.visible;

    /// <summary>When set, only a boost of the recipe with this product earns the rewards.</summary>
    public string? recipeRef => m_referenceData.recipe;

    public override void Initialize(RDSpeedBoosterReward referenceData)
    {
        base.Initialize(referenceData);
        rewardGroup = QuarnGame.Get().rewardGroupsController.Get(referenceData.rewardGroup);
    }
}
