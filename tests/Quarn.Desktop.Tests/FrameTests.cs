/*
 * Checks the timing and layout code of the desktop window on a clock that moves only when a test
 * advances it, so no test waits or depends on the machine's speed. The suspend test drives a whole
 * runtime through FrameTimer and collects what a Sleeper component is told. The other tests call
 * FramePacer and Viewport directly and compare plain numbers.
 */
using Microsoft.Extensions.Time.Testing;
using Quarn.Desktop.Sdl;
using Quarn.Engine.Tree;

namespace Quarn.Desktop.Tests;

public sealed class FrameTests
{
    private readonly FakeTimeProvider m_time = new();

    [Fact]
    public void A_suspend_is_reported_once_with_the_pause_at_the_last_frames_time_and_a_slow_frame_is_none()
    {
        using var folder = new TempFolder();
        var timer = new FrameTimer(m_time);
        using var runtime = new EngineRuntime(new() { DataFolder = folder.Path, Time = timer });
        using var scope = runtime.Enter();
        var sleeper = new SceneObject().AddToScene().Add<Sleeper>();

        // The gaps add up to 60, 62, 3662 and 3663 seconds. Only the hour may count as a suspend.
        foreach (var gap in new[] { 60, 2, 3600, 1 })
        {
            m_time.Advance(TimeSpan.FromSeconds(gap));
            // Asked before the frame runs, while the runtime's clock still stands at the last
            // frame: that is how the pause can carry 62 although the time provider already says
            // 3662.
            timer.ReportAnySuspend(runtime);
            timer.RunFrame(runtime);
        }

        var start = m_time.Start.UtcDateTime;
        Assert.Equal([(true, 62, start.AddSeconds(62)), (false, 3662, start.AddSeconds(3662))], sleeper.Pauses);
    }

    /// <summary>
    /// Without a target the display's rate holds, or 60 if that is 0. Losing focus lowers 60 to 30
    /// but leaves 20 alone, and a hidden window gets 10.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true, false, 60)]
    [InlineData(-1, 144, true, false, 144)]
    [InlineData(30, 144, true, false, 30)]
    [InlineData(60, 60, false, false, 30)]
    [InlineData(20, 60, false, false, 20)]
    [InlineData(60, 60, false, true, 10)]
    public void The_rate_follows_the_game_the_display_and_the_windows_state(
        int target, float sync, bool focus, bool hidden, float rate) =>
        Assert.Equal(rate, FramePacer.RateFor(target, sync, focus, hidden));

    [Fact]
    public void A_frames_work_is_taken_off_its_sleep_and_a_stall_brings_no_burst()
    {
        var pacer = new FramePacer(m_time);

        // At 10 frames a second each frame has 100 ms, so 30 of work leaves 70. The stall of 1000
        // leaves 0, and the next frame rests 90 again: the frames missed are not made up.
        Assert.Equal([70, 90, 0, 90], new[] { 30, 10, 1000, 10 }.Select(work =>
        {
            m_time.Advance(TimeSpan.FromMilliseconds(work));
            var rest = pacer.TimeUntilNextFrame(rate: 10);
            m_time.Advance(rest);
            return rest.TotalMilliseconds;
        }));
    }

    /// <summary>
    /// The canvas stays 540 by 960: (1920 - 540) / 2 = 690 at the sides, or (1200 - 960) / 2 = 120
    /// above.
    /// </summary>
    [Theory]
    [InlineData(1920, 960, 690, 0)]
    [InlineData(540, 1200, 0, 120)]
    public void The_canvas_is_centred_in_a_window_of_another_shape(float width, float height, float left, float top)
    {
        var viewport = Viewport.Within(new(width, height));

        Assert.Equal(new(new(left, top), new(540, 960)), viewport);
        // World coordinates start in the middle and grow upwards, so the top left corner is half
        // the canvas away: -270 and +480.
        Assert.Equal(new(-270, 480), viewport.ToWorld(new(left, top)));
    }

    private sealed class Sleeper : Component
    {
        public List<(bool Paused, double RealTime, DateTime Now)> Pauses { get; } = [];

        protected override void OnPauseChanged(bool paused) => Pauses.Add((paused, Clock.RealTime, Clock.UtcNow));
    }
}
