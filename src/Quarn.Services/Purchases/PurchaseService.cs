using System.Globalization;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Purchases;

/// <summary>Remembers each purchase from registration to its end, so that one cut short can be recovered.</summary>
public sealed class PurchaseService : IService
{
    // The game drops the purchases of any other platform, on the desktop too.
    private const string c_platform = "Android";

    // The game cancels the few registrations it holds that will not be paid.
    private const int c_cancelledAtOnce = 1000;

    // A registration names a product and the game's note of what it grants. Ended purchases beyond the newest are let go,
    // and no more are taken while a player has this many under way: registering over and over used to store without end.
    private const int c_mostRegistrationBytes = 16 * 1024;
    private const int c_keptPerPlayer = 1000;

    private readonly Database m_database;
    private readonly PriceList m_prices;

    internal PurchaseService(Database database, ServicesOptions options)
    {
        m_database = database;
        m_prices = new PriceList(options);
    }

    /// <summary>The player's purchases in every state, oldest first.</summary>
    public IReadOnlyList<Purchase> Of(string userId) => m_database.Run(db => PurchasesOf(db, userId));

    /// <summary>Gives the player goods to claim at the next start, and returns the transaction id.</summary>
    public string Grant(string userId, string vendorId, string payloadJson)
    {
        var purchase = new Purchase($"Grant_{Guid.NewGuid()}", vendorId, payloadJson, EPurchaseState.Granted);
        m_database.Run(db => Add(db, userId, purchase));
        return purchase.TransactionId;
    }

    void IService.Map(Routes routes)
    {
        routes.Post("/purchases/register", Register, EAccess.Player, Bound.BodyBytes(c_mostRegistrationBytes));
        routes.Post("/purchases/cancel", Cancel, EAccess.Player, new Bound("transaction_ids", c_cancelledAtOnce));
        routes.Get("/purchases/unclaimed", ListUnfinished);
        routes.Post("/purchases/finalize", FinalizePurchase);
    }

    private static Reply Register(Call call)
    {
        var request = call.Read<Registration>();
        if (request.transaction_id == "" || request.vendor_id == "")
            throw Refusal.BadRequest("A purchase needs a transaction id and a vendor id.");

        var purchase = new Purchase(request.transaction_id, request.vendor_id, request.custom_payload, EPurchaseState.Open);
        Add(call.Db, call.Player, purchase);
        MakeRoom(call);
        return Reply.Empty;
    }

    private static void MakeRoom(Call call)
    {
        var over = call.Db.Scalar<long>("SELECT count(*) FROM purchases WHERE user_id = ?1", call.Player) - c_keptPerPlayer;
        if (over <= 0)
            return;

        var ended = call.Db.Execute("""
            DELETE FROM purchases WHERE rowid IN
                (SELECT rowid FROM purchases WHERE user_id = ?1 AND state IN (?3, ?4) ORDER BY rowid LIMIT ?2)
            """, call.Player, over, nameof(EPurchaseState.Cancelled), nameof(EPurchaseState.Finalized));
        if (ended < over)
            throw Refusal.TooLarge($"At most {c_keptPerPlayer} purchases under way are kept for a player.");
    }

    private static Reply Cancel(Call call)
    {
        foreach (var id in call.Read<Cancellation>().transaction_ids)
        {
            call.Db.Execute("UPDATE purchases SET state = ?3 WHERE user_id = ?1 AND transaction_id = ?2 AND state = ?4",
                call.Player, id, nameof(EPurchaseState.Cancelled), nameof(EPurchaseState.Open));
        }
        return Reply.Empty;
    }

    // Paid (open) and granted purchases end here. A cancelled one stays cancelled: finalising it used to mark it Finalized.
    // The game finalises again after any stop, so a purchase that has ended is acknowledged all the same.
    private static Reply FinalizePurchase(Call call)
    {
        call.Db.Execute("UPDATE purchases SET state = ?3 WHERE user_id = ?1 AND transaction_id = ?2 AND state IN (?4, ?5)",
            call.Player, call.Read<Finalization>().transaction_id, nameof(EPurchaseState.Finalized),
            nameof(EPurchaseState.Open), nameof(EPurchaseState.Granted));
        return Reply.Empty;
    }

    // The game hands out "unclaimed" goods without asking for a receipt, so an open purchase must never be among them.
    private Reply ListUnfinished(Call call)
    {
        var byState = PurchasesOf(call.Db, call.Player).ToLookup(purchase => purchase.State);
        return Reply.Of(new
        {
            unclaimed_purchases = byState[EPurchaseState.Granted].Select(Describe),
            unprocessed_purchases = byState[EPurchaseState.Open].Select(Describe),
        });
    }

    // The game reads every value as a text.
    private object Describe(Purchase purchase)
    {
        var price = m_prices.Find(purchase.VendorId);
        return new
        {
            platform = c_platform,
            vendor_id = purchase.VendorId,
            transaction_id = purchase.TransactionId,
            custom_payload = purchase.Payload,
            purchase_type = "consumable",
            currency_code = price?.Currency ?? "",
            currency_cost = price?.Cost.ToString(CultureInfo.InvariantCulture) ?? "",
        };
    }

    private static void Add(Transaction db, string userId, Purchase purchase) => db.Execute(
        "INSERT INTO purchases VALUES (?1, ?2, ?3, ?4, ?5) ON CONFLICT DO NOTHING",
        userId, purchase.TransactionId, purchase.VendorId, purchase.Payload, purchase.State.ToString());

    private static List<Purchase> PurchasesOf(Transaction db, string userId) => db.Query(
        "SELECT transaction_id, vendor_id, payload, state FROM purchases WHERE user_id = ?1 ORDER BY rowid",
        row => new Purchase(row.GetString(0), row.GetString(1), row.GetString(2), Enum.Parse<EPurchaseState>(row.GetString(3))),
        userId);

    private sealed record Registration(string vendor_id, string custom_payload, string transaction_id);

    private sealed record Cancellation(IReadOnlyList<string> transaction_ids);

    private sealed record Finalization(string transaction_id);
}
