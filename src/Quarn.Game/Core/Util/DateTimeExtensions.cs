namespace Quarn.Game.Core.Util;

/// <summary>Unix time. A date-time that is not marked as UTC counts as the device's local time.</summary>
public static class DateTimeExtensions
{
    public static DateTime Epoch => DateTime.UnixEpoch;

    /// <summary>Rounded down.</summary>
    public static long SecondsSinceEpoch(this DateTime time) => new DateTimeOffset(time.ToUtc()).ToUnixTimeSeconds();

    /// <summary>In UTC, and kept within the dates that there are.</summary>
    public static DateTime FromSecondsSinceEpoch(long seconds)
    {
        var (first, last) = (DateTimeOffset.MinValue.ToUnixTimeSeconds(), DateTimeOffset.MaxValue.ToUnixTimeSeconds());
        return DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(seconds, first, last)).UtcDateTime;
    }

    /// <summary>Stops at the first and the last date, so that a date that stands for "never" does not overflow.</summary>
    public static DateTime AddSecondsClamped(this DateTime time, double seconds)
    {
        var ticks = time.Ticks + (Int128)long.CreateSaturating(seconds * TimeSpan.TicksPerSecond);
        return new((long)Int128.Clamp(ticks, 0, DateTime.MaxValue.Ticks), time.Kind);
    }

    /// <summary>Like <see cref="DateTime.ToUniversalTime"/>, but in the zone of the game's own clock.</summary>
    public static DateTime ToUtc(this DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
            return time;

        var offset = Clock.TimeZone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return new(Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
