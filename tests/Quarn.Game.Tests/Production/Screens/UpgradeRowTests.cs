/*
 * Checks the upgrade rows in a product's tray: what a tap, a hold and a drag buy, when a new row
 * may appear, and what a row shows as its costs and levels change. A hold can end by a release on
 * the row, by a release elsewhere, by the row being hidden or by the window losing focus, and the
 * tests play these endings separately. Unless a test sets another price, a level of iron capacity
 * costs ten coins, so the coins given at the start decide how many purchases are possible.
 */
using Quarn.Game.Production.Screens.Recipes;
using static Quarn.Game.Tests.Production.Screens.CraftingRig;

namespace Quarn.Game.Tests.Production.Screens;

public class UpgradeRowTests
{
    /// <summary>
    /// Rows are named after their kind of upgrade, so the same name can occur on several cards.
    /// Where that matters, a lookup is narrowed with near.
    /// </summary>
    private const string c_row = "UpgradeMaxCap";
    private const string c_upgrade = "iron_maxCapacity";

    // A bulk purchase that spends all leaves the button disabled, so no click follows the release to be swallowed: the next is.
    [Theory]
    [InlineData(0.1, 1, 2)]
    [InlineData(0.6, 0, 1)]
    [InlineData(3, 7, 7)]
    public void AHoldBuysOneLevelNoneOrAllAndOnlyAClickAfterItIsSwallowed(double seconds, long levels, long afterNextClick)
    {
        // 75 coins buy seven levels at 10 and leave 5. A hold of 0.6 seconds is too long for a tap
        // and too short for the bulk purchase, so it buys none.
        using var rig = Smithy().StartWith(TestContent.Coin, 75).StartCrafting(openTray: "iron");

        rig.Hold(c_row, seconds);
        Assert.Equal(levels, rig.Held(c_upgrade));

        // After the bulk purchase, 5 + 20 = 25 coins cover both clicks, so a click that buys
        // nothing was swallowed and not refused for its price.
        rig.Give(TestContent.Coin, 20);
        rig.Step();
        rig.Click(c_row);
        Assert.Equal(afterNextClick, rig.Held(c_upgrade));
        rig.Click(c_row);
        Assert.Equal(afterNextClick + 1, rig.Held(c_upgrade));
    }

    [Fact]
    public void AfterAHoldThatShowedTheBarAndEndedOffTheButtonTheNextTapBuysNothing()
    {
        using var rig = Smithy().StartWith(TestContent.Coin, 75).StartCrafting(openTray: "iron");

        // The release falls 400 units below the press, off the row, so no click comes with it and
        // the next tap is the one swallowed.
        rig.Drag(c_row, new(0, -400));
        rig.Click(c_row);
        Assert.Equal(0, rig.Held(c_upgrade));

        rig.Click(c_row);
        Assert.Equal(1, rig.Held(c_upgrade));
    }

    /// <summary>Capacity comes with the first level of speed, in the row above it.</summary>
    [Theory]
    [InlineData("power")]
    [InlineData("iron")]
    public void ARowThatComesAboveTheClickedOneWaitsUntilThePointerLeavesAndNothingMovesMeanwhile(string product)
    {
        // A category of its own ties the unlocker to this product, and one level of speed meets
        // its condition.
        var content = Smithy().StartWith(TestContent.Coin, 100).Edit<RDRecipe>(product, recipe => recipe.category = product)
            .Unlocker("capacity_unlocker", EUnlockType.UpgradeMaxCap, ($"{product}_cyclesPerSecond", 1))
            .Edit<RDUnlocker>("capacity_unlocker", unlocker => unlocker.category = product);
        using var rig = product == "power" ? content.Start() : content.StartCrafting();
        rig.ToggleTray(product);
        // The clicks go to this fixed point on the screen and not to the row, so a row that slid
        // under the pointer would be bought instead.
        var speed = rig.Find(nameof(EUnlockType.UpgradeSpeed), near: rig.Card(product)).Transform.WorldRect.Center;

        var top = rig.Card(product).Transform.WorldRect.YMax;

        rig.ClickAndRest(speed);
        rig.Step(2);
        // The unlocker is met by now. The row is held back because the pointer still rests where
        // it clicked.
        Assert.False(rig.Shows($"{product}_maxCapacity"));
        rig.ClickAndRest(speed);
        rig.Step(2);
        rig.ClickAndRest(speed);
        Assert.Equal((3, 0), (rig.Held($"{product}_cyclesPerSecond"), rig.Held($"{product}_maxCapacity")));
        Assert.Equal(top, rig.Card(product).Transform.WorldRect.YMax, 0.01);

        // Once the pointer has gone, the new row comes above, and the card grows downwards.
        rig.Hover("TabPower");
        rig.Step(2);
        Assert.True(rig.CanClick(nameof(EUnlockType.UpgradeMaxCap), near: rig.Card(product)));
        // Y grows upwards, so a smaller centre means that the speed row has moved down to make
        // room.
        Assert.True(rig.Find(nameof(EUnlockType.UpgradeSpeed), near: rig.Card(product)).Transform.WorldRect.Center.Y < speed.Y);
        Assert.Equal(top, rig.Card(product).Transform.WorldRect.YMax, 0.01);
    }

