/*
 * Tests how the scenes of a run play out beneath the screens: fights, timed choices, bundles of
 * scenes and quest offers. The constructor lays down the content that the tests share, and a test
 * adds to it or edits it before it starts a run. From there a test acts through the run (Use,
 * Choose, Next), lets time pass with Wait or Rig.Step, and reads health, stock, reports and the
 * scene that plays.
 */
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.ActionScenes;

namespace Quarn.Game.Tests.Combat;

public sealed class SceneTests : CombatTest
{
    public SceneTests()
    {
        foreach (var text in new[] { "left", "right", "exit" })
            Content.Scene(new RDTextScene { reference = text });
        // Two darts are in stock and a dart takes 10 health. In the fork, index 0 (crawl) costs
        // the player 5, index 1 (walk) has no effect of its own, and letting the 10 s run out
        // costs 30. The player's health of 100 therefore ends at 95, 100 or 70 and tells which of
        // the three happened.
        Content.Recipe("darts").StartWith("darts", 2).Attack("dart", 10, dart => dart.ammo = "darts")
            .Damage("scratch", 5).Damage("trap", 30)
            .Add(new RDChoice { reference = "crawl", textChoice = "Crawl", choiceEffect = "scratch" })
            .Add(new RDChoice { reference = "walk", textChoice = "Walk" })
            .Scene(new RDChoiceScene { reference = "fork", choices = ["crawl", "walk"], expirationEffect = "trap" })
            .Edit<RDChoiceScene>("fork", fork => fork.durationInSeconds = 10);
    }

    [Fact]
    public void AFightHoldsThePlayerOnlyWhileAThreatLivesAndStartsWithEveryonesEffects()
    {
        Content.Monster("rat", 15).Monster("moth", 50).Edit<RDMonster>("moth", moth => moth.isThreat = false)
            .Ability("aura", aura => (aura.startingSceneEffects, aura.startingZoneEffects) = (["scratch"], ["trap"]))
            .Scene(new RDFightScene
            {
                reference = "nest",
                monsters = ["rat", "moth"],
                enemyStartEffects = ["scratch"],
                friendlyStartEffects = ["scratch"],
            });
        var run = Enter(["nest", "moth_fight"], "dart", "aura");
        // Each enemy is scratched twice, by the scene's enemyStartEffects and by the aura's
        // startingSceneEffects: 15 - 5 - 5 = 5 and 50 - 5 - 5 = 40.
        Assert.Equal([5, 40], run.Enemies.Select(HealthOf));

        // A dart of 10 kills the rat, which has 5 left. The moth lives on but is no threat, so the
        // way is free, though only after the next frame.
        run.Use("dart");
        Assert.False(run.Scene!.canUseNextAbilities);
        Rig.Step();
        Assert.True(run.Scene.canUseNextAbilities);

        run.Next();
        Assert.False(run.Scene.canUseNextAbilities);
        Rig.Step();
        Assert.True(run.Scene.canUseNextAbilities);
        // The aura's zone effect struck once, on entering, and so did the nest's
        // friendlyStartEffects: 100 - 30 - 5 = 65. The second scene added nothing.
        Assert.Equal(65, HealthOf(run.Player));
    }

    [Fact]
    public void AMonsterThatWasLeftBehindCannotBeHit()
    {
        // The cast of 1 s leaves time to move on while it runs. The moth has 5 health, so a dart
        // of 10 that reached it would show.
        Content.Monster("moth", 5).Edit<RDAbility>("dart", dart => dart.castTimeInSeconds = 1).Bundle("nook", null, "moth_fight");
        var run = Enter(["nook", "exit"], "dart");
        var moth = run.Enemies[0];

        run.Use("dart");
        run.Next();
        Wait(1);
        run.Use("dart");
        Wait(1);

        Assert.Equal(5, HealthOf(moth));
        // The first cast ended after the moth was left behind, and the second found no enemy in
        // the exit scene. Both count as ineffective.
        Assert.Equal(2, run.Ability("dart").state.ConsumeEvents().Count(happened => happened == EAbilityEvent.onIneffectiveCast));
    }

    [Fact]
    public void AChoiceIsAnsweredOnceAndBreaksOffACast()
    {
        var run = Enter(["fork"]);
        run.Use(TestContent.NextAbility);

        run.Choose(0);
        Assert.False(run.Ability(TestContent.NextAbility).IsCastingNextAbility());
        run.Choose(1);
        // Eleven seconds go past the limit of 10, so a choice that still counted down would cost
        // another 30 and leave 65.
        Wait(11);

        Assert.Equal((0, 95), (((ChoiceSceneController)run.Scene!).m_choiceApplied, HealthOf(run.Player)));
        Assert.Equal(["Choice: Damage 5"], run.Reports);
    }

    /// <summary>
    /// A duration of 0 sets no limit, so 60 s do nothing. With 10 the trap has not sprung at 10 s
    /// but has a quarter of a second later, and a negative duration runs out at once.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 100)]
    [InlineData(10, 10, 100)]
    [InlineData(10, 10.25, 70)]
    [InlineData(-1, 0.25, 70)]
    public void AChoiceExpiresInTheFrameAfterItsTimeIsUp(double duration, double waited, long health)
    {
        Content.Edit<RDChoiceScene>("fork", fork => fork.durationInSeconds = duration);
        var run = Enter(["fork"]);

        Wait(waited);

        Assert.Equal(health, HealthOf(run.Player));
    }

