/*
 * Checks which items get an untouched dot, and when screens are told, by sending transactions
 * through an inventory that has the alert controller as its progress tracker. There are two kinds
 * of dot, one for items and one for research, and Dots reads both for a reference. An item type
 * needs a channel first, opened by registering or subscribing to it, before its transactions
 * count. The test class is itself the subscriber and keeps each message it hears in m_emitted.
 */
using Quarn.Game.Tests.Data.Inventory;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Tests.UI.Notices;

public sealed class UIAlertControllerTests : InventoryFixture, IBrelkObserver<UntouchedUIMessage>
{
    private const string c_type = "TagItem";

    private readonly UIAlertController m_alerts;
    private readonly List<string> m_emitted = [];

    public UIAlertControllerTests()
    {
        m_alerts = new(m_inventory);
        // Without this the inventory would not pass its transactions on to the controller.
        m_inventory.RegisterProgressTracker(m_alerts);
        m_inventory.RegisterItem("a", new(c_type));
        m_inventory.RegisterItem("b", new(c_type));
    }

    void IBrelkObserver<UntouchedUIMessage>.OnEmit(UntouchedUIMessage value) =>
        m_emitted.Add($"{value.messageID}: {string.Join(' ', value.untouchedElementsByReference)}");

    /// <summary>
    /// A change of zero shows an item without giving it, which raises the research dot; the first
    /// real gain swaps that for the item dot. The dot survives while some are left (5 - 4 = 1) and
    /// goes when the balance reaches zero. For persistent research a gain raises the research dot
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0 }, false, true)]
    [InlineData(false, new[] { 0, 5 }, true, false)]
    [InlineData(false, new[] { 5, 0, -4 }, true, false)]
    [InlineData(false, new[] { 5, -5 }, false, false)]
    [InlineData(false, new[] { -1 }, false, false)]
    [InlineData(true, new[] { 5 }, false, true)]
    public void Transactions_move_the_dots(bool isPersistentResearch, int[] deltas, bool hasItemDot, bool hasResearchDot)
    {
        m_alerts.RegisterItemType(c_type, isPersistentResearch);
        foreach (var delta in deltas)
            m_inventory.Transaction("a", delta);

        Assert.Equal((hasItemDot, hasResearchDot), Dots("a"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_further_gain_raises_a_dot_only_for_persistent_research(bool isPersistentResearch)
    {
        m_alerts.RegisterItemType(c_type, isPersistentResearch);
        m_inventory.Transaction("a", 5);
        m_alerts.SetItemViewed("a");
        m_alerts.SetResearchViewed("a");
        // Five are already held and both dots were viewed, so this gain is not a first one. Only
        // persistent research marks it again.
        m_inventory.Transaction("a", 1);

        Assert.Equal((false, isPersistentResearch), Dots("a"));
    }

    [Fact]
    public void Untracked_ignored_and_already_announced_items_get_no_dot()
    {
        // The type has no channel yet, so this raises no dot, but it does make "a" an item seen
        // before.
        m_inventory.Transaction("a", 0);
        m_alerts.RegisterItemType(c_type, ignoredItemReferences: ["b"], notifyOnlyOnce: true);
        Assert.Equal((false, false), Dots("a"));

        // With notifyOnlyOnce, losing the item and gaining it again does not make "a" new; "b" is
        // on the ignored list.
        foreach (var delta in new[] { 1, -1, 1 })
            m_inventory.Transaction(new Dictionary<string, long> { ["a"] = delta, ["b"] = delta });
        Assert.Equal(((false, false), (false, false)), (Dots("a"), Dots("b")));
    }

    [Fact]
    public void A_type_that_gets_its_channel_between_transactions_gets_dots_from_then_on()
    {
        m_inventory.Transaction("a", 5);
        m_alerts.RegisterItemType(c_type);
        m_inventory.Transaction("b", 5);

        // What was gained before the registration is not made up for later.
        Assert.Equal(((false, false), (true, false)), (Dots("a"), Dots("b")));
    }

    [Fact]
    public void Every_registration_adds_to_the_ignored_and_their_losses_leave_a_dot_alone()
    {
        m_alerts.RegisterItemType(c_type, ignoredItemReferences: ["a"]);
        // The second registration adds "b" to the ignored and keeps "a" there too, instead of
        // replacing the list.
        m_alerts.RegisterItemType(c_type, isPersistentResearchItemType: true, ignoredItemReferences: ["b"]);
        // A dot set by hand gets past the ignored list. The loss down to zero below would clear an
        // ordinary item's dot, but leaves this one.
        m_alerts.AddItemAsUntouched(c_type, "b");
        foreach (var delta in new[] { 0, 3, -3 })
            m_inventory.Transaction(new Dictionary<string, long> { ["a"] = delta, ["b"] = delta });

        Assert.Equal(((false, false), (true, false)), (Dots("a"), Dots("b")));
    }

    [Fact]
    public void Screens_hear_once_a_frame_and_find_the_dots_again_after_a_restart()
    {
        // Subscribing is enough to open the channel, since the type is not registered here.
        m_alerts.SubscribeToItemType(c_type, this, signalOnSubscribe: false);
        m_inventory.Transaction("a", 1);
        m_inventory.Transaction("b", 1);
        Assert.Empty(m_emitted);
        m_alerts.Update(0);
        // The first update sends both changes as one message; the second has nothing new to send.
        m_alerts.Update(0);

        m_rig.Relaunch();
        // The new controller has none of the old one's memory, so the dots must have been kept
        // outside it. It tells them on subscribing, which is the second entry.
        new UIAlertController(m_inventory).SubscribeToItemType(c_type, this, signalOnSubscribe: true);
        Assert.Equal(["TagItem: a b", "TagItem: a b"], m_emitted);
    }

    [Theory]
    [InlineData(EEmitType.None)]
    [InlineData(EEmitType.Immediate)]
    [InlineData(EEmitType.SetDirty)]
    public void A_message_set_for_a_type_is_stored_without_being_told(EEmitType emitType)
    {
        m_alerts.SubscribeToItemType(c_type, this, signalOnSubscribe: false);
        // Whatever the emit type, the subscriber hears nothing, not even at the next update.
        m_alerts.SetMessageForItemType(c_type, new() { untouchedElementsByReference = ["b"] }, emitType);
        m_alerts.SetMessageForItemType("Unseen", new() { untouchedElementsByReference = ["b"] }, emitType);
        m_alerts.Update(0);

        Assert.Empty(m_emitted);
        // Setting a message for a type without a channel does not open one.
        Assert.Null(m_alerts.GetMessageForItemType("Unseen"));
        m_rig.Relaunch();
        new UIAlertController(m_inventory).SubscribeToItemType(c_type, this, signalOnSubscribe: true);
        Assert.Equal(["TagItem: b"], m_emitted);
    }

    /// <summary>
    /// The type must have its channel by now, because the message of one without it is null.
    /// </summary>
    private (bool Item, bool Research) Dots(string reference) => (
        m_alerts.GetMessageForItemType(c_type)!.untouchedElementsByReference.Contains(reference),
        m_alerts.GetResearchMessage().untouchedElementsByReference.Contains(reference));
}
