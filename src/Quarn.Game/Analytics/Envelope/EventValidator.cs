/*
 * Checks events and notes why they fail. Each rule hands its condition to Require, which adds a
 * message to the event's LogValidation when the condition is false and returns it unchanged, so
 * rules can be chained with && and stop at the first failure. BaseEvent.Validate runs IsBaseValid
 * and then the rules of the event's kind. The As methods read free pairs back as text or numbers.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quarn.Game.Analytics.Delivery;

namespace Quarn.Game.Analytics.Envelope;

/// <summary>The rules that all events share. One that fails leaves its message on the event.</summary>
public static partial class EventValidator
{
    /// <summary>Judges a stamped event.</summary>
    public static bool IsBaseValid(this BaseEvent log) => log.User!.state is var state && log.Require(
        log.ValidatePositiveNumber(state.level)
        && log.ValidatePositiveNumber(state.soft_currency)
        && log.ValidatePositiveNumber(state.hard_currency)
        && log.ValidatePositiveNumber(state.xp)
        && log.ValidateEventTypeOrName(log.Type)
        && log.ValidateEventTypeOrName(log.Name),
        "IsBaseValid deemed log invalid");

    public static bool ValidateStringNotEmpty(this BaseEvent log, string? text) =>
        log.Require(!string.IsNullOrEmpty(text), "ValidateStringNotEmpty deemed log invalid");

    /// <summary>Zero passes too.</summary>
    public static bool ValidatePositiveNumber(this BaseEvent log, int number) => log.IsNotNegative(number >= 0);

    /// <inheritdoc cref="ValidatePositiveNumber(BaseEvent, int)"/>
    public static bool ValidatePositiveNumber(this BaseEvent log, long number) => log.IsNotNegative(number >= 0);

    /// <summary>Zero passes too; a double that is not a number does not.</summary>
    public static bool ValidatePositiveNumber(this BaseEvent log, double number) => log.IsNotNegative(number >= 0);

    /// <summary>
    /// The empty check comes first because the pattern match throws on null. Empty text therefore
    /// leaves only the first message.
    /// </summary>
    public static bool ValidateEventTypeOrName(this BaseEvent log, string? text) =>
        log.ValidateStringNotEmpty(text) && log.Require(SnakeCase.IsMatch(text!), "ValidateEventTypeOrName deemed log invalid");

    public static bool ValidateLanguage(this BaseEvent log, string? text) =>
        log.Require(text is not null && Locale.IsMatch(text), "ValidateLanguage deemed log invalid");

    /// <summary>
    /// The condition is worked out before the call, so inner messages come before outer ones. A
    /// level of -1 leaves the ValidatePositiveNumber message, then the one from IsBaseValid.
    /// </summary>
    public static bool Require(this BaseEvent log, bool holds, string message)
    {
        if (!holds)
            log.LogValidation.AddClientErrorMessage(message);
        return holds;
    }

    private static bool IsNotNegative(this BaseEvent log, bool holds) =>
        log.Require(holds, "ValidatePositiveNumber deemed log invalid");

    /// <summary>
    /// Only ASCII counts in these four tests, so an accented letter is not alpha.
    /// </summary>
    public static bool IsAlpha(char character) => char.IsAsciiLetter(character);

    public static bool IsLowerAlpha(char character) => char.IsAsciiLetterLower(character);

    public static bool IsUpperAlpha(char character) => char.IsAsciiLetterUpper(character);

    public static bool IsNumbericalDigit(char character) => char.IsAsciiDigit(character);

    /// <summary>
    /// A missing event info, key or value gives empty text. The invariant culture keeps 1.5 as
    /// "1.5" on every device, which AsNumber relies on when it parses the text.
    /// </summary>
    public static string AsString(EventInfo? eventInfo, string key) =>
        Convert.ToString(eventInfo?.GetKey(key), CultureInfo.InvariantCulture) ?? "";

    /// <inheritdoc cref="AsNumber"/>
    public static int AsInt(EventInfo? eventInfo, string key) => AsNumber<int>(eventInfo, key);

    /// <inheritdoc cref="AsNumber"/>
    public static double AsDouble(EventInfo? eventInfo, string key) => AsNumber<double>(eventInfo, key);

    /// <summary>
    /// Takes "ad_request" and "level2", but not "Ad", "_ad" or "ad_". The \z also refuses a
    /// trailing line break, which $ would let through.
    /// </summary>
    [GeneratedRegex(@"\A(?!_)[a-z0-9_]*[a-z0-9]\z")]
    private static partial Regex SnakeCase { get; }

    /// <summary>
    /// Takes "en", "en-US" and "pt_br", but not "eng" or "zh-Hans".
    /// </summary>
    [GeneratedRegex(@"\A[a-zA-Z]{2}([-_][a-zA-Z]{2})?\z")]
    private static partial Regex Locale { get; }

    /// <summary>-1 for a missing value, and 0 for one that is no such number.</summary>
    private static T AsNumber<T>(EventInfo? eventInfo, string key) where T : struct, INumber<T>
    {
        // The -1 sets a missing value apart from a real zero, and makes it fail
        // ValidatePositiveNumber.
        if (eventInfo?.GetKey(key) is null)
            return -T.One;

        // A failed parse leaves number at 0. AsInt on 2.5 does so, because an int does not parse
        // from text with a fraction.
        if (!T.TryParse(AsString(eventInfo, key), CultureInfo.InvariantCulture, out var number))
            Logger.Warning("Error parsing data: " + key);
        return number;
    }
}
