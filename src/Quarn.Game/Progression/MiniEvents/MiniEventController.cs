/*
 * Turns gains of mini event items into timed runs and undoes each run's boost when its time is up.
 * TrackProgress starts one run per unit gained; ActivateMiniEvent takes a storage item from the
 * pool, fills it in, raises the upgradables and tells the observers. Update counts the running
 * items down, and ExpireMiniEvent takes back the levels and the unit before returning the item to
 * the pool. The pool is built in PostLoadContent, which must come before any activation.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Progression.MiniEvents;

/// <summary>Runs timed boosts. Each unit of a mini event's item that the player gains lends its upgradables a level.</summary>
public sealed class MiniEventController(SharedDataCacheController dataCache, QuarnInventoryController inventory, CasualTallex tallex)
    : BrelkController, IInventoryProgressTracker
{
    private const string c_miniEventActivationEvent = "mini_event_activation";

    private readonly SharedDataCacheController m_dataCacheController = dataCache;
    private readonly QuarnInventoryController m_inventoryController = inventory;
    private readonly CasualTallex m_tallexController = tallex;
    private readonly BrelkObservable<MiniEventItem?> m_miniEventUpdateObservable = new(null);

    /// <summary>Null until the inventory has loaded.</summary>
    public MiniEventItemPool? miniEventItemPool { get; private set; }

    /// <summary>
    /// Throws until PostLoadContent has built the pool. The list is a live view, so it changes as
    /// runs start and finish.
    /// </summary>
    public IReadOnlyList<MiniEventItem> ActiveMiniEvents => miniEventItemPool!.ActiveMiniEvents;

    /// <summary>
    /// A run at exactly zero still counts as running; it ends on the first update that takes it
    /// below.
    /// </summary>
    public static bool IsExpiredByTime(MiniEventItem item) => item.timeRemainingInSeconds < 0;

    public static void IncrementExpirationTimer(MiniEventItem item, float deltaTime) => item.timeRemainingInSeconds -= deltaTime;

    /// <summary>The observer hears of each run that starts or finishes, and null after loading; on subscribing, nothing.</summary>
    public BrelkUnsubscriber<MiniEventItem?> SubscribeToMiniEventUpdates(
        IBrelkObserver<MiniEventItem?> observer, bool receiveEmitOnSubscribe) =>
        m_miniEventUpdateObservable.Subscribe(observer, receiveEmitOnSubscribe);

    public override bool PostLoadContent()
    {
        // Built here and not in the constructor, because the pool asserts that the inventory is
        // ready and reads the stored runs from it at once.
        miniEventItemPool = new(m_inventoryController);
        MiniEventItemUpdated(null);
        return base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);

        // An absence is left to the catch-up, so that no time counts twice.
        if (m_contentLoaded && miniEventItemPool is not null && !QuarnGame.Get().OfflineForALongTime())
            UpdateMiniEventItems(deltaTime);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UpdateMiniEventItems(float deltaTime)
    {
        var running = ActiveMiniEvents;
        // Expiring removes the entry at i and the next one slides into its place. The call
        // receives the old i before i-- steps back, so the loop visits that place again: if entry
        // 1 of three expires, i drops to 0, rises to 1 and meets the former third entry. Without
        // the step back, that entry would miss this update's time.
        for (var i = 0; i < running.Count; i++)
        {
            IncrementExpirationTimer(running[i], deltaTime);
            if (IsExpiredByTime(running[i]))
                ExpireMiniEvent(running[i], i--);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (delta <= 0 || !m_dataCacheController.MiniEventExistsInCache(reference))
            return;

        // Units do not add up to one longer run. A gain of 3 starts three runs side by side, each
        // with the full duration and each lending its own level.
        for (var unit = 0L; unit < delta; unit++)
            ActivateMiniEvent(reference);
    }

    public void ActivateMiniEvent(string reference)
    {
        // The pool has already put the item among the active ones when this succeeds. On failure
        // nothing has changed, so no levels are lent.
        if (!miniEventItemPool!.TryCreateActiveMiniEvent(out var item))
        {
            Log.Error("Failed to initialize new mini-event due to reaching maximum capacity");
            return;
        }

        // The fields come first, because a reused item still carries the expired tag and the
        // observers and the log read the reference from the item.
        InitializeMiniEventItemFields(reference, item);
        ActivateMiniEventEffects(reference);
        MiniEventItemUpdated(item);
        LogMiniEventActivation(item);
    }

    /// <param name="index">The item's place among the <see cref="ActiveMiniEvents"/>.</param>
    private void ExpireMiniEvent(MiniEventItem item, int index)
    {
        // The effects, the count and the log all need the reference, so the tag may overwrite it
        // only after them. The tag is what tells the pool, on the next load, that this item is
        // free. Observers are called last and so see the tag, not the name of the event that
        // ended.
        DeactivateMiniEventEffects(item.miniEventReference);
        DecrementMiniEventItemCount(item.miniEventReference);
        LogMiniEventExpriation(item);
        item.miniEventReference = MiniEvent.c_expiredTag;
        miniEventItemPool!.ExpireMiniEvent(index);
        MiniEventItemUpdated(item);
    }

    private void InitializeMiniEventItemFields(string reference, MiniEventItem item)
    {
        item.miniEventReference = reference;
        // The definition must exist. TrackProgress checks that before it activates; any other
        // caller of ActivateMiniEvent has to do the same.
        item.timeRemainingInSeconds = m_dataCacheController.GetMiniEvent(reference)!.duration;
        item.seen = false;
    }

    private void ActivateMiniEventEffects(string reference) => AdjustMiniEventUpgradables(reference, 1);

    private void DeactivateMiniEventEffects(string reference) => AdjustMiniEventUpgradables(reference, -1);

    // A definition that the reference data has dropped no longer says what it lent, so the player keeps that.
    private void AdjustMiniEventUpgradables(string reference, long delta)
    {
        foreach (var upgradable in m_dataCacheController.GetMiniEvent(reference)?.upgradables ?? [])
            Adjust(upgradable.reference, delta, reference);
    }

    private void DecrementMiniEventItemCount(string reference) => Adjust(reference, -1, reference);

    private void Adjust(string itemRef, long delta, string miniEventRef) =>
        m_inventoryController.Transaction(itemRef, delta, c_miniEventActivationEvent, miniEventRef);

    private void MiniEventItemUpdated(MiniEventItem? item) => m_miniEventUpdateObservable.Emit(item);

    private void LogMiniEventActivation(MiniEventItem item) => LogMiniEvent(item, isActivation: true);

    private void LogMiniEventExpriation(MiniEventItem item) => LogMiniEvent(item, isActivation: false);

    private void LogMiniEvent(MiniEventItem item, bool isActivation)
    {
        var held = m_inventoryController.QuantityOfItem(item.miniEventReference);
        // The count is taken to have moved already, so the amount before is worked back from it: 3
        // held after a gain is logged as 2, and 2 held after an expiry as 3.
        var (amountBefore, source) = isActivation ? (held - 1, c_miniEventActivationEvent) : (held + 1, "mini_event_expire");
        m_tallexController.LogMiniEventTransaction(isActivation, item.miniEventReference, amountBefore, source);
    }
}
