namespace Quarn.Game.Tests.Content;

public sealed class SavedGamesTests
{
    // A change to the content or to the save format that strands a player who is under way shows here.
    [Theory]
    [InlineData("first-minutes", "resource_2")]
    [InlineData("first-day", "gear")]
    [InlineData("late-game", "heart")]
    public void AnEarlierSaveLoadsAndGoesOnProducing(string save, string product)
    {
        using var rig = new GameRig(new() { ShippedContent = true, Save = save });
        var recipe = rig.Game.dataCacheController.GetRecipe($"{product}_recipe")!;
        rig.Give(product, -rig.Held(product));
        foreach (var slot in rig.Game.researchController.GetAllResearchSlotItemsInOrder())
            slot.currentRate = 0;
        rig.Game.recipeController.SetSliderRate(recipe.GetItem(), 1);

        rig.RunUntil(() => rig.Held(product) > 0, frameSeconds: 0.25f);
    }
}
