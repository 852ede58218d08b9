using System.Runtime.CompilerServices;

namespace Quarn.Game.UI.Notices;

/// <summary>
/// Keeps the red dots: for each item type, for research and for custom keys, what is new and has not been looked at. A change is
/// stored at once, and screens hear of it once, in the next frame.
/// </summary>
public sealed class UIAlertController(QuarnInventoryController inventoryController) : BrelkController, IInventoryProgressTracker
{
    public const string c_untouchedUIMessageKey = "alert_";
    public const string c_untouchedResearchMessageKey = "res";
    public const string c_untouchedCustomKeys = "keys";

    private readonly Dictionary<string, UIAlertNotification> m_untouchedElementsByItemType = [];
    private readonly UIAlertNotification m_untouchedResearchNotification =
        new(c_untouchedResearchMessageKey, c_untouchedResearchMessageKey);

    private HashSet<UIAlertNotification> m_dirtyNotifications = [];

    // The type that the last transaction came with, and its channel or the want of one: a catch-up brings the same few types
    // hundreds of thousands of times, and looking one up costs hashing its text. Channels are only ever added, never replaced,
    // so a channel found stays right, and the want of one while there are as many channels as when it was looked for.
    private string? m_lastItemType;
    private UIAlertNotification? m_lastChannel;
    private int m_channelCountAtLastLookUp = -1;

    public static string GetNotificationKeyForItemType(string itemType) => c_untouchedUIMessageKey + itemType;

    public override void Update(float deltaTime)
    {
        if (m_dirtyNotifications.Count == 0)
            return;

        // An observer may change a channel, which then belongs to the next frame.
        var channels = m_dirtyNotifications;
        m_dirtyNotifications = [];
        foreach (var channel in channels)
            channel.EmitIfDirty();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (ChannelOf(itemDetails.itemType) is not { } channel)
            return;

        // Most transactions change nothing here, so the ignore-list is read only for one that would. A gain that raises a
        // research dot does so whatever is held.
        var held = delta > 0 && channel.raisesResearchDot ? 0 : inventoryController.QuantityOfItem(reference);
        var action = (held, delta) switch
        {
            (not 0, < 0) when unchecked(held + delta) <= 0 => AlertAction.Remove,
            // A transaction of nothing is how something not yet owned is revealed for research.
            (0, 0) => AlertAction.Research,
            (_, > 0) when channel.raisesResearchDot => AlertAction.Research,
            (0, > 0) => AlertAction.Add,
            _ => AlertAction.None,
        };
        if (action == AlertAction.None || channel.ignoredReferences?.Contains(reference) == true)
            return;

        switch (action)
        {
            case AlertAction.Remove:
                OnItemRemoved(channel, reference);
                break;
            case AlertAction.Research:
                AddResearchAsUntouched(reference);
                break;
            case AlertAction.Add:
                SetResearchViewed(reference);
                AddItemAsUntouched(channel, reference);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private UIAlertNotification? ChannelOf(string itemType)
    {
        if (ReferenceEquals(itemType, m_lastItemType)
            && (m_lastChannel is not null || m_channelCountAtLastLookUp == m_untouchedElementsByItemType.Count))
            return m_lastChannel;

        m_untouchedElementsByItemType.TryGetValue(itemType, out var channel);
        (m_lastItemType, m_lastChannel, m_channelCountAtLastLookUp) = (itemType, channel, m_untouchedElementsByItemType.Count);
        return channel;
    }

    /// <param name="isPersistentResearchItemType">Every gain raises a research dot, in place of one for the type.</param>
    public void RegisterItemType(
        string itemType,
        bool isPersistentResearchItemType = false,
        IEnumerable<string>? ignoredItemReferences = null,
        bool emitOnItemRemoval = true,
        bool notifyOnlyOnce = false)
    {
        var channel = FindOrCreateNotificationForItemType(itemType);
        channel.emitOnItemRemoval = emitOnItemRemoval;
        channel.notifyOnlyOnce = notifyOnlyOnce;
        if (isPersistentResearchItemType)
            channel.raisesResearchDot = true;
        if (ignoredItemReferences is not null)
            channel.ignoredReferences = [.. channel.ignoredReferences ?? [], .. ignoredItemReferences];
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

    public void AddItemAsUntouched(string itemType, string reference) =>
        AddItemAsUntouched(FindOrCreateNotificationForItemType(itemType), reference);

    public void SetItemViewed(string itemType, string reference, bool forceNotification = false) =>
        SetViewed(FindOrCreateNotificationForItemType(itemType), reference, forceNotification);

    public void SetItemViewed(string reference, bool forceNotification = false) =>
        SetItemViewed(inventoryController.GetItemDetails(reference).itemType, reference, forceNotification);

    public void SetAllItemsViewed(string itemType, EEmitType emitType = EEmitType.None)
    {
        var channel = FindOrCreateNotificationForItemType(itemType);
        channel.GetUIMessage().untouchedElementsByReference.Clear();
        SetNotificationMessage(channel, channel.GetUIMessage(), emitType);
    }

    public void AddCustomKeyAsUntouched(string customKey) => AddItemAsUntouched(c_untouchedCustomKeys, customKey);

    public void SetCustomKeyViewed(string customKey) => SetItemViewed(c_untouchedCustomKeys, customKey);

    public void AddResearchAsUntouched(string reference, bool forceNotification = false)
    {
        if (m_untouchedResearchNotification.AddUntouchedElementByReference(reference) || forceNotification)
            SetResearchNotificationDirty();
    }

    public void SetResearchViewed(string reference, bool forceNotification = false) =>
        SetViewed(m_untouchedResearchNotification, reference, forceNotification);

    public void SetResearchNotificationDirty() => Publish(m_untouchedResearchNotification);

    private void AddItemAsUntouched(UIAlertNotification channel, string reference)
    {
        if (channel.AddUntouchedElementByReference(reference))
            Publish(channel);
    }

    private void SetViewed(UIAlertNotification channel, string reference, bool forceNotification)
    {
        if (channel.RemoveUntouchedElementByReference(reference) || forceNotification)
            Publish(channel);
    }

    private void OnItemRemoved(UIAlertNotification channel, string reference)
    {
        channel.RemoveUntouchedElementByReference(reference);
        if (channel.emitOnItemRemoval)
            Publish(channel);
    }

    private void Publish(UIAlertNotification channel) =>
        SetNotificationMessage(channel, channel.GetUIMessage(), EEmitType.SetDirty);

    private void SetNotificationMessage(UIAlertNotification channel, UntouchedUIMessage message, EEmitType emitType)
    {
        channel.SetNotification(message, emitType);
        if (emitType == EEmitType.SetDirty)
            m_dirtyNotifications.Add(channel);
    }

    private enum AlertAction
    {
        None,
        Remove,
        Research,
        Add,
    }
}
