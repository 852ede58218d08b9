/*
 * Presents one sale item record as something to show and to buy. A dynamic sale asks CanShowUser
 * before it chooses the item, then reads its products, images and badge from here. When a purchase
 * completes, OnPurchaseComplete has the subclass log it and then hands the result and the rewards
 * to the caller. Subclasses must supply the logging and may override the other virtual steps.
 */
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Payments;
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>Products that a dynamic sale sells together, for real money, to the players who are in all of its segments.</summary>
public abstract class SaleItem(
    RDSaleItem record,
    ProductController products,
    IReadOnlyList<UserSegment> userSegments,
    BrelkPaymentProvider? paymentProvider,
    PurchaseProfiler purchaseProfiler,
    Func<bool> isOnlineCallback)
    : IReferenceable
{
    public const string EVENT_TYPE_LOGGING_KEY = "sale_item";

    protected readonly RDSaleItem m_record = record;
    protected readonly ProductController m_products = products;
    protected readonly IReadOnlyList<UserSegment> m_userSegments = userSegments;
    protected readonly BrelkPaymentProvider? m_paymentProvider = paymentProvider;
    protected readonly PurchaseProfiler m_purchaseProfiler = purchaseProfiler;
    protected readonly Func<bool> m_isOnlineCallback = isOnlineCallback;

    public virtual string Reference => m_record.reference;

    string IReferenceable.reference => Reference;

    protected float Price => m_record.price;

    public virtual string GetReference() => Reference;

    public virtual SaleItem GetSaleItem() => this;

    /// <summary>
    /// An empty list of segments admits every player.
    /// </summary>
    public virtual bool CanShowUser(UserProfiler player) => m_userSegments.All(segment => segment.Evaluates(player));

    public virtual bool IsValid() => m_record.IsValid();

    public virtual bool IsVisible() => true;

    public virtual bool IsVirtualPurchase() => false;

    public virtual int GetPurchaseType() => 0;

    public virtual List<Product> GetProducts() => m_products.Get(m_record.productReferences!);

    public virtual Dictionary<string, long> GetItems() => GetProducts().SumByItem();

    /// <summary>
    /// Built anew at each call from the overridable members, so a subclass that changes the items,
    /// the reference or the purchase type changes the payload with them.
    /// </summary>
    public virtual BrelkPurchasePayload GetCustomPayload() =>
        new() { items = GetItems(), reference = Reference, type = GetPurchaseType() };

    /// <summary>
    /// There is no price in virtual currency, so the callback gets a failure and no rewards before
    /// this method returns, and nothing is logged.
    /// </summary>
    public virtual void PurchaseWithVirtualCurrency(Action<BrelkPurchaseResult, Dictionary<string, long>>? onPurchaseComplete) =>
        onPurchaseComplete?.Invoke(BrelkPurchaseResult.Failed, []);

    public abstract void LogPurchaseState(BrelkPurchaseResult result, string? customPayload);

    /// <summary>
    /// Whatever the result, the payment product must be present and carry a custom payload, because
    /// its JSON goes into the log call. The result and rewards reach the callback unchanged.
    /// </summary>
    public virtual void OnPurchaseComplete(
        BrelkPurchaseResult result,
        BrelkPaymentProduct? paymentProduct,
        OrderedDictionary<string, long> finalizedRewards,
        Action<BrelkPurchaseResult, OrderedDictionary<string, long>>? onPurchaseComplete)
    {
        // Comes before the callback, so the state is reported even if the callback throws.
        LogPurchaseState(result, paymentProduct!.m_customPayload!.ToJSON());
        onPurchaseComplete?.Invoke(result, finalizedRewards);
    }

    /// <summary>The images that have to be downloaded.</summary>
    public virtual List<string> GetImageURLs()
    {
        // Collected into a new list, so the insertion below does not touch the lists of the
        // products.
        List<string> urls = [.. GetProducts().SelectMany(product => product.GetImageURLs())];
        // A background counts only if its source is a URL and its path is not empty. It goes
        // first: with product images a and b and background c, the result is c, a, b.
        if (GetBackgroundImageSourceType() == ImageSourceType.URL && GetBackgroundImageSourcePath() is { Length: > 0 } background)
            urls.Insert(0, background);
        return urls;
    }

    public virtual string GetBackgroundImageSourcePath() => m_record.backgroundImageSourcePath;

    public virtual ImageSourceType GetBackgroundImageSourceType() => m_record.backgroundImageSourceType;

    /// <summary>
    /// The item has no clock of its own; the time limit belongs to the dynamic sale that offers it.
    /// </summary>
    public virtual bool ShowsTimer() => false;

    public virtual bool ShowsBadge() => m_record.showsBadge;
}
