/*
 * Follows event quests from the opening of their time window to its close, including restarts in
 * between, and checks the cards, bars and reward summary that show them. Harvest ties one quest to
 * a window from one to two hours after the start, and Wait moves the clock there and lets the game
 * react. A tier takes 100 grain. Coins tell which steps were paid: 1 at the start of the event, 5
 * for a tier and 2 at the end.
 */
using Microsoft.Extensions.Time.Testing;
using Quarn.Game.Progression.Screens.Quests;
using Quarn.Game.Progression.Screens.Rewards;
using Quarn.Game.UI.Widgets;
using static System.TimeSpan;
using static Quarn.Harness.Fixtures.TestContent;

namespace Quarn.Game.Tests.Progression;

public sealed class EventQuestTests
{
    private static TestContent Harvest(long tiers = 2) => new TestContent().Tag("grain").Edit<RDTag>(Coin, coin => coin.readableName = "Coin")
        .Window("season", FromHours(1), FromHours(2)).Quest("Harvest", tiers, ("grain", 100)).EventQuest("Harvest", "season");

    /// <summary>
    /// The jump in time alone is not enough: 1.1 seconds of play follow, so that work done once a
    /// second gets its turn.
    /// </summary>
    private static void Wait(GameRig rig, TimeSpan time)
    {
        rig.Suspend(time);
        rig.Run(1.1);
    }

    [Fact]
    public void An_event_opens_carries_its_surplus_stays_listed_when_complete_and_closes()
    {
        using var rig = Harvest().Start();
        var toasts = rig.RecordToasts();
        rig.Click("TabQuest");
        Wait(rig, Zero);
        Assert.Empty(toasts);

        Wait(rig, FromHours(1));
        Assert.True(rig.Shows("Time Left 00d:00h:59m"));
        // Collecting tier 1 takes 100 and carries 130 into tier 2, which is then met as well.
        // After the last tier the card stays at 100/100 and does not show the 30 left over.
        rig.Give("grain", 230);
        rig.Collect();
        Assert.Equal(130, rig.QuestItem("Harvest").GetTaskProgress(0));
        rig.Collect();
        Assert.True(rig.Shows("Complete!") && rig.Shows("Tier 2/2") && rig.Shows("100/100") && !rig.Shows("Collect"));

        Wait(rig, FromHours(1));
        Assert.Equal(["New Event Quest: Harvest\nCoin x1", "Event Quest Complete: Harvest", "Event Quest Ended: Harvest\nCoin x2"], toasts);
        Assert.Empty(rig.FindAll<EventQuestView>());
        // The coins are 1 for the start, 2 x 5 for the tiers and 2 for the end, 13 in all.
        Assert.Equal((13, 0, 0), (rig.Held(Coin), rig.Held("Harvest"), rig.QuestItem("Harvest").repeatIndex));
        Assert.Equal(2, rig.Logged("quest", "quest_progress").Count);
    }

    [Fact]
    public void A_reward_without_a_name_is_given_and_announced_by_its_amount()
    {
        using var rig = Harvest().Edit<RDTag>(Coin, coin => coin.readableName = "").Start();
        var toasts = rig.RecordToasts();

        Wait(rig, FromHours(1));

        // The empty name leaves just the space before the amount, and the coin is still paid.
        Assert.Equal(["New Event Quest: Harvest\n x1"], toasts);
        Assert.Equal(1, rig.Held(Coin));
    }

    [Fact]
    public void A_new_window_that_opened_while_the_game_was_closed_ends_the_old_run_first()
    {
        // With none of its unlocker held, the quest tab is closed and the event does not start, as
        // the missing start coin shows below.
        using var rig = Harvest().DailySchedule("season").StartWith(QuestTabUnlocker, 0).Start();
        Wait(rig, Zero);
        Assert.Equal(0, rig.Held(Coin));
        rig.Give(QuestTabUnlocker);
        Wait(rig, Zero);
        rig.Give("grain", 70);

        rig.Relaunch(FromDays(1));
        Wait(rig, Zero);
        // The first start paid 1, its end 2 and the new start 1. The 70 grain do not carry over
        // into the new run, but the log still records them.
        Assert.Equal((1 + 2 + 1, 0), (rig.Held(Coin), rig.QuestItem("Harvest").GetTaskProgress(0)));
        Assert.Contains("Harvest", rig.Game.questController.visiblyUnlockedQuests.Keys);
        Assert.Equal(70, Assert.Single(rig.Logged("quest", "quest_progress")).GetProperty("quantity").GetInt64());
    }

