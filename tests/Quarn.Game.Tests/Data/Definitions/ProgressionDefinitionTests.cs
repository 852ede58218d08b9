/*
 * Checks the definitions behind long-term progress: event quests, leaderboards, prestige and dyes.
 * The event tests share WithEvent, which links a quest chain, a schedule, rewards and a
 * leaderboard, and they add only what they need on top. The others build small contents of their
 * own. Results are read from the caches or from the inventory after an action has changed it.
 */
using Quarn.Game.Data.Definitions.Prestige;
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Tests.Data.Definitions;

public sealed class ProgressionDefinitionTests
{
    /// <summary>
    /// The rig's clock starts at this moment, so time slots built around it are open when a test
    /// begins.
    /// </summary>
    private static readonly DateTime s_now = RigOptions.DefaultStart.UtcDateTime;

    [Fact]
    public void AnEventClaimsItsFirstQuestAndItsLeaderboard()
    {
        using var rig = WithEvent().Start();
        var caches = rig.Game.dataCacheController;
        var winter = Assert.Single(caches.GetAllEventQuests());

        // Only the first quest of the chain points back to the event; the second has null.
        Assert.Equal([winter, null], caches.m_questsCache.GetAllCached().Select(quest => quest.eventQuest));
        Assert.Same(winter, caches.GetGlobalLeaderboard("board")!.eventQuest);
        Assert.Equal("Event: Winter", rig.Game.inventoryController.GetItemDetails("winter").readableName);
        Assert.False(winter.HasRequiredUnlocker());
        // Holding the unlocker item is what satisfies the event, and the answer changes without
        // any reload.
        rig.Game.inventoryController.Transaction("pass", 1);
        Assert.True(winter.HasRequiredUnlocker());
    }

    [Fact]
    public void ALeaderboardScoresEachWindowApartAndRewardsOnlyRanksInRange()
    {
        using var rig = WithEvent().Add(new RDGlobalLeaderboard { reference = "bare", trackedItem = "scrap" }).Start();
        var caches = rig.Game.dataCacheController;
        var (board, bare) = (caches.GetGlobalLeaderboard("board")!, caches.GetGlobalLeaderboard("bare")!);

        // The key ends in the start of the running time slot, one hour before the rig's start, so
        // each window has a scoreboard of its own.
        Assert.Equal($"board_{RigOptions.DefaultStart.AddHours(-1).ToUnixTimeSeconds()}", board.GetScoreboardKey());
        rig.Suspend(TimeSpan.FromHours(2));
        // Two hours later the slot is over and the key ends in -1. A leaderboard without a
        // schedule has no window at all and is marked invalid.
        Assert.Equal(["board_-1", "bare_invalid"], [board.GetScoreboardKey(), bare.GetScoreboardKey()]);

        Assert.Null(bare.GrantRewards(bare.GetLeaderboard(), 1));
        // Rank 4 lies just outside the range of 1 to 3, whose upper bound is included, as rank 3
        // below shows.
        Assert.Null(board.GrantRewards(board.GetLeaderboard(), 4));
        // The reward is the group's 10 times the scalar 5. It is both returned and put into the
        // inventory.
        Assert.Equal(new("prize", 50), Assert.Single(board.GrantRewards(board.GetLeaderboard(), 3)!));
        Assert.Equal(50, rig.Game.inventoryController.QuantityOfItem("prize"));
    }

    [Fact]
    public void APrestigeKeepsItsUpgradesAndWhatAnEventStartedWithButNotWhatItEndedWith()
    {
        using var rig = WithEvent().Upgradable("forever", 1).Add(
            new RDPrestiges { reference = "upgrade", upgradeable = "forever" },
            new RDPrestigePermanentItems
            {
                reference = "kept",
                researchToKeep = ["token_2"],
                questsToKeep = ["second"],
                keepAllDyes = false,
                keepAllMessages = false,
            }).Start();

        var kept = Assert.Single(rig.Game.dataCacheController.GetAllPrestigePermanentItems());

        // The event's starting recipe is kept together with snow and the items that belong to it,
        // whereas prize, from the end rewards, is missing. The upgrade adds forever. Ordinal
        // sorting keeps the order the same in every culture.
        Assert.Equal(
            ["first", "forever", "pass", "snow", "snow_cyclesPerSecond", "snow_maxCapacity", "snow_recipe", "snow_volume", "token_2"],
            kept.allIndividualItemsToKeep.Order(StringComparer.Ordinal));
        Assert.Equal([true, true, false], new[] { "MessageItem", "BadgeItem", "DyeItem" }.Select(kept.allItemTypesToKeep.Contains));
    }

