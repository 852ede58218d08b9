using Quarn.Game.Core.Timing;

namespace Quarn.Game.UI.Notices;

/// <summary>Gives an alert a schedule and an audience of its own, with an icon and a banner.</summary>
public sealed class AlertEvent(
    RDAlertEvent alertEventData, Alert? alert, AlertAudience audience, EventSchedule? schedule, CasualGame game)
    : IEvent
{
    public Alert? m_alert => alert;
    public string reference => alertEventData.reference;
    public string? hudIconReference => alertEventData.hudIconReference;
    public string? lobbyBannerReference => alertEventData.lobbyBannerReference;

    public bool IsResourceActive() => game.IsOnlineAndTimeValid() && schedule?.IsActive() == true;

    public DateTime ResourceStartTime() => schedule?.StartTime() ?? DateTime.MinValue;

    public DateTime ResourceEndTime() => schedule?.EndTime() ?? DateTime.MinValue;

    public int GetNotificationCount() => 0;

    public string GetSpecialText() => "";

    public bool InsertTemporarySchedule(DateTime startTime, DateTime endTime) =>
        schedule?.InsertTemporaryTimeSlot(startTime, endTime) == true;

    public bool PassesUserSegmentsCheck() => audience.IncludesPlayer;
}
