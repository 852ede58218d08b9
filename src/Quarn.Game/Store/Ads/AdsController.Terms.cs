namespace Quarn.Game.Store.Ads;

public partial class AdsController
{
    /// <summary>How a reward is earned.</summary>
    public enum WatchType
    {
        Video,
        Interstitial,

        /// <summary>Without an ad, because the player is a VIP.</summary>
        Skippable,

        /// <summary>Without an ad, because the configuration is skippable.</summary>
        Signal,
    }

    /// <summary>How a request for an ad ended.</summary>
    public enum AdShowState
    {
        Failed,
        Finished,
        Skipped,
    }

    /// <summary>Whether an ad can be watched now, or why not.</summary>
    public enum CanWatchResult
    {
        Can_Watch,
        Loading,
        No_Network,
        No_Fill,
        Unavailable,
    }

    /// <summary>The actions that the ad analytics know.</summary>
    public static class LogName
    {
        public const string View = "view";
        public const string Click = "click";
        public const string AdRewarded = "ad_rewarded";
        public const string AdStarted = "ad_started";
        public const string AdFinished = "ad_finished";
        public const string AdAborted = "ad_aborted";
        public const string AdErrored = "ad_errored";
        public const string CantDisplayAd = "cant_display_ad";
        public const string DontShowInterstitialAd = "dont_show_interstitial_ad";
    }
}
