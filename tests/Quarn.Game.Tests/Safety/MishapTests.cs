using System.Globalization;
using static Quarn.Game.Tests.Safety.Mishaps;

namespace Quarn.Game.Tests.Safety;

/// <summary>Whole games that meet bad files, services, disks and clocks. Coal stands for the player's progress.</summary>
[LongRunning]
public sealed class MishapTests
{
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
        rig.Give(Coal, 1);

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
            rig.Give(Coal, 1);
            rig.Run(200, LongFrame);
            rig.Quit();
            rig.Relaunch();
            rig.Give(Coal, 1);
            rig.Run(20, LongFrame);
            Assert.Equal(779, rig.Held(Coal));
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
        rig.Give(Coal, 1);

        AssertServicesGet(rig, 778);
    }

    [Theory]
    [InlineData(72)]
    [InlineData(-72)]
    public void Nothing_is_lost_when_the_clock_is_set(int hours)
    {
        using var rig = Uploaded();
        rig.Time.AdjustTime(rig.Time.GetUtcNow().AddHours(hours));
        rig.Give(Coal, 1);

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

        rig.Give(Coal, 1);
        rig.Run(40, LongFrame);
        File.Delete(folder);
        Directory.Move(folder + "-away", folder);
        rig.Run(20, LongFrame);
        rig.Crash();
        rig.Relaunch();

        Assert.Equal(778, rig.Held(Coal));
    }

    [Fact]
    public void A_full_disk_stops_no_play_loses_no_good_save_and_lets_saving_resume()
    {
        using var rig = SavedAndClosed();
        rig.ServicesAreUp = false;
        rig.Log.Expect<IOException>();
        rig.Disk.IsFull = true;

        rig.Relaunch();
        rig.Give(Coal, 1);
        rig.Run(100, LongFrame);
        Assert.True(rig.Disk.Refusals > 0);
        Assert.Equal(778, rig.Held(Coal));
        // What was written of a refused file would take space that the next attempt needs.
        Assert.Empty(Directory.GetFiles(rig.DataFolder, "*.tmp", SearchOption.AllDirectories));
        rig.Crash();
        rig.Relaunch();
        Assert.Equal(777, rig.Held(Coal));

        rig.Give(Coal, 2);
        rig.Disk.IsFull = false;
        rig.Run(60, LongFrame);
        rig.Crash();
        rig.Relaunch();
        Assert.Equal(779, rig.Held(Coal));
    }

    // The save is then older than the services' copy but holds the same token, which alone cannot tell the two apart.
    [Theory]
    [InlineData("every save refused", "crash")]
    [InlineData("every save refused", "quit")]
    [InlineData("an older copy put back", "quit")]
    public void A_save_older_than_the_services_copy_gives_way_to_it(string mishap, string end)
    {
        // The crafting page shows how much coal a recipe has to work with.
        using var rig = SavedAndClosed(new TestContent().Recipe("steel", (Coal, 2)));
        var olderCopy = File.ReadAllBytes(SaveFile(rig));
        rig.Log.Expect<IOException>();
        rig.Disk.IsFull = mishap == "every save refused";

        rig.Relaunch();
        rig.Give(Coal, 5);
        rig.Run(400, LongFrame);
        Assert.Equal(782, Stored(rig, Coal));
        if (end == "crash")
            rig.Crash();
        else
            rig.Quit();
        rig.Disk.IsFull = false;
        if (mishap == "an older copy put back")
            File.WriteAllBytes(SaveFile(rig), olderCopy);

        rig.Relaunch();
        rig.Click("Craft");
        rig.Run(20, LongFrame);
        Assert.True(rig.Shows("782"));
        rig.Give(Coal, 1);
        rig.Run(400, LongFrame);
        Assert.Equal((true, 783), (rig.Shows("783"), Stored(rig, Coal)));
    }

    // Out of reach at the start, the services cannot say that the save is older, and the game plays on its own until the
    // next start; or they say so, its download then fails, and the player is asked to reload. The services are one upload
    // ahead of the copy, the least that tells them apart, which no refused or unheard upload may make up.
    [Theory]
    [InlineData("down at the start")]
    [InlineData("failing the download")]
    public void A_save_older_than_the_services_copy_never_overwrites_it_when_it_cannot_give_way_at_the_start(string mishap)
    {
        using var rig = OneUploadBehindTheServices();
        using var failure = mishap == "down at the start"
            ? rig.Http.On(rig.Services.BaseUrl + "/").Fail()
            : rig.Http.On(request => request.Method == HttpMethod.Get && request.Path == "/inventory").Fail().Once();

        rig.Relaunch();
        rig.Give(Coal, 1);
        failure.Dispose();
        rig.Run(400, LongFrame);
        // A game that could not sign in at its start plays on its own until the next; one that did is asked to reload.
        Assert.Equal((782, mishap == "failing the download"), (Stored(rig, Coal), rig.Shows("Please reload the game.")));

        rig.Relaunch();
        rig.Run(20, LongFrame);
        Assert.Equal(782, rig.Held(Coal));
    }

    // The token request and every upload fail through several starts, each ended by a kill, which leaves the upload of
    // each start unanswered. One more number at every start would take the older copy past the services' number.
    [Fact]
    public void A_save_older_than_the_services_copy_never_overwrites_it_after_starts_whose_uploads_went_unheard()
    {
        using var rig = OneUploadBehindTheServices();

        using (rig.Http.On(request => request.Path.StartsWith("/inventory", StringComparison.Ordinal)).Fail())
        {
            foreach (var _ in Enumerable.Range(0, 3))
            {
                rig.Relaunch();
                rig.Give(Coal, 1);
                rig.Run(400, LongFrame);
                rig.Crash();
            }
        }

        rig.Relaunch();
        rig.Run(400, LongFrame);

        Assert.Equal(782, Stored(rig, Coal));
    }

    // The first message stays until the player presses on, or until saving works again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_hears_once_that_progress_cannot_be_saved_here_and_once_that_it_can_again(bool pressesContinue)
    {
        const string refused = "Cannot save on this computer. Until its disk has room again, what you do is lost when you quit.";
        const string resumed = "Saving on this computer again.";
        using var rig = SavedAndClosed();
        rig.Log.Expect<IOException>();
        rig.Disk.IsFull = true;

        rig.Relaunch();
        rig.Give(Coal, 5);
        Assert.Equal([1, 0], TimesShown(rig, 200, refused, resumed));
        Assert.Equal(782, Stored(rig, Coal));
        Assert.True(rig.Shows(refused));
        if (pressesContinue)
        {
            rig.Click("Continue");
            Assert.Equal([0, 0], TimesShown(rig, 100, refused, resumed));
        }

        rig.Disk.IsFull = false;
        rig.Give(Coal, 1);
        Assert.Equal([1], TimesShown(rig, 200, resumed));
        Assert.False(rig.Shows(refused));
    }

    // A full disk used to be tried at every frame, each refusal an error in the log.
    [Fact]
    public void A_full_disk_refusing_the_preferences_is_logged_once_while_it_stays_full()
    {
        using var rig = SavedAndClosed();
        rig.Log.Expect<IOException>();
        rig.Disk.IsFull = true;

        rig.Relaunch();
        rig.Give(Coal, 5);
        rig.Run(90, LongFrame);

        Assert.Single(rig.Log.Messages, message => message.StartsWith("Could not save the preferences", StringComparison.Ordinal));
    }

    // The copy is read even while the disk refuses to put it in the damaged file's place, and is still there at the next start.
    [Theory]
    [InlineData("_Inventory.json")]
    [InlineData("Credential.gr2")]
    public void A_damaged_file_falls_back_on_its_copy_while_the_disk_is_full(string name)
    {
        using var rig = SavedAndClosed();
        var player = PlayerOf(rig);
        Damage(GameFiles(rig).Single(file => file.EndsWith(name)), "garbled");
        rig.ServicesAreUp = false;
        rig.Log.Expect<Exception>();
        rig.Disk.IsFull = true;

        rig.Relaunch();
        rig.Run(20, LongFrame);
        Assert.Equal((player, 777), (rig.Game.GetUserID(), rig.Held(Coal)));

        rig.Disk.IsFull = false;
        rig.Give(Coal, 1);
        rig.Run(60, LongFrame);
        rig.Crash();
        rig.Relaunch();
        Assert.Equal((player, 778), (rig.Game.GetUserID(), rig.Held(Coal)));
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
            rig.Run(20, LongFrame);
            rig.Relaunch(TimeSpan.FromHours(1));
            rig.Run(5, LongFrame);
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
        var secrets = SecretsSent(rig, "credential|secret|refresh_token");

        Assert.True(secrets.Count >= 3);
        Assert.All(secrets, secret => Assert.False(rig.Log.Contains(secret)));
    }

    private static long? Stored(GameRig rig, string reference) =>
        rig.Services.Inventory.Of(rig.Game.GetUserID()).QuantityOf(reference);

    // The services one upload ahead of the save, which is put back from before that upload.
    private static GameRig OneUploadBehindTheServices()
    {
        var rig = SavedAndClosed();
        var olderCopy = File.ReadAllBytes(SaveFile(rig));
        rig.Relaunch();
        rig.Give(Coal, 5);
        rig.Run(200, LongFrame);
        rig.Quit();
        File.WriteAllBytes(SaveFile(rig), olderCopy);
        return rig;
    }
}
