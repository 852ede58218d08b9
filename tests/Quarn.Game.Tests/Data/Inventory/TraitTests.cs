/*
 * Checks how item traits are stored, converted and read back, from single typed values up to
 * items, metadata and pooled slots. Values go in through trait setters, parsed JSON or a direct
 * Initialize, and come out through typed readers whose answers on unreadable input differ: some
 * clamp, some return the caller's fallback and some throw. The fixture's inventory owns the items,
 * so a test can also look at the stored record behind an item.
 */
using System.Globalization;
using CsCheck;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Tests.Data.Inventory;

public sealed class TraitTests : InventoryFixture
{
    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The invariant text of a value is the reference: whatever the framework parses from that
    /// text, or fails to parse, the typed trait must return without differing.
    /// </summary>
    [Fact]
    public void Typed_values_read_as_their_text_would()
    {
        // These sit where text and number part ways: 1e15 prints as 1E+15, which does not parse as
        // a long, while 999999999999999.0 prints as plain digits and does. Negative zero prints as
        // -0 and parses as the long 0, and " 7 " parses despite its spaces.
        object[] awkward = [1e15, -1e15, 999999999999999.0, -0.0, double.NaN, "", " 7 ", "2.5", "TRUE", "1e3", "x"];
        Gen.OneOf(
            Gen.Long.Select(value => (object)value),
            Gen.Long.Select(value => (object)(double)value),
            Gen.Double.Select(value => (object)value),
            Gen.Bool.Select(value => (object)value),
            Gen.Int[0, awkward.Length - 1].Select(index => awkward[index])).Sample(value =>
        {
            var (trait, text) = (TraitValue.From(value), Convert.ToString(value, s_invariant));
            Assert.Equal(text, trait.ToText());
            Assert.Equal(long.TryParse(text, s_invariant, out var whole) ? whole : null, trait.AsLong());
            Assert.Equal(double.TryParse(text, s_invariant, out var real) ? real : null, trait.AsDouble());
            Assert.Equal(bool.TryParse(text, out var flag) ? flag : null, trait.AsBool());
        }, iter: 2000, threads: 1);
    }

