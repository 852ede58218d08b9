/*
 * Plays the ad row behind TabNPC in a whole game, clicking buttons by their text and reading
 * texts, transactions, view counts and logs. Most tests edit the OneAd content where needed, open
 * the tab with OpenSignals and then move time on by running, skipping, suspending or relaunching
 * the rig. A Skip is followed by a short Run, so that the game can react to the new time before
 * anything is checked. The last test leaves the row aside and looks at how an interstitial is
 * chosen.
 */
using Quarn.Engine.Controls;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Ads.Screens;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Shell.Tabs;
using Quarn.Platform.Ads;
using static Quarn.Game.Tests.Store.Viewer;

namespace Quarn.Game.Tests.Store;

public sealed class AdRowTests
{
    private const string c_watch = "Send Signal";

    [Fact]
    public void A_player_skips_watches_claims_as_a_vip_and_gets_a_new_group()
    {
        using var rig = OpenSignals(OneAd());
        var transactions = rig.RecordTransactions();
        Assert.Contains("loot_2 10\n", rig.Texts);

        rig.ClickAndWait(c_watch, 2);
        // The back press leaves the video open, as the close button is still there to be clicked.
        rig.PressBack();
        rig.ClickAndWait(CloseEarly);
        Assert.True(rig.Shows("Ad was closed early. No rewards will be given.") && rig.Shows("remaining 2/2"));
        Assert.Empty(transactions);
        rig.ClickAndWait("OK");

        rig.ClickAndWait(c_watch, VideoSeconds);
        // Noted straight after the video, because the hour of the group is measured from about
        // here.
        var firstView = Clock.UtcNow;
        Assert.Equal(
            "Thanks for watching! The awards have been added to your inventory:\nloot_2 10\n",
            Assert.Single(rig.FindAll<OkPopup>()).Message);
        Assert.True(rig.Shows("remaining 1/2"));
        Assert.Equal(["loot_2 +10 watch_ad_reward drop"], transactions);
        rig.ClickAndWait("OK");

        // A VIP collects without a video. The claim is booked as skipped_ad_reward and uses up the
        // second of the group's two views.
        rig.MakeVip();
        rig.Skip(600);
        rig.Run(0.1);
        Assert.True(rig.Shows("Collect\n(Signal Hacked)"));
        rig.ClickAndWait(ButtonOf(rig));
        rig.ClickAndWait("OK");
        Assert.Equal("loot_2 +10 skipped_ad_reward drop", transactions[^1]);
        Assert.False(ButtonOf(rig).Interactable);

        // Jumps to 3597 seconds after the noted view, whatever the steps since then have cost. One
        // more second makes 3598, with the old group still at 0/2; another 3.1 make about 3601,
        // past the hour, with a new group at 2/2.
        rig.Skip(3597 - (Clock.UtcNow - firstView).TotalSeconds);
        rig.Run(1);
        Assert.True(rig.Shows("remaining 0/2"));
        rig.Run(3.1);
        Assert.True(rig.Shows("remaining 2/2") && ButtonOf(rig).Interactable);
        // The two videos gave one response each; the VIP's claim logged none.
        Assert.Equal(["cancel", "success"], rig.Logged("ad", "response").Select(log => log.GetProperty("status").GetString()));
    }

    [Fact]
    public void The_button_says_what_stops_a_video_and_a_broken_one_costs_nothing()
    {
        using var rig = OpenSignals(OneAd());

        rig.Mediation.Mishap = EAdMishap.FailsToPlay;
        rig.ClickAndWait(c_watch);
        // A video that fails to play brings up no popup, and neither the reward nor the view count
        // moves.
        Assert.False(rig.Shows("OK"));
        Assert.Equal((0, 0), (rig.Held(Scrip), rig.Views));

        // The video loaded earlier still opens. Closing it makes the game load the next one, and
        // that is the load that fails.
        rig.Mediation.Mishap = EAdMishap.FailsToLoad;
        rig.ClickAndWait(c_watch);
        rig.ClickAndWait(CloseEarly);
        rig.ClickAndWait("OK");
        Assert.True(rig.Shows("Unavailable") && !rig.Shows("remaining") && !ButtonOf(rig).Interactable);

        rig.Mediation.Mishap = EAdMishap.None;
        // Preparing starts a load without waiting for it: the state is Loading at once, and the
        // button can be clicked 0.2 seconds later.
        rig.Game.adController.PrepareRewardedAdIfNecessary();
        Assert.Equal(AdsController.CanWatchResult.Loading, rig.Game.adController.CanDisplayAds(AdsController.WatchType.Video));
        rig.Run(0.2);
        Assert.True(rig.CanClick(c_watch));

        rig.ServicesAreUp = false;
        // The loss is not noticed at once, so the test waits for the text, up to a limit, instead
        // of running for a fixed time.
        rig.RunUntil(() => rig.Shows("No Network"), 120);
    }

