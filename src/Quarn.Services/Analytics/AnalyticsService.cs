using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quarn.Services.Accounts;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Analytics;

/// <summary>Keeps the newest analytics events of each player, each once however often its batch is sent.</summary>
public sealed class AnalyticsService : IService
{
    /// <summary>For each account, and for all the events that name none.</summary>
    public const int EventsKept = 5000;

    /// <summary>Fifty times the game's largest batch.</summary>
    public const int EventsPerBatch = 1000;

    /// <summary>The most bytes of events kept for each account, and for all the events that name none.</summary>
    public const int EventBytesKept = 8 * 1024 * 1024;

    /// <summary>Some thirty times the game's largest event. A larger one is taken, and not kept.</summary>
    public const int MostEventBytes = 64 * 1024;

    // Stored in one transaction each, so that no other player waits long behind a large batch.
    private const int c_eventsPerStep = 250;

    private readonly Database m_database;

    internal AnalyticsService(Database database) => m_database = database;

    /// <summary>The events as they were sent, oldest first.</summary>
    public IReadOnlyList<JsonElement> Events() =>
        m_database.Run(db => db.Query("SELECT json FROM events ORDER BY sequence", row => JsonElement.Parse(row.GetString(0))));

    /// <summary>The data object of each event of one type and name, oldest first.</summary>
    public IReadOnlyList<JsonElement> DataOf(string type, string name) =>
    [
        .. Events().Select(sent => sent.Member("event_info"))
            .Where(info => info.TextOf("type") == type && info.TextOf("name") == name)
            .Select(info => info.Member("data")),
    ];

    void IService.Map(Routes routes) =>
        routes.PostInSteps<Batch>("/analytics", Receive, EAccess.Anyone, new Bound("events", EventsPerBatch));

    // Events are not validated: refusing one would only make the game send its whole batch again. Anyone may send them,
    // so an event counts against an account only when the player's own token came with it, and a batch pushes out only the
    // older events of its sender, or of nobody in particular: trimming the whole store to the newest used to let one sender
    // erase everybody's, and counting an event against whichever account it named let a stranger erase that player's.
    // What is kept of each sender is bounded in bytes as well as in number: twenty events of a few megabytes each used to
    // grow the database by as much, until the disk was full and no player could sign in.
    private static IEnumerable<Func<Call, Reply>> Receive(Batch batch) =>
        batch.events.Chunk(c_eventsPerStep).Select(events => (Func<Call, Reply>)(call => Store(call, events)));

    private static Reply Store(Call call, JsonElement[] events)
    {
        HashSet<string?> named = [];
        foreach (var sent in events)
        {
            var json = sent.GetRawText();
            if (Encoding.UTF8.GetByteCount(json) > MostEventBytes)
                continue;

            var id = sent.TextOf("event_id") ?? Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
            var userId = sent.Member("user").TextOf("id");
            var account = userId is not null && userId == call.Sender && AccountService.Exists(call.Db, userId) ? userId : null;
            call.Db.Execute("INSERT OR IGNORE INTO events (id, user_id, json, account) VALUES (?1, ?2, ?3, ?4)",
                id, userId, json, account);
            named.Add(account);
        }

        foreach (var account in named)
        {
            call.Db.Execute("""
                DELETE FROM events WHERE sequence IN (SELECT sequence FROM (SELECT sequence,
                        row_number() OVER newest AS place, sum(length(CAST(json AS BLOB))) OVER newest AS bytes
                    FROM events WHERE account IS ?1 WINDOW newest AS (ORDER BY sequence DESC))
                    WHERE place > ?2 OR bytes > ?3)
                """, account, EventsKept, EventBytesKept);
        }
        return Reply.Empty;
    }

    private sealed record Batch(IReadOnlyList<JsonElement> events);
}
