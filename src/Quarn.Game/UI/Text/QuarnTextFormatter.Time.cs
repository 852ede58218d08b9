/*
 * Turns seconds into durations such as "2m 5s", and per-second rates into amounts per second,
 * minute, hour or day. Both share ETimeFormat, but Dynamic is resolved differently:
 * FormatSecondsIntoTime goes by the length of the duration, GetTimeNumberAndUnits by the size of
 * the rate. The speed and acceleration methods build on the latter. The TimeSpan and date helpers
 * have fixed layouts, among which VIPTimeLeftFromDate chooses by the time left.
 */
using System.Globalization;

namespace Quarn.Game.UI.Text;

public static partial class QuarnTextFormatter
{
    public const long c_secondsPerMinute = 60;
    public const long c_secondsPerHour = 3600;
    public const long c_secondsPerDay = 86400;
    public const double c_secondsPerMinuteDouble = c_secondsPerMinute;
    public const double c_secondsPerHourDouble = c_secondsPerHour;
    public const double c_secondsPerDayDouble = c_secondsPerDay;
    /// <summary>
    /// The 1.0 makes this a floating-point division; between two whole numbers it would give 0.
    /// </summary>
    public const double c_onePerMinute = 1.0 / c_secondsPerMinute;
    public const double c_onePerHour = 1.0 / c_secondsPerHour;
    public const double c_onePerDay = 1.0 / c_secondsPerDay;
    public const string c_secondAbbrv = "s";
    public const string c_minuteAbbrv = "m";
    public const string c_hourAbbrv = "h";
    public const string c_dayAbbrv = "d";
    private const string m_speedFormat = "{0}/{1}";
    private const string m_accelerationFormat = "{0}/{1}" + c_squaredSymbol;

    /// <summary>The units of a duration, or the time unit of a rate.</summary>
    public enum ETimeFormat
    {
        SecondsWithDecimal = 0,
        Second = 1,
        MinAndSecond = 2,
        HourAndMin = 3,
        DayAndHour = 4,

        /// <summary>Chosen from the value.</summary>
        Dynamic = 5,
    }

