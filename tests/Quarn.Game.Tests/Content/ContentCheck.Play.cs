using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Content;

// Content that loads without complaint, but that a player could not use, or would lose something by.
public sealed partial class ContentCheck
{
    private const int c_secondsInADay = 24 * 60 * 60;

    private void CheckPlayability()
    {
        CheckCards();
        CheckOffers();
        CheckSourcesShownFirst();
        CheckTheWayToTheFirstMap();
        CheckChoices();
        CheckProgression();
        CheckProfile();
        CheckSales();
    }

    private void CheckCards()
    {
        Demand<RDRecipe>("fullAutoSustainTimeLevel", "must be 0 for power, which has no ingredients and is listed first",
            recipe => recipe.reference != "power" || (recipe is { fullAutoSustainTimeLevel: 0, regents: null or [] }
                && All<RDRecipe>().All(other => other == recipe || other.displayPriority > recipe.displayPriority)));
        Demand<RDRecipe>("subTab", "and category are needed",
            recipe => recipe.reference == "power" || (IsSet(recipe.subTab) && IsSet(recipe.category)));
        Demand<RDRecipe>("regents", "must be of distinct items, at least one of each",
            recipe => Resolve<RDRegent>(recipe.regents)
                .GroupBy(regent => regent.itemName).All(item => item.ToList() is [{ quantity: > 0 }]));
        Demand<RDRecipe>("fullAutoSustainTimeLevel", "is above the highest level of sustainTime",
            recipe => Find<RDUpgradable>(recipe.sustainTime) is not { maxLevel: > 0 } sustain
                || recipe.fullAutoSustainTimeLevel <= sustain.maxLevel);
        DemandDistinct<RDRecipe>("readableName", recipe => [recipe.readableName]);
        Demand<RDUpgradable>("costItemRef", "must be the item of the first of costResources, or a click buys nothing",
            upgrade => Resolve<RDCostResource>(upgrade.costResources).FirstOrDefault() is not { } first
                || first.itemRef == upgrade.costItemRef);
        Demand<RDUpgradable>("buyType", "must be InstantRecipe, since only a card heeds gates and further costs",
            upgrade => upgrade.buyType == EBuyType.InstantRecipe
                || upgrade is { costResources: null or [] or [_], levelGates: null or [] });
        Demand<RDItemConverter>("outputItemRef", "is needed, even by one that gives a roll",
            converter => IsSet(converter.outputItemRef));
    }

    private void CheckOffers()
    {
        var given = All<RDReward>().Select(reward => reward.itemName)
            .Concat(All<RDInventoryDefault>().Select(item => item.item_reference))
            .Concat(All<RDQuestScene>().Select(scene => scene.quest))
            .Concat(All<RDEventQuest>().SelectMany(each => each.questsInEventChain ?? [])).ToHashSet();
        Demand<RDResearchable>("reference", "is given or offered by no reward, default or condition",
            thing => given.Contains(thing is RDRecipe ? thing.reference + "_recipe" : thing.reference)
                || thing is RDUnlocker { conditions.Count: > 0 });
        Demand<RDResearchable>("costQuantity", "must be at least 1", thing => thing.buyType == EBuyType.None
            || thing.costQuantity > 0);
        foreach (var record in All<BaseEntityDocument>()
            .Where(record => record is RDQuest or RDStoreItem or RDSpeedBooster or RDMiniEvent))
        {
            if (!given.Contains(record.reference))
                Report(record, "reference", "is given by no reward or default");
        }

        Demand<RDReward>("quantityMax", "must be 0 for a quest, which any other quantity finishes unpaid",
            reward => Find<RDQuest>(reward.itemName) is null || reward.quantityMax == 0);
    }

