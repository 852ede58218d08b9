/*
 * Turns the arguments into one of two actions: the root command plays the game, and serve runs the
 * services until a stop signal. CreateCommands declares the options, whose parsers check each
 * text, and Run parses, then invokes the chosen action. A parse error returns 2 before any action
 * starts. A StartupException from an action returns 1, and other exceptions pass through to the
 * caller.
 */
using System.CommandLine;
using System.Net;
using Quarn.Desktop.Hosting;

namespace Quarn.Desktop;

/// <summary>
/// The executable's commands and options. Whatever keeps it from starting is reported in one line, and in a message box too.
/// </summary>
public static class CommandLine
{
    private const int c_couldNotStart = 1;
    private const int c_badUsage = 2;

    /// <summary>Returns the exit code.</summary>
    /// <param name="messageBox">
    /// Where a start that cannot go on is also told. A player who started the game from the desktop saw nothing at all:
    /// no window, and a line on a console that nobody reads.
    /// </param>
    public static int Run(string[] args, TextWriter output, TextWriter error, IMessageBox? messageBox = null)
    {
        var given = CreateCommands(output, error).Parse(args);
        if (given.Errors is [var first, ..])
        {
            error.WriteLine($"{first.Message} See --help.");
            return c_badUsage;
        }

        try
        {
            // With the library's own handler on, a StartupException would be dealt with inside
            // Invoke and never reach the catch below.
            return given.Invoke(new() { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (StartupException exception)
        {
            error.WriteLine(exception.Message);
            messageBox?.Show($"{App.ProductName} cannot start", exception.Message);
            return c_couldNotStart;
        }
    }

    private static RootCommand CreateCommands(TextWriter output, TextWriter error)
    {
        var dataDir = Option("--data-dir", "DIR", "a folder", text => string.IsNullOrWhiteSpace(text) ? null : text);
        dataDir.Description = $"Where the game keeps its data [default: {DataFolder.DefaultRoot}]";
        // Lets serve take the option too; --services and --log-level belong to the root command
        // alone.
        dataDir.Recursive = true;

        var services =
            Option("--services", "URL", "an http or https address", text => App.TryParseWebAddress(text, out var uri) ? uri : null);
        services.Description = "Use the services at this address in place of the built-in ones";

        // The values are nullable so that an unknown name looks up null, which counts as an error,
        // and not the enum's zero value. Both sides are lowercased, so case does not matter.
        var levels =
            Enum.GetValues<ELogLevel>().ToDictionary(level => level.ToString().ToLowerInvariant(), ELogLevel? (level) => level);
        var names = string.Join(", ", levels.Keys);
        var logLevel = Option("--log-level", "LEVEL", $"one of {names}", text => levels.GetValueOrDefault(text.ToLowerInvariant()));
        logLevel.Description = $"The least serious entries to log: {names}";

        // The range of ushort is the check: 70000 and -1 do not parse, and so give null.
        var port = Option(
            "--port", "N", $"a number up to {IPEndPoint.MaxPort}", ushort? (text) => ushort.TryParse(text, out var n) ? n : null);
        port.Description = "The loopback port to listen on [default: a free one]";

        var serve = new Command("serve", "Run the services alone, for games that are started with --services") { port };
        // Port 0 asks the system for a free port, so leaving the option out and giving 0 come to
        // the same.
        serve.SetAction(given => Serve(given.GetValue(dataDir), given.GetValue(port) ?? 0, output, error));

        var play = new RootCommand($"{App.ProductName}, an idle crafting game") { dataDir, services, logLevel, serve };
        play.SetAction(given =>
            DesktopGame.Play(new(given.GetValue(dataDir), given.GetValue(services), given.GetValue(logLevel)), error));
        return play;
    }

    /// <param name="parse">Gives null for a text that will not do.</param>
    private static Option<T?> Option<T>(string name, string valueName, string expected, Func<string, T?> parse) => new(name)
    {
        HelpName = valueName,
        CustomParser = argument =>
        {
            var text = argument.Tokens[0].Value;
            var value = parse(text);
            // Works for numbers and enums only because the callers make T itself nullable, such as
            // ushort?. With a plain ushort the value could never be null, and a bad text could not
            // be told from 0.
            if (value is null)
                argument.AddError($"Option '{name}' needs {expected}, not '{text}'.");
            return value;
        },
    };

    private static void Serve(string? dataDir, int port, TextWriter output, TextWriter error)
    {
        // The using declarations are disposed in reverse, so the services stop before their log
        // closes, and the folder is let go after both.
        using var signals = new StopSignals();
        using var folder = new DataFolder(dataDir);
        folder.ClaimForServices();
        using var log = new LogFile(Path.Combine(folder.Logs, "services.log"), error);
        using var services = BuiltInServices.Start(folder, port, log);
        // Written only once the services have started, and it tells the caller which port was
        // chosen.
        output.WriteLine($"Serving at {services.BaseUrl}");
        // Holds the method open; returning would dispose the services at once.
        signals.Wait();
    }
}
