/*
 * Tells the sub tab view how to turn item models into rows. RegisterInstantiators pairs each item
 * type with an instantiator that holds a row template, a function listing the models and a default
 * sub tab. RecipeViewInstantiator makes recipe cards and adds them to the page's list, while
 * SubstanceViewInstantiator makes the plain inventory lines for substances, tags and dyes.
 */
using Quarn.Game.Production.Screens.Recipes;

namespace Quarn.Game.Production.Screens.ProductionPage;

// What the page lists, and how each row is made.
public sealed partial class ProductionPageView
{
    /// <summary>
    /// Needs the controllers and m_substanceSubTab already set, as their current values go into the
    /// instantiators. The sources are passed as functions, not lists, so they can be asked again at
    /// a rebuild.
    /// </summary>
    private void RegisterInstantiators()
    {
        var (inventory, viewController) = (QuarnGame.Get().inventoryController, parentController);
        m_subTabsView.RegisterInstantiator(
            RecipeItem.mc_sItemType,
            new RecipeViewInstantiator(
                m_recipeViewTemplate, m_constructionController.GetAllActiveRecipesInOrder, m_substanceSubTab, inventory,
                viewController, this));
        m_subTabsView.RegisterInstantiator(
            RDSubTab.c_substanceRef,
            new SubstanceViewInstantiator(
                m_substanceViewTemplate, m_constructionController.GetRecipesWithNoRecipeButQuantity, m_substanceSubTab,
                viewController));
        m_subTabsView.RegisterInstantiator(
            TagItem.mc_sItemType,
            new SubstanceViewInstantiator(
                m_substanceViewTemplate, m_constructionController.GetOwnedTagsForInventorySubTab, m_substanceSubTab,
                viewController));
        m_subTabsView.RegisterInstantiator(
            DyeItem.mc_sItemType,
            new SubstanceViewInstantiator(
                m_substanceViewTemplate, m_profilePageController.GetAllOwnedDyes, m_substanceSubTab, viewController));
    }

    private sealed class RecipeViewInstantiator(
        ITemplate<RecipeView> template,
        Func<IEnumerable<ISubTabItemModel>> itemModelSource,
        SubTab defaultSubTab,
        InventoryController inventoryController,
        CasualViewController viewController,
        ProductionPageView page)
        : ItemModelViewInstantiator(template, itemModelSource, defaultSubTab, ESubTabSelectionType.Owned)
    {
        /// <summary>
        /// A null model or one that is not a recipe fails the pattern, and so does the power
        /// recipe, which has its card on the power page.
        /// </summary>
        public override bool ShouldInstantiate(ISubTabItemModel? model) =>
            model is Recipe { constructionItemReference: not PowerController.c_powerResourceName } && base.ShouldInstantiate(model);

        protected override void Setup(SceneObject row, ISubTabItemModel model)
        {
            if (model is not Recipe recipe)
                return;

            var view = row.Get<RecipeView>()!;
            var constructionItem = inventoryController.FindOrCreateItem<ConstructionItem>(recipe.constructionItemReference)!;
            var recipeItem = inventoryController.FindOrCreateItem<RecipeItem>(recipe.recipeItemReference)!;
            view.Initialize(recipe, constructionItem, recipeItem, page, viewController);
            // The page needs the card in its list to close this tray when another opens.
            page.AddRecipeViewToList(view);
        }
    }

    private sealed class SubstanceViewInstantiator(
        ITemplate<SubstanceView> template,
        Func<IEnumerable<ISubTabItemModel>> itemModelSource,
        SubTab defaultSubTab,
        CasualViewController viewController)
        : ItemModelViewInstantiator(template, itemModelSource, defaultSubTab, ESubTabSelectionType.Default)
    {
        protected override void Setup(SceneObject row, ISubTabItemModel model)
        {
            // A recipe's line shows the quantity of its construction item, so that item's
            // reference is used and not the recipe's own.
            var reference = model is Recipe recipe ? recipe.constructionItemReference : model.reference;
            // Both casts throw for a model without the interface, so each source may list only
            // models that have IItemModel and IInfoText.
            var name = ((IItemModel)model).readableItemName;
            row.Get<SubstanceView>()!.Initialize(viewController, (IInfoText)model, reference, name);
        }
    }
}
