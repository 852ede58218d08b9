using Quarn.Game.Core.Timing;

namespace Quarn.Game.Data.Caches;

/// <summary>Keeps the schedules and their time slots, which it builds afresh whenever the reference data changes.</summary>
public sealed class CasualDataCacheController(DataStoreController dataStoreController)
    : DepotController(dataStoreController)
{
    // Null only until the first data update.
    private RuntimeDataCache<TimeSlot, RDTimeSlot> m_timeSlotsCache = null!;
    private RuntimeDataCache<RepeatingEventSchedule, RDRepeatingEventSchedule> m_repeatingEventScheduleCache = null!;
    private RuntimeDataCache<EventSchedule, RDEventSchedule> m_eventScheduleCache = null!;

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_timeSlotsCache = new(QuarnData.timeSlots);
        m_timeSlotsCache.Initialize();
        m_repeatingEventScheduleCache = new(QuarnData.RepeatingEventSchedules);
        m_repeatingEventScheduleCache.Initialize();
        m_eventScheduleCache = new(QuarnData.EventSchedules);
        m_eventScheduleCache.Initialize();
    }

    /// <summary>Those that exist, in the order asked for.</summary>
    public List<TimeSlot> GetTimeSlots(IEnumerable<string?>? timeSlotReferences) =>
        m_timeSlotsCache.GetAllFromCollection(timeSlotReferences);

    public RepeatingEventSchedule? GetRepeatingEventSchedule(string? reference) =>
        m_repeatingEventScheduleCache.FindOrCreate(reference);

    public EventSchedule? GetEventSchedule(string? reference) => m_eventScheduleCache.FindOrCreate(reference);
}
