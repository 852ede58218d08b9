/*
 * Brings the player's inventory into line with corrections made on the service, once loading has
 * ended. ProcessInventoryRevisions hands each pending revision to Apply, and consumes them in a
 * second pass. Apply either sends a quantity through a transaction or writes one trait of an item.
 */
using System.Globalization;
using Quarn.Game.Data.Inventory.Service;

namespace Quarn.Game.Core.Root;

public partial class QuarnGame
{
    /// <summary>
    /// Applies the corrections that were made on the service, and then consumes them. One that cannot be applied stops the
    /// pass, and none of it is consumed.
    /// </summary>
    private void ProcessInventoryRevisions()
    {
        var processed = new List<InventoryRevision>();
        foreach (var revision in inventoryController.GetUnProcessedRevisions())
        {
            EngineLog.Error($"INVENTORY REVISION: {JSONHelper.ToJson(revision, Formatting.None)}");
            Apply(revision);
            processed.Add(revision);
        }

        // Consuming starts after the loop over the pending revisions has ended, so it cannot
        // disturb that sequence while it is being read.
        foreach (var revision in processed)
            inventoryController.ConsumeRevision(revision.id);
    }

    private void Apply(InventoryRevision revision)
    {
        if (revision.attribute.Equals("quantity", StringComparison.OrdinalIgnoreCase))
        {
            // The value goes to Transaction as a change to the amount held. A double is rounded,
            // with halves going to the even number, so 2.5 gives 2. A value outside the range of
            // int throws, which stops the pass.
            var delta = Convert.ToInt32(revision.value, CultureInfo.InvariantCulture);
            inventoryController.Transaction(revision.item_reference, delta, "inventory_revision", $"reasonID: {revision.reason}");
            return;
        }

        var item = inventoryController.FindOrCreateItem<Item>(revision.item_reference)!;
        switch (revision.value)
        {
            case bool flag:
                item.SetItemTrait(revision.attribute, flag);
                break;
            case double real:
                item.SetItemTrait(revision.attribute, real);
                break;
            // Both integer widths are widened to long, so a trait is written alike whichever one
            // the value arrived in.
            case int or long:
                item.SetItemTrait(revision.attribute, Convert.ToInt64(revision.value, CultureInfo.InvariantCulture));
                break;
            case string text:
                item.SetItemTrait(revision.attribute, text);
                break;
        }
    }
}
