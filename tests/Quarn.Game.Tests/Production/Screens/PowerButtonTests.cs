/*
 * Tests the power button and its surroundings as the player meets them: holding and letting go,
 * the sustain that follows, the slide under an open tray, the tray's scrolling, and the sounds.
 * Most tests use the small content from Start, while the layout test loads saved games of
 * different ages. Animations run on the rig's clock, so a test has to run the rig long enough for
 * a slide or a decay to end before it measures. CutOf is shared by the tray tests, to check that
 * rows are shown whole or not at all.
 */
using Quarn.Engine.Controls;
using Quarn.Engine.Text;
using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.Machine.Dial;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.Progression.Screens.Story;
using Quarn.Harness.Playing;

namespace Quarn.Game.Tests.Production.Screens;

public sealed class PowerButtonTests
{
    private const string c_button = nameof(PowerButton);

    /// <summary>
    /// Sustain lasts 5 s and decay 2 s, so a wait of 10 s after letting go is enough for the
    /// machine to stop.
    /// </summary>
    private static GameRig Start() => new TestContent()
        .Recipe("power", [], speed: 2).Upgradable("power_sustain_time", 5).Upgradable("power_decay_time", 2)
        .Edit<RDPower>("power", power => power.isPowerDecayUpgradable = true).Start();

    [Fact]
    public void AFirstHoldMakesPowerCountsDownItsSustainAndRetiresTheHint()
    {
        using var rig = Start();
        rig.Step();
        Assert.Equal(["Press & Hold"], rig.TextsIn(c_button));

        rig.Hold("Press & Hold", 10.25);
        Assert.True(rig.Shows("19/100") && rig.Shows("2/s"));
        // 1.5 s into a sustain of 5 s leaves 3.5 s, which the countdown rounds up to "4s".
        rig.Run(1.5);
        Assert.Equal(["4s"], rig.TextsIn(c_button));

        // Makes 10 s since the release, past sustain and decay, so the total is final and the rate
        // is 0.
        rig.Run(8.5);
        Assert.Equal((33, 0), (rig.Held("power"), rig.Game.powerController.PowerSliderRate));
        Assert.Empty(rig.TextsIn(c_button));

        rig.Relaunch();
        rig.Step();
        Assert.Equal(33, rig.Held("power"));
        // The hint must stay away after a restart too, although the machine is idle again as it
        // was at first.
        Assert.Empty(rig.TextsIn(c_button));
    }

    [Fact]
    public void AHoldFadesAndFlattensTheFaceAndItsWordsAndALetGoBringsThemBack()
    {
        using var rig = Start();
        rig.Step();
        var face = rig.Find(c_button).GetAllInChildren<Image>().First(image => image.Sprite == Sprite.Circle);
        var words = rig.Find("Press & Hold").Get<TextBlock>()!;
        // Taken before the press as the measure for the later heights, since the hold changes the
        // face's height.
        var width = face.Transform.Width;

        rig.Press(c_button);
        rig.Run(1.5);
        AssertFace(0.25f, wordsAlpha: 0);

        rig.Release();
        rig.Step();
        // The words are back one frame after the release, while the face still needs half a second
        // to reach its resting look.
        Assert.Equal(1, words.Color.A);
        rig.Run(0.5);
        AssertFace(0.5f, wordsAlpha: 1);

        void AssertFace(float share, float wordsAlpha)
        {
            // One share serves for both opacity and height: at 0.25 the face is a quarter opaque
            // and a quarter as high as it is wide.
            Assert.Equal(share, face.Color.A, 0.02f);
            Assert.Equal(share * width, face.Transform.Height, 0.02f * width);
            Assert.Equal(wordsAlpha, words.Color.A);
        }
    }

