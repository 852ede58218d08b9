/*
 * Follows a run through a zone from payment to reward against small content built in the
 * constructor. A ZoneRun enters the zone and plays its first scene, Next moves on, and the tests
 * compare the run's own state with the stock in the rig. Rewards gather in the run and reach the
 * stock when it ends, so both sides are checked at chosen moments. Tests that need other content
 * add it before they first use the rig.
 */
using Quarn.Game.Combat;

namespace Quarn.Game.Tests.Combat;

public sealed class ZoneRunTests : CombatTest, IBrelkObserver<BattleReport>
{
    /// <summary>
    /// Filled through OnEmit once a test has subscribed itself; without that it stays empty.
    /// </summary>
    private readonly List<BattleReport> m_battleLog = [];

    /// <summary>
    /// The shared setting: entering "mine" costs 5 of 12 ore, "glade" gives 2 herbs, and the rat's
    /// 20 health takes two darts of 10. A bite of 60 is cast for one second.
    /// </summary>
    public ZoneRunTests() => Content.Tag("Ore", "Herb", "Scrap").Recipe("Darts").StartWith("Ore", 12).StartWith("Darts", 5)
        .Attack("dart", 10, dart => (dart.ammo, dart.cooldownInSeconds) = ("Darts", 1)).StartWith("dart")
        .Attack("bite", 60, bite => bite.castTimeInSeconds = 1)
        .RewardGroup("herbs", ("Herb", 2)).Scene(new RDTextScene { reference = "glade", sceneRewardGroup = "herbs" })
        .RewardGroup("scraps", ("Scrap", 3)).Monster("Rat", 20).Edit<RDMonster>("Rat", rat => rat.rewardGroup = "scraps")
        .Zone("mine", "glade", "Rat_fight").Edit<RDZone>("mine", mine => (mine.playCostItemRef, mine.playCostQuantity) = ("Ore", 5));

    private ZoneController Zones => Rig.Game.zoneController;

    void IBrelkObserver<BattleReport>.OnEmit(BattleReport report) => m_battleLog.Add(report);

    [Fact]
    public void ARunIsPaidForAtOnceAndRewardedOnceAtItsEnd()
    {
        var transactions = Rig.RecordTransactions(withBalance: true);
        Zones.SubscribeToBattleLog(this);
        var run = new ZoneRun(Rig, "mine", "dart");

        // The glade was already played on entry, so the first Next leads to the second scene.
        Assert.Equal("Rat_fight", run.Next());
        run.Use("dart");
        // Lets the dart's cooldown of one second pass; the rat still has 10 health, so the way on
        // stays closed.
        Wait(1);
        Assert.False(run.Scene!.canUseNextAbilities);
        run.Use("dart");
        Rig.Step();

        Assert.True(run.Scene.canUseNextAbilities);
        // Ore (12-5) and darts (5-2) are already gone from the stock, while herbs and scrap are
        // reported but not yet held.
        Assert.Equal((7, 3, 0, 0), (Rig.Held("Ore"), Rig.Held("Darts"), Rig.Held("Herb"), Rig.Held("Scrap")));
        Assert.Equal(["+ Herb x2", "Defeated Rat", "+ Scrap x3"], m_battleLog.Select(line => line.reportString));
        Assert.Equal([new("+ Herb x2", 0), new("Defeated Rat", 1), new("+ Scrap x3", 2)], run.State.reports);

        Assert.Null(run.Next());
        // Ending the run again must change nothing, which the list of transactions proves by
        // holding each reward once.
        run.Abandon();
        Assert.Null(run.Next());

        // Each line gives the balance before the change and then the change. Both darts are booked
        // as one entry, after the rewards.
        Assert.Equal(
            [
                "Ore 12-5 match_start_spend mine",
                "Herb 0+2 match_end_reward mine",
                "Scrap 0+3 match_end_reward mine",
                "Darts 5-2 ammo_spend mine",
            ],
            transactions);
        var scenes = Rig.Logged("match", "scene_encounter");
        string[] keys = ["scene_num", "scene_type", "scene_item"];
        Assert.Equal(
            ["0 Text N/A", "1 Fight Rat"],
            scenes.Select(scene => string.Join(' ', keys.Select(key => scene.GetProperty(key)))));
        Assert.Single(scenes.Select(scene => scene.GetProperty("match_id").GetString()).Distinct());
    }

