using System.Text.Json;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Support;

/// <summary>Files the tickets that players send from the feedback form.</summary>
public sealed class SupportService : IService
{
    private readonly Database m_database;

    internal SupportService(Database database) => m_database = database;

    /// <summary>The player's tickets, oldest first.</summary>
    public IReadOnlyList<Ticket> TicketsOf(string userId) => m_database.Run(db => db.Query(
        "SELECT json FROM tickets WHERE user_id = ?1 ORDER BY rowid",
        row => JsonSerializer.Deserialize<Ticket>(row.GetString(0))!,
        userId));

    // Far more than anyone types into the form, and little enough to be stored without holding up other requests.
    private const int c_mostTicketBytes = 64 * 1024;

    // Far more than anyone writes, and too few to fill a disk: sending the form over and over used to store without end.
    private const int c_ticketsKeptPerPlayer = 100;

    void IService.Map(Routes routes) => routes.Post("/support", OpenCase, EAccess.Player, Bound.BodyBytes(c_mostTicketBytes));

    private static Reply OpenCase(Call call)
    {
        var caseId = Guid.NewGuid().ToString();
        call.Db.Execute("INSERT INTO tickets VALUES (?1, ?2, ?3, ?4)",
            caseId, call.Player, call.Now.ToUnixTimeSeconds(), JsonSerializer.Serialize(call.Read<Ticket>()));
        call.Db.Execute("""
            DELETE FROM tickets WHERE rowid IN
                (SELECT rowid FROM tickets WHERE user_id = ?1 ORDER BY rowid DESC LIMIT -1 OFFSET ?2)
            """, call.Player, c_ticketsKeptPerPlayer);
        return Reply.Of(new { caseId, userId = call.Player });
    }
}
