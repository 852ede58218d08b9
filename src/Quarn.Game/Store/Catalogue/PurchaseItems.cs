namespace Quarn.Game.Store.Catalogue;

/// <summary>Hands out the lines of second-generation sales, each made once.</summary>
public sealed class PurchaseItems(CasualGame game, DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private readonly CasualGame m_game = game;
    private readonly Dictionary<string, PurchaseItem> m_cachedPurchaseItems = [];
    private ItemController m_items = null!;

    public override void Initialize()
    {
        m_items = m_game.itemsController;
        base.Initialize();
    }

    /// <summary>Null when the record is missing; then nothing is kept, and the next call looks again.</summary>
    public PurchaseItem? Get(string? reference)
    {
        if (string.IsNullOrEmpty(reference))
            return null;
        if (m_cachedPurchaseItems.TryGetValue(reference, out var cached))
            return cached;

        return CasualData.PurchaseItems.Get(reference) is { } record
            ? m_cachedPurchaseItems[reference] = new(record, m_game, m_items)
            : null;
    }
}
