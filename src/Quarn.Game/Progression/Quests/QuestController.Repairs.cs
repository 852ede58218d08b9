/*
 * Corrects stored event state once a save has been loaded. MigrateOldEventQuestsSystem runs first
 * and gives old event items an explicit inactive state; RepairEventItems then relies on that state
 * to set the quantities of items that events lend or borrow.
 */
using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Progression.Quests;

// Putting a loaded save in order.
public sealed partial class QuestController
{
    private const string c_migratedKey = "migated_event_quests";

    public void MigrateOldEventQuestsSystem()
    {
        if (Preferences.GetInt(c_migratedKey, 0) != 0)
            return;

        // Marked first, so that a failure is not met again at every start.
        Preferences.SetInt(c_migratedKey, 1);
        foreach (var eventQuest in m_allEventQuests)
        {
            // An event with no stored item gives null here, not false, and is left alone.
            if (StoredItemOf(eventQuest)?.HasIsActiveTrait() == false)
                SetEventQuestActive(eventQuest, active: false, forced: true);
        }
    }

    /// <summary>What an event lends or borrows for its duration is left as the event's state implies.</summary>
    private void RepairEventItems()
    {
        OrderedDictionary<string, EventQuestItemState> states = [];
        foreach (var eventQuest in m_allEventQuests)
        {
            var active = IsEventQuestActive(eventQuest);
            foreach (var (atStart, atEnd) in OneTimeRewardsOfBothEnds(eventQuest))
            {
                var earlier = states.GetValueOrDefault(atStart.itemName);
                // Several events may deal in the same item. The first active one settles its
                // state, and inactive ones cannot override it. A pair without an expected quantity
                // keeps the figure found earlier, if any.
                if (earlier is not { basedOnActiveEvent: true })
                    states[atStart.itemName] = new(ExpectedQuantity(atStart, atEnd, active) ?? earlier?.quantity, active, eventQuest);
            }
        }

        foreach (var (reference, state) in states)
        {
            // With 3 held and 0 expected the correction is -3. An unknown quantity makes the
            // difference null, which fails the pattern, so the item stays as it is.
            if (state.quantity - m_inventory.QuantityOfItem(reference) is { } difference and not 0)
                m_inventory.Transaction(reference, difference, "event_quest_correction", state.eventQuest.reference);
        }
    }

    /// <summary>
    /// Pairs each one-time start reward with the end rewards for the same item. A missing group at
    /// either end yields no pairs.
    /// </summary>
    private IEnumerable<(Reward AtStart, Reward AtEnd)> OneTimeRewardsOfBothEnds(EventQuest eventQuest) =>
        from atStart in eventQuest.startRewardGroup?.GetAllRewardsUnfiltered() ?? []
        where m_rewardGroups.IsOneTimeReward(atStart)
        from atEnd in eventQuest.endRewardGroup?.GetAllRewardsUnfiltered() ?? []
        where atEnd.itemName == atStart.itemName
        select (atStart, atEnd);

    private static int? ExpectedQuantity(Reward atStart, Reward atEnd, bool active)
    {
        // Lent: a start of 1 and an end of -1 mean that the player holds one during the event and
        // none outside it.
        if (atStart.GetQuantityMax(0) > 0 && atEnd.GetQuantityMin(0) < 0)
            return active ? 1 : 0;
        // Borrowed: a start of -1 and an end of 1 mean the reverse, none during the event and one
        // outside it.
        if (atStart.GetQuantityMin(0) < 0 && atEnd.GetQuantityMax(0) > 0)
            return active ? 0 : 1;
        return null;
    }

    /// <param name="quantity">Null where the event's rewards do not undo each other.</param>
    private sealed record EventQuestItemState(int? quantity, bool basedOnActiveEvent, EventQuest eventQuest);
}
