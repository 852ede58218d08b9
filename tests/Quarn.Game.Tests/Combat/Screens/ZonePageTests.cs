/*
 * Checks the zone page and its ability chooser by clicking through small made-up content instead
 * of a saved game. Each test builds an Arena, changes the stock with Give, clicks through Press
 * and then reads the texts, the list or the game's controllers. Details and Listed give the
 * chooser's texts and the order of its entries, so most expectations are plain strings worked out
 * from the prices, stocks and formulas set up at the start.
 */
using Quarn.Game.Combat.Screens;
using Quarn.Game.Combat.Screens.Loadout;
using static Quarn.Harness.Fixtures.Arena;

namespace Quarn.Game.Tests.Combat.Screens;

public sealed class ZonePageTests
{
    [Theory]
    [InlineData(0, "You have no abilities equipped")]
    [InlineData(3, "You can equip more abilities")]
    public void AThinLoadoutIsQuestionedOnce(int equipped, string question)
    {
        using var rig = Arena.Content("arrival").Start();
        // Loadout[..0] equips nothing and Loadout[..3] the first three, so each case leaves a slot
        // free and meets its own question.
        rig.Equip(Loadout[..equipped]);

        Press(rig, "Enter");
        Assert.True(rig.Shows(question));
        Press(rig, "Cancel");
        Assert.Null(rig.Game.zoneController.currentZoneState);

        // "Yes" alone must be enough to enter: a second question would leave currentZoneState
        // null.
        Press(rig, "Enter", "Yes");
        Assert.NotNull(rig.Game.zoneController.currentZoneState);
    }

    [Fact]
    public void ANewZoneIsListedAndMarkedUntilThePageIsLeft()
    {
        using var rig = Arena.Content("arrival").Add(new RDZone("Canal")).Start();
        rig.Equip(Loadout);
        // Ends on another tab, so the zone page has been opened and left before the mark is read,
        // and a later one can come from Canal alone.
        Press(rig, Shot, "Equip", "TabPower");
        var tab = rig.Find("TabZone").Get<Quarn.Game.UI.Shell.Tabs.TabButton>()!;
        Assert.False(tab.IsRedDotVisible());

        rig.Give("Canal", 1);
        rig.Step(2);
        Assert.True(tab.IsRedDotVisible());
        Press(rig, "TabZone");
        Assert.True(rig.Shows("Canal"));
        Press(rig, "TabPower");
        Assert.False(tab.IsRedDotVisible());
    }

    [Fact]
    public void AZoneLeftUnseenIsStillMarkedAfterARelaunch()
    {
        using var rig = Arena.Content("arrival").Add(new RDZone("Canal")).Start();
        rig.Give("Canal", 1);
        rig.Step(2);

        rig.Relaunch();
        // The button is looked up after the relaunch, not kept from before it.
        Assert.True(rig.Find("TabZone").Get<Quarn.Game.UI.Shell.Tabs.TabButton>()!.IsRedDotVisible());
    }

    [Fact]
    public void AnUpgradeIsOfferedWhileItCanBePaidAndEndsAtTheHighestLevel()
    {
        // Accuracy starts at 85 and gains 5 a level, which gives "85% +5%" at level 1 and 90% at
        // level 2.
        using var rig = Arena.Content().Formula("aim", 85, 5).Edit<RDAbility>(Shot, shot => shot.levellableAccuracy = "aim").Start();
        rig.Equip(Loadout);
        // Leaves 20 of the 40 scrap, short of the price of 25. The 5 given below make it exactly
        // enough, so the upgrade ends with 0 held.
        rig.Give("Scrap", -20);

        Press(rig, Shot);
        Assert.False(rig.CanClick("Upgrade"));
        Assert.Contains("Level 1 Rivet Shot", Details(rig));
        Assert.Contains("Consumes 1 Rivet per use. Ammo: 14/20 Cooldown: 1s -0.2s Cast: Instant Accuracy: 85% +5%", Details(rig));

        rig.Give("Scrap", 5);
        rig.Step();
        Press(rig, "Upgrade");
        Assert.Contains("Level 2 Rivet Shot", Details(rig));
        Assert.Contains("Cooldown: 0.8s Cast: Instant Accuracy: 90% ", Details(rig));
        Assert.True(rig.Shows("MAX") && !rig.CanClick("MAX") && !rig.Shows("+5%"));
        Assert.Equal(0, rig.Held("Scrap"));
    }

