/*
 * Checks the content records against rules that the game's own code relies on and reports each
 * breach, so one run lists many faults instead of stopping at the first. CheckDemands calls one
 * method for each area of the game. These state their rules through Need for a record that must
 * exist, Demand for a condition on each record of a type, DemandDistinct for keys that may not be
 * shared and DemandNoCycle for links that may not lead back. Resolve turns lists of references
 * into records and drops those not found.
 */
using System.Text.RegularExpressions;
using Quarn.Game.Data.Reference;
using Quarn.Game.Progression.Screens.Vanity;

namespace Quarn.Game.Tests.Content;

// What the game takes for granted beyond the marks on the records. A feature with demands of its own adds a method here.
public sealed partial class ContentCheck
{
    /// <summary>
    /// A new check has no effect until it is called from here. The checks pass nothing to each
    /// other, so their order decides just the order of the reports.
    /// </summary>
    private void CheckDemands()
    {
        CheckStart();
        CheckFormulas();
        CheckRecipes();
        CheckUpgradables();
        CheckUnlockers();
        CheckRewards();
        CheckCombat();
        CheckRunsCanBeFinished();
        CheckQuests();
        CheckPrestige();
        CheckCollectibles();
        CheckSocial();
        CheckStore();
        CheckAds();
        CheckPlayability();
    }

    private void CheckStart()
    {
        Need<RDResearchSystem>("research");
        Need<RDPower>("power");
        // Not a repetition of the line above: records are looked up by type and reference
        // together, so "power" must exist both as a power and as a recipe.
        Need<RDRecipe>("power");
        Need<RDQuestSystem>("quest");
        Need<RDPrestigeSystem>("prestige_system");
        Need<RDPrestigeLevel>("prestige_level");
        // A default of 0 does not count, because the pattern asks for a quantity above 0.
        if (!All<RDInventoryDefault>().Any(item => item is { item_reference: "power_recipe", quantity: > 0 }))
            Report(FileOf(typeof(RDInventoryDefault)), "must give \"power_recipe\", or nothing produces");

        // A reference that m_itemTypes does not know falls back to the record's own type and
        // passes this rule.
        Demand<RDInventoryDefault>("item_type", "is not the item's type",
            item => m_itemTypes.GetValueOrDefault(item.item_reference, item.item_type) == item.item_type);
        Demand<RDResearchSystem>("loadoutSlots", "must be \"loadout_slots\"", system => system.loadoutSlots == "loadout_slots");
        Demand<RDResearchSystem>("equipmentSlots", "must be \"equip_slots\"", system => system.equipmentSlots == "equip_slots");
        Demand<RDResearchable>("costItemRef", "is needed for something that is bought",
            thing => thing.buyType == EBuyType.None || IsSet(thing.costItemRef));
    }

    private void CheckStore()
    {
        // A receipt is matched with its goods by the vendor id alone.
        Demand<RDStoreItem>("vendorID", "must be unique and in lower case", item =>
            IsSet(item.vendorID) && !item.vendorID!.Any(char.IsUpper)
                && All<RDStoreItem>().Count(other => other.vendorID == item.vendorID) == 1);
        // The group must exist, and each of its rewards must have equal bounds and a chance of at
        // least 100. A reward of 5 to 5 at 100 passes; 5 to 6, or a chance of 99, does not.
        Demand<RDStoreItem>("rewardGroupName", "must give fixed quantities for certain, since that is what its row promises", item =>
            All<RDRewardGroup>().FirstOrDefault(group => group.reference == item.rewardGroupName) is { } goods
            && All<RDReward>().Where(reward => goods.rewards?.Contains(reward.reference) == true)
                .All(reward => reward.quantityMin == reward.quantityMax && reward.percentChance >= 100));
        // A limited offer is timed either by its duration or by a schedule, and a duration of 0
        // leaves the schedule free to be set.
        Demand<RDStoreItem>("ltoDurationSeconds", "must not be combined with a schedule",
            item => item.ltoDurationSeconds == 0 || !IsSet(item.ltoSchedule));
        Demand<RDVIPStatus>("readableName", "must contain {0}, for the number of days", status => status.readableName.Contains("{0}"));
    }

    private void CheckAds()
    {
        Demand<RDAdConfig>("maxAdViews", "must be at least 1", config => config.maxAdViews >= 1);
        // The "#" is put in front before parsing, so a stored value must come without one. All
        // four colours are tried, and a fault in any of them is reported under orbNormalColor.
        Demand<RDDynamicAds>("orbNormalColor", "must, like the other three colours, be hexadecimal without a \"#\"", ad =>
            new[] { ad.orbNormalColor, ad.orbHighlightColor, ad.orbPressedColor, ad.orbBorderColor }
                .All(hex => Color.TryParseHtml("#" + hex, out _)));
    }

