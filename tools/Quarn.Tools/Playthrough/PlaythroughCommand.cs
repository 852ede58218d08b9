/*
 * Defines the playthrough command and runs it in one of two ways: a newcomer's opening over
 * several seeds, or a whole campaign by the greedy player. Run builds the rig and the journal,
 * lets Campaign play, and then reports from the journal whatever happened. Its return value
 * becomes the command's exit code.
 */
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
        var store = new Option<bool>("--store")
        {
            Description = "Also take every purchase, gift, signal and orb as soon as it comes, as the store costs nothing here",
        };
        var newcomer = new Option<bool>("--newcomer")
        {
            Description = "Instead play the opening, from the seed on, as a first-timer who goes by the screens alone",
        };
        var seeds = new Option<int>("--seeds")
        {
            Description = "With --newcomer, how many seeds to play, one game each",
            DefaultValueFactory = _ => Newcomers.Games,
        };
        var command = new Command("playthrough", "Play the whole game with a greedy player, without screens")
        {
            seed, diary, saves, store, newcomer, seeds,
        };
        // The newcomer's game ignores the saves and store options, and the campaign ignores the
        // number of seeds. A count of zero or less plays one game.
        command.SetAction(given => given.GetValue(newcomer)
            ? Newcomers.Run(given.GetValue(seed), Math.Max(1, given.GetValue(seeds)), given.GetValue(diary))
            : Run(given.GetValue(seed), given.GetValue(diary), given.GetValue(saves), given.GetValue(store)));
        return command;
    }

    private static int Run(int seed, bool printsDiary, string? savesFolder, bool takesEverything)
    {
        // Refused before the rig is built, so the mix costs no playing time.
        if (takesEverything && savesFolder is not null)
        {
            Console.WriteLine("The saves come from a player who takes nothing from the store.");
            return 1;
        }

        using var rig = new GameRig(new() { ShippedContent = true, Seed = seed });
        var journal = new Journal(rig, printsDiary ? Console.Out : TextWriter.Null);
        var finished = false;
        try
        {
            // A RigException leaves finished false, so the report below still shows how far the
            // game got. Other exceptions pass through, and the rig is disposed either way.
            finished = new Campaign(rig, journal, savesFolder, takesEverything).Play();
        }
        catch (RigException failure)
        {
            Console.WriteLine(failure);
        }

        var keptPace = Pace.Report(journal, Console.Out, takesEverything);
        // Only a player who takes everything is held to this limit.
        var isTooShort = takesEverything && journal.TimeOf(Pace.LastZone) < Pace.ShortestGameWithTheStore;
        Console.WriteLine($"Never reached: {string.Join(", ", journal.Unreached.DefaultIfEmpty("nothing"))}");
        Console.WriteLine(!finished ? "The player got stuck." : isTooShort ? "The store shortens the game too much."
            : keptPace ? "The pace holds." : "The pace does not hold.");
        // A pace that does not hold is printed but still exits with 0; getting stuck or finishing
        // too soon with the store exits with 1.
        return finished && !isTooShort ? 0 : 1;
    }
}
