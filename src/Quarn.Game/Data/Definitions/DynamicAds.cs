using Quarn.Game.Store.Ads;
using Quarn.Game.UI.Text;

namespace Quarn.Game.Data.Definitions;

/// <summary>An ad that appears after a random delay and stays for a random time, both by the device's clock.</summary>
public sealed class DynamicAds : ItemDefinition<RDDynamicAds>
{
    private InventoryController m_inventoryController = null!;
    private RewardGroup? m_rewardGroup;
    private DynamicAdItem? m_dynamicAdItem;

    /// <summary>When there is one, its rewards and its boost take the place of the ad's own.</summary>
    public AdConfig? adConfig;

    public UserSegment? userSegment;

    public Color orbNormalColor;
    public Color orbHighlighColor;
    public Color orbPressedColor;
    public Color orbBorderColor;

    /// <summary>The delay that was drawn last, or -1. It is not saved.</summary>
    public float dynamicAdStartTimeSeconds = -1;

    /// <summary>The duration that was drawn last, or -1. It is not saved.</summary>
    public float dynamicAdDurationTimeSeconds = -1;

    /// <summary>The rewards that were drawn for this showing.</summary>
    public OrderedDictionary<string, long> currentRewardTranaction = [];

    public bool adActive;

    public int priority => m_referenceData.priority;

    public DynamicAdItem dynamicAdItem => m_dynamicAdItem ??= m_inventoryController.FindOrCreateItem<DynamicAdItem>(reference)!;

    public override void Initialize(RDDynamicAds record)
    {
        base.Initialize(record);
        var game = QuarnGame.Get();
        userSegment = game.userSegments.FindOrCreate(record.userSegment);
        adConfig = game.adConfigs.FindOrCreate(record.adConfig);
        m_rewardGroup =
            adConfig is null ? game.dataCacheController.GetRewardGroup(record.rewardGroup) : adConfig.ReturnAndPopulateRewardGroup();
        orbNormalColor = ParseColor(record.orbNormalColor);
        orbBorderColor = ParseColor(record.orbBorderColor);
        orbHighlighColor = ParseColor(record.orbHighlightColor);
        orbPressedColor = ParseColor(record.orbPressedColor);
        m_inventoryController = game.inventoryController;

        static Color ParseColor(string hex) => Color.TryParseHtml("#" + hex, out var color) ? color : Color.White;
    }

    public double GlobalSpeedBoostDurationSeconds() =>
        adConfig?.globalSpeedBoostDurationInSeconds ?? m_referenceData.globalSpeedBoostDurationInSeconds;

    public double GlobalSpeedBoostPercentage() => adConfig?.globalSpeedBoostPercent ?? m_referenceData.globalSpeedBoostPercent;

    public bool HasGlobalSpeedBoostReward() => GlobalSpeedBoostDurationSeconds() > 0 && GlobalSpeedBoostPercentage() > 0;

    public bool Skippable() => adConfig?.skippable ?? true;

    public bool UserSegmentRequirementsMet(UserProfiler userProfiler) => userSegment?.Evaluates(userProfiler) ?? true;

    public bool ShowOfferRequirementsMet(UserProfiler userProfiler) =>
        UserSegmentRequirementsMet(userProfiler) && VariableStartTime() <= Clock.UtcNow;

    /// <summary>Draws a delay, which begins now.</summary>
    public void GenerateNewDynamicAdTimeInSeconds()
    {
        var record = m_referenceData;
        dynamicAdStartTimeSeconds = Chance.Range(record.minNewDynamicAdTimeInSeconds, record.maxNewDynamicAdTimeInSeconds);
        dynamicAdItem.dateOfferWasUnlockedByUser = Clock.UtcNow;
    }

    public void GenerateDynamicAdDurationInSeconds() =>
        dynamicAdDurationTimeSeconds =
            Chance.Range(m_referenceData.minDynamicAdDurationInSeconds, m_referenceData.maxDynamicAdDurationInSeconds);

    public void ResetStartAndDurationTimers() => dynamicAdStartTimeSeconds = dynamicAdDurationTimeSeconds = 0;

    /// <summary>The latest date while the ad has no unlock time: that date stands for "not yet", and the delay stops there.</summary>
    public DateTime VariableStartTime() => dynamicAdItem.dateOfferWasUnlockedByUser.AddSecondsClamped(dynamicAdStartTimeSeconds);

    /// <summary>The delay is over, and the player has not seen the ad yet.</summary>
    public bool CanSetVariableStartTime() => VariableStartTime() <= Clock.UtcNow && !dynamicAdItem.hasBeenSeenByUser;

    /// <summary>-1 until the player has seen the ad, and negative again once it has expired.</summary>
    public double TimeRemainingSeconds() =>
        dynamicAdItem.hasBeenSeenByUser
            ? (dynamicAdItem.dateOfferFirstSeenByUser.AddSecondsClamped(dynamicAdDurationTimeSeconds) - Clock.UtcNow).TotalSeconds
            : -1;

    public void GenerateNewRewardsForCurrentInstance()
    {
        if (m_rewardGroup is not null)
            currentRewardTranaction = m_rewardGroup.BuildTransactionOfRewards(formulaLevel: adConfig?.GetAdViewCount() ?? 0);
    }

    public void ClearCurrentInstanceRewards() => currentRewardTranaction.Clear();

    /// <summary>A line for each reward that was drawn and may be shown, with how many of it the player has.</summary>
    public string GetListOfVisibleRewardsFromCurrentTransaction() =>
        currentRewardTranaction.Count == 0 ? "" : string.Concat(
            from reward in m_rewardGroup!.GetPossibleAwardAllRewardsThatCanBeShown()
            let item = reward.itemName
            where currentRewardTranaction.ContainsKey(item)
            select QuarnTextFormatter.ItemCostAndQuantityInfo(
                m_inventoryController.GetItemDetails(item).readableName,
                currentRewardTranaction[item],
                m_inventoryController.QuantityOfItem(item)) + "\n");
}
