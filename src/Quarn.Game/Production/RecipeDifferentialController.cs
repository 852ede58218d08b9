namespace Quarn.Game.Production;

/// <summary>
/// Works out in every frame how fast each resource is made and used. The figures follow from the rates that are set, so they take
/// no notice of a full store or of a missing ingredient.
/// </summary>
public sealed class RecipeDifferentialController : BrelkController
{
    private readonly ConstructionController m_constructionController;
    private readonly RecipeController m_recipeController;
    private readonly ResearchController m_researchController;
    private readonly SpeedBoosterController m_speedBoosterController;
    private readonly InventoryController m_inventoryController;

    public RecipeDifferentialController(
        ConstructionController construction,
        RecipeController recipes,
        ResearchController research,
        SpeedBoosterController speedBoosters,
        EquipmentController equipment,
        InventoryController inventory)
    {
        // What equipment adds comes through the recipes' rates, so it is not kept.
        _ = equipment;
        m_constructionController = construction;
        m_recipeController = recipes;
        m_researchController = research;
        m_speedBoosterController = speedBoosters;
        m_inventoryController = inventory;
    }

    public readonly Dictionary<string, Differential> recipeDifferentials = [];

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!m_contentLoaded)
            return;

        ClearDifferentials();
        UpdateRecipeGenerationDifferentials();
        UpdateResearchProgressDifferentials();
    }

    public double GetRecipeProduction(string reference) => Find(reference)?.totalProduction ?? 0;

    /// <inheritdoc cref="Differential.transactions"/>
    public OrderedDictionary<string, double> GetRecipeTransactions(string reference) => Find(reference)?.transactions ?? [];

    /// <summary>1 when none of it is used, negative when more is used than made; null when none is made.</summary>
    public double? RecipeRelativeGrowthRate(string reference)
    {
        var differential = FindOrCreate(reference);
        return differential.ShareOfProduction(differential.totalDelta);
    }

    /// <summary>The percentage of a resource's production that research takes; null when it is spent but not made.</summary>
    public double? GetResearchOverdrawPercentage(string costItemRef) =>
        Find(costItemRef) is { } differential ? differential.ShareOfProduction(differential.researchDelta * -100) : 0;

    /// <summary>The fraction of its cost item's production that one research takes; null when none is made.</summary>
    public double? GetResearchOverdraw(IResearchable researchable) =>
        -Find(researchable.costItemRef!)?.GetRecipeOverdraw(researchable.GetBuyName()!);

    /// <summary>Adds the present rates to whatever has been recorded.</summary>
    public void UpdateDifferentials()
    {
        UpdateRecipeGenerationDifferentials();
        UpdateResearchProgressDifferentials();
    }

    public void RecordRecipeGeneration(string resource, string name, double delta) =>
        InsertOrUpdateDifferential(resource, name, delta, isResearch: false);

    private void InsertOrUpdateDifferential(string resource, string name, double delta, bool isResearch) =>
        FindOrCreate(resource).RecordTransaction(name, delta, isResearch);

    private void ClearDifferentials()
    {
        foreach (var differential in recipeDifferentials.Values)
            differential.Reset();
    }

    private void UpdateRecipeGenerationDifferentials()
    {
        foreach (var recipe in m_constructionController.GetAllActiveRecipesInOrder())
            UpdateRecipeDifferentials(recipe);
    }

    private void UpdateResearchProgressDifferentials()
    {
        foreach (var slot in m_researchController.GetAllActiveResearchSlotItemsInOrder())
            UpdateResearchDifferential(slot);
    }

    private void UpdateRecipeDifferentials(Recipe recipe)
    {
        if (GetProductionRate(recipe) is not { } rate)
            return;

        RecordRecipeGeneration(recipe.constructionItemReference, "", rate);
        foreach (var regent in recipe.regents)
            RecordRecipeGeneration(regent.itemName, recipe.readableItemName!, -(regent.quantity * rate));
    }

    private double? GetProductionRate(Recipe recipe) =>
        recipe.GetItem() is { sliderRate: > 0 } item && m_recipeController.IsRecipeAutomated(item, recipe)
            ? m_recipeController.GetProgressPerSecond(item, recipe) * m_recipeController.GetBoostedVolume(recipe)
            : null;

    private void UpdateResearchDifferential(ResearchSlotItem slot)
    {
        // An active slot's research has been found.
        var researchable = m_constructionController.GetResearchable(slot)!;
        var delta = Math.Truncate((1 + m_speedBoosterController.GetGlobalSpeedBoosterPercent() * 0.01) * -slot.currentRate);
        InsertOrUpdateDifferential(researchable.costItemRef!, researchable.GetBuyName()!, delta, isResearch: true);
    }

    private Differential? Find(string reference) => recipeDifferentials.GetValueOrDefault(reference);

    private Differential FindOrCreate(string reference) => Find(reference) ?? (recipeDifferentials[reference] = new());

    /// <summary>What adds to one resource and what takes from it, per second.</summary>
    public sealed class Differential
    {
        /// <summary>
        /// The rates by the name of the recipe or research; its own recipe has the empty name. Refilled in every frame.
        /// </summary>
        public readonly OrderedDictionary<string, double> transactions = [];

        public double totalDelta;
        public double researchDelta;
        public double totalProduction;

        /// <summary>Two of one name are added up.</summary>
        public void RecordTransaction(string name, double delta, bool isResearch)
        {
            transactions[name] = transactions.GetValueOrDefault(name) + delta;
            totalDelta += delta;
            if (isResearch)
                researchDelta += delta;
            if (delta > 0)
                totalProduction += delta;
        }

        public double? GetRecipeOverdraw(string name) => ShareOfProduction(transactions.GetValueOrDefault(name));

        public double? ShareOfProduction(double rate) => totalProduction == 0 ? null : rate / totalProduction;

        public void Reset()
        {
            transactions.Clear();
            totalDelta = researchDelta = totalProduction = 0;
        }
    }
}
