/*
 * Builds small, valid reference records for tests through chainable shorthands. Each one passes
 * its records to Add, which stores them under kind and reference, so a repeated name replaces the
 * earlier record and two kinds may share one name. Records point at each other only by strings
 * built from a common prefix, and nothing checks those strings here, so a name has to be changed
 * wherever it is spelled. The constructor runs AddWhatAStartNeeds first, which lets a test's later
 * calls replace or edit that base before ToLists turns everything into JSON.
 */
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Data.Records.Progress;

namespace Quarn.Harness.Fixtures;

// Each shorthand also adds the small records that its record needs, named after it; Edit reaches any of them.
public sealed partial class TestContent
{
    /// <summary>The currency in which the upgradables made here are paid.</summary>
    public const string Coin = "loot_2";

    /// <summary>
    /// The tag record is also what lets StartWith take the name without an item type, since
    /// ItemTypeOf finds "TagItem" through it.
    /// </summary>
    public TestContent Tag(params string[] references) =>
        Add([.. references.Select(reference => new RDTag { reference = reference, readableName = reference })]);

    /// <summary>A booster bought with <see cref="Coin"/>, for <see cref="Add"/>.</summary>
    public static RDSpeedBooster SpeedBooster(string name, long percent = 10, int seconds = 600, long cost = 5) => new()
    {
        reference = name,
        readableName = name,
        speedUpPercent = percent,
        durationInSeconds = seconds,
        costItem = Coin,
        costAmount = cost,
    };

    /// <summary>
    /// The constants run opposite to the parameters: constant1 holds the growth per level and
    /// constant2 the value at level 0. Formula("iron_cost", 10) stores 0 and 10, which is the same
    /// cost at every level.
    /// </summary>
    public TestContent Formula(string reference, double atLevel0, double perLevel = 0) =>
        Add(new RDFormula { reference = reference, constant1 = perLevel, constant2 = atLevel0 });

    /// <summary>With the formulas "{reference}_amount" and "{reference}_cost". Every level costs the same.</summary>
    public TestContent Upgradable(
        string reference, double atLevel0, double perLevel = 1, long cost = 10, EBuyType buyType = EBuyType.None) =>
        Formula($"{reference}_amount", atLevel0, perLevel).Formula($"{reference}_cost", cost).Add(new RDUpgradable
        {
            reference = reference,
            buyName = reference,
            buyType = buyType,
            amountFormula = $"{reference}_amount",
            costFormula = $"{reference}_cost",
            costItemRef = Coin,
        });

    /// <summary>Makes one a second, up to 100, and runs by itself.</summary>
    public TestContent Recipe(string product, params (string Item, long Quantity)[] regents) =>
        Recipe(product, regents, capacity: 100);

    /// <summary>
    /// With the upgradables "{product}_maxCapacity", "_cyclesPerSecond" and "_volume", each of whose levels adds its first amount.
    /// </summary>
    /// <param name="sustainSeconds">Gives it "{product}_sustainTime", at whose level 5 it runs by itself.</param>
    public TestContent Recipe(
        string product,
        (string Item, long Quantity)[] regents,
        long capacity = 100,
        double speed = 1,
        long volume = 1,
        long? sustainSeconds = null)
    {
        // The item is part of each reference, so the items of one recipe must differ. Naming coal
        // twice would leave a single "iron_from_coal" with the later quantity, listed twice by the
        // recipe.
        Add([.. regents.Select(regent => new RDRegent
        {
            reference = $"{product}_from_{regent.Item}", itemName = regent.Item, quantity = regent.Quantity,
        })]);
        // The regent names are built again here and must match those added above. The calls to Own
        // run while this record is being filled, so the upgradables are stored before the recipe
        // itself. Without sustainSeconds no sustain upgradable is made and the automatic level is
        // 0, which is how the short overload gets a recipe that runs by itself.
        return Add(new RDRecipe
        {
            reference = product,
            readableName = product,
            buyName = product,
            regents = [.. regents.Select(regent => $"{product}_from_{regent.Item}")],
            maxCapacity = Own("maxCapacity", capacity),
            cyclesPerSecond = Own("cyclesPerSecond", speed),
            volume = Own("volume", volume),
            sustainTime = sustainSeconds is { } seconds ? Own("sustainTime", seconds) : null,
            fullAutoSustainTimeLevel = sustainSeconds is null ? 0 : 5,
        });

        // Passes the amount both as the start and as the growth: a capacity of 100 makes
        // "iron_maxCapacity" worth 100 at level 0, 200 at level 1 and 300 at level 2.
        string Own(string name, double amount)
        {
            Upgradable($"{product}_{name}", amount, amount, buyType: EBuyType.InstantRecipe);
            return $"{product}_{name}";
        }
    }

