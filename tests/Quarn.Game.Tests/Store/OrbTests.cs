/*
 * Plays the orbs of the main screen, which carry timed gifts and video offers, through a whole
 * game. An offer waits out its delay, rises on an orb, and ends when it is collected or its
 * duration is over. Tests pass the long waits with Skip and play the movement of orbs and popups
 * with Run or ClickAndWait. StartWithOrb brings a game to the point where an offer with a delay of
 * 30 seconds can be clicked, and Shown lists the offers that orbs carry.
 */
using Quarn.Engine.Text;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Ads.Screens;
using Quarn.Game.UI.Popups;
using Quarn.Platform.Ads;
using static Quarn.Game.Tests.Store.Viewer;

namespace Quarn.Game.Tests.Store;

public sealed class OrbTests
{
    private const string c_orb = "Orb";

    [Fact]
    public void A_gift_waits_for_the_store_and_its_delay_is_collected_once_and_comes_again()
    {
        // Without the unlocker the store is closed, so the 100 seconds skipped below do not count
        // towards the delay of 30.
        using var rig = OneAd().Orb("gift", delay: 30, duration: 60).StartWith("trade_tab_unlocker", 0).Start();
        var transactions = rig.RecordTransactions();
        rig.Skip(100);
        rig.Give("trade_tab_unlocker");
        rig.Step(2);
        // Two seconds short of the delay, counted from the unlocking.
        rig.Skip(28);
        Assert.Empty(Shown(rig));

        rig.Skip(2);
        // An orb cannot be clicked while it rises: after 0.5 seconds it is still on its way, after
        // 1.1 it is up.
        rig.Run(0.5);
        Assert.False(rig.CanClick(c_orb));
        rig.Run(0.6);
        rig.ClickAndWait(c_orb);
        Assert.Equal("Rewards:\n\nGems x1 (0)\n", Assert.Single(rig.FindAll<OkPopup>()).Message);
        rig.ClickAndWait("Collect", 1.3);
        Assert.Equal("loot_1 +1 bubble_reward gift", transactions[^1]);
        Assert.Empty(rig.Game.dynamicAdsController.GetAllAvailableDynamicAds());

        // Collecting starts the delay again, so the gift is back after another 30 seconds.
        rig.Skip(30);
        Assert.Equal(["gift"], Shown(rig));
        // The offer on show is not kept through a relaunch.
        rig.Relaunch();
        rig.Step(2);
        Assert.Empty(Shown(rig));
    }

    [Fact]
    public void An_offer_that_begins_under_the_splash_screen_rises_on_an_orb_and_is_collected()
    {
        // With no delay the offer begins at once, before the splash screen has gone.
        using var rig = OneAd().Orb("gift", delay: 0, duration: 60).Start();
        rig.Run(1.1);
        Assert.Equal(["gift"], Shown(rig));

        rig.ClickAndWait(c_orb);
        rig.ClickAndWait("Collect", 1.3);

        Assert.Equal(1, rig.Gems);
    }

    [Fact]
    public void Time_on_offer_runs_while_there_is_no_video_and_an_orb_that_loses_its_offer_while_rising_goes_on_up_empty()
    {
        using var rig = OneAd().Orb("video", 30, 60, Drop).StartWith(Drop, 0).Start();
        // The first skip passes the delay, and the second uses 40 of the 60 seconds on offer
        // although no orb shows it.
        rig.Skip(30);
        rig.Skip(40);
        Assert.Empty(Shown(rig));

        rig.Give(Drop);
        rig.Step(4);
        // About 20 seconds are left, less the few frames stepped since.
        Assert.InRange(rig.Game.dynamicAdsController.GetAllAvailableDynamicAds().Single().TimeRemainingSeconds(), 18, 20);

        // Ends the offer while its orb is still rising. The run after it lasts long enough for the
        // orb to reach the top.
        rig.Skip(20);
        rig.Run(2.2);
        // It is not shown until it has risen, so there is nothing to sink when the offer goes on the way up.
        var risen = Assert.Single(rig.FindAll<DynamicAdsView>(), orb => rig.CanClick(orb.Owner.Children[0]));
        Assert.Null(risen.GetDynamicAd());
    }

