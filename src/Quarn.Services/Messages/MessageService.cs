using Quarn.Services.Accounts;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Messages;

/// <summary>The mailboxes behind the game's inbox.</summary>
public sealed class MessageService : IService
{
    private const int c_defaultLifetimeSeconds = 14 * 24 * 60 * 60;

    // The game takes a message from this source for one of its packaged ones, and never marks it read here.
    private const string c_packagedSource = "refdata";

    // Players send to one another from the inbox, a few at a time, a line or two with a small reward's description.
    private const int c_recipientsAtOnce = 100;
    private const int c_mostSentBytes = 16 * 1024;

    // Each inbox is read whole. Without a bound, one player's sends, made over and over, held every other request for
    // seconds whenever the recipient's game asked for its messages. Messages from the services are never pushed out.
    private const int c_keptFromPlayers = 100;

    // Nor may one sender fill the disk through inboxes of their own making: only their newest messages are kept.
    private const int c_keptOfSender = 1000;

    private readonly Database m_database;
    private readonly TimeProvider m_time;

    internal MessageService(Database database, TimeProvider time)
    {
        m_database = database;
        m_time = time;
    }

    /// <summary>Delivers a message, by default for two weeks, and returns its id. The only way to send a reward.</summary>
    public string Send(string userId, Message message, TimeSpan? lifetime = null)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(message.Source, c_packagedSource);
        var expiresAt = m_time.GetUtcNow() + (lifetime ?? TimeSpan.FromSeconds(c_defaultLifetimeSeconds));
        return m_database.Run(db => Deliver(db, userId, senderId: null, message, expiresAt));
    }

    /// <summary>The player's messages, read and expired ones included, oldest first.</summary>
    public IReadOnlyList<DeliveredMessage> Of(string userId) => m_database.Run(db => MessagesOf(db, userId));

    void IService.Map(Routes routes)
    {
        routes.Get("/messages", List);
        routes.Post("/messages", SendFromPlayer, EAccess.Player,
            new Bound("user_ids_to", c_recipientsAtOnce), Bound.BodyBytes(c_mostSentBytes));
        routes.Post("/messages/{id}/read", MarkRead);
    }

    private static Reply List(Call call)
    {
        var showRead = bool.TryParse(call.Request.Query["show_read"], out var asked) && asked;
        var messages = MessagesOf(call.Db, call.Player)
            .Where(message => message.ExpiresAt >= call.Now && (showRead || !message.IsRead));
        return Reply.Of(new { messages = messages.Select(Describe), user_id = call.Player });
    }

    private static object Describe(DeliveredMessage message) => new
    {
        id = message.Id,
        user_from = new { id = message.Content.From },
        subject = message.Content.Subject,
        read = message.IsRead,
        expires_at = message.ExpiresAt.UtcDateTime,
        item_attrs = new
        {
            body = message.Content.Body,
            itemReference = message.Content.RewardItem,
            amount = message.Content.RewardAmount,
            source = message.Content.Source,
        },
    };

    // The request's "data" may describe a reward. It is ignored, or players could mint items for each other. Nor does its
    // "sender_name" reach anyone else: any player could sign a message as the game's own team. Another player sees the
    // token's subject; the game's notes to its own player, such as a prize won, keep the name it gave them.
    private static Reply SendFromPlayer(Call call)
    {
        var request = call.Read<SendRequest>();
        var message = new Message(request.subject ?? "", request.message ?? "") { Source = "player" };
        foreach (var recipient in request.user_ids_to.Distinct())
        {
            if (!AccountService.Exists(call.Db, recipient))
                throw Refusal.NotFound("A recipient does not exist.");
            var from = recipient == call.Player ? request.sender_name ?? "" : call.Player;
            Deliver(call.Db, recipient, call.Player, message with { From = from }, call.Now.AddSeconds(request.ttl));
        }
        return Reply.Empty;
    }

    private static Reply MarkRead(Call call)
    {
        var id = call.Request.RouteValues["id"];
        var marked = call.Db.Execute("UPDATE messages SET is_read = 1 WHERE user_id = ?1 AND id = ?2", call.Player, id);
        return marked > 0 ? Reply.Empty : throw Refusal.NotFound("There is no such message.");
    }

    // The game files a message under its id, beside its packaged ones, so an id must be unique even across databases.
    private static string Deliver(Transaction db, string userId, string? senderId, Message message, DateTimeOffset expiresAt)
    {
        var id = Guid.NewGuid().ToString();
        db.Execute("INSERT INTO messages VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9, ?10, 0)",
            id, userId, senderId, message.From, message.Subject, message.Body,
            message.RewardItem, message.RewardAmount, message.Source, expiresAt.ToUnixTimeSeconds());
        if (senderId is not null)
        {
            db.Execute("""
                DELETE FROM messages WHERE rowid IN (SELECT rowid FROM messages
                    WHERE user_id = ?1 AND sender_id IS NOT NULL ORDER BY rowid DESC LIMIT -1 OFFSET ?2)
                """, userId, c_keptFromPlayers);
            db.Execute("""
                DELETE FROM messages WHERE rowid IN
                    (SELECT rowid FROM messages WHERE sender_id = ?1 ORDER BY rowid DESC LIMIT -1 OFFSET ?2)
                """, senderId, c_keptOfSender);
        }
        return id;
    }

    // Another player's message shows who sent it, also one stored by an earlier version under a name of the sender's choosing.
    private static List<DeliveredMessage> MessagesOf(Transaction db, string userId) => db.Query("""
        SELECT id, subject, body, iif(sender_id IS NULL OR sender_id = user_id, sender_name, sender_id), reward_item, reward_amount, source, expires_at, is_read
        FROM messages WHERE user_id = ?1 ORDER BY rowid
        """,
        row => new DeliveredMessage(
            row.GetString(0),
            new Message(row.GetString(1), row.GetString(2))
            {
                From = row.GetString(3),
                RewardItem = row.GetString(4),
                RewardAmount = row.GetInt32(5),
                Source = row.GetString(6),
            },
            DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(7)),
            row.GetBoolean(8)),
        userId);

    private sealed record SendRequest(
        IReadOnlyList<string> user_ids_to, string? sender_name, string? subject, string? message,
        int ttl = c_defaultLifetimeSeconds);
}
