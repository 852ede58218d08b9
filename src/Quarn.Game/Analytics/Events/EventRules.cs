/*
 * Holds the content checks that events such as ABJoin and ItemTransaction call from ValidateChild.
 * A rule reads the event's values through its getters, joins the single checks with && and gives
 * the result to Require together with a message, then returns Require's answer. Because && stops
 * at the first failure, the checks after it do not run, and the message names the rule but not the
 * value that failed.
 */
using Quarn.Game.Analytics.Events;

namespace Quarn.Game.Analytics.Envelope;

// The own rule of each kind of event. Each leaves its message on the event when it fails.
public static partial class EventValidator
{
    public static bool IsABJoinValid(ABJoin log) => log.Require(
        log.ValidateStringNotEmpty(log.GetExperimentName()) && log.ValidateStringNotEmpty(log.GetExperimentGroup()),
        "IsABJoinValid deemed log invalid");

    public static bool IsAdRequestValid(AdRequest log) => log.Require(
        log.ValidateStringNotEmpty(log.Type) && log.ValidateStringNotEmpty(log.GetProvider()), "IsAdRequestValid deemed log invalid");

    public static bool IsAdResponseValid(AdResponse log) => log.Require(
        log.ValidateStringNotEmpty(log.Type) && log.ValidateStringNotEmpty(log.GetProvider()), "IsAdResponseValid deemed log invalid");

    public static bool IsApplicationInstallValid(ApplicationInstall log) =>
        log.Require(log.ValidateLanguage(log.GetLanguage()), "IsApplicationInstallValid deemed log invalid");

    public static bool IsApplicationOpenValid(ApplicationOpen log) =>
        log.Require(log.ValidateLanguage(log.GetLanguage()), "IsApplicationOpenValid deemed log invalid");

    public static bool IsApplicationUpdateUserIdValid(ApplicationUpdateUserId log) =>
        log.Require(log.ValidateLanguage(log.GetLanguage()), "EventValidator.IsApplicationUpdateUserIdValid deemed log invalid");

    /// <summary>
    /// One empty text is enough to fail the event: a source with a network and a campaign but no
    /// creative does not pass.
    /// </summary>
    public static bool IsApplicationTagInstallSourceValid(ApplicationTagInstallSource log) => log.Require(
        log.ValidateStringNotEmpty(log.GetSourceType())
        && log.ValidateStringNotEmpty(log.GetTrackerName())
        && log.ValidateStringNotEmpty(log.GetNetwork())
        && log.ValidateStringNotEmpty(log.GetCampaign())
        && log.ValidateStringNotEmpty(log.GetAdGroup())
        && log.ValidateStringNotEmpty(log.GetCreative())
        && log.ValidateStringNotEmpty(log.GetClickLabel()),
        "IsApplicationTagInstallSourceValid deemed log invalid");

    /// <summary>
    /// A signed delta has already been split by the event's constructor, so only the magnitude is
    /// checked here. The event name, the currency and the source are not looked at.
    /// </summary>
    public static bool IsCurrencyTransactionValid(CurrencyTransaction log) =>
        log.Require(log.ValidatePositiveNumber(log.GetQuantity()), "IsCurrencyTransactionValid deemed log invalid");

    /// <summary>
    /// The amount held before the change goes through the same number check as the quantity.
    /// </summary>
    public static bool IsItemTransactionValid(ItemTransaction log) => log.Require(
        log.ValidatePositiveNumber(log.GetQuantity())
        && log.ValidateStringNotEmpty(log.GetItem())
        && log.ValidatePositiveNumber(log.GetAmountBeforeEvent()),
        "IsItemTransactionValid deemed log invalid");

    /// <summary>
    /// The product name is not checked here, though IsIAPResponseValid requires it, so a request
    /// without one can still pass.
    /// </summary>
    public static bool IsIAPRequestValid(IAPRequest log) => log.Require(
        log.ValidateStringNotEmpty(log.GetBrelkTransactionId())
        && log.ValidateStringNotEmpty(log.GetProductId())
        && log.ValidatePositiveNumber(log.GetUsdPrice()),
        "IsIAPRequestValid deemed log invalid");

    /// <summary>
    /// The status plays no part: a cancelled purchase needs the same ids, name and price as a
    /// successful one.
    /// </summary>
    public static bool IsIAPResponseValid(IAPResponse log) => log.Require(
        log.ValidateStringNotEmpty(log.GetBrelkTransactionId())
        && log.ValidateStringNotEmpty(log.GetProductName())
        && log.ValidateStringNotEmpty(log.GetProductId())
        && log.ValidatePositiveNumber(log.GetUsdPrice()),
        "IsIAPResponseValid deemed log invalid");
}