    [Fact]
    public void AHoldEndsWhenItsRowGoesOutOfSight()
    {
        using var rig = Smithy().StartWith(TestContent.Coin, 75).StartCrafting(openTray: "iron");
        var row = rig.Find(c_row);
        rig.Press(c_row);
        rig.Step();
        // The release comes while the row is inactive, so the row can't count on hearing of it.
        // Hiding has to end the hold, or it could go on during the two seconds that follow.
        row.SetActive(false);
        rig.Release();
        row.SetActive(true);
        rig.Run(2);
        Assert.Equal(0, rig.Held(c_upgrade));
    }

    [Fact]
    public void AHoldEndsWhenTheWindowLosesFocus()
    {
        using var rig = Smithy().StartWith(TestContent.Coin, 75).StartCrafting(openTray: "iron");
        rig.Press(c_row);
        // No release follows here at all: losing the focus has to end the hold by itself.
        rig.SetFocus(false);
        rig.Run(2);
        Assert.Equal(0, rig.Held(c_upgrade));
    }

    [Fact]
    public void ARowFollowsItsCostsAndGatesAndIsBoughtUpToItsLastLevel()
    {
        // The price is 10 for the first level and 20 for the second, after which maxLevel ends the
        // purchases. The gate asks for one level of volume, and the buyType Research keeps the
        // speed row out of the tray.
        using var rig = Smithy().Formula("iron_maxCapacity_cost", 10, 10).StartWith(TestContent.Coin, 5)
            .Add(new RDCostResource { reference = "gate", itemRef = "iron_volume", formula = "one" })
            .Edit<RDUpgradable>(c_upgrade, upgrade => (upgrade.levelGates, upgrade.maxLevel) = (["gate"], 2))
            .Edit<RDUpgradable>("iron_cyclesPerSecond", upgrade => upgrade.buyType = EBuyType.Research)
            .StartCrafting(openTray: "iron");
        Assert.False(rig.Shows("iron_cyclesPerSecond"));
        Assert.Equal(
            [c_upgrade, "1", "+5", "loot_2 x10 (5)", "iron_volume Level 2"], rig.TextsIn(c_row).Select(text => text.Trim()));
        // The progress is the mean of both requirements: 5 of 10 coins is 0.5, the gate is at 0 of
        // 1, and half of 0.5 is 0.25.
        Assert.Equal(0.25f, rig.Find(c_row).GetInChildren<QuantityTrackingProgressView>()!.CalculateClampedProgress());

        Give(TestContent.Coin, 95);
        Assert.False(rig.CanClick(c_row));
        Give("iron_volume", 1);
        Assert.True(rig.CanClick(c_row));
        // The volume level also doubles the job: two units take 2 x 10 = 20 of the 30 power held.
        Assert.Contains(" x20 (30)", rig.Texts);

        Buy();
        Assert.Equal([c_upgrade, "2", "+5", "loot_2 x20 (90)", "iron_volume Level 2"], rig.TextsIn(c_row).Select(text => text.Trim()));
        Buy();
        Assert.Equal([c_upgrade, "MAX"], rig.TextsIn(c_row));
        Assert.False(rig.CanClick(c_row));

        void Give(string item, long quantity)
        {
            rig.Give(item, quantity);
            rig.Step(2);
        }

        void Buy()
        {
            rig.Click(c_row);
            rig.Step(2);
        }
    }

    [Fact]
    public void ReachingABonusStepIsReportedOnce()
    {
        // The bonus step is at ten levels and 8 are owned, so three purchases reach 9, 10 and 11.
        // That gives the fractions 0.9, 0 and 0.1, with the crossing reported at 10.
        using var rig = Smithy().StartWith(TestContent.Coin, 30).StartWith(c_upgrade, 8)
            .Edit<RDFormula>("iron_maxCapacity_amount", formula =>
                (formula.formulaType, formula.bonus1) = (EFormulaType.LinearWithLinearBonusIncrement, 10))
            .StartCrafting(openTray: "iron");
        List<(float, bool)> reports = [];
        rig.Find(c_row).Get<RecipeUpgradableItemView>()!.OnUpgrade +=
            (fraction, crossed) => reports.Add((MathF.Round(fraction, 2), crossed));

        for (var i = 0; i < 3; i++)
            rig.Click(c_row);

        Assert.Equal([(0.9f, false), (0, true), (0.1f, false)], reports);
    }

    [Fact]
    public void AFasterMachineKeepsItsOutputAndItsSustainAsksForARating()
    {
        using var rig = new TestContent().StartWith(TestContent.Coin, 100)
            .Upgradable("power_sustain", 600, buyType: EBuyType.InstantRecipe).StartWith("power_sustain", 3)
            .Edit<RDResearchSystem>("research", system => system.powerSustainTime = "power_sustain")
            .Add(new RDFeature { reference = "rating_prompt" }).Start();
        rig.Game.powerController.SetPowerButtonPressed();
        rig.Run(0.5);
        rig.ToggleTray("power");
        var (card, row) = (rig.Card("power"), rig.Find("UpgradeSpeed").Get<RecipeUpgradableItemView>()!);
        card.recipe.GetItem().sliderRate = 0.8f;

        row.OnButtonClicked();
        // Speed doubles from 1 to 2 while the slider halves from 0.8 to 0.4, so the output stays
        // at 0.8 cycles a second.
        Assert.Equal((2, 0.4f), (card.recipe.cyclesPerSecond, card.recipe.GetItem().sliderRate));

        // Takes the sustain of power from level 3 to 4, which brings up the rating view when the
        // rating_prompt feature is present.
        rig.Click("UpgradePowerSustainTime");
        rig.Step();
        Assert.Single(rig.FindAll<Game.UI.Settings.Rating.EnjoyingGameView>());
    }
}
