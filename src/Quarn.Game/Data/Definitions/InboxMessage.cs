using Quarn.Game.Core.Timing;

namespace Quarn.Game.Data.Definitions;

/// <summary>A message for every player's inbox. Without a schedule it is always active and never expires.</summary>
public sealed class InboxMessage : ItemDefinition<RDInboxMessage>
{
    public EventSchedule? eventSchedule { get; set; }

    public string subject => m_referenceData.subject;

    public string body => m_referenceData.body;

    public string? rewardItemReference => m_referenceData.rewardItemReference;

    public long rewardAmount => m_referenceData.rewardAmount;

    public override void Initialize(RDInboxMessage referenceData)
    {
        base.Initialize(referenceData);
        if (!string.IsNullOrEmpty(referenceData.eventSchedule))
            eventSchedule = CasualGame.Get.casualDataCacheController.GetEventSchedule(referenceData.eventSchedule);
    }

    public DateTime GetExpirationDate() => eventSchedule?.EndTime() ?? DateTime.MaxValue;

    public bool IsActiveByTime() => eventSchedule?.IsActive() ?? true;

    public int GetCurrentIteration() => eventSchedule?.GetCurrentIteration() ?? 0;
}
