/*
 * Joins an alert to a schedule and an audience of its own, as made by AlertEvents from one record.
 * Activity depends on the game being online with a valid time and on the schedule, while the
 * audience is a separate question that callers must ask through PassesUserSegmentsCheck.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.UI.Notices;

/// <summary>Gives an alert a schedule and an audience of its own, with an icon and a banner.</summary>
public sealed class AlertEvent(
    RDAlertEvent alertEventData,
    Alert? alert,
    EventSchedule? schedule,
    BrelkTimeController time,
    List<UserSegment> userSegments,
    UserProfiler userProfiler,
    CasualGame game)
    : IEvent
{
    private readonly RDAlertEvent m_alertEventData = alertEventData;
    private readonly EventSchedule? m_schedule = schedule;
    private readonly BrelkTimeController m_time = time;
    private readonly List<UserSegment> m_userSegments = userSegments;
    private readonly UserProfiler m_userProfiler = userProfiler;
    private readonly CasualGame m_game = game;

    public Alert? m_alert { get; } = alert;

    public string reference => m_alertEventData.reference;
    public string? hudIconReference => m_alertEventData.hudIconReference;
    public string? lobbyBannerReference => m_alertEventData.lobbyBannerReference;

    /// <summary>
    /// An event without a schedule is not active, since the comparison with true turns null into
    /// false.
    /// </summary>
    public bool IsResourceActive() => m_game.IsOnlineAndTimeValid() && m_schedule?.IsActive() == true;

    /// <summary>
    /// Without a schedule, start and end are both the earliest date, unlike Alert, whose start then
    /// lies after its end.
    /// </summary>
    public DateTime ResourceStartTime() => m_schedule?.StartTime() ?? DateTime.MinValue;

    public DateTime ResourceEndTime() => m_schedule?.EndTime() ?? DateTime.MinValue;

    public int GetNotificationCount() => 0;

    public string GetSpecialText() => "";

    public bool InsertTemporarySchedule(DateTime startTime, DateTime endTime) =>
        m_schedule!.InsertTemporaryTimeSlot(startTime, endTime);

    /// <inheritdoc cref="Alert.PassesUserSegmentsCheck"/>
    public bool PassesUserSegmentsCheck() => m_userSegments.All(segment => segment.Evaluates(m_userProfiler));
}
