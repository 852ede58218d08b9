namespace Quarn.Game.Store.Catalogue;

/// <summary>Hands out the lines that sales are made of.</summary>
public sealed class PurchaseItems(CasualGame game, DataStoreController dataStoreController)
    : CachingDepotController<PurchaseItem>(dataStoreController)
{
    private ItemController m_items = null!;

    public override void Initialize()
    {
        m_items = game.itemsController;
        base.Initialize();
    }

    protected override PurchaseItem? Build(string reference) =>
        CasualData.PurchaseItems.Get(reference) is { } record ? new(record, game, m_items) : null;
}
