/*
 * Polls the state of the row's ad configuration and rewrites the texts, the bar and the button
 * from it. OnFrame counts down to Refresh, which gathers a Status from the configuration, the ads
 * controller and the VIP controller. Show then draws from that one snapshot, so label and button
 * agree. Until Initialize has set a configuration, the button is kept disabled.
 */
using System.Globalization;
using static Quarn.Game.Store.Ads.AdsController;

namespace Quarn.Game.Store.Ads.Screens;

// Keeps the row's texts and its button up to date.
public sealed partial class AdsItemView
{
    private const float c_refreshSeconds = 0.05f;

    /// <summary>
    /// Starts at zero, so the first frame already refreshes.
    /// </summary>
    private float m_fRefreshTime;

    /// <summary>
    /// 3725 seconds give 01H:02M:05S; from one day up, the days go on a line of their own.
    /// </summary>
    public static string FormatTime(TimeSpan remaining) =>
        remaining.Days > 0
            ? $"{remaining.Days} Days\n {remaining.Hours:00}H:{remaining.Minutes:00}M:{remaining.Seconds:00}S"
            : $"{remaining.Hours + 24 * remaining.Days:00}H:{remaining.Minutes:00}M:{remaining.Seconds:00}S";

    protected override void OnFrame()
    {
        if ((m_fRefreshTime -= Clock.DeltaTime) <= 0)
            Refresh();
    }

    private void Refresh()
    {
        m_fRefreshTime = c_refreshSeconds;
        if (m_currentConfig is not { } config)
        {
            // The controllers are null until Initialize as well, so the return also keeps the code
            // below from using them.
            m_playAdsButton.SetInteractable(false);
            return;
        }

        // A skippable configuration needs no ad, so it counts as watchable without asking the
        // controller, even offline.
        var status = new Status(
            config.MaxAdViews - config.GetAdViewCount(),
            config.skippable ? CanWatchResult.Can_Watch : m_adsController.CanDisplayAds(WatchType.Video),
            m_vipStatusController.VIPStatusActive(),
            SecondsUntil(config.GetNextViewTime()),
            SecondsUntil(config.GetNextGroupTime()));
        Show(config, status);
    }

    /// <summary>
    /// Waits below AdConfig.c_negligibleWait become null, which the row treats as over; longer ones
    /// lose their fraction.
    /// </summary>
    private long? SecondsUntil(DateTime time) =>
        (time - QuarnGame.Get().timeController.UtcNow()).TotalSeconds is >= AdConfig.c_negligibleWait and var seconds ? (long)seconds : null;

    private void Show(AdConfig config, Status status)
    {
        m_playAdsButton.m_buttonText!.SetText(ButtonLabel(config, status), false);
        m_playAdsButton.SetInteractable(status is { IsOnOffer: true, ViewsLeft: > 0, SecondsToNextView: null });

        // Shows what is left: 3 views used of 10 fill 0.7 of the bar.
        m_quantityBar.SetFillAmount(1 - (float)config.GetAdViewCount() / config.MaxAdViews);
        m_quantityText.Owner.SetActive(status.IsOnOffer);
        m_quantityText.SetText($"{Translate("remaining")} {status.ViewsLeft}/{config.MaxAdViews}", false);

        m_rewardTitleText.SetText(config.hasGlobalBoostReward ? "Global Speed Boost:" : "Reward:");
        m_rewardText.SetText(config.hasGlobalBoostReward ? BoostText(config) : config.GetPossibleAdRewards(), false);

        var isBoosting = config.hasGlobalBoostReward && status.SecondsToReset is not null;
        m_activespeedBoostText2.Owner.SetActive(isBoosting);
        m_buttonText.Owner.SetActive(!isBoosting);
    }

    private string ButtonLabel(AdConfig config, Status status)
    {
        // The first match wins: what blocks the ad comes before used-up views, and those before
        // the wait. A VIP gets the special text just when the configuration has no button text of
        // its own.
        var label = status switch
        {
            { IsOnOffer: false, CanWatch: CanWatchResult.Loading } => Translate("Loading"),
            { IsOnOffer: false, CanWatch: CanWatchResult.No_Fill } => Translate("No Fill"),
            { IsOnOffer: false, CanWatch: CanWatchResult.No_Network } => Translate("No Network"),
            { IsOnOffer: false } => Translate("Unavailable"),
            { ViewsLeft: <= 0 } => "",
            { SecondsToNextView: { } seconds } => FormatTime(TimeSpan.FromSeconds(seconds)),
            { IsVip: true } when string.IsNullOrEmpty(config.buttonText) => Translate("Collect\n(Signal Hacked)"),
            _ => Translate(m_readyButtonText),
        };
        // With an empty label the text would open with a blank line, so the leading newline is
        // trimmed and the countdown stands alone.
        return status.SecondsToReset is { } reset ? $"{label}\n{QuarnTextFormatter.CountdownTimer(reset)}".TrimStart('\n') : label;
    }

    private string BoostText(AdConfig config) => string.Format(
        CultureInfo.CurrentCulture,
        Translate("+{0}% for {1}."),
        QuarnTextFormatter.FormatAsCommaNumber(config.globalSpeedBoostPercent),
        QuarnTextFormatter.CountdownTimer(config.globalSpeedBoostDurationInSeconds));

    /// <summary>All that the row's texts depend on. A wait that is over is null.</summary>
    private readonly record struct Status(
        long ViewsLeft, CanWatchResult CanWatch, bool IsVip, long? SecondsToNextView, long? SecondsToReset)
    {
        /// <summary>
        /// A VIP needs no ad, so the state of the ads does not matter; used-up views and waits
        /// still block the button.
        /// </summary>
        public bool IsOnOffer => IsVip || CanWatch == CanWatchResult.Can_Watch;
    }
}
