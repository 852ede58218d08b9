using System.CommandLine;

namespace Quarn.Tools.Playthrough;

/// <summary>Plays the shipped content from the first press to the last zone, and reports its pace.</summary>
internal static class PlaythroughCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the game's chance", DefaultValueFactory = _ => 1 };
        var diary = new Option<bool>("--diary") { Description = "Also print everything new, every zone run and every visit" };
        var saves = new Option<string>("--saves") { Description = "A folder for the saves that tests and the gallery start from" };
        var command = new Command("playthrough", "Play the whole game with a greedy player, without screens") { seed, diary, saves };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(diary), given.GetValue(saves)));
        return command;
    }

    private static int Run(int seed, bool printsDiary, string? savesFolder)
    {
        using var rig = new GameRig(new() { ShippedContent = true, Seed = seed });
        var journal = new Journal(rig, printsDiary ? Console.Out : TextWriter.Null);
        var finished = false;
        try
        {
            finished = new Campaign(rig, journal, savesFolder).Play();
        }
        catch (RigException failure)
        {
            Console.WriteLine(failure);
        }

        var keptPace = Pace.Report(journal, Console.Out);
        Console.WriteLine($"Never reached: {string.Join(", ", journal.Unreached.DefaultIfEmpty("nothing"))}");
        Console.WriteLine(!finished ? "The player got stuck." : keptPace ? "The pace holds." : "The pace does not hold.");
        return finished ? 0 : 1;
    }
}