    [Fact]
    public void An_events_leaderboard_pays_when_the_event_stops_in_a_game_that_stays_open()
    {
        using var rig = Harvest().Leaderboard("rush", "grain").Edit<RDGlobalLeaderboard>("rush", board => board.repeatingSchedule = "season")
            .Edit<RDEventQuest>("Harvest_event", harvest => harvest.globalLeaderboard = "rush").Start();
        // After the wait, a little under 19 seconds of the window are left. Fifteen more stay
        // inside it, and the next ten cross its end.
        Wait(rig, FromHours(2) - FromSeconds(20));
        rig.Give("grain", 30);
        rig.Run(15, frameSeconds: 0.25f);
        Assert.Equal(0, rig.Held("medal"));

        rig.Run(10, frameSeconds: 0.25f);
        Assert.Equal(100, rig.Held("medal"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void An_event_saved_without_its_state_is_reset_unless_the_device_has_migrated(int migrated, long expectedTier)
    {
        using var rig = Harvest().StartWith(QuestTabUnlocker, 0).Start();
        // Sets the iteration and a tier by hand, while the unlocker at zero keeps the event from
        // starting by itself.
        rig.Game.questController.FindOrCreateEventQuestItem(rig.Game.questController.GetEventQuest("Harvest_event")!).iteration = 3;
        rig.QuestItem("Harvest").IncrementRepeatIndex();
        Preferences.SetInt("migated_event_quests", migrated);

        rig.Relaunch();
        // In both cases the device counts as migrated afterwards, so the reset is not repeated at
        // a later start.
        Assert.Equal((expectedTier, 1), (rig.QuestItem("Harvest").repeatIndex, Preferences.GetInt("migated_event_quests", 0)));
    }

    [Theory]
    [InlineData(1, 1.5, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-1, 1.5, 0)]
    [InlineData(-1, 0, 1)]
    public void What_an_event_lends_or_borrows_is_put_right_at_the_next_start(long atStart, double hours, long expected)
    {
        // Later gives and takes the same pass but its window is days away, so being closed it must
        // not undo what the running Harvest does.
        using var rig = Harvest().Unlocker("pass").RewardGroup("Harvest_start", ("pass", atStart)).RewardGroup("Harvest_end", ("pass", -atStart))
            .Quest("Later", 1, ("grain", 10)).Window("never", FromDays(9), FromDays(10)).EventQuest("Later", "never")
            .RewardGroup("Later_start", ("pass", atStart)).RewardGroup("Later_end", ("pass", -atStart)).Start();
        Wait(rig, FromHours(hours));
        // Sets the stock to the opposite of what is expected, 1 for 0 and 0 for 1, so that the
        // relaunch has something to put right.
        rig.Give("pass", 1 - expected - rig.Held("pass"));
        rig.Relaunch();
        Assert.Equal(expected, rig.Held("pass"));
    }

    /// <summary>
    /// Of 250 grain one tier is collected and 150 remain. With four tiers, all the grain makes 2.5
    /// / 4 = 0.625, being in the second tier makes 2 / 4 = 0.5, and the tier's own bar is full.
    /// Without a number of tiers to divide by, both overall bars are full.
    /// </summary>
    [Theory]
    [InlineData(4, "Tier 2/4", 0.5f, 0.625f)]
    [InlineData(0, "Infinite Quest", 1, 1)]
    public void The_bars_show_the_tier_what_is_collected_and_what_the_surplus_would_bring(long tiers, string text, float current, float actual)
    {
        using var rig = Harvest(tiers).Start();
        Wait(rig, FromHours(1));
        rig.Click("TabQuest");
        // An endless event counts as complete from its first tier on.
        Assert.True(rig.Shows(tiers <= 0 ? "Complete!" : "In Progress"));
        rig.Give("grain", 250);
        rig.Collect();

        Assert.True(rig.Shows(text) && rig.Shows("Collect") && rig.Shows("All Tiers"));
        var bars = rig.FindAll<EventQuestView>().Single().Owner.GetAllInChildren<ProgressBar>(includeInactive: true);
        Assert.Equal([1, actual, current], bars.Take(3).Select(bar => bar.fillAmount));
    }

    [Fact]
    public void The_bars_follow_progress_at_most_once_a_second_and_a_page_shown_again_waits_out_its_second()
    {
        using var rig = Harvest(4).Start();
        Wait(rig, FromHours(1));
        rig.Click("TabQuest");
        rig.Step();
        var tierBar = rig.FindAll<EventQuestView>().Single().Owner.GetAllInChildren<ProgressBar>(includeInactive: true).First();

        rig.Give("grain", 25);
        rig.Step();
        // 25 of 100 grain make a quarter, but the bar's second is not over yet.
        Assert.Equal(0, tierBar.fillAmount);
        rig.Run(1);
        Assert.Equal(0.25f, tierBar.fillAmount);

        rig.Click("TabSettings");
        rig.Give("grain", 25);
        rig.Click("TabQuest");
        // Showing the page again does not refresh the bar at once: it stays at 0.25 until its
        // second has passed, although 50 grain are held.
        rig.Step();
        Assert.Equal(0.25f, tierBar.fillAmount);
        rig.Run(1);
        Assert.Equal(0.5f, tierBar.fillAmount);
    }

    [Fact]
    public void Events_come_first_with_the_later_end_on_top()
    {
        // Long ends at five hours and Harvest at two, so Long is on top. Abc belongs to no event
        // and comes last.
        using var rig = Harvest().Quest("Long", 1, ("grain", 10)).Window("long", Zero, FromHours(5)).EventQuest("Long", "long")
            .Quest("Abc", 1).Reveal("Abc").Start();
        Wait(rig, FromHours(1));
        rig.Click("TabQuest");
        Assert.Equal(["Long", "Harvest", "Abc"], rig.FindAll<QuestViewBase>().Select(card => rig.TextsIn(card)[0]));
    }

    [Theory]
    [InlineData(3, "Tiers Collected : 0 / 3")]
    [InlineData(0, "Tiers Collected : 0 / 0")]
    public void The_summary_counts_tiers_against_the_quests_own_number(long tiers, string line)
    {
        using var rig = Harvest(tiers).Edit<RDQuest>("Harvest", quest => quest.tierRewardLevelsToDisplay = [1]).Start();
        Wait(rig, FromHours(1));
        rig.Click("TabQuest");
        rig.Click("Rewards");
        rig.Run(0.3);
        Assert.Contains(line, rig.TextsIn(rig.FindAll<RewardSummaryView>().Single()));
    }

    [Fact]
    public void The_summary_lists_the_tiers_ahead_opens_again_after_the_back_key_and_closes_with_the_event()
    {
        // The levels to display count from zero: 0 is already collected and left out, 1 and 8
        // appear as tiers 2 and 9. The 6 in brackets are the coins held, 1 from the start and 5
        // from the first tier.
        using var rig = Harvest(tiers: 9).Edit<RDQuest>("Harvest", quest => quest.tierRewardLevelsToDisplay = [0, 1, 8]).Start();
        Wait(rig, FromHours(2) - FromSeconds(30));
        rig.Give("grain", 100);
        rig.Click("TabQuest");
        rig.Collect();
        rig.Click("Rewards");
        rig.Run(0.3);
        Assert.Equal(
            ["Harvest - Rewards", "Tiers Collected : 1 / 9", "Tier 2:", " +Coin x5 (6)", "Tier 9:", " +Coin x5 (6)"],
            rig.TextsIn(rig.FindAll<RewardSummaryView>().Single()));

        rig.PressBack();
        rig.Run(0.3);
        rig.Click("Rewards");
        // The summary opens with less than 30 seconds of the event left. Five more leave it open,
        // and the thirty after that carry it past the end.
        rig.Run(5, frameSeconds: 0.25f);
        Assert.Single(rig.FindAll<RewardSummaryView>());
        rig.Run(30, frameSeconds: 0.25f);
        Assert.Empty(rig.FindAll<RewardSummaryView>());
    }

    [Fact]
    public void The_summary_counts_down_by_the_services_clock_on_a_computer_whose_own_clock_is_ahead()
    {
        // This clock is an hour behind the computer's. After 2.5 hours the window is over by the
        // computer, but the services are at 1.5 hours, where it is still open.
        var services = new FakeTimeProvider(RigOptions.DefaultStart - FromHours(1));
        using var rig = Harvest().Edit<RDQuest>("Harvest", quest => quest.tierRewardLevelsToDisplay = [1])
            .Start(new() { ServicesSettings = settings => settings with { Time = services } });
        Wait(rig, FromHours(2.5));
        rig.Click("TabQuest");
        rig.Click("Rewards");
        rig.Run(5, frameSeconds: 0.25f);
        Assert.Single(rig.FindAll<RewardSummaryView>());
    }
}
