/*
 * Supplies the ad, payment and purchase-profile objects through methods that override the base
 * game's. A purchase is granted by way of the payment provider, which calls back into
 * IAPGrantTransaction and so reaches stores, while its progress is logged through
 * tallexController. Ads are set up from OnLoadComplete with the provider named here.
 */
using Quarn.Game.Store;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Ads.Spotreel;
using Quarn.Game.Store.Payments;
using Quarn.Game.Store.Profiling;
using Quarn.Game.Store.Vip;

namespace Quarn.Game.Core.Root;

public partial interface IQuarnGame
{
    Stores stores { get; }
    AdConfigs adConfigs { get; }
    AdsController adController { get; }
    DynamicAdsController dynamicAdsController { get; }
    BrelkPaymentProvider? paymentProvider { get; }
    VIPStatusController vipStatusController { get; }
}

// The services that sell things.
public partial class QuarnGame
{
    private const string c_adProvider = "spotreel";

    /// <summary>
    /// These are null until they are assigned, whatever their declared type says. Unlike the
    /// controllers found by key, the assigned object is kept between reads.
    /// </summary>
    public Stores stores { get; private set; } = null!;
    public AdConfigs adConfigs { get; private set; } = null!;
    public DynamicAdsController dynamicAdsController { get; private set; } = null!;
    public VIPStatusController vipStatusController => Find<VIPStatusController>(EControllerType.VIPStatusController);
    public GDPurchaseProfiler gdPurchaseProfiler => (purchaseProfiler as GDPurchaseProfiler)!;

    protected override void SetupAdProvider(string newProvider)
    {
        // With the feature off no external provider is set, but the base set-up below still runs
        // with the given name.
        if (features.GetValue(AdsController.c_videoAdsFeature))
        {
            var adUnitId = new AdUnitId(environment.androidAdUnitId, environment.iosAdUnitId);
            // A name other than c_adProvider passes null, and no Spotreel controller is made.
            adController.SetExternalProvider(newProvider == c_adProvider ? new SpotreelController(adUnitId) : null);
        }

        base.SetupAdProvider(newProvider);
    }

    protected override BrelkPaymentProvider CreatePaymentProvider()
    {
        // IsGameReady is passed as a method and not as its result, so the provider can ask again
        // at any moment instead of keeping the answer from when it was made.
        var provider = new OstraIAP_PaymentProvider(
            IAPGrantTransaction,
            WebSend,
            tallexController.LogPurchaseRequest,
            tallexController.LogPurchaseFailure,
            tallexController.LogPurchaseComplete,
            tallexController.LogIAPProviderPurchaseRequest,
            tallexController.LogIAPProviderPurchaseComplete,
            tallexController.LogIAPOrphanedProduct,
            IsGameReady,
            skipIAPDefinitionQuery: true);
        provider.SetupURLs(
            environment.purchaseRegistrationURL,
            environment.purchaseCancellationURL,
            environment.unclaimedPurchaseURL,
            environment.iapDefinitionURL);
        return provider;
    }

    /// <summary>
    /// UtcNow is handed over as a method too, so the profiler can read the time afresh.
    /// </summary>
    protected override PurchaseProfiler CreatePurchaseProfiler() =>
        new GDPurchaseProfiler(features, timeController.UtcNow, inventoryController);

    /// <summary>
    /// stores is read when a purchase is granted, not when the provider is created, so the provider
    /// can be made before stores is assigned. A delegate bound directly to stores would need it at
    /// creation.
    /// </summary>
    private OrderedDictionary<string, long>? IAPGrantTransaction(BrelkPaymentTransaction transaction) =>
        stores.IAPGrantTransaction(transaction);
}
