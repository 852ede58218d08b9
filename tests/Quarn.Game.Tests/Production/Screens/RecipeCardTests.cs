/*
 * Plays the production page in a simulated game and checks what its cards show and what a click on
 * them does. Each test prepares content through Smithy or TestContent, starts it as a rig, acts by
 * clicks or by Give, and reads back texts, held amounts and layout. Definitions are edited before
 * the start, since the rig is made from them. After Give a test steps or runs the rig, because the
 * page catches up in later frames. No rig is shared, so the tests don't depend on each other's
 * order.
 */
using Quarn.Engine.Controls;
using Quarn.Game.Production.Screens.ProductionPage;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.UI.Palette;
using Quarn.Game.UI.Shell.Tabs;
using Quarn.Game.UI.Widgets;
using static Quarn.Game.Data.Records.Crafting.EEquipmentEffect;
using static Quarn.Game.Tests.Production.Screens.CraftingRig;

namespace Quarn.Game.Tests.Production.Screens;

public class RecipeCardTests
{
    [Fact]
    public void WhatIsCraftedAndBoughtSurvivesClosingTheWindowAtOnce()
    {
        // The capacity upgrade is priced in iron itself, two for a level, so the two units crafted
        // below pay for exactly one level.
        using var rig = Smithy().Formula("iron_maxCapacity_cost", 2)
            .Edit<RDUpgradable>("iron_maxCapacity", upgrade => upgrade.costItemRef = "iron").StartCrafting();

        rig.Click("Generate");
        // The ten power for a unit are taken when the job starts, not when it ends: 30 at first,
        // 20 now and 10 after the second job.
        Assert.Equal(20, rig.Held("power"));
        Assert.False(rig.CanClick("Generate"));
        rig.Run(2.1);
        Assert.Contains("1/5", rig.Texts);
        rig.Click("Generate");
        rig.Run(2.1);
        Assert.Contains("2/5", rig.Texts);

        rig.ToggleTray("iron");
        rig.Click("UpgradeMaxCap");
        Assert.Contains("0/10", rig.Texts);
        // The row already offers the next level: number 2, five more capacity, and a price of two
        // iron, of which none is left. The level just bought raised the limit from 5 to 10.
        Assert.Equal(["iron_maxCapacity", "2", "+5", "iron x2 (0)"], rig.TextsIn("UpgradeMaxCap"));

        // No Step or Run separates the purchase from the relaunch, so a save that waited for a
        // later frame could lose the level.
        rig.Relaunch();
        rig.Click("TabProduction");
        Assert.Equal(10, rig.Held("power"));
        Assert.Contains("0/10", rig.Texts);
        // Nothing opens the tray again after the relaunch, so its being open has to be remembered
        // too.
        Assert.True(rig.Shows("iron_maxCapacity"));
    }

    [Fact]
    public void SustainBringsTheSliderWhichScalesTheSpeedAndInTheEndRetiresTheButton()
    {
        // Five iron fill the starting capacity of 5, so Generate is refused until the sustain
        // level is bought. The ten coins are there to pay for that level.
        using var rig = Smithy().StartWith(TestContent.Coin, 10).StartWith("iron", 5).StartCrafting(openTray: "iron");
        Assert.False(rig.ShowsRateSlider("iron"));
        Assert.False(rig.CanClick("Generate"));

        rig.Click("UpgradeSustain");
        Assert.True(rig.CanClick("Generate"));
        rig.Click(rig.Card("iron").Owner.GetInChildren<Slider>()!);
        Assert.Equal(0.5, rig.Card("iron").recipe.GetItem().sliderRate, 0.01);
        // A job of two seconds makes 30 a minute at the full rate, so the slider at one half gives
        // 15.
        Assert.Contains("15/m", rig.Texts);

        // Four levels on top of the bought one make five, at which the job runs without end and
        // the button has nothing left to start.
        rig.Give("iron_sustainTime", 4);
        rig.Step();
        Assert.Contains("∞", rig.Texts);
        Assert.False(rig.CanClick("Generate"));
    }

    [Fact]
    public void EquipmentShowsAsBonusesAndTheIngredientsAsWhatAJobReallyTakes()
    {
        using var rig = Smithy()
            .Equipment("tongs", dust: 0, (RecipeVolumeAmount, "iron", 2), (RecipeMaxCapPercent, "iron", 80))
            .StartCrafting();
        rig.Give("tongs");
        rig.Game.equipmentController.SetSlotItem(0, rig.Game.equipmentController.GetAllOwnedEquipment().Single());
        rig.Step(2);
        // Volume goes from 1 to 1 + 2 = 3, so a job takes 3 x 10 = 30 power. Capacity gains 80% of
        // 5, which is 4, and becomes 9.
        Assert.Superset(new HashSet<string> { "0/9", " +4", " +2", " x30 (30)" }, rig.TextsIn(rig.Card("iron")).ToHashSet());

        rig.Click("Generate");
        rig.Run(2.1);
        Assert.Equal((0, 3), (rig.Held("power"), rig.Held("iron")));
    }

