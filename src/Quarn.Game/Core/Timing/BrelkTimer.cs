using System.Collections;

namespace Quarn.Game.Core.Timing;

/// <summary>Delayed calls. None runs within the call that set it or can be cancelled, and a reset drops them all.</summary>
public static class BrelkTimer
{
    public static void SetTimeout(float waitSeconds, Action action) => Start(waitSeconds, realTime: false, action);

    public static void SetRealTimeTimeout(float waitSeconds, Action action) => Start(waitSeconds, realTime: true, action);

    /// <summary>Calls the action after every wait in game time, until the game is reset or the action throws.</summary>
    public static void InvokeRepeating(float waitSeconds, Action action) => SetTimeout(waitSeconds, () =>
    {
        action();
        InvokeRepeating(waitSeconds, action);
    });

    private static void Start(float waitSeconds, bool realTime, Action action) =>
        BrelkSubroutineController.StartRoutine(CallAfter(waitSeconds, realTime, action));

    private static IEnumerator CallAfter(float waitSeconds, bool realTime, Action action)
    {
        var delay = new BrelkDelay(waitSeconds, realTime);
        while (delay.Run())
            yield return null;
        action();
    }
}
