/*
 * Plays the game from an empty save with nothing but pointer input, to show that a new player can
 * get from the first press to automation. One test follows a fixed script through the small
 * Foundry content, whose unlocks, prices and rewards form a chain that the clicks must follow in
 * order. The other plays the shipped content in a loop, tending cards, quests and research
 * whenever they can be clicked, until the recipe resource_1 runs by itself or the time is up. The
 * Tend helpers go through TryClick, so a step that is not on offer yet is passed over.
 */
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.Production.Screens.Research;
using Quarn.Game.UI.Settings.Rating;
using Quarn.Harness.Playing;
using static Quarn.Game.Data.Records.EUnlockType;

namespace Quarn.Game.Tests.Production.Screens;

/// <summary>A player with a new data folder, who is given nothing and does all by the pointer.</summary>
[LongRunning]
public class NewPlayerTests
{
    private const string c_machine = "PowerButton";

    [Fact]
    public void ClicksAloneLeadFromTheFirstPressToABoostedAndEquippedFoundry()
    {
        using var rig = Foundry().Start();
        Assert.False(rig.CanClick("TabProduction"));

        rig.Hold(c_machine, 6);
        rig.ToggleTray("power");
        rig.Click("UpgradeMaxCap");
        // The first store ends at 100, so holding more than that proves that the upgrade was
        // bought and took effect.
        rig.Hold(c_machine, 10);
        Assert.InRange(rig.Held("power"), 101, 200);

        rig.Click("TabProduction");
        // Made by hand, this one iron does two things: having it unlocks the research tab, and it
        // pays for researching Hammers.
        Craft();
        Assert.Equal(1, rig.Held("iron"));

        rig.Click("TabResearch");
        rig.Click("Select");
        rig.Click("Research", near: "Hammers");
        rig.RunUntil(() => rig.Shows("Complete!"));
        rig.Click("Collect");

        rig.Click("TabProduction");
        // The research took the first iron, so another is needed to pay for the first sustain
        // level. That level lets the recipe run for a minute, long enough to fill its store of 5.
        Craft();
        rig.ToggleTray("iron");
        rig.Click("UpgradeSustain");
        rig.Click("Generate");
        rig.RunUntil(() => rig.Held("iron") == 5);

        rig.Click("TabNPC");
        // One iron sells for 2 coins: one opens the crate that holds Tongs, the other pays for the
        // boost. That is why the coins must stand at 0 in the end.
        rig.Click("Trade", near: "Sell iron");
        rig.Click("Open", near: "Crate");
        rig.Click("OK");

        rig.Click("TabProduction");
        rig.Click("Boost");
        rig.Click("Activate");
        rig.Run(0.3);
        rig.PressBack();

        rig.Click("TabPower");
        rig.Click("Equipment");
        rig.Click("Empty slot");
        rig.Click("Equip");
        rig.Run(0.3);

        rig.Relaunch();
        rig.Click("TabProduction");
        // The bellows' 50% and the 25% of Tongs add up to 75%. Reading it after the relaunch shows
        // that both the running boost and the worn piece were saved.
        Assert.Contains(" +75.0%", rig.TextsIn(rig.Card("iron")));
        Assert.Equal(0, rig.Held(TestContent.Coin));
        Assert.Empty(rig.Log.Faults);

        void Craft()
        {
            rig.Click("Generate");
            rig.Run(1.1);
        }
    }

    [Fact]
    public void InTheShippedGameClicksAloneLeadToARecipeThatRunsByItself()
    {
        using var rig = new GameRig(new() { ShippedContent = true });
        // The limit is 30 minutes on the rig's clock, not of real time. It turns a player who is
        // stuck into a failure that lists the texts on screen, where the loop would otherwise run
        // on.
        var deadline = rig.Time.GetUtcNow() + TimeSpan.FromMinutes(30);

        while (!rig.Recipe("resource_1").fullyAutoSustained)
        {
            Assert.True(rig.Time.GetUtcNow() < deadline, $"Stuck at:\n{string.Join(" | ", rig.Texts)}");
            rig.Click("TabPower");
            rig.Press(c_machine);
            // Coarse frames of 0.1 s make these 5 s only 50 frames, which keeps the long game
            // quick to play.
            rig.Run(5, frameSeconds: 0.1f);
            rig.Release();
            TendCard(rig, "power");

            if (TryClick(rig, "TabProduction"))
                TendCard(rig, "resource_1");
            if (TryClick(rig, "TabQuest"))
                TendQuests(rig);
            if (TryClick(rig, "TabResearch"))
                TendResearch(rig);
        }

        Assert.Empty(rig.Log.Faults);
    }