    // The chooser asks this in every frame in which it is open. The shot costs 25 scrap and 5 rivets, of 40 and 14 held.
    [Fact]
    public void TheUpgradeButtonFollowsEveryCostWithoutAllocating()
    {
        using var rig = Arena.Content().Formula("rivet_price", 5)
            .Add(new RDCostResource { reference = "shot_rivets", itemRef = "Rivet", formula = "rivet_price" })
            .Edit<RDAbility>(Shot, shot => shot.costResources = ["shot_cost", "shot_rivets"]).Start();
        rig.Equip(Loadout);
        Press(rig, Shot);
        var popup = rig.FindAll<LoadoutPopupView>()[0];

        // The changes add up: 20 scrap is too little, 25 scrap with 14 rivets pays for both, and 4
        // rivets are again one short of 5.
        foreach (var (item, change, canPay) in new[] { ("Scrap", -20, false), ("Scrap", 5, true), ("Rivet", -10, false) })
        {
            rig.Give(item, change);
            // The first update takes in the new stock and may allocate while doing so. The second,
            // with nothing changed, is the one measured.
            popup.UpdateView(force: false);
            var before = GC.GetAllocatedBytesForCurrentThread();
            popup.UpdateView(force: false);
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            Assert.Equal(canPay, rig.CanClick("Upgrade"));
        }
    }

    // Until the settings show them, neither an ability whose ammunition has run out nor one that needs none is listed. The
    // settings button that opened them puts them away again, past their veil, and leaves the list as it was; the veil around
    // that button still closes them as their cross does.
    [Fact]
    public void TheSettingsSortAndFilterTheListOnlyWhenTheirOwnCloseIsPressed()
    {
        using var rig = Arena.Content().Ability("Kick").StartWith("Kick").Start();
        rig.Equip(Shot);
        // Uses up the flasks, so the list leaves out Flask for want of ammunition and Kick because
        // it needs none.
        rig.Give("Flask", -3);

        Press(rig, Shot);
        Assert.Equal([Shot, Kit, Plate], Listed(rig));

        Press(rig, "Tune", "Hidden", "Ammo", "A-Z");
        Assert.Equal([Shot, Kit, Plate], Listed(rig));
        Press(rig, "Close");
        Assert.Equal([Shot, Plate, Kit, "Kick", Flask], Listed(rig));

        Press(rig, "Tune", "Z-A");
        // "Hidden" was pressed earlier and now reads "Shown": the settings reopen with the choices
        // made before.
        Assert.True(rig.Shows("Ammo") && rig.Shows("Shown"));
        Press(rig, "Tune");
        Assert.Empty(rig.FindAll<LoadoutSettingPopupView>());
        Assert.Equal([Shot, Plate, Kit, "Kick", Flask], Listed(rig));

        Press(rig, "Tune");
        // A click beside the popup closes it and applies the order chosen with "Z-A", which was
        // still waiting since the settings button put them away.
        rig.ClickAt(new(0, -450));
        rig.Run(0.6);
        Assert.Equal(["Kick", Shot, Kit, Plate, Flask], Listed(rig));
    }

    // An empty slot opens on the first ability owned, the shot, whose rivets have run out while the settings hide such abilities:
    // it is described and equipped, though the list leaves it out.
    [Fact]
    public void TheSettingsHideTheStartingAbilityWithoutAmmunitionWhichIsStillDescribedAndEquipped()
    {
        using var rig = Arena.Content().Start();
        rig.Equip();
        // Uses up all 14 rivets held at the start.
        rig.Give("Rivet", -14);

        Press(rig, "Empty slot");
        Assert.Contains("Level 1 Rivet Shot", Details(rig));
        Assert.Equal([Flask, Kit, Plate], Listed(rig));

        Press(rig, "Equip");
        Assert.Equal(Shot, rig.Game.loadoutController.GetAbilityAtSlot(0)?.reference);
    }

