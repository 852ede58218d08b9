/*
 * Collects a finished tier of a quest: CompleteQuest settles the tasks, pays the rewards, and
 * either opens the quest again at the next level or leaves its item held for good. The order
 * matters, since requirement and reward both hang on repeatIndex, which goes up only once both
 * have been worked out. For an event's quest, surplus progress then passes to the next tier, or
 * the event is marked complete. ResetTraits serves finished quests and the turns of an event
 * alike: it gathers the stored items behind a list of references, then takes back or withdraws
 * each.
 */
using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Progression.Quests;

// Collecting a tier, and what follows from it.
public sealed partial class QuestController
{
    private const string c_questCompleteLogEventName = "quest_complete";

    /// <summary>
    /// CompleteQuest asks this after repeatIndex has gone up, so maxRepeats is the number of
    /// collections: with 3, indexes 1 and 2 open another tier and 3 does not. Zero or less means no
    /// limit.
    /// </summary>
    public static bool CanQuestBeRepeated(Quest quest, QuestItem questItem) =>
        quest.maxRepeats <= 0 || questItem.repeatIndex < quest.maxRepeats;

    public static void ResetQuestItemTasks(Quest? quest, QuestItem? questItem)
    {
        if (quest is null)
            return;
        if (questItem is null)
        {
            Log.Exception("Quest Error", $"Cannot deselect quest {quest.reference} because it is null");
            return;
        }

        for (var i = 0; i < quest.tasks.Count; i++)
            questItem.ResetTaskProgress(i);
    }

    /// <summary>Pays the current tier, and opens the next one if there is one. The caller sees to it that the tasks are done.</summary>
    /// <returns>What was granted; nothing for a quest that is finished for good.</returns>
    public OrderedDictionary<string, long> CompleteQuest(Quest quest, QuestItem questItem, bool showEventMessage, bool excludeHidden)
    {
        // A held quest item marks the quest as finished for good, so collecting it again pays
        // nothing.
        if (m_inventory.QuantityOfItem(questItem.m_reference) > 0)
            return [];

        // Comes before the index goes up, because the surplus is measured against the requirement
        // of the tier being collected.
        var overflow = SettleTasks(quest, questItem);
        m_inventory.Transaction(quest.reference, 1, c_questCompleteLogEventName, quest.reference);
        var rewards = PayTier(quest, questItem.repeatIndex, excludeHidden);
        // Waits until PayTier has used the old index, so that the first tier is paid at level 0.
        questItem.IncrementRepeatIndex();
        var repeated = TryResetQuestForRepeat(quest, questItem);
        GDAdjust.LogQuestComplete(quest.reference);

        if (quest.eventQuest is { } eventQuest)
        {
            // Only an event's quest carries its surplus over. Any other starts its next tier from
            // nothing, as SettleTasks has cleared the tasks.
            if (repeated)
                ApplyTaskOverflowToNextQuest(questItem, quest, overflow);
            else
                FinishEvent(eventQuest, quest, showEventMessage);
        }

        // Runs after the payment, so a listed thing that this tier has just granted is taken away
        // as well.
        ResetTraits(quest.resetOnFinish, quest.reference);
        return rewards;
    }

    /// <summary>Takes the listed things away, or withdraws their offer where they are only offered.</summary>
    public void ResetTraits(IEnumerable<string>? itemsToReset, string sourceSink)
    {
        List<Item?> items = [];
        foreach (var reference in itemsToReset ?? [])
            AddItemsToReset(reference, items);

        // The list holds a null for each reference without a stored item; OfType passes over
        // those.
        foreach (var item in items.OfType<Item>())
        {
            if (item.Quantity != 0)
            {
                // Takes the whole amount: 5 held makes a transaction of -5.
                m_inventory.Transaction(item.m_reference, -item.Quantity, "item_removal", sourceSink);
                m_uiAlerts.SetItemViewed(item.m_reference, forceNotification: true);
            }
            else
            {
                m_construction.RemoveResearch(item.m_reference);
                m_uiAlerts.SetResearchViewed(item.m_reference, forceNotification: true);
            }
            item.ResetTraits(resetLifeTimeQuantity: false);
        }
    }

    /// <summary>Reports the tasks and clears them.</summary>
    /// <returns>The progress beyond what was asked, by item.</returns>
    private Dictionary<string, long> SettleTasks(Quest quest, QuestItem questItem)
    {
        Dictionary<string, long> overflow = [];
        foreach (var (i, task) in quest.tasks.Index())
        {
            var requirement = GetTaskQuantity(task, questItem);
            // With 130 gathered against 100 the entry is 30. It has to be read here, before the
            // tasks are cleared below.
            overflow[task.itemRef ?? ""] = questItem.GetTaskProgress(i) - requirement;
            LogQuestProgress(quest, task, requirement, questItem);
        }
        ResetQuestItemTasks(quest, questItem);
        return overflow;
    }