    /// <summary>
    /// What no recipe makes, such as Embers, comes from a zone. An upgrade asks for it only once an earlier level has asked for
    /// an item whose research puts on offer the map of a zone that says it keeps it; otherwise the player meets a price that
    /// nothing on the screens explains, and may wait at it for good. Likewise a product that another's research puts on offer
    /// is asked for only once an earlier level has asked for that other, or where the upgrade opens only with its recipe, and
    /// only once the unlocker that puts it on offer can have opened; and a product whose recipe an unlocker shows only at a level
    /// by which that unlocker can have opened.
    /// </summary>
    private void CheckSourcesShownFirst()
    {
        var products = All<RDRecipe>().Select(recipe => recipe.reference).ToHashSet();
        foreach (var upgrade in All<RDUpgradable>())
        {
            var costs = Resolve<RDCostResource>(upgrade.costResources).ToList();
            foreach (var cost in costs.Where(cost => FirstLevelAsking(cost) is not null))
            {
                var level = FirstLevelAsking(cost)!.Value;
                var earlier = costs.Where(other => FirstLevelAsking(other) < level).Select(other => other.itemRef).ToList();
                if (!products.Contains(cost.itemRef))
                {
                    var name = Find<RDTag>(cost.itemRef)?.readableName ?? cost.itemRef;
                    if (!earlier.Exists(item => OffersZoneKeeping(item, name)))
                        Report(upgrade, "costResources", $"asks for {name} before any earlier level leads to the map of a zone that keeps it");
                }
                else if (ResearchesOffering(cost.itemRef).ToList() is { Count: > 0 } sources)
                {
                    var name = Find<RDRecipe>(cost.itemRef)?.readableName ?? cost.itemRef;
                    if (!sources.Exists(source => earlier.Contains(source) || OpensWith(upgrade, source)))
                        Report(upgrade, "costResources", $"asks for {name} before any earlier level asks for what puts it on offer");
                    else if (!CanHaveOffered(upgrade, cost.itemRef, level, earlier))
                        Report(upgrade, "costResources", $"asks for {name} before the unlocker that puts it on offer can have opened");
                }

                if (products.Contains(cost.itemRef))
                {
                    var name = Find<RDRecipe>(cost.itemRef)?.readableName ?? cost.itemRef;
                    if (!CanHaveShownRecipe(upgrade, cost.itemRef, level))
                        Report(upgrade, "costResources", $"asks for {name} at a level before the unlocker that shows its recipe can have opened");
                    else if (!CanHaveResearched(upgrade, cost.itemRef, level))
                        Report(upgrade, "costResources", $"asks for {name} at the level that puts it on offer, before it can have been researched");
                }
            }
        }
    }

    /// <summary>
    /// Whether, with the upgrade at this level, an unlocker that gives this product's recipe or puts it on offer can have opened,
    /// and the Research tab too where it only offers it. Only unlockers that wait on upgrade levels are weighed, and none that waits
    /// on a zone's trophy. A condition counts as met only where it waits on the upgrade's own level, or on an unlocker met so: the
    /// rest the player may well not have done yet when the price is shown.
    /// </summary>
    private bool CanHaveShownRecipe(RDUpgradable upgrade, string product, int level)
    {
        var sources = UnlockersWaitingOnLevels(product);
        var researchTabs = All<RDUnlocker>().Where(unlocker => unlocker.unlockType == EUnlockType.TabResearch).ToList();
        return sources.Count == 0 || sources.Exists(source => MetAt(source.Unlocker, upgrade, level, [])
            && (!source.Offered || researchTabs.Exists(tab => MetAt(tab, upgrade, level, []))));
    }

    /// <summary>
    /// Whether a product that is only put on offer can have been researched by the time that the level asks for it: the price
    /// comes in the moment that the level is bought, and a price in something that the player has never had, on offer on a tab
    /// just opened, is asked before it is shown. So a level after the one that offers it is the first that may ask for it.
    /// </summary>
    private bool CanHaveResearched(RDUpgradable upgrade, string product, int level) =>
        UnlockersWaitingOnLevels(product) is var sources && (sources.Count == 0
            || sources.Exists(source => MetAt(source.Unlocker, upgrade, source.Offered ? level - 1 : level, [])));

