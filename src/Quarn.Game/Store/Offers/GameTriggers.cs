/*
 * Passes changes in the game on to whoever waits for triggers. It listens for signals from
 * OnDataUpdated until Cleanup, and compares each trigger in the reference data with a
 * GameTriggerSignal when one arrives. Callbacks are held in the order in which they registered,
 * and are called in it.
 */
using Quarn.Game.Core.Signals;

namespace Quarn.Game.Store.Offers;

/// <summary>Holds every trigger against each <see cref="GameTriggerSignal"/>, and tells its callbacks which have fired.</summary>
public class GameTriggers(IOfferRoot game, DataStoreController dataStoreController)
    : DepotController(dataStoreController), ISignalsAndStorageListener
{
    private readonly IOfferRoot m_game = game;
    private readonly List<Action<IReadOnlyList<string>>> m_callbacks = [];
    private SignalsAndStorageController? m_signals;

    public override void Initialize()
    {
        // Set before the base call, because OnDataUpdated relies on it without a null check.
        m_signals = m_game.m_signalsAndStorageController;
        base.Initialize();
    }

    public override void OnDataUpdated()
    {
        m_signals!.RegisterListener(this);
        base.OnDataUpdated();
    }

    public override void Cleanup()
    {
        m_signals?.UnregisterListener(this);
        base.Cleanup();
    }

    /// <param name="callback">Gets the triggers' references, also when none has fired.</param>
    public void RegisterCallback(Action<IReadOnlyList<string>>? callback)
    {
        if (callback is not null && !m_callbacks.Contains(callback))
            m_callbacks.Add(callback);
    }

    public void UnregisterCallback(Action<IReadOnlyList<string>> callback) => m_callbacks.Remove(callback);

    public virtual IEnumerable<BatchableOperation>? SignalBroadcasted(Signal signal)
    {
        if (m_callbacks.Count == 0 || signal is not GameTriggerSignal change)
            return null;

        // A progress trigger fires on crossing its threshold: with a threshold of 10, a change
        // from 8 to 12 fires it, but one from 10 to 12 does not.
        var fired = CasualData.GameTriggers.GetDocuments()
            .FindAll(trigger => change.DidActivate(trigger.triggerType, trigger.key, trigger.threshold))
            .ConvertAll(trigger => trigger.reference);
        foreach (var callback in m_callbacks)
            callback(fired);
        return null;
    }
}
