/*
 * Keeps production going by reviving power, crafting by hand, buying upgrades and setting the
 * recipes' sliders. The Try methods return whether they acted, so a caller can go on to something
 * else when they did not. ShareOut turns research debts, fares and free store room into demand,
 * passes it from products down to ingredients, then works back up to set sliders by what the
 * ingredients can supply. It relies on Recipes listing ingredients before the recipes that use
 * them. SavesForAutomation ties the parts together: it holds back both hand crafting and the
 * sliders of a recipe's users.
 */
using Quarn.Game.Data.Definitions;
using Quarn.Game.Data.Definitions.Crafting;
using Quarn.Game.Data.Records;

namespace Quarn.Tools.Playthrough;

// Power, the recipes' cards and their sliders.
internal sealed partial class Player
{
    private const int c_mostLevelsAtOnce = 10;
    private const double c_secondsBetweenShareOuts = 15;
    /// <summary>
    /// Longer than the wait between share-outs, so a plan is replaced well before it has run its
    /// course.
    /// </summary>
    private const double c_secondsPlannedWhilePresent = 120;

    /// <summary>The part of a product that is kept from its users while its store has room, to pay for upgrades.</summary>
    private const double c_partSaved = 0.25;

    /// <summary>
    /// Starts at zero, so the first call shares out at once.
    /// </summary>
    private TimeSpan m_nextShareOut;

    private Recipe Power => Game.constructionController.powerRecipe;

    private List<Recipe> Recipes => Game.constructionController.GetAllActiveRecipesInOrder();

    private static long Stock(Recipe recipe) => recipe.GetProductItem().Quantity;

    private long Capacity(Recipe recipe) => Game.recipeController.GetBoostedMaxCap(recipe);

    /// <summary>
    /// Full from 95% on, as 950 of 1000, since a store in constant use may seldom touch its cap.
    /// </summary>
    private bool IsFull(Recipe recipe) => Stock(recipe) >= 0.95 * Capacity(recipe);

    /// <summary>
    /// ShareOut leaves the slider of such a recipe alone.
    /// </summary>
    private bool IsAmmunition(Recipe recipe) => recipe.childrenRecipes.Count == 0
        && Game.abilitiesController.IsItemAnAbilityAmmo(recipe.constructionItemReference);

    /// <summary>Units a second with the slider at its top.</summary>
    private double FullRate(Recipe recipe) =>
        recipe.cyclesPerSecond * Game.recipeController.GetSpeedMultiplier(recipe) * Game.recipeController.GetBoostedVolume(recipe);

    /// <summary>
    /// Power's slider is left out, so power counts at its full rate even while the core has
    /// decayed.
    /// </summary>
    private double Supply(Recipe recipe) => FullRate(recipe) * (recipe == Power ? 1 : recipe.GetItem().sliderRate);

    /// <summary>
    /// True from when the sustain row unlocks until the recipe is fully automated; until that row
    /// opens there is nothing to save for.
    /// </summary>
    private bool SavesForAutomation(Recipe recipe) =>
        !recipe.fullyAutoSustained && !Game.ftueController.IsUpgradeLocked(recipe.category, EUnlockType.UpgradeSustain);

    /// <summary>
    /// Twice the fare, where CanSpare holds back only one.
    /// </summary>
    private double Needed(Recipe recipe) => OwedToResearch(recipe) + 2 * Fare(recipe);

    private bool TryRevivePower()
    {
        if (Game.powerController.PowerSliderRate > 0.8)
            return false;

        HoldCore();
        return true;
    }

    /// <summary>
    /// Presses again before each frame and returns only when the rate has reached 1, so game time
    /// passes here.
    /// </summary>
    private void HoldCore()
    {
        do
        {
            Game.powerController.SetPowerButtonPressed();
            rig.Step(1, Campaign.FrameSeconds);
        }
        while (Game.powerController.PowerSliderRate < 1);
    }

    private bool TryCraftByHand()
    {
        var recipes = Game.recipeController;
        // FindLast prefers the recipe furthest along the order. One with a parent still saving for
        // automation is passed over, as crafting it would spend those savings.
        var idle = Recipes.FindLast(recipe => !recipes.IsRecipeAutomated(recipe.GetItem(), recipe) && !recipe.GetItem().buildInProgress
            && Stock(recipe) < Capacity(recipe) && recipes.CanAffordToProduce(recipe)
            && !recipe.parentRecipes.Any(SavesForAutomation));
        if (idle is not null)
            recipes.OnPressedGenerateButton(idle.GetProductItem(), idle.GetItem(), idle);
        return idle is not null;
    }

    private bool TryUpgrade()
    {
        // The order of the cards counts before the order of rows: a lesser row on an earlier card
        // beats the best row on a later one.
        var upgrade = Recipes.SelectMany(WantedUpgrades).FirstOrDefault(upgrade => !upgrade.IsLevelMaxed() && CanSpare(upgrade));
        if (upgrade is null)
            return false;

        // A player holds the button only for speed, whose levels are many.
        Game.researchController.InstantBuyMultiple(upgrade, upgrade.isFormulaBonusType ? c_mostLevelsAtOnce : 1);
        journal.Note(Pace.FirstUpgrade);
        return true;
    }

