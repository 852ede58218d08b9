namespace Quarn.Game.Core.Timing;

/// <summary>A window of time in UTC, both ends included. Only one that comes from a record has a reference.</summary>
public sealed class TimeSlot : RuntimeData<RDTimeSlot>
{
    public TimeSlot()
    {
    }

    public TimeSlot(DateTime start, DateTime end) => (startTimestamp, endTimestamp) = (start, end);

    public DateTime startTimestamp { get; set; }

    public DateTime endTimestamp { get; set; }

    /// <summary>Unix seconds, truncated toward zero and saturated.</summary>
    public static int GetEpochTime(DateTime time) => int.CreateSaturating((time - DateTime.UnixEpoch).TotalSeconds);

    public override void Initialize(RDTimeSlot referenceData)
    {
        base.Initialize(referenceData);
        (startTimestamp, endTimestamp) = (referenceData.startDate, referenceData.endDate);
    }

    public bool IsValid() => startTimestamp < endTimestamp;

    public bool IsActive(DateTime time) => IsValid() && startTimestamp <= time && time <= endTimestamp;

    /// <summary>A window is known by the Unix second at which it starts; outside it the answer is -1.</summary>
    public int GetCurrentIteration(DateTime time) => IsActive(time) ? GetEpochTime(startTimestamp) : -1;
}
