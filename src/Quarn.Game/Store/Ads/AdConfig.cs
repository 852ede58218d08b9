using Quarn.Game.Core.Timing;

namespace Quarn.Game.Store.Ads;

/// <summary>
/// One offer of a reward for an ad: what a view gives, and how many views make a group. It goes by the server's clock.
/// </summary>
public sealed class AdConfig : ItemDefinition<RDAdConfig>, ISubTabItemModel, ITag
{
    /// <summary>A wait with fewer seconds left is over.</summary>
    public const double c_negligibleWait = 0.1;

    private const long c_currentCount = -1;

    private RewardGroup? m_rewardGroup;

    /// <summary>The player has seen the persistent red dot since the last group ended. It is not saved.</summary>
    public bool m_notificationSeen;

    public Formula? maxAdsFormula { get; private set; }

    public string? readableName => m_referenceData.readableName;
    public override string? readableItemName => readableName;
    public bool isDescriptorTag => false;
    public SubTab? subTab => null;
    public SubTab? researchableSubTab => null;
    public Section? section => null;
    public Section? researchableSection => null;

    public long MaxAdViews => m_referenceData.maxAdViews;
    public long TimeAfterEachAd => m_referenceData.timeAfterEachAd;
    public long TimeAfterEachGroupOfAds => m_referenceData.timeAfterEachGroupOfAds;
    public bool showProgressBar => m_referenceData.showProgressBar;
    public double globalSpeedBoostDurationInSeconds => m_referenceData.globalSpeedBoostDurationInSeconds;
    public double globalSpeedBoostPercent => m_referenceData.globalSpeedBoostPercent;
    public bool hasGlobalBoostReward => globalSpeedBoostDurationInSeconds > 0;
    public bool IsIntersitialConfig => m_referenceData.isIntersitialConfig;
    public long RoundsBetweenAds => m_referenceData.roundsBetweenAds;
    public IReadOnlyList<string> UserSegmentReferences => m_referenceData.userSegmentReferences ?? [];
    public bool skippable => m_referenceData.skippable;
    public string? buttonText => m_referenceData.buttonText;
    public sbyte displayPriority => m_referenceData.displayPriority;

    private static IQuarnGame Game => QuarnGame.Get();

    /// <summary>Null only before the inventory is ready.</summary>
    private AdConfigItem? Counter => Game.inventoryController.FindOrCreateItem<AdConfigItem>(reference);

    public void Setup(FormulaDataCache formulas, RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroupsCache) =>
        (m_rewardGroup, maxAdsFormula) =
            (rewardGroupsCache.FindOrCreate(m_referenceData.rewardGroup), formulas.FindOrCreate(m_referenceData.maxAdsFormula));

    public RewardGroup? ReturnAndPopulateRewardGroup() =>
        m_rewardGroup ??= Game.rewardGroupsController.Get(m_referenceData.rewardGroup);

    public long GetAdViewCount() => Counter!.GetAdViews();

    public void TrackWatchedAd(AdsController.WatchType watchType)
    {
        var counter = Counter!;
        if (watchType != AdsController.WatchType.Interstitial)
            counter.IncrementAdViews();
        if (counter.GetAdViews() == 1)
            counter.SetActivatedAt((int)Game.timeController.CurrentUnixTime());
    }

    /// <summary>Counts from the group's first view, so only the second has to wait.</summary>
    public DateTime GetNextViewTime() => AfterFirstView(TimeAfterEachAd);

    public DateTime GetNextGroupTime() => AfterFirstView(TimeAfterEachGroupOfAds);

    public void ClearGroup()
    {
        if (Counter is not { } counter)
            return;

        counter.ClearViews();
        m_notificationSeen = false;
    }

    /// <summary>
    /// Gives what one view is worth. Call it before the view is counted: the count is the level of the rewards.
    /// </summary>
    /// <param name="transactions">Rewards that are already drawn, to take the place of the configuration's own.</param>
    public void TryToGrantTheRewardGroup(string eventName, OrderedDictionary<string, long>? transactions = null)
    {
        if (hasGlobalBoostReward && globalSpeedBoostPercent > 0)
        {
            Game.speedBoosterController.AwardGlobalSpeedBoost(
                reference, globalSpeedBoostDurationInSeconds, globalSpeedBoostPercent, eventName);
        }

        transactions ??= RollRewards();
        if (transactions is not null)
            Game.inventoryController.Transaction(transactions, eventName, reference);
    }

    /// <summary>A line for each reward with the most that it can give, each ending in a line break.</summary>
    public string GetPossibleAdRewards(long viewCountOverride = c_currentCount)
    {
        var level = viewCountOverride == c_currentCount ? GetAdViewCount() : viewCountOverride;
        return string.Concat(PossibleRewards().Select(reward =>
            $"{Game.inventoryController.GetItemDetails(reward.itemName).readableName} {reward.GetQuantityMax(level)}\n"));
    }

    public Reward? GetFirstRewardReference() => PossibleRewards().FirstOrDefault();

    /// <summary>Whether the player is in every listed segment that exists.</summary>
    public bool IsValid(UserSegments userSegments, UserProfiler userProfiler) =>
        UserSegmentReferences.All(segment => userSegments.FindOrCreate(segment)?.Evaluates(userProfiler) != false);

    /// <summary>Null when there is no reward group, or the roll gives nothing.</summary>
    private OrderedDictionary<string, long>? RollRewards()
    {
        var level = GetAdViewCount();
        return ReturnAndPopulateRewardGroup()?.BuildTransactionOfRewards(formulaLevel: level) is { Count: > 0 } rolled ? rolled : null;
    }

    private List<Reward> PossibleRewards() => ReturnAndPopulateRewardGroup()?.GetPossibleAwardAllRewards() ?? [];

    private DateTime AfterFirstView(long seconds) =>
        Counter?.ActivatedAt() is >= 0 and var firstView
            ? BrelkTimeController.UnixTimeToDateTime(firstView).AddSeconds(seconds)
            : Game.timeController.UtcNow();
}
