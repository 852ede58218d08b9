using System.Runtime.CompilerServices;
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Story;

/// <summary>Tells the story piece by piece, as the player's all-time gains of items grow.</summary>
public sealed class StoryLogController(
    DataStoreController dataStoreController, InventoryController inventory, Localizations localizationController)
    : DepotController(dataStoreController), IInventoryProgressTracker
{
    private const string c_storyLogUINotificationKey = "story_log";
    private const string c_storyLogItemReference = "story_log";

    private readonly UINotification<StoryLogUIMessage> m_storyLogUINotification = new(c_storyLogUINotificationKey);

    // Bound afresh to the item's record at every gain, so that counting one allocates nothing.
    private readonly Item m_countedItem = new();

    private readonly Localizations m_localizationController = localizationController;

    // Dropped at clean-up, with the run that it belongs to.
    private InventoryController? m_inventoryController = inventory;

    private StoryLogsCache? m_storyLogCache;
    private StoryLogItem? m_storyLogItem;

    public override void OnDataUpdated()
    {
        m_inventoryController!.RegisterItem(c_storyLogItemReference, new(StoryLogItem.mc_sItemType));
        base.OnDataUpdated();
    }

    public override bool PostLoadContent()
    {
        m_storyLogItem = m_inventoryController!.FindOrCreateItem<StoryLogItem>(c_storyLogItemReference)!;
        m_storyLogItem.Initialize();
        m_storyLogCache = new(QuarnData.storyLogs, m_storyLogItem);
        m_storyLogCache.Initialize();
        return base.PostLoadContent();
    }

    // The item is looked up for every gain: one deleted and made again during the run is another record.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (delta <= 0 || m_storyLogCache?.ShouldTrackAllTimeQuantityOfItem(reference) != true)
            return;

        var item = m_inventoryController!.FindOrCreateItem(reference, m_countedItem)!;
        item.IncrementLifetimeQuantity(delta);
        TryUnlockStoryLog(reference, item);
    }

    /// <summary>Tells one log at most, so that a large gain does not pour out the whole story.</summary>
    public void TryUnlockStoryLog(string reference, Item item)
    {
        if (!m_storyLogCache!.TryUnlockStoryLog(reference, item.lifetimeQuantity, out var storyLog))
            return;

        m_storyLogItem!.AddStoryLog(storyLog.reference);
        var message = m_storyLogUINotification.GetUIMessage();
        message.unseenStoryLogs.Add(storyLog.reference);
        m_storyLogUINotification.SetNotification(message, EEmitType.Immediate);
    }

    public void OnEnterConstructionScene()
    {
        const string power = SharedDataCacheController.c_powerResourceName;
        TryUnlockStoryLog(power, m_inventoryController!.FindOrCreateItem<Item>(power)!);
    }

    public override void Cleanup()
    {
        base.Cleanup();
        m_inventoryController = null;
    }

    public StoryLog? GetStoryLog(string? reference) => m_storyLogCache!.FindOrCreate(reference);

    public List<StoryLog> GetUnlockedStoryLogs() =>
        [.. m_storyLogItem!.storyLogIDs.Select(GetStoryLog).OfType<StoryLog>()];

    public BrelkUnsubscriber<StoryLogUIMessage> SubscribeToStoryLogUINotifications(IBrelkObserver<StoryLogUIMessage> observer) =>
        m_storyLogUINotification.Subscribe(observer, receiveEmitOnSubscribe: true);

    public void ClearStoryLogUINotifications()
    {
        var message = m_storyLogUINotification.GetUIMessage();
        message.unseenStoryLogs.Clear();
        m_storyLogUINotification.SetNotification(message, EEmitType.Immediate);
    }
}
