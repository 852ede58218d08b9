/*
 * Plays fights on the game's own screen and checks what the player sees there: ability buttons,
 * floating numbers and words, health bars, buffs and the battle log. A test builds its content and
 * hands it to Enter, or starts it by itself where it needs another loadout. It then acts with the
 * pointer, or straight on fighters and views through calls such as DiffHealth, Apply and
 * AnimateMiss, and lets frames pass before it reads texts and rectangles. In world rectangles Y
 * grows upwards, so YMin is the lower edge.
 */
using Quarn.Engine.Geometry;
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.Actors;
using Quarn.Game.Combat.Screens.Fighters;
using Quarn.Game.Combat.Screens.Run;
using Quarn.Game.Combat.Screens.SceneViews;
using Quarn.Game.Core.Util;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Text;
using Quarn.Game.UI.Widgets;
using static Quarn.Harness.Fixtures.Arena;

namespace Quarn.Game.Tests.Combat.Screens;

public sealed class FightScreenTests
{
    /// <summary>
    /// The rig looks things up by a name, and a monster's card goes by that of its view class.
    /// </summary>
    private const string c_monster = nameof(AIFightActorView);

    [Fact]
    public void AnAbilityFiresWhileThePointerIsDownAndOverItsButtonAndNotForATapBetweenFrames()
    {
        using var rig = Enter(Arena.Content(Crawler + "_fight")
            .Edit<RDAbility>(Plate, plate => plate.castTimeInSeconds = 0.2f).StartWith("Plate", 9));

        // In 0.3 s two casts of 0.2 s can begin, one at the press and one as the first ends. With
        // the pointer gone none follows during the next second: 9 - 2 = 7.
        rig.Press(Plate);
        rig.Run(0.3);
        rig.Hover("Abandon");
        rig.Run(1);
        rig.Release();
        Assert.Equal(7, rig.Held("Plate"));

        // The press and its release both fall between two frames, so no frame finds the pointer
        // down and the 14 rivets stay.
        rig.Hover(Shot);
        rig.Runtime.Input.PressPointer();
        rig.Runtime.Input.ReleasePointer();
        rig.Step(2);
        Assert.Equal(14, rig.Held("Rivet"));
    }

    [Fact]
    public void AButtonHiddenWhileItIsHeldFiresAgainWhenItIsShownUnderTheHeldPointer()
    {
        using var rig = Enter(Arena.Content(Crawler + "_fight")
            .Edit<RDAbility>(Plate, plate => plate.castTimeInSeconds = 0.2f).StartWith("Plate", 9));
        var button = rig.Find(Plate).GetInParents<AbilityView>()!.Owner;

        rig.Press(Plate);
        rig.Run(0.3);
        button.SetActive(false);
        rig.Run(1);
        // Counted after a second of hiding, so that a cast which ended in the meantime is not
        // taken for one fired after the button came back.
        var held = rig.Held("Plate");
        button.SetActive(true);
        rig.Run(1);
        rig.Release();

        Assert.True(rig.Held("Plate") < held, "The held button stayed quiet once it was shown again.");
    }

    // Plate Up casts for half a second, and each use that fires takes a plate.
    [Fact]
    public void AStunLetsGoOfAHeldButtonAndKeepsItOffToItsEndSoThatNoPressFromWithinItFires()
    {
        using var rig = Enter(Arena.Content(Crawler + "_fight").Stun("daze", 2).StartWith("Plate", 9));
        // The stun comes within a frame or so of the press, long before the half second is over,
        // so the cast is broken off and costs no plate.
        rig.Press(Plate);
        Apply(rig, "daze", rig.Player());
        for (var frame = 0; rig.Player().actorState.isStunned; frame++)
        {
            Assert.False(rig.CanClick(Plate), $"The button is on again {frame} frames into the stun.");
            rig.Step();
        }
        // The pointer is still down, and a second would be time enough for a cast. That all 9
        // plates are left shows that the held press is not taken up again.
        rig.Run(1);
        Assert.True(rig.CanClick(Plate));
        Assert.Equal(9, rig.Held("Plate"));

        // This time the press falls within the stun, and the pointer stays down past its end: 3 s
        // against 2.
        rig.Release();
        Apply(rig, "daze", rig.Player());
        rig.Press(Plate);
        rig.Run(3);
        Assert.Equal(9, rig.Held("Plate"));

        // A fresh press after the stun works as usual. In 0.7 s one cast of 0.5 s ends and a
        // second does not, so one plate goes.
        rig.Release();
        rig.Press(Plate);
        rig.Run(0.7);
        rig.Release();
        Assert.Equal(8, rig.Held("Plate"));
    }

