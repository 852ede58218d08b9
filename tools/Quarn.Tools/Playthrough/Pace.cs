using static System.TimeSpan;

namespace Quarn.Tools.Playthrough;

/// <summary>The pace that the content is tuned to, and the names under which the journal knows its milestones.</summary>
internal static class Pace
{
    public const string FirstUpgrade = "first upgrade";
    public const string FirstMaterial = "first material";
    public const string FirstResearch = "first research";
    public const string FirstAutomation = "first automated recipe";
    public const string FirstZone = "first zone won";
    public const string NightOfPower = "power lasts eight hours";
    public const string LastZone = "last zone won";

    /// <summary>The store costs nothing here, so even a player who takes all that it gives must not finish sooner.</summary>
    public static readonly TimeSpan ShortestGameWithTheStore = FromDays(5);

    private static readonly TimeSpan s_opening = FromMinutes(30);

    public static string Prestige(long level) => $"prestige {level}";

    /// <param name="run">Counted from 1.</param>
    public static string PrestigeOpens(long run) => $"run {run} may prestige";

    /// <returns>Whether every figure is within its bounds.</returns>
    /// <param name="takesEverything">Whether the player took all that the store gives, which only the last zone is judged by.</param>
    public static bool Report(Journal journal, TextWriter output, bool takesEverything)
    {
        var firstRun = journal.TimeOf(PrestigeOpens(1));
        (string Name, TimeSpan? Time, TimeSpan Least, TimeSpan Most)[] figures =
        [
            Milestone(FirstUpgrade, FromSeconds(30)),
            Milestone(FirstMaterial, FromMinutes(3)),
            Milestone(FirstResearch, FromMinutes(8)),
            Milestone(FirstAutomation, FromMinutes(15)),
            Milestone(FirstZone, FromMinutes(25)),
            ("longest wait for something new", LongestGapInOpening(journal.Novelties), Zero, FromMinutes(3)),
            ("longest wait for something to do", LongestGapInOpening(journal.Actions), Zero, FromMinutes(1)),
            Milestone(NightOfPower, FromHours(14)),
            Milestone(Prestige(1), FromDays(3), least: FromDays(1)),
            ("the first run's way, again", journal.TimeOf(PrestigeOpens(2)) - journal.TimeOf(Prestige(1)), Zero, firstRun / 2 ?? Zero),
            Milestone(Prestige(3), FromDays(20)),
            Milestone(LastZone, FromDays(20), least: takesEverything ? ShortestGameWithTheStore : FromDays(9)),
        ];

        var holds = true;
        foreach (var (name, time, least, most) in figures)
        {
            var verdict = time is null ? "NEVER" : time < least ? "TOO SOON" : time > most ? "TOO LATE" : "";
            output.WriteLine($"{name,-34}{(time is { } known ? Journal.Format(known) : ""),16}  {verdict}".TrimEnd());
            holds &= verdict == "";
        }

        return holds;

        (string, TimeSpan?, TimeSpan, TimeSpan) Milestone(string name, TimeSpan most, TimeSpan least = default) =>
            (name, journal.TimeOf(name), least, most);
    }

    private static TimeSpan LongestGapInOpening(IEnumerable<TimeSpan> times)
    {
        TimeSpan[] marks = [Zero, .. times.TakeWhile(time => time < s_opening), s_opening];
        return marks.Zip(marks.Skip(1), (earlier, later) => later - earlier).Max();
    }
}