    private void CheckFormulas()
    {
        // Other formula types may have a bonus1 of 0.
        Demand<RDFormula>("bonus1", "must not be 0 for this type", formula => formula.bonus1 != 0 || formula.formulaType
            is not (EFormulaType.LinearWithLinearBonusIncrement or EFormulaType.LinearWithExponentialBonus
            or EFormulaType.NewUltimateFormula));
        // Fails just when both parts of the pattern match, so a constant of 0 is accepted for any
        // type but Bonus1.
        Demand<RDFormula>("constant1", "must not be 0 for this type",
            formula => formula is not { formulaType: EFormulaType.Bonus1, constant1: 0 });
        Demand<RDFormula>("nestedFormula1", "this type needs both nested formulas", formula =>
            formula.formulaType != EFormulaType.IntervalNestedFormula1
            || (IsSet(formula.nestedFormula1) && IsSet(formula.nestedFormula2)));
        // A formula that reached itself through either nested formula could never be worked out.
        // Unset links are dropped by Resolve.
        DemandNoCycle<RDFormula>("nestedFormula1", formula => [formula.nestedFormula1, formula.nestedFormula2]);
    }

    private void CheckRecipes()
    {
        // A recipe's product has the recipe's own reference, so an ingredient of that name would
        // make the recipe consume what it makes.
        Demand<RDRecipe>("regents", "must not include the recipe's own product",
            recipe => Resolve<RDRegent>(recipe.regents).All(regent => regent.itemName != recipe.reference));
        Demand<RDRecipe>("sustainTime", "is needed unless fullAutoSustainTimeLevel is 0",
            recipe => IsSet(recipe.sustainTime) || recipe.fullAutoSustainTimeLevel == 0);
        // Each upgradable may serve one purpose of one recipe. A name used twice within the same
        // recipe is reported as well, as shared with itself.
        DemandDistinct<RDRecipe>("upgradables", recipe =>
        [
            recipe.maxCapacity, recipe.cyclesPerSecond, recipe.volume, recipe.sustainTime,
            recipe.bonusMaxCapacity, recipe.bonusCyclesPerSecond, recipe.bonusVolume,
        ]);
        // The amounts are stored as doubles, so 2.0 passes and 2.5 does not.
        Demand<RDEquipmentEffect>("minAmount", "both amounts must be whole",
            effect => double.IsInteger(effect.minAmount) && double.IsInteger(effect.maxAmount));
    }

    private void CheckUpgradables()
    {
        // One way of paying has to be complete: at least one cost resource, or an item together
        // with its formula. An item without a formula is not enough.
        Demand<RDUpgradable>("costFormula", "is needed with costItemRef, unless there are costResources", upgradable =>
            upgradable.costResources is { Count: > 0 } || (IsSet(upgradable.costItemRef) && IsSet(upgradable.costFormula)));
        Demand<RDUpgradable>("costResources", "must be of distinct items", upgradable => AreOfDistinctItems(upgradable.costResources));
        Demand<RDUpgradable>("levelGates", "must be of distinct items", upgradable => AreOfDistinctItems(upgradable.levelGates));

        // Compares the items behind the costs, not the references. Two cost records with different
        // names that both ask for "Scrap" are therefore caught, while a missing list passes.
        bool AreOfDistinctItems(List<string>? costs) =>
            Resolve<RDCostResource>(costs).CountBy(cost => cost.itemRef).All(item => item.Value == 1);
    }

    private void CheckUnlockers()
    {
        // The key joins category, recipe, converter and type, so unlockers clash when all four
        // agree. Those of type None give no key and are left out.
        DemandDistinct<RDUnlocker>("unlockType", unlocker => unlocker.unlockType == EUnlockType.None
            ? []
            : [$"{unlocker.category}{unlocker.recipeRef}{unlocker.itemConverterRef}{unlocker.unlockType}"]);
        // Follows an unlocker through its reward group to the items given, of which Resolve keeps
        // those that are unlockers themselves. Rewards that give nothing are passed over, and so
        // is one that gives the unlocker itself; a loop through a second unlocker is reported for
        // both.
        DemandNoCycle<RDUnlocker>("rewardGroup", unlocker =>
            Resolve<RDReward>(Find<RDRewardGroup>(unlocker.rewardGroup)?.rewards)
                .Where(reward => reward.quantityMax > 0 && reward.itemName != unlocker.reference)
                .Select(reward => reward.itemName));
    }

