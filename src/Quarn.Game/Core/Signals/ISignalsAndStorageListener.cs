namespace Quarn.Game.Core.Signals;

/// <summary>Hears the signals of the <see cref="SignalsAndStorageController"/>.</summary>
public interface ISignalsAndStorageListener
{
    /// <summary>Answers with what should be done, or with null.</summary>
    IEnumerable<BatchableOperation>? SignalBroadcasted(Signal signal);
}
