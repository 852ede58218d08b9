using System.Text.Json;
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Inventory.Storage;
using static Quarn.Game.Data.Inventory.Storage.BaseInventoryItem.RequiredItemTraits;

namespace Quarn.Game.Data.Inventory;

// One upload at a time. It carries absolute values, so sending a change twice is harmless and losing its mark is not.
public partial class InventoryController
{
    private readonly List<string> m_InFlightConsumedRevisions = [];
    private OrderedDictionary<string, BaseInventoryItem>? m_InFlight;

    // An upload that heard no answer goes again under its number and mark, which the service takes for the same upload.
    // Numbered anew at every try, a save older than the service's copy would climb past its number while the service is
    // out of reach, or refuses the token, and then write its old quantities over the newer ones.
    private bool m_isUploadUnanswered;

    /// <summary>If anything has changed, saves, and uploads if it may.</summary>
    /// <param name="onInventorySent">Is not called when no request goes out.</param>
    public virtual void SendInventory(Action<bool>? onInventorySent = null)
    {
        if (m_Dirty.Count == 0 || !CheckReady())
            return;

        // Numbered before the save, so that a save that was written holds the number of every upload whose items it holds.
        var goesOut = MayUpload && m_QueryURL != "" && m_InFlight is null;
        // Above the service's number too, where its copy lost to the save's: it refuses an upload numbered below its own.
        if (goesOut && !m_isUploadUnanswered)
        {
            var next = Math.Max(m_uploadSequence, m_servicesUploadSequence ?? 0) + 1;
            (m_uploadSequence, m_uploadMark) = (next, Chance.NewGuid().ToString());
        }
        m_isUploadUnanswered |= goesOut;
        Save();
        if (!MayUpload)
            return;

        ResetUploadTimers();
        if (!goesOut)
            return;

        SendInventoryRequest(new WebRequest(m_QueryURL, (reply, _) =>
        {
            var isAcknowledged = reply.Success && IsAcknowledgement(reply.ResponseText);
            onInventorySent?.Invoke(isAcknowledged);
            OnSendComplete(isAcknowledged, reply.ResponseText);
        })
        {
            m_parameters = BeginUpload(),
        });
    }

    /// <summary>The tokens match, and the local items are not older than the service's.</summary>
    public bool MayUpload => IsTokenValid() && !IsSaveBehindServices;

    /// <summary>The service refused the upload in flight outright, and took none of it.</summary>
    /// <remarks>
    /// The service refuses so once another computer has taken the inventory over under a new token. Its number is given
    /// back: a save one upload behind the service's copy would otherwise claim the number of that copy,
    /// pass for as new as it at the next start, and write its old quantities over the newer ones.
    /// </remarks>
    protected void GiveBackRefusedUploadNumber() =>
        (m_uploadSequence, m_uploadMark, m_isUploadUnanswered) = (m_uploadSequence - 1, null, false);

    protected virtual void SendInventoryRequest(WebRequest request) => webSend(request);

    protected virtual void OnSendComplete(bool success, string? jsonText)
    {
        if (success)
        {
            TakeAnswerToUpload(m_inFlightChangedAt, m_inFlightPlayed);
            foreach (var (_, item) in m_InFlight ?? [])
                item.SetInFlightTraits(null);
            m_InFlight = null;
            m_InFlightConsumedRevisions.Clear();
            SendDeletedItems();
        }
        else
        {
            BrelkLogger.LogError("Inventory#SendInventory - request failed : " + jsonText);
            TakeBackUploadInFlight();
        }
    }

    /// <summary>Uploads all that the service has not acknowledged, also what is in flight, as the game ends.</summary>
    /// <remarks>
    /// No answer comes after the end, so the upload in flight is taken back and goes again with what changed since, under
    /// the next number: should the one in flight still arrive after it, the service refuses its older quantities.
    /// </remarks>
    protected void SendAllUnacknowledged()
    {
        if (m_InFlight is not null && m_Dirty.Count > 0)
        {
            TakeBackUploadInFlight();
            m_isUploadUnanswered = false;
        }
        SendInventory();
    }

    // The service holds the upload now, and with it the time of its latest change and how long it had been played.
    private void TakeAnswerToUpload(long? changedAt, long? played) =>
        (m_isUploadUnanswered, m_uploadChangedAt, m_uploadPlayed) = (false, changedAt, played);

    private void TakeBackUploadInFlight()
    {
        MergeInFlightToDirty();
        m_ConsumedRevisions.AddRange([.. m_InFlightConsumedRevisions.Except(m_ConsumedRevisions)]);
        m_InFlightConsumedRevisions.Clear();
    }

    // A portal's page or a proxy's garbage may come with a 200 too. Only the service's JSON object acknowledges an upload.
    private static bool IsAcknowledgement(string? text)
    {
        try
        {
            using var reply = JsonDocument.Parse(text ?? "");
            return reply.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void MergeInFlightToDirty()
    {
        foreach (var (reference, item) in m_InFlight ?? [])
        {
            // Removed meanwhile, its deletion confirmed by the service. Put back, it would stand in the dirty map for the item
            // of that name gained later, and the next upload would send its old values in place of the new item's.
            if (Find(reference) != item)
                continue;

            m_Dirty.TryAdd(reference, item);
            item.inFlightTraits()?.ForEach(item.MarkTraitDirty);
        }
        m_InFlight = null;
    }

    /// <summary>Moves all that is dirty into flight, and gives the body that carries it.</summary>
    private OrderedDictionary<string, object?> BeginUpload()
    {
        OrderedDictionary<string, object?> updates = [];
        foreach (var (reference, item) in m_Dirty)
            updates[reference] = TakeChanges(item);
        (m_InFlight, m_Dirty) = (m_Dirty, []);
        ForgetDirtyMarks();

        List<string> revisionIds = [.. m_ConsumedRevisions];
        m_InFlightConsumedRevisions.AddRange(revisionIds);
        m_ConsumedRevisions.Clear();

        StampChanges();
        (m_inFlightChangedAt, m_inFlightPlayed) = (m_changedAt, m_played);
        OrderedDictionary<string, object?> body = new()
        {
            ["updates"] = updates,
            ["version"] = InventoryToken,
            ["token"] = InventoryToken,
            ["revision_ids"] = revisionIds,
            [InventoryDocument.c_uploadSequence] = m_uploadSequence,
            [InventoryDocument.c_uploadMark] = m_uploadMark,
        };
        if (m_changedAt is { } changedAt)
            body[InventoryDocument.c_uploadChangedAt] = changedAt;
        AddPlay(body, InventoryDocument.c_uploadPlayed, InventoryDocument.c_uploadPrestiges, InventoryDocument.c_uploadPlayedBy);
        return body;
    }

    private static OrderedDictionary<string, object?> TakeChanges(BaseInventoryItem item)
    {
        OrderedDictionary<string, object?> changes = new() { [mc_sQuantity] = item.Quantity };
        if (item.DirtyTraits() is not { Count: > 0 } names)
            return changes;

        foreach (var name in names)
        {
            if (name is not (mc_sDirtyTraits or BaseInventoryItem.c_isDirty) && item.ContainsKey(name))
                changes.TryAdd(name, item.GetViewModelValue(name));
        }
        item.SetInFlightTraits(names);
        item.SetDirtyTraits([]);
        return changes;
    }
}