    [Fact]
    public void ThePowerCardShowsTheWayToACapacityOnlyWhileThatCostsTheRareItem()
    {
        // The cost formula starts at 0 and adds 8 a level: the first level takes no loot_3, the
        // second takes 8. With 2 held, the bar then stands at 2 / 8 = 0.25.
        using var rig = new TestContent().Tag("loot_3").StartWith("loot_3", 2).Formula("power_maxCapacity_cost", 0, 8)
            .Edit<RDUpgradable>("power_maxCapacity", upgrade => upgrade.costItemRef = "loot_3").Start();
        Assert.DoesNotContain("loot_3", rig.Texts);

        rig.Give("power_maxCapacity");
        rig.Step(2);

        Assert.Equal(0.25f, rig.Find("loot_3").Parent!.GetInChildren<ProgressBar>()!.fillAmount);
    }

    [Fact]
    public void LockedCardsAndRowsAppearWithTheirUnlockersAndWearADotUntilSeen()
    {
        // Both unlockers ask for the same single key. The second reaches iron's speed upgrade
        // through the category metal, not by naming the product.
        using var rig = Smithy().Craft("steel", ("iron", 1)).Tag("key")
            .Unlocker("steel_unlocker", EUnlockType.Recipe, ("key", 1))
            .Edit<RDUnlocker>("steel_unlocker", each => each.recipeRef = "steel")
            .Unlocker("speed_unlocker", EUnlockType.UpgradeSpeed, ("key", 1))
            .Edit<RDUnlocker>("speed_unlocker", each => each.category = "metal")
            .StartCrafting(openTray: "iron");
        Assert.False(rig.Shows("steel") || rig.Shows("iron_cyclesPerSecond"));

        rig.Give("key");
        rig.Step(3);
        Assert.True(rig.Shows("steel") && rig.Shows("iron_cyclesPerSecond"));
        Assert.Contains("speed_unlocker", Unseen());

        // Leaving the page is what marks its new rows as seen. Showing them did not, as the
        // assertion before this click proves.
        rig.Click("TabPower");
        Assert.DoesNotContain("speed_unlocker", Unseen());

        HashSet<string> Unseen() => rig.Game.uiAlertController.GetMessageForItemType("UnlockItem")!.untouchedElementsByReference;
    }

    [Fact]
    public void AnOpenCardThatGainsARowWhileItsPageIsHiddenIsLaidOutToItWhenShownAgain()
    {
        using var rig = Smithy().Tag("key")
            .Unlocker("speed_unlocker", EUnlockType.UpgradeSpeed, ("key", 1))
            .Edit<RDUnlocker>("speed_unlocker", each => each.category = "metal")
            .StartCrafting(openTray: "iron");
        // Lets the tray finish opening, so that the height kept as a baseline is that of a settled
        // card.
        rig.Run(0.2);
        var card = rig.Card("iron");
        var before = card.Transform.Height;

        rig.Click("TabPower");
        rig.Give("key");
        rig.Step(3);
        rig.Click("TabProduction");
        rig.Step(2);

        Assert.True(rig.Shows("iron_cyclesPerSecond"));
        Assert.True(card.Transform.Height > before);
        // Growing is not enough: the height has to match what the content measures, or the new row
        // would be cut off or leave a gap.
        Assert.Equal(card.Owner.MeasureHeight(), card.Transform.Height, 0.5);
    }

    [Fact]
    public void AnInventoryCardMadeAgainForANewMaterialWearsItsDotOnlyFromTheNextRecipeMessage()
    {
        // Without a sub tab of its own, a recipe's card is in the inventory sub tab, which a new material rebuilds.
        using var rig = new TestContent().Recipe("iron", ("power", 1)).Recipe("tin", ("power", 1)).StartCrafting();
        var tab = rig.Find("TabProduction").Get<TabButton>()!;
        rig.Give("iron_recipe");
        rig.Step(3);
        Assert.True(HasDot(rig.Card("iron")) && tab.IsRedDotVisible());

        rig.Give("tin");
        rig.Step(3);
        // Getting tin rebuilds the iron card, and the new one has no dot until a recipe message
        // arrives, while the tab keeps its own.
        Assert.True(!HasDot(rig.Card("iron")) && tab.IsRedDotVisible());

        rig.Give("tin_recipe");
        rig.Step(3);
        Assert.True(HasDot(rig.Card("iron")) && HasDot(rig.Card("tin")));

        // A dot is recognised by its palette colour, whichever image below the card carries it.
        static bool HasDot(RecipeView card) => card.Owner.GetAllInChildren<QuarnImage>()
            .Any(image => image.ColorPalette == QuarnColorPalettes.NotificationIcon1);
    }