    [Fact]
    public void WhatHappensToAFighterIsShownOverIt()
    {
        using var rig = Enter(Arena.Content(Crawler + "_fight").Stun("daze", 2));

        rig.ClickForAFrame(Shot);
        rig.ClickForAFrame(Flask);
        rig.Step();
        // The shot takes 12, which leaves 68 of the crawler's 80. The 8 is not a second blow, or
        // the bar would stand lower; it matches the 8 s that Burning starts with.
        Assert.Equal([Crawler, "8", "12", "Molten Bite"], rig.TextsIn(c_monster));
        Assert.Equal(68 / 80f, rig.HealthBar(c_monster).fillAmount);

        // The event is added by hand, so the word appears without a blow that has to miss.
        rig.Enemy().AddEvent(new(EFightActorEvent.onDodge));
        Apply(rig, "daze", rig.Player());
        rig.Run(0.3);
        Assert.Contains("Dodge!", rig.TextsIn(c_monster));
        Assert.Contains("Stunned!", rig.TextsIn("Player"));
        Assert.False(rig.CanClick(Kit));

        // With the 0.3 s before it this makes 2.2 s, more than the stun's 2.
        rig.Run(1.9);
        Assert.False(rig.Shows("Dodge!") || rig.Shows("Stunned!"));
        Assert.True(rig.CanClick(Kit));
    }

    [Fact]
    public void TheFirstBlowsNumberRisesBesideYouWithinYourCard()
    {
        using var rig = Enter(Arena.Content(Crawler + "_fight"));

        rig.Player().DiffHealth(-24, multiplier: 1, rig.Enemy());
        // Name, card and log are measured once, before the number sets out. The number itself is
        // looked up again at each step because it moves.
        var (you, card, log) = (Rect("Name"), Rect("Player"), rig.FindAll<BattleLogView>()[0].Transform.WorldRect);
        for (var step = 0; step < 4; step++)
        {
            rig.Run(0.1);
            var number = Rect("24").Center;
            Assert.True(card.Contains(number) && number.X > you.XMax && number.Y < log.YMin, $"The number is at {number}.");
        }

        Rect Rect(string target) => rig.Find(target).Transform.WorldRect;
    }

