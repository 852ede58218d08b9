/*
 * Plays runs from the entrance of a zone to the summary and checks what is paid, shown, logged and
 * kept on the way. The tests use two settings: Mine, a small zone with a find and a fight in easy
 * numbers, and Arena.Content with the scenes that a test names. The Next ability or the arrow
 * moves a run on, KillTheRat wins the fight in the mine, and RewardsListed reads the summary, by
 * which time the finds are in the stock. Waits are game time, so the lengths passed to Run are
 * fitted to cast times, cooldowns and the 0.7 s between lines of the log.
 */
using Quarn.Game.Combat;
using Quarn.Game.Combat.Screens.Run;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Widgets;

namespace Quarn.Game.Tests.Combat.Screens;

/// <summary>Whole runs, played with the pointer alone.</summary>
public sealed class RunScreenTests
{
    /// <summary>
    /// The summary's heading, by which the tests tell that a run has ended.
    /// </summary>
    private const string c_summary = "Exploration Summary";

    [Fact]
    public void ARunIsPaidForFoughtSummedUpAndLeft()
    {
        using var rig = Mine().Start();
        rig.Click("TabZone");
        rig.Click("Empty slot");
        rig.Run(0.3);
        rig.Click("Equip");
        rig.Run(0.3);

        rig.Click("Enter");
        // The fee is taken on entering: 12 - 5 = 7.
        Assert.Equal(7, rig.Held("Ore"));
        rig.RunUntil(() => rig.Shows("Abandon"));
        Assert.True(rig.CanClick("Next"));
        rig.RunUntil(() => rig.Shows("> + Herb x2"));

        KillTheRat(rig);
        // After the herbs two more lines are due, 0.7 s apart, which makes 1.4 s.
        rig.Run(1.6);
        Assert.Equal(["> + Herb x2", "> Defeated Rat", "> + Scrap x3"], rig.Texts.Where(text => text.StartsWith('>')));
        Assert.True(rig.Shows("Dead") && rig.Shows("3/100"));
        // Two darts killed the rat: 5 - 2 = 3. Ammunition leaves the stock during the run, while
        // the finds are not added to it before the run is summed up.
        Assert.Equal((3, 0, 0), (rig.Held("Darts"), rig.Held("Herb"), rig.Held("Scrap")));

        rig.PressNext();
        rig.Run(0.5);
        Assert.Equal(["Herb x2", "Scrap x3"], RewardsListed(rig));
        Assert.Equal((2, 3), (rig.Held("Herb"), rig.Held("Scrap")));
        rig.Click("Close");
        Assert.Empty(rig.FindAll<ZoneView>());

        // The second fee leaves 7 - 5 = 2 ore, which is 3 short of the third.
        rig.EnterZone("mine");
        KillTheRat(rig);
        rig.PressNext();
        rig.Run(0.5);
        rig.Click("Close");
        rig.Click("Enter");
        rig.Run(0.3);
        Assert.True(rig.Shows("You need Ore x3 more to go into this zone."));
        Assert.Equal(2, rig.Held("Ore"));
        Assert.Empty(rig.Log.Faults);
    }

    [Fact]
    public void TheSummaryCanBuildARowOfAReportThatFlashesAsARewardsDoes()
    {
        using var rig = Mine().Start();
        rig.Equip("dart");
        rig.EnterZone("mine");
        KillTheRat(rig);
        rig.PressNext();
        rig.Run(0.5);

        var summary = rig.FindAll<GameSummaryView>().Single();
        // The row is built by a direct call and read before another frame runs, so its ground is
        // still at the start of the flash, with full alpha.
        summary.InstantiateReportItemView(summary.Transform, new(EBattleReportType.Reward, "Defeated Rat"));
        var row = summary.Owner.GetAllInChildren<HighlightableItemView>().Last();
        Assert.Equal(["Defeated Rat"], rig.TextsIn(row));
        Assert.Equal(1, row.Owner.Get<Image>()!.Color.A);
    }

