namespace Quarn.Game.Store.Screens;

/// <summary>What an offer's row and its popup have in common.</summary>
internal static class OfferDisplay
{
    /// <summary>A routine that shows the time that is left once a second of real time, until none is.</summary>
    public static IEnumerable<Wait> CountDown(this StoreItem offer, Action<string> show, Action? onTimeUp = null)
    {
        while (offer.TimeRemainingSeconds() is > 0 and var seconds)
        {
            show(QuarnTextFormatter.CountdownTimer(seconds));
            yield return Wait.RealSeconds(1);
        }

        onTimeUp?.Invoke();
    }
}
