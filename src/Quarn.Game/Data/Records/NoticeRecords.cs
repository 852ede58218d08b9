namespace Quarn.Game.Data.Records;

/// <summary>A message that the device shows while the game is closed.</summary>
public sealed class RDLocalNotification : BaseEntityDocument
{
    public RDLocalNotification() { }

    public RDLocalNotification(string reference) => this.reference = reference;

    public int localNotificationId { get; set; } = -1;

    public string? message { get; set; }

    /// <summary>Minutes added to the scheduled time.</summary>
    public float timeOffset { get; set; }
}

/// <summary>A notification at a fixed time.</summary>
public sealed class RDLocalNotificationEvent : BaseEntityDocument
{
    public RDLocalNotificationEvent() { }

    public RDLocalNotificationEvent(string reference) => this.reference = reference;

    /// <summary>A time in the past cancels the notification.</summary>
    public DateTime scheduledTime { get; set; }

    [EntityReference(nameof(RDLocalNotification))]
    public string? localNotifReference { get; set; }
}

/// <summary>A popup shown at launch.</summary>
public sealed class RDAlert : BaseEntityDocument
{
    [EntityReference(nameof(RDEventSchedule))]
    public string? eventSchedule { get; set; }

    [EntityReference(nameof(RDUserSegment))]
    public List<string>? userSegments { get; set; }

    /// <summary>At 0 it is shown at every launch.</summary>
    public int maxShowCount { get; set; }

    public bool newUserOnly { get; set; }

    public string imageUrl { get; set; } = "";

    public string iconPath { get; set; } = "";

    public string titleText { get; set; } = "";

    public string middleText { get; set; } = "";

    public string bottomText { get; set; } = "";

    /// <summary>Higher comes first.</summary>
    public int priority { get; set; }
}

/// <summary>Schedules an alert with its icon and banner.</summary>
public sealed class RDAlertEvent : BaseEntityDocument
{
    [EntityReference(nameof(RDEventSchedule))]
    public string? eventSchedule { get; set; }

    [EntityReference(nameof(RDUserSegment))]
    public List<string>? userSegments { get; set; }

    [EntityReference(nameof(RDAlert))]
    public string? alertReference { get; set; }

    [EntityReference("RDHudIcon")]
    public string? hudIconReference { get; set; }

    [EntityReference("RDLobbyBanner")]
    public string? lobbyBannerReference { get; set; }
}

/// <summary>An announcement, shown in place of a packaged text.</summary>
public sealed class RDQuarnMessage : BaseEntityDocument
{
    [Required(allowEmpty: true)]
    public string messageText { get; set; } = "";
}

/// <summary>A message that appears in every player's inbox.</summary>
public sealed class RDInboxMessage : BaseEntityDocument
{
    /// <summary>Under 100 characters.</summary>
    public string subject { get; set; } = "";

    /// <summary>Under 2,000 characters.</summary>
    public string body { get; set; } = "";

    [ItemReference]
    public string? rewardItemReference { get; set; }

    public long rewardAmount { get; set; }

    /// <summary>The message is only created while this is active.</summary>
    [EntityReference(nameof(RDEventSchedule))]
    public string? eventSchedule { get; set; }
}

/// <summary>The game's credits.</summary>
public sealed class RDCredits : BaseEntityDocument
{
    public string credits { get; set; } = "";
}