    [Theory]
    [InlineData("watched", 10, false)]
    [InlineData("expired", 10, false)]
    [InlineData("closed", 0, false)]
    [InlineData("broken", 0, true)]
    public void A_video_pays_if_it_is_watched_to_its_end_even_past_the_offers(string fate, long pay, bool orbStays)
    {
        using var rig = StartWithOrb(OneAd().Orb("video", 30, 60, Drop));
        // Must be set before the video is asked for. A video that fails to play leaves the offer
        // on its orb, unlike one closed early.
        rig.Mediation.Mishap = fate == "broken" ? EAdMishap.FailsToPlay : EAdMishap.None;
        rig.ClickAndWait(c_orb);
        rig.ClickAndWait("Watch Ad");

        // The offer's 60 seconds run out during the video, which still pays at its end.
        if (fate == "expired")
            rig.Skip(60);
        if (fate == "closed")
            rig.Click(CloseEarly);
        rig.Run(VideoSeconds + 1);

        // A payment of 10 goes with one counted view, and 0 with none, hence pay / 10.
        Assert.Equal((pay, pay / 10, pay > 0), (rig.Held(Scrip), rig.Views, rig.Shows("Thanks for watching!")));
        Assert.Equal(orbStays, Shown(rig).Count == 1);
    }

    [Fact]
    public void A_claimed_offer_is_not_dealt_again_while_it_sinks_and_ends_only_once()
    {
        using var rig = StartWithOrb(OneAd().Orb("gift", 30, 60).Orb("later", 900, 900));
        var ads = rig.Game.dynamicAdsController;
        rig.ClickAndWait(c_orb);
        // The short wait leaves the gift's orb still sinking when the next offer is forced.
        rig.ClickAndWait("Collect", 0.3);

        ads.ForceDynamicAd("later");
        Assert.Equal(["later"], Shown(rig));

        rig.Skip(60);
        rig.Run(1.2);
        rig.Skip(30);
        // The lists are compared whole, so a gift that was dealt twice would fail here.
        Assert.Equal(["gift", "later"], ads.GetAllAvailableDynamicAds().Select(ad => ad.reference).Order());
        Assert.Equal(["gift", "later"], Shown(rig).Order());
        rig.Run(1.1);
        Assert.Equal(2, rig.FindAll<DynamicAdsView>().Count(orb => rig.CanClick(orb.Owner.Children[0])));
    }

    [Fact]
    public void An_open_gift_closes_when_it_expires()
    {
        using var rig = StartWithOrb(OneAd().Orb("gift", 30, 60));
        rig.ClickAndWait(c_orb);

        rig.Skip(60);
        rig.Run(0.4);

        Assert.False(rig.Shows("Collect"));
    }

    [Fact]
    public void A_vip_collects_without_a_video_an_orb_that_rose_behind_another_tab()
    {
        // The video feature is removed, so the reward cannot come from a watched ad.
        using var rig = OneAd().Remove<RDFeature>(AdsController.c_videoAdsFeature).Orb("video", 30, 60, Drop).Start();
        var transactions = rig.RecordTransactions();
        rig.MakeVip();
        // The orb rises while this tab is open and must be ready to click on the return to the
        // other.
        rig.ClickAndWait("TabNPC");
        rig.Skip(30);
        rig.Run(1.1);

        rig.ClickAndWait("TabPower");
        rig.ClickAndWait(c_orb);
        rig.ClickAndWait("Collect");

        // Pays the same 10 as a watched video, but is recorded as a skipped ad.
        Assert.Equal("loot_2 +10 skipped_ad_reward drop", transactions[^1]);
        Assert.False(rig.Shows("Thanks for watching!"));
    }

    [Fact]
    public void The_five_orbs_go_to_the_most_important_offers()
    {
        // A lower number is more important. "equal" ties with "p6" but is due 10 seconds later.
        var content = OneAd().Orb("equal", 40, 900, priority: 6).Orb("p1", 50, 10, priority: 1);
        for (var priority = 2; priority <= 6; priority++)
            content.Orb($"p{priority}", 30, 900, priority: priority);
        using var rig = StartWithOrb(content);

        // At 40 seconds "equal" is due, but a tie does not displace "p6". At 50 "p1" takes the orb
        // of "p6", and at 60 its ten seconds are over and "p6" returns.
        rig.Skip(10);
        Assert.Equal(["p2", "p3", "p4", "p5", "p6"], Shown(rig).Order());
        rig.Skip(10);
        Assert.Equal(["p1", "p2", "p3", "p4", "p5"], Shown(rig).Order());
        rig.Skip(10);
        Assert.Equal(["p2", "p3", "p4", "p5", "p6"], Shown(rig).Order());
    }

