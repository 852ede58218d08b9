/*
 * Checks how observables deliver values and how notification channels, which are subscribed to in
 * the same way, also keep their message across a relaunch. Observers created by Noting write their
 * name and the value into the shared m_heard list, so its order shows who was called and when.
 * Channel tests go through the rig's preferences, and a relaunch makes the next channel read what
 * was stored.
 */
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
        observable.Subscribe(first);
        observable.Subscribe(Noting("b"));
        observable.Subscribe(first, receiveEmitOnSubscribe: true);

        observable.MarkDirty();
        observable.MarkDirty();
        observable.EmitIfDirty();
        observable.EmitIfDirty();

        // The first a7 comes from subscribing with an immediate emit. Marking dirty twice gives
        // one emission, b7 then a7, because the latest subscriber is called first and subscribing
        // "a" again adds no second entry.
        Assert.Equal(["a7", "b7", "a7"], m_heard);
    }

    [Fact]
    public void LeavingAndJoiningDuringAnEmitDisturbsNobodyElse()
    {
        var observable = new BrelkObservable<int>();
        observable.Subscribe(Noting("stays"));
        // Declared before the subscription because the callback refers to it; it is assigned by
        // the time the first emit runs.
        BrelkUnsubscriber<int>? own = null;
        own = observable.Subscribe(new Observer<int>(_ =>
        {
            own!.Unsubscribe();
            observable.Subscribe(Noting("new"));
        }));

        observable.Emit(1);
        observable.Emit(2);

        // The leaving observer joined last, so it is called first, before "stays". The observer it
        // adds misses the emission in progress and hears 2 first, as the newest.
        Assert.Equal(["stays1", "new2", "stays2"], m_heard);
    }

    [Fact]
    public void AnObserverThatKeepsNoHandleStaysSubscribed()
    {
        var observable = new BrelkObservable<int>();
        SubscribeWithoutKeepingTheHandle(observable, Noting("kept"));

        // A handle that unsubscribed on being collected would lose the observer here, and nothing
        // would be heard.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        observable.Emit(1);

        Assert.Equal(["kept1"], m_heard);
    }

    /// <summary>
    /// An immediate emission leaves nothing pending, so the later check adds no second one. The
    /// message is stored in each case, even with None, where nobody is told.
    /// </summary>
    [Theory]
    [InlineData(EEmitType.None, 0, 0)]
    [InlineData(EEmitType.Immediate, 1, 1)]
    [InlineData(EEmitType.SetDirty, 0, 1)]
    public void AChannelTellsWhenAskedToAndRemembersItsMessage(EEmitType emitType, int atOnce, int afterCheck)
    {
        Preferences.SetString("quest", "damaged");
        var channel = new UINotification<List<string>>("quest");
        Assert.Empty(channel.GetUIMessage());
        // Each emission adds the message's single element, so the length of m_heard counts
        // emissions.
        channel.Subscribe(new Observer<List<string>>(m_heard.AddRange));

        channel.SetNotification(["new"], emitType);
        Assert.Equal(atOnce, m_heard.Count);
        channel.EmitIfDirty();
        Assert.Equal(afterCheck, m_heard.Count);

        m_rig.Relaunch();
        Assert.Equal(["new"], new UINotification<List<string>>("quest").GetUIMessage());
    }

    /// <summary>
    /// The stored JSON breaks off in the middle, so it can't be parsed. The channel must then start
    /// with a new message that carries the ID given to its constructor and accepts elements. The
    /// file is written between the crash and the relaunch so that the relaunch reads it.
    /// </summary>
    [Fact]
    public void AnUnreadableStoredMessageLeavesTheOwnerAFreshOneToFill()
    {
        // The entry of a message that was cut short on its way to the disk.
        m_rig.Crash();
        File.WriteAllText(
            Path.Combine(m_rig.DataFolder, "preferences.json"), """{"dots":{"text":"{\"messageID\":\"quest-dot\",\"untouched"}}""");
        m_rig.Relaunch();

        var channel = new UIAlertController.UIAlertNotification("dots", "quest-dot");

        Assert.Equal("quest-dot", channel.GetUIMessage().messageID);
        Assert.True(channel.AddUntouchedElementByReference("ore"));
    }

    /// <summary>
    /// Kept out of line so that the returned handle doesn't stay reachable from the test's own
    /// frame while the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void SubscribeWithoutKeepingTheHandle(BrelkObservable<int> observable, IBrelkObserver<int> observer) =>
        observable.Subscribe(observer);

    private Observer<int> Noting(string name) => new(value => m_heard.Add(name + value));

    private sealed class Observer<T>(Action<T> onEmit) : IBrelkObserver<T>
    {
        public void OnEmit(T value) => onEmit(value);
    }
}
