using System.Text.Json.Nodes;

namespace Quarn.Game.Tests.Data.Inventory;

public sealed class ServiceProtocolTests : InventoryFixture
{
    private const string c_revision = """{"revisions":[{"id":"r1","item_reference":"coin","attribute":"quantity","value":5}]}""";

    // What only this device holds goes up whole, so that the service's copy and the save agree; but not what went up before
    // and is gone from the service's copy, which another device deleted.
    [Fact]
    public void On_differing_tokens_the_service_wins_item_by_item_and_gets_what_it_lacks()
    {
        Connect();
        m_inventory.Transaction("gone", 3);
        Upload();
        m_inventory.Transaction("coin", 1);
        m_inventory.Transaction("local", 2);

        m_inventory.QueryInventoryToken(_ => m_inventory.QueryInventory(null));
        Answer("GET /inventory/token", """{"token":"t2"}""");
        Answer("POST /inventory/token", """{"token":"t3"}""");
        Answer("GET /inventory", """{"token":"t3","items":[{"reference":"coin","quantity":7,"dirty_traits":["x"]}]}""");

        Assert.Equal((7, 2), (m_inventory.QuantityOfItem("coin"), m_inventory.QuantityOfItem("local")));
        Assert.Equal((false, true), (m_inventory.itemIsDirty("coin"), m_inventory.itemIsDirty("local")));
        Assert.Equal((3, false), (m_inventory.QuantityOfItem("gone"), m_inventory.itemIsDirty("gone")));
        Assert.Empty(m_inventory.GetBaseItemFromReference("coin")!.DirtyTraits());
        Assert.Equal(
            m_inventory.GetBaseItemFromReference("local")!.ViewModel().Keys.Order(),
            m_inventory.GetBaseItemFromReference("local")!.DirtyTraits().Order());
        Assert.Equal("t3", (string?)SaveFile["token"]);
    }

    // The save keeps the number of the latest upload whose items it holds: a service that took a later one holds more.
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    public void Matching_tokens_trust_the_save_unless_the_service_took_a_later_upload(
        int servicesUpload, bool isOurs, bool isDownloaded)
    {
        Connect();
        m_inventory.Transaction("coin", 1);
        var ours = (string)Upload()["upload_mark"]!;
        m_inventory.Transaction("coin", 1);

        m_inventory.QueryInventoryToken(_ => m_inventory.QueryInventory(null));
        var mark = isOurs ? ours : "another upload";
        Answer("GET /inventory/token", $$"""{"token":"t1","upload_sequence":{{servicesUpload}},"upload_mark":"{{mark}}"}""");
        if (isDownloaded)
        {
            m_inventory.SendInventory();
            Answer("GET /inventory", """{"token":"t1","items":[{"reference":"coin","quantity":105}],"upload_sequence":2}""");
        }
        Answer("GET /revisions", "{}");

        Assert.Equal(isDownloaded ? 105 : 102, m_inventory.QuantityOfItem("coin"));
        m_inventory.Transaction("coin", 1);
        Assert.Equal(isDownloaded ? 3 : 2, (int)Upload()["upload_sequence"]!);
        Assert.Empty(m_requests);
    }

    // The save uploaded, and changed again ten seconds later. Where the service's copy is another than the save's own, its
    // number may come of another history, such as one that a computer went on with after the service lost its database:
    // then the later change wins. A copy numbered higher but changed before the save's upload cannot have been made from
    // it. The save that stands goes up whole, numbered above the service's copy; one that was downloaded goes on from it,
    // though it was changed a second after our clock's now.
    [Theory]
    [InlineData(1, +1, true, 2)]
    [InlineData(1, -1, false, 2)]
    [InlineData(0, +1, true, 1)]
    [InlineData(0, -1, false, 2)]
    [InlineData(2, -1, true, 3)]
    [InlineData(2, -30, false, 3)]
    public void Of_two_histories_the_later_change_wins(int servicesUpload, int secondsAfterOurChange, bool isDownloaded, int next)
    {
        Connect();
        m_inventory.Transaction("coin", 1);
        Upload();
        m_rig.Time.Advance(TimeSpan.FromSeconds(10));
        m_inventory.Transaction("coin", 1);
        m_inventory.Save();

        var theirs = (long)SaveFile["changed_at"]! + secondsAfterOurChange * 1000;
        var servicesCopy =
            $$"""{"token":"t1","upload_sequence":{{servicesUpload}},"upload_mark":"another","upload_changed_at":{{theirs}}}""";
        m_inventory.QueryInventoryToken(_ => m_inventory.QueryInventory(null));
        Answer("GET /inventory/token", servicesCopy);
        if (isDownloaded)
            Answer("GET /inventory", """{"items":[{"reference":"coin","quantity":105}],""" + servicesCopy[1..]);
        Answer("GET /revisions", "{}");

        Assert.Equal(isDownloaded ? 105 : 102, m_inventory.QuantityOfItem("coin"));
        m_inventory.Transaction("coin", 1);
        var upload = Upload();
        Assert.Equal((next, !isDownloaded), ((int)upload["upload_sequence"]!, upload["updates"]!["coin"]!["item_type"] is not null));
        Assert.Empty(m_requests);
    }