    /// <returns>The unlockers that show this product's recipe and wait on upgrade levels, but on no zone's trophy.</returns>
    private List<(RDUnlocker Unlocker, bool Offered)> UnlockersWaitingOnLevels(string product)
    {
        var trophies = All<RDMonster>().SelectMany(monster => RewardsOf(monster.rewardGroup)).Select(reward => reward.itemName).ToHashSet();
        return UnlockersShowing(product)
            .Where(source => WaitsOn(source.Unlocker, condition => Find<RDUpgradable>(condition.itemRef) is not null, [])
                && !WaitsOn(source.Unlocker, condition => trophies.Contains(condition.itemRef!), []))
            .ToList();
    }

    /// <returns>The unlockers that give this product's recipe, or put it on offer for research.</returns>
    private IEnumerable<(RDUnlocker Unlocker, bool Offered)> UnlockersShowing(string product) => All<RDUnlocker>()
        .Select(unlocker => (Unlocker: unlocker, Reward: RewardsOf(unlocker.rewardGroup).FirstOrDefault(reward => reward.itemName == product + "_recipe")))
        .Where(each => each.Reward is not null || (each.Unlocker.unlockType == EUnlockType.Recipe && each.Unlocker.recipeRef == product))
        .Select(each => (each.Unlocker, Offered: each.Reward is { quantityMax: 0 }));

    private IEnumerable<RDReward> RewardsOf(string? group) => Resolve<RDReward>(Find<RDRewardGroup>(group)?.rewards);

    /// <summary>Whether one of the unlocker's conditions, or of those of an unlocker it waits on, is of this kind.</summary>
    private bool WaitsOn(RDUnlocker unlocker, Func<RDCondition, bool> kind, HashSet<RDUnlocker> seen) =>
        seen.Add(unlocker) && Resolve<RDCondition>(unlocker.conditions).Any(condition => kind(condition)
            || (Find<RDUnlocker>(condition.itemRef) is { } inner && WaitsOn(inner, kind, seen)));

    private bool MetAt(RDUnlocker unlocker, RDUpgradable upgrade, int level, HashSet<RDUnlocker> seen) =>
        seen.Add(unlocker) && Resolve<RDCondition>(unlocker.conditions).All(condition => condition.itemRef == upgrade.reference
            ? condition.itemQuantity <= level
            : Find<RDUnlocker>(condition.itemRef) is { } inner && MetAt(inner, upgrade, level, seen));

    /// <returns>
    /// The recipes whose research puts this product's recipe on offer, or opens an unlocker that does, as Glass's opens the one
    /// that offers Wire once the map is had too.
    /// </returns>
    private IEnumerable<string> ResearchesOffering(string product)
    {
        bool OffersIt(string? group) => RewardsOf(group).Any(reward => reward.itemName == product + "_recipe");
        var awaited = All<RDUnlocker>().Where(unlocker => OffersIt(unlocker.rewardGroup))
            .SelectMany(unlocker => Resolve<RDCondition>(unlocker.conditions)).Select(condition => ResearchableOf(condition.itemRef))
            .ToList();
        return All<RDRecipe>().Where(recipe => OffersIt(recipe.onResearchRewardGroup) || awaited.Contains(recipe))
            .Select(recipe => recipe.reference);
    }

    /// <summary>Whether the unlocker that adds this upgrade to its recipes waits for the recipe of the source.</summary>
    private bool OpensWith(RDUpgradable upgrade, string source) => OpenersOf(upgrade)
        .Any(unlocker => Resolve<RDCondition>(unlocker.conditions).Any(condition => condition.itemRef == source + "_recipe"));

