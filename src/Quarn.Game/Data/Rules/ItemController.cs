namespace Quarn.Game.Data.Rules;

/// <summary>Tells how an item is shown. Its views are made once, and outlive updates of the reference data.</summary>
public class ItemController(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private readonly Dictionary<string, ItemView> m_items = [];

    public ItemView Get(string reference)
    {
        if (!m_items.TryGetValue(reference, out var view))
            m_items[reference] = view = CreateView(reference);
        return view;
    }

    /// <summary>The record that is shown for an item without one of its own.</summary>
    public virtual string GetFallbackReference(string reference) => "fallback";

    private ItemView CreateView(string reference) =>
        CasualData.CasualItems.Get(reference) is { } record
            ? new ItemView(record, CasualData.GetDepotByClass(record.depot) as IRuntimeItemController)
            : new ItemView(reference, CasualData.CasualItems.Get(GetFallbackReference(reference)));
}
