using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Analytics;

/// <summary>Keeps the newest analytics events, each once however often its batch is sent.</summary>
public sealed class AnalyticsService : IService
{
    public const int EventsKept = 5000;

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

    void IService.Map(Routes routes) => routes.Post("/analytics", Receive, EAccess.Anyone);

    // Events are not validated: refusing one would only make the game send its whole batch again.
    private static Reply Receive(Call call)
    {
        foreach (var sent in call.Read<Batch>().events)
        {
            var json = sent.GetRawText();
            var id = sent.TextOf("event_id") ?? Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
            call.Db.Execute("INSERT OR IGNORE INTO events (id, user_id, json) VALUES (?1, ?2, ?3)",
                id, sent.Member("user").TextOf("id"), json);
        }

        call.Db.Execute("DELETE FROM events WHERE sequence <= (SELECT max(sequence) FROM events) - ?1", EventsKept);
        return Reply.Empty;
    }

    private sealed record Batch(IReadOnlyList<JsonElement> events);
}
