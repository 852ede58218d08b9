using static Quarn.Game.Data.Records.RepeatingEventScheduleIterationType;

namespace Quarn.Game.Core.Timing;

/// <summary>Cuts a time slot into windows of equal length, each followed by a cool-down of whole days.</summary>
public sealed class RepeatingEventSchedule : RuntimeData<RDRepeatingEventSchedule>
{
    public RepeatingEventScheduleIterationType m_iterationType => m_referenceData.iterationType;

    public DayOfWeek m_startDay => m_referenceData.weeklyIterationStartDay;

    public int m_startHour => m_referenceData.startHour;

    public int m_startMinute => m_referenceData.startMinute;

    public int m_customTimeSpan => m_referenceData.customTimeSpanDays;

    public int m_cooldown => m_referenceData.cooldown;

    public bool IsValid() => m_referenceData is not null;

    /// <summary>Zero for a monthly schedule, whose windows are therefore never active.</summary>
    public TimeSpan GetIterationDuration() => m_iterationType switch
    {
        Hourly => TimeSpan.FromHours(1),
        Daily => TimeSpan.FromDays(1),
        Weekly => TimeSpan.FromDays(7),
        CustomTimeSpan => TimeSpan.FromDays(m_customTimeSpan),
        _ => TimeSpan.Zero,
    };

    public TimeSpan GetIterationDurationWithCooldown() => GetIterationDuration() + TimeSpan.FromDays(m_cooldown);

    /// <summary>The first window's start. Begin a weekly slot on the wanted weekday: a later day is not waited for.</summary>
    public DateTime GetEarliestStartTime(TimeSlot slot)
    {
        var start = slot.startTimestamp;
        var isTimeOfDayPast = m_startHour < start.Hour || (m_startHour == start.Hour && m_startMinute < start.Minute);
        var postponement = m_iterationType switch
        {
            Hourly when m_startMinute < start.Minute => TimeSpan.FromHours(1),
            Daily when isTimeOfDayPast => TimeSpan.FromDays(1),
            Weekly when isTimeOfDayPast || m_startDay < start.DayOfWeek => TimeSpan.FromDays(m_startDay - start.DayOfWeek + 7),
            _ => TimeSpan.Zero,
        };
        return start.Date + postponement + new TimeSpan(m_startHour, m_startMinute, 0);
    }

    /// <summary>
    /// Truncated toward zero, so the period before the first window is number 0 too. Always 0 without a period.
    /// </summary>
    public double GetIterationNumber(TimeSlot slot, DateTime time) =>
        GetIterationDurationWithCooldown().Ticks is not 0 and var period ? (time - GetEarliestStartTime(slot)).Ticks / period : 0;

    /// <summary>The largest date-time before the slot begins.</summary>
    public DateTime GetStartTime(TimeSlot slot, DateTime time) => time < slot.startTimestamp
        ? DateTime.MaxValue
        : GetEarliestStartTime(slot).AddTicks((long)GetIterationNumber(slot, time) * GetIterationDurationWithCooldown().Ticks);

    /// <summary>Never later than the slot's end, and the smallest date-time once that has come.</summary>
    public DateTime GetEndTime(TimeSlot slot, DateTime time)
    {
        if (time >= slot.endTimestamp)
            return DateTime.MinValue;

        var start = GetStartTime(slot, time);
        return slot.endTimestamp - start > GetIterationDuration() ? start + GetIterationDuration() : slot.endTimestamp;
    }

    /// <summary>The window for a time, which may not have begun yet; null in a cool-down and after the slot.</summary>
    public TimeSlot? GetCurrentTimeSlot(TimeSlot? slot, DateTime time)
    {
        if (slot is null || !IsValid())
            return null;

        var end = GetEndTime(slot, time);
        return time > end ? null : new(GetStartTime(slot, time), end);
    }
}
