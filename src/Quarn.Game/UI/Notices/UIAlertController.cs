/*
 * Turns inventory changes and direct calls into red dots, held as sets of references in one
 * channel per item type and one for research. TrackProgress picks the channel from the item type,
 * the quantity held and the delta, and changes that are to be announced go through Publish, which
 * updates the channel and marks it dirty. Update then lets the dirty channels emit. An item type
 * must have a channel, by registration or by an earlier lookup, before its transactions are
 * tracked.
 */
namespace Quarn.Game.UI.Notices;

/// <summary>
/// Keeps the red dots: for each item type, for research and for custom keys, what is new and has not been looked at. A change is
/// stored at once, and screens hear of it once, in the next frame.
/// </summary>
public sealed partial class UIAlertController(QuarnInventoryController inventoryController) : BrelkController, IInventoryProgressTracker
{
    public const string c_untouchedUIMessageKey = "alert_";
    public const string c_untouchedResearchMessageKey = "res";
    public const string c_untouchedCustomKeys = "keys";

    /// <summary>
    /// Filled by FindOrCreateNotificationForItemType, so even subscribing to a type opens its
    /// channel and makes TrackProgress follow it.
    /// </summary>
    private readonly Dictionary<string, UIAlertNotification> m_untouchedElementsByItemType = [];
    private readonly Dictionary<string, HashSet<string>> m_ignoredItemReferences = [];
    private readonly UIAlertNotification m_untouchedResearchNotification =
        new(c_untouchedResearchMessageKey, c_untouchedResearchMessageKey);

    private readonly HashSet<string> m_persistentResearchItemTypes = [];
    /// <summary>
    /// A set, so several changes to a channel within one frame lead to one emission. Update swaps
    /// in a new set before it walks the old one, because adding to a set while it is enumerated
    /// would throw.
    /// </summary>
    private HashSet<UIAlertNotification> m_dirtyNotifications = [];
    private readonly QuarnInventoryController m_inventoryController = inventoryController;

    public static string GetNotificationKeyForItemType(string itemType) => c_untouchedUIMessageKey + itemType;

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (m_dirtyNotifications.Count == 0)
            return;

