using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Data.Records.Progress;

namespace Quarn.Harness.Fixtures;

public sealed partial class TestContent
{
    /// <summary>A schedule whose windows are the days in UTC, from the one on which a rig starts or some days later.</summary>
    public TestContent DailySchedule(string reference, int startsInDays = 0)
    {
        var start = RigOptions.DefaultStart.UtcDateTime.Date.AddDays(startsInDays);
        return Add(
            new RDTimeSlot { reference = reference, startDate = start, endDate = start.AddYears(1) },
            new RDRepeatingEventSchedule { reference = reference, iterationType = RepeatingEventScheduleIterationType.Daily },
            new RDEventSchedule { reference = reference, timeSlots = [reference], repeatingSchedule = reference });
    }

    /// <summary>A daily board that pays 100 "medal" for rank 1, 50 up to rank 3 and 10 up to 25, and its feature switch.</summary>
    public TestContent Leaderboard(string reference, string trackedItem, int startsInDays = 0)
    {
        RDScaleSetEntry[] tiers = [Tier(1, 1, 10), Tier(2, 3, 5), Tier(4, 25, 1)];
        return Tag("medal").RewardGroup("medals", ("medal", 10)).DailySchedule(reference, startsInDays).Add(tiers).Add(
            new RDFeature { reference = "Leaderboards" },
            new RDRewardScaleSet("ranks") { rewardGroup = "medals", scaleSetEntries = [.. tiers.Select(tier => tier.reference)] },
            new RDGlobalLeaderboard
            {
                reference = reference,
                trackedItem = trackedItem,
                repeatingSchedule = reference,
                rewards = "ranks",
                description = $"Gather more {trackedItem} than any other foundry before the day is out.",
                howToPlace = $"Gather any {trackedItem} to join.",
            });

        static RDScaleSetEntry Tier(int best, int worst, long scalar) =>
            new() { reference = $"top_{worst}", lowerBound = best, upperBound = worst, scalar = scalar };
    }
}
