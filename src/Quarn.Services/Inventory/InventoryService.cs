using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Inventory;

/// <summary>Keeps a copy of each player's items, which only the holder of the current inventory token may change.</summary>
public sealed class InventoryService : IService
{
    /// <summary>The most items one upload may set: forty times a late game's whole inventory.</summary>
    public const int ItemsPerUpload = 20_000;

    /// <summary>The most items kept for one player, as many as one upload may set.</summary>
    public const int ItemsPerPlayer = ItemsPerUpload;

    /// <summary>The most bytes of items kept for one player: some two hundred times a late game's whole inventory.</summary>
    public const int ItemBytesPerPlayer = 32 * 1024 * 1024;

    /// <summary>The most revisions one upload may acknowledge. The game acknowledges those it has seen since the last.</summary>
    public const int RevisionsPerUpload = 1000;

    private const int c_maxDeletesPerRequest = 50;
    private const string c_uploadSequence = "upload_sequence";
    private const string c_uploadMark = "upload_mark";
    private const string c_uploadChangedAt = "upload_changed_at";
    private const string c_uploadPlayed = "upload_played_ms";
    private const string c_uploadPrestiges = "upload_prestiges";
    private const string c_uploadPlayedBy = "upload_played_by";
    private const string c_replacedMark = "replaced_mark";
    private const string c_replacedPlayed = "replaced_played_ms";
    private const int c_computersPerPlayer = 64;
    private const string c_noToken = "default";
    private const string c_deviceMutexHeader = "Brelk-Device-Mutex";
    private const string c_inUseElsewhere = "VIOLATION";

    // Written in one transaction each, of a few milliseconds, so that no other player waits long behind a large upload.
    private const int c_itemsPerStep = 250;

    private readonly Database m_database;
    private readonly TimeProvider m_time;

    internal InventoryService(Database database, TimeProvider time) => (m_database, m_time) = (database, time);

    public StoredInventory Of(string userId) => m_database.Run(db => new StoredInventory(
        TokenOf(db, userId),
        ItemsOf(db, userId).Select(item => JsonElement.Parse(item)).ToDictionary(item => item.TextOf("reference")!)));

    /// <summary>Takes the inventory over as a second device would: the token held until now is refused from here on.</summary>
    public string RotateToken(string userId) => m_database.Run(db => RotateToken(db, userId));

    /// <summary>
    /// Sets members of one item as a second device's upload would, for example <c>{"quantity":5}</c>: under the next number,
    /// as a change made now.
    /// </summary>
    public void PatchItem(string userId, string reference, string patchJson) => m_database.Run(db =>
    {
        PatchItem(db, userId, reference, JsonElement.Parse(patchJson));
        db.Execute(
            "INSERT INTO inventory_uploads (user_id, sequence, mark, changed_at) VALUES (?1, 1, ?2, ?3) "
            + "ON CONFLICT DO UPDATE SET sequence = sequence + 1, mark = excluded.mark, changed_at = excluded.changed_at",
            userId, Guid.NewGuid().ToString(), m_time.GetUtcNow().ToUnixTimeMilliseconds());
    });

    /// <summary>Queues a change of quantity and returns the revision's id.</summary>
    public string ReviseQuantity(string userId, string reference, int delta, int reason = 0) =>
        ReviseTrait(userId, reference, ItemDocument.Quantity, delta, reason);

    /// <summary>Queues a new value (boolean, number or text) for a trait and returns the revision's id.</summary>
    public string ReviseTrait(string userId, string reference, string trait, object value, int reason = 0)
    {
        if (trait.Equals(ItemDocument.Quantity, StringComparison.OrdinalIgnoreCase) && value is not int)
            throw new ArgumentException("The game reads a change of quantity as a 32-bit integer.", nameof(value));

        // The serializer drops a whole double's fraction, and the game would then store an integer.
        var json = value is double number && double.IsInteger(number)
            ? number.ToString("F1", CultureInfo.InvariantCulture)
            : JsonSerializer.Serialize(value);
        var id = Guid.NewGuid().ToString();
        m_database.Run(db =>
            db.Execute("INSERT INTO revisions VALUES (?1, ?2, ?3, ?4, ?5, ?6)", id, userId, reference, trait, json, reason));
        return id;
    }

