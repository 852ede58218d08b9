namespace Quarn.Game.Production;

// Buying boosters for a recipe.
public sealed partial class SpeedBoosterController
{
    public bool CanAffordBooster(SpeedBooster booster, long boosterCount) =>
        m_inventoryController.QuantityOfItem(booster.costItemRef) >= booster.costItemAmount * boosterCount;

    /// <param name="slot">Null when nothing was bought: the player cannot pay, or every slot is taken.</param>
    /// <param name="visibleRewards">What the player is to be shown of the rewards that came with it.</param>
    public void ApplyBoosterToRecipe(
        SpeedBooster booster,
        Recipe recipe,
        long boosterCount,
        out SpeedBoosterSlotItem? slot,
        out OrderedDictionary<string, long>? visibleRewards)
    {
        visibleRewards = null;
        slot = boosterCount > 0 && CanAffordBooster(booster, boosterCount) ? RetrieveBoosterSlot(booster, recipe) : null;
        if (slot is null)
            return;

        var stacked = slot.boosterCount;
        var isFresh = stacked <= 0;
        var total = stacked + boosterCount;
        var (duration, remaining) = (booster.durationInSeconds, slot.timeRemainingInSeconds);
        slot.timeRemainingInSeconds = isFresh ? duration : (duration - remaining) * boosterCount / total + remaining;

        m_tallexController.LogItemTransaction("apply_booster", booster.reference, boosterCount, stacked, recipe.reference);
        var price = booster.costItemAmount * boosterCount;
        m_inventoryController.Transaction(booster.costItemRef, -price, "apply_booster_cost", recipe.reference);

        slot.boosterReference = booster.reference;
        slot.itemRef = recipe.recipeItemReference;
        slot.boosterCount = total;
        if (isFresh)
            AddSpeedBoosterSlotToActiveSlots(slot);
        visibleRewards = AwardBoosterUseRewards(booster, recipe);
    }

    /// <summary>The slot of the same kind that has only just started, or else an empty one.</summary>
    private SpeedBoosterSlotItem? RetrieveBoosterSlot(SpeedBooster booster, Recipe recipe)
    {
        var duration = booster.durationInSeconds;
        foreach (var running in SlotsOf(recipe))
        {
            var remaining = running.timeRemainingInSeconds;
            var piggyBack = booster.GetMaxTimeInSecondsForPiggyBack();
            if (Holds(running, booster) && duration - piggyBack < remaining && remaining <= duration)
                return running;
        }

        var slot = TakeLast(m_expiredBoosterSlots);
        if (slot is null && GetSpeedBoostersSlotCount() is < TEMP_MAX_SPEED_BOOSTERS and var index)
            slot = m_inventoryController.FindOrCreateItem<SpeedBoosterSlotItem>(SpeedBoosterSlotItem.GetItemReference(index));
        slot?.boosterCount = 0;
        return slot;
    }

    // Once for the purchase, however many boosters it was of. One roll serves both the grant and the display: a second roll
    // of the visible groups would show the player rewards that were never given. The Overdrive, used on the core, shakes
    // two gems loose one time in four, and its popup would then tell of gems that never came, or keep quiet of those that did.
    private OrderedDictionary<string, long> AwardBoosterUseRewards(SpeedBooster booster, Recipe recipe)
    {
        OrderedDictionary<string, long> granted = [], shown = [];
        foreach (var use in booster.onUseRewards)
        {
            if (!string.IsNullOrEmpty(use.recipeRef) && use.recipeRef != recipe.constructionItemReference)
                continue;

            foreach (var reward in use.rewardGroup!.GetRewards())
            {
                var (item, quantity) = (reward.itemName, reward.GetQuantity(0));
                granted[item] = granted.GetValueOrDefault(item) + quantity;
                if (use.visible && !reward.dontDisplayToUser)
                    shown[item] = shown.GetValueOrDefault(item) + quantity;
            }
        }

        m_inventoryController.Transaction(granted, "booster_use_reward", booster.reference);
        return shown;
    }
}