    // A heal, a plain blow, a strong one and the last one, which brings the word for the player's end beside the number; under
    // a log whose last line is written, on a card as wide as the gallery's. Buffs that crowd the row narrow the numbers' lane,
    // and the numbers may then rise over a word, but never take the room of the casting label or its bar.
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void WhileYouCastTheCastingRowKeepsItsSizeAndNoNumberBesideYouCoversAWordWhereBuffsLeaveItsLane(int buffs, bool laneHasRoom)
    {
        // The cast is long enough to keep the casting row on screen through the rounds below, and
        // the buffs last 99 s so that none of them drops out of the row.
        var content = Arena.Content("offer", Crawler + "_fight").Edit<RDAbility>(Plate, plate => plate.castTimeInSeconds = 9);
        for (var buff = 0; buff < buffs; buff++)
            content.Buff($"buff{buff}", 99);
        using var rig = Enter(content);
        rig.PressNext();
        // The 30 lost here make room for the heal of 7 in the first round.
        rig.Player().DiffHealth(-30, multiplier: 1, rig.Enemy());
        rig.Run(1);
        for (var buff = 0; buff < buffs; buff++)
            Apply(rig, $"buff{buff}", rig.Player());
        rig.Press(Plate);
        rig.Run(0.2);
        Assert.Contains("Casting", rig.TextsIn("Player"));

        var (card, log) = (rig.Find("Player"), rig.FindAll<BattleLogView>()[0].Owner);
        // These two checks pin down the conditions the test depends on: the card's width, the
        // number of buff icons and a written last line in the log. Under others a number might
        // stay clear of the words just because nothing is in its way.
        Assert.Equal((1016, buffs), (card.Transform.Width, rig.FindAll<BuffView>().Count));
        Assert.Equal("> Quest Added: Pest Control", rig.FindAll<QuarnText>().Last(text => text.Owner.IsWithin(log)).PlainText);
        foreach (var (change, multiplier) in new[] { (7L, 1f), (-3L, 1f), (-24L, 1.5f), (-100L, 1f) })
        {
            // Checked before each change, so from the second round on it also tells whether the
            // last number left the row as it was. The final change kills the player, so the row is
            // not checked after it.
            AssertCastingRowIsWhole(rig);
            rig.Player().DiffHealth(change, multiplier, rig.Enemy());
            var framesShown = 0;
            for (var frame = 0; frame < 60; frame++)
            {
                rig.Step();
                foreach (var figure in rig.FindAll<GraphicEffectView>().Where(effect => effect.Owner.IsWithin(card)))
                {
                    framesShown++;
                    // The words are gathered anew in each frame, since texts come and go while the
                    // number rises.
                    var covered = Words().Where(word => word.Transform.WorldRect.Overlaps(figure.Transform.WorldRect))
                        .Select(word => word.PlainText);
                    Assert.True(!laneHasRoom || !covered.Any(), $"{change} covers \"{string.Join("\", \"", covered)}\".");
                }
            }
            // Without this check a number that never appeared would pass, having covered nothing.
            // A figure counts once for each frame in which it is seen, out of 60.
            Assert.True(framesShown >= 50, $"{change} was seen in {framesShown} frames.");
        }
        Assert.Equal("Dead", rig.TextsIn("Player").First());
        rig.Release();

        // Texts inside the floating figures are left out, or a number would be found to cover
        // itself.
        IEnumerable<QuarnText> Words() => rig.FindAll<QuarnText>().Where(text => text.PlainText != ""
            && (text.Owner.IsWithin(card) || text.Owner.IsWithin(log)) && text.Owner.GetInParents<GraphicEffectView>() is null);
    }

    // A reversed bar fills as the health runs out, and what it loses floats up as a gain.
    [Fact]
    public void AReversedBarFillsWithEachBlowAndEndsFullInItsOwnWord()
    {
        using var rig = Enter(Arena.Content("Strongbox_fight")
            .Add(new RDHealthType { reference = "lock", isReverse = true, deadText = "Opened" })
            .Edit<RDMonster>("Strongbox", box => box.healthType = "lock"));
        Assert.Equal(0, rig.HealthBar(c_monster).fillAmount);

        rig.ClickForAFrame(Shot);
        rig.Step();
        // The shot takes 12 of the box's 30.
        Assert.Equal(12 / 30f, rig.HealthBar(c_monster).fillAmount, 1e-6f);
        var number = rig.Find("12").GetInParents<GraphicEffectView>()!.Owner;
        Assert.Contains(number.GetAllInChildren<Image>(), sign => sign.Sprite?.Name == "PlusThick");

        // The 100 are far more than the 18 that are left, yet the bar stops at 1.
        rig.Enemy().DiffHealth(-100, multiplier: 1, rig.Player());
        rig.Step();
        Assert.True(rig.HealthBar(c_monster).fillAmount == 1 && rig.Shows("Opened"));
    }

    [Fact]
    public void ACuredBuffLosesItsIconAndGetsANewOneWhenItReturns()
    {
        // The wet buff carries the cure, lasts 1 s and shows no icon, so a BuffView found below
        // can only belong to Burning.
        using var rig = Enter(Arena.Content("Strongbox_fight")
            .Add(new RDStatusEffectImmuneToBuff { reference = "cure", buff = "Burning", cureMessage = "Doused!" })
            .Buff("wet", 1, wet => (wet.statusEffects, wet.shouldShowBuffIcon) = (["cure"], false)));

        Apply(rig, "Burning", rig.Player());
        Apply(rig, "wet", rig.Player());
        rig.Run(0.45);
        Assert.True(rig.Shows("Doused!"));
        // By now wet has run out too, so its immunity no longer keeps Burning off when that is
        // applied again.
        rig.Run(1);
        Assert.Empty(rig.FindAll<BuffView>());

        Apply(rig, "Burning", rig.Player());
        Assert.Equal(8, Assert.Single(rig.FindAll<BuffView>()).GetTimeRemaining());
    }

    // Nothing calls it: a fighter's view was never given anything of its own to show as an ability begins.
    [Fact]
    public void AFightersViewHasNoWayOfItsOwnToShowAnAbilityBegin()
    {
        using var rig = Enter(Arena.Content(Crawler + "_fight"));
        var view = rig.FindAll<AIFightActorView>()[0];
        var plate = rig.Game.abilitiesController.GetAbility(Plate)!;

        Assert.Throws<NotImplementedException>(() => view.OnInitiateAbility(plate)); // Thrown on purpose by the view
    }

    [Fact]
    public void AWordThatFollowsAnotherGoesWhenTheEarlierOneEnds()
    {
        using var rig = Enter(Arena.Content("Strongbox_fight"));
        var words = rig.FindAll<ContextualTextView>()[0];

        words.AnimateMiss();
        rig.Run(0.25);
        words.AnimateInterrupt();
        rig.Run(0.125);
        Assert.True(rig.Shows("Interrupted!"));
        // The first word ends somewhere between 0.375 and 0.625 s after it began and takes the
        // second with it, though that one has been up for only 0.375 s.
        rig.Run(0.25);
        Assert.False(rig.Shows("Interrupted!"));
    }

    // Even at the top of its jump, the longest of the player's words stays in its line of the card, off the log and the bar.
    [Fact]
    public void ThePlayersWordCoversNeitherTheLogNorTheHealthBar()
    {
        using var rig = Enter(Arena.Content("Strongbox_fight"));
        var words = rig.Find("Player").GetInChildren<ContextualTextView>()!;

        words.AnimateInterrupt();
        rig.Step(4);
        AssertInThePlayersLine(rig, "Interrupted!");
    }

    // As a held button's next shot does once the foe is broken: the run screen says so in the same line.
    [Fact]
    public void ABlowAtABrokenFoeSaysIneffectiveOffTheLogAndTheHealthBar()
    {
        using var rig = Enter(Arena.Content("Strongbox_fight"));
        // The box has 30 health, so this breaks it, and the shot that follows has nothing left to
        // hurt.
        rig.Enemy().DiffHealth(-30, multiplier: 1, rig.Player());
        rig.Step();

        rig.ClickForAFrame(Shot);
        rig.RunUntil(() => rig.Shows("Ineffective!"), limitSeconds: 1);
        rig.Step(4);
        AssertInThePlayersLine(rig, "Ineffective!");
    }

    // The Flask cools down for 5 s; the Plate now burns Grit, which has no recipe and so no cap; the Kick needs nothing.
    [Fact]
    public void AButtonCountsItsCooldownUpToWholeSecondsAndShowsWhatAmmunitionItHas()
    {
        using var rig = Arena.Content(Crawler + "_fight").Ability("Kick").StartWith("Kick").Tag("Grit").StartWith("Grit", 1250)
            .Edit<RDAbility>(Plate, plate => plate.ammo = "Grit").Start();
        // Enter is not used here because it would equip the arena's loadout, which lacks the Kick.
        rig.Equip(Shot, Flask, Plate, "Kick");
        rig.EnterZone();
        rig.Run(0.3);
        var flask = rig.Find(Flask).GetInParents<AbilityView>()!;

        rig.ClickForAFrame(Flask);
        // The click has already taken a frame, so the cooldown has run for 0.8 s in all. Of its 5
        // s, 4.2 are left: the label rounds them up to 5, and the bar stands at 4.2 / 5 = 0.84.
        rig.Run(0.8f - EngineRig.FrameSeconds);

        Assert.Equal(["5", Flask, "2/20"], rig.TextsIn(flask));
        Assert.Equal(0.84f, flask.Owner.GetAllInChildren<ProgressBar>().Single().fillAmount, 0.01f);
        Assert.Equal([Plate, "1,250"], rig.TextsIn(rig.Find(Plate).GetInParents<AbilityView>()!));
        Assert.Equal(["Kick"], rig.TextsIn(rig.Find("Kick").GetInParents<AbilityView>()!));
    }

    // The pulse of an ability that is ready again grows from 1 to 1.3 over a tenth of a second, but at its largest it covers its
    // tile and no more, also beside the edge.
    [Fact]
    public void TheReadyPulseGrowsToItsTileAndNoFurther()
    {
        using var rig = Enter(Arena.Content("Strongbox_fight"));
        var tile = rig.Find(Shot).GetInParents<AbilityView>()!;
        rig.ClickForAFrame(Shot);
        var (largest, scales) = (default(Rect), new List<float>());
        // An image scaled above 1 is the pulse. While there is one, its scale and its largest
        // extent are noted, and the wait ends in the first frame without it after it has been
        // seen. A missing pulse before that only means that the ability is not ready yet.
        rig.RunUntil(() =>
        {
            var pulse = tile.Owner.GetAllInChildren<QuarnImage>().FirstOrDefault(image => image.Transform.LocalScale.X > 1);
            if (pulse is null)
                return scales.Count > 0;

            scales.Add(pulse.Transform.LocalScale.X);
            if (pulse.Transform.WorldRect.Width > largest.Width)
                largest = pulse.Transform.WorldRect;
            return false;
        });

        // Equal to its own sorted copy, the list shows that the pulse never shrank. A frame need
        // not fall on the very end of the growth, so the last scale seen may lie a little under
        // 1.3.
        Assert.Equal(scales.Order(), scales);
        Assert.InRange(scales[^1], 1.25f, 1.3f);
        Assert.InRange(scales.Count, 1, (int)MathF.Ceiling(0.1f / EngineRig.FrameSeconds));
        var edge = tile.Transform.WorldRect;
        Assert.InRange(largest.XMin, edge.XMin - 0.5f, edge.XMax);
        Assert.InRange(largest.XMax, edge.XMin, edge.XMax + 0.5f);
        Assert.InRange(largest.YMin, edge.YMin - 0.5f, edge.YMax);
        // Seen last at 1.25 instead of 1.3, the pulse has 1.25 / 1.3 = 0.96 of its full width,
        // which is the least that is accepted here.
        Assert.True(largest.Width >= edge.Width * 0.96f, $"At its largest the pulse is {largest.Width} wide, in a tile {edge.Width} wide.");
    }

    [Fact]
    public void TheArrowAsksBeforeLeavingWhatCanStillBeBroken()
    {
        using var rig = Enter(Arena.Content("Strongbox_fight", "offer"));
        // The arrow of a new scene cannot be pressed for its first 0.75 s.
        rig.Run(1);

        rig.Click("Skip ahead");
        rig.Run(0.3);
        Assert.True(rig.Shows("There are still actions to take"));
        // The run moves on only with this answer, to the offer whose text is looked for below.
        rig.Click("OK");
        rig.Run(0.5);
        Assert.True(rig.Shows("A stoker asks you to clear the crawlers out of his flue."));
    }

    /// <summary>
    /// Starts the game with the given content, enters its zone with the arena's loadout and waits
    /// 0.3 s for the screen to settle. Content has to be complete before the call. The caller owns
    /// the rig and disposes of it.
    /// </summary>
    private static GameRig Enter(TestContent content)
    {
        var rig = content.Start();
        rig.Equip(Loadout);
        rig.EnterZone();
        rig.Run(0.3);
        return rig;
    }

    // Below the top of the player's card, and so below the log, and above the health bar.
    private static void AssertInThePlayersLine(GameRig rig, string text)
    {
        var card = rig.Find("Player");
        var word = rig.Find(text).Transform.WorldRect;
        var bar = card.GetInChildren<ProgressBar>()!.Transform.WorldRect;

        // The first check keeps the word's top edge inside the card, the second its bottom edge
        // above the bar, so together they hold its whole height between the two.
        Assert.InRange(word.YMax, bar.YMax, card.Transform.WorldRect.YMax);
        Assert.True(word.YMin >= bar.YMax, $"The word reaches down to {word.YMin}, over the bar at {bar.YMax}.");
    }

    // The label at its own font size, and the bar no shorter than the least it is given.
    private static void AssertCastingRowIsWhole(GameRig rig)
    {
        var label = rig.Find("Casting").Get<QuarnText>()!;
        // The bar is looked for under the label's parent, so that health bars and cooldowns are
        // not mistaken for it. Single fails unless exactly one is there.
        var bar = rig.FindAll<ProgressBar>().Single(bar => bar.Owner.IsWithin(label.Owner.Parent!));
        Assert.True(label.Owner.ActiveInHierarchy, "The casting label is hidden.");
        // A drawn size below the set one would mean that the label had been shrunk to fit.
        Assert.Equal((label.FontSize, false), (label.DrawnFontSize, label.IsOverflowing));
        Assert.True(bar.Owner.Transform.Width >= Sizes.Target, $"The casting bar is {bar.Owner.Transform.Width} wide.");
    }

    /// <summary>
    /// Puts the named buff on the target at level 0, then steps one frame so that the views can
    /// take it up. That frame already counts towards the buff's time.
    /// </summary>
    private static void Apply(GameRig rig, string buff, FightActorController target)
    {
        target.ApplyBuff(rig.Game.dataCacheController.buffsCache.FindOrCreate(buff)!, level: 0);
        rig.Step();
    }
}
