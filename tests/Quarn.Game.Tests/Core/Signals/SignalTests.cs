/*
 * Broadcasts a signal to several listeners and checks, through the inventory count, that the
 * operations they return are carried out.
 */
using Quarn.Game.Core.Signals;

namespace Quarn.Game.Tests.Core.Signals;

public sealed class SignalTests
{
    [Fact]
    public void EachListenersAnswerIsCarriedOutOnce()
    {
        using var rig = new GameRig();
        var (bus, inventory) = (CasualGame.Get.m_signalsAndStorageController, CasualGame.Get.inventoryController);
        var before = inventory.QuantityOfItem("loot_2");
        Listener[] listeners = [new(null), new(1), new(10), new(100)];
        Array.ForEach([.. listeners, listeners[1]], bus.RegisterListener);
        bus.UnregisterListener(listeners[2]);

        bus.BroadcastSignal(new LevelUpSignal(2, 1));

        // The sum shows who was heard: 1 + 100 = 101. The listener granting 1 was registered twice
        // but counts once, the one granting 10 had left, and a null answer adds nothing.
        Assert.Equal(before + 101, inventory.QuantityOfItem("loot_2"));
    }

    private sealed class Listener(long? grant) : ISignalsAndStorageListener
    {
        public IEnumerable<BatchableOperation>? SignalBroadcasted(Signal signal) =>
            grant is { } amount ? [new InventoryBatchableOperation("loot_2", amount, "level", "test")] : null;
    }
}
