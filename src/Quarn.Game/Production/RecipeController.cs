/*
 * Steps the recipes in each frame and works out the rate, store size and volume that a recipe has
 * with its boosts. Update waits for the content to load, then passes the time to UpdateRecipes,
 * whose job steps call back into the rate and boost methods here. Recipe gains and losses come in
 * through TrackProgress, which refreshes the active recipes and the red dots. The state of a job
 * is held by its RecipeItem, not by this class. The unlock subscription runs from the constructor
 * to Cleanup.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.Core.Timing;
using Quarn.Game.Progression.Quests;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production;

/// <summary>
/// Runs the recipes. A job pays its ingredients when it starts, and gives one volume of the product when it completes.
/// </summary>
public sealed partial class RecipeController : BrelkController, IInventoryProgressTracker, IBrelkObserver<List<Unlocker>>
{
    /// <summary>
    /// Items whose stock OnAppPause reads; each reference also serves as a key in the logged data.
    /// </summary>
    private static readonly string[] m_sessionRelevantRecipes =
        ["power", "resource_1", "resource_2", "resource_3", "resource_4", "resource_5"];

    private readonly QuarnInventoryController m_inventoryController;
    private readonly BrelkTimeController m_time;
    private readonly ConstructionController m_constructionController;
    private readonly FTUEController m_ftueController;
    private readonly UIAlertController m_uiAlertController;
    private readonly SpeedBoosterController m_speedBoosterController;
    private readonly ResearchController m_researchController;
    private readonly EquipmentController m_equipmentController;
    private readonly CasualTallex m_tallexController;
    private readonly BrelkUnsubscriber<List<Unlocker>> m_ftueSignalHandle;

    public RecipeController(
        QuarnInventoryController inventory,
        BrelkTimeController time,
        QuestController quests,
        ConstructionController construction,
        FTUEController ftue,
        UIAlertController alerts,
        SpeedBoosterController speedBoosters,
        ResearchController research,
        EquipmentController equipment,
        CasualTallex tallex)
    {
        // The quests are not kept: they hear of every transaction on their own.
        _ = quests;
        m_inventoryController = inventory;
        m_time = time;
        m_constructionController = construction;
        m_ftueController = ftue;
        m_uiAlertController = alerts;
        m_speedBoosterController = speedBoosters;
        m_researchController = research;
        m_equipmentController = equipment;
        m_tallexController = tallex;
        // Subscribing comes last because the signal asked for here can reach OnEmit before the
        // constructor returns, and OnEmit uses the alert, construction and FTUE controllers.
        m_ftueSignalHandle = ftue.SubscribeToUnlockUpdates(this, signalOnSubscribe: true);
    }

    public override bool PostLoadContent()
    {
        foreach (var recipe in m_constructionController.GetAllActiveRecipesInOrder())
        {
            foreach (var upgrade in recipe.allUpgradables)
                m_constructionController.RemoveExcessiveLevels(upgrade.upgradable);
            // A recipe that is locked, or sits behind the locked production tab, is marked ahead
            // of time so that it shows as new when it opens. One that is already open is left
            // alone, or each load would make it new again.
            if (m_ftueController.IsRecipeLocked(recipe) || m_ftueController.IsUnlockerLocked(EUnlockType.TabProduction))
                m_uiAlertController.AddItemAsUntouched(RecipeItem.mc_sItemType, recipe.recipeItemReference);
        }

        return base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (m_contentLoaded)
            UpdateRecipes(deltaTime);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        m_ftueSignalHandle.Dispose();
    }

    /// <summary>
    /// Only recipe items matter here. A gain and a loss both change which recipes are active, so
    /// both set the list dirty; a delta of -1 stops there, while a delta of 1 goes on to the red
    /// dots and analytics.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (delta == 0 || itemDetails.itemType != RecipeItem.mc_sItemType)
            return;

        m_constructionController.SetActiveRecipesDirty();
        if (delta < 0)
            return;

        // The reference must belong to a known recipe, as its upgrades are read straight away. The
        // null unlocker lifts the category filter, leaving each upgrade to the lock check.
        TryAddRecipesUpgradablesAsUntouchedResearch(m_constructionController.GetRecipe(reference)!, null);
        GDAdjust.LogRecipeUnlocked(reference);
    }

    /// <summary>Reports the main stocks to analytics, on a resume as well as on a pause.</summary>
    public void OnAppPause(bool paused)
    {
        // A pause that comes before the controller, its content and the inventory are ready logs
        // nothing.
        if (!m_bInitialized || !m_contentLoaded || !m_inventoryController.IsReadyForUse())
            return;

        Dictionary<string, long> stocks = [];
        foreach (var item in m_sessionRelevantRecipes)
            stocks[item] = m_inventoryController.QuantityOfItem(item);
        m_tallexController.LogGenericEvent("application", "session_end", new OnPauseRecipeLogData(stocks));
    }

    /// <summary>
    /// Automation is either permanent or lasts while the item reports it. The answer decides
    /// whether a recipe restarts by itself, uses up sustain time, obeys the slider and counts in
    /// the differentials, so a change here reaches all of those.
    /// </summary>
    public bool IsRecipeAutomated(RecipeItem recipeItem, Recipe recipe) =>
        recipe.fullyAutoSustained || recipeItem.automatedByGenerationTime;

    /// <summary>
    /// Tells whether the recipe can run by itself at all, where IsRecipeAutomated tells whether it
    /// does so now.
    /// </summary>
    public bool IsRecipeSustainUnlocked(Recipe recipe) => recipe.sustainTimeInSeconds > 0 || recipe.fullyAutoSustained;

    /// <summary>
    /// At 0 an automated recipe starts no new job, and a running one stands still, because its
    /// progress is multiplied by this rate.
    /// </summary>
    public void SetSliderRate(RecipeItem recipeItem, float rate) => recipeItem.sliderRate = rate;

    /// <summary>In cycles, whether or not a job is running.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double GetProgressPerSecond(RecipeItem recipeItem, Recipe recipe) =>
        GetSliderRateMultiplier(recipeItem, IsRecipeAutomated(recipeItem, recipe))
        * GetSpeedMultiplier(recipe)
        * recipe.cyclesPerSecond;

    /// <summary>A job that was started by hand runs at full speed, wherever the slider is.</summary>
    public double GetSliderRateMultiplier(RecipeItem recipeItem, bool isAutomated) => isAutomated ? recipeItem.sliderRate : 1;

    /// <summary>
    /// The two percentages are added before they are applied: boosts of 50 and 25 give 1.75, not
    /// 1.5 * 1.25 = 1.875.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double GetSpeedMultiplier(Recipe recipe)
    {
        var boosts = m_speedBoosterController.GetSpeedUpPercentForRecipe(recipe);
        return 1 + (boosts + m_equipmentController.GetSpeedUpPercentForRecipe(recipe)) * 0.01;
    }

    /// <summary>
    /// Equipment adds a flat amount, not a percentage. The floor of 1 is what lets
    /// RegentHasEnoughMaxCap accept an ingredient needed one at a time without calling this; a null
    /// recipe gives 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long GetBoostedMaxCap(Recipe? recipe) =>
        recipe is null
            ? 0
            : Math.Max(1, recipe.maxCapacity + m_equipmentController.GetMaxCapUpAmountUpForRecipe(recipe));

    /// <summary>
    /// Equipment adds a flat amount here too, so a volume of 10 with 5 more gives 15. Ingredient
    /// costs are multiplied by the result, so a larger volume also makes each job dearer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long GetBoostedVolume(Recipe recipe) =>
        recipe.volume + m_equipmentController.GetVolumeAmountUpForRecipe(recipe);

    /// <summary>Whether the player holds the ingredients of one job.</summary>
    public bool CanAffordToProduce(Recipe recipe)
    {
        // Uses the boosted volume, as SpendRegents does: an ingredient needed twice per unit at a
        // volume of 15 takes 30. Room in the product's store is not looked at, so a job may still
        // fail to start after a true answer. A recipe without ingredients gives true.
        var volume = GetBoostedVolume(recipe);
        foreach (var regent in recipe.regents)
        {
            if (regent.QuantityHeld(m_inventoryController) < regent.quantity * volume)
                return false;
        }

        return true;
    }

    private sealed class OnPauseRecipeLogData : CasualTallexData
    {
        public OnPauseRecipeLogData(Dictionary<string, long> quantities)
        {
            foreach (var (reference, quantity) in quantities)
                m_extraData[reference] = quantity;
        }
    }
}
