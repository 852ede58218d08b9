namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>An upgrade row for something that is simply bought, and so shows neither a level nor an increase.</summary>
public sealed class RecipeAutomationView : RecipeUpgradableItemView
{
    public static new readonly Template<RecipeAutomationView> Template = new(view => view.Layout(showsLevel: false));

    public override void Initialize(IResearchableView parentResearchView, Upgradable upgradable)
    {
        base.Initialize(parentResearchView, upgradable);
        RefreshView();
    }

    public override void RefreshView()
    {
        m_displayInfo = researchable.GetBuyDisplayInfo();
        UpdateInteractability();
    }
}
