/*
 * Builds sales by resolving the purchase items that their reference data lists. Initialize copies
 * the services from the game's root, and Build hands them on to each sale, so it must come first.
 */
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Store.Offers;

/// <summary>Hands out the sales whose lines all exist.</summary>
public sealed class Sales(IOfferRoot game, DataStoreController dataStoreController)
    : CachingDepotController<Sale>(dataStoreController)
{
    private readonly IOfferRoot m_game = game;
    private PurchaseItems m_purchaseItems = null!;
    private BrelkPaymentProvider? m_paymentProvider;
    private InventoryController m_inventory = null!;
    private ItemController m_itemController = null!;

    public override void Initialize()
    {
        base.Initialize();
        (m_purchaseItems, m_paymentProvider) = (m_game.m_purchaseItems, m_game.paymentProvider);
        (m_inventory, m_itemController) = (m_game.inventoryController, m_game.itemsController);
    }

    /// <summary>
    /// An unknown reference, or lines that ResolveAll cannot resolve, gives null, and DynamicOffers
    /// then drops the segment that wanted the sale.
    /// </summary>
    protected override Sale? Build(string reference) =>
        CasualData.Sales.Get(reference) is { } record && record.purchaseItems.ResolveAll(m_purchaseItems.Get) is { } items
            ? new(record, items, m_game, m_paymentProvider, m_inventory, m_itemController)
            : null;
}
