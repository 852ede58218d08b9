using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Ads.Screens;
using static Quarn.Game.Store.Ads.AdsController;

namespace Quarn.Game.Production.Screens.PowerPage;

// The orbs that circle the machine, and what pressing one does.
public sealed partial class PowerPageView : IBrelkObserver<DynamicAdState>
{
    private readonly int m_maximumNumberOfDynamicAds = 5;
    private const string c_smallPopup = "OkPopupTemplateSmall";

    private readonly List<DynamicAdsView> m_dynamicAdViews = [];

    // A claimed offer runs on until its orb has sunk, and must not be dealt another meanwhile: another offer that comes or goes
    // while it sinks would otherwise deal it an orb again, and it could be claimed and paid twice.
    private readonly HashSet<DynamicAds> m_claimedAds = [];
    private (DynamicAds Ad, OkPopup? Popup)? m_openOffer;
    private IDisposable? m_dynamicAdSignalHandle;
    private bool m_hasUntouchedDynamicAd;

    private bool IsVip => m_vipStatusController.VIPStatusActive();

    public void OnEmit(DynamicAdState state)
    {
        m_hasUntouchedDynamicAd = state.isActive;
        if (state.isActive)
            ShowActiveAds();
        else
            HideInactiveAds();
        RefreshRedDotNotifications();
    }

    protected override void OnDisabled() =>
        m_hasUntouchedDynamicAd = m_dynamicAdsController.GetAllAvailableDynamicAds().Count > 0;

    private string Translate(string text) => m_localizationController.TranslateString(text);

    private void InstantiateDynamicAdButtons()
    {
        for (var i = 0; i < m_maximumNumberOfDynamicAds; i++)
        {
            var orb = DynamicAdsView.Template.Instantiate(m_powerAnimRect.Owner);
            orb.Initialize(OnDynamicAdButtonPressed, m_powerButton.Transform, 360 - i * (360 / m_maximumNumberOfDynamicAds));
            m_dynamicAdViews.Add(orb);
        }

        // An offer can start while the splash screen is still up. Its news came before this page listened, and the offer would
        // have no orb, and could not be claimed, until another offer came or went.
        if (!m_dynamicAdsController.locked && AdsToShow().Count > 0)
            OnEmit(new DynamicAdState(true));
    }

    private List<DynamicAds> AdsToShow() =>
        [.. m_dynamicAdsController.GetAllAvailableDynamicAds().Except(m_claimedAds).Take(m_maximumNumberOfDynamicAds)];

    private DynamicAdsView? OrbOf(DynamicAds? ad) => m_dynamicAdViews.Find(orb => orb.GetDynamicAd() == ad);

    /// <summary>Deals the offers that have no orb the free ones, and then those of less important offers.</summary>
    private void ShowActiveAds()
    {
        foreach (var ad in AdsToShow().Where(ad => OrbOf(ad) is null))
        {
            var orb = OrbOf(null) ?? m_dynamicAdViews.MaxBy(each => each.GetDynamicAd()!.priority)!;
            // A free orb rises with its offer; a taken one changes its offer without a show.
            if (orb.GetDynamicAd() is not { } held)
                orb.SetDynamicAdAndShow(ad);
            else if (ad.priority < held.priority)
                orb.SetDynamicAdAndShow(ad, animate: false);
        }
    }

    private void HideInactiveAds()
    {
        // A gift's rewards are gone once it ends: its popup would go on listing them, and its press would give nothing.
        if (m_openOffer is ({ adActive: false, adConfig: null }, { IsDestroyed: false } popup))
            popup.OnCancelButtonPressed();

        var shown = AdsToShow();
        foreach (var orb in m_dynamicAdViews.Where(orb => orb.GetDynamicAd() is { } ad && !shown.Contains(ad)))
            orb.SetDynamicAdAndShow(null);
        ShowActiveAds();
    }

    private void OnDynamicAdButtonPressed(DynamicAds? ad)
    {
        if (ad is null || !m_dynamicAdsController.IsVideoAdReady(ad))
        {
            Tell(WhyThereIsNoVideo(), c_smallPopup);
            return;
        }

        m_openOffer = (ad, OkPopup.CreateWithOkCancel(
            parentController,
            parentController.Transform,
            "Rewards:\n\n" + m_dynamicAdsController.GetListOfRewards(ad),
            contentTemplate: null,
            okCallback: () => Claim(ad),
            okText: Translate(IsVip || ad.Skippable() ? "Collect" : "Watch Ad"),
            templatePath: c_smallPopup,
            allowBackButtonDismiss: true));
    }

    private string WhyThereIsNoVideo() => m_adsController.CanDisplayAds(WatchType.Video) switch
    {
        CanWatchResult.No_Fill => "There are no ads currently available to show. Please try again later.",
        CanWatchResult.Loading => "Ads are loading, please try again shortly.",
        _ => "Ads are currently unavailable, check your Internet connection.",
    };

    private void Claim(DynamicAds ad)
    {
        if (ad.adConfig is null)
            OnCollectReward(ad);
        else
            OnPlayDynamicAd(ad);
    }

    private void OnCollectReward(DynamicAds ad)
    {
        m_dynamicAdsController.GrantRewards(ad);
        HideDynamicAd(ad);
    }

    private void OnPlayDynamicAd(DynamicAds ad)
    {
        m_adsController.HandleAdTriggered(ad.adConfig, OnComplete, isDynamic: true, ad.currentRewardTranaction);

        void OnComplete(AdShowState state)
        {
            if (state != AdShowState.Failed)
                HideDynamicAd(ad);
            if (state == AdShowState.Finished && !IsVip)
                Tell("Thanks for watching!", "OKPopupTemplate");
        }
    }

    private void HideDynamicAd(DynamicAds ad)
    {
        // A more important offer may have taken the orb meanwhile. Left running, this one would be dealt again and pay twice.
        if (OrbOf(ad) is not { } orb)
        {
            m_dynamicAdsController.OnDynamicAdEnd(ad);
            return;
        }

        m_claimedAds.Add(ad);
        orb.SetDynamicAdAndShow(null, animate: true, () =>
        {
            m_claimedAds.Remove(ad);
            m_dynamicAdsController.OnDynamicAdEnd(ad);
        });
    }

    private void Tell(string message, string template) =>
        OkPopup.CreateWithOk(
            parentController, parentController.Transform, Translate(message), null, templatePath: template,
            allowBackButtonDismiss: true);
}
