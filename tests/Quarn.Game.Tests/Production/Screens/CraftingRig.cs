using Quarn.Game.Production.Screens.Recipes;

namespace Quarn.Game.Tests.Production.Screens;

/// <summary>The content and the steps that the tests of the production page share.</summary>
internal static class CraftingRig
{
    /// <summary>Iron is made by hand from 10 power, in 2 s, up to 5. Each of its upgrades costs 10 coins.</summary>
    public static TestContent Smithy() => new TestContent().Craft("iron", ("power", 10)).StartWith("power", 30);

    /// <summary>Each level of its sustain is worth a minute, and at level 5 it runs for good.</summary>
    public static TestContent Craft(this TestContent content, string product, params (string, long)[] regents) =>
        content.Recipe(product, regents, capacity: 5, speed: 0.5, sustainSeconds: 0).Formula($"{product}_sustainTime_amount", 0, 60)
            .Edit<RDRecipe>(product, recipe => (recipe.category, recipe.subTab) = ("metal", "materials"))
            .StartWith($"{product}_recipe")
            .Add(new RDSubTab { reference = "materials", readableName = "Materials", shortName = "Materials" })
            .Add(new RDSubTab { reference = "Inventory", readableName = "Inventory", shortName = "Inventory", priority = 1 });

    public static GameRig StartCrafting(this TestContent content, string? openTray = null, GameOptions? options = null)
    {
        var rig = content.Start(options);
        rig.Click("TabProduction");
        if (openTray is not null)
            rig.ToggleTray(openTray);
        return rig;
    }

    public static RecipeView Card(this GameRig rig, string product) =>
        rig.FindAll<RecipeView>().Single(card => card.recipe.constructionItemReference == product);

    /// <summary>Whether the card's tray shows the slider that sets how fast the recipe runs by itself.</summary>
    public static bool ShowsRateSlider(this GameRig rig, string product) =>
        rig.Card(product).Owner.GetInChildren<Quarn.Engine.Controls.Slider>() is not null;

    public static void ToggleTray(this GameRig rig, string product)
    {
        rig.Click("ChevronDown", near: rig.Card(product));
        rig.Run(0.2);
    }
}
