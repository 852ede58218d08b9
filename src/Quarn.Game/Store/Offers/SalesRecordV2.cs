/*
 * Keeps a player's progress through an offer set in a numbered slot, split over two stores. The
 * set, offer, sale, purchases, expiries and trigger source are traits of the metadata item, while
 * the view count and last view time go to Preferences. Reserve fills the slot for a new set,
 * MoveTo changes the offer within it, RestartViews opens a new viewing period and RecordView
 * counts a showing. The properties read the stores afresh on each call, so no value is cached
 * here.
 */
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.Offers;

/// <summary>
/// One numbered slot, which holds the player's place in an offer set. Its views are counted on the device, the rest for the
/// player. Times are Unix seconds.
/// </summary>
public sealed class SalesRecordV2(int index, MetadataItem metadataItem)
{
    /// <summary>The older records' count of slots. These have no limit to remember.</summary>
    public const string RECORD_LIMIT_TRAIT_NAME = "sales_records_limit";

    private readonly int m_index = index;
    private readonly MetadataItem m_salesRecord = metadataItem;

    /// <summary>
    /// The index starts each key, so several slots can share one metadata item without clashing:
    /// slot 2 uses 2_offer_index. Renaming a key would cut players off from values already stored
    /// under it.
    /// </summary>
    private readonly string m_offerSetKey = $"{index}_offer_set_reference";
    private readonly string m_offerIndexKey = $"{index}_offer_index";
    private readonly string m_saleKey = $"{index}_sale_reference";
    private readonly string m_purchaseCountKey = $"{index}_purchase_count";
    private readonly string m_viewExpiryKey = $"{index}_view_expiry";
    private readonly string m_recordExpiryKey = $"{index}_record_expiry";
    private readonly string m_triggerSourceKey = $"{index}_trigger_source";
    private readonly string m_viewCountKey = $"{index}_sale_view_count_v2";
    private readonly string m_lastViewedKey = $"{index}_sale_last_viewed_time_v2";

    public string OfferSetReference => m_salesRecord.GetTraitString(m_offerSetKey);

    /// <summary>
    /// Falls back to -1, so that a slot with nothing stored is not taken for one at index 0.
    /// </summary>
    public int OfferIndex => m_salesRecord.GetTraitInt(m_offerIndexKey, -1);

    public string SaleReference => m_salesRecord.GetTraitString(m_saleKey);

    /// <summary>Of the present offer.</summary>
    public int PurchaseCount
    {
        get => m_salesRecord.GetTraitInt(m_purchaseCountKey);
        internal set => SetAsText(m_purchaseCountKey, Math.Max(value, 0));
    }

    /// <summary>When the present offer stops being shown.</summary>
    public int ViewExpiry => m_salesRecord.GetTraitInt(m_viewExpiryKey);

    /// <summary>When the whole set ends, and the slot is free again.</summary>
    public int RecordExpiry => m_salesRecord.GetTraitInt(m_recordExpiryKey);

    public string TriggerSource => m_salesRecord.GetTraitString(m_triggerSourceKey);

    public int ViewCount => Preferences.GetInt(m_viewCountKey);

    public int LastViewedTime => Preferences.GetInt(m_lastViewedKey);

    public int GetIndex() => m_index;

    internal void Reserve(DynamicOfferSet offerSet, int offerIndex, Sale sale, int viewExpiry, int recordExpiry, string? source)
    {
        m_salesRecord.SetTraitValue(m_offerSetKey, offerSet.Reference);
        m_salesRecord.SetTraitValue(m_saleKey, sale.Reference);
        m_salesRecord.SetItemTrait(m_offerIndexKey, offerIndex);
        PurchaseCount = 0;
        SetAsText(m_viewExpiryKey, viewExpiry);
        SetAsText(m_recordExpiryKey, recordExpiry);
        m_salesRecord.SetTraitValue(m_triggerSourceKey, source);
        // The view keys belong to the slot number, not to the offer set, so without this reset a
        // new set would inherit the views of the one before it.
        Preferences.SetInt(m_lastViewedKey, 0);
        Preferences.SetInt(m_viewCountKey, 0);
    }

    internal void MoveTo(int offerIndex, Sale? sale)
    {
        // Without a sale the old sale reference stays, though the index moves and the purchases
        // restart at 0. Views and expiries are left alone here; RestartViews resets the views.
        if (sale is not null)
            m_salesRecord.SetTraitValue(m_saleKey, sale.Reference);
        SetAsText(m_offerIndexKey, offerIndex);
        PurchaseCount = 0;
    }

    internal void RestartViews(int viewExpiry)
    {
        SetAsText(m_viewExpiryKey, viewExpiry);
        SetViews(0, 0);
    }

    internal void RecordView(int now) => SetViews(ViewCount + 1, now);

    private void SetViews(int count, int lastViewedTime)
    {
        Preferences.SetInt(m_viewCountKey, count);
        Preferences.SetInt(m_lastViewedKey, lastViewedTime);
    }

    private void SetAsText(string key, int value) => m_salesRecord.SetTraitValue(key, SalesRecord.Decimal(value));
}
