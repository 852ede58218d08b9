using System.Runtime.CompilerServices;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

// Changing quantities and traits. A long absence is caught up through here, so nothing on these paths may allocate.
public partial class InventoryController
{
    private readonly List<IInventoryProgressTracker> m_progressTrackers = [];

    // The same trackers, in the same order, as one delegate: a catch-up tells all of them of hundreds of thousands of
    // transactions, mostly before the code has been optimised, while a call to one of a dozen classes through their interface
    // costs a stub's look-up, and is profiled, each time.
    private ProgressHandler? m_progressHandlers;
    private readonly HashSet<string> m_logEventNameBlackList = [];

    // The event last asked about, and whether it was on the list: a catch-up asks of one name after another, each many times,
    // and looking the name up costs hashing its text.
    private string? m_lastEventName;
    private bool m_isLastEventBlackListed;
    private OrderedDictionary<string, BaseInventoryItem> m_Dirty = [];

    // Goes up whenever an item may have left m_Dirty, which makes every item's mark of being in it stale.
    private int m_dirtyGeneration = 1;

    /// <summary>
    /// Goes up with every change of a quantity, so a caller can tell whether a transaction that threw had an effect.
    /// </summary>
    public long QuantityChangeCount { get; private set; }

    public void RegisterProgressTracker(IInventoryProgressTracker progressTracker)
    {
        m_progressTrackers.Add(progressTracker);
        m_progressHandlers += progressTracker.TrackProgress;
    }

    private void ClearProgressTrackers()
    {
        m_progressTrackers.Clear();
        m_progressHandlers = null;
    }

    /// <summary>Changes made under this event are kept from <see cref="LogTransaction"/>.</summary>
    public void AddBlackListedLogEventName(string eventName)
    {
        m_logEventNameBlackList.Add(eventName);
        m_lastEventName = null;
    }

    /// <summary>Tells the trackers, then adds the delta. Nothing stops a quantity from going below zero.</summary>
    /// <returns>Whether the stored quantity changed.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public virtual bool Transaction(string reference, long delta, string? event_name = null, string? source_sink = null)
    {
        if (!bInitialized || !CheckReady())
            return false;

        ref readonly var registration = ref RegistrationOf(reference);
        var target = GenerateReferenceForItemCreation(reference, delta, registration.IsEquipment);
        var details = registration.Details ?? GetItemDetails(reference);
        m_progressHandlers?.Invoke(target, delta, details);

        if (delta == 0 || (Find(target) ?? CreateFromModel(target, reference)) is not { } item)
            return false;

        return updateBaseInventoryItem(item, item.Quantity + delta, event_name, source_sink);
    }

    public virtual void Transaction(
        IEnumerable<KeyValuePair<string, long>> deltas, string? event_name = null, string? source_sink = null)
    {
        foreach (var (reference, delta) in deltas)
            Transaction(reference, delta, event_name, source_sink);
    }

    private delegate void ProgressHandler(string reference, long delta, ItemMinimalDetails itemDetails);

    /// <summary>Sets the quantity of an item that exists, behind the trackers' backs.</summary>
    public bool SetItem(string? reference, long quantity, string? event_name = null, string? source_sink = null) =>
        bInitialized && Find(reference) is { } item
        && updateBaseInventoryItem(item, quantity, event_name, source_sink);

    public bool ClearItem(string? itemRef, string? event_name = null, string? source_sink = null) =>
        CheckReady() && SetItem(itemRef, 0, event_name, source_sink);

    public virtual bool SetItemTrait(BaseInventoryItem item, string traitKey, string? traitValue) =>
        SetTrait(item, traitKey, traitValue);

    public virtual bool SetItemTrait(BaseInventoryItem item, string traitKey, int traitValue) =>
        SetTrait(item, traitKey, traitValue);

    public virtual bool SetItemTrait(BaseInventoryItem item, string traitKey, long traitValue) =>
        SetTrait(item, traitKey, traitValue);

    public virtual bool SetItemTrait(BaseInventoryItem item, string traitKey, bool traitValue) =>
        SetTrait(item, traitKey, traitValue);

    public virtual bool SetItemTrait(BaseInventoryItem item, string traitKey, double traitValue) =>
        SetTrait(item, traitKey, traitValue);

