using Quarn.Game.Production.Screens.Recipes;

namespace Quarn.Game.Production.Screens.ProductionPage;

// What the page lists, and how each row is made.
public sealed partial class ProductionPageView
{
    private void RegisterInstantiators()
    {
        var construction = m_game.constructionController;
        m_subTabsView.RegisterInstantiator(RecipeItem.mc_sItemType, new RecipeViewInstantiator(this));
        m_subTabsView.RegisterInstantiator(
            RDSubTab.c_substanceRef, new SubstanceViewInstantiator(this, construction.GetRecipesWithNoRecipeButQuantity));
        m_subTabsView.RegisterInstantiator(
            TagItem.mc_sItemType, new SubstanceViewInstantiator(this, construction.GetOwnedTagsForInventorySubTab));
        m_subTabsView.RegisterInstantiator(
            DyeItem.mc_sItemType, new SubstanceViewInstantiator(this, m_game.profilePageController.GetAllOwnedDyes));
    }

    private sealed class RecipeViewInstantiator(ProductionPageView page) : ItemModelViewInstantiator(
        RecipeView.Template, page.m_game.constructionController.GetAllActiveRecipesInOrder, page.m_substanceSubTab,
        ESubTabSelectionType.Owned)
    {
        public override bool ShouldInstantiate(ISubTabItemModel? model) =>
            model is Recipe { constructionItemReference: not PowerController.c_powerResourceName };

        protected override void Setup(SceneObject row, ISubTabItemModel model)
        {
            var (view, recipe) = (row.Get<RecipeView>()!, (Recipe)model);
            view.Initialize(recipe, recipe.GetProductItem(), recipe.GetItem(), page, page.parentController);
            page.AddRecipeViewToList(view);
        }
    }

    private sealed class SubstanceViewInstantiator(ProductionPageView page, Func<IEnumerable<ISubTabItemModel>> getItemModels)
        : ItemModelViewInstantiator(SubstanceView.Template, getItemModels, page.m_substanceSubTab, ESubTabSelectionType.Default)
    {
        protected override void Setup(SceneObject row, ISubTabItemModel model)
        {
            var reference = model is Recipe recipe ? recipe.constructionItemReference : model.reference;
            var name = ((IItemModel)model).readableItemName;
            row.Get<SubstanceView>()!.Initialize(page.parentController, (IInfoText)model, reference, name);
        }
    }
}