    private void CheckRewards()
    {
        Demand<RDReward>("quantityMax", "is below quantityMin", reward => reward.quantityMax >= reward.quantityMin);
        Demand<RDReward>("altReward", $"begins a chain of more than {RDReward.c_maxNestedAltRewardSize} rewards",
            reward => EndsWithin(reward, RDReward.c_maxNestedAltRewardSize));
        // Holds when both are set or neither is.
        Demand<RDRewardGroup>("tierDropSet", "and tierDropRate need each other",
            group => IsSet(group.tierDropSet) == IsSet(group.tierDropRate));
        Demand<RDTierDropRate>("commonWeight", "some tier needs a weight",
            rate => new[] { rate.commonWeight, rate.rareWeight, rate.epicWeight, rate.legendaryWeight }.Max() > 0);

        // The first reward uses up a link too. With a limit of 3, a chain of three ends on null
        // with 0 links left and passes, while a fourth reward fails. A chain that loops runs out
        // of links in the same way, so the recursion always ends.
        bool EndsWithin(RDReward? reward, int links) =>
            reward is null || (links > 0 && EndsWithin(Find<RDReward>(reward.altReward), links - 1));
    }

    private void CheckCombat()
    {
        // Content without zones may do without this ability.
        if (All<RDZone>().Any())
            Need<RDAbility>("ability_next");

        Demand<RDActionScene>("weight", "must be at least 1, or the scene is never picked", scene => scene.weight > 0);
        Demand<RDAbilityGroup>("weight", "must be at least 1, or the group is never picked", group => group.weight > 0);
        Demand<RDAbilityGroup>("abilities", "cannot be empty", group => group.abilities is { Count: > 0 });
        // The chooser lists only abilities whose ammunition the player holds, and a new player holds nothing else.
        Demand<RDInventoryDefault>("item_reference", "is an ability that the chooser hides: its ammunition is made by no recipe",
            item => Find<RDAbility>(item.item_reference) is not { } ability || Find<RDRecipe>(ability.ammo) is not null);
        Demand<RDAbility>("costResources", $"may be at most {RDAbility.c_maxCostResources}",
            ability => ability.costResources.Count <= RDAbility.c_maxCostResources);
        // The pattern matches "ability_next" alone, so other abilities may have a channel time.
        Demand<RDAbility>("channelTimeInSeconds", "must be 0 here",
            ability => ability is not { reference: "ability_next", channelTimeInSeconds: not 0 });
        // A modifier without a type counts as having an empty one, so two such modifiers of the
        // same stat clash. The same stat with two different types is allowed.
        Demand<RDBuff>("statusEffects", "may have one modifier for each stat and type", buff =>
            Resolve<RDStatusEffectStatModifier>(buff.statusEffects)
                .CountBy(modifier => (modifier.stat, modifier.modifiedType ?? "")).All(key => key.Value == 1));
        // The limit applies when a choice scene is set. Without one, or without encounters, any
        // bundle passes.
        Demand<RDBundleScene>("encounters", "may be at most three with a choice",
            bundle => !IsSet(bundle.choiceScene) || bundle.encounters is not { Count: > 3 });

        // A quantity of 0 or less marks a scene that is not used up by being met. Quest scenes are
        // left out whatever their quantity, so they cannot serve as the lasting scene of an
        // encounter.
        var unlimited = All<RDActionScene>().Where(scene => scene is { quantity: <= 0 } and not RDQuestScene)
            .Select(scene => scene.reference).ToHashSet();
        // One lasting scene is enough: quantities of 1 and 0 pass, but 1 and 2 would leave nothing
        // to show after three meetings.
        Demand<RDEncounter>("scenes", "needs one that is never used up, or the run ends here",
            encounter => encounter.scenes.Any(unlimited.Contains));
    }

