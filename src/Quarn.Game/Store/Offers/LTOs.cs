/*
 * Opens limited-time offer sets when the game reaches a surface point. For each matching offer
 * whose schedule is running, the window's end becomes the expiry of any record that ShowOffer
 * begins. That record is gone once the window ends, so the next window can begin a new one.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Store.Offers;

/// <summary>Limited-time offers: each opens its set at its surface points, afresh in every window of its schedule.</summary>
public sealed class LTOs(IOfferRoot game, DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    /// <summary>
    /// Kept on the sales record as its trigger source and compared exactly, so records begun under
    /// another value would not be found by this one.
    /// </summary>
    public const string SOURCE_KEY = "lto";

    private readonly IOfferRoot m_game = game;
    private SharedDataCacheController m_dataCacheController = null!;
    private DynamicOfferSets m_offerSets = null!;
    private BrelkTimeController m_time = null!;
    private Features m_features = null!;

    public override void Initialize()
    {
        base.Initialize();
        m_dataCacheController = QuarnGame.Get().dataCacheController;
        (m_offerSets, m_time, m_features) = (m_game.m_offerSets, m_game.timeController, m_game.features);
    }

    public void TriggerSalesAtSurfacePoint(int surfacePoint, Action<bool>? onPurchaseComplete)
    {
        if (!m_features.GetValue(OfferRules.c_feature) || !m_game.IsOnlineAndTimeValid())
            return;

        // The loop does not stop at the first view that opens, so one call can open several sets.
        foreach (var lto in CasualData.LTOs.GetDocuments())
        {
            if (lto.surfacePoints?.Contains(surfacePoint) == true
                && OfferRules.EndOfRunningWindow(m_dataCacheController.GetEventSchedule(lto.schedule)) is { } windowEnd)
            {
                m_offerSets.Get(lto.offerSet)?.ShowOffer(enforceViewLimits: true, windowEnd, SOURCE_KEY, onPurchaseComplete);
            }
        }
    }
}