    /// <returns>The unlockers that add this upgrade to its recipe's card.</returns>
    private IEnumerable<RDUnlocker> OpenersOf(RDUpgradable upgrade)
    {
        var owner = All<RDRecipe>().FirstOrDefault(recipe => upgrade.reference == recipe.maxCapacity || upgrade.reference == recipe.volume
            || upgrade.reference == recipe.cyclesPerSecond || upgrade.reference == recipe.sustainTime);
        var kind = owner is null ? EUnlockType.None
            : upgrade.reference == owner.volume ? EUnlockType.UpgradeVolume
            : upgrade.reference == owner.maxCapacity ? EUnlockType.UpgradeMaxCap
            : upgrade.reference == owner.cyclesPerSecond ? EUnlockType.UpgradeSpeed : EUnlockType.UpgradeSustain;
        return owner is null ? [] : All<RDUnlocker>().Where(unlocker => unlocker.unlockType == kind && unlocker.category == owner.category);
    }

    /// <summary>
    /// Whether an unlocker that puts the product on offer can have opened by the time that the level asks for it, where that
    /// unlocker waits for more than the research that leads to it, as Wire waits for the map as well as for Glass. Each of its
    /// conditions must be one that this level meets, one that the upgrade's own unlocker waits for too, the recipe of what an
    /// earlier level took, or the map of a zone that keeps what an earlier level took; the rest the player may not have yet.
    /// </summary>
    private bool CanHaveOffered(RDUpgradable upgrade, string product, int level, List<string> earlier)
    {
        var offering = All<RDUnlocker>().Where(unlocker => RewardsOf(unlocker.rewardGroup)
            .Any(reward => reward is { quantityMax: 0 } && reward.itemName == product + "_recipe")).ToList();
        var awaited = OpenersOf(upgrade).SelectMany(opener => opener.conditions ?? []).ToHashSet();
        var kept = earlier.Where(item => Find<RDRecipe>(item) is null).Select(item => Find<RDTag>(item)?.readableName ?? item).ToList();
        return offering.Count == 0 || offering.Exists(unlocker => Resolve<RDCondition>(unlocker.conditions).All(condition =>
            awaited.Contains(condition.reference)
            || (condition.itemRef == upgrade.reference ? condition.itemQuantity <= level
                : Find<RDUnlocker>(condition.itemRef) is { } inner && MetAt(inner, upgrade, level, []))
            || earlier.Exists(item => condition.itemRef == item + "_recipe")
            || (Find<RDZone>(condition.itemRef) is { } zone
                && kept.Exists(name => $"{zone.infoText} {zone.researchInfoText}".Contains(name, StringComparison.Ordinal)))));
    }

    /// <returns>The first level, counted from 0, at which a cost is more than nothing; null if it never is.</returns>
    private int? FirstLevelAsking(RDCostResource cost) => Find<RDFormula>(cost.formula) switch
    {
        { formulaType: EFormulaType.CustomNumbers, customNumbers: { } numbers } => numbers.FindIndex(number => number > 0) is var index and >= 0
            ? index : null,
        _ => 0,
    };

    /// <summary>
    /// Whether researching the product puts on offer the map of a zone whose text names what it keeps, or opens an unlocker
    /// that does.
    /// </summary>
    private bool OffersZoneKeeping(string product, string name) =>
        Find<RDRecipe>(product) is { } recipe && All<RDUnlocker>()
            .Where(unlocker => WaitsOn(unlocker, condition => condition.itemRef == product + "_recipe", []))
            .Select(unlocker => unlocker.rewardGroup).Prepend(recipe.onResearchRewardGroup)
            .SelectMany(RewardsOf).Any(reward => Find<RDZone>(reward.itemName) is { } zone
                && $"{zone.infoText} {zone.researchInfoText}".Contains(name, StringComparison.Ordinal));

