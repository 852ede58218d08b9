using Quarn.Game.Core.Signals;
using static Quarn.Game.Data.Records.Selling.GameTriggerType;

namespace Quarn.Game.Store.Offers;

/// <summary>A change in the game that may fire triggers.</summary>
/// <param name="m_key">The collection, goal event or event ticket that has changed.</param>
public sealed record GameTriggerSignal(GameTriggerType m_triggerType, string? m_key, float m_beforeValue, float m_afterValue)
    : Signal
{
    public bool DidActivate(GameTriggerType triggerType, string? key, float threshold) =>
        triggerType == m_triggerType && triggerType switch
        {
            CollectionProgress or GoalEventProgress => (string.IsNullOrEmpty(key) || key == m_key) && Reaches(threshold),
            EventTicketActivated or EventTicketDeactivated => key == m_key,
            TutorialComplete => true,
            LapsedSpenderMinutes or LevelUp => threshold <= 0 || Reaches(threshold),
            _ => false,
        };

    private bool Reaches(float threshold) => m_beforeValue < threshold && threshold <= m_afterValue;
}