    [Fact]
    public void A_skippable_row_needs_no_video_waits_after_its_first_claim_and_pays_by_the_count()
    {
        // With the video feature removed, the skippable row has to pay on the click itself. The
        // formula's 10 and 5 make the first claim pay 10 and the second 15, and timeAfterEachAd
        // shuts the button for 300 seconds in between.
        using var rig = OpenSignals(OneAd().Remove<RDFeature>(AdsController.c_videoAdsFeature).Formula("rising", 10, 5)
            .Edit<RDAdConfig>(Drop, ad => (ad.skippable, ad.timeAfterEachAd, ad.rewardGroup) = (true, 300, "by_count"))
            .Add(
                new RDReward { reference = "rising_pay", itemName = Scrip, quantityFormula = "rising" },
                new RDRewardGroup { reference = "by_count", rewards = ["rising_pay"] }));
        var transactions = rig.RecordTransactions();

        rig.ClickAndWait(c_watch);
        // The time is cut off after the tens of seconds, so anything from 04M:50 to 04M:59 matches
        // and the exact delay of the clicks does not matter.
        Assert.True(rig.Shows("inventory:\nloot_2 10") && rig.Shows("00H:04M:5") && !ButtonOf(rig).Interactable);
        rig.ClickAndWait("OK");
        rig.Skip(300);
        rig.Run(0.1);
        rig.ClickAndWait(ButtonOf(rig));

        Assert.Equal(["loot_2 +10 signal_reward drop", "loot_2 +15 signal_reward drop"], transactions);
    }

