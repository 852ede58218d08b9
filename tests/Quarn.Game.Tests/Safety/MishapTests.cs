using System.Globalization;
using System.Text.RegularExpressions;

namespace Quarn.Game.Tests.Safety;

/// <summary>Whole games that meet bad files, services, disks and clocks. Coal stands for the player's progress.</summary>
[LongRunning]
public sealed class MishapTests
{
    private const string c_coal = "coal";
    private const float c_longFrame = 1f / 3;

    // With the services down, only the files on this machine can bring the player back.
    [Theory]
    [InlineData("deleted", true)]
    [InlineData("emptied", true)]
    [InlineData("cut short", true)]
    [InlineData("garbled", true)]
    [InlineData("deleted", false)]
    [InlineData("emptied", false)]
    [InlineData("cut short", false)]
    [InlineData("garbled", false)]
    public void One_damaged_file_never_takes_the_progress_with_it(string damage, bool servicesAreUp)
    {
        string[] files;
        using (var sample = SavedAndClosed())
            files = [.. GameFiles(sample).Select(Path.GetFileName)!];
        Assert.Contains(files, file => file!.EndsWith("Credential.gr2.backup"));
        Assert.Contains(files, file => file!.EndsWith("_Inventory.json.backup"));

        Assert.All(Enumerable.Range(0, files.Length), index =>
        {
            using var rig = SavedAndClosed();
            var (file, player) = (GameFiles(rig)[index], PlayerOf(rig));
            Damage(file, damage);
            rig.Log.Expect<Exception>();
            rig.ServicesAreUp = servicesAreUp;

            rig.Relaunch();
            rig.Run(20, c_longFrame);

            Assert.True(
                (rig.Game.GetUserID(), rig.Held(c_coal)) == (player, 777),
                $"{files[index]} was {damage}, and the game began with {rig.Held(c_coal)} coal as {rig.Game.GetUserID()}");
        });
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("garbled")]
    public void A_damaged_services_database_is_built_again_from_the_game(string damage)
    {
        using var rig = SavedAndClosed();
        var player = PlayerOf(rig);
        rig.RestartServices(folder => Damage(Path.Combine(folder, "services.db"), damage));
        rig.Log.Expect<Exception>();

        rig.Relaunch();
        rig.Give(c_coal, 1);

        Assert.Equal(player, rig.Game.GetUserID());
        AssertServicesGet(rig, 778);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("hanging")]
    [InlineData("unheard")]
    [InlineData("500")]
    [InlineData("<html>nonsense")]
    [InlineData("{}")]
    [InlineData("[1,2]")]
    public void Play_goes_on_through_bad_services_and_is_uploaded_when_they_recover(string answer)
    {
        using var rig = Uploaded();
        rig.Log.Expect<System.Text.Json.JsonException>();
        using (Spoil(rig.Http.On(), answer))
        {
            rig.Give(c_coal, 1);
            rig.Run(200, c_longFrame);
            rig.Quit();
            rig.Relaunch();
            rig.Give(c_coal, 1);
            rig.Run(20, c_longFrame);
            Assert.Equal(779, rig.Held(c_coal));
        }

        rig.Relaunch();
        AssertServicesGet(rig, 779);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(24 * 400)]
    public void The_next_upload_succeeds_after_a_long_sleep(int hours)
    {
        using var rig = Uploaded();
        rig.Suspend(TimeSpan.FromHours(hours));
        rig.Give(c_coal, 1);

        AssertServicesGet(rig, 778);
    }

    [Theory]
    [InlineData(72)]
    [InlineData(-72)]
    public void Nothing_is_lost_when_the_clock_is_set(int hours)
    {
        using var rig = Uploaded();
        rig.Time.AdjustTime(rig.Time.GetUtcNow().AddHours(hours));
        rig.Give(c_coal, 1);

        AssertServicesGet(rig, 778);
    }

    [Fact]
    public void A_save_that_the_disk_refuses_is_written_once_it_gives_way()
    {
        using var rig = Uploaded();
        var folder = Path.GetDirectoryName(SaveFile(rig))!;
        rig.Log.Expect<IOException>();
        rig.ServicesAreUp = false;
        Directory.Move(folder, folder + "-away");
        File.WriteAllText(folder, "in the way");

        rig.Give(c_coal, 1);
        rig.Run(40, c_longFrame);
        File.Delete(folder);
        Directory.Move(folder + "-away", folder);
        rig.Run(20, c_longFrame);
        rig.Crash();
        rig.Relaunch();

        Assert.Equal(778, rig.Held(c_coal));
    }

