/*
 * Checks when routines go on and what ends them. StartRoutine runs the steps up to the first wait
 * at once, and each later part runs in a step of the rig. All tests share a probe that is in the
 * scene from the constructor on but starts only in the first frame.
 */
namespace Quarn.Engine.Tests.Tree;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly Journal m_journal = [];
    private readonly Probe m_host;

    public RoutineTests() => m_host = m_journal.Root("host");

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Each_step_comes_in_the_frame_that_its_wait_names()
    {
        var frames = new List<long>();
        Clock.TimeScale = 0.5f;
        m_host.On("started", () => m_host.StartRoutine(Steps()));

        m_rig.Step(20, seconds: 0.25f);

        // Frames are 0.25 real and 0.125 game seconds long, both exact in binary. The start and
        // the first EndOfFrame fall in frame 1 and NextFrame in 2; a real second is 4 frames, to
        // 6, and a game second 8, to 14. EndOfFrame then stays in 14, but a second one asked for
        // at the end of a frame means the end of the next, 15.
        Assert.Equal([1, 1, 2, 6, 14, 14, 15], frames);

        IEnumerable<Wait> Steps()
        {
            Wait[] waits = [Wait.EndOfFrame, Wait.NextFrame, Wait.RealSeconds(1), Wait.Seconds(1), Wait.EndOfFrame, Wait.EndOfFrame];
            foreach (var wait in waits)
            {
                frames.Add(Clock.FrameCount);
                yield return wait;
            }
            frames.Add(Clock.FrameCount);
        }
    }

    [Fact]
    public void A_routine_ends_for_good_when_it_is_stopped_or_its_host_is_disabled_or_destroyed()
    {
        Action<Component, Routine>[] endings =
        [
            (_, routine) => routine.Stop(),
            (host, _) => host.Enabled = false,
            (host, _) => host.Owner.SetActive(false),
            (host, _) => host.Owner.Destroy(),
        ];
        foreach (var end in endings)
        {
            var steps = 0;
            var host = m_journal.Root("other");
            var routine = host.StartRoutine(Forever(() => steps++));

            end(host, routine);
            // Switching everything back on must not revive the routine, and must do no harm to a
            // host already destroyed.
            host.Enabled = true;
            host.Owner.SetActive(true);
            m_rig.Step(2);

            // The one step was made by StartRoutine itself; the two frames add none.
            Assert.Equal((1, false), (steps, routine.IsRunning));
        }
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        m_rig.Log.Expect<DivideByZeroException>();
        var (left, steps) = (2, 0);
        // The first division, 1 / 1, happens during StartRoutine; the second, 1 / 0, throws in the
        // first frame. A single exception after three frames shows that the routine wasn't
        // resumed.
        m_host.StartRoutine(Forever(() => _ = 1 / --left));
        m_host.StartRoutine(Forever(() => steps++));

        m_rig.Step(3);

        Assert.Single(m_rig.Log.Exceptions);
        // One step at the start and one in each of three frames.
        Assert.Equal(4, steps);
    }

    private static IEnumerable<Wait> Forever(Action step)
    {
        while (true)
        {
            step();
            yield return Wait.NextFrame;
        }
    }
}
