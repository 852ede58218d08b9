using System.Text.Json;
using Quarn.Game.Data.Inventory.Storage;
using static Quarn.Game.Data.Inventory.Storage.BaseInventoryItem.RequiredItemTraits;

namespace Quarn.Game.Data.Inventory;

// The save file and the default inventory, which share their format with the service's reply.
public partial class InventoryController
{
    public const string inventoryFileName = "Inventory.json";
    public const string unitTestInventoryFileName = "UnitTestInventory.json";
    public const string defaultInventoryFilePath = "NetworkData/InventoryDefaults";

    private const string c_damagedSaveMessage =
        "Your saved game on this computer could not be read, so it has been kept aside. Your progress is taken from the game's "
        + "servers instead.";

    // The file that may be replaced without loss, because it was read into this inventory or has been copied aside.
    private string? m_replaceableFile;

    /// <summary>The last save failed. Until one succeeds, a kill loses what the services have not been sent.</summary>
    public bool IsSavingRefused { get; private set; }

    /// <summary>The items came from the default document, and nothing newer has replaced them.</summary>
    public bool usingDefaultInventory { get; private set; }

    /// <summary>Whether the id, which comes from a server, can name a save file without leading out of its folder.</summary>
    public static bool CanNameFile(string? userID) => !userID.AsSpan().ContainsAny("/\\:") && userID?.Contains("..") != true;

    /// <exception cref="ArgumentException">The id, which comes from a server, would lead out of the folder.</exception>
    public static string GetFileName(string? userID) => CanNameFile(userID)
        ? $"{userID}_{inventoryFileName}"
        : throw new ArgumentException("The user id cannot be part of a file name.", nameof(userID));

    /// <inheritdoc cref="GetFileName"/>
    public static string GetFilePath(string? userID) => $"{FileEncryption.PrivatePersistentPath()}/{GetFileName(userID)}";

    public virtual bool Save()
    {
        if (!IsReadyForUse())
            return false;

        try
        {
            var path = GetFilePath(GetUserID());
            // A file that was never read may be damaged, and must not take the place of the last good copy.
            var wasRead = path == m_replaceableFile;
            KeepUnreadFileAside(path);
            Preferences.SetFloat(c_timeSinceFirstChangeKey, timeSinceFirstChange);
            BrelkFile.WriteAllText(path, JSONHelper.ToJson(GetSaveStorageDict(), Formatting.None), keepBackup: wasRead);
            m_timeSinceLastSave = 0;
            IsSavingRefused = false;
            return true;
        }
        catch (Exception exception)
        {
            RefuseSaving(exception);
            return false;
        }
    }

    private void RefuseSaving(Exception exception)
    {
        BrelkLogger.LogError("InventoryController: " + exception.Message);
        IsSavingRefused = true;
    }

    /// <summary>What is in flight is saved as unsent, since the game may end before the service answers.</summary>
    public virtual OrderedDictionary<string, object?> GetSaveStorageDict()
    {
        // The revisions of the upload in flight are saved as consumed too. Left out, a game that ends before the service
        // answers would apply them a second time at its next start, since the service sends them again until acknowledged.
        OrderedDictionary<string, object?> stored = new()
        {
            [InventoryDocument.c_token] = InventoryToken,
            [InventoryDocument.c_items] =
                m_InventoryData.Select(item => item.Value.ViewModelForStorage(itemIsDirty(item.Key))).ToList(),
            [InventoryDocument.c_consumedRevisionIds] = m_ConsumedRevisions.Union(m_InFlightConsumedRevisions).ToList(),
            [InventoryDocument.c_uploadSequence] = m_uploadSequence,
        };
        if (m_uploadMark is not null)
            stored[InventoryDocument.c_uploadMark] = m_uploadMark;
        if (m_isUploadUnanswered)
            stored[InventoryDocument.c_isUploadUnanswered] = true;
        StampChanges();
        if (m_uploadChangedAt is { } uploadChangedAt)
            stored[InventoryDocument.c_uploadChangedAt] = uploadChangedAt;
        if (m_changedAt is { } changedAt)
            stored[InventoryDocument.c_changedAt] = changedAt;
        WritePlay(stored);
        return stored;
    }

