using System.Globalization;
using Quarn.Game.Core.Web;

namespace Quarn.Game.Core.Timing;

/// <summary>
/// A clock that the player cannot move: the server's time, carried forward. Until that is known, it is the device's.
/// </summary>
public class BrelkTimeController : BrelkController
{
    /// <summary>The Unix time of the launch by the server's clock, or 0 when that is unknown.</summary>
    private double serverSyncTime;

    /// <summary>When the last time ping was sent, as <see cref="Clock.RealTime"/>.</summary>
    private float querySentTime;

    public static DateTime Epoch => DateTime.UnixEpoch;

    /// <summary>The device's time when the game was last paused.</summary>
    public DateTime lastPauseDate { get; set; }

    /// <summary>In seconds. Nothing reads it.</summary>
    public float minPauseTimeToQuery { get; set; } = 30;

    /// <summary>Exact to the millisecond.</summary>
    public static DateTime UnixTimeToDateTime(double seconds) => Epoch.AddMilliseconds(Math.Round(seconds * 1000));

    /// <summary>Truncates toward zero, and saturates. A time that is not marked as UTC is taken to be local.</summary>
    public static int DateTimeToUnixTime(DateTime dt) => int.CreateSaturating((dt.ToUtc() - Epoch).TotalSeconds);

    /// <summary>Reads a time in the user's culture, as UTC unless it names a zone.</summary>
    public static DateTime SafeDateTimeParse(string? time, DateTime fallback)
    {
        try
        {
            const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
            return DateTime.Parse(time ?? "", CultureInfo.CurrentCulture, asUtc);
        }
        catch (FormatException exception)
        {
            EngineLog.Warning("Error parsing string to DateTime: " + exception.Message);
            return fallback;
        }
    }

    /// <summary>Sets the clock from a reply, which the server is taken to have stamped halfway through the round trip.</summary>
    /// <param name="aQuerySentTime">As <see cref="Clock.RealTime"/>, like the next.</param>
    /// <param name="serverTime">In Unix seconds.</param>
    public void Configure(float aQuerySentTime, float queryReceivedTime, double serverTime) =>
        serverSyncTime = (queryReceivedTime - aQuerySentTime) * 0.5f + serverTime - Clock.RealTime;

    /// <summary>Sets the clock from a service that answers with Unix seconds under "time".</summary>
    public void PingServerForTime(string serverTimeURL)
    {
        querySentTime = (float)Clock.RealTime;
        BrelkWebController.Get().Send(serverTimeURL, BrelkRequestType.GET, null, (success, request) =>
        {
            if (success)
                Configure(querySentTime, (float)Clock.RealTime, ReadTime(request!));
            else
                EngineLog.Warning("Server Ping Failed! message: " + request!.Error);
        });
    }

    public bool IsTimeAccurate() => serverSyncTime > 0;

    public double CurrentUnixTime() => IsTimeAccurate() ? serverSyncTime + Clock.RealTime : (Clock.UtcNow - Epoch).TotalSeconds;

    public DateTime UtcNow() => UnixTimeToDateTime(CurrentUnixTime());

    // An unusable reply throws, upon which the web layer reports the request again as failed.
    private static int ReadTime(BrelkRequest request) =>
        int.Parse((request.json as OrderedDictionary<string, object?>).AsString("time", ""), CultureInfo.InvariantCulture);
}
