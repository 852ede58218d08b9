/*
 * Corrects the player's stored items after content has loaded, before the base class does its own
 * post-load step. PostLoadContent hands each repair to RunOnce, where a preference flag under the
 * repair's key decides whether it still has to run. The converters come first, so the item type
 * repair, which marks the whole inventory for upload, sends their changes too.
 */
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

// Repairs of what earlier versions left behind. Each runs once on a device, and never for a new player.
public partial class InventoryController
{
    public const string c_converterRepairKey = "fix_extra_item_converter_2";
    public const string c_itemTypeRepairKey = "fix_equipment_different_device";

    private const string c_formerConverterRepairKey = "fix_extra_item_converter";
    private const string c_retiredUnlocker = "pack_1_upgrade_unlocker";

    // The best one first: a player keeps only the first that they hold.
    private static readonly string[] s_rivalConverters =
    [
        "pack_1f_converter", "pack_1e_converter", "pack_1d_converter",
        "pack_1c_converter", "pack_1b_converter", "pack_1_converter",
    ];

    public override bool PostLoadContent()
    {
        // The converters' earlier repair left a flag of its own, which goes the first time this one runs.
        if (!BrelkPreferences.GetBool(c_converterRepairKey))
            Preferences.DeleteKey(c_formerConverterRepairKey);
        RunOnce(c_converterRepairKey, RepairConverters);
        RunOnce(c_itemTypeRepairKey, RepairItemTypes);
        return base.PostLoadContent();
    }

    private static void RunOnce(string key, Action repair)
    {
        if (BrelkPreferences.GetBool(key))
            return;

        // Set before the repair, so a new player is marked as done too, and a repair that throws
        // is not tried again.
        BrelkPreferences.SetBool(key, true);
        if (!QuarnGame.Get().IsNewUser())
            repair();
    }

    private void RepairConverters()
    {
        var holdsBetterOne = false;
        foreach (var reference in s_rivalConverters)
        {
            var isHeld = QuantityOfItem(reference) > 0;
            // With 1e and 1c held, 1e passes and sets the flag, then 1c is emptied.
            if (isHeld && holdsBetterOne)
                TransactToZero(reference, "remove_problematic_item_converter", reference);
            holdsBetterOne |= isHeld;

            // The quantity is read afresh, so a converter emptied just above can be hidden in the
            // same pass.
            if (GetItemIfHasItem<ItemConverterItem>(reference) is { visible: true, Quantity: 0 } converter)
            {
                converter.visible = false;
                QuarnGame.Get().dataCacheController.RemoveItemConverterFromCacheHack(reference);
            }
        }

        if (GetItemIfHasItem<UnlockItem>(c_retiredUnlocker) is not { } unlocker)
            return;

        if (unlocker.Quantity != 0)
            TransactToZero(c_retiredUnlocker, "remove_pack_1_upgrade_unlocker", c_retiredUnlocker);
        unlocker.visible = false;
    }

    private void RepairItemTypes()
    {
        foreach (var (reference, item) in m_InventoryData)
            SetItemTrait(item, BaseInventoryItem.RequiredItemTraits.mc_sItemType, GetItemDetails(reference).itemType);

        // An upload carries only the quantity and the dirty traits, so this makes every item go up
        // whole.
        MarkAllDirty();
        // The callback runs only if a request goes out; otherwise the items stay dirty for a later
        // upload, without the reset.
        SendInventory(success =>
        {
            if (success)
                QuarnGame.Get().ResetToLoginLoadState();
        });
    }
}