    // The rows of one ability are handed on to the next, and Kick takes the row of the rivets as its fourth.
    [Fact]
    public void NothingOfTheAbilityReadBeforeStaysInTheDetailsOfTheNext()
    {
        using var rig = Arena.Content().Attack("Kick", 5, kick => kick.channelTimeInSeconds = 2).StartWith("Kick").Start();
        // Set directly, without opening the settings, so that Kick, which has no ammunition, is in
        // the list to be clicked.
        BrelkPreferences.SetBool(LoadoutSettingPopupView.c_showAbilityNoAmmo, true);
        rig.Equip(Shot);

        Press(rig, Shot, "Kick");
        // A change in rivets while Kick is shown would bring their text back if the reused row
        // still followed them.
        rig.Give("Rivet", 1);
        rig.Run(0.5);

        var details = rig.Find(nameof(LoadoutPopupView)).GetAllInChildren<AbilityTraitView>().SelectMany(row => rig.TextsIn(row));
        // Four rows of a label and a value each. A row left from the shot would add to these eight
        // texts or replace some.
        Assert.Equal(["Cooldown:", "0s", "Cast:", "Instant", "Duration:", "2s", "Damage:", "5"], details);
    }

    [Fact]
    public void OnlyAmmunitionThatGivesDustOffersItAndAnAbilityWithoutAmmunitionLeavesTheOfferAsItWas()
    {
        using var rig = Arena.Content().Tag("Grit").Ability("Kick").StartWith("Kick")
            .Edit<RDResearchSystem>("research", research => research.dustOutputItem = "Grit")
            .Edit<RDRecipe>("Rivet", rivet => rivet.dustOutputAmount = 2).Start();
        BrelkPreferences.SetBool(LoadoutSettingPopupView.c_showAbilityNoAmmo, true);
        rig.Equip(Shot);

        // The first click opens the chooser on the equipped shot, and the second picks the flask
        // inside it.
        Press(rig, Shot, Flask);
        Assert.False(rig.Shows("Dust"));
        Press(rig, "Kick");
        Assert.False(rig.Shows("Dust"));

        rig.Click(Shot);
        Press(rig, "Dust");
        Assert.Contains(rig.TextsIn("InfoPopupView"), text => text.Contains("Grit"));
        rig.ClickAt(new(0, -450));
        rig.Run(0.6);
        // Kick keeps the offer of the ability read before it: hidden after the flask, shown after
        // the shot.
        Press(rig, "Kick");
        Assert.True(rig.Shows("Dust"));
        Press(rig, "Dust");
        Assert.Single(rig.FindAll<Quarn.Game.UI.Popups.InfoPopupView>());
    }

    /// <summary>
    /// Clicks the targets in order and runs the game for 0.6 seconds after each, so that what one
    /// click opens is there for the next.
    /// </summary>
    private static void Press(GameRig rig, params string[] targets)
    {
        foreach (var target in targets)
        {
            rig.Click(target);
            rig.Run(0.6);
        }
    }

    /// <summary>
    /// Joins all texts of the chooser with single spaces, so one expected string can run across
    /// several labels.
    /// </summary>
    private static string Details(GameRig rig) => string.Join(' ', rig.TextsIn(nameof(LoadoutPopupView)));

    /// <summary>
    /// Gives the references in the order in which the entries stand in the chooser, which is what
    /// the tests of sorting compare.
    /// </summary>
    private static IEnumerable<string> Listed(GameRig rig) =>
        rig.Find(nameof(LoadoutPopupView)).GetAllInChildren<LoadoutAbilityView>().Select(entry => entry.SlottedItem!.reference);
}
