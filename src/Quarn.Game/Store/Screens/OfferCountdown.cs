namespace Quarn.Game.Store.Screens;

/// <summary>The routine behind the timers of an offer's row and popup.</summary>
internal static class OfferCountdown
{
    /// <summary>Shows the time that is left once a second of real time, until none is.</summary>
    public static IEnumerable<Wait> Steps(StoreItem offer, Action<string> show, Action? onTimeUp = null)
    {
        while (offer.TimeRemainingSeconds() is > 0 and var seconds)
        {
            show(QuarnTextFormatter.CountdownTimer(seconds));
            yield return Wait.RealSeconds(1);
        }

        onTimeUp?.Invoke();
    }
}
