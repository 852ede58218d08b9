/*
 * Runs one pass per frame on the calling thread until the caller's condition holds. A pass
 * delivers events, runs the game and updates sound, then ends in FinishFrame, which draws and
 * sleeps to a steady pace, or in FinishHurriedFrame, which draws less often and waits on HTTP. The
 * loop sets the size in Display before the game's frame and reads the pacing from it afterwards.
 */
using System.Diagnostics;
using Quarn.Desktop.Hosting;
using Quarn.Desktop.Sdl;

namespace Quarn.Desktop;

/// <summary>Runs frames: events, the game, sound, the picture, and then a sleep until the next.</summary>
internal sealed class GameLoop(EngineRuntime runtime, FrameTimer timer, GameWindow window, SdlAudioDevice audio)
{
    private static readonly TimeSpan s_hurriedDrawingInterval = TimeSpan.FromSeconds(1.0 / 30);
    private static readonly TimeSpan s_hurriedRest = TimeSpan.FromMilliseconds(1);

    private readonly EventPump m_events = new(runtime, window);
    private readonly FramePacer m_pacer = new(TimeProvider.System);
    private long m_drawnAt;

    public void RunUntil(Func<bool> isOver)
    {
        while (!isOver())
        {
            timer.ReportAnySuspend(runtime);
            m_events.Pump();
            // Set between the events and the frame, so that a resize just delivered already
            // counts.
            Display.Size = window.Viewport.Size;
            timer.RunFrame(runtime);
            window.TakesText = runtime.Input.WantsText;
            audio.Update(isAudible: !window.IsMinimised);
            if (Display.IsHurrying)
                FinishHurriedFrame();
            else
                FinishFrame();
        }
    }

    private void FinishFrame()
    {
        if (!window.IsHidden)
            window.Draw(Display.VerticalSync);

        // Zero means no display to follow. With no target and sync at 144 Hz, RateFor gives 144,
        // or 30 without focus and 10 when hidden.
        var syncRate = Display.VerticalSync ? window.RefreshRate : 0;
        var rate = FramePacer.RateFor(Display.TargetFrameRate, syncRate, window.HasFocus, window.IsHidden);
        SDL_DelayNS((ulong)m_pacer.TimeUntilNextFrame(rate).TotalNanoseconds);
    }

    // Loading advances by a request a frame, so its frames wait for the answer rather than for the screen.
    private void FinishHurriedFrame()
    {
        if (!window.IsHidden && Stopwatch.GetElapsedTime(m_drawnAt) >= s_hurriedDrawingInterval)
        {
            window.Draw(verticalSync: false);
            m_drawnAt = Stopwatch.GetTimestamp();
        }

        // The limit on the wait keeps events flowing while an answer is slow.
        if (runtime.Http.CallsUnderWay > 0)
            runtime.Http.WaitForAnswers(s_hurriedDrawingInterval);
        else
            Thread.Sleep(s_hurriedRest);
    }
}
