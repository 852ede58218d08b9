namespace Quarn.Tools.Playthrough;

/// <summary>Plays the opening as first-timers on a few seeds, and reports when each won a first zone.</summary>
internal static class Newcomers
{
    public const int Games = 3;

    private static readonly TimeSpan s_firstZone = TimeSpan.FromMinutes(25);

    public static int Run(int firstSeed, bool printsDiary)
    {
        var holds = true;
        foreach (var seed in Enumerable.Range(firstSeed, Games))
        {
            using var rig = new GameRig(new() { ShippedContent = true, Seed = seed });
            var journal = new Journal(rig, printsDiary ? Console.Out : TextWriter.Null);
            try
            {
                new Newcomer(rig, journal, new Random(seed)).Play();
            }
            catch (RigException failure)
            {
                Console.WriteLine(failure);
            }

            var time = journal.TimeOf(Pace.FirstZone);
            var verdict = time is null ? "NEVER" : time > s_firstZone ? "TOO LATE" : "";
            var map = journal.TimeOf(journal.ZoneReferences[0]);
            Console.WriteLine($"newcomer, seed {seed}: map {Show(map)}, {Pace.FirstZone} {Show(time)}  {verdict}".TrimEnd());
            holds &= verdict == "";
        }

        Console.WriteLine(holds ? "The newcomers' pace holds." : "The newcomers' pace does not hold.");
        return holds ? 0 : 1;

        static string Show(TimeSpan? time) => time is { } known ? Journal.Format(known) : "never";
    }
}