    [Fact]
    public void A_boost_is_granted_although_the_list_was_rebuilt_during_its_video()
    {
        using var rig = OpenSignals(OneAd()
            .Edit<RDAdConfig>(Drop, ad => (ad.globalSpeedBoostPercent, ad.globalSpeedBoostDurationInSeconds) = (50, 600)));
        // Taken before the rebuild, to show further down that this very row is gone by the time
        // its reward arrives.
        var row = rig.FindAll<AdsItemView>().Single();
        Assert.True(rig.Shows("+50% for "));

        rig.ClickAndWait(c_watch, 1);
        // Makes the list rebuild one second into the video, which destroys the row that started
        // it.
        rig.Game.uiAlertController.AddItemAsUntouched(MetadataItem.mc_sItemType, Drop);
        rig.Run(VideoSeconds);

        Assert.True(row.IsDestroyed && rig.Shows("is now boosted.") && rig.Shows("Boosted"));
        Assert.True(rig.Game.inventoryController.HasItem(GlobalSpeedBoosterItem.GetItemReference(0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_count_outlives_a_restart_and_its_group_ends_while_the_game_is_closed(bool persistentDot)
    {
        using var rig = OpenSignals(
            persistentDot ? OneAd().Add(new RDFeature { reference = "persistent_ad_notification" }) : OneAd());
        rig.ClickAndWait(c_watch, VideoSeconds);

        // The two half hours add up to the group's hour: the count is still 1 after the first
        // relaunch and back at 0 after the second. The new group puts a dot on the drop if the
        // persistent feature is there.
        rig.Relaunch(TimeSpan.FromMinutes(30));
        rig.Run(1.1);
        Assert.Equal(1, rig.Views);

        rig.Relaunch(TimeSpan.FromMinutes(30));
        rig.Run(1.1);
        var dots = rig.Game.uiAlertController.GetMessageForItemType(MetadataItem.mc_sItemType)!.untouchedElementsByReference;
        Assert.Equal((0, persistentDot), (rig.Views, dots.Contains(Drop)));
    }

    [Fact]
    public void A_persistent_dot_leaves_the_tab_once_it_is_seen_and_returns_with_the_next_group()
    {
        using var rig = OneAd().Add(new RDFeature { reference = "persistent_ad_notification" }).Start();
        rig.Step(3);
        var tab = rig.Find("TabNPC").Get<TabButton>()!;
        Assert.True(tab.IsRedDotVisible());

        rig.ClickAndWait("TabNPC");
        rig.ClickAndWait(c_watch, VideoSeconds);
        rig.ClickAndWait("OK");
        // The dot is checked from another tab, after the row has been seen and TabNPC left again.
        rig.ClickAndWait("TabPower");
        Assert.False(tab.IsRedDotVisible());

        // The hour ends the group, and the dot comes back although the tab has stayed closed.
        rig.Skip(3600);
        rig.Run(1.1);
        Assert.True(tab.IsRedDotVisible());
    }

    [Fact]
    public void A_vip_collects_after_a_relaunch_with_no_video_loaded_and_the_row_loads_one_when_shown_after_the_days_run_out()
    {
        using var rig = OpenSignals(OneAd());
        // The single VIP day outlasts the 8 hours of the relaunch, but the 20 suspended hours
        // further down bring the total to 28 and end it.
        rig.MakeVip(days: 1);
        rig.Relaunch(TimeSpan.FromHours(8));
        var transactions = rig.RecordTransactions();

        rig.ClickAndWait("TabNPC");
        // No video is loaded for the VIP after the relaunch, and that must not stop the
        // collecting.
        Assert.Equal(AdsController.CanWatchResult.Unavailable, rig.Game.adController.CanDisplayAds(AdsController.WatchType.Video));
        rig.ClickAndWait("Collect\n(Signal Hacked)");
        rig.ClickAndWait("OK");

        rig.Suspend(TimeSpan.FromHours(20));
        rig.Run(1.1);
        // The days are over, so the row needs a video and has none. Leaving the tab and coming
        // back shows the row anew, which is what starts the load.
        Assert.False(ButtonOf(rig).Interactable);
        rig.ClickAndWait("TabPower");
        rig.ClickAndWait("TabNPC", 1.1);
        rig.ClickAndWait(c_watch, VideoSeconds);
        rig.ClickAndWait("OK");

        Assert.Equal(["loot_2 +10 skipped_ad_reward drop", "loot_2 +10 watch_ad_reward drop"], transactions);
    }

    [Fact]
    public void Videos_still_pay_once_after_a_reset_that_came_during_one()
    {
        using var rig = OpenSignals(OneAd());
        rig.ClickAndWait(c_watch, 1);
        rig.Game.ResetToLoginLoadState();
        rig.BootAfterReset();
        // Runs out the time of the interrupted video, so that a late callback would show itself.
        // The 10 items and the one view at the end come from the second video alone.
        rig.Run(VideoSeconds);

        rig.ClickAndWait("TabNPC");
        rig.ClickAndWait(c_watch, VideoSeconds);

        Assert.Equal((10, 1), (rig.Held(Scrip), rig.Views));
    }

    [Fact]
    public void An_interstitial_is_chosen_by_segment_but_never_shown()
    {
        UserQualifier ownsGems =
            new() { comparisonData = QualifierData.HardCurrency, comparisonFunction = QualifierComparison.Above };
        // The config names two segments, of which "unknown" does not exist. It must not rule the
        // config out: meeting "owners" is enough, which happens once the player holds gems.
        using var rig = OneAd().Add(
            new RDFeature { reference = "ostra_interstitial_ads" },
            new RDUserSegment("owners") { qualifiers = [ownsGems] },
            new RDAdConfig { reference = "break", isIntersitialConfig = true, userSegmentReferences = ["unknown", "owners"] })
            .Start();
        Assert.Null(rig.Game.adConfigs.GetAvailableAdConfig(isInterstitial: true));

        rig.Give(TestContent.Gems);
        Assert.Equal("break", rig.Game.adConfigs.GetAvailableAdConfig(isInterstitial: true)?.reference);

        List<AdsController.AdShowState> outcomes = [];
        // A config is available by now, yet the call returns false and reports Failed exactly
        // once.
        Assert.False(rig.Game.adController.DisplayInterstitialAd(outcomes.Add));
        Assert.Equal([AdsController.AdShowState.Failed], outcomes);
    }

    /// <summary>
    /// Hands over a running rig with the tab open; the caller has to dispose it.
    /// </summary>
    private static GameRig OpenSignals(TestContent content)
    {
        var rig = content.Start();
        rig.ClickAndWait("TabNPC");
        return rig;
    }

    /// <summary>
    /// Looks the row up afresh at each call, because a rebuild replaces it. Single fails the test
    /// unless exactly one row exists.
    /// </summary>
    private static PushButton ButtonOf(GameRig rig) =>
        rig.FindAll<AdsItemView>().Single().Owner.GetInChildren<PushButton>()!;
}
