/*
 * Runs ContentCheck over the shipped depot files, and starts games on them. The shipped files must
 * give no fault. The other content checks edit a copy of their text in memory, by adding records
 * or replacing a passage, and expect exactly the faults that the edit causes, which also shows
 * that ContentCheck notices them. The last two tests load the content into a GameRig and look at
 * the running game: its log, its recipes and its calendar of events.
 */
using Quarn.Game.Data.Loading;

namespace Quarn.Game.Tests.Content;

public sealed class ShippedContentTests
{
    // A file, what is put at the front of its list, and the one fault that this must cause.
    public static TheoryData<string, string, string> Mistakes => new()
    {
        { "Recipies", "", "Recipies.json: no depot has this name" },
        { "Tags", "{", "Tags.json: is not a list of records" },
        { "Tags", """{ "reference": "x", "readablename": "" }""", "Tags.json, x, readablename: is given twice, or is no field" },
        { "Tags", """{ "reference": "x", "dustOutputAmount": "5" }""", "Tags.json, x, dustOutputAmount: \"5\" is no Int32" },
        { "Tags", """{ "reference": "x", "dustOutputAmount": 3e9 }""", "Tags.json, x, dustOutputAmount: 3e9 is no Int32" },
        { "Formulas", """{ "reference": "x", "formulaType": 1 }""", "Formulas.json, x, formulaType: 1 is no EFormulaType by name" },
        {
            "UserSegments", """{ "reference": "x", "qualifiers": [{ "longvalue": 1 }] }""",
            "UserSegments.json, x, qualifiers, longvalue"
        },
        { "Conditions", """{ "reference": "x" }""", "Conditions.json, x, itemRef: The field itemRef is required" },
        { "Conditions", """{ "reference": "x", "itemRef": "nothing" }""", "Conditions.json, x, itemRef: \"nothing\" is no item" },
        {
            "Abilities", """{ "reference": "x", "enemyEffects": ["power"] }""",
            "Abilities.json, x, enemyEffects: \"power\" is no record"
        },
        { "Tags", """{ "reference": "x" }, { "reference": "x" }""", "Tags.json, x, reference: is already used in Tags.json" },
        { "Tags", """{ "reference": "power_recipe" }""", "Tags.json, power_recipe, reference: the item \"power_recipe\" is already" },
        { "Tags", """{ "reference": "research_slot_3" }""", "Tags.json, research_slot_3, reference: is reserved" },
        { "Badges", """{ "reference": "x", "imageSource": "Anchor" }""", "Badges.json, x, reference: must begin with \"badge:\"" },
        { "Badges", """{ "reference": "badge:x", "imageSource": "Key" }""", "Badges.json, badge:x, imageSource: has no packaged picture" },
        { "Formulas", """{ "reference": "x", "nestedFormula2": "x" }""", "Formulas.json, x, nestedFormula1: leads back" },
        { "TextScenes", """{ "reference": "x" }""", "TextScenes.json, x, weight: must be at least 1" },
        {
            "Upgradables", """{ "reference": "x", "buyType": "InstantRecipe", "amountFormula": "power_capacity", "costItemRef": "power", "costResources": ["core_in_power", "core_in_embers"] }""",
            "Upgradables.json, x, costResources: asks for Embers before any earlier level leads to the map of a zone that keeps it"
        },
        {
            "Upgradables", """{ "reference": "x", "buyType": "InstantRecipe", "amountFormula": "power_capacity", "costItemRef": "power", "costResources": ["core_in_power", "core_in_wire"] }""",
            "Upgradables.json, x, costResources: asks for Wire before any earlier level asks for what puts it on offer"
        },
        {
            "Upgradables", """{ "reference": "x", "buyType": "InstantRecipe", "amountFormula": "power_capacity", "costItemRef": "power", "costResources": ["core_in_power", "core_in_iron"] }""",
            "Upgradables.json, x, costResources: asks for Iron at a level before the unlocker that shows its recipe can have opened"
        },
        {
            "Upgradables", """{ "reference": "x", "buyType": "InstantRecipe", "amountFormula": "power_capacity", "costItemRef": "power", "costResources": ["core_in_power", "core_in_glass"] }""",
            "Upgradables.json, x, costResources: asks for Glass at a level before the unlocker that shows its recipe can have opened"
        },
        {
            "RewardGroups", """{ "reference": "x", "rewards": ["offer_automation_unlocker"], "randomRewards": [] }""",
            "Quests.json, quest_hands_off, tasks: asks to research what a reward group puts on offer without giving this quest too"
        },
        // With the one research slot of the opening, the first map waits until what it is paid in can run by itself, and nothing
        // on the way to it that is paid in anything but Power can fill the slot before it.
        {
            "Unlockers", """{ "reference": "x", "conditions": ["has_glass_recipe"], "rewardGroup": "yard_map_unlocker_rewards" }""",
            "Zones.json, slag_yards, costItemRef: is Glass, so only an unlocker that waits for its recipe and for Automation"
        },
        {
            "RewardGroups", """{ "reference": "x", "rewards": ["offer_slag_yards"], "randomRewards": [] }""",
            "Zones.json, slag_yards, costItemRef: is Glass, so only an unlocker that waits for its recipe and for Automation"
        },
        {
            "Unlockers", """{ "reference": "x", "conditions": ["has_glass_recipe"], "rewardGroup": "after_coke" }""",
            "RewardGroups.json, after_coke, rewards: puts Steel on offer on the way to The Slag Yards, paid in"
        },
        {
            "InventoryDefaults", """{ "reference": "x", "item_reference": "brace", "item_type": "AbilityItem", "quantity": 1 }""",
            "InventoryDefaults.json, x, item_reference: is an ability that the chooser hides"
        },
    };

