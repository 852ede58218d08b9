/*
 * Plays quests in a running game, from being given to being paid and reset, and reads the result
 * back from screens, toasts, log records and inventory. Many tests take their content from Dig,
 * change it for their case and start it. Gifts then drive the progress, and a tier is finished
 * either by the page's button, through Collect, or directly by the controller, through Complete. A
 * Step or Run between an action and its check lets the game's frames catch up, and trays and
 * popups get 0.3 seconds to move.
 */
using Quarn.Game.UI.Widgets.Buttons;
using Quarn.Game.Progression.Screens.Quests;
using Quarn.Game.UI.Shell.Tabs;
using static Quarn.Harness.Fixtures.TestContent;

namespace Quarn.Game.Tests.Progression;

public sealed class QuestTests
{
    /// <summary>
    /// Each tier asks for 10 ore. Being given the quest pays 3 coins and each finished tier 5 more,
    /// so both tiers together end at 3 + 5 + 5 = 13.
    /// </summary>
    private static TestContent Dig(long tiers = 2) => new TestContent()
        .Tag("ore", "coal").Edit<RDTag>(Coin, coin => coin.readableName = "Coin")
        .Quest("Dig", tiers, ("ore", 10)).RewardGroup("advance", (Coin, 3))
        .Edit<RDQuest>("Dig", quest => quest.startRewardGroup = "advance");

    [Fact]
    public void A_quest_is_given_worked_and_collected_tier_by_tier_across_a_restart()
    {
        using var rig = Dig().Start();
        var toasts = rig.RecordToasts();
        // Gained before the quest is given, these 4 ore count for nothing: the bar still starts at
        // 0/10.
        rig.Give("ore", 4);
        rig.Give("Dig", 0);
        rig.Step();
        Assert.Equal(["New Quest: Dig\nCoin x3"], toasts);
        Assert.Equal((true, false), (rig.QuestTab.IsRedDotVisible(), GreenDotShown(rig.QuestTab)));

        rig.Click("TabQuest");
        Assert.False(rig.ShowsInView("0/10"));
        rig.Click("ChevronDown");
        rig.Run(0.3);
        Assert.True(rig.Shows("Tier 1/2") && rig.Shows("Gather ore x10") && rig.ShowsInView("0/10") && !rig.Shows("Collect"));
        // Progress counts gains and ignores losses: 4 + 14 - 18 leaves no ore held, yet the bar
        // stays full.
        rig.Give("ore", 14);
        rig.Give("ore", -18);
        rig.Step();
        Assert.True(rig.Shows("10/10") && GreenDotShown(rig.QuestTab));

        Assert.Equal(["Dig", "Item: Coin", "x5"], rig.Collect());
        // The ore gained beyond 10 is not carried into the next tier, nor into the logged
        // quantity.
        Assert.True(rig.Shows("Tier 2/2") && rig.ShowsInView("0/10") && !GreenDotShown(rig.QuestTab));
        Assert.Equal(10, Assert.Single(rig.Logged("quest", "quest_progress")).GetProperty("quantity").GetInt64());

        rig.Relaunch();
        rig.Click("TabQuest");
        Assert.True(rig.Shows("Tier 2/2") && rig.ShowsInView("0/10"));
        rig.Give("ore", 10);
        rig.Collect();
        Assert.Equal((13, 1, 2), (rig.Held(Coin), rig.Held("Dig"), rig.QuestItem("Dig").repeatIndex));
        Assert.True(rig.Shows("Empty"));

        rig.Click("TabPower");
        rig.Step();
        Assert.False(rig.QuestTab.IsRedDotVisible());
    }

    [Fact]
    public void A_quest_is_under_way_from_being_shown_until_it_is_held()
    {
        using var rig = Dig().Start();
        var quests = rig.Game.dataCacheController.m_questsCache;
        var dig = rig.QuestItem("Dig");
        // A null item must answer false and not throw, as must a quest that is not visible yet.
        Assert.Equal([false, false], [quests.IsUnlockedAndIncompleteQuest(null), quests.IsUnlockedAndIncompleteQuest(dig)]);

        dig.visible = true;
        Assert.True(quests.IsUnlockedAndIncompleteQuest(dig));
        rig.Give("Dig");
        Assert.False(quests.IsUnlockedAndIncompleteQuest(dig));
    }

    [Fact]
    public void A_second_click_on_collect_before_the_next_frame_lands_on_the_popup_and_pays_nothing_more()
    {
        // With tiers left to pay, a second payment would show as repeatIndex 2 and 10 coins.
        // Reveal pays no start reward, so one tier makes 5 coins and not 8.
        using var rig = Dig(tiers: 3).Reveal("Dig").Start();
        rig.Click("TabQuest");
        rig.Give("ore", 10);
        rig.Step();

        rig.Click("Collect");
        // No frame runs after the click, so the popup must cover the button within the click
        // itself.
        Assert.False(rig.CanClick("Collect"));
        rig.Run(0.3);
        rig.Click("Close");
        rig.Run(0.3);

        Assert.Equal((1, 5), (rig.QuestItem("Dig").repeatIndex, rig.Held(Coin)));
        Assert.False(rig.Shows("Collect"));
    }

