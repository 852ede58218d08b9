namespace Quarn.Game.Core.Timing;

/// <summary>Something that is on offer for a time.</summary>
public interface IEvent
{
    bool IsResourceActive();

    DateTime ResourceStartTime();

    DateTime ResourceEndTime();

    int GetNotificationCount();

    string GetSpecialText();

    /// <summary>Adds a window to its schedule, until the data is next updated.</summary>
    bool InsertTemporarySchedule(DateTime startTime, DateTime endTime);
}
