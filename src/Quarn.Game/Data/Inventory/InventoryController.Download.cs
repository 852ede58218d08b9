using System.Text.Json;
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Inventory.Service;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

// The exchange at start-up. One token owns the service's copy: a game that holds another takes a new one, which makes every
// other device stale, and downloads.
public partial class InventoryController
{
    /// <summary>The token of an inventory that the service has never seen.</summary>
    public const string c_invalidToken = "default";

    private const string c_replacedMark = "replaced_mark";
    private const string c_replacedPlayed = "replaced_played_ms";

    private readonly OrderedDictionary<string, InventoryRevision> m_UnprocessedRevisions = [];
    private readonly List<string> m_ConsumedRevisions = [];
    private string m_TokenURL = "";
    private string m_QueryURL = "";
    private string m_RevisionURL = "";

    // Uploads are numbered, and the save keeps the number of the latest one whose items it holds. A save whose every write
    // failed, or an older copy put back, has the current token and a lower number than the service: trusting it for its token
    // would write its old quantities over the service's newer ones, and lose all that was played since without a word.
    private long m_uploadSequence;
    private string? m_uploadMark;
    private long? m_servicesUploadSequence;
    private string? m_servicesUploadMark;

    /// <summary>The token that the local items belong to.</summary>
    public string? InventoryToken { get; private set; }

    /// <summary>The token that the service has reported or made since start-up.</summary>
    public string? ServerToken { get; private set; }

    /// <summary>The last token request failed.</summary>
    public bool m_bOffline { get; private set; }

    public virtual void SetBaseURL(string? baseURL)
    {
        m_TokenURL = baseURL + "/inventory/token";
        m_QueryURL = baseURL + "/inventory";
        m_RevisionURL = baseURL + "/revisions";
        m_apiConfig.SetBaseUrl(baseURL!);
    }

    public virtual void SetServerToken(string? serverToken) => ServerToken = serverToken;

    /// <summary>Uploads go out only while this holds.</summary>
    public bool IsTokenValid() => InventoryToken == ServerToken;

    /// <summary>Always reports true: when the service is out of reach, the local token stands.</summary>
    public virtual void QueryInventoryToken(Action<bool>? onComplete)
    {
        GetToken(token => KeepServicesCopyThatGivesWay(() =>
        {
            var hasUnsentChanges = m_Dirty.Count > 0;
            // A services' copy with a lower number has lost uploads, as a database put back from an older copy has. Sending
            // only what changed since would leave it behind for good in all that did not change, and every other computer
            // would then download that.
            if (string.IsNullOrEmpty(token) || IsServicesBehindSave)
                MarkAllDirty();
            // Sent again as itself over another copy of its number or above, an unanswered upload would be refused.
            if (IsServicesBehindSave && m_servicesUploadSequence >= m_uploadSequence)
                m_isUploadUnanswered = false;

            if (string.IsNullOrEmpty(token) || token != InventoryToken)
                CreateToken(newToken => Finish(TakeOver(newToken, hasUnsentChanges)));
            else
                Finish(token);
        }));

        void Finish(string? token)
        {
            SetServerToken(token);
            onComplete?.Invoke(true);
        }
    }

    // Another computer takes the token at its start, whether or not it changes anything, and this one then downloads at its
    // next start. Where the services' copy is no newer than the save, which holds changes it lacks, that download would put
    // the services' older quantities over them: the changes of a run that ended before it could upload them, or all that the
    // services have lost. The save then stands, under the new token, and its changes go up.
    private string? TakeOver(string? newToken, bool hasUnsentChanges)
    {
        var isSaveAhead = IsServicesBehindSave || hasUnsentChanges && m_servicesUploadSequence is not null && !IsSaveBehindServices;
        if (!m_bOffline && !usingDefaultInventory && isSaveAhead)
            InventoryToken = newToken;
        return newToken;
    }

    public virtual void GetToken(Action<string?> onTokenFetchComplete) => RequestToken(BrelkRequestType.GET, onTokenFetchComplete);

    public void CreateToken(Action<string?> onTokenCreateComplete) => RequestToken(BrelkRequestType.POST, onTokenCreateComplete);