    [Fact]
    public void ANewLineOfTheLogFlashesInItsOwnColourAndFadesToClearBlack()
    {
        using var rig = Mine().Start();
        rig.Equip("dart");
        rig.EnterZone("mine");
        var grounds = rig.FindAll<HighlightableItemView>().Select(row => row.Owner.Get<Image>()!).ToList();
        KillTheRat(rig);

        // Waits for a row in the middle of its fade, where colour and alpha are both well away
        // from their ends.
        rig.RunUntil(() => grounds.Any(ground => ground.Color.A is > 0.3f and < 0.7f));
        var lit = Tone.Border.ToColor();
        Assert.All(grounds.Where(ground => ground.Color.A > 0), ground =>
        {
            // A fade to clear black takes colour and alpha down together: at an alpha of 0.5 each
            // channel is half of the border tone's. If only the alpha faded, the channels would
            // keep their full value and fail here.
            var share = ground.Color.A;
            Assert.Equal(lit.R * share, ground.Color.R, 0.001f);
            Assert.Equal(lit.G * share, ground.Color.G, 0.001f);
            Assert.Equal(lit.B * share, ground.Color.B, 0.001f);
        });
    }

    [Fact]
    public void ReportsOfOneFrameReachTheFootOfTheLogAnIntervalApartEachWithTheSoundOfItsKind()
    {
        using var rig = Arena.Content("fork").Start();
        rig.Equip(Arena.Loadout);
        rig.EnterZone();
        rig.Run(1);
        var zone = rig.Game.zoneController;
        zone.AddReport(EBattleReportType.Generic, "Gate creaks");
        zone.AddReport(EBattleReportType.Reward, "+ Scrap x3");
        zone.AddReport(EBattleReportType.Generic, "Watchman wakes");

        var shown = new List<(string Line, double Seconds, string Sound)>();
        for (var frame = 1; frame <= 60; frame++)
        {
            // Sounds played up to here are skipped below, so a new line is matched with the sound
            // of its own frame. Single fails if that frame brought no highlight sound or more than
            // one.
            var heard = rig.Audio.Played.Count();
            rig.Step(1, 0.05f);
            if (rig.TextsIn(nameof(BattleLogView)).LastOrDefault() is { } line && (shown.Count == 0 || shown[^1].Line != line))
                shown.Add((line, frame * 0.05, rig.Audio.Played.Skip(heard).Single(sound => sound.EndsWith("ReportHighlighted"))));
        }

        Assert.Equal(["> Gate creaks", "> + Scrap x3", "> Watchman wakes"], shown.Select(each => each.Line));
        Assert.Equal(
            ["GenericZoneReportHighlighted", "RewardZoneReportHighlighted", "GenericZoneReportHighlighted"],
            shown.Select(each => each.Sound));
        // The lines are due at 0.7, 1.4 and 2.1 s. The 0.11 allow for two frames of 0.05 s and
        // some rounding.
        Assert.All(shown.Index(), each => Assert.InRange(each.Item.Seconds, 0.7 * (each.Index + 1), 0.7 * (each.Index + 1) + 0.11));
    }

    [Fact]
    public void ADeathKeepsWhatWasFoundAndHoldsTheSummaryBack()
    {
        using var rig = Mine("bite").Start();
        rig.Equip("dart");
        rig.EnterZone("mine");
        rig.PressNext();

        Assert.Equal(1, rig.HealthBar("Player").fillAmount);
        // A bite takes 1 s to cast and 60 of the player's 100 health, so one has landed after 1.1
        // s. The second lands at about 2 s and kills.
        rig.Run(1.1);
        Assert.Equal(0.4f, rig.HealthBar("Player").fillAmount, 1e-6f);
        rig.Run(1);
        Assert.Equal("Dead", rig.TextsIn("Player").First());
        Assert.Equal(0, rig.HealthBar("Player").fillAmount);

        // After the death there is a pause in which neither the run nor the summary takes a click.
        // It is still on after these 1.3 s and over half a second later.
        rig.Run(1.3);
        Assert.False(rig.CanClick("Close") || rig.CanClick("Abandon") || rig.CanClick("dart"));
        rig.Run(0.5);
        Assert.True(rig.CanClick("Close"));
        Assert.Equal(["Herb x2"], RewardsListed(rig));
        Assert.Equal((2, 0), (rig.Held("Herb"), rig.Held("Scrap")));
        // Scenes are counted from 0, so the fight after the glade is number 1. Single makes sure
        // that the death is logged once.
        Assert.Equal("1", Assert.Single(rig.Logged("match", "player_die")).GetProperty("scene_num").ToString());
    }

