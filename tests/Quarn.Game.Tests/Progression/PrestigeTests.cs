/*
 * Plays prestiges through the screens and checks what they pay, what they wipe, what they keep and
 * when their tab and button appear. Content sets up a shared small game, which each test extends
 * before starting it. A test opens the popup, reads its rows through RewardRows, confirms, and
 * waits for the game to boot again before it looks at the inventory. Held amounts after a prestige
 * are therefore starting amounts plus rewards, not what was held before.
 */
using Quarn.Game.Progression.Screens.Prestige;
using Quarn.Game.Progression.Screens.Rewards;
using static Quarn.Harness.Fixtures.TestContent;

namespace Quarn.Game.Tests.Progression;

public sealed class PrestigeTests
{
    /// <summary>
    /// The upgrade costs as much as one default prestige pays, so a single prestige buys exactly
    /// one level.
    /// </summary>
    private static TestContent Content(double tokens = 7) => new TestContent()
        .Wardrobe().PrestigeWorth(tokens).Tag("ore").StartWith("ore", 5)
        .PrestigeRewards(("ore", 1)).PrestigeUpgrade("Memory", cost: 7);

    [Fact]
    public void A_prestige_pays_its_tokens_starts_again_and_the_tokens_buy_an_upgrade()
    {
        using var rig = Content().StartWith(RDUnlocker.c_profileUnlockerRef).Start();
        rig.Give("ore", 895);
        rig.Give("title:keeper");
        rig.Game.profilePageController.EquipLeftTitle("title:keeper");

        rig.ClickThrough("Prestige", "Prestige…");
        // The number in brackets is the amount held before the reward: 5 at the start + 895 given
        // = 900.
        Assert.Equal([" +Token x7 (0)", " +ore x1 (900)"], RewardRows(rig));
        // Recording starts after the gifts, so the list below is the whole of what the prestige
        // itself books, in order.
        var transactions = rig.RecordTransactions();
        rig.Click("Confirm");
        rig.RunUntil(() => rig.CanClick("PowerButton"), limitSeconds: 1.5);

        Assert.Equal(
            [
                "token_2 +7 prestige_reward prestige", "ore +1 player_prestige player_level",
                "prestige_level +1 player_prestige prestige_level",
            ],
            transactions);
        Assert.Equal(7, Assert.Single(rig.Logged("prestige", "prestige")).GetProperty("prestige_tokens").GetInt64());
        // The 900 ore are gone: 5 from the new start + 1 as reward = 6.
        Assert.Equal((7, 6), (rig.Held(Token), rig.Held("ore")));
        Assert.True(rig.Shows("Keeper"));

        rig.ClickThrough("Prestige");
        rig.ClickThrough("Memory");
        Assert.Contains("Prestige Level : 1", rig.Texts);
        // Without a maximum the upgrade goes on, though its stats read as if at the top.
        Assert.Contains("Current Level: 0\nCurrent Effect: 10\nNext Effect: MAX", rig.Texts);
        rig.Click("Upgrade : Token x7 (7)");
        Assert.Equal((0, 1), (rig.Held(Token), rig.Held("Memory")));
        Assert.False(rig.CanClick("Upgrade : Token x7 (0)"));
    }

    [Theory]
    [InlineData("stays open")]
    [InlineData("is closed")]
    [InlineData("crashes")]
    public void A_prestige_keeps_exactly_what_is_listed_whatever_becomes_of_the_game(string game)
    {
        using var rig = Content().Recipe("iron").Recipe("glass").Unlocker("lost_unlocker").Equipment("lamp", 1)
            .Edit<RDPrestigePermanentItems>("kept", kept => kept.recipesToKeep = ["glass_recipe"]).Start();
        string[] lost = [Coin, "iron_recipe", "iron_volume", "lost_unlocker"];
        string[] kept = ["glass_recipe", "Memory", "title:keeper", "badge:key", "dye:gold"];
        // The teal dye and the lamp are in neither list: the dye is used up on the badge below,
        // and equipment is counted through its own controller.
        foreach (var item in lost.Concat(kept).Append("dye:teal").Append("lamp"))
            rig.Give(item);
        rig.Game.profilePageController.EquipBadge("badge:key");
        rig.Game.profilePageController.ApplyDyeToActiveBadge("dye:teal");
        rig.Game.SetUserName("Ada");

        // The services then hold the state from before the prestige, which must not come back.
        rig.Game.quarnInventory.SendInventory();
        rig.Run(1);
        rig.ClickThrough("Prestige", "Prestige…");
        rig.Click("Confirm");
        // The outcome must be the same whether the game boots on in place, or is quit or crashes
        // right after the confirmation and is launched anew.
        if (game == "stays open")
        {
            rig.BootAfterReset();
        }
        else
        {
            (game == "crashes" ? (Action)rig.Crash : rig.Quit)();
            rig.Relaunch();
        }

        Assert.All(lost, item => Assert.Equal(0, rig.Held(item)));
        Assert.All(kept, item => Assert.Equal(1, rig.Held(item)));
        Assert.Equal((7, 6, 1, 1), (rig.Held(Token), rig.Held("ore"), rig.Held("prestige_level"), rig.Held("power_recipe")));
        Assert.Single(rig.Game.equipmentController.GetAllOwnedEquipment());
        // The fields are name, title, title dye, badge and badge dye. The title is blank because
        // none was equipped, while the badge and its dye outlive the prestige.
        Assert.Equal("Ada, ,,badge:key,dye:teal", rig.Game.GetScoreboardUserData());
    }

