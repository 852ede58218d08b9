/*
 * Add and Remove pick their overload by the kind of event, and each asks For whether the value is
 * a defined one before it reaches the mediation.
 */
using Quarn.Game.Platform;

namespace Quarn.Game.Store.Ads.Spotreel;

/// <summary>Hands listeners on to the mediation, for those events that it has.</summary>
internal static class EventListenerManager
{
    public static void Add(Action<string> callback, AdUnitTrelladEvent adEvent) => For(adEvent)?.Subscribe(adEvent, callback);

    public static void Remove(Action<string> callback, AdUnitTrelladEvent adEvent) =>
        For(adEvent)?.Unsubscribe(adEvent, callback);

    public static void Add(Action<string, string> callback, FailureTrelladEvent failure) =>
        For(failure)?.Subscribe(failure, callback);

    public static void Remove(Action<string, string> callback, FailureTrelladEvent failure) =>
        For(failure)?.Unsubscribe(failure, callback);

    /// <summary>
    /// An undefined value, such as a number cast to the enum, gives null after a warning, and the
    /// callers' ?. then skips the call instead of throwing.
    /// </summary>
    private static IAdMediation? For<TEvent>(TEvent adEvent) where TEvent : struct, Enum
    {
        if (Enum.IsDefined(adEvent))
            return Ads.Mediation;

        EngineLog.Warning("Passed unknown event type!");
        return null;
    }
}
