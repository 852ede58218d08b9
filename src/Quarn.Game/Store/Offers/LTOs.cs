namespace Quarn.Game.Store.Offers;

/// <summary>Limited-time offers: each opens its set at its surface points, afresh in every window of its schedule.</summary>
public sealed class LTOs(IOfferRoot game, DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    public const string SOURCE_KEY = "lto";

    public void TriggerSalesAtSurfacePoint(int surfacePoint, Action<bool>? onPurchaseComplete)
    {
        if (!game.CanSurfaceOffers())
            return;

        foreach (var lto in CasualData.LTOs.GetDocuments())
        {
            if (lto.surfacePoints?.Contains(surfacePoint) == true && game.EndOfRunningWindow(lto.schedule) is { } windowEnd)
                game.m_offerSets.Get(lto.offerSet)?.ShowOffer(enforceViewLimits: true, windowEnd, SOURCE_KEY, onPurchaseComplete);
        }
    }
}