    [Fact]
    public void New_quests_are_listed_by_reference_even_when_progress_follows_in_the_same_frame()
    {
        // By the text order and not by character codes, so the small letter comes first.
        using var rig = Dig().Quest("burn", 1, ("coal", 5)).Start();
        rig.Click("TabQuest");
        rig.Give("Dig", 0);
        rig.Give("burn", 0);
        rig.Give("ore", 1);
        rig.Step();
        Assert.Equal(["burn", "Dig"], rig.FindAll<QuestView>().Select(card => rig.TextsIn(card)[0]));
    }

    [Fact]
    public void A_finished_quest_pays_nothing_more_and_its_tasks_are_left_to_the_page()
    {
        using var rig = Dig(tiers: 1).Start();
        // The second gift pays no second start reward: the total below is 3 + 5 = 8.
        rig.Give("Dig", 0);
        rig.Give("Dig", 0);
        // No ore is given here. CompleteQuest pays without looking at the tasks, so its caller has
        // to check them first.
        Assert.Equal(5, rig.Complete("Dig")[Coin]);
        Assert.Empty(rig.Complete("Dig"));
        Assert.Equal(8, rig.Held(Coin));

        // The list names what the reset spares: the coins stay while the quest returns to its
        // first tier.
        rig.Game.quarnInventory.ResetAllItemsToDefault([Coin], null, null);
        Assert.Equal((8, 0), (rig.Held(Coin), rig.QuestItem("Dig").repeatIndex));
    }

    [Fact]
    public void A_tier_pays_one_roll_at_its_level_and_shows_it_without_the_hidden_part()
    {
        // The coins roll between 1 and 1,000,000, so the amounts shown and held agree only if the
        // roll that is reported is the one paid. A percentChance of 0 does not hold the reward
        // back.
        using var rig = Dig().RewardGroup("Dig_pay", (Coin, 1), ("coal", 7), ("dust", 1), ("Sequel", 0))
            .Edit<RDReward>("Dig_pay_0", reward => (reward.quantityMax, reward.percentChance) = (1_000_000, 0))
            .Edit<RDReward>("Dig_pay_1", reward => reward.dontDisplayToUser = true)
            .Formula("growing", 10, 20).Edit<RDReward>("Dig_pay_2", reward => reward.quantityFormula = "growing")
            .Edit<RDTask>("Dig_task_0", task => task.itemQuantityFormula = "growing")
            .Quest("Sequel", 1, ("Dig", 1)).Reveal("Dig").Start();
        rig.Give("ore", 10);
        var shown = rig.Complete("Dig");
        Assert.Equal([new(Coin, rig.Held(Coin)), new("dust", 10), new("Sequel", 0)], shown);
        Assert.Equal(7, rig.Held("coal"));

        // The formula yields 10 at the first tier and 30 at the second. Finishing the last tier
        // also adds one Dig to the inventory, which counts for Sequel because the first payout had
        // already revealed it.
        Assert.Equal(30, rig.Complete("Dig")["dust"]);
        Assert.Equal(1, rig.QuestItem("Sequel").GetTaskProgress(0));
    }

    [Fact]
    public void Finishing_takes_back_a_recipe_with_its_upgrades_an_equipped_ability_and_an_offer()
    {
        // The quest's reset list names only iron, yet its recipe and volume upgrades must go with
        // it.
        using var rig = new TestContent().Recipe("iron").Ability("spark").Unlocker("permit")
            .Price<RDUnlocker>("permit", 5).Quest("Loan", 1)
            .Edit<RDQuest>("Loan", quest => quest.resetOnFinish = ["iron", "spark", "permit"])
            .StartWith("iron_recipe").StartWith("iron_volume", 3).StartWith("iron", 40).Reveal("permit").Reveal("Loan").Start();
        rig.Give("spark");
        var lines = rig.RecordTransactions();
        rig.Complete("Loan");

        Assert.All((string[])["iron", "iron_recipe", "iron_volume", "spark"], item => Assert.Equal(0, rig.Held(item)));
        Assert.Contains("iron_volume -3 item_removal Loan", lines);
        Assert.False(rig.Game.inventoryController.FindOrCreateItem<UnlockItem>("permit")!.visible);
        // A recipe still at work would have time to make iron again.
        rig.Run(3);
        Assert.Equal(0, rig.Held("iron"));
    }

