/*
 * Builds offer sets from their reference data and finds those that a given source has running.
 * Initialize copies the services from the game's root, and Build passes them to each set, so it
 * must run before a set is asked for. The running sets are found through the sales records, and a
 * record whose set cannot be built is left out.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Store.Offers;

/// <summary>Hands out the offer sets.</summary>
public sealed class DynamicOfferSets(IOfferRoot game, DataStoreController dataStoreController)
    : CachingDepotController<DynamicOfferSet>(dataStoreController)
{
    private BrelkTimeController m_timeController = null!;
    private DynamicOffers m_dynamicOffers = null!;
    private SalesRecordController m_salesRecords = null!;
    private InventoryController m_inventory = null!;

    public override void Initialize()
    {
        base.Initialize();
        (m_timeController, m_dynamicOffers, m_salesRecords, m_inventory) =
            (game.timeController, game.m_dynamicOffers, game.salesRecords, game.inventoryController);
    }

    /// <summary>The sets with a running record that this source began.</summary>
    public List<DynamicOfferSet> GetActiveSetsBySource(string? source) =>
        [.. m_salesRecords.GetActiveRecords(source).Select(record => Get(record.OfferSetReference)).OfType<DynamicOfferSet>()];

    /// <summary>
    /// The set also gets the root itself, through which it opens its view and checks that the game
    /// is online.
    /// </summary>
    protected override DynamicOfferSet? Build(string reference) =>
        CasualData.DynamicOfferSets.Get(reference) is { } record
            ? new(record, m_salesRecords, m_dynamicOffers, m_timeController, game, m_inventory)
            : null;
}
