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

        Assert.Equal(before + 101, inventory.QuantityOfItem("loot_2"));
    }

    [Fact]
    public void AListenerMayLeaveWhileAnswering()
    {
        using var rig = new GameRig();
        var (bus, inventory) = (CasualGame.Get.m_signalsAndStorageController, CasualGame.Get.inventoryController);
        var before = inventory.QuantityOfItem("loot_2");
        var leaving = new Listener(1, onAnswer: listener => bus.UnregisterListener(listener));
        Array.ForEach([new Listener(10), leaving, new Listener(100)], bus.RegisterListener);

        bus.BroadcastSignal(new LevelUpSignal(2, 1));
        bus.BroadcastSignal(new LevelUpSignal(3, 2));

        Assert.Equal(before + 111 + 110, inventory.QuantityOfItem("loot_2"));
    }

    private sealed class Listener(long? grant, Action<Listener>? onAnswer = null) : ISignalsAndStorageListener
    {
        public IEnumerable<BatchableOperation>? SignalBroadcasted(Signal signal)
        {
            onAnswer?.Invoke(this);
            return grant is { } amount ? [new InventoryBatchableOperation("loot_2", amount, "level", "test")] : null;
        }
    }
}