    // The tray comes down over the machine, which slides down out of its way, slowing as it nears its place, keeps its size, and
    // is held where it is drawn. A game that opens with the tray open has the machine in that same place.
    [Fact]
    public void AnOpenTrayLowersTheMachineToItsPlaceAndAFoldedOneRaisesItBack()
    {
        using var rig = Start();
        rig.Step(2);
        // Measured before the tray opens, because every later position is compared with this one.
        var resting = Machine().WorldRect;
        var scale = Machine().Owner.GetInParents<Canvas>()!.Scale;
        // Divides by the canvas scale to get layout units, so the expected 250 does not depend on
        // the window's size. World y grows upwards, so a lowered machine gives a positive number.
        float Lowered() => (resting.Center.Y - Machine().WorldRect.Center.Y) / scale;

        Card().ToggleTrayOpen();
        rig.Run(1);
        // After a second the machine is only part of the way to 250, which shows that it slides
        // and does not jump.
        Assert.InRange(Lowered(), 60, 100);
        rig.Run(30);
        Assert.Equal(250, Lowered(), 0.01f);
        Assert.Equal(resting.Size, Machine().WorldRect.Size);
        var held = rig.Held("power");
        rig.Hold(c_button, 15);
        Assert.True(rig.Held("power") > held, "The slid-down machine did not take the hold at its middle.");

        rig.Relaunch();
        rig.Run(30);
        Assert.True(Card().trayOpen);
        Assert.Equal(250, Lowered(), 0.01f);

        Card().ToggleTrayOpen();
        rig.Run(30);
        Assert.Equal(resting, Machine().WorldRect);

        // Looks the card up at each call, as does Machine below, so that after the relaunch the
        // test reads the new scene and not objects of the old one.
        PowerRecipeView Card() => rig.FindAll<PowerRecipeView>()[0];
        Transform Machine() => rig.Find(c_button).Transform;
    }

    // The header, the sub-tab bar, the embers bar and long story lines all take height from the machine. Its dial, swollen as
    // the rate grows, rests below the folded card and, slid down under an open tray, still ends above the story, keeping its
    // size throughout. The open card ends above the middle of the slid machine, and no shorter than its rows need.
    [Theory]
    [InlineData("first-minutes")]
    [InlineData("first-day")]
    [InlineData("late-game")]
    public void TheDialClearsTheStoryAtRestAndSlidDownAndTheOpenCardEndsAboveTheMachinesMiddle(string save)
    {
        using var rig = new GameRig(save switch
        {
            "first-minutes" => SavedGames.FirstMinutes,
            "first-day" => SavedGames.FirstDay,
            _ => SavedGames.LateGame,
        });
        rig.Click("TabPower");
        rig.Run(2);
        var (card, story) = (rig.FindAll<PowerRecipeView>()[0], rig.FindAll<StoryLogsView>()[0].Transform);
        var resting = Dial();
        // At rest the dial's top must lie under the folded card and over the top of the story.
        Assert.InRange(resting.YMax, story.WorldRect.YMax, card.Transform.WorldRect.YMin);

        card.ToggleTrayOpen();
        rig.Run(30);
        // Positive when the dial reaches down into the story. The check allows 0.01 for rounding.
        var below = story.WorldRect.YMax - Dial().YMin;
        Assert.True(below <= 0.01f, $"The dial ends {below} pixels below the story's top.");
        Assert.Equal(resting.Size, Dial().Size);

        var (foot, middle) = (card.Transform.WorldRect.YMin, rig.Find(c_button).Transform.WorldRect.Center.Y);
        var tray = card.Owner.GetInChildren<ScrollView>()!;
        var rows = rig.FindAll<RecipeUpgradableItemView>().Where(row => row.Owner.ActiveInHierarchy).ToList();
        // The card may not reach past the middle of the machine, yet must come within one row's
        // height of it, or it would hide a row that had room.
        Assert.InRange(foot - middle, 0, rows.Max(row => row.Transform.WorldRect.Height));
        Assert.All(rows, row => Assert.True(CutOf(row, tray) is 0 or 1, $"{row.Owner.Name} is cut at {CutOf(row, tray)} of its height"));
        Assert.True(rig.CanClick(c_button), "The machine below the open card cannot be held.");

        Rect Dial() => rig.FindAll<PowerRadial>()[0].Transform.WorldRect;
    }