    /// <inheritdoc cref="BaseInventoryItem.InternalSetTraitHelper(string, TraitValue, ref int)"/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SetItemTrait(BaseInventoryItem item, string traitKey, TraitValue traitValue, ref int index)
    {
        if (!CheckReady())
            return false;

        item.InternalSetTraitHelper(traitKey, traitValue, ref index);
        MarkItemDirty(item);
        return true;
    }

    public bool SetItemTrait(string reference, string traitKey, string? traitValue) =>
        GetBaseItemFromReference(reference) is { } item && SetItemTrait(item, traitKey, traitValue);

    public bool SetItemTrait(string reference, string traitKey, int traitValue) =>
        GetBaseItemFromReference(reference) is { } item && SetItemTrait(item, traitKey, traitValue);

    public bool SetItemTrait(string reference, string traitKey, long traitValue) =>
        GetBaseItemFromReference(reference) is { } item && SetItemTrait(item, traitKey, traitValue);

    public bool SetItemTrait(string reference, string traitKey, bool traitValue) =>
        GetBaseItemFromReference(reference) is { } item && SetItemTrait(item, traitKey, traitValue);

    public bool SetItemTrait(string reference, string traitKey, double traitValue) =>
        GetBaseItemFromReference(reference) is { } item && SetItemTrait(item, traitKey, traitValue);

    private bool SetTrait(BaseInventoryItem item, string traitKey, TraitValue traitValue)
    {
        var unknown = -1;
        return SetItemTrait(item, traitKey, traitValue, ref unknown);
    }

    /// <summary>Cheap for an item that is dirty already, as most are that a catch-up changes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MarkItemDirty(BaseInventoryItem item)
    {
        MarkUnsent(item);
        m_isChangeUnstamped = true;
    }

    // Also for what is only to go up again, as the whole inventory to a service that lost it: that is no change of the
    // player's, and must not make the items look newer than they are.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MarkUnsent(BaseInventoryItem item)
    {
        if (!item.HasDirtyMark(this, m_dirtyGeneration))
        {
            m_Dirty.TryAdd(item.m_reference!, item);
            item.SetDirtyMark(this, m_dirtyGeneration);
        }

        m_timeSinceLastChange = 0;
    }

    private void ForgetDirtyMarks() => m_dirtyGeneration++;

    private void ClearDirty()
    {
        m_Dirty.Clear();
        ForgetDirtyMarks();
    }

    public void MarkAllDirty()
    {
        foreach (var item in m_InventoryData.Values)
            MarkWhollyDirty(item);
    }

    /// <summary>Whether the item has changes that the service has not confirmed.</summary>
    public bool itemIsDirty(string itemRef) => m_Dirty.ContainsKey(itemRef) || m_InFlight?.ContainsKey(itemRef) == true;

    /// <summary>Runs before the quantity is stored, with the change that is left after the item's bounds.</summary>
    protected virtual void LogTransaction(BaseInventoryItem? item, long delta, string? eventName, string? sourceSink)
    {
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected bool IsBlackListed(string? eventName)
    {
        if (eventName is null)
            return false;
        if (!ReferenceEquals(eventName, m_lastEventName))
            (m_lastEventName, m_isLastEventBlackListed) = (eventName, m_logEventNameBlackList.Contains(eventName));
        return m_isLastEventBlackListed;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="held">The item's quantity, which the caller has read already.</param>
    private bool updateBaseInventoryItem(BaseInventoryItem item, long quantity, string? event_name, string? source_sink)
    {
        quantity = item.WithinBounds(quantity);
        var change = quantity - item.Quantity;
        if (change == 0)
            return false;

        if (!IsBlackListed(event_name))
            LogTransaction(item, change, event_name, source_sink);
        item.SetQuantity(quantity);
        QuantityChangeCount++;
        MarkItemDirty(item);
        return true;
    }

    private BaseInventoryItem? CreateFromModel(string reference, string itemModelReference)
    {
        if (!CreateItem(reference, markAsDirty: true, itemModelReference))
            return null;

        AddTraitsToNewItem(itemModelReference, reference);
        var item = m_InventoryData[reference];
        AddItemToIndexes(item);
        return item;
    }

    private void MarkWhollyDirty(BaseInventoryItem item)
    {
        item.MarkAllTraitsDirty();
        MarkUnsent(item);
    }
}
