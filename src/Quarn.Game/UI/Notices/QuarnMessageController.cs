/*
 * Does two separate jobs: it relays toast texts through an observable, and it works out
 * unconfirmed announcements as the keys in the reference data minus those in the preferences. The
 * cache of announcements exists only after OnDataUpdated, and until then nothing is listed or
 * saved.
 */
namespace Quarn.Game.UI.Notices;

/// <summary>Passes toasts on to whoever shows them, and knows which announcements the player has yet to confirm.</summary>
public sealed class QuarnMessageController(DataStoreController dataController) : DepotController(dataController)
{
    public static string QUARN_MESSAGE_SAVE_KEY { get; } = "QuarnMessage";

    private readonly BrelkObservable<string> m_quarnMessageObservable = new(null);
    private RuntimeDataCache<QuarnMessage, RDQuarnMessage>? m_quarnMessageCache;

    public BrelkUnsubscriber<string> SubscribeToQuarnMessage(IBrelkObserver<string> observer) =>
        m_quarnMessageObservable.Subscribe(observer, false);

    /// <summary>Raises a toast. It is lost if nobody is subscribed.</summary>
    public void ShowMessage(string message) => m_quarnMessageObservable.Emit(message);

    public override void OnDataUpdated()
    {
        m_quarnMessageCache = new(QuarnData.quarnMessage);
        m_quarnMessageCache.Initialize();
        base.OnDataUpdated();
    }

    public List<QuarnMessage> GetAllNewQuarnMessages()
    {
        if (m_quarnMessageCache is not { } cache)
            return [];

        var saved = BrelkPreferences.GetObject<QuarnMessageSave>(QUARN_MESSAGE_SAVE_KEY) ?? new();
        // A list of its own, so that the removals leave the cache's keys alone. With keys a, b, c
        // and a saved, b and c remain; a saved key no longer in the data removes nothing.
        List<string> keys = [.. cache.GetAllKeysCached()];
        foreach (var old in saved.oldMessages ?? [])
            keys.Remove(old);
        return cache.GetAllFromCollection(keys);
    }

    /// <summary>
    /// Confirms every key in the cache, not only those shown, and replaces the stored list.
    /// </summary>
    public void SetQuarnMessagesAsOld()
    {
        if (m_quarnMessageCache is { } cache)
            BrelkPreferences.SetObject(QUARN_MESSAGE_SAVE_KEY, new QuarnMessageSave { oldMessages = cache.GetAllKeysCached() });
    }
}
