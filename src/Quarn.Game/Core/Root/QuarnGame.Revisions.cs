using System.Globalization;
using Quarn.Game.Data.Inventory.Service;

namespace Quarn.Game.Core.Root;

public partial class QuarnGame
{
    /// <summary>
    /// Applies the corrections that were made on the service. One that cannot be applied waits, and holds up no other.
    /// </summary>
    private void ProcessInventoryRevisions()
    {
        foreach (var revision in inventoryController.GetUnProcessedRevisions())
        {
            EngineLog.Error($"INVENTORY REVISION: {JSONHelper.ToJson(revision)}");
            // Each on its own: a malformed revision in the service's reply (a quantity beyond the 32-bit range, or a value that
            // is no number) would otherwise end the loading before the game is ready, leaving it without its player data, so
            // that every frame throws; and since it is never acknowledged the service sends it again, at every later start.
            EngineLog.Guard(() =>
            {
                Apply(revision);
                inventoryController.ConsumeRevision(revision.id);
            });
        }
    }

    private void Apply(InventoryRevision revision)
    {
        if (revision.attribute.Equals("quantity", StringComparison.OrdinalIgnoreCase))
        {
            var delta = Convert.ToInt32(revision.value, CultureInfo.InvariantCulture);
            inventoryController.Transaction(revision.item_reference, delta, "inventory_revision", $"reasonID: {revision.reason}");
            return;
        }

        var item = inventoryController.FindOrCreateItem<Item>(revision.item_reference)
            ?? throw new InvalidOperationException($"The item {revision.item_reference} cannot be created.");
        switch (revision.value)
        {
            case bool flag:
                item.SetItemTrait(revision.attribute, flag);
                break;
            case double real:
                item.SetItemTrait(revision.attribute, real);
                break;
            case int or long:
                item.SetItemTrait(revision.attribute, Convert.ToInt64(revision.value, CultureInfo.InvariantCulture));
                break;
            case string text:
                item.SetItemTrait(revision.attribute, text);
                break;
        }
    }
}
