using System.Collections.Concurrent;
using Quarn.Game.Data.Records.Progress;

namespace Quarn.Tools.Playthrough;

/// <summary>Plays the opening as first-timers on a run of seeds, and reports when each won a first zone.</summary>
internal static class Newcomers
{
    public const int Games = 3;

    private static readonly TimeSpan s_firstZone = TimeSpan.FromMinutes(25);
    private static readonly TimeSpan s_slowestFirstZone = TimeSpan.FromMinutes(35);
    private static readonly TimeSpan s_giveUpAfter = TimeSpan.FromMinutes(60);

    /// <returns>
    /// 1 for a fault, or for a newcomer who never won within the hour; a slow draw of seeds is only printed, against the goal.
    /// </returns>
    public static int Run(int firstSeed, int count, bool printsDiary)
    {
        // Each seed's game is its own, on its own thread, as every runtime is current on one thread only.
        var games = new ConcurrentDictionary<int, Game>();
        Parallel.For(firstSeed, firstSeed + count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            seed => games[seed] = Play(seed, printsDiary));

        var played = Enumerable.Range(firstSeed, count).Select(seed => games[seed]).ToList();
        foreach (var game in played)
            Console.Write(game.Report);

        // One who never won is slower than any who did.
        var times = played.Select(game => game.FirstZone ?? TimeSpan.MaxValue).Order().ToList();
        var (median, slowest) = (Known(Median(times)), Known(times[^1]));
        var nevers = played.Count(game => game.FirstZone is null);
        Console.WriteLine($"newcomers, seeds {firstSeed} to {firstSeed + count - 1}: {Pace.FirstZone} at a median of {Show(median)}, "
            + $"the slowest {Show(slowest)}{(nevers > 0 ? $", {nevers} never" : "")}");
        Console.WriteLine(median <= s_firstZone && slowest <= s_slowestFirstZone
            ? "The newcomers' pace holds."
            : $"The newcomers' pace does not hold: the goal is a median of {Show(s_firstZone)} and the slowest by {Show(s_slowestFirstZone)}.");
        return played.TrueForAll(game => game.IsSound) && nevers == 0 ? 0 : 1;
    }

    /// <param name="times">In order, with those who never won as the longest time there is.</param>
    private static TimeSpan Median(List<TimeSpan> times) => times[times.Count / 2] is var upper && times.Count % 2 == 1 ? upper
        : upper == TimeSpan.MaxValue ? upper : (times[times.Count / 2 - 1] + upper) / 2;

    private static TimeSpan? Known(TimeSpan time) => time == TimeSpan.MaxValue ? null : time;

    private static string Show(TimeSpan? time) => time is { } known ? Journal.Format(known) : "never";

    private static Game Play(int seed, bool printsDiary)
    {
        var report = new StringWriter();
        using var rig = new GameRig(new() { ShippedContent = true, Seed = seed });
        var journal = new Journal(rig, printsDiary ? report : TextWriter.Null);
        var isSound = true;
        try
        {
            new Newcomer(rig, journal, new Random(seed)).Play(s_giveUpAfter);
        }
        catch (RigException failure)
        {
            report.WriteLine(failure);
            isSound = false;
        }

        var time = journal.TimeOf(Pace.FirstZone);
        var verdict = time is null ? "NEVER" : time > s_firstZone ? "TOO LATE" : "";
        var quest = LastQuestDone(rig, journal);
        report.WriteLine($"newcomer, seed {seed}: quest {quest?.Name ?? "none"} done at {Show(quest?.Time)}, "
            + $"map {Show(journal.TimeOf(journal.ZoneReferences[0]))}, {Pace.FirstZone} {Show(time)}  {verdict}".TrimEnd());
        return new(time, isSound, report.ToString());
    }

    // The journal notes a quest when it is done and the next is given.
    private static (string Name, TimeSpan Time)? LastQuestDone(GameRig rig, Journal journal)
    {
        var records = rig.Game.quarnDataStoreController.Data!.registeredDepots.Values.SelectMany(depot => depot!.GetBaseDocuments());
        var done = records.OfType<RDQuest>().Select(quest => (Name: quest.readableName ?? quest.reference, Time: journal.TimeOf(quest.reference)))
            .Where(quest => quest.Time is not null).ToList();
        return done.Count == 0 ? null : done.Select(quest => (quest.Name, quest.Time!.Value)).MaxBy(quest => quest.Value);
    }

    private sealed record Game(TimeSpan? FirstZone, bool IsSound, string Report);
}
