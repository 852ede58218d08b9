/*
 * Checks the one-time repairs that a launch makes to an existing player's inventory. A flag in the
 * preferences marks a repair as done, so a test deletes that flag to have the next launch face the
 * repair again. The time given to Relaunch makes the player old or leaves them new.
 */
namespace Quarn.Game.Tests.Data.Inventory;

public sealed class RepairTests : IDisposable
{
    private static readonly string[] s_packItems = ["pack_1d_converter", "pack_1b_converter", "pack_1_upgrade_unlocker"];

    private readonly GameRig m_rig = new();

    private QuarnInventoryController Inventory => m_rig.Game.quarnInventoryController;

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// After 10 seconds the player still counts as new and keeps all three; after 600 the last two
    /// go.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { true, true, true })]
    [InlineData(600, new[] { true, false, false })]
    public void Only_an_old_player_loses_surplus_converters(int ageInSeconds, bool[] kept)
    {
        foreach (var reference in s_packItems)
        {
            Inventory.Transaction(reference, 1);
            Inventory.SetItemTrait(reference, VisiblyUnlockableItem.c_visible, true);
        }

        Preferences.DeleteKey(InventoryController.c_converterRepairKey);
        m_rig.Relaunch(TimeSpan.FromSeconds(ageInSeconds));
        // An hour later the new player would count as old, so this launch shows that the repair
        // isn't made up for then.
        m_rig.Relaunch(TimeSpan.FromHours(1));

        var items = s_packItems.Select(reference => Inventory.FindOrCreateItem<VisiblyUnlockableItem>(reference)!);
        // Quantity and visibility must go together, so a removed item is not left showing.
        Assert.Equal(kept.Select(isKept => (isKept, isKept)), items.Select(item => (item.Quantity > 0, item.visible)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_earlier_converter_flag_goes_only_with_the_repair_that_replaced_it(bool isRepaired, bool isFlagKept)
    {
        const string earlierFlag = "fix_extra_item_converter";
        Preferences.SetInt(earlierFlag, 1);
        // The rig's first start has already set the repair flag; deleting it makes the repair due.
        if (!isRepaired)
            Preferences.DeleteKey(InventoryController.c_converterRepairKey);

        m_rig.Relaunch();

        Assert.Equal(isFlagKept, Preferences.HasKey(earlierFlag));
        Assert.True(BrelkPreferences.GetBool(InventoryController.c_converterRepairKey));
    }

    [Fact]
    public void An_old_player_on_a_new_device_has_item_types_rewritten_and_restarts_once()
    {
        Inventory.Transaction("scoreboard_results", 1);
        Inventory.SetItemTrait("scoreboard_results", "item_type", "Wrong");
        Preferences.DeleteKey(InventoryController.c_itemTypeRepairKey);
        // From here the requests count only what follows, so the two for revisions below mean two
        // starts: the relaunch and one restart.
        m_rig.Http.ClearRequests();

        m_rig.Relaunch(TimeSpan.FromHours(1));
        // This leaves time for the restart and for the upload of the corrected types.
        m_rig.Run(30, 0.25f);

        var stored = m_rig.Services.Inventory.Of(m_rig.Game.GetUserID()).Items;
        Assert.Equal("MetadataItem", stored["scoreboard_results"].GetProperty("item_type").GetString());
        Assert.Equal("PlayerDataItem", stored["player_data"].GetProperty("item_type").GetString());
        Assert.Equal(2, m_rig.Http.RequestsTo("/revisions").Count);
        Assert.True(m_rig.Game.IsGameReady());
    }
}