    /// <summary>
    /// For a recipe the sign of the amount picks the words: gained above zero, open to research at
    /// zero, removed below it. Plain items show even a zero.
    /// </summary>
    [Theory]
    [InlineData("ore", 2500, "ore x2500")]
    [InlineData("ore", 0, "ore x0")]
    [InlineData("power_recipe", 1, "Recipe: power")]
    [InlineData("power_recipe", 0, "Research: power")]
    [InlineData("power_recipe", -1, "Removed Recipe: power")]
    [InlineData("Dig", 0, "Quest: Dig")]
    [InlineData("nameless", 2, "x2")]
    public void Rewards_are_put_into_words(string item, long amount, string words)
    {
        using var rig = Dig().Tag("nameless").Edit<RDTag>("nameless", tag => tag.readableName = "").Start();
        Assert.Equal(words, rig.Game.questController.RewardsMessage(new() { [item] = amount }).Trim());
    }

    [Fact]
    public void A_quest_toast_ends_in_a_line_break_when_its_start_rewards_come_to_nothing()
    {
        // This empty group replaces the one from Dig, so the quest still names a start reward that
        // pays nothing.
        using var rig = Dig().RewardGroup("advance").Start();
        var toasts = rig.RecordToasts();
        rig.Give("Dig", 0);
        rig.Step();
        Assert.Equal(["New Quest: Dig\n"], toasts);
    }

    [Fact]
    public void A_task_row_names_the_quantity_of_its_record_as_it_stands()
    {
        using var rig = new TestContent().Tag("ore").Quest("Hoard", 1, ("ore", 3_000_000)).Reveal("Hoard").Start();
        rig.Click("TabQuest");
        rig.Click("ChevronDown");
        rig.Run(0.3);
        Assert.True(rig.Shows("Gather ore x3000000"));
    }

    [Fact]
    public void A_tray_starts_folded_stays_open_after_a_restart_and_folds_again()
    {
        using var rig = Dig().Reveal("Dig").Start();
        rig.Click("TabQuest");
        Assert.False(rig.ShowsInView("0/10"));
        // The restart follows with no Run between, so keeping the tray open must not depend on its
        // unfolding having ended.
        rig.Click("ChevronDown");
        rig.Relaunch();
        rig.Click("TabQuest");
        Assert.True(rig.ShowsInView("0/10"));

        rig.Click("ChevronDown");
        rig.Run(0.3);
        Assert.False(rig.ShowsInView("0/10"));
        Assert.Empty(rig.LayoutFaults());
    }

    [Fact]
    public void A_tray_opened_near_the_foot_of_the_page_moves_the_list_up_until_its_card_ends_within_the_page()
    {
        var content = new TestContent().Tag("ore");
        for (var i = 0; i < 12; i++)
            content.Quest($"Dig{i:00}", 2, ("ore", 10)).Reveal($"Dig{i:00}");
        using var rig = content.Start();
        rig.Click("TabQuest");
        var page = rig.Find(nameof(QuestPageView)).Get<QuestPageView>()!;
        var footOfPage = page.GetScrollViewBottom();
        // Y grows upwards, so YMin is a card's lower edge, and this picks the lowest card that
        // still ends within the page.
        var lowest = rig.FindAll<QuestView>().Where(card => card.Transform.WorldRect.YMin >= footOfPage)
            .MinBy(card => card.Transform.WorldRect.YMin)!;

        rig.Click(lowest.Owner.GetAllInChildren<DropdownButton>().Single());
        rig.Run(0.3);

        Assert.True(lowest.Transform.WorldRect.YMin >= footOfPage - 1, $"The card ends at {lowest.Transform.WorldRect.YMin}.");
        Assert.True(rig.ShowsInView("0/10"));
    }

    // The card takes the arrow's clicks over as it is made, before the arrow hooks its own click sound.
    [Fact]
    public void The_tray_arrow_sounds_one_click_for_each_fold()
    {
        using var rig = Dig().Reveal("Dig").Start();
        rig.Click("TabQuest");
        var heard = rig.Audio.Played.Count();

        rig.Click("ChevronDown");
        rig.Run(0.3);
        Assert.True(rig.ShowsInView("0/10"));
        rig.Click("ChevronDown");
        rig.Run(0.3);
        Assert.False(rig.ShowsInView("0/10"));
        Assert.Equal(["OnButtonClick", "OnButtonClick"], rig.Audio.Played.Skip(heard));
    }

    [Fact]
    public void Counting_a_gain_allocates_nothing()
    {
        using var rig = Dig().Story("ore", "One.").Reveal("Dig").Start();
        rig.Give("ore", 100);
        var inventory = rig.Game.quarnInventory;
        // This unmeasured gain lets whatever is made on first use be made before the count starts.
        inventory.TransactUntrackedGeneration("ore", 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        inventory.TransactUntrackedGeneration("ore", 1);
        // The second reading is an argument, taken before Assert.Equal runs, so the assertion's
        // own allocations stay out of it.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// ActiveSelf is the dot's own flag, whatever its parents' state. Single throws unless exactly
    /// one GreenDot is found.
    /// </summary>
    private static bool GreenDotShown(TabButton tab) => Descendants(tab.Owner).Single(each => each.Name == "GreenDot").ActiveSelf;

    private static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        root.Children.SelectMany(child => Descendants(child).Prepend(child));
}
