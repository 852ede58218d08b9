/*
 * Checks that production and equipment items correct or refuse bad values, and that a recipe's job
 * survives a relaunch.
 */
namespace Quarn.Game.Tests.Data.Inventory;

public sealed class ProductionItemTests
{
    [Fact]
    public void A_recipe_keeps_its_job_within_bounds_and_across_a_restart()
    {
        using var rig = new TestContent().Start();
        var item = rig.Game.dataCacheController.powerRecipe.GetItem();

        (item.sliderRate, item.remainingSustainTime, item.currentJobProgress, item.buildInProgress) = (-0.2f, -5, 0.3f, true);
        // NaN is logged and dropped, so the 0.3 set before it must remain.
        item.currentJobProgress = float.NaN;
        Assert.Contains("Error: Trying to set currentJobProgress to NaN", rig.Log.Errors);
        rig.Relaunch();

        // The relaunch makes a new game, so the item is fetched again; the negative rate and time
        // come back as 0.
        item = rig.Game.dataCacheController.powerRecipe.GetItem();
        Assert.Equal((0f, 0, 0.3f, true), (item.sliderRate, item.remainingSustainTime, item.currentJobProgress, item.buildInProgress));
    }

    [Fact]
    public void A_shorter_list_of_equipment_traits_replaces_a_longer_one()
    {
        using var rig = new TestContent().Start();
        rig.Game.inventoryController.RegisterItem("gear", new(EquipmentItem.mc_sItemType));
        var gear = rig.Game.inventoryController.FindOrCreateItem<EquipmentItem>("gear")!;

        gear.SetEquipmentTraits([new(101, "iron", 5), new(103, "glass", 7)]);
        // The second entry of the longer list must go too, or glass would still be read back.
        gear.SetEquipmentTraits([new(104, "power", 2)]);
        // Null leaves the list as it is and doesn't clear it.
        gear.SetEquipmentTraits(null);

        Assert.Equal([new(104, "power", 2)], gear.GetEquipmentTraits());
    }
}