    /// <summary>The revisions that no upload has acknowledged yet, oldest first.</summary>
    public IReadOnlyList<Revision> PendingRevisions(string userId) => m_database.Run(db => RevisionsOf(db, userId));

    void IService.Map(Routes routes)
    {
        routes.Get("/inventory/token", call => TokenReply(call, TokenOf(call.Db, call.Player)));
        routes.Post("/inventory/token", call => TokenReply(call, RotateToken(call.Db, call.Player)));
        routes.Get("/inventory", Download);
        routes.PostInSteps<UploadRequest>(
            "/inventory", Upload, EAccess.Player, new("updates", ItemsPerUpload), new("revision_ids", RevisionsPerUpload));
        routes.Delete("/inventory", DeleteItems);
        routes.Get("/revisions", call =>
            Reply.Of(new { token = TokenOf(call.Db, call.Player), revisions = RevisionsOf(call.Db, call.Player) }));
    }

    // With the number, mark, time and play of the latest upload, by which a game tells a save older than this copy from one that
    // is not.
    private static Reply TokenReply(Call call, string? token)
    {
        OrderedDictionary<string, object?> reply = new() { ["token"] = token };
        foreach (var (name, value) in LatestUploadOf(call.Db, call.Player))
            reply[name] = value;
        return Reply.Of(reply);
    }