    /// <summary>
    /// The shards add a quarter each to the 6 that the other parts come to. One shard gives 6.25,
    /// so 6; two give 6.5, so 7; -34 give -2.5, so -3. Rounding halves to even would give 6 and -2
    /// for the last two.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 7)]
    [InlineData(-34, -3)]
    public void TheTokenAwardIsRoundedWithHalvesAwayFromZero(long shards, long tokens)
    {
        using var rig = new TestContent().Formula("level", 0, 1).Formula("half", 0.5).Formula("quarter", 0, 0.25)
            .StartWith("power_maxCapacity", 3).Edit<RDPrestigeLevel>("prestige_level", record =>
            {
                (record.machineLevelFormula, record.shardsFormula) = ("level", "quarter");
                (record.powerSpeedFormula, record.powerSustainFormula, record.powerBonusSpeedResearchFormula) =
                    ("half", "half", "one");
            }).Start();
        var level = new PrestigeLevel();
        level.Initialize(rig.Game.quarnDataStoreController.Data.prestigeLevel.Get("prestige_level")!);

        Assert.Equal(tokens, level.CalculateNumberOfPrestigeTokensToAward(numberOfBoosters: 5, shards, numberOfMTokens: 5));
    }

    /// <summary>
    /// Only some rarities add a word to the name: common has none, and neither has a value outside
    /// the enum. The color may start with a hash or not, and without an alpha part it is opaque.
    /// </summary>
    [Theory]
    [InlineData(EDropTier.common, "FF0000", "Red Dye", "FF0000FF")]
    [InlineData(EDropTier.epic, "#00FF0080", "Diamond Red Dye", "00FF0080")]
    [InlineData((EDropTier)9, "0000ff", "Red Dye", "0000FFFF")]
    public void ADyeIsNamedByItsRarity(EDropTier rarity, string color, string name, string hex)
    {
        using var rig = new TestContent().Start();
        var dye = new Dye();
        dye.Initialize(new() { readableColorName = "Red", rarity = rarity, color = color });

        Assert.Equal((name, hex), (dye.readableItemName, dye.color.ToHex()));
    }

    [Fact]
    public void DyesAreDustedOnlyWhenEnoughAreHeld()
    {
        using var rig = new TestContent().Tag("grit").Add(new RDDye { reference = "dye:red", color = "FF0000", dustOutputAmount = 5 })
            .Edit<RDResearchSystem>("research", record => record.dustOutputItem = "grit").Start();
        IDustable dye = rig.Game.profilePageController.GetDye("dye:red")!;

        rig.Game.inventoryController.Transaction("dye:red", 2);
        // Asking for 3 with 2 held is refused as a whole; the two are not dusted and no grit is
        // paid out.
        Assert.False(dye.Dust(3));
        Assert.Equal((2, 0), (rig.Held("dye:red"), rig.Held("grit")));

        rig.Game.inventoryController.Transaction("dye:red", 1);
        Assert.True(dye.Dust(3));
        // Three dyes at 5 grit each give 15, and the dyes are used up.
        Assert.Equal((0, 15), (rig.Held("dye:red"), rig.Held("grit")));
    }

    /// <summary>
    /// The slot is open from one hour before the start to one hour after. The start and end groups
    /// hold different items so that a test can tell them apart, and the leaderboard pays from the
    /// end group too, scaled by rank.
    /// </summary>
    private static TestContent WithEvent() => new TestContent().Tag("prize").Recipe("snow", ("power", 1)).Unlocker("pass")
        .RewardGroup("start", ("snow_recipe", 1)).RewardGroup("end", ("prize", 10)).Add(
            new RDTimeSlot { reference = "slot", startDate = s_now.AddHours(-1), endDate = s_now.AddHours(1) },
            new RDEventSchedule { reference = "schedule", timeSlots = ["slot"] },
            new RDScaleSetEntry { reference = "top", lowerBound = 1, upperBound = 3, scalar = 5 },
            new RDRewardScaleSet { reference = "ranks", rewardGroup = "end", scaleSetEntries = ["top"] },
            new RDGlobalLeaderboard { reference = "board", repeatingSchedule = "schedule", rewards = "ranks", trackedItem = "prize" },
            new RDQuest { reference = "first" },
            new RDQuest { reference = "second" },
            new RDEventQuest
            {
                reference = "winter",
                readableName = "Winter",
                repeatingSchedule = "schedule",
                questsInEventChain = ["first", "second"],
                startRewardGroup = "start",
                endRewardGroup = "end",
                globalLeaderboard = "board",
                resetOnFinish = ["snow"],
                unlocker = "pass",
            });
}
