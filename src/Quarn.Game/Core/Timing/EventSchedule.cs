namespace Quarn.Game.Core.Timing;

/// <summary>Says when something that is limited in time runs, by the server's clock.</summary>
public sealed class EventSchedule : RuntimeData<RDEventSchedule>
{
    private List<TimeSlot> m_timeSlots = [];
    private RepeatingEventSchedule? m_repeatingSchedule;
    private BrelkTimeController m_timeController = null!;
    private TimeSlot? m_currentTimeSlot;

    public EventSchedule()
    {
    }

    public EventSchedule(IEnumerable<TimeSlot> timeSlots, BrelkTimeController time) =>
        (m_timeSlots, m_timeController) = ([.. timeSlots], time);

    private DateTime Now => m_timeController.UtcNow();

    private RepeatingEventSchedule? Repetition => m_repeatingSchedule?.IsValid() == true ? m_repeatingSchedule : null;

    /// <summary>Takes what the record refers to from the schedule caches, which are filled before this one.</summary>
    public override void Initialize(RDEventSchedule referenceData)
    {
        base.Initialize(referenceData);
        var schedules = CasualGame.Get.casualDataCacheController;
        m_repeatingSchedule = schedules.GetRepeatingEventSchedule(referenceData.repeatingSchedule);
        m_timeSlots = schedules.GetTimeSlots(referenceData.timeSlots);
        m_timeController = CasualGame.Get.timeController;
    }

    /// <summary>The window that is running, or else the next one, if that is known.</summary>
    public TimeSlot? GetCurrentTimeSlot() => CurrentSlot(Now);

    /// <summary>The first slot that holds the time or, with repetition, its window, which may not have begun yet.</summary>
    public TimeSlot? GetTimeSlotForDateTime(DateTime time)
    {
        foreach (var slot in m_timeSlots)
        {
            if (slot.IsActive(time))
                return WindowOf(slot, time);
        }
        return null;
    }

    public bool IsActive()
    {
        var now = Now;
        return CurrentSlot(now)?.IsActive(now) ?? false;
    }

    public bool IsActiveAtTime(DateTime time) => GetTimeSlotForDateTime(time) is not null;

    /// <summary>The largest date-time when there is no current slot.</summary>
    public DateTime StartTime() => BoundsOf(GetCurrentTimeSlot()).Start;

    /// <summary>The smallest date-time when there is no current slot.</summary>
    public DateTime EndTime() => BoundsOf(GetCurrentTimeSlot()).End;

    public void StartEndTimeForTimeSlotAt(DateTime time, out DateTime slotStartTime, out DateTime slotEndTime) =>
        (slotStartTime, slotEndTime) = BoundsOf(GetTimeSlotForDateTime(time));

    /// <inheritdoc cref="TimeSlot.GetCurrentIteration"/>
    public int GetCurrentIteration()
    {
        var now = Now;
        return CurrentSlot(now)?.GetCurrentIteration(now) ?? -1;
    }

    /// <summary>Empty for a repeated window and for a temporary slot.</summary>
    public string GetCurrentTimeSlotReference() => GetCurrentTimeSlot()?.reference ?? "";

    public bool HasRepeatingSchedule() => Repetition is not null;

    public RepeatingEventScheduleIterationType GetRepeatingType() =>
        Repetition?.m_iterationType ?? RepeatingEventScheduleIterationType.None;

    public int GetStartTimeInUnixSeconds() => TimeSlot.GetEpochTime(StartTime());

    /// <summary>Adds a window until the data is next updated. It replaces the last slot if it covers that one.</summary>
    public bool InsertTemporaryTimeSlot(DateTime startTime, DateTime endTime)
    {
        if (m_timeSlots is [.., var last] && startTime <= last.startTimestamp && last.endTimestamp <= endTime)
            m_timeSlots.RemoveAt(m_timeSlots.Count - 1);
        m_timeSlots.Add(new(startTime, endTime));
        m_currentTimeSlot = null;
        return true;
    }

    private static (DateTime Start, DateTime End) BoundsOf(TimeSlot? slot) =>
        slot is null ? (DateTime.MaxValue, DateTime.MinValue) : (slot.startTimestamp, slot.endTimestamp);

    private TimeSlot? CurrentSlot(DateTime now) => m_currentTimeSlot?.IsActive(now) == true
        ? m_currentTimeSlot
        : m_currentTimeSlot = GetTimeSlotForDateTime(now) ?? WindowOf(NextSlot(now), now);

    private TimeSlot? WindowOf(TimeSlot? slot, DateTime time) =>
        Repetition is { } repetition ? repetition.GetCurrentTimeSlot(slot, time) : slot;

    private TimeSlot? NextSlot(DateTime now)
    {
        TimeSlot? next = null;
        foreach (var slot in m_timeSlots)
        {
            if (slot.startTimestamp >= now && (next is null || slot.startTimestamp < next.startTimestamp))
                next = slot;
        }
        return next;
    }
}