    /// <summary>
    /// The opening has one research slot, and what stands in it holds every other research back. A research paid in something
    /// that nothing makes yet stays there: the map in Glass before Glass can run by itself, Rivets in Wire before any Wire is
    /// made. So the map that opens the Zones tab, where it is paid in a product, is put on offer only by unlockers that wait
    /// for that product's recipe and for Automation; and nothing that puts the map on offer, nor what those unlockers wait on,
    /// nor an unlocker that waits on that but not on the map, puts anything else on offer that is paid in anything but Power,
    /// which the core makes all along.
    /// </summary>
    private void CheckTheWayToTheFirstMap()
    {
        var map = All<RDUnlocker>().Where(unlocker => unlocker.unlockType == EUnlockType.TabZone)
            .SelectMany(unlocker => Resolve<RDCondition>(unlocker.conditions))
            .Select(condition => Find<RDZone>(condition.itemRef)).FirstOrDefault(zone => zone is not null);
        if (map is null)
            return;

        var offering = All<RDRewardGroup>().Where(group => Offers(group, map.reference)).ToList();
        var unlockers = All<RDUnlocker>().Where(unlocker => offering.Exists(group => group.reference == unlocker.rewardGroup)).ToList();
        if (Find<RDRecipe>(map.costItemRef) is { regents.Count: > 0 } product
            && (unlockers.Count < offering.Count || !unlockers.TrueForAll(unlocker => WaitsForAutomationOf(unlocker, product))))
        {
            Report(map, "costItemRef", $"is {product.readableName}, so only an unlocker that waits for its recipe and for Automation may put the map on offer");
        }

        var awaited = unlockers.SelectMany(unlocker => Resolve<RDCondition>(unlocker.conditions))
            .Select(condition => condition.itemRef).Where(item => ResearchableOf(item) is not null).ToHashSet();
        var groups = awaited.Select(item => ResearchableOf(item)!.onResearchRewardGroup).Concat(All<RDUnlocker>()
                .Where(unlocker => !unlockers.Contains(unlocker) && !WaitsOn(unlocker, condition => condition.itemRef == map.reference, [])
                    && Resolve<RDCondition>(unlocker.conditions).Any(condition => awaited.Contains(condition.itemRef)))
                .Select(unlocker => unlocker.rewardGroup))
            .Select(Find<RDRewardGroup>).OfType<RDRewardGroup>().Concat(offering).Distinct();
        foreach (var group in groups)
        {
            var aside = Resolve<RDReward>(group.rewards).Where(reward => reward.quantityMax == 0)
                .Select(reward => ResearchableOf(reward.itemName))
                .Where(thing => thing is { buyType: EBuyType.Research } && thing != map && !IsPaidInPower(thing));
            foreach (var thing in aside)
                Report(group, "rewards", $"puts {thing!.buyName} on offer on the way to {map.readableName}, paid in what may not be made yet");
        }
    }

    private bool WaitsForAutomationOf(RDUnlocker unlocker, RDRecipe product) =>
        WaitsOn(unlocker, condition => condition.itemRef == product.reference + "_recipe", [])
        && WaitsOn(unlocker, condition => Find<RDUnlocker>(condition.itemRef) is { unlockType: EUnlockType.UpgradeSustain }, []);

    // Power is the recipe made of nothing.
    private bool IsPaidInPower(RDResearchable thing) => Find<RDRecipe>(thing.costItemRef) is { regents: null or [] };

    /// <returns>The recipe, feature or map that an item is: a recipe's item is its product's reference and "_recipe".</returns>
    private RDResearchable? ResearchableOf(string? item) =>
        item?.EndsWith("_recipe", StringComparison.Ordinal) == true ? Find<RDRecipe>(item[..^"_recipe".Length])
        : (RDResearchable?)Find<RDUnlocker>(item) ?? Find<RDZone>(item);

    private void CheckChoices()
    {
        var openings = All<RDBundleScene>().Select(bundle => bundle.choiceScene).ToHashSet();
        Demand<RDChoiceScene>("choices", "may have texts only in the scene that opens a bundle, since a text makes it branch",
            scene => openings.Contains(scene.reference) || !Resolve<RDChoice>(scene.choices).Any(choice => IsSet(choice.textChoice)));
        Demand<RDBundleScene>("encounters", "must be one for each choice",
            bundle => Find<RDChoiceScene>(bundle.choiceScene) is not { } scene || scene.choices.Count == bundle.encounters?.Count);
    }

