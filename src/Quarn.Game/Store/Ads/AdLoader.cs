using Quarn.Game.UI.Notices;

namespace Quarn.Game.Store.Ads;

/// <summary>Has a video loaded when the main scene starts, and again whenever an ad configuration gets a red dot.</summary>
public sealed class AdLoader : Component, IBrelkObserver<UntouchedUIMessage>
{
    private readonly AdsController m_adsController = QuarnGame.Get().adController;
    private IDisposable? m_signalHandle;

    public void OnEmit(UntouchedUIMessage message)
    {
        if (message.untouchedElementsByReference.Count > 0)
            m_adsController.PrepareRewardedAdIfAvailable();
    }

    protected override void OnCreated() =>
        m_signalHandle = QuarnGame.Get().uiAlertController.SubscribeToItemType(MetadataItem.mc_sItemType, this, false);

    protected override void OnStarted() => m_adsController.PrepareRewardedAdIfAvailable();

    protected override void OnDestroyed() => m_signalHandle?.Dispose();
}