    /// <summary>Every piece of it rolls exactly these amounts.</summary>
    public TestContent Equipment(string reference, int dust, params (EEquipmentEffect Effect, string Product, double Amount)[] bonuses)
    {
        // Kept in an array because it is used twice, once to add the effects and once to list
        // their references. The index in the reference lets one piece carry the same effect more
        // than once, and equal minimum and maximum leave the roll no range.
        RDEquipmentEffect[] effects =
        [
            .. bonuses.Select((bonus, index) => new RDEquipmentEffect
            {
                reference = $"{reference}_{index}", effect = bonus.Effect, parameter1 = bonus.Product,
                minAmount = bonus.Amount, maxAmount = bonus.Amount,
            }),
        ];
        return Add(effects).Add(new RDEquipment
        {
            reference = reference,
            readableName = reference,
            dustOutputAmount = dust,
            effects = [.. effects.Select(each => each.reference)],
        });
    }

    /// <summary>Lets a recipe, converter, zone or unlocker be bought once it has been revealed.</summary>
    public TestContent Price<T>(string reference, long cost, string item = Coin, EBuyType buyType = EBuyType.Research)
        where T : RDResearchable =>
        Edit<T>(reference, record => (record.costQuantity, record.costItemRef, record.buyType) = (cost, item, buyType));

    /// <summary>
    /// Equal bounds make the quantity fixed, so a test can expect an exact number.
    /// </summary>
    public TestContent Reward(string reference, string item, long quantity = 1) =>
        Add(new RDReward { reference = reference, itemName = item, quantityMin = quantity, quantityMax = quantity });

    /// <summary>A group that gives all of these, as the rewards "{reference}_0" and so on. A quantity of 0 reveals its item.</summary>
    public TestContent RewardGroup(string reference, params (string Item, long Quantity)[] rewards)
    {
        foreach (var (index, (item, quantity)) in rewards.Index())
            Reward($"{reference}_{index}", item, quantity);
        // Lists only the rewards of this call. Making the group again with fewer leaves the
        // surplus reward records stored, but the new group no longer names them.
        return Add(new RDRewardGroup { reference = reference, rewards = [.. rewards.Select((_, index) => $"{reference}_{index}")] });
    }

    /// <param name="when">Its one condition. Without one it is never granted by itself.</param>
    public TestContent Unlocker(
        string reference, EUnlockType type = EUnlockType.None, (string Item, long Quantity)? when = null, string? rewardGroup = null)
    {
        // The pattern fails on null, so no condition record is made then, and the list below stays
        // empty to match.
        if (when is var (item, quantity))
            Add(new RDCondition { reference = $"{reference}_condition", itemRef = item, itemQuantity = quantity });
        return Add(new RDUnlocker
        {
            reference = reference,
            buyName = reference,
            unlockType = type,
            conditions = when is null ? [] : [$"{reference}_condition"],
            rewardGroup = rewardGroup,
        });
    }

