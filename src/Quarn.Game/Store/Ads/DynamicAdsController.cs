using Quarn.Game.Store.Vip;

namespace Quarn.Game.Store.Ads;

/// <summary>Takes each dynamic ad round its cycle: a random wait, a random time on offer, and the next wait.</summary>
public sealed class DynamicAdsController(
    SharedDataCacheController dataCacheController,
    FTUEController ftueController,
    AdsController adsController,
    UserProfiler userProfiler,
    VIPStatusController vipStatusController,
    InventoryController inventoryController,
    Localizations localizationController,
    SpeedBoosterController speedBoosterController) : BrelkController, IBrelkObserver<List<Unlocker>>
{
    public const string c_bubbleRewardEventName = "bubble_reward";
    public const string c_watchAdRewardEventName = "watch_ad_reward";
    public const string c_skippedAdRewardEventName = "skipped_ad_reward";

    private readonly BrelkObservable<DynamicAdState> m_dynamicAdActiveToggle = new(null);
    private readonly List<DynamicAds> m_waitingAds = [];
    private readonly List<DynamicAds> m_shownAds = [];
    private IDisposable? m_unlockUnsubscriber;

    /// <summary>Nothing starts or ends until the store's tab is unlocked.</summary>
    public bool locked { get; private set; } = true;

    public override bool LoadContent()
    {
        m_unlockUnsubscriber = ftueController.SubscribeToUnlockUpdates(this, signalOnSubscribe: false);
        return true;
    }

    // The drawn times are not saved, so an offer that an earlier run had begun counts as shown, and expires at once.
    public override bool PostLoadContent()
    {
        locked = ftueController.IsUnlockerLocked(EUnlockType.TabNPC);
        m_waitingAds.Clear();
        m_shownAds.Clear();
        foreach (var ad in dataCacheController.GetAllDynamicAds())
        {
            ad.adActive = ad.ShowOfferRequirementsMet(userProfiler);
            (ad.adActive ? m_shownAds : m_waitingAds).Add(ad);
        }

        return true;
    }

    public override void Update(float deltaTime)
    {
        if (locked)
            return;

        for (var i = m_shownAds.Count - 1; i >= 0; i--)
        {
            if (m_shownAds[i].TimeRemainingSeconds() <= 0)
                OnDynamicAdEnd(m_shownAds[i]);
        }

        for (var i = m_waitingAds.Count - 1; i >= 0; i--)
            Advance(m_waitingAds[i]);
    }

    public override void Cleanup()
    {
        m_unlockUnsubscriber?.Dispose();
        m_unlockUnsubscriber = null;
        base.Cleanup();
    }

    public void OnEmit(List<Unlocker> unlockers) =>
        locked &= !unlockers.Exists(unlocker => unlocker.unlockType == EUnlockType.TabNPC);

    public BrelkUnsubscriber<DynamicAdState> Subscribe(IBrelkObserver<DynamicAdState> observer, bool emitOnSubscribe = false) =>
        m_dynamicAdActiveToggle.Subscribe(observer, emitOnSubscribe);

    /// <summary>The offers that are running, the most important first.</summary>
    public List<DynamicAds> GetAllAvailableDynamicAds() => [.. m_shownAds.OrderBy(ad => ad.priority)];

    /// <summary>Also true when the offer can be had without a video.</summary>
    public bool IsVideoAdReady(DynamicAds dynamicAd) =>
        vipStatusController.VIPStatusActive()
        || adsController.CanDisplayAds(AdsController.WatchType.Video) == AdsController.CanWatchResult.Can_Watch
        || dynamicAd.Skippable();

    public bool HasGlobalSpeedBoostReward(DynamicAds dynamicAd) => dynamicAd.HasGlobalSpeedBoostReward();

    public string GetListOfRewards(DynamicAds dynamicAd)
    {
        var lines = dynamicAd.GetListOfVisibleRewardsFromCurrentTransaction();
        if (!HasGlobalSpeedBoostReward(dynamicAd))
            return lines;

        var boost = localizationController.TranslateString("Global Speed Boost for");
        var duration = QuarnTextFormatter.CountdownTimer(dynamicAd.GlobalSpeedBoostDurationSeconds());
        return $"{lines}\n{dynamicAd.GlobalSpeedBoostPercentage()}% {boost}: {duration}";
    }

    /// <summary>Pays an offer that has no ad configuration. Ending it is left to the caller.</summary>
    public void GrantRewards(DynamicAds dynamicAd)
    {
        if (HasGlobalSpeedBoostReward(dynamicAd))
        {
            var eventName = dynamicAd.Skippable() ? c_bubbleRewardEventName
                : vipStatusController.VIPStatusActive() ? c_skippedAdRewardEventName
                : c_watchAdRewardEventName;
            speedBoosterController.AwardGlobalSpeedBoost(
                dynamicAd.reference, dynamicAd.GlobalSpeedBoostDurationSeconds(), dynamicAd.GlobalSpeedBoostPercentage(), eventName);
        }

        if (dynamicAd.currentRewardTranaction.Count > 0)
            inventoryController.Transaction(dynamicAd.currentRewardTranaction, c_bubbleRewardEventName, dynamicAd.reference);
    }

    public void OnDynamicAdEnd(DynamicAds dynamicAd)
    {
        // A claimed offer can run out while its video plays or its orb sinks, and is then ended a second time by the power
        // page. Ended twice, it would wait in the list twice over, and later be on offer on two orbs at once.
        if (!m_shownAds.Remove(dynamicAd))
            return;

        dynamicAd.dynamicAdItem.ResetTraits(resetLifeTimeQuantity: false);
        dynamicAd.ResetStartAndDurationTimers();
        dynamicAd.ClearCurrentInstanceRewards();
        m_waitingAds.Add(dynamicAd);
        Announce(dynamicAd, isActive: false);
    }

    /// <summary>Starts the first waiting offer that has something to give, whatever its wait and its segment.</summary>
    public void ForceDynamicAd() => ForceFirstOf(m_waitingAds);

    public void ForceDynamicAd(string refName) => ForceFirstOf(m_waitingAds.Where(ad => ad.reference == refName));

    private static void MarkSeen(DynamicAds ad)
    {
        if (!ad.dynamicAdItem.hasBeenSeenByUser)
            (ad.dynamicAdItem.dateOfferFirstSeenByUser, ad.dynamicAdItem.hasBeenSeenByUser) = (Clock.UtcNow, true);
    }

    private void Advance(DynamicAds ad)
    {
        if (!ad.UserSegmentRequirementsMet(userProfiler))
            return;

        if (Clock.UtcNow < ad.dynamicAdItem.dateOfferWasUnlockedByUser)
            ad.GenerateNewDynamicAdTimeInSeconds();

        // The time on offer runs from here, even while there is no video to show.
        if (ad.CanSetVariableStartTime())
            MarkSeen(ad);
        if (IsVideoAdReady(ad) && ad.ShowOfferRequirementsMet(userProfiler))
            OnDynamicAdStart(ad);
    }

    private void OnDynamicAdStart(DynamicAds ad)
    {
        ad.GenerateDynamicAdDurationInSeconds();
        ad.GenerateNewRewardsForCurrentInstance();
        m_waitingAds.Remove(ad);
        m_shownAds.Add(ad);
        Announce(ad, isActive: true);
    }

    private void Announce(DynamicAds ad, bool isActive)
    {
        ad.adActive = isActive;
        m_dynamicAdActiveToggle.Emit(new(isActive));
    }

    private void ForceFirstOf(IEnumerable<DynamicAds> ads)
    {
        foreach (var ad in ads)
        {
            ad.GenerateNewRewardsForCurrentInstance();
            if (GetListOfRewards(ad) == "")
                continue;

            ad.GenerateNewDynamicAdTimeInSeconds();
            MarkSeen(ad);
            OnDynamicAdStart(ad);
            return;
        }
    }
}