    private void CheckRunsCanBeFinished()
    {
        // The first monster may be a threat, as it can be hit and killed. Skip(1) looks at the
        // others, and the test of the count before it also guards against a missing list.
        Demand<RDFightScene>("monsters", "needs one, and only the first can be hit, so no other may be a threat",
            fight => fight.monsters is { Count: > 0 } && !Resolve<RDMonster>(fight.monsters.Skip(1)).Any(monster => monster.isThreat));
        Demand<RDMonster>("reference", "is also a tag's, whose item would be deleted",
            monster => Find<RDTag>(monster.reference) is null);
        // A choice is free when it names no item or asks for a quantity of 0 or less. With no such
        // choice, a player without the items could not move on.
        Demand<RDChoiceScene>("choices", "needs one that requires nothing",
            scene => Resolve<RDChoice>(scene.choices).Any(choice =>
                !IsSet(choice.requiredItemRef) || choice.requiredItemQuantity <= 0));
        Demand<RDAbility>("enemyEffects", "must be empty here, since a miss would not move on",
            ability => ability is not { reference: "ability_next", enemyEffects.Count: > 0 });
        // Goes from a bundle through its encounters to their scenes. Resolve then keeps the scenes
        // that are bundles, since other scenes cannot lead back.
        DemandNoCycle<RDBundleScene>("encounters", bundle => Resolve<RDEncounter>(bundle.encounters).SelectMany(step => step.scenes));

        // Gathers the abilities that another ability or a buff sets off through one of these five
        // fields. They are collected once, so that the demand below needs a single lookup for each
        // ability.
        var hooks = All<RDAbility>()
            .SelectMany(ability => new[] { ability.damageAbility, ability.deathAbility, ability.channelEndAbility })
            .Concat(All<RDBuff>().SelectMany(buff => new[] { buff.overtimeAbility, buff.buffEndAbility })).ToHashSet();
        Demand<RDAbility>("castTimeInSeconds", "must be 0 for an ability that another sets off",
            ability => !hooks.Contains(ability.reference) || ability.castTimeInSeconds == 0);
    }

    private void CheckQuests()
    {
        Demand<RDQuestSystem>("questTabUnlocker", "is needed", system => IsSet(system.questTabUnlocker));
        // Exactly one of the two must hold: a text with {0} and no formula, or a formula and a
        // text without {0}. Both together fail, and so does neither.
        Demand<RDTask>("acquireText", "must hold {0}, unless a formula sets the amount, which {0} would not follow",
            task => task.acquireText.Contains("{0}") != IsSet(task.itemQuantityFormula));
        Demand<RDQuest>("completionRewardGroup", "is needed", quest => IsSet(quest.completionRewardGroup));
        // The list pattern accepts a chain of one quest, so a missing or empty list fails like one
        // of two.
        Demand<RDEventQuest>("questsInEventChain", "must be exactly one", quest => quest.questsInEventChain is [_]);
        Demand<RDEventQuest>("repeatingSchedule", "must be a schedule that repeats", quest => Repeats(quest.repeatingSchedule));
        Demand<RDGlobalLeaderboard>("repeatingSchedule", "must be a schedule that repeats", board => Repeats(board.repeatingSchedule));
        Demand<RDGlobalLeaderboard>("rewards", "is needed", board => IsSet(board.rewards));
        Demand<RDTimeSlot>("endDate", "must be after startDate", slot => slot.endDate > slot.startDate);

        // The schedule must exist and have its own repeatingSchedule set. An unset or unknown
        // reference therefore fails.
        bool Repeats(string? schedule) => IsSet(Find<RDEventSchedule>(schedule)?.repeatingSchedule);
    }

    private void CheckPrestige()
    {
        // Fails with none as well as with two, and is reported against the file because there may
        // be no record to name.
        if (All<RDPrestigePermanentItems>().Count() != 1)
            Report(FileOf(typeof(RDPrestigePermanentItems)), "must have exactly one record");

        // Null when the level record is missing or names no tokens. The demand below then passes,
        // and a missing record is already reported by CheckStart.
        var tokens = Find<RDPrestigeLevel>("prestige_level")?.prestigeTokensReference;
        Demand<RDPrestigePermanentItems>("researchToKeep", "or recipesToKeep must list the prestige tokens",
            kept => tokens is null || kept.researchToKeep.Concat(kept.recipesToKeep).Contains(tokens));
        Demand<RDPrestigeSystem>("prestigeSystemDescription", "cannot be empty", system => system.prestigeSystemDescription.Count > 0);
        Demand<RDPrestigeSystem>("prestigeTabUnlocker", "and prestigeButtonUnlocker are needed",
            system => IsSet(system.prestigeTabUnlocker) && IsSet(system.prestigeButtonUnlocker));
        Demand<RDPrestiges>("upgradeable", "is needed", prestige => IsSet(prestige.upgradeable));
    }

