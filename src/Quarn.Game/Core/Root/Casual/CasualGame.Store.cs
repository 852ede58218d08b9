using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Offers;
using Quarn.Game.Store.Payments;
using Quarn.Game.Store.Profiling;
using Quarn.Game.Store.Vip;

namespace Quarn.Game.Core.Root.Casual;

// The services that sell things.
public abstract partial class CasualGame : IOfferRoot
{
    public AdsController adController { get; private set; } = null!;
    public BrelkPaymentProvider? paymentProvider { get; private set; }
    public VIPTiers m_vip { get; private set; } = null!;
    public PurchaseItems m_purchaseItems { get; private set; } = null!;
    public SalesRecordController salesRecords { get; private set; } = null!;
    public Sales m_sales { get; private set; } = null!;
    public DynamicOffers m_dynamicOffers { get; private set; } = null!;
    public DynamicOfferSets m_offerSets { get; private set; } = null!;
    public LTOs m_ltos { get; private set; } = null!;
    public TSOs m_tsos { get; private set; } = null!;
    public GameTriggers m_gameTriggers { get; private set; } = null!;
    public PurchaseProfiler purchaseProfiler { get; private set; } = null!;

    /// <summary>By how much the player's VIP tier multiplies what is bought. It is the same for every item.</summary>
    public virtual float GetTotalPurchaseScale(string? itemName) => m_vip.GetCurrentVIPTier()?.PurchaseScaleMultiplier ?? 1;

    /// <summary>The framework has no view for an offer set.</summary>
    public virtual bool ShowDynamicOffer(DynamicOfferSet offerSet, Action<bool>? onPurchaseComplete) => false;

    /// <summary>Makes sure of an ads controller. Which providers there are is for the game to know.</summary>
    protected virtual void SetupAdProvider(string newProvider)
    {
        if (adController is not null)
            return;

        adController = new(this);
        adController.Initialize();
        adController.LoadContent();
    }

    protected virtual void QueryIAPData(Action<bool> onComplete)
    {
        if (paymentProvider is null)
        {
            onComplete(true);
            return;
        }

        paymentProvider.QueryServer(environment.finalizePurchaseURL, success =>
        {
            if (!success)
                EngineLog.Error("Error in payment query");
            onComplete(success);
        });
    }

    /// <returns>Null for a game that sells nothing, which then has no payment provider.</returns>
    protected abstract BrelkPaymentProvider? CreatePaymentProvider();

    protected virtual PurchaseProfiler CreatePurchaseProfiler() => new(timeController.UtcNow, inventoryController);
}
