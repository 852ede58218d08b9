using System.Text.Json.Nodes;
using System.Runtime.CompilerServices;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Tests.Core.Util;

public sealed class ObservableTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly List<string> m_heard = [];

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void ObserversHearOnceEachAndTheLatestFirst()
    {
        var observable = new BrelkObservable<int>(() => 7);
        var first = Noting("a");
        observable.Subscribe(first, false);
        observable.Subscribe(Noting("b"), false);
        observable.Subscribe(first, receiveEmitOnSubscribe: true);

        observable.MarkDirty();
        observable.MarkDirty();
        observable.EmitIfDirty();
        observable.EmitIfDirty();

        Assert.Equal(["a7", "b7", "a7"], m_heard);
    }

    [Fact]
    public void LeavingAndJoiningDuringAnEmitDisturbsNobodyElse()
    {
        var observable = new BrelkObservable<int>(null);
        observable.Subscribe(Noting("stays"), false);
        BrelkUnsubscriber<int>? own = null;
        own = observable.Subscribe(new Observer<int>(_ =>
        {
            own!.Unsubscribe();
            observable.Subscribe(Noting("new"), false);
        }), false);

        observable.Emit(1);
        observable.Emit(2);

        Assert.Equal(["stays1", "new2", "stays2"], m_heard);
    }

    [Fact]
    public void ADroppedHandleIsNeverUnsubscribedByTheCollector()
    {
        var observable = new BrelkObservable<int>(null);
        SubscribeWithoutKeepingTheHandle(observable, Noting("kept"));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        observable.Emit(1);

        Assert.Equal(["kept1"], m_heard);
    }

    [Theory]
    [InlineData(EEmitType.None, 0, 0)]
    [InlineData(EEmitType.Immediate, 1, 1)]
    [InlineData(EEmitType.SetDirty, 0, 1)]
    public void AChannelTellsWhenAskedToAndRemembersItsMessage(EEmitType emitType, int atOnce, int afterCheck)
    {
        new UINotification<List<string>>("quest").SetNotification(["old"], EEmitType.None);
        DamageStoredMessageOnDisk("quest");
        var channel = new UINotification<List<string>>("quest");
        Assert.Empty(channel.GetUIMessage());
        channel.Subscribe(new Observer<List<string>>(m_heard.AddRange), false);

        channel.SetNotification(["new"], emitType);
        Assert.Equal(atOnce, m_heard.Count);
        channel.EmitIfDirty();
        Assert.Equal(afterCheck, m_heard.Count);

        m_rig.Relaunch();
        Assert.Equal(["new"], new UINotification<List<string>>("quest").GetUIMessage());
    }

    [Fact]
    public void AnUnreadableStoredMessageLeavesTheOwnerAFreshOneToFill()
    {
        var stored = new UIAlertController.UIAlertNotification("dots", "quest-dot");
        stored.AddUntouchedElementByReference("gem");
        stored.SetNotification(stored.GetUIMessage(), EEmitType.None);
        DamageStoredMessageOnDisk("dots");

        var channel = new UIAlertController.UIAlertNotification("dots", "quest-dot");

        Assert.Equal("quest-dot", channel.GetUIMessage().messageID);
        Assert.True(channel.AddUntouchedElementByReference("ore"));
    }

    /// <summary>Leaves the preferences file readable, but the channel's entry no longer a message.</summary>
    private void DamageStoredMessageOnDisk(string name)
    {
        m_rig.Quit();
        var path = Path.Combine(m_rig.DataFolder, "preferences.json");
        var stored = JsonNode.Parse(File.ReadAllText(path))!;
        stored[name]!["text"] = stored[name]!["text"]!.GetValue<string>()[..^3];
        File.WriteAllText(path, stored.ToJsonString());
        m_rig.Relaunch();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void SubscribeWithoutKeepingTheHandle(BrelkObservable<int> observable, IBrelkObserver<int> observer) =>
        observable.Subscribe(observer, false);

    private Observer<int> Noting(string name) => new(value => m_heard.Add(name + value));

    private sealed class Observer<T>(Action<T> onEmit) : IBrelkObserver<T>
    {
        public void OnEmit(T value) => onEmit(value);
    }
}