    /// <summary>Downloads the inventory if the tokens differ, and then the revisions.</summary>
    public virtual void QueryInventory(Action<bool>? onComplete)
    {
        if (!bInitialized)
        {
            BrelkLogger.LogWarning("Error inventory not initialized!");
            OnQueryComplete(false, null, onComplete);
        }
        else if (IsTokenValid() && !IsSaveBehindServices)
        {
            BrelkLogger.LogWarning("warning using local inventory store!");
            OnQueryComplete(true, null, onComplete);
        }
        else
        {
            Send(BrelkRequestType.GET, m_QueryURL, reply => OnQueryComplete(reply.Success, reply.ResponseText, onComplete));
        }
    }

    /// <summary>Always reports true: revisions that were missed come again at the next start.</summary>
    public virtual void QueryRevision(Action<bool>? onComplete)
    {
        if (m_RevisionURL == "")
        {
            BrelkLogger.LogError("Error, revision URL is not set - skipping check");
            onComplete?.Invoke(true);
            return;
        }

        Send(BrelkRequestType.GET, m_RevisionURL, reply =>
        {
            if (reply.Success)
                JSONHelper.Parse<InventoryRevisionResponse>(reply.ResponseText)?.revisions?.ForEach(QueueRevision);
            else
                BrelkLogger.LogError("Error in Revision Query: " + reply.ResponseText);
            onComplete?.Invoke(true);
        });
    }

    public List<InventoryRevision> GetUnProcessedRevisions() => [.. m_UnprocessedRevisions.Values];

    /// <summary>Notes that a revision was applied. The next upload tells the service, which sends it again until then.</summary>
    public void ConsumeRevision(string revisionID)
    {
        if (m_UnprocessedRevisions.Remove(revisionID))
            m_ConsumedRevisions.Add(revisionID);
        else
            BrelkLogger.LogError("Error invalid revision consumed: " + revisionID);
    }

    private void RequestToken(BrelkRequestType method, Action<string?> onToken) => Send(method, m_TokenURL, reply =>
    {
        // A 200 that says nothing of a token, such as a portal's page, is no answer either. Taken for "none yet", it had the
        // service make a new token for an inventory that it held, and the start then downloaded that over the unsent changes.
        string? token = null;
        m_bOffline = !reply.Success || !TryReadToken(
            reply.ResponseText, out token, out m_servicesUploadSequence, out m_servicesUploadMark, out m_servicesChangedAt,
            out m_servicesPlayed, out m_servicesPrestiges);
        m_servicesPlayedBy = m_bOffline ? null : ReadServicesPlayedBy(reply.ResponseText);
        var replaced = m_bOffline ? null : ReadReplacedUpload(reply.ResponseText);
        m_isSavesUploadReplaced = m_uploadMark is not null && replaced?.Mark == m_uploadMark;
        if (m_bOffline)
            BrelkLogger.LogError("Error invalid response from GetToken, using local token: " + reply.ResponseText);
        else if (IsServicesCopyOurs) // The next changes are another upload.
            TakeAnswerToUpload(m_servicesChangedAt ?? m_uploadChangedAt, m_servicesPlayed ?? m_uploadPlayed);
        else if (m_isSavesUploadReplaced && m_isUploadUnanswered)
            TakeAnswerToUpload(m_uploadChangedAt, replaced?.Played ?? m_uploadPlayed);
        CompareWithServicesCopy();
        onToken(m_bOffline ? InventoryToken : token);
    });

