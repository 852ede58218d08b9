/*
 * Combines the mediation's two consent readings into one status, from which the other methods
 * decide whether ads may be personalised and whether to open the dialog.
 */
using Quarn.Game.Platform;

namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>
/// Reads the player's consent to personalised ads, and asks for it while it is open. It never holds an ad back.
/// </summary>
public static class GdprHandler
{
    /// <summary>
    /// The order of the arms matters: when no dialog is needed the answer is NotRequired, whatever
    /// Consent says.
    /// </summary>
    public static ConsentStatus GetCurrentGdprStatus() => Ads.Mediation switch
    {
        { ShouldShowConsentDialog: false } => ConsentStatus.NotRequired,
        { Consent: EAdConsent.NotGiven } => ConsentStatus.Unknown,
        { Consent: EAdConsent.Consented } => ConsentStatus.Consented,
        _ => ConsentStatus.NotConsented,
    };

    /// <summary>
    /// Only Unknown depends on the argument: with true it gives false, with false it gives true.
    /// </summary>
    public static bool AllowPersonalizedAds(bool blockLegitimateInterest) => GetCurrentGdprStatus() switch
    {
        ConsentStatus.Unknown => !blockLegitimateInterest,
        ConsentStatus.NotConsented => false,
        _ => true,
    };

    public static void GetConsentIfApplicable(
        bool blockLegitimateInterest, Action<EAdConsent, EAdConsent, bool>? onConsentUpdated)
    {
        // The dialog is only for a player who has not answered while legitimate interest is
        // blocked.
        if (!blockLegitimateInterest || GetCurrentGdprStatus() != ConsentStatus.Unknown)
            return;

        Ads.Mediation.LoadConsentDialog();
        Ads.Mediation.ConsentDialogLoaded += OnConsentDialogLoaded;
        if (onConsentUpdated is not null)
            Ads.Mediation.ConsentChanged += onConsentUpdated;
    }

    private static void OnConsentDialogLoaded() => Ads.Mediation.ShowConsentDialog();
}
