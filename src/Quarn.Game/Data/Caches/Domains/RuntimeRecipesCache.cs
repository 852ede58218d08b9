/*
 * Creates the recipes, links them into a graph of producers and consumers, and tracks which
 * products the player holds without their recipe. The depot names a recipe by its product, but the
 * base files it under its recipe item, so m_recipesByProduct keeps the way back from the product.
 * Initialize links the graph once the wrappers are there. From then on OnTrackProgress adds and
 * removes waiting products, and a dirty flag puts off rebuilding the public list until it is next
 * asked for.
 */
using System.Runtime.CompilerServices;

namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The recipes by their recipe item, each linked with those that feed it and those that it feeds.</summary>
public sealed class RuntimeRecipesCache(
    DepotEntity<RDRecipe> depot,
    RuntimeDataCache<Regent, RDRegent> regents,
    RuntimeDataCache<SubTab, RDSubTab> subTabs,
    RuntimeUpgradablesCache upgradables,
    RuntimeDataCache<RewardGroup, RDRewardGroup> rewardGroups,
    RuntimeDataCache<Section, RDSection> sections,
    RuntimeCostResourceCache costResources)
    : RuntimeResearchableDataCache<Recipe, RDRecipe, RecipeItem>(
        depot, ConstructionItem.mc_sItemType, RecipeItem.mc_sItemType, rewardGroups, subTabs, sections, costResources)
{
    // The tracker hears of every unit produced, so it finds a recipe without putting its reference together.
    private readonly Dictionary<string, Recipe> m_recipesByProduct = [];
    /// <summary>
    /// Keyed by the product's reference, not by that of the recipe item.
    /// </summary>
    private readonly OrderedDictionary<string, Recipe> m_itemRefsWithNoRecipeButQuantity = [];
    private readonly List<Recipe> m_cachedRecipesWithNoRecipeButQuantity = [];
    private bool m_itemRefsWithNoRecipeButQuantityDirty = true;

    public override void Initialize()
    {
        if (m_initializeCalled)
            return;

        base.Initialize();
        foreach (var consumer in m_runtimeDatas.Values)
        {
            // A regent that no recipe makes gets a null producer, which OfType drops below. If A
            // needs B and B has a recipe, B gains A as a child and A gains B as a parent.
            foreach (var regent in consumer.regents)
                regent.producer = GetRecipeOfProduct(regent.itemName);
            foreach (var producer in consumer.regents.Select(regent => regent.producer).OfType<Recipe>())
            {
                producer.childrenRecipes.Add(consumer);
                consumer.parentRecipes.Add(producer);
            }
        }
    }

    private Recipe? GetRecipeOfProduct(string productRef) => m_recipesByProduct.GetValueOrDefault(productRef);

    public override IReadOnlyDictionary<string, ItemMinimalDetails> GetAllItemDetails()
    {
        OrderedDictionary<string, ItemMinimalDetails> details = [];
        foreach (var recipe in m_runtimeDatas.Values)
        {
            // Each recipe describes two items, the recipe and its product, under separate
            // references and item types; only the recipe item carries the buy name.
            details[recipe.recipeItemReference] =
                new(unlockableItemType, recipe.readableName, recipe.description, recipe.GetBuyName());
            details[recipe.constructionItemReference] = new(itemType, recipe.readableName, recipe.description, "");
        }

        return details;
    }

    /// <summary>
    /// A gained product may join the waiting list, and it leaves when its last unit goes or its
    /// recipe arrives. For a loss, the delta is added to the quantity in the inventory: with 5
    /// held, a delta of -5 gives 0 and removes the product, while -3 gives 2 and keeps it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void OnTrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        base.OnTrackProgress(reference, delta, itemDetails);
        switch (itemDetails.itemType, delta)
        {
            case (ConstructionItem.mc_sItemType, > 0):
                TryAddToItemsWithNoRecipeButQuantity(reference);
                break;
            // Asked only while some product waits for its recipe, since a loss of nothing else can change the list.
            case (ConstructionItem.mc_sItemType, < 0) when m_itemRefsWithNoRecipeButQuantity.Count > 0
                && m_inventoryController.QuantityOfItem(reference) + delta <= 0:
                RemoveFromItemsWithNoRecipeButQuantity(reference);
                break;
            // The reference is that of the recipe item here, so it must be turned into the
            // product's, under which the waiting list is keyed.
            case (RecipeItem.mc_sItemType, > 0):
                RemoveFromItemsWithNoRecipeButQuantity(GetFromCached(reference)!.constructionItemReference);
                break;
        }
    }

    /// <summary>The recipes of the products that the player has found but cannot make. Always the same list.</summary>
    public List<Recipe> GetRecipesWithNoRecipeButQuantity()
    {
        if (m_itemRefsWithNoRecipeButQuantityDirty)
        {
            // The list is refilled in place, so a caller that kept it sees changes only after
            // another call to this method.
            m_itemRefsWithNoRecipeButQuantityDirty = false;
            m_cachedRecipesWithNoRecipeButQuantity.Clear();
            m_cachedRecipesWithNoRecipeButQuantity.AddRange(m_itemRefsWithNoRecipeButQuantity.Values);
        }

        return m_cachedRecipesWithNoRecipeButQuantity;
    }

    /// <param name="productRef">That of a product; its recipe is the one of its recipe item, which it asks after.</param>
    public void TryAddToItemsWithNoRecipeButQuantity(string productRef)
    {
        // The product must have a recipe in m_recipesByProduct.
        var recipe = GetRecipeOfProduct(productRef)!;
        if (m_inventoryController.QuantityOfItem(recipe.reference, ref recipe.heldHint) <= 0)
            m_itemRefsWithNoRecipeButQuantityDirty |= m_itemRefsWithNoRecipeButQuantity.TryAdd(productRef, recipe);
    }

    /// <summary>
    /// The |= keeps a change noted earlier and still evaluates Remove when the flag is already
    /// true.
    /// </summary>
    public void RemoveFromItemsWithNoRecipeButQuantity(string productRef) =>
        m_itemRefsWithNoRecipeButQuantityDirty |= m_itemRefsWithNoRecipeButQuantity.Remove(productRef);

    public void Cleanup()
    {
        foreach (var recipe in m_runtimeDatas.Values)
            recipe.ClearReferences();
    }

    protected override Recipe CreateRuntimeData(string reference, RDRecipe referenceData)
    {
        // From here on the wrapper is known by its recipe item's reference, while the local
        // reference stays that of the product.
        var recipe = base.CreateRuntimeData(Recipe.GetRecipeItemReference(reference), referenceData);
        recipe.Setup(upgradables, regents, m_subTabCache, m_sectionCache, costResources);
        // Has to come before the check below, which finds the recipe through this map.
        m_recipesByProduct[reference] = recipe;
        if (IsHeld(reference))
            TryAddToItemsWithNoRecipeButQuantity(reference);
        return recipe;
    }
}
