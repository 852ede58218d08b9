/*
 * Lets game code name event types by an enum, whose members are cast to the integers that the base
 * bus uses to find listeners.
 */
namespace Quarn.Game.Social.Scoreboards;

/// <summary>The event bus with this game's kinds of event.</summary>
public sealed class GDScoreboardEventBusController : ScoreboardEventBusController
{
    /// <summary>What can be scored.</summary>
    public enum EventType
    {
        /// <summary>
        /// Numbered by position from 0, so PowerGenerated is 5. Listeners register by these
        /// integers, and a member put in between shifts those after it.
        /// </summary>
        ItemCrafted,
        ItemGained,
        ItemSpent,
        ItemDusted,
        ItemConverted,
        PowerGenerated,
        PowerTapped,
        UpgradeBought,
        ResearchStarted,
        ResearchCompleted,
        BoosterUsed,
        EquipmentFound,
        EquipmentEquipped,
        ZoneEntered,
        ZoneCompleted,
        ZoneAbandoned,
        MonsterDefeated,
        DamageDealt,
        DamageTaken,
        AbilityUsed,
        QuestCompleted,
        EventQuestCompleted,
        MiniEventStarted,
        StoryLogFound,
        PrestigeReached,
        AdWatched,
        PurchaseMade,
        DayPlayed,
    }

    public void DispatchEvent(EventType evt, int scoreboardEventBusEventValue) =>
        DispatchEvent((int)evt, scoreboardEventBusEventValue);

    /// <summary>
    /// One event for each pair, in the dictionary's enumeration order; null sends none.
    /// </summary>
    public void DispatchEvents(IReadOnlyDictionary<EventType, int>? valuesByType) =>
        DispatchEvents(valuesByType?.Select(pair => KeyValuePair.Create((int)pair.Key, pair.Value)) ?? []);
}
