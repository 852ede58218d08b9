namespace Quarn.Game.Core.Util;

/// <summary>Unix time. A date-time that is not marked as UTC counts as the device's local time.</summary>
public static class DateTimeExtensions
{
    public static DateTime Epoch => DateTime.UnixEpoch;

    /// <summary>Rounded down.</summary>
    public static long SecondsSinceEpoch(this DateTime time) => new DateTimeOffset(time.ToUtc()).ToUnixTimeSeconds();

    /// <summary>Like <see cref="DateTime.ToUniversalTime"/>, but in the zone of the game's own clock.</summary>
    public static DateTime ToUtc(this DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
            return time;

        var offset = Clock.TimeZone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified));
        return new(Math.Clamp(time.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