    /// <summary>
    /// Whether the text is an answer about the token: a JSON object, whose token is absent or null while the service has none.
    /// </summary>
    private static bool TryReadToken(
        string? text,
        out string? token,
        out long? uploadSequence,
        out string? uploadMark,
        out long? uploadChangedAt,
        out long? uploadPlayed,
        out long? uploadPrestiges)
    {
        token = null;
        uploadSequence = null;
        uploadMark = null;
        uploadChangedAt = null;
        uploadPlayed = null;
        uploadPrestiges = null;
        try
        {
            using var reply = JsonDocument.Parse(text ?? "");
            if (reply.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            uploadSequence = ReadWholeNumber(reply.RootElement, nameof(InventoryTokenPayload.upload_sequence));
            uploadChangedAt = ReadWholeNumber(reply.RootElement, InventoryDocument.c_uploadChangedAt);
            uploadPlayed = ReadWholeNumber(reply.RootElement, InventoryDocument.c_uploadPlayed);
            uploadPrestiges = ReadWholeNumber(reply.RootElement, InventoryDocument.c_uploadPrestiges);
            if (reply.RootElement.TryGetProperty(InventoryDocument.c_uploadMark, out var mark)
                && mark.ValueKind == JsonValueKind.String)
                uploadMark = mark.GetString();
            if (!reply.RootElement.TryGetProperty(nameof(InventoryTokenPayload.token), out var value))
                return true;
            if (value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                return false;

            token = value.GetString();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>How long the services' copy had been played on each computer, where they say.</summary>
    private static Dictionary<string, long>? ReadServicesPlayedBy(string? text)
    {
        try
        {
            using var reply = JsonDocument.Parse(text ?? "");
            return reply.RootElement.TryGetProperty(InventoryDocument.c_uploadPlayedBy, out var playedBy)
                && playedBy.ValueKind == JsonValueKind.Object
                ? playedBy.EnumerateObject()
                    .Where(computer => computer.Value.ValueKind == JsonValueKind.Number && computer.Value.TryGetInt64(out _))
                    .ToDictionary(computer => computer.Name, computer => computer.Value.GetInt64())
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The mark and play of the upload that the services' copy took the place of, where they say.</summary>
    private static (string? Mark, long? Played)? ReadReplacedUpload(string? text)
    {
        try
        {
            using var reply = JsonDocument.Parse(text ?? "");
            return reply.RootElement.TryGetProperty(c_replacedMark, out var mark) && mark.ValueKind == JsonValueKind.String
                ? (mark.GetString(), ReadWholeNumber(reply.RootElement, c_replacedPlayed))
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static long? ReadWholeNumber(JsonElement reply, string name) =>
        reply.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number)
            ? number
            : null;

    private void OnQueryComplete(bool success, string? jsonText, Action<bool>? onComplete)
    {
        if (success && (string.IsNullOrEmpty(jsonText) || TryTakeDownload(jsonText)))
        {
            usingDefaultInventory = false;
            QueryRevision(onComplete);
        }
        else
        {
            BrelkLogger.LogError("Inventory#FetchInventory - request failed : " + "failed" + " (" + jsonText + ")");
            onComplete?.Invoke(false);
        }
    }

    private bool TryTakeDownload(string jsonText)
    {
        try
        {
            // Read through first: a reply that is no inventory changes nothing, and the save then gives way to nothing.
            _ = InventoryDocument.Parse(jsonText).ReadItems().Count();
            KeepSaveThatGivesWay();
            parseJson(jsonText, fromServer: true);
        }
        catch (JsonException)
        {
            return false;
        }

        Save();
        return true;
    }

    // The downloaded items are the service's, and so are the number of their latest upload, even where it is lower than
    // ours, the time of their latest change, how long they had been played, and through how many prestiges.
    private void TakeServicesUploadSequence(
        long? sequence, string? mark, long? changedAt, long? played, long? prestiges, Dictionary<string, long>? playedBy)
    {
        m_servicesPlayedBy = playedBy ?? m_servicesPlayedBy;
        m_playedBy = m_servicesPlayedBy is { } theirs ? new(theirs) : [];
        m_prestiges = m_servicesPrestiges = prestiges ?? m_servicesPrestiges;
        (m_uploadSequence, m_uploadMark, m_uploadChangedAt, m_uploadPlayed) = (sequence, m_servicesUploadSequence) switch
        {
            ({ } number, _) => (number, mark, changedAt, played),
            (null, { } reported) => (reported, m_servicesUploadMark, m_servicesChangedAt, m_servicesPlayed),
            _ => (m_uploadSequence, m_uploadMark, m_uploadChangedAt, m_uploadPlayed),
        };
        (m_servicesUploadSequence, m_servicesUploadMark, m_servicesChangedAt, m_servicesPlayed, m_isUploadUnanswered) =
            (m_uploadSequence, m_uploadMark, m_uploadChangedAt, m_uploadPlayed, false);
        (m_changedAt, m_played, m_isChangeUnstamped, m_isServicesCopyNewer) = (m_uploadChangedAt, m_uploadPlayed, false, null);
    }

    private void QueueRevision(InventoryRevision? revision)
    {
        var id = revision!.id;
        if (m_ConsumedRevisions.Contains(id))
            BrelkLogger.Log($"Skipping revision id: {id}.  Already Consumed.", BrelkLogger.LogLevel.Info);
        else if (!m_UnprocessedRevisions.TryAdd(id, revision))
            BrelkLogger.Log($"Skipping revision id: {id}.  Already in queue.", BrelkLogger.LogLevel.Info);
    }

    private void Send(BrelkRequestType method, string url, Action<WebResponse> onReply) =>
        webSend(new WebRequest(url, (reply, _) => onReply(reply)) { sendType = method });
}