    // A service that holds nothing for the player may leave the token out or send null; a page or garbage is no answer at all.
    [Theory]
    [InlineData("""{"token":"t1"}""", false)]
    [InlineData("""{"token":"t1","upload_sequence":"many"}""", false)]
    [InlineData("""{"token":null}""", true)]
    [InlineData("{}", true)]
    [InlineData("<html>Welcome to the hotel network</html>", false)]
    [InlineData("[]", false)]
    [InlineData("""{"token":7}""", false)]
    public void Only_an_answer_without_a_token_has_everything_sent_anew(string reply, bool hasNoInventory)
    {
        Connect();
        m_inventory.QueryInventoryToken(null);
        Answer("GET /inventory/token", reply);
        if (hasNoInventory)
            Answer("POST /inventory/token", """{"token":"t2"}""");

        Assert.Empty(m_requests);
        Assert.Equal((hasNoInventory ? "t2" : "t1", hasNoInventory), (m_inventory.ServerToken, m_inventory.itemIsDirty("coin")));
    }

    [Theory]
    [InlineData("<html>Welcome to the hotel network</html>")]
    [InlineData("""{"token":"t2"}""")]
    [InlineData("""{"token":null,"items":[]}""")]
    [InlineData("""{"token":"t2","items":[{"reference":"coin","quantity":7},3]}""")]
    public void A_malformed_download_fails_and_changes_nothing(string reply)
    {
        Connect();
        m_inventory.Transaction("coin", 1);
        m_inventory.SetServerToken("t2");
        bool? result = null;

        m_inventory.QueryInventory(success => result = success);
        Answer("GET /inventory", reply);

        Assert.False(result);
        Assert.Equal(("t1", 101), (m_inventory.InventoryToken, m_inventory.QuantityOfItem("coin")));
        Assert.True(m_inventory.itemIsDirty("coin"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_lost_upload_carried_goes_out_again(bool isLostInARestart)
    {
        Connect();
        FetchRevisions();
        m_inventory.ConsumeRevision("r1");
        ItemOf("coin").SetItemTrait("before", 1);
        m_inventory.SendInventory();
        ItemOf("coin").SetItemTrait("during", true);

        string? lostMark;
        if (isLostInARestart)
        {
            m_inventory.Save();
            lostMark = (string?)SaveFile["upload_mark"];
            Restart();
            m_inventory.SetServerToken("t1");
        }
        else
        {
            lostMark = (string?)Answer("POST /inventory", success: false)["upload_mark"];
        }

        // Unanswered, an upload goes again as itself, also after a restart: the service may have taken it.
        FetchRevisions();
        Assert.Empty(m_inventory.GetUnProcessedRevisions());
        var (again, againMark) = WithoutMark(Upload());
        Assert.Equal(
            """{"updates":{"coin":{"quantity":100,"during":true,"before":1}},"version":"t1","token":"t1","revision_ids":["r1"],"""
            + "\"upload_sequence\":1,\"upload_played_ms\":0,\"upload_prestiges\":0,\"upload_played_by\":{}}",
            again);
        Assert.Equal((lostMark, false), (againMark, lostMark is null));

        m_inventory.Transaction("coin", 1);
        var (next, nextMark) = WithoutMark(Upload());
        Assert.Equal(
            """{"updates":{"coin":{"quantity":101}},"version":"t1","token":"t1","revision_ids":[],"""
            + "\"upload_sequence\":2,\"upload_played_ms\":0,\"upload_prestiges\":0,\"upload_played_by\":{}}",
            next);
        Assert.NotEqual(againMark, nextMark);
    }

    // The answer was lost in a restart: the service's number and mark tell whether it took the upload. Taken, the next
    // changes are another upload; a resend under the same number and mark would give them the same name as a save without.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void After_a_restart_an_upload_goes_again_as_itself_unless_the_service_says_it_took_it(
        int servicesUpload, int nextUpload)
    {
        Connect();
        m_inventory.Transaction("coin", 1);
        m_inventory.SendInventory();
        var lostMark = (string?)SaveFile["upload_mark"];
        Restart();

        m_inventory.QueryInventoryToken(_ => m_inventory.QueryInventory(null));
        var servicesMark = servicesUpload == 0 ? "" : $$""","upload_mark":"{{lostMark}}" """.TrimEnd();
        Answer("GET /inventory/token", $$"""{"token":"t1","upload_sequence":{{servicesUpload}}{{servicesMark}}}""");
        Answer("GET /revisions", "{}");
        m_inventory.Transaction("coin", 1);

        var next = Upload();
        Assert.Equal((nextUpload, nextUpload == 1), ((int)next["upload_sequence"]!, (string?)next["upload_mark"] == lostMark));
    }

    // The time of the latest change goes too: it is the clock's.
    private static (string Body, string? Mark) WithoutMark(JsonNode upload)
    {
        var body = upload.AsObject();
        var mark = (string?)body["upload_mark"];
        body.Remove("upload_mark");
        body.Remove("upload_changed_at");
        return (body.ToJsonString(), mark);
    }

    [Theory]
    [InlineData("""{"status":403}""", false)]
    [InlineData("""{"status":"500"}""", true)]
    [InlineData("", true)]
    public void Only_a_conflict_stops_uploads(string reply, bool staysValid)
    {
        Connect();
        m_inventory.Transaction("coin", 1);
        m_inventory.SendInventory();
        Answer("POST /inventory", reply, success: false);

        Assert.Equal((staysValid, true), (m_inventory.IsTokenValid(), m_inventory.itemIsDirty("coin")));
    }

    [Fact]
    public void Deleted_items_leave_in_batches_once_their_marks_are_uploaded()
    {
        Connect();
        m_rig.Http.On("DELETE").Reply();
        Assert.False(m_inventory.DeleteItem("coin"));
        for (var i = 0; i < 120; i++)
            GainAndDelete($"tag/{i}");

        Upload();
        m_rig.Step(10);

        var requests = m_rig.Http.Requests;
        Assert.Equal([50, 50, 20], requests.Select(request => request.Address.Query.Count('&')));
        Assert.StartsWith("/inventory?token=t1&item_reference=tag%2F0&", requests[0].Address.PathAndQuery);
        // The sign-in beside this inventory never signs in, so it has no token to send.
        Assert.Null(m_root.authenticator.GetAccessToken());
        Assert.DoesNotContain("Authorization", requests[0].Headers.Keys);
        Assert.Empty(m_inventory.GetAllItemRefsOfType("TagItem"));
        Assert.Equal(100, m_inventory.QuantityOfItem("coin"));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(500)]
    public void An_item_regained_while_its_deletion_is_under_way_is_kept_and_uploaded_whole(int status)
    {
        Connect();
        m_rig.Http.On("DELETE").Reply(status: status);
        GainAndDelete("tag");
        Upload();
        m_inventory.Transaction("tag", 3);
        GainAndDelete("unsent");
        m_rig.Step(3);

        Assert.True(m_inventory.HasItem("unsent"));
        var uploads = new[] { Upload(), m_inventory.itemIsDirty("tag") ? Upload() : null };
        m_rig.Step(3);

        Assert.Equal(3, m_inventory.QuantityOfItem("tag"));
        Assert.Contains(uploads, upload => (string?)upload?["updates"]!["tag"]!["item_type"] == "TagItem");
        Assert.Single(m_rig.Http.RequestsTo("item_reference=tag"));
    }

    [Fact]
    public void An_item_removed_and_gained_again_while_its_upload_fails_is_sent_as_it_now_is()
    {
        Connect();
        m_rig.Http.On("DELETE").Reply();
        GainAndDelete("tag");
        Upload();
        m_inventory.SetItemTrait("tag", "seen", true);
        m_inventory.SendInventory();
        m_rig.Step(3);
        Assert.False(m_inventory.HasItem("tag"));

        Answer("POST /inventory", success: false);
        m_inventory.Transaction("tag", 5);

        Assert.Equal(5, (long)Upload()["updates"]!["tag"]!["quantity"]!);
    }

    [Fact]
    public void An_item_deleted_again_while_its_removal_is_under_way_is_sent_new_when_gained_later()
    {
        Connect();
        var removal = m_rig.Http.On("DELETE").Reply().Hold();
        GainAndDelete("tag");
        Upload();
        m_rig.Step(2);
        m_inventory.DeleteItem("tag");
        removal.Release();
        m_rig.Step(3);
        Assert.False(m_inventory.HasItem("tag"));

        m_inventory.Transaction("tag", 5);
        Assert.Equal(5, (long)Upload()["updates"]!["tag"]!["quantity"]!);
    }

    private void GainAndDelete(string reference)
    {
        m_inventory.RegisterItem(reference, new(TagItem.mc_sItemType));
        m_inventory.Transaction(reference, 4);
        Assert.True(m_inventory.DeleteItem(reference));
    }

    private void FetchRevisions()
    {
        m_inventory.QueryRevision(null);
        Answer("GET /revisions", c_revision);
    }
}
