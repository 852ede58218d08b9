using System.Globalization;

namespace Quarn.Game.Store.Catalogue;

/// <summary>The texts that run down beside a timed sale.</summary>
internal static class SaleCountdown
{
    public static string Time(TimeSpan remaining) => remaining.TotalHours switch
    {
        > 48 => QuarnTextFormatter.TimeSpanToDaysHoursString(remaining),
        > 1 => QuarnTextFormatter.TimeSpanToHoursMinutesSecondsString(remaining),
        _ => QuarnTextFormatter.TimeSpanToMinutesSecondsString(remaining),
    };

    /// <summary>The stock is only for show: it falls evenly to nothing over the time that the sale is open.</summary>
    public static string Stock(TimeSpan remaining, int openForMinutes, int startingQuantity)
    {
        var share = remaining > TimeSpan.Zero && openForMinutes > 0 ? (float)(remaining.TotalMinutes / openForMinutes) : 0;
        return (share * startingQuantity).ToString("F0", CultureInfo.CurrentCulture);
    }
}
