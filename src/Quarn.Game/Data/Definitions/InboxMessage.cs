/*
 * Wraps a message record whose subject, body and reward can be read and also changed, since each
 * setter writes straight through to the record. Timing is handed to an optional event schedule,
 * which Initialize looks up by reference, and each timing method has a fallback for when there is
 * none.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Data.Definitions;

/// <summary>A message for every player's inbox. Without a schedule it is always active and never expires.</summary>
public sealed class InboxMessage : ItemDefinition<RDInboxMessage>
{
    public EventSchedule? eventSchedule { get; set; }

    public string subject
    {
        get => m_referenceData.subject;
        set => m_referenceData.subject = value;
    }

    public string body
    {
        get => m_referenceData.body;
        set => m_referenceData.body = value;
    }

    public string? rewardItemReference
    {
        get => m_referenceData.rewardItemReference;
        set => m_referenceData.rewardItemReference = value;
    }

    public long rewardAmount
    {
        get => m_referenceData.rewardAmount;
        set => m_referenceData.rewardAmount = value;
    }

    public override void Initialize(RDInboxMessage referenceData)
    {
        base.Initialize(referenceData);
        // An empty reference skips the lookup and leaves eventSchedule as it was, so a schedule
        // that was assigned beforehand stays.
        if (!string.IsNullOrEmpty(referenceData.eventSchedule))
            eventSchedule = CasualGame.Get.casualDataCacheController.GetEventSchedule(referenceData.eventSchedule);
    }

    public DateTime GetExpirationDate() => eventSchedule?.EndTime() ?? DateTime.MaxValue;

    public bool IsActiveByTime() => eventSchedule?.IsActive() ?? true;

    /// <summary>
    /// Without a schedule the iteration is 0.
    /// </summary>
    public int GetCurrentIteration() => eventSchedule?.GetCurrentIteration() ?? 0;
}