    // A find of none of a recipe only reveals it for research.
    [Fact]
    public void AFindThatRevealsARecipeIsSummedUpAsOneByTheNameOfItsResearch()
    {
        using var rig = Mine().Recipe("Lamp").Edit<RDRecipe>("Lamp", lamp => lamp.buyName = "Lamp Making")
            .RewardGroup("finds", ("Herb", 2), ("Lamp_recipe", 0))
            .Edit<RDTextScene>("glade", glade => glade.sceneRewardGroup = "finds").Start();
        rig.Equip("dart");
        rig.EnterZone("mine");

        rig.Click("Abandon");
        rig.Run(0.3);
        rig.Click("Yes");
        rig.Run(0.5);
        Assert.Equal(["Herb x2", "Lamp Making x1"], RewardsListed(rig));
    }

    [Fact]
    public void WhileTheQuestionOfAbandoningIsOpenNeitherABurnNorABlowThatHasJustLandedWearsTheFighterDown()
    {
        // Attack gives the ability a damage effect that strikes enemies. The edit turns that
        // effect on the one who burns, so each tick takes 3 from the player.
        using var rig = Mine("bite").Attack("burn_tick", 3)
            .Edit<RDAbility>("burn_tick", tick => (tick.friendlyEffects, tick.enemyEffects) = (["burn_tick_damage"], []))
            .Buff("burning", 8, burning => (burning.overtimeAbility, burning.overtimeAbilityTickInterval) = ("burn_tick", 0.5f))
            .Start();
        rig.Equip("dart");
        rig.EnterZone("mine");
        rig.PressNext();
        rig.Player().ApplyBuff(rig.Game.dataCacheController.buffsCache.FindOrCreate("burning")!, 0);
        // The burn alone takes 3 every half second for 8 s, about 48 in all, which leaves the
        // player above 50. Falling below 50 therefore means that the bite of 60 has just landed.
        rig.RunUntil(() => rig.Player().actorState.currentHealth < 50);

        rig.Click("Abandon");
        rig.Step();
        // Read one frame after the click, with the question open. Health and bar are compared
        // separately, because the bar must not go on sinking either.
        var (health, fill) = (rig.Player().actorState.currentHealth, rig.HealthBar("Player").fillAmount);
        rig.Run(5);

        Assert.Equal((health, fill), (rig.Player().actorState.currentHealth, rig.HealthBar("Player").fillAmount));
        rig.Click("No");
    }

    [Fact]
    public void TheQuestionOfAbandoningStopsTheFightUntilItIsAnswered()
    {
        using var rig = Mine("bite").Start();
        rig.Equip("dart");
        rig.EnterZone("mine");
        rig.PressNext();

        rig.Click("Abandon");
        // Two bites of 1 s each would kill the player, so a fight that went on for these 5 s could
        // not be missed.
        rig.Run(5);
        rig.PressBack();
        rig.Click("No");
        Assert.Equal(1, rig.HealthBar("Player").fillAmount);
        // One bite of 60 lands in this time; the next would need about another second.
        rig.Run(1.3);
        Assert.Equal(0.4f, rig.HealthBar("Player").fillAmount, 1e-6f);

        rig.Click("Abandon");
        rig.Run(0.3);
        rig.Click("Yes");
        rig.Run(0.5);
        Assert.Equal(["Herb x2"], RewardsListed(rig));
    }

