using Quarn.Game.Data.Records.Progress;

namespace Quarn.Tools.Playthrough;

/// <summary>Plays the opening as first-timers on a few seeds, and reports when each won a first zone.</summary>
internal static class Newcomers
{
    public const int Games = 3;

    private static readonly TimeSpan s_firstZone = TimeSpan.FromMinutes(25);
    private static readonly TimeSpan s_giveUpAfter = TimeSpan.FromMinutes(60);

    /// <returns>As for the greedy player, 1 only for a fault; whether the pace holds is printed.</returns>
    public static int Run(int firstSeed, bool printsDiary)
    {
        var (holds, isSound) = (true, true);
        foreach (var seed in Enumerable.Range(firstSeed, Games))
        {
            using var rig = new GameRig(new() { ShippedContent = true, Seed = seed });
            var journal = new Journal(rig, printsDiary ? Console.Out : TextWriter.Null);
            try
            {
                new Newcomer(rig, journal, new Random(seed)).Play(s_giveUpAfter);
            }
            catch (RigException failure)
            {
                Console.WriteLine(failure);
                isSound = false;
            }

            var time = journal.TimeOf(Pace.FirstZone);
            var verdict = time is null ? "NEVER" : time > s_firstZone ? "TOO LATE" : "";
            var quest = LastQuestDone(rig, journal);
            Console.WriteLine($"newcomer, seed {seed}: quest {quest?.Name ?? "none"} done at {Show(quest?.Time)}, "
                + $"map {Show(journal.TimeOf(journal.ZoneReferences[0]))}, {Pace.FirstZone} {Show(time)}  {verdict}".TrimEnd());
            holds &= verdict == "";
        }

        Console.WriteLine(holds ? "The newcomers' pace holds." : "The newcomers' pace does not hold.");
        return isSound ? 0 : 1;

        static string Show(TimeSpan? time) => time is { } known ? Journal.Format(known) : "never";
    }

    // The journal notes a quest when it is done and the next is given.
    private static (string Name, TimeSpan Time)? LastQuestDone(GameRig rig, Journal journal)
    {
        var records = rig.Game.quarnDataStoreController.Data!.registeredDepots.Values.SelectMany(depot => depot!.GetBaseDocuments());
        var done = records.OfType<RDQuest>().Select(quest => (Name: quest.readableName ?? quest.reference, Time: journal.TimeOf(quest.reference)))
            .Where(quest => quest.Time is not null).ToList();
        return done.Count == 0 ? null : done.Select(quest => (quest.Name, quest.Time!.Value)).MaxBy(quest => quest.Value);
    }
}