        // An observer may change a channel, which then belongs to the next frame.
        var channels = m_dirtyNotifications;
        m_dirtyNotifications = [];
        foreach (var channel in channels)
            channel.EmitIfDirty();
    }

    /// <summary>Runs before the transaction is applied, so what is held is what there was before it.</summary>
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        var itemType = itemDetails.itemType;
        if (m_ignoredItemReferences.TryGetValue(itemType, out var ignored) && ignored.Contains(reference))
            return;
        // This also holds back research dots: a transaction of a type without a channel raises
        // none.
        if (!m_untouchedElementsByItemType.TryGetValue(itemType, out var channel))
            return;

        var held = m_inventoryController.QuantityOfItem(reference);
        if (held != 0)
            TrackHeldItem(channel, reference, held, delta, itemType);
        else
            TrackItemNotHeld(channel, reference, delta, itemType);
    }

    private void TrackHeldItem(UIAlertNotification channel, string reference, long held, long delta, string itemType)
    {
        // Only a loss that uses up the stock clears the dot: 5 held and a delta of -5 clears it,
        // while -3 leaves 2 and the dot stays.
        if (delta < 0 && unchecked(held + delta) <= 0)
            OnItemRemoved(channel, reference);
        if (delta <= 0)
            return;

        // More of an ordinary item that is already held raises no dot; only a persistent research
        // type announces each gain.
        if (IsPersistentResearchItemType(itemType))
            AddResearchAsUntouched(reference);
    }

    /// <summary>
    /// Covers a quantity of zero before the transaction. A negative delta matches no case and
    /// changes nothing.
    /// </summary>
    private void TrackItemNotHeld(UIAlertNotification channel, string reference, long delta, string itemType)
    {
        // A transaction of nothing is how something not yet owned is revealed for research.
        if (delta == 0)
            AddResearchAsUntouched(reference);
        else if (delta > 0 && IsPersistentResearchItemType(itemType))
            AddResearchAsUntouched(reference);
        else if (delta > 0)
        {
            // The first gain moves the item from research to its own type, so the research dot
            // goes as the item's dot is raised.
            SetResearchViewed(reference);
            AddItemAsUntouched(channel, reference);
        }
    }

    private bool IsPersistentResearchItemType(string itemType) => m_persistentResearchItemTypes.Contains(itemType);

    /// <param name="isPersistentResearchItemType">Every gain raises a research dot, in place of one for the type.</param>
    public void RegisterItemType(
        string itemType,
        bool isPersistentResearchItemType = false,
        IEnumerable<string>? ignoredItemReferences = null,
        bool emitOnItemRemoval = true,
        bool notifyOnlyOnce = false)
    {
        // Registering a type again overwrites the two flags on its channel. The persistent mark
        // and the ignored references only accumulate, so a later call that omits them does not
        // withdraw them.
        var channel = FindOrCreateNotificationForItemType(itemType);
        channel.emitOnItemRemoval = emitOnItemRemoval;
        channel.notifyOnlyOnce = notifyOnlyOnce;
        if (isPersistentResearchItemType)
            m_persistentResearchItemTypes.Add(itemType);
        if (ignoredItemReferences is null)
            return;

        if (!m_ignoredItemReferences.TryGetValue(itemType, out var ignored))
            m_ignoredItemReferences[itemType] = ignored = [];
        ignored.UnionWith(ignoredItemReferences);
    }

    public UIAlertNotification FindOrCreateNotificationForItemType(string itemType)
    {
        if (!m_untouchedElementsByItemType.TryGetValue(itemType, out var channel))
            m_untouchedElementsByItemType[itemType] = channel = new(GetNotificationKeyForItemType(itemType), itemType);
        return channel;
    }

    public BrelkUnsubscriber<UntouchedUIMessage> SubscribeToItemType(
        string itemType, IBrelkObserver<UntouchedUIMessage> observer, bool signalOnSubscribe) =>
        FindOrCreateNotificationForItemType(itemType).Subscribe(observer, signalOnSubscribe);

    public BrelkUnsubscriber<UntouchedUIMessage> SubscribeToCustomKeys(
        IBrelkObserver<UntouchedUIMessage> observer, bool signalOnSubscribe) =>
        SubscribeToItemType(c_untouchedCustomKeys, observer, signalOnSubscribe);

    public BrelkUnsubscriber<UntouchedUIMessage> SubscribeToResearch(
        IBrelkObserver<UntouchedUIMessage> observer, bool signalOnSubscribe) =>
        m_untouchedResearchNotification.Subscribe(observer, signalOnSubscribe);

    /// <summary>Null when the type has no channel.</summary>
    public UntouchedUIMessage? GetMessageForItemType(string itemType) =>
        m_untouchedElementsByItemType.GetValueOrDefault(itemType)?.GetUIMessage();

    public UntouchedUIMessage GetResearchMessage() => m_untouchedResearchNotification.GetUIMessage();

    /// <summary>Stores the message of a type that has a channel, and tells no one: the emit type is not used.</summary>
    public void SetMessageForItemType(string itemType, UntouchedUIMessage updatedUIMessage, EEmitType emitType = EEmitType.None)
    {
        if (m_untouchedElementsByItemType.TryGetValue(itemType, out var channel))
            SetNotificationMessage(channel, updatedUIMessage, EEmitType.None);
    }

    /// <summary>
    /// Opens the channel if the type has none, so this works for types that were never registered.
    /// </summary>
    public void AddItemAsUntouched(string itemType, string reference) =>
        AddItemAsUntouched(FindOrCreateNotificationForItemType(itemType), reference);

    public void SetItemViewed(string itemType, string reference, bool forceNotification = false) =>
        SetViewed(FindOrCreateNotificationForItemType(itemType), reference, forceNotification);

    /// <summary>
    /// Looks up the item type in the inventory, for callers that know only the reference.
    /// </summary>
    public void SetItemViewed(string reference, bool forceNotification = false) =>
        SetItemViewed(m_inventoryController.GetItemDetails(reference).itemType, reference, forceNotification);

    public void SetAllItemsViewed(string itemType, EEmitType emitType = EEmitType.None)
    {
        var channel = FindOrCreateNotificationForItemType(itemType);
        // Empties the channel's own set in place. With the default emit type the channel is not
        // marked dirty, so pass SetDirty if subscribers must hear of it in the next frame.
        channel.GetUIMessage().untouchedElementsByReference.Clear();
        SetNotificationMessage(channel, channel.GetUIMessage(), emitType);
    }

    /// <summary>
    /// Custom keys live in an ordinary item channel under the reserved type "keys", named
    /// "alert_keys", so an item type of that name would share their dots.
    /// </summary>
    public void AddCustomKeyAsUntouched(string customKey) => AddItemAsUntouched(c_untouchedCustomKeys, customKey);

    public void SetCustomKeyViewed(string customKey) => SetItemViewed(c_untouchedCustomKeys, customKey);

    public void AddResearchAsUntouched(string reference, bool forceNotification = false)
    {
        // The add comes first in the condition, so it happens whether or not the caller forces.
        // Forcing only publishes a dot that was already there.
        if (m_untouchedResearchNotification.AddUntouchedElementByReference(reference) || forceNotification)
            SetResearchNotificationDirty();
    }

    public void SetResearchViewed(string reference, bool forceNotification = false) =>
        SetViewed(m_untouchedResearchNotification, reference, forceNotification);

    public void SetResearchNotificationDirty() => Publish(m_untouchedResearchNotification);

    public void AddItemAsUntouched(UIAlertNotification channel, string reference)
    {
        // Nothing is published if the dot is already up, or if the channel notifies only once and
        // has raised this reference before in this run.
        if (channel.AddUntouchedElementByReference(reference))
            Publish(channel);
    }

    private void SetViewed(UIAlertNotification channel, string reference, bool forceNotification)
    {
        if (RemoveUntouched(channel, reference) || forceNotification)
            Publish(channel);
    }

    public void OnItemRemoved(UIAlertNotification channel, string reference)
    {
        RemoveUntouched(channel, reference);
        // The flag alone decides: when set, it publishes even if there was no dot, and when clear,
        // the dot still leaves the set but this call does not announce it.
        if (channel.emitOnItemRemoval)
            Publish(channel);
    }

    /// <returns>Whether there was a dot.</returns>
    private static bool RemoveUntouched(UIAlertNotification channel, string reference) =>
        channel.GetUIMessage().untouchedElementsByReference.Remove(reference);

    /// <summary>
    /// Callers have already changed the message in place, so the channel is handed its own message
    /// again to register the change.
    /// </summary>
    private void Publish(UIAlertNotification channel) =>
        SetNotificationMessage(channel, channel.GetUIMessage(), EEmitType.SetDirty);

    public void SetNotificationMessage(
        UIAlertNotification channel, UntouchedUIMessage message, EEmitType emitType = EEmitType.SetDirty)
    {
        channel.SetNotification(message, emitType);
        // Update visits only channels in this set, so with any other emit type it will not emit on
        // account of this call.
        if (emitType == EEmitType.SetDirty)
            m_dirtyNotifications.Add(channel);
    }
}