    [Fact]
    public void An_offer_that_loses_its_orb_while_its_popup_is_open_pays_once_and_ends()
    {
        var content = OneAd().Orb("gift", 30, 900, priority: 9);
        for (var priority = 1; priority <= 5; priority++)
            content.Orb($"p{priority}", 40, 900, priority: priority);
        using var rig = StartWithOrb(content);
        rig.ClickAndWait(c_orb);
        // The five offers with a delay of 40 are now due, and each outranks the gift's 9, so they
        // take every orb while its popup stays open.
        rig.Skip(10);
        Assert.DoesNotContain("gift", Shown(rig));

        rig.ClickAndWait("Collect");

        Assert.Equal(1, rig.Gems);
        Assert.DoesNotContain(rig.Game.dynamicAdsController.GetAllAvailableDynamicAds(), ad => ad.reference == "gift");
    }

    [Fact]
    public void Confirming_twice_while_the_popup_closes_pays_once()
    {
        using var rig = StartWithOrb(OneAd().Orb("gift", 30, 60));
        rig.ClickAndWait(c_orb);
        var popup = rig.FindAll<OkPopup>().Single();

        // Calls the handler directly, so that the second confirmation arrives whether or not the
        // button can still be clicked.
        popup.OnOkButtonPressed();
        rig.Step();
        popup.OnOkButtonPressed();
        rig.Run(1.5);

        Assert.Equal(1, rig.Gems);
    }

    [Fact]
    public void An_offer_for_a_segment_begins_its_wait_when_the_player_joins_it()
    {
        UserQualifier ownsGems =
            new() { comparisonData = QualifierData.HardCurrency, comparisonFunction = QualifierComparison.Above };
        // The player owns no gems yet, so the time that StartWithOrb passes does not count towards
        // the gift's delay.
        using var rig = StartWithOrb(OneAd().Orb("gift", 30, 60).Edit<RDDynamicAds>("gift", ad => ad.userSegment = "owners")
            .Add(new RDUserSegment("owners") { qualifiers = [ownsGems] }));

        rig.Give(TestContent.Gems);
        // A frame in which the game can notice the new segment; the 30 seconds are counted from
        // here.
        rig.Step();
        rig.Skip(28);
        Assert.Empty(Shown(rig));
        rig.Skip(2);
        Assert.Equal(["gift"], Shown(rig));
    }

    [Fact]
    public void Five_orbs_circle_the_machine_clear_of_its_words()
    {
        var content = OneAd();
        for (var priority = 1; priority <= 5; priority++)
            content.Orb($"p{priority}", 30, 900, priority: priority);
        using var rig = StartWithOrb(content);
        var words = rig.Find("Press & Hold").Get<TextBlock>()!;
        var orbs = rig.FindAll<DynamicAdsView>().Select(orb => orb.Owner.Children[0].Transform).ToList();
        Assert.Equal(5, Shown(rig).Count);

        // A whole turn, at 30 degrees a second.
        for (var step = 0; step < 48; step++)
        {
            var ink = words.GetBoxes(0, words.Text.Length).Single();
            var (min, max) = (ToWorld(ink.Min), ToWorld(ink.Max));
            // Clamping the orb's centre to the text box gives the nearest point of the words. For
            // a box from (0, 0) to (4, 1) and a centre at (7, 5) that is (4, 1), 5 away, so an orb
            // of radius 4 is clear.
            Assert.All(orbs, orb => Assert.True(
                Vector2.Distance(orb.WorldRect.Center, Vector2.Clamp(orb.WorldRect.Center, min, max)) > Radius(orb),
                $"An orb covers the words at {step / 4f} s"));
            rig.Run(0.25);
        }

        Vector2 ToWorld(Vector2 point) => Vector3.Transform(new Vector3(point, 0), words.Transform.LocalToWorld).AsVector2();

        // The orb turns with its orbit, which widens its upright bounds; being round, it reaches no further for that.
        static float Radius(Transform orb) => orb.Size.X * orb.WorldScale.X / 2;
    }

    /// <summary>
    /// Steps past the start, skips a delay of 30 seconds and runs the 1.1 that an orb needs to
    /// rise. Offers with a longer delay are still waiting on return.
    /// </summary>
    private static GameRig StartWithOrb(TestContent content)
    {
        var rig = content.Start();
        rig.Step(3);
        rig.Skip(30);
        rig.Run(1.1);
        return rig;
    }

    /// <summary>
    /// OfType drops the nulls of orbs without an offer. Orbs that are still rising are included,
    /// and the order is that of the views, so tests with several offers sort the result.
    /// </summary>
    private static List<string> Shown(GameRig rig) =>
        [.. rig.FindAll<DynamicAdsView>().Select(orb => orb.GetDynamicAd()?.reference).OfType<string>()];
}
