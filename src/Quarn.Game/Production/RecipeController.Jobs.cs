using System.Runtime.CompilerServices;

namespace Quarn.Game.Production;

// The life of a job. The catch-up after an absence comes through here tens of thousands of times in one frame.
public sealed partial class RecipeController
{
    public void UpdateRecipes(double deltaTime)
    {
        foreach (var recipe in m_constructionController.GetAllActiveRecipesInOrder())
            UpdateRecipe(deltaTime, recipe);
    }

    /// <returns>False when the recipe is at rest, and will stay so until the player starts it.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool UpdateRecipe(double deltaTime, Recipe recipe)
    {
        var (constructionItem, recipeItem) = (recipe.GetProductItem(), recipe.GetItem());
        if (!recipeItem.buildInProgress && !IsRecipeAutomated(recipeItem, recipe))
            return false;

        StartNewJobIfInactive(recipeItem, recipe, constructionItem);
        DecrementSustainTime(recipeItem, recipe, deltaTime);
        var (award, progress) = ApplyJobProgress(recipeItem, recipe, constructionItem, deltaTime);
        GrantAwardedRecipe(award, constructionItem);
        UpdateJobProgress(recipeItem, progress);
        return true;
    }

    /// <summary>
    /// Starts a job, and has the recipe run by itself for its sustain time, in place of whatever was left of that.
    /// </summary>
    public void OnPressedGenerateButton(ConstructionItem constructionItem, RecipeItem recipeItem, Recipe recipe)
    {
        recipeItem.remainingSustainTime = recipe.sustainTimeInSeconds;
        TryToStartJob(constructionItem, recipeItem, recipe);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void StartNewJobIfInactive(RecipeItem recipeItem, Recipe recipe, ConstructionItem constructionItem)
    {
        if (!recipeItem.buildInProgress && IsRecipeAutomated(recipeItem, recipe) && recipeItem.sliderRate > 0)
            TryToStartJob(constructionItem, recipeItem, recipe);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryToStartJob(ConstructionItem constructionItem, RecipeItem recipeItem, Recipe recipe)
    {
        if (recipeItem.buildInProgress || SpendRegents(constructionItem, recipeItem, recipe, 1) <= 0)
            return false;

        recipeItem.buildInProgress = true;
        UpdateJobProgress(recipeItem, 0);
        return true;
    }

    /// <summary>The item keeps the sustain from going below nought.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DecrementSustainTime(RecipeItem recipeItem, Recipe recipe, double deltaTime)
    {
        if (IsRecipeAutomated(recipeItem, recipe))
            recipeItem.remainingSustainTime -= deltaTime;
    }

    /// <summary>
    /// Advances the job, and pays for the cycles that follow it. Granting and storing the result is left to the caller.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (long Award, double Progress) ApplyJobProgress(
        RecipeItem recipeItem, Recipe recipe, ConstructionItem constructionItem, double deltaTime)
    {
        if (!recipeItem.buildInProgress)
            return (0, recipeItem.currentJobProgress);

        var progress = GetProgressPerSecond(recipeItem, recipe) * deltaTime + recipeItem.currentJobProgress;
        if (!(progress >= 1))
            return (0, progress);

        var volume = GetBoostedVolume(recipe);
        if (!IsRecipeAutomated(recipeItem, recipe))
        {
            // A job started by hand gives one volume, however far past its end the step went.
            recipeItem.buildInProgress = false;
            return (volume, 0);
        }

        // The job that completes was paid when it started, so paying for every completed cycle also covers the next job.
        var completed = Quantities.Truncate(progress);
        var paid = SpendRegents(constructionItem, recipeItem, recipe, completed, volume);
        long furtherCycles;
        if (paid >= completed)
        {
            progress -= (float)paid;
            furtherCycles = paid - 1;
        }
        else
        {
            recipeItem.buildInProgress = false;
            progress = 0;
            furtherCycles = paid;
        }

        return (AwardFor(volume, furtherCycles), progress);
    }

    /// <summary>One volume for the job that completes, and one for each further cycle that was paid.</summary>
    private static long AwardFor(long volume, long furtherCycles) =>
        volume * furtherCycles is > 0 and var further ? further + volume : volume;

    public void UpdateJobProgress(RecipeItem recipeItem, double progress) => recipeItem.currentJobProgress = (float)progress;

    /// <summary>Also lifts a stock that has somehow gone below nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void GrantAwardedRecipe(long quantity, ConstructionItem constructionItem)
    {
        if (quantity > 0)
            m_inventoryController.TransactUntrackedGeneration(constructionItem.m_reference, quantity);
        if (constructionItem.Quantity is < 0 and var debt)
            m_inventoryController.TransactUntrackedGeneration(constructionItem.m_reference, -debt);
    }

    /// <summary>Pays for as many cycles as there are ingredients and room for. The last of them need fit only in part.</summary>
    /// <returns>The number of cycles paid.</returns>
    public long SpendRegents(ConstructionItem constructionItem, RecipeItem recipeItem, Recipe recipe, long maxCycles) =>
        SpendRegents(constructionItem, recipeItem, recipe, maxCycles, GetBoostedVolume(recipe));

    /// <param name="volume">The boosted volume, which the caller has worked out already.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private long SpendRegents(
        ConstructionItem constructionItem, RecipeItem recipeItem, Recipe recipe, long maxCycles, long volume)
    {
        // While a job runs its output is not credited yet, so one volume of room is held back for it.
        var cap = GetBoostedMaxCap(recipe);
        var room = (recipeItem.buildInProgress ? cap - volume : cap) - constructionItem.Quantity;
        var cycleCap = Math.Clamp(Quantities.Truncate(Math.Ceiling((double)room / volume)), 0, maxCycles);
        var cycles = CyclesToPurchase(recipe, cycleCap, volume);
        if (cycles == 0)
            return 0;

        Dictionary<string, long> costs = [];
        foreach (var regent in recipe.regents)
            costs[regent.itemName] = -(volume * cycles * regent.quantity);
        m_inventoryController.TransactUntrackedGeneration(costs);
        return cycles;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long CyclesToPurchase(Recipe recipe, long cycleCap, long volume)
    {
        if (cycleCap <= 0 || !RegentsHaveEnoughMaxCap(recipe))
            return 0;

        var cycles = cycleCap;
        foreach (var regent in recipe.regents)
        {
            if (cycles <= 0)
                break;
            var cost = (double)regent.quantity * volume;
            cycles = Math.Min(cycles, Quantities.Truncate(regent.QuantityHeld(m_inventoryController) / cost));
        }

        return cycles > 0 ? cycles : 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool RegentsHaveEnoughMaxCap(Recipe recipe)
    {
        foreach (var regent in recipe.regents)
        {
            if (!RegentHasEnoughMaxCap(regent))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Whether the ingredient's store can hold what one unit of the product needs. One without a recipe has no limit, and
    /// every store holds at least one, so an ingredient needed one at a time fits without working out its store's size.
    /// </summary>
    public bool RegentHasEnoughMaxCap(Regent regent) =>
        regent.quantity <= 1 || regent.producer is not { } producer || GetBoostedMaxCap(producer) >= regent.quantity;
}