    [Fact]
    public void ASecondPressCallsOffTheMoveAndTheArrowNeverSkipsTwoScenes()
    {
        using var rig = EnterThreeScenes();

        rig.ClickForAFrame("Next");
        Assert.True(rig.Shows("Casting"));
        // The second press falls into the cast that the first one began and ends it, so a second
        // later the run is still at its first scene.
        rig.ClickForAFrame("Next");
        rig.Run(1);
        Assert.Equal(0, rig.Game.zoneController.GetStepIndex());

        // Now both ways onward are used at once, the cast and the arrow. There is a third scene,
        // so moving on twice would give index 2.
        rig.ClickForAFrame("Next");
        rig.Click("Skip ahead");
        rig.Run(2);
        Assert.Equal(1, rig.Game.zoneController.GetStepIndex());
    }

    [Fact]
    public void TheArrowOfEachNewSceneWaitsThreeQuartersOfASecondBeforeItCanBePressed()
    {
        using var rig = Arena.Content("arrival", "offer").Start();
        rig.Equip(Arena.Loadout);
        rig.EnterZone();

        // The lower bound lies just under 0.75 s to allow for rounding, and the upper one grants
        // two frames more for the button to come on.
        Assert.InRange(SecondsUntilTheArrowCanBePressed(), 0.74, 0.75 + 2 * EngineRig.FrameSeconds);
        rig.Click("Skip ahead");
        // The count must not start before the new scene is up, or the old scene's arrow could be
        // measured in its place.
        rig.RunUntil(() => rig.Shows("A stoker asks you"));
        Assert.InRange(SecondsUntilTheArrowCanBePressed(), 0.74, 0.75 + 2 * EngineRig.FrameSeconds);

        // Steps frame by frame until the arrow takes a click, so the result is exact to one frame.
        // It is 0 if the arrow can be clicked already.
        double SecondsUntilTheArrowCanBePressed()
        {
            var frames = 0;
            for (; !rig.CanClick("Skip ahead"); frames++)
                rig.Step();
            return frames * EngineRig.FrameSeconds;
        }
    }

    [Fact]
    public void AMoveThatEndsWhileTheSceneIsLeavingByItsArrowMovesOnOnce()
    {
        using var rig = EnterThreeScenes();

        // The arrow is pressed 0.4 s into the cast, so the cast ends while the scene is already
        // leaving. Index 1 shows that only one of the two moved the run.
        rig.ClickForAFrame("Next");
        rig.Run(0.4);
        rig.Click("Skip ahead");
        rig.Run(2);
        Assert.Equal(1, rig.Game.zoneController.GetStepIndex());
    }

    /// <summary>
    /// The second press comes with the first, one frame later, or five frames later while the scene
    /// is leaving.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void TheArrowOfTheLastScenePressedTwiceEndsTheRunOnce(int framesApart)
    {
        using var rig = EnterTheLastScene();

        rig.ClickTwice("Skip ahead", framesApart);
        rig.Run(2);
        Assert.True(rig.Shows(c_summary));
        // The summary alone would not give away a second ending, so the log has to be free of
        // faults as well.
        Assert.Empty(rig.Log.Faults);
    }

    [Fact]
    public void AMoveThatEndsTheRunWhileTheLastSceneIsLeavingByItsArrowEndsItOnce()
    {
        using var rig = EnterTheLastScene();

        // In the last scene moving on means ending the run, so here the cast and the arrow compete
        // to end it.
        rig.ClickForAFrame("Next");
        rig.Run(0.4);
        rig.Click("Skip ahead");
        rig.Run(2);
        Assert.True(rig.Shows(c_summary));
        Assert.Empty(rig.Log.Faults);
    }

    [Fact]
    public void AChoiceShowsWhatWasHeldAtTheStartAndIsPaidForOnceInFullAlsoFromAStockUsedUpMeanwhile()
    {
        using var rig = Arena.Content("fork", "offer").Start();
        rig.Equip(Arena.Loadout);
        rig.EnterZone();
        rig.Run(0.3);
        Assert.False(rig.Shows("Next") || rig.CanClick("Unlock the gate"));

        // The run saw 40 scrap on entering, and the stock now holds 4. The label keeps the 40, and
        // the price of 5 is taken whole: 4 - 5 = -1.
        rig.Give("Scrap", -36);
        rig.Step();
        Assert.True(rig.Shows("Scrap x5 (40)") && rig.CanClick("Pay the watchman"));
        rig.Click("Pay the watchman");
        // Had this click paid as well, the stock would end at -6.
        rig.Click("Pay the watchman");
        rig.Run(1);
        Assert.Equal(-1, rig.Held("Scrap"));
        Assert.True(rig.Shows("A stoker asks you to clear the crawlers out of his flue.") && rig.Shows("Next"));
    }