    // Each step opens the next: the machine's store brings iron, iron brings research, and research brings the rest.
    private static TestContent Foundry() => new TestContent().Storefront()
        .Recipe("power", [], capacity: 100, speed: 20)
        .Edit<RDUpgradable>("power_maxCapacity", upgrade => upgrade.costItemRef = "power")
        .Recipe("iron", [("power", 10)], capacity: 5, sustainSeconds: 0).Formula("iron_sustainTime_amount", 0, 60)
        .Edit<RDRecipe>("iron", recipe => recipe.category = "metal")
        .Formula("iron_sustainTime_cost", 1).Edit<RDUpgradable>("iron_sustainTime", upgrade => upgrade.costItemRef = "iron")
        .RewardGroup("first_recipe", ("iron_recipe", 1))
        .Unlocker("crafting", TabProduction, when: ("power_maxCapacity", 1), rewardGroup: "first_recipe")
        .RewardGroup("first_design", ("hammers", 0))
        .Unlocker("study", TabResearch, when: ("iron", 1), rewardGroup: "first_design")
        .RewardGroup("tools", ("bellows", 1), ("sell_iron", 1), ("crate", 1))
        .Unlocker("hammers", UpgradeSustain, rewardGroup: "tools").Price<RDUnlocker>("hammers", 1, "iron")
        .Edit<RDUnlocker>("hammers", unlocker => (unlocker.buyName, unlocker.category) = ("Hammers", "metal"))
        .Equipment("Tongs", dust: 0, (EEquipmentEffect.RecipeSpeedPercent, "iron", 25)).RewardGroup("in_crate", ("Tongs", 1))
        .Add(
            new RDSpeedBooster
            {
                reference = "bellows",
                speedUpPercent = 50,
                durationInSeconds = 600,
                costItem = TestContent.Coin,
                costAmount = 1,
            },
            Converter("sell_iron", "Sell iron", "iron"),
            Converter("crate", "Crate", TestContent.Coin))
        .Edit<RDItemConverter>("crate", crate =>
            (crate.overrideReadableName, crate.overrideButtonName, crate.rewardGroup) = ("A tool", "Open", "in_crate"));

    /// <summary>
    /// One of the input buys 2 coins unless the caller edits the record, as Foundry does to make
    /// the crate give a reward group.
    /// </summary>
    private static RDItemConverter Converter(string reference, string name, string input) => new()
    {
        reference = reference,
        readableName = name,
        inputItemRef = input,
        inputItemQuantity = 1,
        outputItemRef = TestContent.Coin,
        outputItemQuantity = 2,
    };

    private static void TendCard(GameRig rig, string product)
    {
        var card = rig.Card(product);
        if (!card.trayOpen && TryClick(rig, "ChevronDown", near: card))
            rig.Run(0.2);
        // Going from the last row to the first gives the later rows first claim on what the player
        // holds, since every purchase can leave less for the next.
        foreach (var row in rig.FindAll<RecipeUpgradableItemView>().Where(row => row.Owner.IsWithin(card.Owner)).Reverse())
        {
            // An upgrade can bring up the question about enjoying the game, which has to be
            // answered before the next row is clicked.
            if (TryClick(rig, row))
                DeclineToRate(rig);
        }

        TryClick(rig, "Generate", near: card);
    }

    private static void DeclineToRate(GameRig rig)
    {
        // Goes on only if exactly one question is open, so calling it after every purchase costs
        // nothing.
        if (rig.FindAll<EnjoyingGameView>() is not [var question])
            return;

        // Yes answers the first question and leads to a second one, which No turns down. The waits
        // let each view change before the next click.
        rig.Click("Yes", near: question);
        rig.Run(0.5);
        rig.Click("No");
        rig.Run(0.5);
    }

    // The quests put Automation on offer, so each is collected as soon as it is done.
    private static void TendQuests(GameRig rig)
    {
        // Ends when no Collect button can be clicked any more, so several finished quests are
        // cleared in one visit.
        while (TryClick(rig, "Collect"))
        {
            rig.Run(0.3);
            TryClick(rig, "Close");
            rig.Run(0.3);
        }
    }

    private static void TendResearch(GameRig rig)
    {
        TryClick(rig, "Collect");
        // A slot that names a piece of research is in use. Only the first slot is looked at.
        var slotTaken = rig.Game.researchController.GetAllResearchSlotItemsInOrder()[0].refDataRef is { Length: > 0 };
        // The click on Select comes last in the condition, so the list opens only when there is
        // something to look for and a free slot.
        if (rig.Held("automation_unlocker") > 0 || slotTaken || !TryClick(rig, "Select"))
            return;

        rig.Run(0.3);
        if (rig.FindAll<ResearchableItemView>().FirstOrDefault(row => row.researchable.reference == "automation_unlocker") is { } offer)
            rig.Click("Research", near: offer);
        else
            rig.PressBack();
        // Reached with the list closed by the choice or by the back button, so that the next round
        // can reach the tabs.
        rig.Run(0.3);
    }

    private static bool TryClick(GameRig rig, Target target, Target? near = null)
    {
        // The answer is taken before the click, because the click itself may remove the target or
        // disable it.
        var canClick = rig.CanClick(target, near);
        if (canClick)
            rig.Click(target, near);
        return canClick;
    }
}
