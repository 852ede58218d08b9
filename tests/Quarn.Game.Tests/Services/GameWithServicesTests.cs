namespace Quarn.Game.Tests.Services;

/// <summary>The promises that take both sides to keep: the game's own clients against the real services.</summary>
[LongRunning]
public sealed class GameWithServicesTests
{
    private const string c_ore = "loot_2";

    [Fact]
    public void AfterTheDatabaseIsLostThePlayerKeepsTheirIdAndTheSaveGoesUpAgain()
    {
        using var rig = new GameRig();
        var player = rig.Game.GetUserID();
        rig.Game.inventoryController.Transaction(c_ore, 70);
        Upload(rig);
        var before = rig.Services.Inventory.Of(player);

        rig.Quit();
        rig.LoseServicesDatabase();
        rig.Relaunch();
        Upload(rig);

        var after = rig.Services.Inventory.Of(player);
        Assert.Equal(player, rig.Game.GetUserID());
        Assert.Equal(70, after.QuantityOf(c_ore));
        Assert.Equal(before.Items.Keys.Order(), after.Items.Keys.Order());
    }

    [Fact]
    public void TheGameRefreshesItsAccessTokenBeforeTheServicesRefuseIt()
    {
        using var rig = new GameRig();

        rig.Run(TimeSpan.FromMinutes(65).TotalSeconds, frameSeconds: 0.25f);
        rig.Game.inventoryController.Transaction(c_ore, 1);

        Upload(rig);
        Assert.Single(rig.Http.RequestsTo("/refresh"));
        Assert.Single(rig.Http.RequestsTo("/login/"));
    }

    private static void Upload(GameRig rig)
    {
        bool? accepted = null;
        rig.Game.inventoryController.SendInventory(success => accepted = success);
        rig.RunUntil(() => accepted is not null);
        Assert.True(accepted);
    }
}
