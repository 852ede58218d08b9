namespace Quarn.Game.Data.Records;

/// <summary>The length of a schedule's cycle.</summary>
public enum RepeatingEventScheduleIterationType
{
    Hourly,
    Daily,
    Weekly,
    Monthly,
    CustomTimeSpan,
    None = 999,
}

/// <summary>When something runs.</summary>
public sealed class RDEventSchedule : BaseEntityDocument
{
    [Required, EntityReference(nameof(RDTimeSlot))]
    public List<string> timeSlots { get; set; } = [];

    [EntityReference(nameof(RDRepeatingEventSchedule))]
    public string? repeatingSchedule { get; set; }

    /// <summary>For authors only.</summary>
    public string comments { get; set; } = "";
}

/// <summary>How a schedule repeats within its time slots.</summary>
public sealed class RDRepeatingEventSchedule : BaseEntityDocument
{
    public RepeatingEventScheduleIterationType iterationType { get; set; }

    public DayOfWeek weeklyIterationStartDay { get; set; }

    /// <summary>In UTC, for daily and weekly cycles.</summary>
    public int startHour { get; set; }

    public int startMinute { get; set; }

    public int customTimeSpanDays { get; set; }

    /// <summary>Days from the end of one iteration to the start of the next.</summary>
    public int cooldown { get; set; }
}

/// <summary>A stretch of time.</summary>
public sealed class RDTimeSlot : BaseEntityDocument
{
    public DateTime startDate { get; set; }

    public DateTime endDate { get; set; }
}
