/*
 * Runs the whole game against the services through quits, crashes, outages and ruined files, and
 * checks that the player's coins come out right each time. A test changes the inventory, lets
 * simulated time pass until the upload is done, disturbs the file, the service or the connection,
 * and relaunches. The properties read from the game that is running now, so they follow each
 * relaunch. Service state is reached through the rig's service objects or, for a total loss,
 * straight through the database.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quarn.Game.UI.Popups;

namespace Quarn.Game.Tests.Data.Inventory;

/// <summary>The whole game against the real services, through the mishaps that could cost a player their progress.</summary>
public sealed class InventoryScenarioTests : IDisposable
{
    /// <summary>
    /// Items are kept under their item reference, so the coins are found as "loot_2" and not as
    /// "coins".
    /// </summary>
    private const string c_coins = "loot_2";
    private const float c_longFrame = 0.25f;

    /// <summary>
    /// The expected numbers start from these defaults: 100 coins, and 5 maps with one trait of each
    /// kind.
    /// </summary>
    private readonly GameRig m_rig = new(new()
    {
        ReferenceData =
        {
            ["InventoryDefaults"] = """
                [
                  { "reference": "coins", "item_reference": "loot_2", "item_type": "InventoryItem", "quantity": 100 },
                  { "reference": "map", "item_reference": "map", "item_type": "SceneItem", "quantity": 5,
                    "defaultBoolTraits": { "seen": true }, "defaultLongTraits": { "tier": 2 } }
                ]
                """,
        },
    });

    private QuarnInventoryController Inventory => m_rig.Game.quarnInventoryController;

    private string UserId => m_rig.Game.GetUserID();

    private string SavePath => InventoryController.GetFilePath(UserId);

    private long Coins => Inventory.QuantityOfItem(c_coins);

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_first_run_is_uploaded_whole_and_restores_a_ruined_file()
    {
        // A first start finds no token, so it posts one before it asks for the items and the
        // revisions.
        Assert.Equal(["GET /inventory/token", "POST /inventory/token", "GET /inventory", "GET /revisions"], InventoryRequests());
        Inventory.Transaction(c_coins, -30);
        // By now the change has been saved, though it need not have been uploaded.
        m_rig.Run(15.5, c_longFrame);
        Assert.Equal(70, (long)ItemsInFile()[c_coins]["quantity"]!);

        // Production never lets the inventory rest, so an upload waits for the longest delay.
        RunUntilUploaded();
        Assert.Single(InventoryRequests(), "POST /inventory");
        AssertServiceEqualsFile();

        // Both are read from the running game, so they are taken before it quits.
        var (path, firstToken) = (SavePath, Inventory.InventoryToken);
        m_rig.Quit();
        var stump = File.ReadAllText(path)[..40];
        // With its last good copy ruined too, only the service can restore it.
        File.WriteAllText(path, stump);
        File.WriteAllText(path + ".backup", stump);
        m_rig.Relaunch();

        Assert.True(m_rig.Log.Contains("InventoryController - Error loading from disk: "));
        Assert.Equal(stump, File.ReadAllText(path + ".damaged-1"));
        // The restored inventory comes under a new token, yet the 70 coins show that it isn't a
        // fresh start from the defaults.
        Assert.NotEqual(firstToken, Inventory.InventoryToken);
        Assert.Equal(70, Coins);
        AssertServiceEqualsFile();
    }

    [Fact]
    public void Play_goes_on_without_the_service_and_refills_one_that_has_lost_everything()
    {
        // This leaves 70 coins on both sides; the 5 gained offline exist only in the save until
        // the service returns.
        SpendAndUpload();
        m_rig.ServicesAreUp = false;
        m_rig.Relaunch();
        Inventory.Transaction(c_coins, 5);
        m_rig.Relaunch();
        Assert.Equal(75, Coins);

        // With the service's token gone as well, the save has to be sent whole, not just the coins
        // that changed.
        WipeStoredInventories();
        m_rig.ServicesAreUp = true;
        m_rig.Relaunch();
        RunUntilUploaded();

        Assert.Equal(75, Coins);
        AssertServiceEqualsFile();
    }

    [Fact]
    public void A_stale_device_reloads_and_applies_a_revision_exactly_once()
    {
        SpendAndUpload();
        var service = m_rig.Services.Inventory;
        // A new token and another quantity make this game look like a device that has been
        // overtaken by a second one.
        service.RotateToken(UserId);
        service.PatchItem(UserId, c_coins, """{"quantity":90}""");

        Inventory.Transaction(c_coins, 1);
        // The upload of 71 coins under the old token is refused, so the service must still hold
        // the other device's 90.
        m_rig.RunUntil(() => !Inventory.IsTokenValid(), limitSeconds: 190, c_longFrame);
        Assert.Equal(90, service.Of(UserId).QuantityOf(c_coins));

        var revision = service.ReviseQuantity(UserId, c_coins, 5);
        // The reload fetches 90 and adds the revision's 5.
        ConfirmReload();
        Assert.Equal((95, service.Of(UserId).Token), (Coins, Inventory.InventoryToken));

        // The acknowledgement that the quit uploads never arrives.
        m_rig.Http.On(request => request.Method == HttpMethod.Post && request.Path == "/inventory").Fail().Once();
        m_rig.Relaunch();
        Assert.Equal(95, Coins);
        // The service still lists the revision as pending, but the save remembers its id, so the
        // coins stay at 95 and don't become 100.
        Assert.True(m_rig.Log.Contains($"Skipping revision id: {revision}.  Already Consumed."));

        RunUntilUploaded();
        Assert.Empty(service.PendingRevisions(UserId));
        Assert.Equal(95, service.Of(UserId).QuantityOf(c_coins));
    }

    [Fact]
    public void A_revision_whose_upload_was_under_way_when_the_game_ended_is_applied_once_at_the_next_start()
    {
        SpendAndUpload();
        var service = m_rig.Services.Inventory;
        var revision = service.ReviseQuantity(UserId, c_coins, 5);
        // The relaunch applies the revision to the 70 coins, and the next upload is to acknowledge
        // it.
        m_rig.Relaunch();
        Assert.Equal(75, Coins);

        // The upload that carries the revision's acknowledgement never reaches the service.
        m_rig.Http.On(request => request.Method == HttpMethod.Post && request.Path == "/inventory").Hold().Once();
        // Waiting for the held request ensures that the crash comes after the upload has left and
        // before it has an answer.
        m_rig.RunUntil(() => m_rig.Http.HeldCount == 1, limitSeconds: 190, c_longFrame);
        m_rig.Crash();
        m_rig.Relaunch();

        // The revision is still pending on the service, so only the id in the save keeps the 5
        // coins from being added twice.
        Assert.Single(service.PendingRevisions(UserId));
        Assert.Equal(75, Coins);
        Assert.True(m_rig.Log.Contains($"Skipping revision id: {revision}.  Already Consumed."));

        RunUntilUploaded();
        Assert.Empty(service.PendingRevisions(UserId));
        Assert.Equal(75, service.Of(UserId).QuantityOf(c_coins));
    }

    [Fact]
    public void A_prestige_brings_back_the_defaults_and_spares_what_it_is_told_to()
    {
        var map = Inventory.FindOrCreateItem<Item>("map")!;
        // Before the prestige the map has its default "seen" but reads "tier" as 0; the reset is
        // what brings the 2.
        Assert.Equal((true, 0), (map.GetTraitBool("seen", false), map.GetTraitLong("tier", 0)));
        Inventory.RegisterItem("badge", new("BadgeItem"));
        Inventory.RegisterItem("ad", new(DynamicAdItem.mc_sItemType));
        Inventory.FindOrCreateItem<DynamicAdItem>("ad")!.hasBeenSeenByUser = true;
        Inventory.Transaction(new Dictionary<string, long> { ["map"] = 4, ["ore"] = 7, ["badge"] = 1, [c_coins] = 1 });
        m_rig.Game.SetUserName("Ada");

        // The coins are spared by their reference and the badge by its item type.
        Inventory.ResetAllItemsToDefault([c_coins], ["BadgeItem"], transactionLogWhiteList: null);

        // The map falls from 9 to its default of 5, and ore, which has no default, from 7 to 0;
        // the spared coins keep their 101.
        Assert.Equal([5, 0, 1, 101, 1], new[] { "map", "ore", "badge", c_coins, "player_data" }.Select(Inventory.QuantityOfItem));
        Assert.Equal((2, "Ada"), (map.GetTraitLong("tier", 0), m_rig.Game.GetUserName()));

        // A kind of item whose traits a prestige does not reset keeps them.
        Assert.True(Inventory.FindOrCreateItem<DynamicAdItem>("ad")!.hasBeenSeenByUser);
    }

    private void ConfirmReload()
    {
        // Single also fails the test if the refusal raised more than one popup.
        var popup = m_rig.FindAll<OkPopup>().Single();
        Assert.Equal("We need to collect your most recent save data.\nPlease reload the game.", popup.Message);
        popup.OnOkButtonPressed();
        m_rig.BootAfterReset();
    }

    private void SpendAndUpload()
    {
        Inventory.Transaction(c_coins, -30);
        RunUntilUploaded();
    }

    /// <summary>
    /// The coins stand for the whole upload, so a caller must have left them dirty for this to wait
    /// for anything.
    /// </summary>
    private void RunUntilUploaded() => m_rig.RunUntil(() => !Inventory.itemIsDirty(c_coins), limitSeconds: 190, c_longFrame);

    private IEnumerable<string> InventoryRequests() => m_rig.Http.Requests
        .Where(request => request.Path.StartsWith("/inventory") || request.Path == "/revisions")
        .Select(request => $"{request.Method} {request.Path}");

    /// <summary>
    /// Each call parses the file anew, so callers may change the result; a reference saved twice
    /// throws.
    /// </summary>
    private Dictionary<string, JsonObject> ItemsInFile() => JsonNode.Parse(File.ReadAllText(SavePath))!["items"]!.AsArray()
        .ToDictionary(item => (string)item!["reference"]!, item => item!.AsObject());

    private void AssertServiceEqualsFile()
    {
        var (local, stored) = (ItemsInFile(), m_rig.Services.Inventory.Of(UserId).Items);
        // The keys are sorted because the order of the items may differ between the two.
        Assert.Equal(local.Keys.Order(), stored.Keys.Order());
        foreach (var (reference, item) in local)
        {
            // Dirty marks are the save's own record of what is still to be uploaded, so they are
            // left out of the comparison.
            item.Remove("isDirty");
            item.Remove("dirty_traits");
            Assert.True(JsonNode.DeepEquals(item, JsonObject.Create(stored[reference])), $"{item} is stored as {stored[reference]}");
        }
    }

    private void WipeStoredInventories() =>
        RunOnServicesDatabase("DELETE FROM items; UPDATE accounts SET inventory_token = NULL");

    private void RunOnServicesDatabase(string sql)
    {
        var path = Path.Combine(m_rig.DataFolder, "services", "services.db");
        // Without pooling, disposing the connection closes the database file instead of keeping it
        // open for reuse.
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        command.ExecuteNonQuery();
    }
}