    /// <summary>
    /// The fare must survive the purchase: with 100 in stock and a fare of 40, a cost of 50 passes
    /// and 70 does not. Where the store holds less than two fares, the reserve is waived, or its
    /// own capacity upgrade might never be bought.
    /// </summary>
    private bool CanSpare(Upgradable upgrade) =>
        Game.constructionController.CanAffordToProduce(upgrade)
        && Game.dataCacheController.GetRecipe(upgrade.costItemRef! + "_recipe") is { } source
        && (Stock(source) - Fare(source) >= upgrade.costQuantity || Capacity(source) < 2 * Fare(source));

    /// <summary>The open rows of a card that would help, the most useful first.</summary>
    private IEnumerable<Upgradable> WantedUpgrades(Recipe recipe)
    {
        var system = Game.constructionController.researchSystem;
        var isPower = recipe == Power;
        var isFed = isPower || recipe.GetItem().sliderRate > 0.3 || Needed(recipe) > 0;
        // With a fare of 100 and a speed upgrade costing 250, a store under 750 is cramped.
        var isCramped = isPower || IsFull(recipe)
            || Capacity(recipe) < 3 * Math.Max(Fare(recipe), recipe.cyclesPerSecondUpgradable.costQuantity);
        (Upgradable? Upgrade, EUnlockType Row, bool Helps)[] rows =
        [
            (recipe.sustainTimeUpgradable, EUnlockType.UpgradeSustain, true),
            (system.powerSustainTime, EUnlockType.UpgradePowerSustainTime, isPower),
            (recipe.volumeUpgradable, EUnlockType.UpgradeVolume, isFed),
            (recipe.maxCapacityUpgradable, EUnlockType.UpgradeMaxCap, isCramped),
            (recipe.cyclesPerSecondUpgradable, EUnlockType.UpgradeSpeed, isFed),
            (system.powerGrowthRate, EUnlockType.UpgradePowerGrowthRate, isPower && IsPettyCash(system.powerGrowthRate)),
            (system.powerDecayTime, EUnlockType.UpgradePowerDecayTime, isPower && IsPettyCash(system.powerDecayTime)),
        ];
        // A row without an upgrade is null, and OfType drops it.
        return rows.Where(row => row.Helps && !Game.ftueController.IsUpgradeLocked(recipe.category, row.Row))
            .Select(row => row.Upgrade).OfType<Upgradable>();

        bool IsPettyCash(Upgradable upgrade) => upgrade.costQuantity < recipe.cyclesPerSecondUpgradable.costQuantity;
    }

    private void ShareOutNowAndThen()
    {
        if (journal.Now < m_nextShareOut)
            return;

        m_nextShareOut = journal.Now + TimeSpan.FromSeconds(c_secondsBetweenShareOuts);
        ShareOut(c_secondsPlannedWhilePresent);
    }

    /// <summary>Sets the sliders so that, over the time given, whatever is short is short for all its users alike.</summary>
    private void ShareOut(double seconds)
    {
        Dictionary<Recipe, double> demand = [], want = [], share = [];
        // Users come before their ingredients, so a recipe's demand is complete when it is read.
        foreach (var recipe in Enumerable.Reverse(Recipes))
        {
            demand[recipe] = demand.GetValueOrDefault(recipe) + Math.Min(FullRate(recipe), Needed(recipe) / seconds);
            // The floor of 1 on the room keeps a trickle wanted even when the store is full.
            var toStore = Math.Min(c_partSaved * FullRate(recipe), Math.Max(Room(recipe), 1) / seconds);
            // At a full rate of 10 with 600 of room over 120 seconds, 2.5 goes to the store; a
            // demand of 4 makes 6.5 wanted, which adds 13 to an ingredient used two at a time.
            want[recipe] = Math.Min(FullRate(recipe), toStore + demand[recipe]);
            foreach (var (ingredient, quantity) in Ingredients(recipe))
                demand[ingredient] = demand.GetValueOrDefault(ingredient) + want[recipe] * quantity;
        }

        foreach (var recipe in Recipes)
        {
            // Ammunition takes little, and is needed at once.
            if (recipe != Power && !IsAmmunition(recipe) && Game.recipeController.IsRecipeSustainUnlocked(recipe))
            {
                // The scarcest ingredient decides. One that saves for automation has a share of 0,
                // which stops the slider.
                var part = Ingredients(recipe).Min(ingredient => share.GetValueOrDefault(ingredient.Recipe));
                // Half of a wanted 6.5 at a full rate of 10 gives 0.325.
                var rate = Math.Min(1, part * want[recipe] / FullRate(recipe));
                Game.recipeController.SetSliderRate(recipe.GetItem(), (float)rate);
            }

            // Comes after the slider is set, because Supply reads it.
            var saved = Math.Min(c_partSaved * Supply(recipe), Room(recipe) / seconds);
            var surplus = Math.Max(0, Stock(recipe) - 0.9 * Capacity(recipe)) / seconds;
            // A share of 1 meets demand exactly. Supply 8 with a full store of 1000 over 100
            // seconds saves nothing and adds a surplus of 1, so a demand of 12 gets 0.75. The tiny
            // divisor guards against no demand at all.
            share[recipe] = SavesForAutomation(recipe) ? 0 : (Supply(recipe) - saved + surplus) / Math.Max(demand[recipe], 1e-9);
        }

        PaceResearch();

        double Room(Recipe recipe) => Math.Max(0, Capacity(recipe) - Stock(recipe));
    }

    private IEnumerable<(Recipe Recipe, long Quantity)> Ingredients(Recipe recipe) =>
        recipe.regents.Select(regent => (Game.dataCacheController.GetRecipe(regent.itemName + "_recipe")!, regent.quantity));
}
