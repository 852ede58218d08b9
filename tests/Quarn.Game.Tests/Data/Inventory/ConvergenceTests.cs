/*
 * Plays random changes, lost uploads and restarts against a model of the service, and checks that
 * one good upload mends whatever was missed. Play records the latest value of each member, while
 * Settle copies an upload into the model only if it got there. Every twentieth step compares the
 * two. The fixed seeds make a failure repeatable.
 */
using System.Text.Json.Nodes;

namespace Quarn.Game.Tests.Data.Inventory;

public sealed class ConvergenceTests : InventoryFixture
{
    private readonly Dictionary<(string Item, string Member), string> m_played = [];
    private readonly Dictionary<(string Item, string Member), string> m_onService = [];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_befalls_the_uploads_the_next_good_one_brings_the_service_up_to_date(int seed)
    {
        var random = new Random(seed);
        Connect();
        for (var step = 1; step <= 400; step++)
        {
            // The step number is the value written, so a stale value can't pass for the latest
            // one.
            Play($"item_{random.Next(12)}", random.Next(4) == 0 ? "quantity" : $"trait_{random.Next(6)}", step);
            if (random.Next(3) == 0)
                m_inventory.SendInventory();
            if (random.Next(3) == 0 && m_requests.Count > 0)
                Settle(isAnswered: random.Next(3) == 0, arrives: random.Next(2) == 0);
            if (random.Next(15) == 0)
                CloseAndReopen();
            if (step % 20 == 0)
                AssertOneUploadCatchesUp();
        }
    }

    private void Play(string reference, string member, long value)
    {
        if (member == "quantity")
            m_inventory.Transaction(reference, value - m_inventory.QuantityOfItem(reference));
        else
            ItemOf(reference).SetItemTrait(member, value);
        m_played[(reference, member)] = $"{value}";
    }

    private void Settle(bool isAnswered, bool arrives)
    {
        // An unanswered upload may still have arrived, in which case the model takes it although
        // the inventory sees a failure.
        var updates = Answer("POST /inventory", success: isAnswered)["updates"]!.AsObject();
        foreach (var (reference, members) in isAnswered || arrives ? updates : new JsonObject())
        {
            foreach (var (member, value) in members!.AsObject())
                m_onService[(reference, member)] = value!.ToJsonString();
        }
    }

    private void CloseAndReopen()
    {
        // Restart reads the disk without saving, so the loss of focus must save first; requests
        // still waiting are dropped.
        m_inventory.OnAppFocus(false);
        Restart();
        m_inventory.SetServerToken("t1");
    }

    private void AssertOneUploadCatchesUp()
    {
        // An upload still waiting is failed first, so that the next one has to carry its changes
        // too.
        if (m_requests.Count > 0)
            Settle(isAnswered: false, arrives: false);
        m_inventory.SendInventory();
        if (m_requests.Count > 0)
            Settle(isAnswered: true, arrives: true);

        // Only what was played must match; the model may hold further members.
        Assert.Empty(m_played.Except(m_onService));
    }
}
