/*
 * Finds the screens of the classes that implement IScreenSet, multiplies them by the colour
 * schemes asked for, and draws each into a PNG. Create wires the command line to Run, which
 * filters, draws in parallel and prints a line per screen with its faults below it. The exit code
 * is 0 only if at least one screen was drawn and none had a fault, so a filter that matches
 * nothing fails too.
 */
using System.CommandLine;

namespace Quarn.Tools.Gallery;

/// <summary>Draws every page and popup, each from a game of its own, and reports what does not fit.</summary>
internal static class GalleryCommand
{
    /// <summary>
    /// Each set is built by reflection, so it must be a concrete class with a parameterless
    /// constructor. Sorting by ordinal name keeps the report's order steady, whatever order the
    /// types come in.
    /// </summary>
    private static IEnumerable<Screen> AllScreens =>
        typeof(IScreenSet).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IScreenSet)))
            .SelectMany(type => ((IScreenSet)Activator.CreateInstance(type)!).Screens)
            .OrderBy(screen => screen.Name, StringComparer.Ordinal);

    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go" };
        var filter = new Argument<string>("filter")
        {
            Description = "Draw only screens whose name contains this",
            DefaultValueFactory = _ => "",
        };
        var schemes = new Option<int[]>("--scheme")
        {
            Description = "The colour schemes to draw",
            DefaultValueFactory = _ => [1, 2, 3],
        };
        var command = new Command("gallery", "Draw every page and popup at 540×960") { folder, filter, schemes };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(filter) ?? "", given.GetRequiredValue(schemes)));
        return command;
    }

    private static int Run(string folder, string filter, int[] schemes)
    {
        // The filter sees names before InScheme adds its suffix, so "-scheme2" finds nothing by
        // itself. Two matching screens in schemes 1, 2 and 3 make six pictures.
        var screens = AllScreens
            .Where(screen => screen.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .SelectMany(screen => schemes.Select(screen.InScheme))
            .ToList();
        // Counts screens, not faults: Math.Sign turns three faults into 1.
        var faulty = 0;
        // AsOrdered hands the results back in list order, though the drawing runs side by side.
        foreach (var (screen, faults) in screens.AsParallel().AsOrdered().Select(screen => (screen, Draw(screen, folder))))
        {
            Console.WriteLine(string.Join("\n    ", [PathOf(screen, folder), .. faults]));
            faulty += Math.Sign(faults.Count);
        }

        Console.WriteLine($"{screens.Count} screens drawn, {faulty} with faults");
        return screens.Count > 0 && faulty == 0 ? 0 : 1;
    }

    private static IReadOnlyList<string> Draw(Screen screen, string folder)
    {
        // An exception becomes this screen's fault, so one broken screen does not end the whole
        // run. The picture is saved before the layout is checked, so a screen with layout faults
        // can still be looked at.
        try
        {
            using var rig = new GameRig(screen.Options);
            screen.Open(rig);
            rig.Run(screen.SettleSeconds);
            rig.SavePicture(PathOf(screen, folder));
            return rig.LayoutFaults();
        }
        catch (Exception exception)
        {
            return [exception.ToString()];
        }
    }

    /// <summary>
    /// The name alone decides the file, so two screens of the same name would write to the same
    /// picture.
    /// </summary>
    private static string PathOf(Screen screen, string folder) => Path.Combine(folder, screen.Name + ".png");
}