    // The whole story, opened over the machine, takes its room only for a while.
    [Fact]
    public void OpeningTheWholeStoryLeavesTheMachineAsItIs()
    {
        using var rig = Start();
        rig.Step(2);
        // Ring returns a copy of the rectangle, so the resting place stays as it was when the view
        // changes.
        var (story, resting) = (rig.FindAll<StoryLogsView>()[0], Ring());

        story.MaximizeView();
        rig.Run(1);
        Assert.Equal(resting, Ring());

        story.MinimizeView();
        rig.Run(1);
        Assert.Equal(resting, Ring());

        Rect Ring() => rig.Find(c_button).Transform.WorldRect;
    }

    [Fact]
    public void ATallTrayScrollsInsideItsCardUnderThePowerTotalAndIsCutOnlyBelowAWholeRow()
    {
        // The sustain and the extra upgrade give the tray more rows than fit, which the check for
        // a wholly hidden row confirms before anything is scrolled.
        using var rig = new TestContent().Recipe("power", [], speed: 2, sustainSeconds: 60)
            .Upgradable("power_sustain_time", 5, buyType: EBuyType.InstantRecipe).Start();
        rig.Click("ChevronDown");
        // Until the machine has slid to its place.
        rig.Run(30);
        var (tray, rows) = (rig.FindAll<PowerRecipeView>()[0].Owner.GetInChildren<ScrollView>()!, rig.FindAll<RecipeUpgradableItemView>());
        var (total, machine, firstRow) = (Place("0/100"), Place(c_button), Place(rows[0]));
        Assert.All(rows, row => Assert.True(Cut(row) is 0 or 1, $"{row.Owner.Name} is cut at {Cut(row)} of its height"));
        Assert.Contains(rows, row => Cut(row) == 1);

        rig.TurnWheel(rows[0], -4);
        rig.Run(1);

        // Both distances are summed, so neither the power total nor the machine may move more than
        // 0.1 while the rows scroll.
        Assert.InRange(Vector2.Distance(total, Place("0/100")) + Vector2.Distance(machine, Place(c_button)), 0, 0.1f);
        Assert.True(Place(rows[0]).Y > firstRow.Y);
        // The last row must be wholly visible after scrolling, so no part of the list is out of
        // reach.
        Assert.Equal(0, Cut(rows[^1]));

        Vector2 Place(Target target) => rig.Find(target).Transform.WorldRect.Center;
        float Cut(Component row) => CutOf(row, tray);
    }

