namespace Quarn.Harness.Fixtures;

/// <summary>Short ways for a test to change and to watch the player's inventory.</summary>
public static class InventoryProbes
{
    public static long Held(this GameRig rig, string item) => rig.Game.inventoryController.QuantityOfItem(item);

    /// <summary>A real transaction, which the trackers hear. A quantity of 0 reveals the item.</summary>
    public static void Give(this GameRig rig, string item, long quantity = 1) =>
        rig.Game.inventoryController.Transaction(item, quantity, "test", "test");

    /// <summary>A list that grows by "item +delta event source" for each transaction that analytics hear of from now on.</summary>
    public static List<string> RecordTransactions(this GameRig rig)
    {
        List<string> lines = [];
        rig.Game.quarnInventory.TransactionLogged += (eventName, item, delta, _, source) =>
            lines.Add($"{item} {delta:+0;-0} {eventName} {source}");
        return lines;
    }
}