    public static CultureInfo enUSCulture { get; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// The sign is ignored, and the first matching arm wins: 9.5 gives SecondsWithDecimal if
    /// decimals are allowed and Second if not, while exactly 60 already gives MinAndSecond.
    /// </summary>
    public static ETimeFormat DetermineTimeFormat(double timeInSeconds, bool allowDecimals) => Math.Abs(timeInSeconds) switch
    {
        < 10 when allowDecimals => ETimeFormat.SecondsWithDecimal,
        < c_secondsPerMinute => ETimeFormat.Second,
        < c_secondsPerHour => ETimeFormat.MinAndSecond,
        < c_secondsPerDay => ETimeFormat.HourAndMin,
        _ => ETimeFormat.DayAndHour,
    };

    /// <summary>The shortest unit in which a rate per second comes to about one or more.</summary>
    public static ETimeFormat DetermineSpeedFormat(double speedInSeconds) => Math.Abs(speedInSeconds) switch
    {
        >= 59.0 / c_secondsPerMinute => ETimeFormat.Second,
        >= 59.0 / c_secondsPerHour => ETimeFormat.MinAndSecond,
        >= 23.0 / c_secondsPerDay => ETimeFormat.HourAndMin,
        _ => ETimeFormat.DayAndHour,
    };

    /// <summary>
    /// Other display types get Dynamic, which leaves the choice to the formatting method that
    /// receives it.
    /// </summary>
    public static ETimeFormat DetermineFormat(double amountInSeconds, ENumericDisplayType displayType, bool allowDecimals) =>
        displayType switch
        {
            ENumericDisplayType.TimeFromSeconds => DetermineTimeFormat(amountInSeconds, allowDecimals),
            ENumericDisplayType.SpeedFromSeconds => DetermineSpeedFormat(amountInSeconds),
            _ => ETimeFormat.Dynamic,
        };

    /// <summary>
    /// Only SecondsWithDecimal uses truncateDecimalPlaces; the other formats drop the fraction, so
    /// 59.9 reads "59s".
    /// </summary>
    public static string FormatSecondsIntoTime(
        double timeInSeconds, bool allowDecimals, ETimeFormat timeFormat, int truncateDecimalPlaces = 2)
    {
        var seconds = (long)timeInSeconds;
        // Minutes and hours are counted from the whole seconds as a 32-bit number.
        var seconds32 = (int)timeInSeconds;
        // The larger unit is a whole division and the smaller one comes from the remainder: 3725
        // seconds as HourAndMin is 1h, then 125 / 60 = 2m, and the last 5 seconds are dropped.
        // Likewise 90000 as DayAndHour is "1d 1h". Dynamic picks minutes or hours only below
        // 86,400 seconds, which fits the 32-bit count.
        return (timeFormat == ETimeFormat.Dynamic ? DetermineTimeFormat(timeInSeconds, allowDecimals) : timeFormat) switch
        {
            ETimeFormat.SecondsWithDecimal => RoundNumberBasedOnSize(timeInSeconds, truncateDecimalPlaces) + c_secondAbbrv,
            ETimeFormat.MinAndSecond => $"{seconds32 / c_secondsPerMinute}m {seconds % c_secondsPerMinute}s",
            ETimeFormat.HourAndMin => $"{seconds32 / c_secondsPerHour}h {(long)(timeInSeconds % c_secondsPerHour) / c_secondsPerMinute}m",
            ETimeFormat.DayAndHour => $"{seconds / c_secondsPerDay}d {(long)(timeInSeconds % c_secondsPerDay) / c_secondsPerHour}h",
            _ => $"{seconds}s",
        };
    }

    public static string CountdownTimer(double timeRemaining, bool allowDecimals = false) =>
        FormatSecondsIntoTime(timeRemaining, allowDecimals, ETimeFormat.Dynamic);

    /// <summary>
    /// For a rate, the format names the "per" unit: MinAndSecond means per minute. A rate of 0.5 a
    /// second is multiplied by 60 to give 30 with the unit "m". Second and SecondsWithDecimal both
    /// leave it per second.
    /// </summary>
    public static void GetTimeNumberAndUnits(
        double speedInSeconds, ETimeFormat timeFormat, int truncateDecimalPlaces, out string number, out string units)
    {
        (var secondsPerUnit, units) = (timeFormat == ETimeFormat.Dynamic ? DetermineSpeedFormat(speedInSeconds) : timeFormat) switch
        {
            ETimeFormat.MinAndSecond => (c_secondsPerMinute, c_minuteAbbrv),
            ETimeFormat.HourAndMin => (c_secondsPerHour, c_hourAbbrv),
            ETimeFormat.DayAndHour => (c_secondsPerDay, c_dayAbbrv),
            _ => (1L, c_secondAbbrv),
        };
        number = RoundNumberBasedOnSize(speedInSeconds * secondsPerUnit, truncateDecimalPlaces);
    }

    public static string FormatSecondsIntoSpeed(double speedInSeconds, ETimeFormat timeFormat, int truncateDecimalPlaces = 2)
    {
        GetTimeNumberAndUnits(speedInSeconds, timeFormat, truncateDecimalPlaces, out var number, out var units);
        return FormatAsSpeed(number, units);
    }

    public static string FormatSecondsIntoAcceleration(
        double accelerationInSeconds, ETimeFormat timeFormat, int truncateDecimalPlaces = 2)
    {
        GetTimeNumberAndUnits(accelerationInSeconds, timeFormat, truncateDecimalPlaces, out var number, out var units);
        return FormatAsAcceleration(number, units);
    }

    public static string FormatAsSpeed(string number, string units) => string.Format(m_speedFormat, number, units);

    public static string FormatAsAcceleration(string number, string units) =>
        string.Format(m_accelerationFormat, number, units);

    public static string TimeSpanToDaysHoursString(TimeSpan span) => $"{(int)span.TotalDays:00}d {span.Hours:00}h";

    /// <summary>
    /// Total hours are used so that days are not lost: a span of 1 day and 2 hours starts with
    /// "26h". The minutes and seconds are what remains after them.
    /// </summary>
    public static string TimeSpanToHoursMinutesSecondsString(TimeSpan span) =>
        $"{(int)span.TotalHours:00}h {span.Minutes:00}m {span.Seconds:00}s";

    public static string TimeSpanToMinutesSecondsString(TimeSpan span) => $"{(int)span.TotalMinutes:00}m {span.Seconds:00}s";

    public static string TimeSpanToHoursMinutesString(TimeSpan span) => $"{(long)span.TotalHours:00}h {span.Minutes:00}m";

    public static string TimeLeftFromDate(DateTime utcDate)
    {
        // Subtracting dates ignores their kind, so the argument must already be in UTC.
        var left = utcDate - Clock.UtcNow;
        return $"{left.Days:00}d:{left.Hours:00}h:{left.Minutes:00}m:{left.Seconds:00}s";
    }

    public static string VIPTimeLeftFromDate(DateTime utcDate)
    {
        var left = utcDate - Clock.UtcNow;
        // Decimals are off, so SecondsWithDecimal cannot come up. Less than a minute shares the
        // minutes layout: 45 seconds reads "00m 45s", and two hours "02h 00m".
        return DetermineTimeFormat(left.TotalSeconds, false) switch
        {
            ETimeFormat.Second or ETimeFormat.MinAndSecond => TimeSpanToMinutesSecondsString(left),
            ETimeFormat.HourAndMin => TimeSpanToHoursMinutesString(left),
            _ => TimeSpanToDaysHoursString(left),
        };
    }

    /// <summary>
    /// The "Z" is copied as plain text, not converted, and is right because the epoch is in UTC:
    /// 86400 gives "1970-01-02T00:00:00Z". Fractions of a second are not written, and a value
    /// beyond the range of DateTime throws.
    /// </summary>
    public static string CurrentUnixTimeToUniversalString(double seconds) =>
        DateTime.UnixEpoch.AddSeconds(seconds).ToString("yyyy-MM-ddTHH:mm:ssZ", enUSCulture);
}