    private static Reply Download(Call call)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("token", TokenOf(call.Db, call.Player));
            json.WriteStartArray("items");
            foreach (var item in ItemsOf(call.Db, call.Player))
                json.WriteRawValue(item);
            json.WriteEndArray();
            foreach (var (name, value) in LatestUploadOf(call.Db, call.Player))
            {
                json.WritePropertyName(name);
                JsonSerializer.Serialize(json, value);
            }
            json.WriteEndObject();
        }
        return Reply.Json(buffer.WrittenMemory);
    }

    // Every item is checked before any is written, so a refused upload still leaves nothing behind. The token is checked
    // at each step: a device that takes the inventory over during an upload stops the rest of it, as it would a later one.
    // The revisions are acknowledged with the last items, once all of them are in; the upload's number is taken with the first.
    private static IEnumerable<Func<Call, Reply>> Upload(UploadRequest upload)
    {
        foreach (var (reference, patch) in upload.updates)
            ItemDocument.Validate(reference, patch);

        var steps = upload.updates.Chunk(c_itemsPerStep).DefaultIfEmpty([]).ToList();
        foreach (var items in steps)
        {
            var (isFirst, isLast) = (items == steps[0], items == steps[^1]);
            yield return call =>
            {
                RequireCurrentToken(call, upload.token);
                if (isFirst)
                {
                    RequireRoomFor(call, upload.updates);
                    RequireNewerThanStored(call, upload);
                }
                foreach (var (reference, patch) in items)
                    PatchItem(call.Db, call.Player, reference, patch);
                foreach (var id in isLast ? upload.revision_ids ?? [] : [])
                    call.Db.Execute("DELETE FROM revisions WHERE user_id = ?1 AND id = ?2", call.Player, id);
                return Reply.Empty;
            };
        }
    }

    private static Reply DeleteItems(Call call)
    {
        RequireCurrentToken(call, call.Request.Query["token"]);
        var references = call.Request.Query["item_reference"];
        if (references.Count > c_maxDeletesPerRequest)
            throw Refusal.BadRequest($"At most {c_maxDeletesPerRequest} items can be deleted at once.");

        foreach (var reference in references)
            call.Db.Execute("DELETE FROM items WHERE user_id = ?1 AND reference = ?2", call.Player, reference);
        return Reply.Empty;
    }

    // Also when no token was ever issued: a game that lost its save uploads its starting items under "default". A token that
    // the services issued and have since replaced was taken over by a game on another device, which the refused game then
    // tells its player.
    private static void RequireCurrentToken(Call call, string? token)
    {
        var current = TokenOf(call.Db, call.Player);
        if (token is not null && token == current)
            return;

        var refusal = Refusal.Forbidden("The inventory token is not the current one.");
        throw token is null or c_noToken || current is null ? refusal : refusal.With(c_deviceMutexHeader, c_inUseElsewhere);
    }

    // An upload is written in short steps, but the whole inventory is read in one, at every start of the game: one player
    // whose uploads had named a million items held everyone else's requests for seconds with each download.
    // So are the bytes: an item takes every member that a patch names, and uploads of a few megabytes each, naming ever new
    // members, used to grow one player's items without end. An upload counts in full, as if it added to every item.
    private static void RequireRoomFor(Call call, OrderedDictionary<string, JsonElement> updates)
    {
        var storedBytes = call.Db.Scalar<long>("SELECT coalesce(sum(length(json)), 0) FROM items WHERE user_id = ?1", call.Player);
        if (storedBytes + updates.Values.Sum(patch => (long)JsonMarshal.GetRawUtf8Value(patch).Length) > ItemBytesPerPlayer)
            throw Refusal.TooLarge($"At most {ItemBytesPerPlayer} bytes of items are kept for a player.");

        var stored = call.Db.Scalar<long>("SELECT count(*) FROM items WHERE user_id = ?1", call.Player);
        if (stored + updates.Count <= ItemsPerPlayer)
            return;

        var known = call.Db.Query("SELECT reference FROM items WHERE user_id = ?1", row => row.GetString(0), call.Player)
            .ToHashSet();
        if (stored + updates.Keys.Count(reference => !known.Contains(reference)) > ItemsPerPlayer)
            throw Refusal.TooLarge($"At most {ItemsPerPlayer} items are kept for a player.");
    }

    // A game numbers its uploads, and takes the number of this copy whenever it downloads it. A lower number comes from a
    // save older than what is stored here, and would write old quantities over newer ones; so does the same number under
    // another mark, since a game sends a number again, with its mark, only when it heard no answer the first time. Games
    // that do not number their uploads are let through as before.
    // The time of the upload's latest change is kept with its number, no later than now: a computer whose clock ran ahead
    // would otherwise pass for the newest for as long, and its copy win over every later change of the other computer.
    // How long the player had played the inventory is kept beside it, by which a game tells which of two copies that parted
    // holds more play: the later change of a computer that was merely opened must not win over a day of play on the other.
    // So are the prestiges that it has been through, which no play of a copy from before them may undo.
    // And that play by the computer that it was played on, by which a game tells whether a copy that lost to its own holds
    // play of another computer's all the same, to keep it aside.
    // And the mark and play of the upload that it took the place of: a computer whose upload heard no answer learns so that
    // it arrived, and that its play is in the copy that followed or was kept aside by the computer that sent that copy.
    // Without it, that computer kept the same play aside again, and the player was told twice of one copy.
    private static void RequireNewerThanStored(Call call, UploadRequest upload)
    {
        if (upload.upload_sequence is not { } number)
            return;

        var stored = call.Db.Query(
            "SELECT sequence, mark FROM inventory_uploads WHERE user_id = ?1",
            row => (Number: row.GetInt64(0), Mark: row.IsDBNull(1) ? null : row.GetString(1)), call.Player).FirstOrDefault();
        var mark = upload.upload_mark;
        if (number < stored.Number || number == stored.Number && (mark is null || mark != stored.Mark))
            throw Refusal.Forbidden("The upload is older than the inventory it would change.");

        var changedAt = upload.upload_changed_at is { } time ? Math.Min(time, call.Now.ToUnixTimeMilliseconds()) : (long?)null;
        call.Db.Execute(
            "INSERT INTO inventory_uploads (user_id, sequence, mark, changed_at, played_ms, prestiges, played_by) "
            + "VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7) "
            + "ON CONFLICT DO UPDATE SET "
            // A resent upload replaces the same upload, and leaves what that replaced.
            + "replaced_mark = CASE WHEN mark IS excluded.mark THEN replaced_mark ELSE mark END, "
            + "replaced_played_ms = CASE WHEN mark IS excluded.mark THEN replaced_played_ms ELSE played_ms END, "
            + "sequence = excluded.sequence, mark = excluded.mark, changed_at = excluded.changed_at, "
            + "played_ms = excluded.played_ms, prestiges = excluded.prestiges, played_by = excluded.played_by",
            call.Player,
            number,
            mark,
            changedAt,
            upload.upload_played_ms is { } played ? Math.Max(played, 0) : null,
            upload.upload_prestiges is { } prestiges ? Math.Max(prestiges, 0) : null,
            PlayedByOf(upload.upload_played_by));
    }

    // An object of whole milliseconds by computer, of a few computers; anything else is kept as not said.
    private static string? PlayedByOf(JsonElement? playedBy) =>
        playedBy is { ValueKind: JsonValueKind.Object } computers
        && computers.EnumerateObject().Count() <= c_computersPerPlayer
        && computers.EnumerateObject().All(computer => computer.Value.TryGetInt64(out var played) && played >= 0)
            ? computers.GetRawText()
            : null;

    /// <summary>
    /// The number of the latest upload (0 before any), and its mark, time, play and prestiges, and the mark and play of the
    /// upload that it replaced, where they are known.
    /// </summary>
    private static IEnumerable<(string Name, object Value)> LatestUploadOf(Transaction db, string userId)
    {
        var stored = db.Query(
            "SELECT sequence, mark, changed_at, played_ms, prestiges, replaced_mark, replaced_played_ms, played_by "
            + "FROM inventory_uploads WHERE user_id = ?1",
            row => (
                Number: row.GetInt64(0),
                Mark: row.IsDBNull(1) ? null : row.GetString(1),
                ChangedAt: row.IsDBNull(2) ? (long?)null : row.GetInt64(2),
                Played: row.IsDBNull(3) ? (long?)null : row.GetInt64(3),
                Prestiges: row.IsDBNull(4) ? (long?)null : row.GetInt64(4),
                ReplacedMark: row.IsDBNull(5) ? null : row.GetString(5),
                ReplacedPlayed: row.IsDBNull(6) ? (long?)null : row.GetInt64(6),
                PlayedBy: row.IsDBNull(7) ? null : row.GetString(7)),
            userId).FirstOrDefault();
        yield return (c_uploadSequence, stored.Number);
        if (stored.Mark is { } mark)
            yield return (c_uploadMark, mark);
        if (stored.ChangedAt is { } changedAt)
            yield return (c_uploadChangedAt, changedAt);
        if (stored.Played is { } played)
            yield return (c_uploadPlayed, played);
        if (stored.Prestiges is { } prestiges)
            yield return (c_uploadPrestiges, prestiges);
        if (stored.PlayedBy is { } playedBy)
            yield return (c_uploadPlayedBy, JsonElement.Parse(playedBy));
        if (stored.ReplacedMark is { } replacedMark)
            yield return (c_replacedMark, replacedMark);
        if (stored.ReplacedPlayed is { } replacedPlayed)
            yield return (c_replacedPlayed, replacedPlayed);
    }

    private static string? TokenOf(Transaction db, string userId) =>
        db.Scalar<string>("SELECT inventory_token FROM accounts WHERE id = ?1", userId);

    private static string RotateToken(Transaction db, string userId)
    {
        var token = Guid.NewGuid().ToString();
        db.Execute("UPDATE accounts SET inventory_token = ?2 WHERE id = ?1", userId, token);
        return token;
    }

    private static void PatchItem(Transaction db, string userId, string reference, JsonElement patch)
    {
        var stored = db.Scalar<byte[]>("SELECT json FROM items WHERE user_id = ?1 AND reference = ?2", userId, reference);
        db.Execute("INSERT INTO items VALUES (?1, ?2, ?3) ON CONFLICT DO UPDATE SET json = excluded.json",
            userId, reference, ItemDocument.Patch(stored, reference, patch));
    }

    // In the order of their first upload, which is the order the game lists them in.
    private static List<byte[]> ItemsOf(Transaction db, string userId) =>
        db.Query("SELECT json FROM items WHERE user_id = ?1 ORDER BY rowid", row => row.GetFieldValue<byte[]>(0), userId);

    private static List<Revision> RevisionsOf(Transaction db, string userId) => db.Query(
        "SELECT id, item_reference, attribute, value_json, reason FROM revisions WHERE user_id = ?1 ORDER BY rowid",
        row => new Revision(
            row.GetString(0), row.GetString(1), row.GetString(2), JsonElement.Parse(row.GetString(3)), row.GetInt32(4)),
        userId);

    private sealed record UploadRequest(
        OrderedDictionary<string, JsonElement> updates,
        string? token = null,
        IReadOnlyList<string>? revision_ids = null,
        long? upload_sequence = null,
        string? upload_mark = null,
        long? upload_changed_at = null,
        long? upload_played_ms = null,
        long? upload_prestiges = null,
        JsonElement? upload_played_by = null);
}
