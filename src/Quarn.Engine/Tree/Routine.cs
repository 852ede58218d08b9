/*
 * Runs iterators step by step, where each yielded Wait decides when the next step is due.
 * RoutineRunner.Start runs the first step at once; the stage then calls StepDue twice a frame,
 * before and after layout. Stopping only clears a flag, and StepDue drops stopped routines when
 * its pass ends.
 */
namespace Quarn.Engine.Tree;

/// <summary>What a component's routine waits for before its next step.</summary>
public readonly record struct Wait(bool AtEndOfFrame, float Duration, bool InRealTime)
{
    public static Wait NextFrame => default;

    /// <summary>Until after this frame's layout.</summary>
    public static Wait EndOfFrame => new(true, 0, false);

    public static Wait Seconds(float seconds) => new(false, seconds, false);

    public static Wait RealSeconds(float seconds) => new(false, seconds, true);
}

/// <summary>Work that a component spreads over several frames.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> m_steps;
    private Wait m_wait;
    private double m_dueAt;
    private long m_steppedInFrame;

    internal Routine(Component host, IEnumerable<Wait> steps)
    {
        (Host, m_steps) = (host, steps.GetEnumerator());
        IsRunning = host.IsActive;
    }

    public bool IsRunning { get; private set; }

    internal Component Host { get; }

    private double Now => m_wait.InRealTime ? Clock.RealTime : Clock.GameTime;

    public void Stop() => IsRunning = false;

    /// <summary>
    /// The frame check keeps a zero wait from stepping twice in one frame. End-of-frame waits skip
    /// it, so a routine started during frame 7 can resume as frame 7 ends.
    /// </summary>
    internal bool IsDue(bool atEndOfFrame) =>
        m_wait.AtEndOfFrame == atEndOfFrame && (atEndOfFrame || (Clock.FrameCount > m_steppedInFrame && Now >= m_dueAt));

    internal void Step()
    {
        try
        {
            if (!IsRunning || Host.IsDestroyed || !m_steps.MoveNext())
            {
                Stop();
                return;
            }

            // Stored before Now is read, because the new wait picks the clock: Seconds(2) yielded
            // at game time 10 is due at 12.
            m_wait = m_steps.Current;
            (m_dueAt, m_steppedInFrame) = (Now + m_wait.Duration, Clock.FrameCount);
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }
}

internal sealed class RoutineRunner
{
    private readonly List<Routine> m_routines = [];

    public Routine Start(Component host, IEnumerable<Wait> steps)
    {
        var routine = new Routine(host, steps);
        m_routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAllOf(Component host)
    {
        foreach (var routine in m_routines)
        {
            if (routine.Host == host)
                routine.Stop();
        }
    }

    public void StepDue(bool atEndOfFrame)
    {
        // With the count fixed beforehand, routines started by a step wait for a later pass;
        // removing only afterwards keeps the indexes valid.
        for (int i = 0, count = m_routines.Count; i < count; i++)
        {
            if (m_routines[i].IsDue(atEndOfFrame))
                m_routines[i].Step();
        }
        m_routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
