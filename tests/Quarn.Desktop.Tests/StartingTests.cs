/*
 * Checks how the program starts, and how it refuses to, against real folders, files and ports
 * below a temporary folder. Refused starts go through Refusal, which runs the command line within
 * the test process and hands back the one line it printed. The claims on a folder are tested with
 * several DataFolder objects on the same path, which stand for separate programs. The remaining
 * tests cover file modes, the built-in services beside a game and the size of the log.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Quarn.Desktop.Tests;

public sealed class StartingTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    /// <summary>
    /// Only a path: nothing is made here, so a test can find out whether a start made the folder,
    /// or put a file in its place.
    /// </summary>
    private string Data => Path.Combine(m_temp.Path, "data");

    public void Dispose() => m_temp.Dispose();

    [Theory]
    [InlineData("--colour red", "--colour")]
    [InlineData("--log-level loud", "info, warning")]
    [InlineData("--log-level", "--log-level")]
    [InlineData("--services ftp://host", "http or https")]
    [InlineData("serve --port 70000", "65535")]
    public void A_bad_option_gets_one_line_and_leaves_nothing_on_disk(string arguments, string hint)
    {
        Assert.Contains(hint, Refusal(["--data-dir", Data, .. arguments.Split(' ')]));
        // Looks in the parent of the data folder, so that even an empty data folder left behind
        // would fail the test.
        Assert.Empty(Directory.GetFileSystemEntries(m_temp.Path));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gets_one_line()
    {
        File.WriteAllText(Data, "a file");

        Assert.Contains("cannot be written", Refusal(["serve", "--data-dir", Data]));
    }

    [Fact]
    public void A_new_folder_is_private_and_takes_one_game_and_one_set_of_services_at_a_time()
    {
        // Making a DataFolder claims nothing. The two share the path, and each holds one of the
        // two claims until it is disposed.
        using var second = new DataFolder(Data);
        using (var first = new DataFolder(Data))
        {
            first.ClaimForGame();
            second.ClaimForServices();
            Assert.Contains("already running", Assert.Throws<StartupException>(second.ClaimForGame).Message);
            // It is the services claim of the second object that turns this start away.
            Assert.Contains("already running", Refusal(["serve", "--data-dir", Data]));
        }

        // Succeeds only because leaving the block above disposed the first object and so gave up
        // its claim on the game.
        second.ClaimForGame();
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Data));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Every_folder_and_file_that_the_game_keeps_is_closed_to_other_users_at_start()
    {
        // The attribute only informs the platform analyser and does not skip the test, so Windows
        // has to be left here.
        if (OperatingSystem.IsWindows())
            return;

        // As an earlier version left them, or a backup brought them back, the chosen folder too; and one link to a file outside.
        const UnixFileMode everyoneReads = (UnixFileMode)0b110_100_100, everyoneEnters = (UnixFileMode)0b111_101_101;
        var outside = Path.Combine(m_temp.Path, "elsewhere.txt");
        File.WriteAllText(outside, "not ours");
        string[] folders = ["private", "files", "platform", "logs", "services", "files/deep"];
        foreach (var folder in folders)
            Directory.CreateDirectory(Path.Combine(Data, folder));
        string[] files =
        [
            "private/credential", "files/save", "files/deep/save.backup", "platform/identity", "services/services.db",
            "game.lock", "window.json",
        ];
        foreach (var file in files)
            File.WriteAllText(Path.Combine(Data, file), "mine");
        // Path.Combine returns a rooted second path as it is, so the file outside gets its mode
        // here too.
        foreach (var entry in files.Append(outside))
            File.SetUnixFileMode(Path.Combine(Data, entry), everyoneReads);

        // Set after the making, which a start in this same process would otherwise have closed already.
        foreach (var folder in folders.Prepend("."))
            File.SetUnixFileMode(Path.Combine(Data, folder), everyoneEnters);
        // Setting a mode follows links. If the start treated the link as one of its own files, the
        // file outside would lose its mode, which the last assertion would show.
        File.CreateSymbolicLink(Path.Combine(Data, "files", "link"), outside);

        using var data = new DataFolder(Data);
        data.ClaimForGame();
        // Made after the claim and with no mode asked for: what the game writes later must be as
        // private as what was there at the start.
        File.WriteAllText(Path.Combine(Data, "private", "new"), "made later");
        Directory.CreateDirectory(Path.Combine(Data, "files", "new"));

        // Folders need the execute bit to be entered, hence 700 for them and 600 for files. The
        // name is compared along with the mode so that a failure tells which entry it was.
        Assert.All(folders.Append("files/new").Append("."), name =>
            Assert.Equal((name, (UnixFileMode)0b111_000_000), (name, File.GetUnixFileMode(Path.Combine(Data, name)))));
        Assert.All(files.Append("private/new"), name =>
            Assert.Equal((name, (UnixFileMode)0b110_000_000), (name, File.GetUnixFileMode(Path.Combine(Data, name)))));
        Assert.Equal(everyoneReads, File.GetUnixFileMode(outside));
    }

    [Theory]
    [InlineData(false, "could not start")]
    [InlineData(true, "already running")]
    public async Task Services_that_cannot_start_leave_the_game_offline_and_say_why(bool servedAlready, string reason)
    {
        using var folder = new DataFolder(Data);
        using var other = new DataFolder(Data);
        using var console = new StringWriter();
        using var log = new LogFile(Path.Combine(folder.Logs, "game.log"), console);
        folder.ClaimForGame();
        // The services are kept from starting either by a claim that another object holds, or by a
        // file where their folder has to be.
        if (servedAlready)
            other.ClaimForServices();
        else
            File.WriteAllText(folder.Services, "a file");

        // Null is the answer for no services, and the game goes on with it. An exception here
        // would have ended the start.
        Assert.Null(await BuiltInServices.StartBesideGame(folder, log));
        Assert.Contains(reason, console.ToString());
    }

    [Fact]
    public void The_log_stays_within_two_bounded_files_and_keeps_the_newest_lines()
    {
        var path = Path.Combine(Data, "game.log");
        // A hundred lines of at least 14 bytes are far beyond 500, so the log has to change files
        // on the way. It is closed before the sizes are read.
        using (var log = new LogFile(path, TextWriter.Null, maxBytes: 500))
        {
            for (var line = 0; line < 100; line++)
                log.Write(new(ELogLevel.Info, $"line {line}"));
        }

        // Comparing with two values checks the number of files as well as their sizes.
        Assert.Equal([true, true], Directory.GetFiles(Data).Select(file => new FileInfo(file).Length <= 500));
        Assert.EndsWith("[Info] line 99", File.ReadLines(path).Last());
    }

    // A player who starts the game from the desktop reads no console, and is told in a box as well. The services alone stop
    // for the same reasons as the game, which opens its display first.
    [Theory]
    [InlineData("a file in the folder's place", "cannot be written")]
    [InlineData("another game on the folder", "already running")]
    [InlineData("the port taken", "address already in use")]
    public void A_start_that_cannot_go_on_says_why_in_a_message_box_too(string mishap, string reason)
    {
        using var other = new DataFolder(Data);
        // Port 0 lets the system pick a free one. The listener keeps it until the test ends, so
        // the start below finds it taken.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture);
        string[] arguments = mishap switch
        {
            "the port taken" => ["serve", "--data-dir", Data, "--port", port],
            _ => ["serve", "--data-dir", Data],
        };
        // Works only because the DataFolder made above has not created its folder yet: a file
        // cannot be written over a folder.
        if (mishap == "a file in the folder's place")
            File.WriteAllText(Data, "a file");
        // The start under test is "serve", so it is the services claim that has to be held, not
        // the game's.
        if (mishap == "another game on the folder")
            other.ClaimForServices();

        var boxes = new RecordingMessageBox();
        var line = Refusal(arguments, boxes);

        Assert.Contains(reason, line, StringComparison.OrdinalIgnoreCase);
        // Exactly one box, with the same words as the line on the error stream.
        Assert.Equal([("Quarn Foundry cannot start", line)], boxes.Shown);
    }

    [Fact]
    public void A_bad_option_is_no_reason_for_a_message_box()
    {
        var boxes = new RecordingMessageBox();
        _ = Refusal(["--data-dir", Data, "--colour", "red"], boxes);

        Assert.Empty(boxes.Shown);
    }

    /// <summary>
    /// Runs the command line and returns its error line without the line end. Asserts on the way
    /// that the exit code is not 0 and that there is exactly one line, so a stack trace or a second
    /// message fails the calling test. Without a message box it passes null.
    /// </summary>
    private static string Refusal(string[] arguments, IMessageBox? messageBox = null)
    {
        using var error = new StringWriter();
        Assert.NotEqual(0, CommandLine.Run(arguments, TextWriter.Null, error, messageBox));
        // Split at the line feed, which leaves a carriage return on Windows to be trimmed.
        return Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r');
    }

    private sealed class RecordingMessageBox : IMessageBox
    {
        public List<(string Title, string Message)> Shown { get; } = [];

        public void Show(string title, string message) => Shown.Add((title, message));
    }
}
