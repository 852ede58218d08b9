/*
 * Tracks which booster slots are running for which recipe and works out the resulting speed-up.
 * PostLoadContent must run first: it registers the item references and sorts the stored slots into
 * running and expired ones. Update then counts the running slots and the global boosts down, and a
 * slot that runs out moves to the expired list, from which the next purchase takes it. The
 * percentage, count and time queries read the running slots through SlotsOf, and most of them
 * leave the choice of booster kind to Holds.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Production;

/// <summary>
/// Keeps the speed-ups: boosters, each bought for one recipe, and global boosts. A percentage of 10 means +10 %.
/// </summary>
public sealed partial class SpeedBoosterController(
    SharedDataCacheController dataCache, QuarnInventoryController inventory, BrelkTimeController time, CasualTallex tallex)
    : BrelkController, IInventoryProgressTracker
{
    private readonly SharedDataCacheController m_dataCacheController = dataCache;
    private readonly QuarnInventoryController m_inventoryController = inventory;
    // Boosts count down by frame time, not by the clock.
    private readonly BrelkTimeController m_timeController = time;
    private readonly CasualTallex m_tallexController = tallex;

    public const int TEMP_MAX_SPEED_BOOSTERS = 50;

    /// <summary>
    /// Slots waiting for reuse. A slot belongs either here or in one running list, since
    /// GetSpeedBoostersSlotCount adds the two up to find the next free number.
    /// </summary>
    private readonly List<SpeedBoosterSlotItem> m_expiredBoosterSlots = [];
    /// <summary>
    /// Keyed by the slot's itemRef. A list stays in place when its last slot ends, so a recipe can
    /// have an empty one.
    /// </summary>
    private readonly Dictionary<string, List<SpeedBoosterSlotItem>> m_activeBoosterSlotsByItemRef = [];

    public override bool PostLoadContent()
    {
        // Emptied first, or loading a second time would list the same slots twice.
        m_expiredBoosterSlots.Clear();
        m_activeBoosterSlotsByItemRef.Clear();
        for (var index = 0; index < TEMP_MAX_SPEED_BOOSTERS; index++)
            RegisterSpeedBoosterSlotItem(index);
        // The stored tag decides, not the time. An untagged slot with negative time becomes active
        // and is retired by the next update.
        foreach (var slot in FindExisting<SpeedBoosterSlotItem>(SpeedBoosterSlotItem.GetItemReference, TEMP_MAX_SPEED_BOOSTERS))
        {
            if (IsSlotMarkedAsExpired(slot))
                m_expiredBoosterSlots.Add(slot);
            else
                AddSpeedBoosterSlotToActiveSlots(slot);
        }

        RestoreGlobalBoosts();
        return base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        // Boosts stand still until the content is loaded, and also while the game counts as
        // offline for a long time.
        if (m_contentLoaded && !QuarnGame.Get().OfflineForALongTime())
            UpdateBoosterSlots(deltaTime);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (delta > 0 && m_dataCacheController.SpeedBoosterExistsInCache(reference))
            GDAdjust.LogSpeedBoosterCreated(reference);
    }

    /// <param name="deltaTime">Real seconds: a boost does not speed up its own end.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateBoosterSlots(float deltaTime)
    {
        // Slots leave their lists during this loop, but no key is added or removed, so the
        // dictionary can be enumerated meanwhile.
        foreach (var slots in m_activeBoosterSlotsByItemRef.Values)
        {
            // Goes backwards because RemoveAt shifts the later slots down.
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                if (UpdateBoosterSlotExpiration(slots[i], deltaTime))
                    slots.RemoveAt(i);
            }
        }

        UpdateGlobalBoosts(deltaTime);
    }

    /// <summary>
    /// Two seconds at 50 percent become 2 * 50 * 0.01 + 2 = 3 seconds of progress.
    /// </summary>
    public double MultipliedDeltaTime(double deltaTime, double speedPercentAddition) =>
        deltaTime * speedPercentAddition * 0.01 + deltaTime;

    /// <summary>From its own boosters, the global boosts and prestige.</summary>
    public double GetSpeedUpPercentForRecipe(Recipe recipe) => GetSpeedUpPercentForRecipeAndBooster(recipe, null, true);

    public double GetSpeedUpPercentForRecipeWithoutPrestigeBoost(Recipe recipe) =>
        Math.Max(GetSpeedUpPercentForRecipe(recipe) - GetPrestigeGlobalSpeedBoostPercent(), 0);

    /// <param name="booster">Null for boosters of every kind.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double GetSpeedUpPercentForRecipeAndBooster(Recipe recipe, SpeedBooster? booster, bool includeGlobalSpeedBoost)
    {
        var slots = SlotsOf(recipe);
        if (slots.IsEmpty && includeGlobalSpeedBoost)
            return GetGlobalSpeedBoosterPercent();

        // Boosters add up rather than multiply: a slot with three boosters of 20 percent and
        // global boosts of 10 percent give 70.
        double percent = 0;
        foreach (var slot in slots)
        {
            if (Holds(slot, booster))
                percent += GetSpeedBoosterFromSlot(slot)!.speedUpPercent * slot.boosterCount;
        }

        if (includeGlobalSpeedBoost)
            percent += GetGlobalSpeedBoosterPercent();
        return Math.Max(0, percent);
    }

    /// <summary>The live list, or null for a recipe that has had no booster since loading.</summary>
    public List<SpeedBoosterSlotItem>? TryGetActiveBoosterSlotsForRecipe(Recipe recipe) =>
        m_activeBoosterSlotsByItemRef.TryGetValue(recipe.recipeItemReference, out var slots) ? slots : null;

    public long GetActiveCount(Recipe recipe, SpeedBooster? booster)
    {
        long count = 0;
        foreach (var slot in SlotsOf(recipe))
        {
            // Null is no wildcard here, unlike in Holds: it matches only a slot whose reference is
            // null. The sum is of stacked boosters, so slots of 3 and 2 give 5.
            if (slot.boosterReference == booster?.reference)
                count += slot.boosterCount;
        }

        return count;
    }

    /// <param name="booster">Null for boosters of every kind.</param>
    public double? GetMinTimeRemainingOnABoosterForRecipeAndBoosterType(Recipe recipe, SpeedBooster? booster)
    {
        // Stays null when no slot matches, which callers can tell apart from a slot with 0 seconds
        // left.
        double? least = null;
        foreach (var slot in SlotsOf(recipe))
        {
            if (Holds(slot, booster))
                least = Math.Min(least ?? double.MaxValue, slot.timeRemainingInSeconds);
        }

        return least;
    }

    /// <summary>Until the first of its boosters or of the global boosts ends; 0 when none is running.</summary>
    public double GetMinTimeRemainingOnABoosterForRecipe(Recipe recipe)
    {
        var own = GetMinTimeRemainingOnABoosterForRecipeAndBoosterType(recipe, null);
        var global = GetRemainingGlobalSpeedBoosterDuration();
        // With 40 seconds of its own and 25 global, the answer is 25. Without a booster of its
        // own, the recipe gets the global time.
        return global > 0 ? Math.Min(own ?? global, global) : own ?? 0;
    }

    public SpeedBooster? GetSpeedBoosterFromSlot(SpeedBoosterSlotItem slot) => m_dataCacheController.GetSpeedBooster(slot.boosterReference);

    /// <summary>The kinds that the player may use. Using one does not consume its item.</summary>
    public List<SpeedBooster> GetOwnedSpeedBoosts() =>
        m_dataCacheController.GetAllSpeedBoosters().FindAll(booster => m_inventoryController.QuantityOfItem(booster.reference) > 0);

    /// <summary>
    /// Also the number for the next new slot: RetrieveBoosterSlot uses it once no expired slot is
    /// left.
    /// </summary>
    public int GetSpeedBoostersSlotCount() => m_expiredBoosterSlots.Count + GetActiveBoosterSlotCount();

    public int GetActiveBoosterSlotCount() => m_activeBoosterSlotsByItemRef.Values.Sum(slots => slots.Count);

    private static bool IsSlotMarkedAsExpired(SpeedBoosterSlotItem slot) => slot.boosterReference == SpeedBooster.c_expiredTag;

    /// <summary>
    /// Strictly below zero, so a slot with exactly 0 seconds left is still running.
    /// </summary>
    private static bool IsExpiredByTime(SpeedBoosterSlotItem slot) => slot.timeRemainingInSeconds < 0;

    private static bool Holds(SpeedBoosterSlotItem slot, SpeedBooster? booster) =>
        booster is null || slot.boosterReference == booster.reference;

    private static T? TakeLast<T>(List<T> items) where T : class
    {
        if (items is not [.., var last])
            return null;

        items.RemoveAt(items.Count - 1);
        return last;
    }

    /// <summary>
    /// AsSpan turns a null list into an empty span, so callers need no check. The span looks into
    /// the live list, which must not grow or shrink while it is being read.
    /// </summary>
    private ReadOnlySpan<SpeedBoosterSlotItem> SlotsOf(Recipe recipe) =>
        CollectionsMarshal.AsSpan(TryGetActiveBoosterSlotsForRecipe(recipe));

    private void RegisterSpeedBoosterSlotItem(int index) =>
        m_inventoryController.RegisterItem(SpeedBoosterSlotItem.GetItemReference(index), new(SpeedBoosterSlotItem.mc_sItemType));

    /// <summary>Of a numbered row of items. They are made in order, so the first gap is the end.</summary>
    private IEnumerable<T> FindExisting<T>(Func<int, string> referenceAt, int limit) where T : Item, new() =>
        Enumerable.Range(0, limit).Select(referenceAt).TakeWhile(m_inventoryController.HasItem)
            .Select(m_inventoryController.GetItemIfHasItem<T>).OfType<T>();

    /// <summary>
    /// The slot's itemRef must be set beforehand, as it picks the list. ApplyBoosterToRecipe
    /// assigns it before calling this.
    /// </summary>
    private void AddSpeedBoosterSlotToActiveSlots(SpeedBoosterSlotItem slot)
    {
        if (!m_activeBoosterSlotsByItemRef.TryGetValue(slot.itemRef, out var slots))
            m_activeBoosterSlotsByItemRef[slot.itemRef] = slots = [];
        slots.Add(slot);
    }

    /// <returns>Whether the slot has run out.</returns>
    private bool UpdateBoosterSlotExpiration(SpeedBoosterSlotItem slot, float deltaTime)
    {
        // Time already below zero is not reduced again. With 0.5 seconds left, a frame of 0.5
        // keeps the slot and a frame of 0.6 ends it.
        if (!IsExpiredByTime(slot) && (slot.timeRemainingInSeconds -= deltaTime) >= 0)
            return false;

        // PostLoadContent recognizes an ended slot by this tag. The caller has to take the slot
        // out of its running list, or it would be in both.
        slot.boosterReference = SpeedBooster.c_expiredTag;
        m_expiredBoosterSlots.Add(slot);
        return true;
    }
}