    [Fact]
    public void A_full_disk_stops_no_play_loses_no_good_save_and_lets_saving_resume()
    {
        using var rig = SavedAndClosed();
        rig.ServicesAreUp = false;
        rig.Log.Expect<IOException>();
        rig.Disk.IsFull = true;

        rig.Relaunch();
        rig.Give(c_coal, 1);
        rig.Run(100, c_longFrame);
        Assert.True(rig.Disk.Refusals > 0);
        Assert.Equal(778, rig.Held(c_coal));
        // What was written of a refused file would take space that the next attempt needs.
        Assert.Empty(Directory.GetFiles(rig.DataFolder, "*.tmp", SearchOption.AllDirectories));
        rig.Crash();
        rig.Relaunch();
        Assert.Equal(777, rig.Held(c_coal));

        rig.Give(c_coal, 2);
        rig.Disk.IsFull = false;
        rig.Run(60, c_longFrame);
        rig.Crash();
        rig.Relaunch();
        Assert.Equal(779, rig.Held(c_coal));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    public void The_shipped_game_plays_and_saves_alike_in_every_culture(string culture)
    {
        Assert.Equal(Play("en-US"), Play(culture));

        static string[] Play(string name)
        {
            using var rig = new GameRig(SavedGames.FirstDay with { Culture = CultureInfo.GetCultureInfo(name) });
            rig.Run(20, c_longFrame);
            rig.Relaunch(TimeSpan.FromHours(1));
            rig.Run(5, c_longFrame);
            var path = Path.Combine(rig.DataFolder, "items.json");
            SavedGames.Write(rig, path);
            return File.ReadAllLines(path);
        }
    }

    [Fact]
    public void No_token_or_key_is_logged()
    {
        using var rig = Uploaded();
        rig.Suspend(TimeSpan.FromHours(2));
        rig.Relaunch();
        var secrets = rig.Http.Requests
            .SelectMany(request => Regex.Matches(request.Text, "\"\\w*(?:credential|secret|refresh_token)\\w*\":\"([^\"]{12,})\"")
                .Select(match => match.Groups[1].Value)
                .Append(request.Headers.GetValueOrDefault("Authorization")?.Split(' ')[^1])
                .Append(request.Headers.GetValueOrDefault("x-api-key")))
            .Append(Resources.LoadText("mystery")!.Trim())
            .OfType<string>()
            .Where(secret => secret.Length >= 8)
            .ToHashSet();

        Assert.True(secrets.Count >= 3);
        Assert.All(secrets, secret => Assert.False(rig.Log.Contains(secret)));
    }

    private static GameRig Uploaded()
    {
        var rig = new TestContent().Tag(c_coal).Start();
        rig.Give(c_coal, 777);
        rig.Run(200, c_longFrame);
        return rig;
    }

    private static GameRig SavedAndClosed()
    {
        var rig = Uploaded();
        rig.Quit();
        return rig;
    }

    // With the save gone, only the services can bring the coal back.
    private static void AssertServicesGet(GameRig rig, long coal)
    {
        rig.Run(400, c_longFrame);
        rig.Quit();
        File.Delete(SaveFile(rig));
        rig.Relaunch();
        Assert.Equal(coal, rig.Held(c_coal));
    }

    private static string PlayerOf(GameRig rig) => Path.GetFileName(SaveFile(rig)).Split('_')[0];

    private static string SaveFile(GameRig rig) => GameFiles(rig).Single(file => file.EndsWith("_Inventory.json"));

    // The services' database is open, and has tests of its own.
    private static string[] GameFiles(GameRig rig) =>
    [
        .. Directory.GetFiles(rig.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(Path.GetDirectoryName(file)) != "services")
            .OrderBy(file => (file.EndsWith("_Inventory.json"), file.EndsWith("_Inventory.json") ? "" : file)),
    ];

    private static void Damage(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        if (damage == "garbled")
            new Random(1).NextBytes(bytes);
        if (damage != "deleted")
            File.WriteAllBytes(file, damage == "garbled" ? bytes : bytes[..(damage == "emptied" ? 0 : bytes.Length / 2)]);
    }

    private static HttpRule Spoil(HttpRule rule, string answer) => answer switch
    {
        "down" => rule.Fail(),
        "hanging" => rule.Hold(),
        "unheard" => rule.LoseReply(),
        "500" => rule.Reply("", 500),
        _ => rule.Reply(answer),
    };
}