    private void CheckProgression()
    {
        Demand<RDQuest>("tasks", "may be at most three", quest => quest.tasks is not { Count: > 3 });
        // A recipe's product can be made again, but the research of a feature or a map is had once.
        var researchedOnce = All<RDResearchable>().Where(thing => thing is not RDRecipe).Select(thing => thing.reference).ToHashSet();
        Demand<RDQuest>("tasks", "asks to research what a reward group puts on offer without giving this quest too, so it can be done before the quest counts it",
            quest => Resolve<RDTask>(quest.tasks).All(task => !researchedOnce.Contains(task.itemRef ?? "")
                || All<RDRewardGroup>().Where(group => Offers(group, task.itemRef!)).All(group => Offers(group, quest.reference))));
        Demand<RDStoryLog>("reference", "cannot hold a comma", log => !log.reference.Contains(','));
        Demand<RDCodeButtonCombo>("rewardGroup", "is needed", combo => IsSet(combo.rewardGroup));
        Demand<RDRepeatingEventSchedule>("iterationType", "never runs",
            schedule => schedule.iterationType
                is not (RepeatingEventScheduleIterationType.Monthly or RepeatingEventScheduleIterationType.None));

        var tokens = Find<RDPrestigeLevel>("prestige_level")?.prestigeTokensReference;
        Demand<RDPrestiges>("upgradeable", "must cost prestige tokens",
            prestige => Find<RDUpgradable>(prestige.upgradeable) is not { } upgrade || upgrade.costItemRef == tokens);

        // A running mini event outlasts a prestige, and takes its levels back when it ends.
        var kept = All<RDPrestigePermanentItems>()
            .SelectMany(items => items.researchToKeep.Concat(items.upgradablesToKeep)).ToHashSet();
        Demand<RDMiniEvent>("effects", "must be kept through a prestige", each => each.effects?.All(kept.Contains) != false);
        Demand<RDPrestigePermanentItems>("researchToKeep", "must list the gems", items => items.researchToKeep.Contains("loot_1"));
    }

    private bool Offers(RDRewardGroup group, string item) =>
        Resolve<RDReward>(group.rewards).Any(reward => reward is { quantityMax: 0 } && reward.itemName == item);

    private void CheckProfile()
    {
        Need<RDUnlocker>(RDUnlocker.c_profileUnlockerRef);
        Need<RDTitle>("title:blank");
        Need<RDBadge>("badge:default");
        Need<RDCredits>("game_credits");
        if (!All<RDTitleConnector>().Any())
            Report(FileOf(typeof(RDTitleConnector)), "needs a record, or no title can be worn");

        Demand<RDTitle>("readableName", "cannot hold a comma", title => !title.readableName.Contains(','));
        DemandDistinct<RDSubTab>("readableName", page => [page.readableName]);
    }

    private void CheckSales()
    {
        Demand<RDStoreItem>("ltoPurchaseMinCooldownSeconds", "must be a day or more, since a purchase costs nothing",
            item => item.ltoPurchaseMinCooldownSeconds >= c_secondsInADay
                && item.ltoPurchaseMaxCooldownSeconds >= item.ltoPurchaseMinCooldownSeconds);
        Demand<RDStoreItem>(
            "ltoPurchaseMaxCooldownSeconds",
            "must be below the delay and the duration together, or the offer never returns",
            item => item.ltoDurationSeconds == 0
                || item.ltoPurchaseMaxCooldownSeconds < item.ltoStartTimeDelaySeconds + item.ltoDurationSeconds);
        Demand<RDAdConfig>("maxAdViews", "must be at least 1", ad => ad.maxAdViews > 0);
    }
}
