using System.Globalization;
using System.Text.Json.Nodes;
using Quarn.Game.Core.Root;
using Quarn.Game.Core.Web;

namespace Quarn.Game.Tests.Data.Inventory;

/// <summary>
/// A real inventory over real files, whose requests wait for the test to answer them, beside a root that is never started,
/// for its analytics and sign-in. A new player has 100 "coin".
/// </summary>
public abstract class InventoryFixture : IDisposable, INetworkStatus
{
    // A culture that writes 2,5, so that any number that takes the player's culture on its way shows.
    protected readonly EngineRig m_rig = new(new() { Culture = CultureInfo.GetCultureInfo("de-DE"), ShippedContent = true });
    protected readonly QuarnGame m_root;
    protected readonly Queue<WebRequest> m_requests = [];
    protected QuarnInventoryController m_inventory = null!;
    protected string m_userId = "u1";
    protected bool m_isOnline = true;

    protected InventoryFixture()
    {
        m_root = IdleRoot.Create();
        m_rig.Http.On("/analytics").Reply();
        Restart();
    }

    protected string SavePath => InventoryController.GetFilePath(m_userId);

    protected JsonNode SaveFile => JsonNode.Parse(File.ReadAllText(SavePath))!;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        m_rig.Dispose();
    }

    public bool IsNetworkAvailable() => m_isOnline;

    /// <summary>Starts afresh from what is on disk, without saving first.</summary>
    protected void Restart()
    {
        m_requests.Clear();
        m_inventory = new InventoryWithDefaults(this);
        m_inventory.Initialize();
        m_inventory.LoadContent();
        m_inventory.SetBaseURL("http://inventory.test");
    }

    /// <summary>Leaves the inventory clean, and in step with the service under the token "t1".</summary>
    protected void Connect()
    {
        m_inventory.parseJson("""{"token":"t1","items":[]}""", fromServer: false);
        m_inventory.SetServerToken("t1");
    }

    /// <summary>Answers the oldest request, which must be the expected one, and returns its parameters.</summary>
    protected JsonNode Answer(string expected, string reply = "{}", bool success = true)
    {
        var request = m_requests.Dequeue();
        Assert.Equal(expected, $"{request.sendType} {new Uri(request.endpointUrl).AbsolutePath}");
        var parameters = JsonNode.Parse(JSONHelper.ToJson(request.m_parameters, Formatting.None))!;
        request.OnComplete!(new(success, reply), request);
        return parameters;
    }

    protected JsonNode Upload(bool success = true)
    {
        m_inventory.SendInventory();
        return Answer("POST /inventory", success: success);
    }

    protected void Run(double seconds)
    {
        for (var i = 0; i < seconds * 4; i++)
            m_inventory.Update(0.25f);
    }

    protected Item ItemOf(string reference) => m_inventory.FindOrCreateItem<Item>(reference)!;

    /// <summary>Each item transaction that analytics has been sent so far, as "event item delta on balance".</summary>
    protected List<string> LoggedTransactions()
    {
        m_root.tallexController.ForceDispatch();
        m_rig.Step();
        return
        [
            .. m_rig.Http.RequestsTo("/analytics")
                .SelectMany(batch => JsonNode.Parse(batch.Text)!["events"]!.AsArray())
                .Select(sent => sent!["event_info"]!)
                .Where(info => (string?)info["type"] == "item_transaction")
                .Select(LineOf),
        ];
    }

    private static string LineOf(JsonNode info)
    {
        var data = info["data"]!;
        var quantity = (long)data["quantity"]!;
        var delta = (string?)data["type"] == "debit" ? -quantity : quantity;
        return $"{info["name"]} {data["item"]} {delta} on {data["amount_before_event"]}";
    }

    private sealed class InventoryWithDefaults(InventoryFixture test)
        : QuarnInventoryController(
            "coin", "gem", () => test.m_userId, test.m_root.tallexController, test.m_requests.Enqueue, test.m_root.authenticator, test, false)
    {
        public override string GetDefaultInventory() =>
            """{"token":"default","items":[{"reference":"coin","item_type":"InventoryItem","quantity":100}]}""";
    }
}