    private void CheckCollectibles()
    {
        // The amount is part of the key, so the same item may unlock one log at 100 and another at
        // 200, but not two at 100.
        DemandDistinct<RDStoryLog>("unlockItemRef", log => [$"{log.allTimeGenerationUnlockAmount} {log.unlockItemRef}"]);
        // Six or eight hexadecimal digits, with or without "#": "FFAA00" passes and the short form
        // "#FFF" does not.
        Demand<RDDye>("color", "is no colour", dye => Regex.IsMatch(dye.color, "^#?([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$"));
        // The pictures as the game packages them when it starts.
        BadgePictures.RegisterAll();
        // Relies on the registration just above; a picture that cannot be loaded from the folder
        // comes back as null.
        Demand<RDBadge>("imageSource", "has no packaged picture",
            badge => Sprite.Load(BadgePictures.Folder + badge.imageSource) is not null);
        // The limit itself is excluded, so the longest subject that passes has 99 characters.
        Demand<RDInboxMessage>("subject", "must be under 100 characters", message => message.subject.Length < 100);
        Demand<RDInboxMessage>("body", "must be under 2,000 characters", message => message.body.Length < 2000);
        Demand<RDVIPStatus>("readableName", "must hold {0}", status => status.readableName.Contains("{0}"));
    }

    private void CheckSocial()
    {
        Demand<RDGlobalLeaderboard>("reference", "cannot hold \"|\", which ends it in a board's name",
            board => !board.reference.Contains('|'));
        // Looks from the board back to the event quests, as the link is stored on the quest.
        Demand<RDGlobalLeaderboard>("reference", "must be named by an event quest, or no player can open it",
            board => All<RDEventQuest>().Any(quest => quest.globalLeaderboard == board.reference));
        Demand<RDGlobalLeaderboard>("trackedItem", "cannot be a recipe's product, since every gain is a request of its own",
            board => Find<RDRecipe>(board.trackedItem) is null);
        // Keys are compared as text, so the id is formatted first.
        DemandDistinct<RDLocalNotification>("localNotificationId", notification => [$"{notification.localNotificationId}"]);
        DemandDistinct<RDLocalNotificationEvent>("localNotifReference", each => [each.localNotifReference]);
    }

    private static bool IsSet(string? reference) => !string.IsNullOrEmpty(reference);

    /// <summary>
    /// A missing list gives an empty sequence, and OfType drops the nulls of references that were
    /// not found. Rules built on this judge the records that exist and stay silent about a broken
    /// reference.
    /// </summary>
    private IEnumerable<T> Resolve<T>(IEnumerable<string?>? references) where T : BaseEntityDocument =>
        (references ?? []).Select(Find<T>).OfType<T>();

    /// <summary>
    /// Reports against the file of the type, as there is no record to point at.
    /// </summary>
    private void Need<T>(string reference) where T : BaseEntityDocument
    {
        if (Find<T>(reference) is null)
            Report(FileOf(typeof(T)), $"must have the record \"{reference}\"");
    }

    /// <summary>
    /// The condition is asked of every record of T, so a rule meant for some of them must return
    /// true for the rest. Each record that fails gets its own report.
    /// </summary>
    private void Demand<T>(string field, string complaint, Func<T, bool> holds) where T : BaseEntityDocument
    {
        foreach (var record in All<T>().Where(record => !holds(record)))
            Report(record, field, complaint);
    }

    /// <summary>No two records may have a key in common.</summary>
    private void DemandDistinct<T>(string field, Func<T, string?[]> keysOf) where T : BaseEntityDocument
    {
        // Maps each key to the first record that used it.
        Dictionary<string, string> owners = [];
        foreach (var record in All<T>())
        {
            // TryAdd both tests and claims a key, so the first record keeps it and later ones are
            // reported with its name: if A, B and C share a key, B and C are reported, each as
            // sharing it with A. Unset keys are skipped before they can be claimed.
            foreach (var key in keysOf(record).Where(key => IsSet(key) && !owners.TryAdd(key!, record.reference)))
                Report(record, field, $"shares \"{key}\" with {owners[key!]}");
        }
    }

    private void DemandNoCycle<T>(string field, Func<T, IEnumerable<string?>> linksOf) where T : BaseEntityDocument
    {
        // Each record starts with an empty set of its own, since what was seen from one start says
        // nothing about another.
        Demand<T>(field, "leads back to this record", record => !Reaches(record, record, []));

        // Walks the links depth first. The target is compared before the set is consulted, and the
        // set ends the walk on loops that bypass the target. With A to B, B to C and C to B, the
        // walk from A stops when it meets B again and A passes, while B and C are reported.
        bool Reaches(T from, T target, HashSet<T> seen) =>
            Resolve<T>(linksOf(from)).Any(next => next == target || (seen.Add(next) && Reaches(next, target, seen)));
    }
}