    [Fact]
    public void Rewards_follow_the_level_before_the_prestige()
    {
        // The formula gives 0 at level 0 and 3 at level 1. The first prestige therefore lists no
        // ore at all, and the second lists 3, although it raises the level to 2.
        using var rig = Content(tokens: 5).Formula("by_level", 0, 3)
            .Edit<RDReward>("level_up_0", reward => reward.quantityFormula = "by_level").Start();

        rig.ClickThrough("Prestige", "Prestige…");
        Assert.Equal([" +Token x5 (0)"], RewardRows(rig));
        rig.Click("Confirm");
        rig.BootAfterReset();
        rig.ClickThrough("Prestige", "Prestige…");
        Assert.Equal([" +Token x5 (5)", " +ore x3 (5)"], RewardRows(rig));
        rig.Click("Confirm");
        rig.BootAfterReset();

        // Tokens add up over both prestiges, 5 + 5 = 10, while ore starts over at 5 and gains only
        // the last reward of 3.
        Assert.Equal((10, 8, 2), (rig.Held(Token), rig.Held("ore"), rig.Held("prestige_level")));
    }

    [Fact]
    public void A_reward_past_two_billion_is_listed_at_its_full_amount()
    {
        // 3 to the power of 18 is 387,420,489, and 15 times that is 5,811,307,335, which does not
        // fit in a 32-bit integer.
        using var rig = Content().Formula("embers", 15 * Math.Pow(3, 18))
            .Edit<RDReward>("level_up_0", reward => reward.quantityFormula = "embers").Start();

        rig.ClickThrough("Prestige", "Prestige…");

        Assert.Equal([" +ore x5811307335 (5)"], RewardRows(rig).Skip(1));
    }

    [Fact]
    public void The_sub_tab_and_its_button_come_with_their_unlockers_and_the_back_key_frees_the_popups()
    {
        // Starting amounts of 0 withhold both unlockers, so that the test can hand them over one
        // at a time. The upgrade gets a maximum of 1 to make a single purchase reach the top.
        using var rig = Content().StartWith("prestige_tab_unlocker", 0).StartWith("prestige_button_unlocker", 0)
            .PrestigeUpgrade("Memory", cost: 1, maxLevel: 1).StartWith(Token, 5).Start();
        Assert.False(rig.Shows("Prestige"));

        rig.Give("prestige_tab_unlocker");
        rig.Step(2);
        rig.ClickThrough("Prestige");
        Assert.False(rig.CanClick("Prestige…"));

        rig.Give("prestige_button_unlocker");
        rig.Step(2);
        rig.Click("Prestige…");
        rig.PressBack();
        // The popup gets half a second to close before its view must be gone from the tree.
        rig.Run(0.5);
        Assert.Empty(rig.FindAll<PrestigePopupView>());

        rig.ClickThrough("Memory", "Upgrade : Token x1 (5)");
        Assert.Contains("Current Level: 1\nCurrent Effect: 15\nNext Effect: MAX", rig.Texts);
        Assert.False(rig.CanClick("MAX"));
    }

    /// <summary>
    /// Flattens the texts of the reward rows in the order found; each row contributes one string in
    /// these tests.
    /// </summary>
    private static IEnumerable<string> RewardRows(GameRig rig) =>
        rig.FindAll<TierRewardDescriptionView>().SelectMany(row => rig.TextsIn(row));
}
