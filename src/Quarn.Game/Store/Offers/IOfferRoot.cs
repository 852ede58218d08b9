using Quarn.Game.Core.Signals;
using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Store.Offers;

/// <summary>
/// The game's root as the offer services see it. They need one another, so none may ask before all are created.
/// </summary>
public interface IOfferRoot
{
    BrelkTimeController timeController { get; }
    InventoryController inventoryController { get; }
    ItemController itemsController { get; }
    BrelkPaymentProvider? paymentProvider { get; }
    CasualDataCacheController casualDataCacheController { get; }
    Features features { get; }
    GameSettings m_gameSettings { get; }
    UserProfiler userProfiler { get; }
    UserSegments userSegments { get; }
    SignalsAndStorageController m_signalsAndStorageController { get; }

    SalesRecordController salesRecords { get; }
    PurchaseItems m_purchaseItems { get; }
    Sales m_sales { get; }
    DynamicOffers m_dynamicOffers { get; }
    DynamicOfferSets m_offerSets { get; }
    GameTriggers m_gameTriggers { get; }

    bool IsOnlineAndTimeValid();

    /// <summary>
    /// Opens the set's view, and returns whether it did. The view records its showing, raises the purchase count when a purchase
    /// starts, and tells the set the outcome.
    /// </summary>
    bool ShowDynamicOffer(DynamicOfferSet offerSet, Action<bool>? onPurchaseComplete);
}
