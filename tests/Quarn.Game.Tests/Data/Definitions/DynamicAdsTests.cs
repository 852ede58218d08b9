/*
 * Checks the timing and the rewards of dynamic ads. The first test takes one ad through its delay,
 * its being seen and its reset on a simulated clock; the second checks where the rewards come from
 * and whether the ad can be skipped.
 */
namespace Quarn.Game.Tests.Data.Definitions;

public sealed class DynamicAdsTests
{
    [Fact]
    public void AnAdWaitsItsDelayAndThenRunsDownFromWhenItWasSeen()
    {
        using var rig = new TestContent().Add(new RDDynamicAds
        {
            reference = "orb",
            minNewDynamicAdTimeInSeconds = 30,
            maxNewDynamicAdTimeInSeconds = 30,
            minDynamicAdDurationInSeconds = 20,
            maxDynamicAdDurationInSeconds = 20,
        }).Start();
        var ad = rig.Game.dataCacheController.GetDynamicAd("orb")!;

        ad.GenerateNewDynamicAdTimeInSeconds();
        ad.GenerateDynamicAdDurationInSeconds();
        rig.Time.Advance(TimeSpan.FromSeconds(28));
        // The ad has not been seen yet, so there is no countdown and the remaining time is -1.
        Assert.Equal((false, -1), (ad.CanSetVariableStartTime(), ad.TimeRemainingSeconds()));
        rig.Time.Advance(TimeSpan.FromSeconds(2));
        Assert.True(ad.CanSetVariableStartTime());

        (ad.dynamicAdItem.hasBeenSeenByUser, ad.dynamicAdItem.dateOfferFirstSeenByUser) = (true, Clock.UtcNow);
        rig.Time.Advance(TimeSpan.FromSeconds(5));
        // 20 s less the 5 since it was seen leaves 15; the range leaves room for a fraction being
        // cut off.
        Assert.InRange(ad.TimeRemainingSeconds(), 14, 15);

        // Without an unlock time the item holds the latest date; the delay added to it stops at the calendar's end.
        ad.dynamicAdItem.ResetTraits(resetLifeTimeQuantity: true);
        Assert.False(ad.CanSetVariableStartTime());

        // An ad that has ended waits, with no date of its own, until it is dealt a new delay.
        ad.dynamicAdItem.ResetTraits(resetLifeTimeQuantity: false);
        ad.ResetStartAndDurationTimers();
        Assert.False(ad.CanSetVariableStartTime());
    }

    /// <summary>
    /// A known configuration replaces the ad's own group and here makes the ad unskippable. An
    /// unknown one is passed over and the own group stands. The number in brackets is the amount
    /// already held, hence 2 for dust.
    /// </summary>
    [Theory]
    [InlineData("config", "own", "shard x7 (0)\n", false)]
    [InlineData("unknown", "own", "dust x3 (2)\n", true)]
    [InlineData(null, null, "", true)]
    public void AnAdConfigurationOverridesTheAdsOwnRewards(string? config, string? group, string rewards, bool isSkippable)
    {
        using var rig = new TestContent().RewardGroup("own", ("dust", 3)).RewardGroup("configured", ("shard", 7))
            .StartWith("dust", 2).Add(
                new RDAdConfig { reference = "config", rewardGroup = "configured" },
                new RDDynamicAds { reference = "orb", adConfig = config, rewardGroup = group }).Start();
        var ad = rig.Game.dataCacheController.GetDynamicAd("orb")!;

        ad.GenerateNewRewardsForCurrentInstance();

        Assert.Equal((rewards, isSkippable), (ad.GetListOfVisibleRewardsFromCurrentTransaction(), ad.Skippable()));
    }
}