    [Fact]
    public void A_fraction_stored_as_text_reads_alike_on_every_computer()
    {
        // German uses the point to group digits, so a parse that followed the current culture
        // would read 2.5 as 25.
        CultureInfo.CurrentCulture = new("de-DE");
        var item = ItemOf("a");
        item.SetItemTrait("rate", "2.5");

        Assert.Equal((2.5, 2.5f), (item.GetTraitDouble("rate", 0), item.GetTraitFloat("rate", 0)));
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. The largest long must
    /// survive exactly, which a detour through double would not allow, and numbers beyond the range
    /// count as 0, as do words and null.
    /// </summary>
    [Theory]
    [InlineData("\"12\"", 12)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("1e30", 0)]
    [InlineData("\"many\"", 0)]
    [InlineData("null", 0)]
    public void A_quantity_is_read_from_any_form(string json, long expected)
    {
        m_inventory.parseJson($$"""[{"reference":"a","quantity":{{json}}}]""", fromServer: false);
        Assert.Equal(expected, m_inventory.QuantityOfItem("a"));
    }

    [Fact]
    public void Readers_clamp_or_fall_back()
    {
        var item = ItemOf("a");
        item.SetItemTrait("huge", long.MaxValue);
        item.SetItemTrait("word", "maybe");

        Assert.Equal(int.MaxValue, item.GetTraitInt("huge", 1));
        Assert.Equal((7, 7f), (item.GetTraitInt("word", 7), item.GetTraitFloat("word", 7)));
        // Unlike the number readers, the bool reader turns an unreadable word into false; its
        // fallback serves only a trait that is absent.
        Assert.False(item.GetTraitBool("word", true));
        Assert.True(item.GetTraitBool("absent", true));
    }

    // The index kept with a trait goes stale when the traits are replaced, as a save from the services replaces them.
    [Fact]
    public void A_trait_written_where_it_was_last_found_lands_under_its_own_key_after_the_traits_have_moved()
    {
        var item = ItemOf("a");
        var stored = m_inventory.GetBaseItemFromReference("a")!;
        var at = -1;
        item.SetItemTrait("progress", 0.5, ref at);
        item.SetItemTrait("progress", 0.75, ref at);
        Assert.Equal(0.75, item.GetTraitDouble("progress", 0, ref at));

        stored.Initialize(new() { ["reference"] = "a", ["quantity"] = 3L, ["other"] = "kept", ["progress"] = 0.1 });
        // Emptying the dirty list here means that the names found in it below come from the two
        // writes that follow.
        stored.SetDirtyTraits([]);
        at = 2;
        item.SetItemTrait("progress", 0.25, ref at);
        // The same index variable now serves another key, so a position left by "progress" must
        // not decide where "running" goes.
        item.SetItemTrait("running", true, ref at);

        Assert.Equal((3, "kept", 0.25), (item.Quantity, item.GetTraitString("other", null), item.GetTraitDouble("progress", 0)));
        Assert.True(item.GetTraitBool("running", false, ref at));
        Assert.Equal(["progress", "running"], stored.DirtyTraits());
        Assert.True(m_inventory.itemIsDirty("a"));
    }

    [Fact]
    public void Metadata_keeps_times_as_text_and_clears_only_what_exists()
    {
        var item = m_inventory.FindOrCreateItem<MetadataItem>("meta")!;
        Assert.Equal((MetadataItem.DateUnset, null), (item.ActivatedAt(), item.LastClaimTime()));

        item.SetActivatedAt(1700000000);
        item.SetTraitValue("when", "2026-03-02");
        // Clearing an absent trait must not create it, which the null read at the end confirms.
        item.ClearTrait("absent");

        Assert.Equal("1700000000", item.GetViewModelValue("activated_at"));
        Assert.Equal(1700000000, item.ActivatedAt());
        Assert.Equal(new DateTime(2026, 3, 2), item.GetTraitDateTime("when"));
        Assert.Null(item.GetViewModelValue("absent"));
    }

    /// <summary>
    /// A null dateFault means the date reader returns DateTime.MinValue instead of throwing. Both
    /// large numbers fit a long but not an int, and there the epoch readers overflow while the date
    /// reader reports an argument out of range.
    /// </summary>
    [Theory]
    [InlineData("", typeof(FormatException), null)]
    [InlineData("soon", typeof(FormatException), null)]
    [InlineData("-9000000000", typeof(OverflowException), typeof(ArgumentOutOfRangeException))]
    [InlineData("9223372036854775807", typeof(OverflowException), typeof(ArgumentOutOfRangeException))]
    public void Metadata_hands_a_time_that_makes_no_sense_to_its_reader(string stored, Type epochFault, Type? dateFault)
    {
        var item = m_inventory.FindOrCreateItem<MetadataItem>("meta")!;
        item.SetTraitValue("activated_at", stored);
        item.SetTraitValue("last_claimed", stored);

        Assert.Throws(epochFault, () => item.ActivatedAt());
        Assert.Throws(epochFault, () => item.LastClaimTime());
        if (dateFault is null)
            Assert.Equal(DateTime.MinValue, item.GetTraitDateTime("last_claimed"));
        else
            Assert.Throws(dateFault, () => item.GetTraitDateTime("last_claimed"));
    }

    [Fact]
    public void A_pool_lends_each_slot_to_one_holder_at_a_time()
    {
        var pool = new InventoryItemPool<Item>("s", 2, m_inventory);
        var (first, second) = (pool.Get()!, pool.Get()!);
        Assert.Equal(("s_0", "s_1"), (first.m_reference, second.m_reference));
        Assert.Null(pool.Get());

        pool.Return(second);
        // Slot s_0 is still held by first, so claiming it by name fails even though the pool has a
        // free slot again.
        Assert.Null(pool.Claim("s_0"));
        Assert.Equal("s_1", pool.Get()!.m_reference);
    }
}