    [Fact]
    public void OneTrayIsOpenAtATimeAndScrollsIntoSightAlsoOnASubTabThatWasNotTheFirst()
    {
        var content = Smithy();
        foreach (var name in new[] { "tin", "lead", "zinc", "gold" })
            content.Craft(name, ("iron", 1)).Edit<RDRecipe>(name, recipe => recipe.subTab = "rare");
        using var rig = content.Add(new RDSubTab { reference = "rare", readableName = "Rare", shortName = "Rare" }).StartCrafting();
        rig.Click("Rare");
        var cards = rig.FindAll<RecipeView>().Where(card => card.recipe.subTab?.reference == "rare").ToList();
        var (first, last) = (cards[0], cards[^1]);
        var closedHeight = first.Transform.Height;

        first.ToggleTrayOpen();
        // The runs give the trays and the scrolling time to come to rest before anything is
        // measured.
        rig.Run(0.2);
        last.ToggleTrayOpen();
        rig.Run(0.2);

        Assert.Equal([last], cards.Where(card => card.trayOpen));
        Assert.Equal(closedHeight, first.Transform.Height);
        // Y grows upwards, so the two minimums are bottom edges: the opened card ends level with
        // the bottom of the view, within one unit.
        Assert.Equal(last.Owner.GetInParents<ScrollView>()!.Transform.WorldRect.Min.Y, last.Transform.WorldRect.Min.Y, 1.0);
    }

    [Fact]
    public void AHeldProductMovesFromTheInventoryToACardWithItsRecipeAndPowerHasNeither()
    {
        using var rig = Smithy().Recipe("slag", ("power", 1)).Edit<RDRecipe>("slag", recipe => recipe.subTab = "materials")
            .StartCrafting();
        rig.Give("slag", 1234);
        rig.Step(2);
        rig.Click("Inventory");
        // Single also checks that power, though held, gets no inventory card.
        Assert.Equal(["slag", "1,234"], rig.TextsIn(rig.FindAll<SubstanceView>().Single()));

        // A negative gift takes the stock back to zero, at which the inventory card has to go.
        rig.Give("slag", -1234);
        rig.Step();
        Assert.False(rig.Shows("slag"));

        rig.Give("slag_recipe");
        rig.Step(2);
        rig.Click("Materials");
        var cards = rig.FindAll<RecipeView>().Where(card => card is not PowerRecipeView);
        Assert.Equal(["iron", "slag"], cards.Select(card => card.recipe.readableName).Order());
    }

    [Fact]
    public void TheStockBarFlashesWhiteAtEveryGainHoweverCloseTheyCome()
    {
        // One unit comes every 0.3 seconds. Sustain at level 5 makes clicks unnecessary, and there
        // is power and capacity enough for the three gains.
        using var rig = Smithy().Formula("iron_cyclesPerSecond_amount", 1 / 0.3).Formula("iron_maxCapacity_amount", 100)
            .StartWith("power", 1000).StartWith("iron_sustainTime", 5).StartCrafting();
        var bar = rig.Card("iron").Owner.GetInChildren<ProgressBar>()!;

        var held = rig.Held("iron");

        foreach (var gains in new[] { 1, 2, 3 })
        {
            // Waits for the exact next amount and looks one frame later. A flash that had to fade
            // out before it could start again would miss the second or third gain.
            rig.RunUntil(() => rig.Held("iron") == held + gains);
            rig.Step();
            Assert.Equal(Color.White, bar.Fill.Color);
        }
    }

    [Fact]
    public void TheTrendListsWhatDrawsOnAProductALineEachHoweverLongItsName()
    {
        // At 45 characters the name is longer than the 40 columns that a name and its percentage
        // share for nail (4 + 36), so its figure follows without a space.
        var longName = new string('x', 45);
        using var rig = Smithy().Craft("nail", ("iron", 1)).Craft(longName, ("iron", 1))
            .Formula("iron_cyclesPerSecond_amount", 10).Formula("nail_cyclesPerSecond_amount", 2.5)
            .Formula($"{longName}_cyclesPerSecond_amount", 0.05)
            .StartWith("iron_sustainTime", 5).StartWith("nail_sustainTime", 5).StartWith($"{longName}_sustainTime", 5)
            .StartCrafting(openTray: "iron");

        rig.Click(nameof(RecipeDifferentialView));
        rig.Run(0.5);
        Assert.Empty(rig.LayoutFaults());

        var lines = rig.Texts.Single(text => text.StartsWith("Resources Drawing from iron\n")).Split('\n');
        // Shares are of the iron made: 2.5 of 10 a second is 25%, while 0.05 of 10 is 0.5% and
        // shows as <1%.
        Assert.Contains("nail" + "25%".PadLeft(36), lines);
        Assert.Contains(longName + "<1%", lines);
        // The text ends with a line break, which Split turns into an empty last entry.
        Assert.Equal("", lines[^1]);

        var trend = rig.FindAll<RecipeDifferentialView>()[0];
        // Red is full from -1 down. At -0.5 the colour is halfway between white and red, so green
        // and blue are 0.5.
        Assert.Equal(
            [Color.Red, Color.Red, new(1, 0.5f, 0.5f), Color.White, Color.Green],
            new[] { -3, -1, -0.5, 0, 2 }.Select(growth => trend.DifferentialIconColour(growth)));
    }
}