    /// <summary>Empty when there is none.</summary>
    public virtual string GetDefaultInventory() => Resources.LoadText(defaultInventoryFilePath) ?? "";

    /// <summary>Rebuilds the default items, for a player who has nothing else yet.</summary>
    public void UpdateDefaultInventory()
    {
        if (!usingDefaultInventory)
            return;

        var json = GetDefaultInventory();
        if (string.IsNullOrEmpty(json))
        {
            BrelkLogger.LogError("Can't find source for default inventory");
            return;
        }

        var earlierRecords = m_InventoryData.ToList();
        parseJson(json, fromServer: false);
        foreach (var (reference, earlier) in earlierRecords)
            TakeOverFromReplacement(reference, earlier);
    }

    /// <summary>
    /// Lays a document over the inventory. Items that it does not mention stay, but no longer wait for an upload.
    /// </summary>
    /// <exception cref="JsonException">The document is malformed. One from the service has then changed nothing.</exception>
    public virtual void parseJson(string? json, bool fromServer)
    {
        // A reply from the service is read whole before anything changes. Emptying the dirty map first, a malformed reply
        // dropped the marks of every unsent change, and took its token, so those changes never went up.
        if (!fromServer)
            ClearDirty();

        var document = InventoryDocument.Parse(json);
        var token = document.ReadToken();
        if (fromServer)
        {
            ApplyServerDocument(token, [.. document.ReadItems()]);
            TakeServicesUploadSequence(
                document.UploadSequence, document.UploadMark, document.UploadChangedAt, document.UploadPlayed,
                document.UploadPrestiges, document.UploadPlayedBy);
        }
        else
        {
            InventoryToken = token ?? InventoryToken;
            if (document.UploadSequence is { } sequence)
                TakeSavedUploadSequence(sequence, document.UploadMark, document.IsUploadUnanswered);
            (m_uploadChangedAt, m_changedAt) = (document.UploadChangedAt ?? m_uploadChangedAt, document.ChangedAt ?? m_changedAt);
            ReadPlay(document);
            foreach (var item in document.ReadItems())
                _ = ReadItem(item);
        }
        m_ConsumedRevisions.AddRange(document.ConsumedRevisionIds);
    }

    // An upload that went unanswered before the game ended goes again under its number and mark. Numbered anew at every
    // start, a save older than the service's copy would climb past its number through starts whose uploads go unheard, and
    // then write its old quantities over the newer ones.
    private void TakeSavedUploadSequence(long sequence, string? mark, bool isUnanswered) =>
        (m_uploadSequence, m_uploadMark, m_isUploadUnanswered) = (sequence, mark, isUnanswered && mark is not null);

    private void ApplyServerDocument(string? token, List<OrderedDictionary<string, object?>> items)
    {
        if (token is not null && token != InventoryToken && InventoryToken != c_invalidToken)
            BrelkLogger.LogError("Error mismatched token in json response!");

        InventoryToken = token ?? InventoryToken;
        HashSet<string> unsent = [.. m_Dirty.Keys, .. m_InFlight?.Keys ?? Enumerable.Empty<string>()];
        ClearDirty();
        HashSet<string> downloaded = [];
        foreach (var item in items)
        {
            item.Remove(mc_sDirtyTraits);
            if (ReadItem(item) is { } reference)
                downloaded.Add(reference);
        }

        // What only this computer holds, not sent yet, goes up whole. Left as it was, and no longer dirty, it stayed out of step
        // with the services for good: no other computer and no lost save ever got it back, and a later change sent only its
        // quantity. An item that went up before and that the services no longer hold was deleted by another computer, as
        // dusting or a claimed message deletes it; sent again it came back there, to be dusted or claimed once more.
        foreach (var (reference, item) in m_InventoryData)
        {
            if (unsent.Contains(reference) && !downloaded.Contains(reference))
                MarkWhollyDirty(item);
        }
    }