    [Fact]
    public void TheShippedDepotsHaveNoFault()
    {
        // The rig is set up before the files are read, because ShippedFiles takes them from
        // Resources, and ShippedContent is what asks for them to be there. The other content
        // checks in this class keep the same order.
        using var rig = new EngineRig(new() { ShippedContent = true });

        var faults = ContentCheck.FaultsIn(ShippedFiles());

        // The faults are joined into the message, one to a line, so that a failing run shows what
        // is wrong and not just how many faults there are.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void AMistakeIsNamedByFileRecordAndField(string kind, string records, string fault)
    {
        using var rig = new EngineRig(new() { ShippedContent = true });
        var files = ShippedFiles();
        // A kind that is not shipped starts from an empty list. "Recipies" becomes "[,]", which is
        // no valid JSON, but CheckFile returns at the missing depot before it parses the text.
        var list = files.GetValueOrDefault(kind, "[]");
        // The new records go straight after the first bracket, and the comma parts them from the
        // shipped ones. For "Tags" with "{" the text begins "[{,", which breaks the parsing of the
        // whole file.
        files[kind] = list.Insert(list.IndexOf('[') + 1, records + ",");

        // Single makes the test fail on any further fault, so a new record must be sound apart
        // from its one mistake. The fault may name another record than the added one: an added
        // reward group can bring out a fault in a quest or a zone. Only the start of the text is
        // compared, so the rest of the wording is free to change.
        Assert.StartsWith(fault, Assert.Single(ContentCheck.FaultsIn(files)));
    }

    [Fact]
    public void TheCoreAsksForGlassOnlyALevelAfterTheOneThatPutsItOnOffer()
    {
        using var rig = new EngineRig(new() { ShippedContent = true });
        var files = ShippedFiles();
        const string glass = "\"core_cost_in_glass\", \"formulaType\": \"CustomNumbers\", \"customNumbers\": ";
        // Makes sure that the passage is there, because Replace leaves the text as it is when it
        // finds nothing, and the test would then fail without telling that the content has moved
        // on. Whoever changes this formula has to change both lists here.
        Assert.Contains(glass + "[0, 0, 0, 0, 8, 0]", files["Formulas"]);
        // Without one of the leading zeros the 8 moves from index 3 back from index 4, so Glass is
        // asked for one level earlier, at the level that puts it on offer.
        files["Formulas"] = files["Formulas"].Replace(glass + "[0, 0, 0, 0, 8, 0]", glass + "[0, 0, 0, 8, 0]");

        Assert.StartsWith(
            "Upgradables.json, power_maxCapacity, costResources: asks for Glass at the level that puts it on offer",
            Assert.Single(ContentCheck.FaultsIn(files)));
    }

    // A change to the shipped depots, and the faults that it must cause. Wire is put on offer with the map, so a price in Wire
    // that can be shown before the map, or a Wire that waits for more than the map, is named.
    public static TheoryData<string, string, string, string[]> Changes => new()
    {
        {
            "Unlockers", "\"category\": \"power\",\n    \"conditions\": [\"has_glass_recipe\", \"has_slag_yards\"]",
            "\"category\": \"power\",\n    \"conditions\": [\"has_glass_recipe\"]",
            ["Upgradables.json, power_volume, costResources: asks for Wire before the unlocker that puts it on offer can have opened"]
        },
        {
            "Formulas", "\"core_cost_in_wire\", \"formulaType\": \"CustomNumbers\", \"customNumbers\": [0, 0, 0, 0, 0, 0, 10, 0]",
            "\"core_cost_in_wire\", \"formulaType\": \"CustomNumbers\", \"customNumbers\": [0, 0, 0, 0, 0, 10, 0]",
            ["Upgradables.json, power_maxCapacity, costResources: asks for Wire before the unlocker that puts it on offer can have opened"]
        },
        {
            "Unlockers", "\"conditions\": [\"has_glass_recipe\", \"has_slag_yards\"],\n    \"rewardGroup\": \"wire_drawings_unlocker_rewards\"",
            "\"conditions\": [\"has_glass_recipe\", \"has_slag_yards\", \"has_dog_collar\"],\n    \"rewardGroup\": \"wire_drawings_unlocker_rewards\"",
            [
                "Upgradables.json, power_maxCapacity, costResources: asks for Wire before the unlocker that puts it on offer can have opened",
                "Upgradables.json, power_volume, costResources: asks for Wire before the unlocker that puts it on offer can have opened",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeToTheShippedDepotsIsNamed(string kind, string shipped, string changed, string[] expected)
    {
        using var rig = new EngineRig(new() { ShippedContent = true });
        var files = ShippedFiles();
        // The passage must match to the letter, line breaks and indentation included. A
        // reformatted depot file fails here rather than further down with a puzzling count of
        // faults.
        Assert.Contains(shipped, files[kind]);
        // Replace changes each occurrence, so the passage has to be long enough to pick out the
        // one record that is meant.
        files[kind] = files[kind].Replace(shipped, changed);

        var faults = ContentCheck.FaultsIn(files);
        // The counts are compared first, because Zip stops at the end of the shorter list and
        // would hide a missing or an extra fault.
        Assert.Equal(expected.Length, faults.Count);
        // The pairs are matched by position, so the expected faults have to stand in the order in
        // which ContentCheck reports them.
        Assert.All(expected.Zip(faults), pair => Assert.StartsWith(pair.First, pair.Second));
    }

    [Fact]
    public void AGameStartsCleanlyOnTheShippedDepotsAndEveryRecipeWithIngredientsCanRun()
    {
        using var rig = new GameRig(new() { ShippedContent = true });
        var caches = rig.Game.dataCacheController;

        Assert.Empty(rig.Log.Faults);
        // A new game must hold the Power recipe exactly once from the start.
        Assert.Equal(1, rig.Game.inventoryController.QuantityOfItem("power_recipe"));
        // Recipes whose regents are null or empty are left out. The rest must be found in
        // allRecipesInTree, and the references of those that are not show up in the failure.
        Assert.Empty(caches.GetAllRecipes().Where(recipe => recipe.m_referenceData.regents is { Count: > 0 })
            .Except(caches.allRecipesInTree).Select(recipe => recipe.reference));
    }

    [Fact]
    public void OneEventIsRunningOnAnyDay()
    {
        using var rig = new GameRig(new() { ShippedContent = true });
        var events = rig.Game.dataCacheController.GetAllEventQuests();

        // 367 days move on by one day in a cycle of six, and so try each of its days in another year.
        for (var year = 0; year < 6; year++)
        {
            // The same event objects are asked again after each move of the clock. Single fails
            // both on a day without an event and on a day with two, and an event without a
            // repeating schedule would throw.
            Assert.Single(events, each => each.repeatingSchedule!.IsActive());
            // 367 is 61 cycles of six days and one day more, so the six rounds meet the remainders
            // 0 to 5 once each.
            rig.Time.Advance(TimeSpan.FromDays(367));
        }
    }

    /// <summary>
    /// Builds a new dictionary on each call, so a test can change its copy without touching the
    /// others. The keys are the last part of the resource name, which is the form that FaultsIn
    /// expects, and two resources with the same last part would throw.
    /// </summary>
    private static Dictionary<string, string> ShippedFiles() =>
        Resources.NamesIn(PackagedReferenceData.Folder)
            .ToDictionary(name => Path.GetFileName(name), name => Resources.LoadText(name)!);
}
