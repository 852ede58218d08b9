using System.Diagnostics;
using System.Globalization;

namespace Quarn.Tools.Speed;

/// <summary>
/// What the catch-up after two days away costs the late game: cold, as the player meets it once at start, in a process that has
/// never run one, and warm, in the same process after two earlier catch-ups on games of their own.
/// </summary>
internal static class CatchUpCost
{
    private const int c_processes = 5;
    private const int c_warmUps = 2;
    private static readonly TimeSpan s_away = TimeSpan.FromHours(48);

    /// <summary>Times five fresh processes, and prints each figure's median.</summary>
    public static int Report(TextWriter output)
    {
        List<double> cold = [], warm = [];
        for (var i = 0; i < c_processes; i++)
        {
            var (first, later) = MeasureInFreshProcess();
            cold.Add(first);
            warm.Add(later);
        }

        output.WriteLine($"Catch-up on {s_away.TotalHours} hours away, late game, cold, in ms: {Line(cold)}");
        output.WriteLine($"Catch-up on {s_away.TotalHours} hours away, late game, warm, in ms: {Line(warm)}");
        return 0;
    }

    /// <summary>The figures of this process alone, one to a line: cold, then warm.</summary>
    public static int ReportOnce(TextWriter output)
    {
        output.WriteLine(Format(TimeOne()));
        for (var i = 0; i < c_warmUps; i++)
            TimeOne();
        output.WriteLine(Format(TimeOne()));
        return 0;
    }

    private static double TimeOne()
    {
        using var rig = new GameRig(SavedGames.LateGame);
        var game = rig.Game;
        game.inventoryController.GetPlayerData()!.lastUpdatedSecondDate -= s_away.TotalSeconds;
        var clock = Stopwatch.StartNew();
        game.offlineGenerationController.Update(0);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static (double Cold, double Warm) MeasureInFreshProcess()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Under the shared host, the tools' own assembly comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(CatchUpCost).Assembly.Location);
        foreach (var argument in (string[])["speed", "catch-up", "--once"])
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode != 0 || lines.Length < 2)
            throw new InvalidOperationException($"The measuring process ended with {process.ExitCode}.");
        return (Parse(lines[^2]), Parse(lines[^1]));
    }

    private static string Format(double milliseconds) => milliseconds.ToString("0.0", CultureInfo.InvariantCulture);

    private static double Parse(string line) => double.Parse(line, CultureInfo.InvariantCulture);

    private static string Line(List<double> figures)
    {
        var sorted = figures.Order().ToList();
        return $"median {Format(sorted[sorted.Count / 2])} ({string.Join(", ", figures.Select(Format))})";
    }
}