    [Fact]
    public void AChoiceRunsOutOfTimeAlsoInTheFrameThatEndsTheRun()
    {
        var run = Enter(["fork", "exit"]);
        var fork = (ChoiceSceneController)run.Scene!;
        // The limit is reached but not passed, so the expiry and the end of the run both fall into
        // the one frame stepped below.
        Wait(10);

        run.Player.DiffHealth(-100, multiplier: 1, run.Player);
        Rig.Step();

        // A choice that expires counts as its last one, here index 1 of two.
        Assert.Equal((true, 1), (run.State.runFinalized, fork.m_choiceApplied));
    }

    [Fact]
    public void AChoiceThatKillsEndsTheRun()
    {
        // The scratch now takes the player's whole health of 100.
        Content.Damage("scratch", 100);
        var run = Enter(["fork", "exit"]);

        run.Choose(0);
        Rig.Step();

        Assert.True(run.State.runFinalized);
    }

    /// <summary>
    /// Two darts are in stock. A cost of 2 uses them up, and a cost of 3 is refused and takes
    /// nothing. Without the dart ability the run carries no darts, so even a cost of 1 is refused.
    /// Rope is not ammunition and is paid from the stock with nothing equipped.
    /// </summary>
    [Theory]
    [InlineData("darts", 2, true, 0)]
    [InlineData("darts", 3, true, 2)]
    [InlineData("darts", 1, false, 2)]
    [InlineData("rope", 2, false, 0)]
    public void AChoiceTakesAmmunitionOnlyIfTheRunHasIt(string item, long cost, bool equipped, long left)
    {
        Content.Tag("rope").StartWith("rope", 2).Edit<RDChoice>("walk", walk =>
            (walk.requiredItemRef, walk.requiredItemQuantity, walk.isRequirementConsumed) = (item, cost, true));
        var run = Enter(["fork"], equipped ? ["dart"] : []);

        run.Choose(1);

        Assert.Equal((left, equipped ? left : 0), (Rig.Held(item), Rig.Game.zoneController.GetAmmoForAbility(item)));
        // The payment lowers the run's ammunition without being entered as spent.
        Assert.Empty(run.State.spentAmmo);
    }

    [Fact]
    public void AChoicePaidInAmmunitionThatProductionTookMeanwhileLeavesTheStockOwingIt()
    {
        Content.Edit<RDChoice>("walk", walk =>
            (walk.requiredItemRef, walk.requiredItemQuantity, walk.isRequirementConsumed) = ("darts", 2, true));
        var run = Enter(["fork"], ["dart"]);
        // The run counted 2 darts on entering, and the stock now holds 1. The choice goes by the
        // run's count, so it is accepted and the stock ends at 1 - 2 = -1.
        Rig.Give("darts", -1);

        run.Choose(1);

        Assert.Equal((-1, 0), (Rig.Held("darts"), Rig.Game.zoneController.GetAmmoForAbility("darts")));
    }

    [Theory]
    [InlineData(0, "left")]
    [InlineData(1, "right")]
    [InlineData(null, "right")]
    public void ABranchingBundlePlaysTheOneBranchThatWasChosenOrElseItsLast(int? answer, string branch)
    {
        // The second argument names the choice scene, and the scenes after it are the branches in
        // the order of its choices.
        Content.Bundle("junction", "fork", "left", "right");
        var run = Enter(["junction", "exit"]);

        if (answer is { } index)
            run.Choose(index);
        else
            Wait(11);

        // One branch is played before the run goes on to what follows the bundle. Next gives null
        // when no scene is left.
        Assert.Equal([branch, "exit", null], new List<string?> { run.Next(), run.Next(), run.Next() });
    }

    /// <summary>
    /// A quantity of 0 sets no limit, so both bundles play through, with the inner one unfolded in
    /// its place. With 1 the second "left" cannot be played: "short" stops there, and since it is
    /// taken up again instead of "outer", the run ends after a single scene.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "left", "left", "exit", "right", "exit" })]
    [InlineData(1, new[] { "left" })]
    public void ABundleThatStopsShortIsTakenUpAgainInPlaceOfTheNextBundle(long leftQuantity, string[] scenes)
    {
        Content.Edit<RDTextScene>("left", left => left.quantity = leftQuantity)
            .Bundle("short", null, "left", "left", "exit").Bundle("inner", null, "right").Bundle("outer", null, "inner", "exit");
        var run = Enter(["short", "outer"]);

        List<string?> played = [run.Scene!.scene.reference];
        while (played[^1] is not null)
            played.Add(run.Next());

        Assert.Equal([.. scenes, null], played);
    }

    [Fact]
    public void AQuestSceneOffersItsQuestWithoutFinishingIt()
    {
        Content.RewardGroup("bounty", ("coin", 1))
            .Add(new RDQuest { reference = "hunt", readableName = "The Hunt", completionRewardGroup = "bounty" }).StartWith("hunt", 0)
            .Scene(new RDQuestScene { reference = "offer", quest = "hunt" }).Zone("cave", "offer");
        // Recording starts before the run is made, since the quest is offered as the scene is
        // entered.
        var transactions = Rig.RecordTransactions();

        var run = new ZoneRun(Rig, "cave");

        // There is no transaction for the coin, which finishing the quest would have brought.
        Assert.Equal(["hunt +0 quest_scene_give_quest hunt"], transactions);
        Assert.Equal(["Quest Added: The Hunt"], run.Reports);
    }
}
