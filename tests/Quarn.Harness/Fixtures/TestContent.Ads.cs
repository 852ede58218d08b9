using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Selling;
using Quarn.Game.Store.Ads;

namespace Quarn.Harness.Fixtures;

public sealed partial class TestContent
{
    /// <summary>A row on the store's sub tab "Signals", with two views an hour that each pay the group "{reference}_pay".</summary>
    public TestContent Ad(string reference, params (string Item, long Quantity)[] pay) =>
        RewardGroup($"{reference}_pay", pay).StartWith(reference).Add(
            new RDFeature { reference = AdsController.c_videoAdsFeature },
            new RDAdConfig
            {
                reference = reference,
                readableName = reference,
                maxAdViews = 2,
                timeAfterEachGroupOfAds = 3600,
                showProgressBar = true,
                rewardGroup = $"{reference}_pay",
            });

    /// <summary>A dynamic ad with fixed times, in seconds. Without a configuration it is a gift of one gem.</summary>
    public TestContent Orb(string reference, float delay, float duration, string? adConfig = null, int priority = 0) =>
        RewardGroup($"{reference}_gift", (Gems, 1)).Add(new RDDynamicAds
        {
            reference = reference,
            adConfig = adConfig,
            rewardGroup = $"{reference}_gift",
            minNewDynamicAdTimeInSeconds = delay,
            maxNewDynamicAdTimeInSeconds = delay,
            minDynamicAdDurationInSeconds = duration,
            maxDynamicAdDurationInSeconds = duration,
            priority = priority,
        });
}