    /// <returns>The item's reference, or null if it had none.</returns>
    private string? ReadItem(OrderedDictionary<string, object?> element)
    {
        var reference = TraitValue.From(element.GetValueOrDefault(mc_sReference) ?? element.GetValueOrDefault("ref")).ToText();
        if (string.IsNullOrEmpty(reference))
        {
            BrelkLogger.LogError("Error invalid item in inventory json");
            return null;
        }

        CreateItem(reference, markAsDirty: false);
        var item = m_InventoryData[reference];
        TakeOverMembers(reference, item, element);
        if (TakeDirtyMark(element))
            MarkUnsent(item);
        return reference;
    }

    private static bool TakeDirtyMark(OrderedDictionary<string, object?> element) =>
        element.Remove(BaseInventoryItem.c_isDirty, out var mark)
        && bool.TryParse(TraitValue.From(mark).ToText(), out var isDirty) && isDirty;

    // An element whose members cannot be taken over keeps what was taken over, and the rest of the document is still read.
    private void TakeOverMembers(string reference, BaseInventoryItem item, OrderedDictionary<string, object?> element)
    {
        try
        {
            item.PopulateViewModel(element);
            AddItemToIndexes(item);
        }
        catch (Exception exception)
        {
            BrelkLogger.LogError("Error parsing item: " + reference + " " + exception);
        }
    }

    // A new player whose first start finds no inventory service is still on the defaults when they are rebuilt after the data
    // update. By then the caches hold views, which would otherwise write that first session's progress to records that are
    // never saved.
    private void TakeOverFromReplacement(string reference, BaseInventoryItem earlier)
    {
        var replacement = m_InventoryData[reference];
        earlier.Initialize(replacement.ViewModel());
        earlier.SetDirtyTraits(replacement.DirtyTraits());
        m_InventoryData[reference] = earlier;
        m_recordsVersion++;
    }

    // Falls back on the last good copy, which then takes the place of the damaged or missing file.
    private bool TryLoadSaveFile()
    {
        try
        {
            var path = GetFilePath(GetUserID());
            if (TryReadSaveFile(path))
            {
                m_replaceableFile = path;
                return true;
            }

            if (!TryReadSaveFile(AtomicFile.BackupOf(path)))
            {
                KeepDamagedSaveAside(path);
                return false;
            }

            BrelkLogger.LogWarning("InventoryController - The save was unusable, and its last good copy was read");
            PutBackupInPlace(path);
            return true;
        }
        catch (Exception exception)
        {
            BrelkLogger.LogError("InventoryController - Error loading from disk: " + exception.Message);
            return false;
        }
    }

    // What was read stands even if the disk refuses the copy. The file is then kept aside unless it is gone, and the next save
    // leaves the copy as it is.
    private void PutBackupInPlace(string path)
    {
        try
        {
            AtomicFile.RestoreBackup(path);
            m_replaceableFile = path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            BrelkLogger.LogError("InventoryController - Could not put the last good copy in place: " + exception.Message);
        }
    }

    // The default inventory used to take the damaged save's place without a word, and the services' copy was all that was
    // left of the player's items. Both files are now kept aside, and the player hears why the start was not as they left it.
    private void KeepDamagedSaveAside(string path)
    {
        var backup = AtomicFile.BackupOf(path);
        if (!BrelkFile.Exists(path) && !BrelkFile.Exists(backup))
            return;

        if (KeptAside.Keep(path, backup))
            m_replaceableFile = path;
        KeptAside.Tell(c_damagedSaveMessage);
    }

    private bool TryReadSaveFile(string path)
    {
        try
        {
            if (!BrelkFile.Exists(path))
                return false;

            parseJson(BrelkFile.ReadAllText(path), fromServer: false);
            return true;
        }
        catch (Exception exception)
        {
            BrelkLogger.LogError("InventoryController - Error loading from disk: " + exception.Message);
            return false;
        }
    }

    // It was damaged or locked at the start, or a renewed sign-in has since led to another account. If the copy fails, so does
    // the save.
    private void KeepUnreadFileAside(string path)
    {
        if (path != m_replaceableFile && BrelkFile.Exists(path))
            AtomicFile.KeepAside(path);
        m_replaceableFile = path;
    }
}
