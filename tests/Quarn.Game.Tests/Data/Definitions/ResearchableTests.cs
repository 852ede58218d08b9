/*
 * Checks when a priced recipe is on offer, and that researching it pays out once. Each test builds
 * on WithIron, changes the holding through transactions, starting defaults or IncrementAmount, and
 * then reads the offers or quantities.
 */
namespace Quarn.Game.Tests.Data.Definitions;

public sealed class ResearchableTests
{
    /// <summary>
    /// Only the state after the last delta counts. With 0, 3, -3 the gain ends the offer and the
    /// loss does not bring it back, while 3, -3, 0 ends on a zero transaction with nothing held and
    /// so makes one.
    /// </summary>
    [Theory]
    [InlineData(EBuyType.Research, new long[] { 0 }, true)]
    [InlineData(EBuyType.None, new long[] { 0 }, false)]
    [InlineData(EBuyType.Research, new long[] { 0, 1 }, false)]
    [InlineData(EBuyType.Research, new long[] { 2, 0 }, false)]
    [InlineData(EBuyType.Research, new long[] { 0, 3, -3 }, false)]
    [InlineData(EBuyType.InstantStore, new long[] { 3, -3, 0 }, true)]
    public void OnlyAZeroTransactionOnSomethingBuyableAndNotHeldPutsItOnOffer(EBuyType buyType, long[] deltas, bool isOnOffer)
    {
        using var rig = WithIron(buyType).Start();
        foreach (var delta in deltas)
            rig.Game.inventoryController.Transaction("iron_recipe", delta);

        Assert.Equal(isOnOffer, IsOnOffer(rig));
        // The offer must come out the same when it is restored from the saved inventory.
        rig.Relaunch();
        Assert.Equal(isOnOffer, IsOnOffer(rig));
    }

    [Fact]
    public void SomethingHeldAtTheStartLosesAStaleVisibleFlag()
    {
        var content = WithIron(EBuyType.Research).Add(new RDInventoryDefault
        {
            reference = "stale",
            item_reference = "iron_recipe",
            item_type = "RecipeItem",
            quantity = 1,
            defaultBoolTraits = new() { ["visible"] = true },
        });
        using var rig = content.Start();

        Assert.False(IsOnOffer(rig));
        // The flag itself must be cleared, not just outweighed by the quantity held.
        Assert.False(VisiblyUnlockableItem.GetVisible(rig.Game.inventoryController.GetItemIfHasItem<Item>("iron_recipe")));
    }

    [Fact]
    public void ResearchIsCompletedAndRewardedOnlyOnce()
    {
        using var rig = WithIron(EBuyType.Research).RewardGroup("bonus", ("dust", 4))
            .Edit<RDRecipe>("iron", recipe => recipe.onResearchRewardGroup = "bonus").Start();
        var iron = rig.Game.dataCacheController.GetRecipe("iron_recipe")!;

        iron.IncrementAmount();
        iron.IncrementAmount();

        // A second completion would have left 2 recipes and 8 dust.
        Assert.Equal([1, 4], new[] { "iron_recipe", "dust" }.Select(rig.Game.inventoryController.QuantityOfItem));
    }

    private static TestContent WithIron(EBuyType buyType) =>
        new TestContent().Recipe("iron", ("power", 1)).Price<RDRecipe>("iron", 10, buyType: buyType);

    private static bool IsOnOffer(GameRig rig) => rig.Game.dataCacheController.GetVisiblyUnlockedRecipes().ContainsKey("iron_recipe");
}
