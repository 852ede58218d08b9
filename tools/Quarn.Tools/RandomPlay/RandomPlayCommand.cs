/*
 * Plays a row of games, one per seed, with a Monkey in each, and turns the outcome into an exit
 * code. Run spreads the games over threads, which share one tally and one Milestones, and prints
 * the totals once all are done. Play wraps a single game, so an exception ends that game alone and
 * is counted as a fault.
 */
using System.CommandLine;

namespace Quarn.Tools.RandomPlay;

/// <summary>Lets a monkey loose on new and saved games, and fails on whatever it breaks.</summary>
internal static class RandomPlayCommand
{
    /// <summary>
    /// Indexed by the seed modulo the length, so adding or reordering starts changes which game a
    /// known seed replays.
    /// </summary>
    private static readonly GameOptions[] s_starts =
        [new() { ShippedContent = true }, SavedGames.FirstMinutes, SavedGames.FirstDay, SavedGames.LateGame];

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the first game", DefaultValueFactory = _ => 1 };
        var games = new Option<int>("--games") { Description = "How many games, each with the next seed", DefaultValueFactory = _ => 40 };
        var actions = new Option<int>("--actions") { Description = "How many actions in each game", DefaultValueFactory = _ => 2500 };
        var tally = new Option<bool>("--tally") { Description = "Also print how often each kind of control was pressed" };
        var command = new Command("random-play", "Click, hold, drag, leave and relaunch at random") { seed, games, actions, tally };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(games), given.GetValue(actions), given.GetValue(tally)));
        return command;
    }

    private static int Run(int firstSeed, int games, int actions, bool printsTally)
    {
        var (tally, milestones) = (new ControlTally(), new Milestones());
        // Uses half the processors but at least one: 8 give 4, while 1 gives 0, raised to 1.
        // ToList waits for all games, so the tally printed below is complete.
        var results = Enumerable.Range(firstSeed, games).AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(seed => Play(seed, actions, tally, milestones))
            .ToList();

        if (printsTally)
            tally.Print(Console.Out);
        var faults = results.Count(result => !result.IsSound);
        var done = results.Sum(result => result.Actions);
        Console.WriteLine($"Reached: {milestones}");
        Console.WriteLine($"{done} actions in {games} games on {tally.Kinds} kinds of control: {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    // The seed also picks the start, so that it is all one needs to play a game again.
    private static (int Actions, bool IsSound) Play(int seed, int actions, ControlTally tally, Milestones milestones)
    {
        var start = s_starts[seed % s_starts.Length];
        // Declared outside the try so that the catch can still read its last actions; null when
        // the rig itself could not be built.
        Monkey? monkey = null;
        try
        {
            using var rig = new GameRig(start with { Seed = seed });
            monkey = new Monkey(rig, new Random(seed), tally, milestones);
            monkey.Play(actions);
            return (actions, true);
        }
        catch (Exception fault)
        {
            Console.WriteLine($"FAULT with --seed {seed} --games 1 ({start.Save ?? "new game"}), after:\n{monkey?.LastActions}\n{fault}\n");
            return (monkey?.ActionsDone ?? 0, false);
        }
    }
}
