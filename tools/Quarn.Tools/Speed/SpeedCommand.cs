/*
 * Builds the "speed" command, whose subcommands hand the measuring to FrameCosts, MemoryGrowth and
 * CatchUpCost and print to the console. Only the export is done here: it plays the late game
 * briefly on a clock set in the past, then copies the data folder it leaves.
 */
using System.CommandLine;
using Microsoft.Extensions.Time.Testing;

namespace Quarn.Tools.Speed;

/// <summary>Measures the late game without a window, and prepares it for <c>.ci/speed</c>, which measures it with one.</summary>
internal static class SpeedCommand
{
    public static Command Create()
    {
        var frames = new Command("frames", "Time the update, layout and drawing of every page");
        frames.SetAction(_ => FrameCosts.Report(Console.Out));

        // The counts come from MemoryGrowth, which repeats each of its three loads four times: 4 ×
        // 5 resets, twice, and 4 × 6 hours.
        var memory = new Command("memory", "Watch the heap over 20 quick resets, 20 with play between them, and a day of frames");
        memory.SetAction(_ => MemoryGrowth.Report(Console.Out));

        // Must be at least 1, because the median is read from the middle of the sorted times: with
        // 300, the element at index 150.
        var times = new Option<int>("--times") { Description = "How many drawings to take the median of", DefaultValueFactory = _ => 300 };
        var playing = new Option<bool>("--playing") { Description = "Run the game's frame before each drawing, as a player sees it" };
        var core = new Command("core", "Time the drawing of the core alone, to set beside the bare window's") { times, playing };
        core.SetAction(given => FrameCosts.ReportCore(given.GetValue(times), given.GetValue(playing), Console.Out));

        var folder = new Argument<string>("folder") { Description = "The data folder to make" };
        var away = new Option<double>("--hours-away") { Description = "How long ago the player left" };
        var export = new Command("export", "Write the late game as a data folder for the real executable") { folder, away };
        export.SetAction(given => Export(given.GetRequiredValue(folder), TimeSpan.FromHours(given.GetValue(away))));

        // CatchUpCost starts this same program with "speed catch-up --once" and reads the last two
        // lines printed, so these names must change together with its arguments. Without the
        // option, each child would start five more.
        var once = new Option<bool>("--once") { Description = "Time this process alone, and print its cold and warm figures" };
        var catchUp = new Command("catch-up", "Time the catch-up on two days away, cold and warm, in five fresh processes") { once };
        // Both branches return an exit code, and the parent process throws if a child's is not 0.
        catchUp.SetAction(given => given.GetValue(once) ? CatchUpCost.ReportOnce(Console.Out) : CatchUpCost.Report(Console.Out));

        return new Command("speed", "Measure the late game") { frames, core, memory, export, catchUp };
    }

    /// <summary>
    /// With 48 hours away, the game's clock starts 48 h and 10 s before now. The files are copied
    /// only after the rig has quit.
    /// </summary>
    private static void Export(string folder, TimeSpan away)
    {
        // A little earlier still, because the rig's clock runs ahead of the real one while it boots.
        var time = new FakeTimeProvider(DateTimeOffset.UtcNow - away - TimeSpan.FromSeconds(10));
        using var rig = new GameRig(SavedGames.LateGame with { Time = time });
        rig.Run(1);
        rig.Quit();
        foreach (var file in Directory.EnumerateFiles(rig.DataFolder, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders as they were. The copy does not overwrite, so
            // exporting into a folder that already holds one of these files throws, leaving those
            // copied before it.
            var copy = Path.Combine(folder, Path.GetRelativePath(rig.DataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
