namespace Quarn.Game.Store.Catalogue;

/// <summary>Hands out the lines that sales are made of.</summary>
public sealed class PurchaseItems(CasualGame game, DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private readonly Dictionary<string, PurchaseItem> m_cachedPurchaseItems = [];
    private ItemController m_items = null!;

    public override void Initialize()
    {
        m_items = game.itemsController;
        base.Initialize();
    }

    public PurchaseItem? Get(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
            return null;

        if (m_cachedPurchaseItems.TryGetValue(reference, out var cached))
            return cached;
        return CasualData.PurchaseItems.Get(reference) is { } record
            ? m_cachedPurchaseItems[reference] = new(record, game, m_items)
            : null;
    }
}
