namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>An amount of one item: by formula, as a share of a recipe's capacity, or drawn from a range.</summary>
public sealed class Reward : RuntimeData<RDReward>, IWeighted
{
    private RecipeController m_recipeController = null!;
    private ConstructionController m_constructionController = null!;

    public Formula? quantityFormula { get; private set; }

    /// <summary>Given in its place when this is something that the player can own only once, and does.</summary>
    public Reward? altReward { get; private set; }

    public GlobalScalerContainer globalScalers { get; private set; } = new(null, null);

    public string itemName => m_referenceData.itemName;

    public long quantityMin => m_referenceData.quantityMin;

    public long quantityMax => m_referenceData.quantityMax;

    public int weight => m_referenceData.weight;

    public float percentChance => m_referenceData.percentChance;

    public bool dontDisplayToUser => m_referenceData.dontDisplayToUser;

    public bool hasAltReward => altReward is not null;

    public bool useMaxCapPercent => !string.IsNullOrWhiteSpace(m_referenceData.itemForMaxCap) && m_referenceData.maxCapPercent > 0;

    private static SharedDataCacheController Definitions => QuarnGame.Get().dataCacheController;

    public override void Initialize(RDReward referenceData)
    {
        base.Initialize(referenceData);
        m_recipeController = QuarnGame.Get().recipeController;
        m_constructionController = QuarnGame.Get().constructionController;
        quantityFormula = Definitions.formulaCache.FindOrCreate(referenceData.quantityFormula);
        globalScalers =
            GlobalScalerContainer.GenerateGlobalScalerContainer(referenceData.globalScaler, referenceData.miniEventScalers);
    }

    public void SetupAltReward() => altReward = Definitions.rewardsCache.FindOrCreate(m_referenceData.altReward);

    /// <summary>A range is drawn from anew on every call, and never gives its maximum.</summary>
    /// <param name="level">The formula's input, such as how often a quest has been repeated.</param>
    public long GetQuantity(long level) =>
        CalculatedQuantity(level)
        ?? globalScalers.ApplyScalerValue(new RandomLong(Chance.SeededByLocalMillisecond()).Next(quantityMin, quantityMax));

    public long GetQuantityMin(long level) => CalculatedQuantity(level) ?? globalScalers.ApplyScalerValue(quantityMin);

    public long GetQuantityMax(long level) => CalculatedQuantity(level) ?? globalScalers.ApplyScalerValue(quantityMax);

    /// <summary>The share of a recipe's capacity, or 0 when this reward is not of that kind.</summary>
    public long GetQuantityAsPercentage()
    {
        if (!useMaxCapPercent
            || m_constructionController.GetRecipe(Recipe.GetRecipeItemReference(m_referenceData.itemForMaxCap))
                is not { } recipe)
            return 0;

        var capacity = m_recipeController.GetBoostedMaxCap(recipe);
        return globalScalers.ApplyScalerValue(Amount.RoundUp(capacity / 100.0 * m_referenceData.maxCapPercent));
    }

    public long CalculateRewardFormula(long level) =>
        globalScalers.ApplyScalerValue(quantityFormula!.CalculatedAmountLong(level));

    private long? CalculatedQuantity(long level) =>
        quantityFormula is not null ? CalculateRewardFormula(level) : GetQuantityAsPercentage() is > 0 and var share ? share : null;
}
