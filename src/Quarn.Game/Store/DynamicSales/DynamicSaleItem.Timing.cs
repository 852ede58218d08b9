using Quarn.Game.Core.Timing;

namespace Quarn.Game.Store.DynamicSales;

// A sale that the player begins at the very end of a window still runs its full time, so it stays available that much longer.
public abstract partial class DynamicSaleItem
{
    private DateTime Now => m_timeController.UtcNow();

    private double ViewSeconds => m_data.viewDuration * 60.0;

    public bool IsAvailable() => AvailableSlot() is not null;

    /// <inheritdoc cref="TimeSlot.GetCurrentIteration"/>
    public int GetCurrentIteration() => AvailableSlot() is { } slot ? TimeSlot.GetEpochTime(slot.startTimestamp) : -1;

    /// <summary>Its own duration, or else that of the running window. Negative when it has neither.</summary>
    public TimeSpan GetSaleDuration()
    {
        if (m_data.viewDuration > 0)
            return TimeSpan.FromSeconds(ViewSeconds);
        return m_schedule.IsActive() ? m_schedule.EndTime() - m_schedule.StartTime() : TimeSpan.FromSeconds(-1);
    }

    public DateTime GetStartTime() => m_schedule.StartTime();

    /// <summary>When the player's own timer ends. A sale that has not been begun ended at the earliest date.</summary>
    public virtual DateTime GetEndTime() => GetSalesRecord()?.TimerEndTime ?? DateTime.MinValue;

    public bool IsExpired() => GetEndTime() < Now;

    /// <summary>When the player's timer would end if it began now.</summary>
    public DateTime GetViewExpirationTime()
    {
        if (!m_schedule.IsActive())
            return DateTime.MinValue;
        return m_data.viewDuration > 0 ? Now.AddMinutes(m_data.viewDuration) : m_schedule.EndTime();
    }

    public DateTime GetFurthestPossibleEndTime() => AvailableSlot()?.endTimestamp.AddSeconds(ViewSeconds) ?? DateTime.MinValue;

    private TimeSlot? AvailableSlot()
    {
        if (m_schedule.IsActive())
            return m_schedule.GetCurrentTimeSlot();

        // Between the windows of a repeating schedule, the answer is one that has not begun.
        var earlier = Now.AddMinutes(-m_data.viewDuration);
        return m_schedule.GetTimeSlotForDateTime(earlier) is { } slot && slot.IsActive(earlier) ? slot : null;
    }
}