    [Fact]
    public void AShotThatProductionHasAlreadyUsedUpIsCountedByTheRunAndOwedByTheStock()
    {
        var run = new ZoneRun(Rig, "mine", "dart");
        run.Next();
        // Empties the stock after entry. The run goes on counting from the 5 darts held when it
        // began: 4 left, 1 spent, and the stock falls to -1.
        Rig.Give("Darts", -5);

        run.Use("dart");
        Rig.Step();

        Assert.Equal((4, 1, -1), (Zones.GetAmmoForAbility("Darts"), run.State.spentAmmo["Darts"], Rig.Held("Darts")));
    }

    [Fact]
    public void EntryIsRefusedWithoutItsCostOrDuringAnotherRun()
    {
        var first = new ZoneRun(Rig, "mine");
        // A refusal during a run is the default result, without zone or shortfall, and the run
        // under way goes on to its next scene.
        Assert.Equal(default, Zones.PayForZoneAndInitState("mine"));
        Assert.Null(Rig.Game.actionController.GoToFirstScene());
        Assert.Equal("Rat_fight", first.Next());
        first.Close();
        new ZoneRun(Rig, "mine").Close();

        // Two entries have left 12-5-5 = 2 ore, so 3 are missing. A refusal takes nothing and
        // leaves no run behind.
        Assert.Equal(new(success: false, shortChange: 3, Zones.GetZone("mine")), Zones.PayForZoneAndInitState("mine"));
        Assert.Equal((2, null), (Rig.Held("Ore"), Zones.currentZoneState));

        Rig.Give("Ore", 3);
        Assert.True(Zones.PayForZoneAndInitState("mine").success);
        Assert.Equal(0, Rig.Held("Ore"));
    }

    [Fact]
    public void DeathEndsTheRunAndKeepsWhatWasCollected()
    {
        Content.Monster("Rat", 20, "bite");
        var run = new ZoneRun(Rig, "mine");
        run.Next();

        Wait(1);
        // One bite of 60 has landed. The next would take the remaining 40 below zero, yet health
        // ends at 0.
        Assert.Equal(40, Zones.playerHealth);
        Rig.Game.actionController.SetPause(true);
        // Five seconds would be enough for several bites if the pause did not stop the fight.
        Wait(5);
        Assert.Equal(40, Zones.playerHealth);
        Rig.Game.actionController.SetPause(false);
        Wait(3);

        Assert.Equal((0, true, 2), (Zones.playerHealth, run.State.runFinalized, Rig.Held("Herb")));
        // Scenes count from 0, so the fight after the glade is number 1.
        Assert.Equal(1, Assert.Single(Rig.Logged("match", "player_die")).GetProperty("scene_num").GetInt32());
    }

    [Fact]
    public void AMonsterThatWouldDieInTheFrameThatEndsTheRunAddsNothing()
    {
        // Burning deals 100 to whoever carries it. With player and rat both carrying it, both
        // would die in the same frame, and the player's death has to win: no defeat is reported
        // and no scrap added.
        Content.Damage("lethal", 100).Ability("burn", burn => burn.friendlyEffects = ["lethal"])
            .Buff("burning", 5, buff => buff.overtimeAbility = "burn");
        var run = new ZoneRun(Rig, "mine");
        run.Next();
        Apply("burning", run.Player);
        Apply("burning", run.Enemies[0]);

        Rig.Step();

        Assert.True(run.State.runFinalized);
        Assert.Equal(["+ Herb x2"], run.Reports);
        Assert.Equal(["Herb"], run.State.rewards.Keys);
    }

