/*
 * Checks what the save file contains and that no damaged, locked or foreign file is overwritten
 * before it has been copied aside. The tests write the file or hold it open, then call Restart,
 * which reads the disk without saving, and look at the inventory and at the copies. Save returns
 * false when it could not write, and the copies are numbered from 1. The fixture's culture writes
 * decimals with a comma, which must not reach the file.
 */
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Tests.Data.Inventory;

public sealed class SaveFileTests : InventoryFixture
{
    [Fact]
    public void The_file_keeps_its_format()
    {
        Connect();
        // The short key "ref" is read but "reference" is written, and a quantity above its maximum
        // is kept as it is.
        m_inventory.parseJson("""[{"ref":"a","quantity":2,"max_quantity":1}]""", fromServer: false);
        ItemOf("a").SetItemTrait("rate", 2.5);
        m_inventory.Save();

        Assert.Equal(
            """{"token":"t1","items":[{"reference":"coin","item_type":"InventoryItem","quantity":100,"delete":false,"isDirty":false},"""
            + """{"reference":"a","item_type":"na","quantity":2,"delete":false,"rate":2.5,"dirty_traits":["rate"],"isDirty":true}],"""
            + "\"consumed_revision_ids\":[],\"upload_sequence\":0,\"changed_at\":1772452800000,\"upload_played_ms\":0,\"played_ms\":0,\"prestiges\":0,\"played_by\":{}}",
            File.ReadAllText(Path.Combine(App.PrivateFolder, "u1_Inventory.json")));
    }

    /// <summary>
    /// The values include ones that plain JSON numbers can't hold, a fraction that needs all its
    /// digits, a whole double and a text that looks like a date.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(0.1 + 0.2)]
    [InlineData(5.0)]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    [InlineData("2026-03-02T12:00:00Z")]
    [InlineData("\"Zoë\"\r\n😀")]
    public void Awkward_traits_survive_a_restart(object value)
    {
        // The value arrives boxed, so its type picks the overload of SetItemTrait.
        _ = value switch
        {
            long whole => m_inventory.SetItemTrait("coin", "x", whole),
            double real => m_inventory.SetItemTrait("coin", "x", real),
            _ => m_inventory.SetItemTrait("coin", "x", (string)value),
        };
        // The trait is read as text, long and double, so a change of its stored kind shows even
        // where one reading stays the same.
        var before = Readings();
        Assert.True(m_inventory.Save());
        Restart();
        Assert.Equal(before, Readings());

        (string, long, double) Readings() =>
            (ItemOf("coin").GetTraitString("x", ""), ItemOf("coin").GetTraitLong("x", 0), ItemOf("coin").GetTraitDouble("x", 0));
    }

    [Fact]
    public void A_name_cut_through_a_surrogate_pair_does_not_stop_saving()
    {
        // The emoji takes two UTF-16 units, so four units end in half of it, which has no valid
        // UTF-8 form; only the "Zoë" before it has to come back.
        m_inventory.GetPlayerData()!.userName = "Zoë😀"[..4];
        Assert.True(m_inventory.Save());
        Restart();
        Assert.StartsWith("Zoë", m_inventory.GetPlayerData()!.userName);
    }

    [Fact]
    public void A_damaged_file_never_stops_the_start_and_is_never_overwritten_unsaved()
    {
        Connect();
        m_inventory.Transaction("coin", -30);
        m_inventory.Save();
        var good = File.ReadAllBytes(SavePath);
        // These parse as JSON but lack a usable token or list of items.
        string[] wrongShapes = ["null", "42", """{"token":"t1"}""", """{"token":null,"items":[]}""", """{"token":"t1","items":[7]}"""];
        // The prefixes run from an empty file to one that is a single byte short, as a write cut
        // off at any point would leave.
        List<byte[]> damaged =
        [
            .. Enumerable.Range(0, good.Length).Select(length => good[..length]),
            .. wrongShapes.Select(System.Text.Encoding.UTF8.GetBytes),
            [0xff, 0xfe, 0, 0xd8, 0x80],
            new byte[64],
        ];

        // Each round must start from the defaults, and its save must first set the damaged bytes
        // aside under the next number.
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(SavePath, bytes);
            Restart();
            Assert.Equal((100, "default"), (m_inventory.QuantityOfItem("coin"), m_inventory.InventoryToken));
            Assert.True(m_inventory.Save());
        }

        Assert.True(m_rig.Log.Contains("InventoryController - Error loading from disk: "));
        // The copies are compared in order, so a skipped, repeated or overwritten number fails.
        Assert.Equal(damaged, damaged.Select((_, index) => File.ReadAllBytes($"{SavePath}.damaged-{index + 1}")));
    }

    [Fact]
    public void A_file_that_is_locked_at_the_start_is_not_replaced_until_it_could_be_copied()
    {
        m_inventory.Transaction("coin", -30);
        m_inventory.Save();
        var good = File.ReadAllText(SavePath);
        using (File.Open(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // The file can be neither read nor copied now, so the save must refuse, or the
            // defaults would replace the 70 coins.
            Restart();
            Assert.False(m_inventory.Save());
        }

        Assert.True(m_inventory.Save());
        Assert.Equal(good, File.ReadAllText(SavePath + ".damaged-1"));
    }

    [Fact]
    public void A_change_of_account_in_play_does_not_overwrite_that_accounts_file_unsaved()
    {
        m_inventory.Transaction("coin", -30);
        m_inventory.Save();
        var (firstUser, good) = (m_userId, File.ReadAllText(SavePath));
        m_userId = "u2";
        Restart();

        // The path follows the user id at once, while the inventory still holds what was loaded
        // for "u2".
        m_userId = firstUser;
        m_inventory.Save();
        // A second save must not make another copy, as Single checks below.
        m_inventory.Save();

        Assert.Equal(good, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "*.damaged-*"))));
    }

    [Theory]
    [InlineData("../u1")]
    [InlineData("a/b")]
    [InlineData(@"a\b")]
    public void A_user_id_cannot_lead_out_of_the_folder(string userId)
    {
        m_userId = userId;
        Restart();
        Assert.False(m_inventory.Save());
        // The fixture's own start saves nothing, so a save file anywhere under the data folder
        // would come from this id.
        Assert.Empty(Directory.GetFiles(m_rig.DataFolder, "*Inventory.json", SearchOption.AllDirectories));
    }

    [Fact]
    public void Views_stay_live_when_the_defaults_are_rebuilt()
    {
        // The view is taken before the rebuild, which drops the 5 gained; reading 100 + 1 through
        // it shows that it still follows the inventory.
        var coin = ItemOf("coin");
        m_inventory.Transaction("coin", 5);
        m_inventory.UpdateDefaultInventory();
        m_inventory.Transaction("coin", 1);
        Assert.Equal(101, coin.Quantity);
    }
}