    // One roll serves both the grant and the display, so that a ranged reward shows what it paid.
    private OrderedDictionary<string, long> PayTier(Quest quest, long level, bool excludeHidden)
    {
        // The inventory gets granted and the caller gets shown. They differ only by the rewards
        // marked as not for display, and only when excludeHidden is set.
        OrderedDictionary<string, long> granted = [], shown = [];
        foreach (var reward in quest.completionRewardGroup!.GetRewards(ignorePercentChance: true))
        {
            KeyValuePair<string, long>[] rolled = [new(reward.itemName, reward.GetQuantity(level))];
            // Amounts for the same item add up, so rewards of 10 and 5 become one entry of 15.
            DictionaryHelper.AddToDictionaryByAddition(granted, rolled);
            if (!excludeHidden || !reward.dontDisplayToUser)
                DictionaryHelper.AddToDictionaryByAddition(shown, rolled);
        }
        m_inventory.Transaction(granted, c_questRewardLogEventName, quest.reference);
        return shown;
    }

    /// <summary>
    /// Puts the quest back under way, which means a quantity of 0 and a fresh giving. When the
    /// repeats are used up it changes nothing, and the item that CompleteQuest added stays held.
    /// </summary>
    public bool TryResetQuestForRepeat(Quest quest, QuestItem questItem)
    {
        if (!CanQuestBeRepeated(quest, questItem))
            return false;

        if (questItem.Quantity > 0)
            m_inventory.Transaction(quest.reference, -questItem.Quantity, c_questCompleteLogEventName, quest.reference);
        m_inventory.Transaction(quest.reference, 0, "make_quest_visible", quest.reference);
        return true;
    }

    /// <summary>
    /// Expects the tasks to be cleared and the index raised already, since the surplus counts
    /// towards the new tier. A surplus of 150 finishes a next tier of 100 at once, but that tier is
    /// still paid only by another call to CompleteQuest.
    /// </summary>
    public void ApplyTaskOverflowToNextQuest(QuestItem questItem, Quest quest, Dictionary<string, long> overflow)
    {
        var carried = false;
        foreach (var (i, task) in quest.tasks.Index())
        {
            // A missing entry reads as 0 and is skipped like a shortfall.
            if (overflow.GetValueOrDefault(task.itemRef ?? "") is not (> 0 and var surplus))
                continue;

            questItem.AddToTaskProgress(i, surplus);
            carried = true;
        }
        if (carried)
            SyncQuestUIMessageAndNotify(EQuestMessageSource.Progressed);
    }

    /// <summary>
    /// The event itself stays active. GetVisibleCompleteQuest lists its quest by the complete flag
    /// until SetEventQuestActive clears it.
    /// </summary>
    private void FinishEvent(EventQuest eventQuest, Quest quest, bool showMessage)
    {
        if (showMessage)
            ShowEventCompleteMessage(eventQuest);
        SetEventQuestComplete(eventQuest, true);
        m_questsCache.SetVisiblyLocked(quest.reference);
    }

    /// <summary>
    /// One reference can add several entries, since a construction item brings its recipe and that
    /// recipe's upgradables along. A type outside the switch adds a null, which ResetTraits
    /// ignores.
    /// </summary>
    private void AddItemsToReset(string reference, List<Item?> items)
    {
        var itemType = m_inventory.GetItemDetails(reference).itemType;
        var item = itemType switch
        {
            AbilityItem.mc_sItemType => Stored<AbilityItem>(reference),
            ZoneItem.mc_sItemType => Stored<ZoneItem>(reference),
            ItemConverterItem.mc_sItemType => Stored<ItemConverterItem>(reference),
            UnlockItem.mc_sItemType => Stored<UnlockItem>(reference),
            TagItem.mc_sItemType => Stored<TagItem>(reference),
            UpgradableItem.mc_sItemType => Stored<UpgradableItem>(reference),
            ConstructionItem.mc_sItemType => Stored<ConstructionItem>(reference),
            _ => null,
        };
        items.Add(item);
        if (item is AbilityItem)
            m_loadout.UnequipSlotItem(reference);

        // A recipe can be known, or on offer, before any of its product has been made.
        if (itemType == ConstructionItem.mc_sItemType)
        {
            var recipeRef = Recipe.GetRecipeItemReference(reference);
            items.Add(Stored<RecipeItem>(recipeRef));
            if (m_dataCache.GetRecipe(recipeRef) is { } recipe)
                AddUpgradableItemsToList(recipe, items);
        }
    }

    public void AddUpgradableItemsToList(Recipe recipe, List<Item?> items) =>
        items.AddRange(recipe.allUpgradables.Select(context => Stored<UpgradableItem>(context.upgradable.reference)));

    private Item? Stored<T>(string reference) where T : Item, new() => m_inventory.GetItemIfHasItem<T>(reference);
}
