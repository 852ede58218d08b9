/*
 * Turns a set of pieces into pooled rows. A caller sets the pieces, calls CreateTraitViews, and
 * calls Update on each frame. CreateTraitViews adds up the bonuses in a fresh
 * CombinedEquipmentTypes and spawns one row for each sum; the rows stay in m_equipmentTraitViews
 * until ClearTraitViews returns them to the pool. Setting new pieces only removes the old rows, so
 * CreateTraitViews has to follow before anything is shown.
 */
using Quarn.Game.Combat.Screens;
using Quarn.Game.Core.Pooling;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Production.Screens.Equipping;

/// <summary>Fills a container with a row for each bonus of some pieces. Bonuses of one kind on one recipe share a row.</summary>
public sealed class EquipmentTraitViewInstantiator(
    ITemplate<AbilityTraitView> m_equipmentTraitTemplate, Transform m_equipmentTraitViewsParent)
{
    private readonly List<AbilityTraitView> m_equipmentTraitViews = [];
    private readonly ObjectPoolController m_objectPoolController = QuarnGame.Get().objectPoolController;
    private readonly InventoryController m_inventoryController = QuarnGame.Get().inventoryController;
    private readonly Localizations m_localizationController = QuarnGame.Get().localizationController;
    private List<EquipmentItem> m_sourceEquipmentItems = [];
    private bool m_needsRebuild;

    public void SetSourceEquipmentItem(EquipmentItem item) => SetSourceEquipmentItems([item]);

    public void SetSourceEquipmentItems(List<EquipmentItem> items)
    {
        ClearTraitViews();
        // Copies the list, so a caller who later adds to or removes from their own doesn't alter
        // what is shown next.
        m_sourceEquipmentItems = [.. items];
    }

    public void CreateTraitViews()
    {
        // Makes a repeated call replace the rows instead of adding a second set.
        ClearTraitViews();
        var combined = new CombinedEquipmentTypes();
        foreach (var item in m_sourceEquipmentItems)
            combined.AddEquipment(item.GetEquipmentTraits());
        foreach (var trait in combined.GetAllTraits())
        {
            // Any kind other than the two tested here is shown as speed.
            if (trait.traitType == (int)EEquipmentEffect.RecipeVolumeAmount)
                CreateRecipeVolumeAmountTraitView(trait);
            else if (trait.traitType == (int)EEquipmentEffect.RecipeMaxCapPercent)
                CreateRecipeMaxCapPercentTraitView(trait);
            else
                CreateRecipeSpeedPercentTraitView(trait);
        }

        // Set even when there are no bonuses, so that the container is laid out again after its
        // last rows have gone.
        m_needsRebuild = true;
    }

    /// <summary>Lays the rows out once after they have been built, so that their container takes its new size at once.</summary>
    public void Update()
    {
        if (!m_needsRebuild)
            return;

        m_equipmentTraitViewsParent.Owner.RebuildLayout();
        m_needsRebuild = false;
    }

    public void ClearTraitViews()
    {
        // Despawn needs the list's rows, so the list is emptied only afterwards.
        m_objectPoolController.Despawn(m_equipmentTraitViews);
        m_equipmentTraitViews.Clear();
    }

    public void CreateRecipeMaxCapPercentTraitView(EquipmentTrait trait) =>
        CreateEquipmentTraitView(trait, " storage:", EStatusNumericDisplay.percent, decimals: 1);

    public void CreateRecipeSpeedPercentTraitView(EquipmentTrait trait) =>
        CreateEquipmentTraitView(trait, " speed:", EStatusNumericDisplay.percent, decimals: 1);

    public void CreateRecipeVolumeAmountTraitView(EquipmentTrait trait) =>
        CreateEquipmentTraitView(trait, " volume:", EStatusNumericDisplay.none, decimals: 0);

    /// <param name="decimals">Of the kind of bonus; the change itself is always written with one decimal, so +5.0.</param>
    public void CreateEquipmentTraitView(EquipmentTrait trait, string titleSuffix, EStatusNumericDisplay numericDisplay, int decimals)
    {
        var words = m_localizationController;
        var product = m_inventoryController.GetItemDetails(trait.thingRef);
        var title = words.TranslateString(product.readableName, "") + words.TranslateString(titleSuffix);
        // Measured from 0, so the difference is the whole bonus: an amount of 5 gives +5.0.
        var change = new AbilityTraitDisplay(title, 0, trait.amount, localized: true, numericDisplay).diffText;
        CreateEquipmentTraitView(title, change, localizedTitle: true);
    }

    public void CreateEquipmentTraitView(string traitTitle, string? nextAmountString, bool localizedTitle)
    {
        var row = m_objectPoolController.Spawn(
            m_equipmentTraitTemplate, m_equipmentTraitViewsParent.Owner, reparentOnDespawn: true);
        row.Initialize(traitTitle, nextAmountString, "", localizedTitle);
        // A row from the pool may still have an old place among the container's children, so it
        // goes to the end to keep the rows in order of creation.
        row.Owner.MoveToLast();
        m_equipmentTraitViews.Add(row);
    }

    /// <summary>Sums bonuses by kind and recipe, in the order in which each was first met.</summary>
    private sealed class CombinedEquipmentTypes
    {
        /// <summary>
        /// The outer key is the kind of bonus and the inner key is the recipe.
        /// </summary>
        private readonly OrderedDictionary<int, OrderedDictionary<string, EquipmentTrait>> m_traitsByType = [];

        /// <summary>
        /// Amounts of 5 and 3 for the same kind and recipe leave one entry of 8, while the same
        /// recipe under another kind gets its own entry.
        /// </summary>
        public void AddEquipment(List<EquipmentTrait> traits)
        {
            foreach (var trait in traits)
            {
                m_traitsByType.TryAdd(trait.traitType, []);
                var byRecipe = m_traitsByType[trait.traitType];
                if (byRecipe.TryGetValue(trait.thingRef, out var stored))
                    stored.amount += trait.amount;
                else
                    byRecipe[trait.thingRef] = trait;
            }
        }

        /// <summary>
        /// Grouped by kind first: bonuses met as speed A, volume B, speed C come out as speed A,
        /// speed C, volume B.
        /// </summary>
        public List<EquipmentTrait> GetAllTraits() => [.. m_traitsByType.Values.SelectMany(byRecipe => byRecipe.Values)];
    }
}
