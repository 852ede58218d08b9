/*
 * Puts the token and all the references into the query of a single DELETE request, whose outcome
 * goes to the callbacks.
 */
using Quarn.Game.Core.Web.Rest;

namespace Quarn.Game.Data.Inventory.Service;

/// <summary>Removes items from the inventory service, which an upload cannot do.</summary>
public sealed class InventoryApiClient(InventoryApiConfig config) : ApiClient(config)
{
    public void DeleteItem(string inventoryToken, IReadOnlySet<string> itemsToDelete, ApiSuccess success, ApiError error)
    {
        // The parameter repeats for each item: "a b" and "c" give
        // "&item_reference=a%20b&item_reference=c".
        var references = string.Concat(itemsToDelete.Select(reference => "&item_reference=" + Uri.EscapeDataString(reference)));
        var path = $"/inventory?token={Uri.EscapeDataString(inventoryToken)}{references}";
        Request(RequestMethod.DELETE, path, data: null, success, error, Config.GetHeaders());
    }
}
