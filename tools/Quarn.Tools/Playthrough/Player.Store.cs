using Quarn.Game.Data.Definitions;
using Quarn.Game.Data.Records;
using Quarn.Game.Store;
using Quarn.Game.Store.Ads;
using static Quarn.Game.Store.Ads.AdsController;

namespace Quarn.Tools.Playthrough;

// The store, its signals and the orbs, for a player who takes whatever they give as soon as it is there.
internal sealed partial class Player
{
    /// <summary>Long enough for the store's question or a placeholder video, and what follows it, to come and go.</summary>
    private const int c_framesToWaitForTheStore = 60;

    private bool TryTakeFreebie() => takesEverything && (TryTakeOrb() || TryBuy() || TrySendSignal());

    private bool TryBuy()
    {
        if (Game.ftueController.IsUnlockerLocked(EUnlockType.TabNPC)
            || Game.stores.GetOwnedStoreItems().Find(item => item.IsOfferActive()) is not { } item)
            return false;

        Stores.PurchaseResult? result = null;
        Game.stores.Purchase(item, (_, answer) => result = answer, "store_purchase", item.reference);
        WaitFor(() => rig.Shows("Confirm purchase") || result is not null);
        if (result is null)
            rig.Click("Buy");
        WaitFor(() => result is not null);

        journal.Write($"buys {item.reference}: {result?.ToString() ?? "no answer"}");
        return true;
    }

    /// <summary>Presses the first of the store's signal rows whose button is live.</summary>
    private bool TrySendSignal()
    {
        if (Game.ftueController.IsUnlockerLocked(EUnlockType.TabNPC))
            return false;

        Game.adController.PrepareRewardedAdIfNecessary();
        var signal = Game.adConfigs.GetOwnedAdConfigsSortedByPriority().Find(IsLive);
        if (signal is null)
            return false;

        AdShowState? state = null;
        Game.adController.HandleAdTriggered(signal, answer => state = answer);
        WaitFor(() => state is not null);
        journal.Write($"sends {signal.reference}: {state?.ToString() ?? "no answer"}");
        return true;
    }

    // As the row judges it: a VIP collects without a video, and so none is loaded for one after a relaunch.
    private bool IsLive(AdConfig signal) =>
        signal.GetAdViewCount() < signal.MaxAdViews
        && (signal.skippable || Game.vipStatusController.VIPStatusActive()
            || Game.adController.CanDisplayAds(WatchType.Video) == CanWatchResult.Can_Watch)
        && (signal.GetNextViewTime() - Game.timeController.UtcNow()).TotalSeconds < AdConfig.c_negligibleWait;

    /// <summary>Takes the gift of an orb, or watches its video, as its popup would.</summary>
    private bool TryTakeOrb()
    {
        var orbs = Game.dynamicAdsController;
        if (orbs.GetAllAvailableDynamicAds().Find(ad => ad.adActive && orbs.IsVideoAdReady(ad)) is not { } orb)
            return false;

        if (orb.adConfig is null)
        {
            orbs.GrantRewards(orb);
            orbs.OnDynamicAdEnd(orb);
            journal.Write($"takes {orb.reference}");
            return true;
        }

        AdShowState? state = null;
        Game.adController.HandleAdTriggered(orb.adConfig, answer => state = answer, isDynamic: true, orb.currentRewardTranaction);
        WaitFor(() => state is not null);
        if (state is not (null or AdShowState.Failed))
            orbs.OnDynamicAdEnd(orb);
        journal.Write($"watches {orb.reference}: {state?.ToString() ?? "no answer"}");
        return true;
    }

    private void WaitFor(Func<bool> isDone)
    {
        for (var frame = 0; frame < c_framesToWaitForTheStore && !isDone(); frame++)
            rig.Step(1, Campaign.FrameSeconds);
    }
}
