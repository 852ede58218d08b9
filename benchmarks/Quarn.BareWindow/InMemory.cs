/*
 * Times BusyPage on a memory surface, with no window or swap in the figure. Untimed warm-up frames
 * come first, and the timed ones carry on from their frame number.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Quarn.BareWindow;

/// <summary>Draws the page into memory, as the game's own frame figures do, and gives the median in milliseconds.</summary>
internal static class InMemory
{
    private const int c_warmUp = 50;

    public static int Run(int times, TextWriter output)
    {
        using var page = new BusyPage();
        using var surface = SKSurface.Create(new SKImageInfo(BusyPage.Width, BusyPage.Height));
        for (var frame = 0; frame < c_warmUp; frame++)
            page.Draw(surface.Canvas, frame);

        var durations = new double[times];
        for (var i = 0; i < times; i++)
        {
            var start = Stopwatch.GetTimestamp();
            page.Draw(surface.Canvas, c_warmUp + i);
            surface.Flush();
            durations[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(durations);
        // For an even count this is the upper of the two middle values: of 4, the third. It needs
        // at least one duration.
        output.WriteLine($"Drawing the page in memory: {durations[times / 2]:0.000} ms");
        return 0;
    }
}
