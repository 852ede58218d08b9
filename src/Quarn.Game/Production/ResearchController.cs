using System.Runtime.CompilerServices;
using Quarn.Game.Core.Timing;
using Quarn.Game.Social.Notifications;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production;

/// <summary>
/// Runs the research slots, each of which pays off a cost at the rate that the player chose, and sells upgrades at once.
/// </summary>
public sealed partial class ResearchController : BrelkController, IBrelkObserver<UntouchedUIMessage>
{
    private readonly QuarnInventoryController m_inventoryController;
    private readonly BrelkTimeController m_time;
    private readonly ConstructionController m_constructionController;
    private readonly QuarnMessageController m_quarnMessageController;
    private readonly UIAlertController m_uiAlertController;
    private readonly FTUEController m_ftueController;
    private readonly SpeedBoosterController m_speedBoosterController;
    private readonly BrelkObservable<List<ResearchSlotItem>> m_researchSlotSignal;

    // A view and a reference for each slot asked for so far, by index. The view is bound to the slot's record afresh at each
    // look-up.
    private readonly List<(string Reference, ResearchSlotItem View)> m_slots = [];

    public ResearchController(
        QuarnInventoryController inventory,
        BrelkTimeController time,
        ConstructionController construction,
        QuarnMessageController messages,
        UIAlertController alerts,
        FTUEController ftue,
        SpeedBoosterController speedBoosters)
    {
        m_inventoryController = inventory;
        m_time = time;
        m_constructionController = construction;
        m_quarnMessageController = messages;
        m_uiAlertController = alerts;
        m_ftueController = ftue;
        m_speedBoosterController = speedBoosters;
        m_researchSlotSignal = new(GetAllResearchSlotItemsInOrder);
    }

    private int SlotCount => m_constructionController.GetNumResearchSlots();

    public override bool PostLoadContent()
    {
        MarkLockedResearchAsUntouched();
        m_researchSignalHandle = m_uiAlertController.SubscribeToResearch(this, signalOnSubscribe: true);
        if (m_constructionController.researchSystem.powerSustainTime.currentLevel > 0)
            CasualNotificationsController.UnlockNotifications();
        return base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!m_contentLoaded)
            return;