    [Fact]
    public void WhatCanBeOwnedOnceIsFoundOnceAndLossesAreReported()
    {
        Content.Recipe("Iron").Recipe("Gold").Price<RDRecipe>("Gold", 5)
            .RewardGroup("herbs", ("Iron_recipe", 5), ("Gold_recipe", 0), ("Ore", -3));
        // The glade comes twice, so each reward is found twice.
        Content.Zone("cave", "glade", "glade");
        Zones.SubscribeToBattleLog(this);
        var run = new ZoneRun(Rig, "cave");
        run.Next();

        // Iron is cut from 5 to 1 and not found again, Gold keeps its quantity of 0 though it is
        // reported as x1, and the ore losses add up to -6.
        Assert.Equal([new("Iron_recipe", 1), new("Gold_recipe", 0), new("Ore", -6)], run.State.rewards.ToList());
        Assert.Equal(
            [EBattleReportType.Reward, EBattleReportType.Reward, EBattleReportType.Generic, EBattleReportType.Generic],
            m_battleLog.Select(line => line.reportType));
        Assert.Equal(["+ Gold x1", "- Ore x3"], run.Reports.Take(1..3));
    }

    [Fact]
    public void AOneTimeRewardFoundAfterTheRunWasGrantedIsUsedUpForTheLaunch()
    {
        Content.Recipe("Iron").RewardGroup("relic", ("Iron_recipe", 5))
            .Scene(new RDTextScene { reference = "vault", sceneRewardGroup = "relic" }).Zone("cave", "vault");
        var run = new ZoneRun(Rig, "mine");
        run.Abandon();

        Zones.AddRewards(Rig.Game.rewardGroupsController.Get("relic")!.GetRewards());
        // The run has already been paid out, so the reward is reported and noted in its state but
        // does not reach the stock.
        Assert.Equal(("+ Iron x1", 1, 0), (run.Reports.Last(), run.State.rewards["Iron_recipe"], Rig.Held("Iron_recipe")));
        run.Close();

        // Iron counts as found although it is not held, so the vault has nothing left to give.
        Assert.Empty(new ZoneRun(Rig, "cave").State.rewards);
    }

    [Fact]
    public void AWelcomeIsGrantedAtOnceAndAZoneWithoutAFirstSceneGivesNoSceneAndWaitsToBeLeft()
    {
        // The glade may be met twice, entry is free, and each entry gives 3 scrap.
        Content.Edit<RDTextScene>("glade", glade => glade.quantity = 2).Edit<RDZone>("mine", mine =>
            (mine.onEnterRewardGroup, mine.playCostItemRef) = ("scraps", null));

        List<string?> firstScenes = [];
        for (var visit = 1; visit <= 3; visit++)
        {
            var run = new ZoneRun(Rig, "mine");
            firstScenes.Add(run.Scene?.scene.reference);
            // Read before the run is closed, so the scrap, 3, 6 and then 9, was granted on entry.
            // Even the third visit, which has no scene, is not finalized by itself.
            Assert.Equal((3 * visit, false), (Rig.Held("Scrap"), run.State.runFinalized));
            run.Close();
        }

        Assert.Equal(["glade", "glade", null], firstScenes);
        // The stock of "glade" counts how often that limited scene has been met.
        Assert.Equal((2, 12), (Rig.Held("glade"), Rig.Held("Ore")));
    }

    [Fact]
    public void ARevealedZoneIsOnOfferForResearchUntilItIsHeld()
    {
        Content.Add(new RDZone("peak")).Price<RDZone>("peak", 5);
        bool IsOnOffer() =>
            Rig.Game.constructionController.GetAllResearchablesOfType(EBuyType.Research).Contains(Zones.GetZone("peak")!);

        // Giving 0 reveals the zone without handing it over, which is what puts it on offer.
        Rig.Give("peak", 0);
        Assert.True(IsOnOffer());
        Rig.Game.constructionController.RemoveResearch("peak");
        Assert.False(IsOnOffer());

        // Revealed again after its removal, so that it is the holding of the zone that ends the
        // offer this time.
        Rig.Give("peak", 0);
        Rig.Give("peak");
        Assert.False(IsOnOffer());
        Rig.Relaunch();
        Assert.Equal(["mine", "peak"], Zones.GetAvailableZones().Keys);
    }
}
