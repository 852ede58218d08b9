using System.Collections;

namespace Quarn.Game.Core.Timing;

/// <summary>
/// A wait, in game time or real time, for a routine that takes one step each frame. It begins at its first step.
/// </summary>
public sealed class BrelkDelay(float seconds, bool realTime)
{
    private readonly BrelkSubroutine action = new(realTime ? WaitInRealTime(seconds) : WaitInGameTime(seconds));

    /// <summary>Takes this frame's step, and returns whether it is still waiting.</summary>
    public bool Run() => action.Run();

    private static IEnumerator WaitInGameTime(float secondsLeft)
    {
        while (secondsLeft > 0)
        {
            secondsLeft -= Clock.DeltaTime;
            yield return null;
        }
    }

    private static IEnumerator WaitInRealTime(float seconds)
    {
        var end = Clock.RealTime + seconds;
        while (Clock.RealTime < end)
            yield return null;
    }
}
