/*
 * Checks which time slot an event schedule reports at a given moment, how a repetition divides a
 * slot into windows, and how schedules are assembled from data records. Tests that ask a schedule
 * directly set the rig's clock first, because the schedule reads the current time from it; the
 * window calculations get their moment or slot as arguments instead. The helpers at the end turn
 * short texts such as "3 10:00" into UTC times, slots and repetitions.
 */
using System.Globalization;
using Quarn.Game.Core.Timing;
using Quarn.Game.Data.Caches;
using Quarn.Game.Data.Reference;
using static Quarn.Game.Data.Records.RepeatingEventScheduleIterationType;

namespace Quarn.Game.Tests.Core.Timing;

/// <summary>Times are written as a day of June 2026, whose first is a Monday, and a time of day.</summary>
public sealed class ScheduleTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// Both ends of a slot count as running: 1 10:00 and 3 10:00 each fall in the first slot. Day 5
    /// lies in a gap, so the next slot, from day 10, is reported as not active, and after the last
    /// slot the start is DateTime.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("1 10:00", "1 10:00", true)]
    [InlineData("3 10:00", "1 10:00", true)]
    [InlineData("5 10:00", "10 10:00", false)]
    [InlineData("13 10:00", null, false)]
    public void TheCurrentSlotIsTheRunningOneOrElseTheNext(string now, string? start, bool isActive)
    {
        // The slots are handed over in reverse order, so the right answer can't come from their
        // position in the array.
        TimeSlot[] slots = [Slot("12 10:00", "12 11:00"), Slot("10 10:00", "11 10:00"), Slot("1 10:00", "3 10:00")];
        var schedule = new EventSchedule(slots, new());
        GoTo(now);

        Assert.Equal((isActive, start is null ? DateTime.MaxValue : At(start)), (schedule.IsActive(), schedule.StartTime()));
        // An iteration is identified by its start in Unix seconds, with -1 while nothing is
        // running.
        Assert.Equal(isActive ? schedule.GetStartTimeInUnixSeconds() : -1, schedule.GetCurrentIteration());
    }

    /// <summary>
    /// The cooldown is counted in periods after each window. With three-day windows and a cooldown
    /// of 2 the cycle is five days: 1 to 4 June, then 6 to 9 June, which holds day 7. A daily
    /// window with a cooldown of 1 leaves 2 June 15:00 without any window. The last window is cut
    /// at the slot's end, 19 09:00, and a monthly type yields none.
    /// </summary>
    [Theory]
    [InlineData(Daily, 0, "1 10:00", "1 12:00", "2 12:00")]
    [InlineData(Daily, 0, "2 08:00", "1 12:00", "2 12:00")]
    [InlineData(Daily, 0, "19 08:00", "18 12:00", "19 09:00")]
    [InlineData(Daily, 1, "2 15:00", null, null)]
    [InlineData(Daily, 1, "3 15:00", "3 12:00", "4 12:00")]
    [InlineData(Hourly, 0, "2 08:30", "2 08:00", "2 09:00")]
    [InlineData(Weekly, 0, "9 08:00", "8 12:00", "15 12:00")]
    [InlineData(CustomTimeSpan, 2, "7 08:00", "6 12:00", "9 12:00")]
    [InlineData(Monthly, 0, "2 08:00", null, null)]
    public void RepetitionCutsASlotIntoWindows(
        RepeatingEventScheduleIterationType type, int cooldown, string now, string? start, string? end)
    {
        var window = Repeating(type, 12, 0, cooldown).GetCurrentTimeSlot(Slot("1 09:00", "19 09:00"), At(now));

        (DateTime, DateTime)? expected = start is null ? null : (At(start), At(end!));
        Assert.Equal(expected, window is null ? null : (window.startTimestamp, window.endTimestamp));
        // The returned window may still lie ahead: at 1 10:00 it is the one starting at 12:00, and
        // it must not be active yet.
        Assert.Equal(start is not null && At(start) <= At(now), window?.IsActive(At(now)) ?? false);
    }

    /// <summary>
    /// A daily window may start at the very moment the slot does, but a slot beginning one minute
    /// later, at 12:16, waits until the next day. A weekly one waits for its weekday: from Friday 5
    /// June the first is Wednesday 10 June.
    /// </summary>
    [Theory]
    [InlineData(Hourly, "1 14:30", "1 13:15")]
    [InlineData(Daily, "1 12:15", "1 12:15")]
    [InlineData(Daily, "1 12:16", "2 12:15")]
    [InlineData(Weekly, "5 10:00", "10 12:15")]
    [InlineData(Weekly, "1 10:00", "1 12:15")]
    [InlineData(Weekly, "1 13:00", "10 12:15")]
    public void TheFirstWindowDependsOnWhenTheSlotBegins(RepeatingEventScheduleIterationType type, string slotStart, string first) =>
        Assert.Equal(At(first), Repeating(type, 12, 15).GetEarliestStartTime(Slot(slotStart, "30 00:00")));

    /// <summary>
    /// The slot 1 to 5 June covers 2 to 4 June and takes its place, so the end moves to day 5. The
    /// slot 3 to 9 June doesn't cover 1 to 5 June, so it is kept beside it and takes over only once
    /// day 5 has passed.
    /// </summary>
    [Fact]
    public void ATemporarySlotReplacesTheLastOnlyIfItCoversIt()
    {
        var schedule = new EventSchedule([Slot("2 00:00", "4 00:00")], new());
        GoTo("3 12:00");
        schedule.InsertTemporaryTimeSlot(At("1 00:00"), At("5 00:00"));
        schedule.InsertTemporaryTimeSlot(At("3 00:00"), At("9 00:00"));
        Assert.Equal(At("5 00:00"), schedule.EndTime());

        GoTo("6 00:00");
        Assert.Equal(At("9 00:00"), schedule.EndTime());
    }

    [Fact]
    public void SchedulesAreBuiltFromTheirRecords()
    {
        using var rig = new TestContent().Add(
            new RDTimeSlot { reference = "june", startDate = At("1 00:00"), endDate = At("30 00:00") },
            new RDRepeatingEventSchedule { reference = "daily", iterationType = Daily },
            new RDEventSchedule { reference = "once", timeSlots = ["unknown", "june"] },
            new RDEventSchedule { reference = "often", timeSlots = ["june"], repeatingSchedule = "daily" },
            new RDEventSchedule { reference = "later", timeSlots = ["june"], repeatingSchedule = "unknown" }).Start();
        var schedules = rig.Game.casualDataCacheController;
        rig.Time.SetUtcNow(At("3 12:00"));

        // The unknown slot reference ahead of "june" is skipped and doesn't spoil the schedule.
        Assert.Equal("june", schedules.GetEventSchedule("once")!.GetCurrentTimeSlotReference());
        Assert.Equal(At("4 00:00"), schedules.GetEventSchedule("often")!.EndTime());
        Assert.Equal(("", Daily), (schedules.GetEventSchedule("often")!.GetCurrentTimeSlotReference(), schedules.GetEventSchedule("often")!.GetRepeatingType()));
        // An unknown repetition leaves a plain schedule that runs for the whole slot.
        Assert.Equal((false, At("30 00:00")), (schedules.GetEventSchedule("later")!.HasRepeatingSchedule(), schedules.GetEventSchedule("later")!.EndTime()));
    }

    /// <summary>
    /// Both styles are needed: the first reads the text as UTC, and the second keeps the result in
    /// UTC instead of converting it to the machine's local time.
    /// </summary>
    private static DateTime At(string time) => DateTime.ParseExact(
        "2026-06-" + time, "yyyy-MM-d HH:mm", null, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    private static TimeSlot Slot(string start, string end) => new(At(start), At(end));

    private static RepeatingEventSchedule Repeating(RepeatingEventScheduleIterationType type, int hour, int minute, int cooldown = 0)
    {
        var schedule = new RepeatingEventSchedule();
        schedule.Initialize(new()
        {
            iterationType = type,
            weeklyIterationStartDay = DayOfWeek.Wednesday,
            startHour = hour,
            startMinute = minute,
            customTimeSpanDays = 3,
            cooldown = cooldown,
        });
        return schedule;
    }

    private void GoTo(string time) => m_rig.Time.SetUtcNow(At(time));
}