        UpdateResearch(deltaTime);
        m_researchSlotSignal.EmitIfDirty();
    }

    public override void Cleanup()
    {
        base.Cleanup();
        m_researchSignalHandle?.Dispose();
        m_researchSignalHandle = null;
    }

    /// <summary>
    /// The observer is given all the slots, at most once a frame, whenever something has been researched or bought.
    /// </summary>
    public BrelkUnsubscriber<List<ResearchSlotItem>> SubscribeToResearchSlotUpdates(
        IBrelkObserver<List<ResearchSlotItem>> observer, bool signalOnSubscribe) =>
        m_researchSlotSignal.Subscribe(observer, signalOnSubscribe);

    public List<ResearchSlotItem> GetAllResearchSlotItemsInOrder()
    {
        List<ResearchSlotItem> slots = [];
        for (int index = 0, count = SlotCount; index < count; index++)
            slots.Add(GetSlot(index));
        return slots;
    }

    /// <summary>The slots that are spending.</summary>
    public List<ResearchSlotItem> GetAllActiveResearchSlotItemsInOrder()
    {
        List<ResearchSlotItem> active = [];
        for (int index = 0, count = SlotCount; index < count; index++)
        {
            var slot = GetSlot(index);
            if (slot.currentRate > 0
                && slot.refDataRef != ""
                && m_constructionController.GetResearchable(slot) is { } research
                && !IsPaidOff(research))
            {
                active.Add(slot);
            }
        }

        return active;
    }

    public bool IsCurrentlyResearching(string refDataRef) =>
        GetAllResearchSlotItemsInOrder().Exists(slot => slot.refDataRef == refDataRef);

    /// <summary>Puts a research into a slot. The one that was in it keeps its progress, and the slot its rate.</summary>
    /// <returns>The slot, or null when nothing changed.</returns>
    public ResearchSlotItem? UpdateResearchSlotWithResearchable(long slotIndex, IResearchable researchable)
    {
        if (slotIndex >= SlotCount)
        {
            Log.Exception(
                "Research Slot Error", "trying to update a slot index above the number of owned slots. This should NEVER happen");
            return null;
        }

        if (IsCurrentlyResearching(researchable.reference))
            return null;

        var slot = slotIndex < 0
            ? m_inventoryController.FindOrCreateItem<ResearchSlotItem>(SharedDataCacheController.c_researchSlotName + slotIndex)!
            : GetSlot((int)slotIndex);
        var maxRate = m_constructionController.researchSystem.maxRate;
        if (slot.refDataRef == "")
            slot.currentRate = maxRate;
        slot.refDataRef = researchable.reference;
        slot.refDataType = researchable.buyRefDataType;
        // With no rate of its own, a slot starts a unit's wait at the most it may take; at a maximum of 0 that wait has no end.
        researchable.remainingTimeToProgressInSeconds = 1.0 / (slot.currentRate > 0 ? slot.currentRate : maxRate);
        return slot;
    }

    /// <summary>One step of one slot. Units that fall due while the player has nothing to pay with are not owed later.</summary>
    /// <returns>Whether its research is complete, which that of a slot at rate 0 never is.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool UpdateResearchSlotItem(ResearchSlotItem slot, double deltaTime)
    {
        if (slot.refDataRef == "")
            return false;
        if (m_constructionController.GetResearchable(slot) is not { } researchable)
        {
            slot.refDataRef = "";
            return false;
        }

        if (slot.currentRate is not (> 0 and var rate))
            return false;
        if (CountDown(researchable, rate, deltaTime) is > 0 and var due)
            Pay(researchable, slot, due);
        return IsPaidOff(researchable);
    }

    public void UpdateResearchItemProgress(IResearchable researchable, ResearchSlotItem slot, long resourceSpent)
    {
        researchable.SetResearchProgress(researchable.GetResearchProgress() + resourceSpent);
        if (!IsPaidOff(researchable))
            return;

        var heading = QuarnGame.Get().localizationController.TranslateString("Research Complete");
        m_quarnMessageController.ShowMessage($"{heading}\n{researchable.GetBuyName()}");
    }

    /// <summary>Collects a research. That it is complete is for the caller to know.</summary>
    public void CompleteAndAwardResearch(IResearchable researchable, ResearchSlotItem slot)
    {
        if (slot.refDataRef == "")
            return;

        IncrementResearchable(researchable);
        ShowResearchAcquiredMesssage(researchable);
        RemoveFromResearchSlot(researchable, slot);
    }

    /// <summary>Frees a slot, and forgets what has been paid.</summary>
    public void RemoveFromResearchSlot(IResearchable researchable, ResearchSlotItem slot)
    {
        if (slot.refDataRef == "")
            return;

        slot.refDataRef = "";
        researchable.SetResearchProgress(0);
    }

    private static bool IsPaidOff(IResearchable researchable) => researchable.GetResearchProgress() >= researchable.costQuantity;

    /// <returns>The units that have fallen due.</returns>
    private static long CountDown(IResearchable researchable, long rate, double deltaTime)
    {
        var overdue = deltaTime - researchable.remainingTimeToProgressInSeconds;
        if (overdue <= 0)
        {
            researchable.remainingTimeToProgressInSeconds = -overdue;
            return 0;
        }

        var period = 1.0 / rate;
        researchable.remainingTimeToProgressInSeconds = period - overdue % period;
        return Quantities.Truncate(Math.Floor(overdue / period) + 1);
    }

    private void Pay(IResearchable researchable, ResearchSlotItem slot, long due)
    {
        var owed = researchable.costQuantity - researchable.GetResearchProgress();
        var spend = Math.Min(Math.Min(due, owed), m_inventoryController.QuantityOfItem(researchable.costItemRef));
        if (spend < 1)
            return;

        // None is held of an item that is not named, so a cost is named by now.
        m_inventoryController.TransactUntrackedGeneration(researchable.costItemRef!, -spend);
        UpdateResearchItemProgress(researchable, slot, spend);
    }

    private void UpdateResearch(float deltaTime)
    {
        if (QuarnGame.Get().OfflineForALongTime())
            return;

        var boostedTime =
            m_speedBoosterController.MultipliedDeltaTime(deltaTime, m_speedBoosterController.GetGlobalSpeedBoosterPercent());
        ulong completed = 0;
        for (int index = 0, count = SlotCount; index < count; index++)
        {
            if (UpdateResearchSlotItem(GetSlot(index), boostedTime))
                completed++;
        }

        UpdateResearchCompletionAndNotify(completed);
    }

    private ResearchSlotItem GetSlot(int index)
    {
        while (m_slots.Count <= index)
            m_slots.Add((SharedDataCacheController.c_researchSlotName + m_slots.Count, new()));

        var (reference, view) = m_slots[index];
        return m_inventoryController.FindOrCreateItem(reference, view)!;
    }
}
