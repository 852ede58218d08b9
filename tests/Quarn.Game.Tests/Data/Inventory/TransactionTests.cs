/*
 * Checks what a transaction does to quantities, trackers, the analytics log, dirty marks and
 * equipment pieces. The test class passes itself to the inventory as progress tracker, model
 * indexer and trait appender, so the inventory calls back into it while a transaction runs and
 * m_heard keeps what the tracker was told. Several tests repeat a transaction or lookup after
 * changing a registration, a bound or the stored item, because an answer remembered from the
 * earlier call must not outlive that change.
 */
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Tests.Data.Inventory;

public sealed class TransactionTests : InventoryFixture, IInventoryProgressTracker, IItemModelIndexer, ITraitAppender
{
    private readonly List<string> m_heard = [];
    /// <summary>
    /// Reads the quantity during the callback, so the "on" number in a heard line proves whether
    /// the change had been applied by then.
    /// </summary>
    void IInventoryProgressTracker.TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails) =>
        m_heard.Add($"{itemDetails.itemType} {reference} {delta} on {m_inventory.QuantityOfItem(reference)}");

    /// <summary>
    /// Lists the model reference alone; a piece such as drill_ followed by an identifier has no
    /// entry of its own here.
    /// </summary>
    IReadOnlyDictionary<string, ItemMinimalDetails> IItemModelIndexer.GetAllItemDetails() =>
        new Dictionary<string, ItemMinimalDetails> { ["drill"] = new("EquipmentItem", "Drill") };

    /// <summary>
    /// Links a new piece to its model by storing the model's reference as a trait on the piece.
    /// </summary>
    void ITraitAppender.AppendTraitsToItem(string itemModelReference, string reference, ItemMinimalDetails details) =>
        m_inventory.SetItemTrait(reference, InventoryController.c_equipmentModelReference, itemModelReference);

    /// <summary>
    /// The tracker hears the amount asked for, the log the amount left: 5 on top of 8 with a
    /// maximum of 10 is heard as 5 and logged as 2. Amounts of zero are heard as well, yet a zero
    /// on an absent item does not create it.
    /// </summary>
    [Fact]
    public void Trackers_hear_every_change_before_it_applies_and_analytics_what_the_bounds_leave()
    {
        m_inventory.RegisterProgressTracker(this);
        m_inventory.RegisterItem("ore", new("TagItem"));
        // The first registration wins, so "ore" stays a TagItem in the lines heard and in the
        // lookup by type.
        m_inventory.RegisterItem("ore", new("SceneItem"));

        Assert.False(m_inventory.Transaction("ore", 0, "find", "mine"));
        Assert.False(m_inventory.HasItem("ore"));
        Assert.True(m_inventory.Transaction("ore", 8, "find", "mine"));
        ItemOf("ore").SetItemTrait("max_quantity", 10);
        Assert.True(m_inventory.Transaction("ore", 5, "find", "mine"));
        Assert.False(m_inventory.Transaction("ore", 5, "find", "mine"));
        Assert.False(m_inventory.Transaction("ore", 0, "find", "mine"));

        Assert.Equal(
            ["TagItem ore 0 on 0", "TagItem ore 8 on 0", "TagItem ore 5 on 8", "TagItem ore 5 on 10", "TagItem ore 0 on 10"],
            m_heard);
        Assert.Equal(["find ore 8 on 0", "find ore 2 on 8", "find ore 0 on 10"], LoggedTransactions());
        Assert.Equal(["ore"], m_inventory.GetAllItemRefsOfType("TagItem"));
    }

    /// <summary>
    /// The quantity is 13 when the bound arrives, and the next transaction would make it 14; a
    /// maximum of 10 pulls that down to 10 and a minimum of 20 lifts it to 20.
    /// </summary>
    [Theory]
    [InlineData("max_quantity", 10)]
    [InlineData("min_quantity", 20)]
    public void A_bound_that_an_item_gains_after_its_transactions_holds_from_the_next(string bound, long limit)
    {
        m_inventory.Transaction("ore", 12);
        m_inventory.Transaction("ore", 1);
        ItemOf("ore").SetItemTrait(bound, limit);
        m_inventory.Transaction("ore", 1);

        Assert.Equal(limit, m_inventory.QuantityOfItem("ore"));
    }

    /// <summary>
    /// Both transactions still apply, which is why the explicitly requested line reports 102 rather
    /// than 100.
    /// </summary>
    [Fact]
    public void Blacklisted_events_and_those_without_a_source_are_logged_only_on_request()
    {
        m_inventory.Transaction("coin", 1, "gen", "mine");
        m_inventory.Transaction("coin", 1, "find", "");
        m_inventory.LogTransactionForBlacklistedItem("coin", -9, "amm", "fight", false, 0);

        Assert.Equal(["amm coin -9 on 102"], LoggedTransactions());
    }

    /// <summary>
    /// The first call makes "dig" a known, logged event, so the second shows that blacklisting also
    /// overrides what was decided before.
    /// </summary>
    [Fact]
    public void An_event_blacklisted_after_its_transactions_is_logged_no_more()
    {
        m_inventory.Transaction("coin", 1, "dig", "mine");
        m_inventory.AddBlackListedLogEventName("dig");
        m_inventory.Transaction("coin", 1, "dig", "mine");

        Assert.Equal(["dig coin 1 on 100"], LoggedTransactions());
    }

    /// <summary>
    /// Without a min_quantity trait nothing stops the quantity at zero: 100 - 130 gives -30.
    /// </summary>
    [Fact]
    public void Quantities_may_go_negative()
    {
        m_inventory.SetItem("coin", 100);
        m_inventory.Transaction("coin", -130);
        Assert.Equal(-30, m_inventory.QuantityOfItem("coin"));
    }

    [Fact]
    public void Each_gain_of_equipment_is_a_piece_of_its_own_with_its_models_details()
    {
        m_inventory.RegisterEquipmentModel("EquipmentItem", this, this);
        // Covers the batch form beside the single one; both must split equipment into pieces,
        // while the coin in the same batch is an ordinary quantity.
        m_inventory.Transaction(new Dictionary<string, long> { ["drill"] = 1, ["coin"] = -1 });
        m_inventory.Transaction("drill", 1);

        var pieces = m_inventory.GetAllExistingItemsOfType<Item>("EquipmentItem");
        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, piece => Assert.Matches("^drill_[0-9a-f-]{36}$", piece.m_reference));
        Assert.All(pieces, piece => Assert.Equal("Drill", m_inventory.GetItemDetails(piece.m_reference).readableName));
        Assert.False(m_inventory.HasItem("drill"));
    }

    /// <summary>
    /// The drill passes through three states: unknown, where its type is heard as "na"; known by
    /// type but still counted under one reference; and equipment, where a gain starts a new piece
    /// at 0. The plain "drill" therefore stops at 2.
    /// </summary>
    [Fact]
    public void A_reference_registered_or_made_equipment_after_its_transactions_is_treated_so_from_the_next()
    {
        m_inventory.RegisterProgressTracker(this);
        m_inventory.Transaction("drill", 1);
        m_inventory.RegisterModel(this);
        m_inventory.Transaction("drill", 1);
        m_inventory.RegisterEquipmentModel("EquipmentItem", this, this);
        m_inventory.Transaction("drill", 1);

        Assert.Equal(["na drill 1 on 0", "EquipmentItem drill 1 on 1"], m_heard[..2]);
        Assert.Matches("^EquipmentItem drill_[0-9a-f-]{36} 1 on 0$", m_heard[2]);
        Assert.Equal(2, m_inventory.QuantityOfItem("drill"));

        // Loading content drops the registered details, so the drill is heard as "na" again and
        // its gain goes back to the plain reference, which still holds 2.
        m_inventory.LoadContent();
        m_inventory.Transaction("drill", 1);
        Assert.Equal("na drill 1 on 2", m_heard[^1]);

        // The type is equipment already; what the reference was registered as only now decides.
        m_inventory.Transaction("saw", 1);
        m_inventory.RegisterItem("saw", new("EquipmentItem"));
        m_inventory.Transaction("saw", 1);
        Assert.Matches("^EquipmentItem saw_[0-9a-f-]{36} 1 on 0$", m_heard[^1]);
        Assert.Equal(1, m_inventory.QuantityOfItem("saw"));
    }

    [Fact]
    public void Each_of_many_references_asked_in_turn_is_heard_with_its_own_details()
    {
        // More references than the inventory keeps answers for, so that some share a slot and all are forgotten now and then.
        var references = Enumerable.Range(0, 1500).Select(i => $"ore_{i}").ToArray();
        foreach (var (reference, i) in references.Select((reference, i) => (reference, i)))
            m_inventory.RegisterItem(reference, new(i % 2 == 0 ? "TagItem" : "SceneItem"));
        m_inventory.RegisterProgressTracker(this);

        // The second round repeats the references after their slots have been reused, so an answer
        // kept for a neighbour would show up as a wrong type or a wrong starting quantity.
        for (var round = 0; round < 2; round++)
        {
            foreach (var reference in references)
                m_inventory.Transaction(reference, 1);
            // Registers in the middle of the run, when many answers are already kept; the new
            // reference must be heard with its own type at once.
            m_inventory.RegisterItem("ore_late", new("TagItem"));
            m_inventory.Transaction("ore_late", 1);
        }

        var expected = references.Select((reference, i) => $"{(i % 2 == 0 ? "TagItem" : "SceneItem")} {reference} 1 on 0")
            .Append("TagItem ore_late 1 on 0")
            .Concat(references.Select((reference, i) => $"{(i % 2 == 0 ? "TagItem" : "SceneItem")} {reference} 1 on 1"))
            .Append("TagItem ore_late 1 on 1");
        Assert.Equal(expected, m_heard);
    }

    [Fact]
    public void A_kept_hint_finds_the_item_again_once_it_is_made_or_replaced_or_the_inventory_is_another()
    {
        // One hint is carried through the whole test. It first records a miss, then has to find
        // the created item, the replacement and finally the state of another inventory.
        var hint = new RecordHint();
        Assert.Equal(0, m_inventory.QuantityOfItem("ore", ref hint));
        m_inventory.Transaction("ore", 8);
        Assert.Equal(8, m_inventory.QuantityOfItem("ore", ref hint));

        var replacement = new BaseInventoryItem(new() { ["reference"] = "ore", ["item_type"] = "TagItem", ["quantity"] = 3L }, false);
        m_inventory.storeInventoryItem(replacement, markAsDirty: false);
        Assert.Equal(3, m_inventory.QuantityOfItem("ore", ref hint));
        // Ending at 5 shows that the transaction reached the replacement; adding to the replaced
        // record would have left the hinted lookup at 3.
        m_inventory.Transaction("ore", 2);
        Assert.Equal(5, m_inventory.QuantityOfItem("ore", ref hint));

        Restart();
        Assert.Equal(0, m_inventory.QuantityOfItem("ore", ref hint));
    }

    [Fact]
    public void A_plain_lookup_sees_the_item_made_or_replaced_since_the_last_one()
    {
        // This lookup misses on purpose, since a remembered miss must not hide the item that the
        // next line creates.
        Assert.Equal(0, m_inventory.QuantityOfItem("ore"));
        m_inventory.Transaction("ore", 8);
        Assert.Equal(8, m_inventory.QuantityOfItem("ore"));

        var replacement = new BaseInventoryItem(new() { ["reference"] = "ore", ["item_type"] = "TagItem", ["quantity"] = 3L }, false);
        m_inventory.storeInventoryItem(replacement, markAsDirty: false);
        Assert.Equal(3, m_inventory.QuantityOfItem("ore"));
    }

    /// <summary>
    /// Both an upload and a new Connect clear the dirty mark, and after either the same item must
    /// be marked afresh by its next change; otherwise that change would be left out of the
    /// following upload.
    /// </summary>
    [Fact]
    public void An_item_changed_after_an_upload_or_a_reload_waits_for_the_next_upload()
    {
        Connect();
        m_inventory.Transaction("coin", 1);
        Upload();
        Assert.False(m_inventory.itemIsDirty("coin"));

        m_inventory.Transaction("coin", 1);
        Assert.True(m_inventory.itemIsDirty("coin"));
        Connect();
        Assert.False(m_inventory.itemIsDirty("coin"));
        m_inventory.Transaction("coin", 1);
        Assert.True(m_inventory.itemIsDirty("coin"));
    }

    /// <summary>
    /// The coin is fetched while signed in, because FindOrCreateItem gives null afterwards even for
    /// an existing item. Writes through the held item are dropped without an exception, while reads
    /// still work and show the old 100.
    /// </summary>
    [Fact]
    public void Nothing_changes_while_nobody_is_signed_in()
    {
        var coin = ItemOf("coin");
        m_userId = "";

        coin.SetItemTrait("seen", true);
        Assert.False(m_inventory.Transaction("coin", 1));
        Assert.False(m_inventory.Save());
        Assert.Null(m_inventory.FindOrCreateItem<Item>("coin"));
        Assert.Equal((100, null), (coin.Quantity, coin.GetViewModelValue("seen")));
    }

    /// <summary>
    /// The call made while signed out returns null but still creates the item and marks it dirty,
    /// so nothing is lost when the user arrives later.
    /// </summary>
    [Fact]
    public void The_player_data_is_made_while_nobody_is_signed_in_and_given_once_somebody_is()
    {
        m_userId = "";
        Assert.Null(m_inventory.GetPlayerData());
        Assert.True(m_inventory.itemIsDirty(PlayerDataItem.c_reference));

        m_userId = "u1";
        var player = m_inventory.GetPlayerData()!;
        Assert.Equal(
            (PlayerDataItem.mc_sItemType, 0L, true),
            (player.GetItemType(), player.Quantity, m_inventory.itemIsDirty(PlayerDataItem.c_reference)));
    }

    /// <summary>
    /// The first Produce is a warm-up that takes one-time costs, such as adding the "progress"
    /// trait; only the second is measured. The counter covers the current thread alone, so work on
    /// other threads does not disturb the result.
    /// </summary>
    [Fact]
    public void Production_allocates_nothing()
    {
        var coin = ItemOf("coin");
        Produce();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Produce();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Produce()
        {
            coin.SetItemTrait("progress", coin.GetTraitDouble("progress", 0) + 0.5);
            coin.IncrementLifetimeQuantity(3);
            m_inventory.TransactUntrackedGeneration("coin", 3);
            // Two steps of 0.01 seconds stay far below the 15-second save timer, so the
            // measurement covers an ordinary frame and not a save.
            m_inventory.Update(0.01f);
        }
    }
}
