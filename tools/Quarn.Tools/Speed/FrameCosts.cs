using System.Diagnostics;
using Quarn.Engine.Drawing;
using Quarn.Harness.Playing;
using SkiaSharp;

namespace Quarn.Tools.Speed;

/// <summary>What a frame of each page costs in the late game. Times are medians, which a busy machine disturbs least.</summary>
internal static class FrameCosts
{
    private const int c_updates = 1200;
    private const int c_drawings = 150;

    private static readonly (string Name, Target[] Clicks)[] s_pages =
    [
        ("power", ["TabPower"]),
        ("equipment", ["Equipment"]),
        ("prestige", ["Prestige"]),
        ("craft", ["TabProduction"]),
        ("inventory", ["Inventory"]),
        ("research", ["TabResearch"]),
        ("trade", ["TabNPC"]),
        ("exchange", ["Exchange"]),
        ("zones", ["TabZone"]),
        ("quests", ["TabQuest"]),
        ("settings", ["TabSettings"]),
    ];

    /// <summary>Only the drawing of the core at rest, where the late game opens, for setting beside the bare window's page.</summary>
    /// <param name="playing">
    /// Runs a frame of the game before each drawing, untimed, so that each draws what a player's next frame shows rather
    /// than the same frame again.
    /// </param>
    public static void ReportCore(int times, bool playing, TextWriter output)
    {
        using var rig = new GameRig(SavedGames.LateGame);
        using var renderer = new Renderer();
        using var surface = CreateSurface();
        Measure(c_drawings, rig, Draw);
        var drawing = Measure(times, rig, Draw, playing ? () => rig.Runtime.RunFrame(EngineRig.FrameSeconds) : null);
        output.WriteLine($"Drawing the core{(playing ? " in play" : "")} in memory: {drawing.Milliseconds:0.000} ms");

        void Draw() => renderer.Draw(surface.Canvas);
    }

    public static void Report(TextWriter output)
    {
        using var rig = new GameRig(SavedGames.LateGame);
        using var renderer = new Renderer();
        using var surface = CreateSurface();

        // Lets the compiler optimise what every frame runs.
        Measure(5 * c_updates, rig, Update);
        output.WriteLine($"{"page",-12}{"update ms",12}{"bytes",8}{"draw ms",10}");
        Row("core, held", () => rig.Press("PowerButton"));
        rig.Release();
        foreach (var (name, clicks) in s_pages)
            Row(name, () => rig.ClickThrough(clicks));

        void Update() => rig.Runtime.RunFrame(EngineRig.FrameSeconds);

        void Row(string name, Action open)
        {
            open();
            var update = Measure(c_updates, rig, Update);
            var drawing = Measure(c_drawings, rig, () => renderer.Draw(surface.Canvas));
            output.WriteLine($"{name,-12}{update.Milliseconds,12:0.00}{update.Bytes,8}{drawing.Milliseconds,10:0.00}");
        }
    }

    private static SKSurface CreateSurface() => SKSurface.Create(new SKImageInfo((int)Display.Size.X, (int)Display.Size.Y));

    /// <param name="between">What is done, untimed, before each time.</param>
    private static (double Milliseconds, long Bytes) Measure(int times, GameRig rig, Action work, Action? between = null)
    {
        var (durations, bytes) = (new double[times], 0L);
        for (var i = 0; i < times; i++)
        {
            rig.Time.Advance(TimeSpan.FromSeconds(EngineRig.FrameSeconds));
            between?.Invoke();
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            work();
            durations[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        Array.Sort(durations);
        return (durations[times / 2], bytes / times);
    }
}