    // The core's next level asks for the rare item, whose bar comes above the tray and pushes the clicked row down. The bar is
    // seen at once, as no other row comes under the pointer to take the next click, and the tray still shows its top and ends
    // below a whole row.
    [Fact]
    public void TheBarThatComesAboveAClickedTrayRowShowsAtOnceAndTheTrayStaysAtItsTop()
    {
        // The cost grows by 8 a level from 0, so the first click is free and the bar stays hidden
        // until then. The next level asks for 8 loot_3 where 2 are held.
        using var rig = new TestContent().Recipe("power", [], speed: 2, sustainSeconds: 60)
            .Upgradable("power_sustain_time", 5, buyType: EBuyType.InstantRecipe)
            .Tag("loot_3").StartWith("loot_3", 2).Formula("power_maxCapacity_cost", 0, 8)
            .Edit<RDUpgradable>("power_maxCapacity", upgrade => upgrade.costItemRef = "loot_3").Start();
        rig.Click("ChevronDown");
        rig.Run(1);
        var tray = rig.FindAll<PowerRecipeView>()[0].Owner.GetInChildren<ScrollView>()!;
        var core = rig.Find(nameof(EUnlockType.UpgradeMaxCap));
        var place = core.Transform.WorldRect.Center;
        Assert.False(rig.Shows("loot_3"));

        // The pointer stays on the clicked spot, because the bar's coming at once depends on what
        // lies under the pointer after the rows have moved.
        rig.ClickAndRest(place);
        rig.Step(2);
        Assert.True(rig.Shows("loot_3"), "The bar waited.");
        Assert.True(core.Transform.WorldRect.Center.Y < place.Y - 10, "The bar did not push the row.");
        // Tests the spot that was clicked, not the row's new place: a second click there must not
        // buy from a different row.
        var hit = rig.Runtime.Input.HitTest(place);
        Assert.DoesNotContain(rig.FindAll<RecipeUpgradableItemView>(), row => row.Owner != core && hit?.IsWithin(row.Owner) == true);
        // 1 is the top of the scroll range, so the bar has not scrolled the tray.
        Assert.Equal(1, tray.VerticalNormalizedPosition, 0.001);
        Assert.All(rig.FindAll<RecipeUpgradableItemView>(), row =>
            Assert.True(CutOf(row, tray) is 0 or 1, $"{row.Owner.Name} is cut at {CutOf(row, tray)} of its height"));
    }

    // The share of the row's height that the tray hides.
    private static float CutOf(Component row, ScrollView tray)
    {
        var (view, part) = (tray.Transform.WorldRect, row.Transform.WorldRect);
        // The overlap of row and tray, held at 0 when they do not meet. A row from 0 to 40 in a
        // tray that starts at 10 shows 30 of 40, a cut of 0.25.
        var shown = Math.Clamp(Math.Min(view.YMax, part.YMax) - Math.Max(view.YMin, part.YMin), 0, part.Height);
        // Rounding to two decimals lets callers compare with exactly 0 or 1 despite tiny layout
        // differences.
        return MathF.Round(1 - shown / part.Height, 2);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("sleep")]
    [InlineData("tab")]
    public void AHeldButtonIsLetGoWhenThePlayerCannotBeHoldingIt(string interruption)
    {
        using var rig = Start();
        var button = rig.FindAll<PowerButton>()[0];
        // Pressed by a direct call, with no pointer down, so no pointer release can end the hold
        // and only the interruption can.
        button.OnPressed();
        rig.Run(1);

        if (interruption == "focus")
            rig.SetFocus(false);
        else if (interruption == "sleep")
            rig.Suspend(TimeSpan.FromSeconds(1));
        else
            rig.Click("TabSettings");
        // Outlasts sustain and decay, so a rate of 0 shows that the hold really ended.
        rig.Run(10);

        Assert.False(button.isPressed);
        Assert.Equal(0, rig.Game.powerController.PowerSliderRate);
    }

    [Fact]
    public void TheMachineWhinesWhileHeldHumsMoreSoftlyOnOtherTabsAndSighsWhenItRunsDown()
    {
        using var rig = Start();
        // Takes the latest voice of that name, as a sound may have been started more than once.
        float Volume(string sound) => rig.Audio.Voices.Last(voice => voice.Source.Owner.Name == sound).Source.Volume;

        rig.Press(c_button);
        rig.Run(0.2);
        Assert.True(Volume("HoldPowerButton") > 0);
        rig.Run(2);
        rig.Release();
        // Read on the power tab while the machine still sustains, as the base for the softer hum
        // on the settings tab, which must lie between 50% and 90% of it.
        var hum = Volume("PowerSustained");

        rig.Click("TabSettings");
        rig.Step();
        Assert.InRange(Volume("PowerSustained"), hum / 2, hum * 0.9);
        // Long enough for the sustain to run out, which is what plays the last sound.
        rig.Run(10);
        Assert.Contains("PowerDepleted", rig.Audio.Played);
    }
}
