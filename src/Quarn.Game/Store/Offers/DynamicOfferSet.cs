using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Store.Offers;

/// <summary>A chain of offers. From its first showing, a sales record keeps the player's place in it.</summary>
public sealed partial class DynamicOfferSet(
    RDDynamicOfferSet data,
    SalesRecordController salesRecords,
    DynamicOffers dynamicOffers,
    BrelkTimeController time,
    IOfferRoot game,
    InventoryController inventory)
{
    private List<DynamicOffer>? m_allOffers;

    public string Reference => data.reference;
    public bool IsUnlimited => data.isUnlimited;

    private SalesRecordV2? Record => salesRecords.GetExistingSalesRecord(this);

    /// <summary>Opens the view, beginning the chain if it is not running. Returns whether the view opened.</summary>
    /// <param name="enforceViewLimits">Off when the player asked to see it.</param>
    /// <param name="recordExpiry">When a chain that begins now ends, in Unix seconds.</param>
    /// <param name="source">Who begins it, so that they can find it again.</param>
    public bool ShowOffer(bool enforceViewLimits, int recordExpiry, string source, Action<bool>? onPurchaseComplete)
    {
        RefreshCurrentOffer();
        var mayShow = Record is { } record ? MayShowAgain(record, enforceViewLimits) : Reserve(recordExpiry, source);
        return mayShow && InstantiateView(onPurchaseComplete);
    }

    public bool ShowExistingOffer(bool enforceViewLimits, Action<bool>? onPurchaseComplete)
    {
        RefreshCurrentOffer();
        return Record is { } record && MayShowAgain(record, enforceViewLimits) && InstantiateView(onPurchaseComplete);
    }

    /// <summary>Moves on to the next offer, if the present one is over in the way that the set asks for.</summary>
    public void RefreshCurrentOffer()
    {
        if (Record is not { } record || !IsInChain(record.OfferIndex))
            return;

        var (next, now) = (record.OfferIndex + 1, Now());
        var isOver = data.incrementMethod switch
        {
            IncrementMethod.Purchase => IsBoughtOut(record),
            IncrementMethod.ExpiryWithoutPurchase => !IsBoughtOut(record) && record.ViewExpiry <= now,
            _ => false,
        };
        if (!isOver)
            return;

        if (OfferAt(next) is { } offer && offer.EvaluateCurrentSale() is { } sale)
            salesRecords.UpdateSaleOnRecord(this, next, sale, NextViewExpiry(offer, now, record), resetViewData: true);
        else if (data.incrementMethod == IncrementMethod.Purchase && !IsInChain(next))
            salesRecords.UpdateSaleOnRecord(this, next, sale: null, record.RecordExpiry, resetViewData: false);
    }

    /// <param name="currentTime">In Unix seconds.</param>
    /// <param name="record">The set's own, for a caller who has it at hand.</param>
    public bool IsVisible(int currentTime, SalesRecordV2? record = null) =>
        game.IsOnlineAndTimeValid()
        && (record ?? Record) is { } running
        && running.ViewExpiry >= currentTime
        && (IsUnlimited || !IsBoughtOut(running))
        && GetCurrentSale() is not null;

    public bool IsExpired() => Record is null;

    public int GetCurrentOfferIndex() => Record?.OfferIndex ?? -1;

    public DynamicOffer? GetCurrentOffer() => OfferAt(GetCurrentOfferIndex());

    /// <summary>The sale that was chosen when the offer began, even if the player has since left its segment.</summary>
    public Sale? GetCurrentSale() => GetCurrentOffer()?.GetSaleByReference(Record?.SaleReference);

    public List<DynamicOffer> GetAllOffers() => m_allOffers ??= [.. data.offers.ResolveEach(dynamicOffers.Get)];

    public string GetTriggerSource() => Record?.TriggerSource ?? "";

    public void RecordView()
    {
        if (salesRecords.IsInitialized())
            salesRecords.RecordSaleView(this);
    }

    /// <summary>A purchase is counted when it starts, so one that comes to nothing is taken off again.</summary>
    public void OnPurchaseComplete(BrelkPurchaseResult result)
    {
        if (result == BrelkPurchaseResult.Success)
        {
            RefreshCurrentOffer();
            inventory.SendInventory();
        }
        else if (result is BrelkPurchaseResult.Cancelled or BrelkPurchaseResult.Failed)
        {
            salesRecords.DecrementPurchaseCount(this);
        }
    }

    /// <summary>In whole Unix seconds, by the server's clock.</summary>
    private int Now() => (int)time.CurrentUnixTime();

    private bool IsInChain(int index) => index >= 0 && index < data.offers.Count;

    private DynamicOffer? OfferAt(int index) => IsInChain(index) ? dynamicOffers.Get(data.offers[index]) : null;

    private bool IsBoughtOut(SalesRecordV2 record) => record.PurchaseCount >= data.purchaseLimit;

    private bool MayShowAgain(SalesRecordV2 record, bool enforceViewLimits)
    {
        var now = Now();
        var sinceLastView = (long)now - record.LastViewedTime;
        var isTooSoon = sinceLastView >= 0 && sinceLastView < data.viewIntervalInMinutes * 60L;
        return IsVisible(now, record) && !(enforceViewLimits && (record.ViewCount >= data.viewLimit || isTooSoon));
    }

    // A chain that advances must begin at its beginning. Any other set is a list to choose from.
    private bool Reserve(int recordExpiry, string source)
    {
        var advances = data.incrementMethod is IncrementMethod.ExpiryWithoutPurchase or IncrementMethod.Purchase;
        for (var index = 0; index < (advances ? 1 : data.offers.Count); index++)
        {
            if (OfferAt(index) is not { } offer || offer.EvaluateCurrentSale() is not { } sale)
                continue;

            var now = Now();
            var viewEnd = ViewEnd(offer, now, recordExpiry);
            return viewEnd > now && salesRecords.ReserveSalesRecord(this, index, sale, viewEnd, recordExpiry, source);
        }
        return false;
    }

    private int NextViewExpiry(DynamicOffer offer, int now, SalesRecordV2 record) =>
        data.incrementMethod == IncrementMethod.Purchase
            ? record.RecordExpiry
            : (int)Math.Min(record.RecordExpiry, now + offer.ViewDurationInMinutes * 60L);

    private int ViewEnd(DynamicOffer offer, int now, int recordExpiry)
    {
        var isTimed = data.incrementMethod switch
        {
            IncrementMethod.ExpiryWithoutPurchase => true,
            IncrementMethod.Purchase => false,
            _ => offer.ViewDurationInMinutes > 0,
        };
        return isTimed ? OfferRules.MinutesLater(now, offer.ViewDurationInMinutes, recordExpiry) : recordExpiry;
    }
}