    /// <summary>
    /// Called by the constructor, so whatever is added here is in every test's content unless the
    /// test replaces or removes it.
    /// </summary>
    private void AddWhatAStartNeeds()
    {
        Tag(Coin, "dust", "token_1", "token_2", "shard");
        // The recipe and the RDPower record share the reference "power" without a clash because
        // their kinds differ. StartWith gets its item type from the recipe, whose reference plus
        // "_recipe" is recognised as a "RecipeItem".
        Recipe("power").StartWith("power_recipe").Add(new RDPower
        {
            reference = "power",
            powerSubTab = "power_page",
            equipmentSubTab = "equipment_page",
            prestigeSubTab = "prestige_page",
        });
        // These three references must equal the sub tab fields of the RDPower record above.
        Add(
            new RDSubTab { reference = "power_page", readableName = "Power", shortName = "Core" },
            new RDSubTab { reference = "equipment_page", readableName = "Equipment", shortName = "Equipment", priority = 1 },
            new RDSubTab { reference = "prestige_page", readableName = "Prestige", shortName = "Prestige", priority = 2 });
        // Storefront later replaces four of these five under the same references; only the
        // substance tab keeps its record.
        AddDefaultSubTabs();
        Add(new RDCredits { reference = "game_credits", credits = "Made by the Quarn Foundry team" });
        AddResearchSystem();
        // This unlocker has no condition and is not a starting item. StartWith can grant it, as
        // Storefront does with its own tab.
        Unlocker(QuestTabUnlocker).Add(new RDQuestSystem { reference = "quest", questTabUnlocker = QuestTabUnlocker });
        AddPrestigeSystem();
    }

    // The sub tabs on which the pages put whatever names no sub tab of its own.
    private void AddDefaultSubTabs() => Add(
        new RDSubTab { reference = RDSubTab.c_substanceRef, readableName = "Inventory", shortName = "Inventory", priority = 2 },
        new RDSubTab { reference = RDSubTab.c_researchableRef, readableName = "Designs", shortName = "Designs" },
        new RDSubTab { reference = RDSubTab.c_itemConvertRef, readableName = "Exchange", shortName = "Exchange" },
        new RDSubTab { reference = RDSubTab.c_adsRef, readableName = "Signals", shortName = "Signals", priority = 3 },
        new RDSubTab { reference = RDSubTab.c_iapRef, readableName = "Store", shortName = "Store", priority = 4 });

    /// <summary>
    /// Named adds each upgradable and hands back its reference, so one expression both creates and
    /// links it. The number is the value at level 0, and each level adds 1: "loadout_slots" is 2 at
    /// first and 3 at level 1.
    /// </summary>
    private void AddResearchSystem() => Add(new RDResearchSystem
    {
        reference = "research",
        powerSustainTime = Named("power_sustain_time", 1),
        powerGrowthRate = Named("power_growth_rate", 1),
        powerDecayTime = Named("power_decay_time", 1),
        maxRate = Named("research_max_rate", 1),
        numSlots = Named("research_slots", 1),
        loadoutSlots = Named("loadout_slots", 2),
        equipmentSlots = Named("equip_slots", 2),
        globalSpeedBoost = Named("global_speed", 0),
        dustOutputItem = "dust",
    });

    /// <summary>
    /// The machine level and power references name upgradables made by Recipe("power") and
    /// AddResearchSystem. Six of the seven formulas share "zero", so replacing that record changes
    /// them all; to change one result, add a formula and point its field there with Edit.
    /// </summary>
    private void AddPrestigeSystem() =>
        Unlocker("prestige_tab_unlocker").Unlocker("prestige_button_unlocker").Formula("zero", 0).Formula("one", 1).Add(
            new RDPrestigeSystem
            {
                reference = "prestige_system",
                prestigeTabUnlocker = "prestige_tab_unlocker",
                prestigeButtonUnlocker = "prestige_button_unlocker",
            },
            new RDPrestigeLevel
            {
                reference = "prestige_level",
                prestigeTokensReference = "token_2",
                mTokenItemReference = "token_1",
                shardsItemReference = "shard",
                boosterItemReferences = [],
                machineLevelUpgradableReference = "power_maxCapacity",
                powerSpeedReference = "power_cyclesPerSecond",
                powerSustainReference = "power_sustain_time",
                powerBonusSpeedSustainReference = Named("power_bonus_speed", 0),
                machineLevelFormula = "one",
                powerSpeedFormula = "zero",
                powerSustainFormula = "zero",
                powerBonusSpeedResearchFormula = "zero",
                boostersFormula = "zero",
                shardsFormula = "zero",
                mTokensFormula = "zero",
            });

    private string Named(string upgradable, double atLevel0)
    {
        // Leaves the other arguments at their defaults: growth of 1, a cost of 10 Coin and no buy
        // type, unlike the upgradables of a recipe, which are InstantRecipe.
        Upgradable(upgradable, atLevel0);
        return upgradable;
    }
}