    [Theory]
    [InlineData(true, "Rivet x2 (14)")]
    [InlineData(false, "Rivet x2 (Unequipped)")]
    public void AChoicePaidInAmmunitionCountsWhatTheRunCarriesAndOnlyIfItsAbilityIsEquipped(bool equipped, string cost)
    {
        using var rig = Arena.Content("toll")
            .Add(new RDChoice { reference = "load", textChoice = "Load the cannon", requiredItemRef = "Rivet", requiredItemQuantity = 2 })
            .Scene(new RDChoiceScene { reference = "toll", text = "A cannon stands empty.", choices = ["load"] }).Start();
        // The first ability of the loadout is the one that uses rivets. Without it the run carries
        // none, although they are in stock.
        rig.Equip(equipped ? Arena.Loadout : Arena.Loadout[1..]);
        rig.Click("Enter");
        rig.Run(0.6);
        // Entering with the shorter loadout brings up a question, which has to be answered before
        // the run starts.
        if (!equipped)
            rig.Click("Yes");
        rig.RunUntil(() => rig.Shows("Abandon"));
        rig.Run(0.3);

        Assert.True(rig.Shows(cost));
        Assert.Equal(equipped, rig.CanClick("Load the cannon"));
    }

    [Fact]
    public void AZoneWithoutAFirstSceneWaitsToBeAbandonedAndThenSumsUp()
    {
        using var rig = Arena.Content().Start();
        rig.Equip(Arena.Loadout);

        rig.Click("Enter");
        // With no scene to play, the run neither starts one nor ends by itself in this time, so
        // the summary has to wait for the player to abandon it.
        rig.Run(1.5);
        Assert.False(rig.Shows(c_summary) || rig.Game.zoneController.currentZoneState!.runFinalized);
        rig.Click("Abandon");
        rig.Click("Yes");
        rig.Run(1.5);
        rig.Click("Close");

        Assert.True(rig.CanClick("Enter"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PressingAnythingAtAnyMomentAlwaysEndsInTheSummary(int seed)
    {
        // The seed drives the game as well as the clicks, so that a failing run can be repeated.
        using var rig = Arena.Content("arrival", "fork", "Strongbox_fight", "offer", "swarm").Start(new() { Seed = seed });
        // Each entry has the same chance, so a target listed twice is tried twice as often. No
        // outweighs Yes, which keeps many runs from being abandoned early.
        string[] targets =
            [.. Arena.Loadout, "Next", "Next", "Skip ahead", "OK", "Cancel", "Climb the fence", "Abandon", "No", "No", "Yes"];
        var random = new Random(seed);
        rig.Equip(Arena.Loadout);

        for (var run = 0; run < 6; run++)
        {
            rig.EnterZone();
            for (var frame = 0; !rig.CanClick("Close"); frame++)
            {
                // The bound turns a run that hangs into a failure that tells what was on the
                // screen.
                Assert.True(frame < 5000, string.Join(" | ", rig.Texts));
                if (targets[random.Next(targets.Length)] is var target && rig.CanClick(target))
                    rig.ClickForAFrame(target);
                // Frames last from 1/120 to 1/3 s, so timers are overrun by ever different
                // amounts.
                rig.Step(1, float.Lerp(1f / 120, 1f / 3, random.NextSingle()));
            }
            rig.Click("Close");
            rig.Run(0.5);
        }

        Assert.Empty(rig.Log.Faults);
    }

    [Fact]
    public void AChoiceThatHealsSaysSoInTheBattleLogAsTheNextSceneBegins()
    {
        // The choice is given no text of its own, so its button is found by the text of its
        // effect, Heal 20.
        using var rig = Mine().Heal("mend", 20).Add(new RDChoice { reference = "rest", choiceEffect = "mend" })
            .Scene(new RDChoiceScene { reference = "spring", text = "A spring runs clear.", choices = ["rest"] })
            .Zone("well", "spring", "Rat_fight").Start();
        rig.Click("TabZone");
        rig.Click("Empty slot");
        rig.Run(0.3);
        rig.Click("Equip");
        rig.Run(0.3);
        rig.EnterZone("well");
        rig.RunUntil(() => rig.CanClick("Heal 20"));
        rig.Click("Heal 20");

        rig.RunUntil(() => rig.Shows("> Choice: Heal 20"), limitSeconds: 3);
        Assert.True(rig.Shows("Rat"));
    }

    /// <summary>
    /// A zone of two scenes: a glade that yields 2 herbs and a fight with a rat that drops 3 scrap.
    /// Entering costs 5 of the 12 ore, so two runs can be paid for. The rat has 20 health against
    /// darts of 10, and it is harmless unless a test names an ability for it, such as the bite,
    /// which takes 60 after a cast of 1 s. Callers may go on adding content until they call Start.
    /// </summary>
    private static TestContent Mine(params string[] ratAbilities) => new TestContent()
        .Tag("Ore", "Herb", "Scrap").Recipe("Darts").StartWith("Ore", 12).StartWith("Darts", 5).Upgradable("loadout_slots", 1)
        .Attack("dart", 10, dart => (dart.ammo, dart.cooldownInSeconds) = ("Darts", 1)).StartWith("dart")
        .Attack("bite", 60, bite => bite.castTimeInSeconds = 1)
        .RewardGroup("herbs", ("Herb", 2)).Scene(new RDTextScene { reference = "glade", sceneRewardGroup = "herbs" })
        .RewardGroup("scraps", ("Scrap", 3)).Monster("Rat", 20, ratAbilities).Edit<RDMonster>("Rat", rat => rat.rewardGroup = "scraps")
        .Zone("mine", "glade", "Rat_fight").Edit<RDZone>("mine", mine => (mine.playCostItemRef, mine.playCostQuantity) = ("Ore", 5))
        .Edit<RDAbility>(TestContent.NextAbility, next => next.readableName = "Next");

    /// <summary>
    /// Leaves the glade and kills the rat with two darts of 10 against its 20 health. The run has
    /// to stand in the glade with the dart equipped and two darts left. It returns right after the
    /// second throw, before the log has told of the victory.
    /// </summary>
    private static void KillTheRat(GameRig rig)
    {
        rig.PressNext();
        rig.ClickForAFrame("dart");
        // The dart cools down for 1 s, which the 1.1 s below outlast.
        Assert.False(rig.CanClick("dart"));
        rig.Run(1.1);
        // The rat still has 10 health, and while it lives the player cannot move on.
        Assert.False(rig.CanClick("Next"));
        rig.ClickForAFrame("dart");
    }

    /// <summary>
    /// Picks the rewards out of the summary's texts by the " x" before their amount. It fails if
    /// the summary is not open, so an empty result means a summary without rewards and not a
    /// missing one.
    /// </summary>
    private static IEnumerable<string> RewardsListed(GameRig rig)
    {
        var texts = rig.TextsIn(nameof(GameSummaryView));
        Assert.Contains(c_summary, texts);
        return texts.Where(text => text.Contains(" x"));
    }

    /// <summary>
    /// Enters a zone with a single scene, so that moving on ends the run. The wait of 1 s takes the
    /// arrow past the 0.75 s in which it cannot be pressed. The caller disposes of the rig.
    /// </summary>
    private static GameRig EnterTheLastScene()
    {
        var rig = Arena.Content("arrival").Start();
        rig.Equip(Arena.Loadout);
        rig.EnterZone();
        rig.Run(1);
        return rig;
    }

    /// <summary>
    /// Enters a zone with one scene more than a single move reaches, so that a move made twice
    /// shows as step index 2 instead of 1. Here too the wait makes the arrow ready.
    /// </summary>
    private static GameRig EnterThreeScenes()
    {
        var rig = Arena.Content("arrival", "offer", "arrival").Start();
        rig.Equip(Arena.Loadout);
        rig.EnterZone();
        rig.Run(1);
        return rig;
    }
}
