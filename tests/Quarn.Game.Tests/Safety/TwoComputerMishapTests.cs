using static Quarn.Game.Tests.Safety.Mishaps;

namespace Quarn.Game.Tests.Safety;

/// <summary>
/// One player on two computers, in turns and at once, through a services database that is put back from an older copy or
/// lost. What survives is asked of the services once every copy on both computers is gone.
/// </summary>
[LongRunning]
public sealed class TwoComputerMishapTests
{
    private const string Ore = "ore";

    // Each quits a few seconds after its last change: no upload has been due yet.
    [Fact]
    public void Each_computer_goes_on_from_what_the_other_did_just_before_it_quit()
    {
        using var first = SavedAndClosed();
        using var second = first.AnotherComputer();
        second.Run(20, LongFrame);
        second.Quit();

        first.Relaunch();
        first.Give(Coal, 1);
        first.Run(5, LongFrame);
        first.Quit();
        second.Relaunch();
        Assert.Equal(778, second.Held(Coal));

        second.Give(Coal, 1);
        second.Run(5, LongFrame);
        second.Quit();
        first.Relaunch();
        Assert.Equal(779, first.Held(Coal));

        AssertBothGet(first, second, coal: 779);
    }

    // The upload under way is held back until the game has quit, and its answer never comes.
    [Fact]
    public void Quitting_during_an_upload_sends_it_again_with_what_changed_since()
    {
        using var first = Uploaded(new TestContent().Tag(Ore));
        using var held = first.Http.On(request => request.Method == HttpMethod.Post && request.Path == "/inventory").Hold().Once();
        first.Give(Coal, 1);
        first.RunUntil(() => first.Http.HeldCount == 1, limitSeconds: 200, LongFrame);
        first.Give(Ore, 1);
        first.Quit();

        using var second = first.AnotherComputer();
        Assert.Equal((778, 1), (second.Held(Coal), second.Held(Ore)));

        AssertBothGet(first, second, coal: 778, ore: 1);
    }

    // A power cut ends each run before its upload: the other computer's start took the token but sent nothing newer.
    [Fact]
    public void A_change_that_never_went_up_outlives_a_start_of_the_other_computer_that_sent_nothing()
    {
        using var first = SavedAndClosed();
        using var second = first.AnotherComputer();
        second.Quit();
        first.Relaunch();
        first.Give(Coal, 1);
        first.Run(20, LongFrame);
        first.Crash();

        second.Relaunch();
        Assert.Equal(777, second.Held(Coal));
        second.Crash();
        first.Relaunch();
        Assert.Equal(778, first.Held(Coal));

        AssertBothGet(first, second, coal: 778);
    }

    // The one that started last holds the token. The other is refused at its next upload, asked to reload, and takes the
    // other's progress over its own since its last upload, but for what only it holds, which goes up.
    [Fact]
    public void Two_computers_at_once_end_up_agreeing_with_the_services()
    {
        using var first = Uploaded(new TestContent().Tag(Ore));
        using var second = first.AnotherComputer();
        second.Give(Coal, 2);
        second.Run(200, LongFrame);

        first.Give(Coal, 1);
        first.Give(Ore, 3);
        ReloadWhenAsked(first);
        Assert.Equal((779, 3), (first.Held(Coal), first.Held(Ore)));
        first.Run(200, LongFrame);

        second.Give(Coal, 1);
        ReloadWhenAsked(second);
        Assert.Equal((779, 3), (second.Held(Coal), second.Held(Ore)));

        AssertBothGet(first, second, coal: 779, ore: 3);
    }

    // The copy's token is the one that the first computer still holds when it is put back, or the second computer's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_older_services_database_put_back_is_brought_up_to_date_by_the_newest_save(bool isTokenTakenSinceTheCopy)
    {
        using var first = SavedAndClosed();
        using var second = first.AnotherComputer();
        second.Quit();
        if (!isTokenTakenSinceTheCopy)
        {
            first.Relaunch();
            first.Quit();
        }
        var olderCopy = Path.Combine(first.DataFolder, "older-services");
        first.RestartServices(folder => CopyFiles(folder, olderCopy));

        first.Relaunch();
        first.Give(Coal, 5);
        first.Run(200, LongFrame);
        first.Quit();
        first.RestartServices(folder =>
        {
            Directory.Delete(folder, recursive: true);
            CopyFiles(olderCopy, folder);
        });
        Assert.Equal(777, first.Services.Inventory.Of(PlayerOf(first)).QuantityOf(Coal));

        first.Relaunch();
        first.Run(20, LongFrame);
        first.Quit();
        second.Relaunch();
        Assert.Equal(782, second.Held(Coal));

        AssertBothGet(first, second, coal: 782);
    }

    // The first computer holds the credential that its account was made from, which brings the account back.
    [Fact]
    public void A_lost_services_database_is_filled_again_from_the_newest_save()
    {
        using var first = SavedAndClosed();
        first.Relaunch();
        first.Give(Coal, 5);
        first.Run(200, LongFrame);
        first.Quit();

        first.LoseServicesDatabase();
        first.Relaunch();

        AssertServicesGet(first, 782);
    }

    // After a lost database each computer numbers on from its own save, and the second has numbered further. Whichever
    // starts first fills the services again from its save, and each then plays in turn: the later play is the one kept,
    // what the second did before the loss that the first never saw having gone with the database.
    [Theory]
    [InlineData("the first", 777 + 10 + 1)]
    [InlineData("the second", 779 + 10 + 1)]
    public void After_a_lost_database_each_computer_goes_on_from_what_the_other_played_since(string startingFirst, long coal)
    {
        using var first = SavedAndClosed();
        using var second = NumberedFurther(first, uploads: 2);
        LoseDatabase(first);

        var (earlier, later) = startingFirst == "the first" ? (first, second) : (second, first);
        PlayAndQuit(earlier, 10);
        PlayAndQuit(later, 1);
        earlier.Relaunch();
        Assert.Equal(coal, earlier.Held(Coal));

        AssertBothGet(first, second, coal);
    }

    // The copy put back holds the second computer's uploads from before the loss, numbered above all that the first
    // computer has played since.
    [Fact]
    public void An_older_database_put_back_after_a_loss_does_not_win_for_its_higher_number()
    {
        using var first = SavedAndClosed();
        using var second = NumberedFurther(first, uploads: 3);
        var olderCopy = Path.Combine(first.DataFolder, "older-services");
        first.RestartServices(folder => CopyFiles(folder, olderCopy));
        LoseDatabase(first);
        PlayAndQuit(first, 5);
        first.RestartServices(folder =>
        {
            Directory.Delete(folder, recursive: true);
            CopyFiles(olderCopy, folder);
        });
        Assert.Equal(780, first.Services.Inventory.Of(PlayerOf(first)).QuantityOf(Coal));

        first.Relaunch();
        Assert.Equal(782, first.Held(Coal));
        first.Run(200, LongFrame);
        first.Quit();
        second.Relaunch();
        Assert.Equal(782, second.Held(Coal));

        AssertBothGet(first, second, coal: 782);
    }

    /// <summary>The other computer, which takes the first one's coal and uploads a coal more each time.</summary>
    private static GameRig NumberedFurther(GameRig first, int uploads)
    {
        var second = first.AnotherComputer();
        for (var upload = 0; upload < uploads; upload++)
        {
            second.Give(Coal, 1);
            second.Run(200, LongFrame);
        }
        second.Quit();
        return second;
    }

    // The services keep what they vouch for beside the database, by which the other computer signs in again.
    private static void LoseDatabase(GameRig rig) =>
        rig.RestartServices(folder => Damage(Path.Combine(folder, "services.db"), "deleted"));

    private static void PlayAndQuit(GameRig rig, long coal)
    {
        rig.Relaunch();
        if (coal > 0)
            rig.Give(Coal, coal);
        rig.Run(200, LongFrame);
        rig.Quit();
    }

    private static void ReloadWhenAsked(GameRig rig)
    {
        rig.RunUntil(() => rig.Shows("Please reload the game."), limitSeconds: 200, LongFrame);
        rig.Click("OK");
        rig.BootAfterReset();
    }

    // Neither computer plays while the other asks: an upload of one would change what the other finds.
    private static void AssertBothGet(GameRig first, GameRig second, long coal, long ore = 0)
    {
        foreach (var (rig, other) in new[] { (first, second), (second, first) })
        {
            if (other.IsRunning)
                other.Quit();
            if (!rig.IsRunning)
                rig.Relaunch();
            AssertServicesGet(rig, coal);
            Assert.Equal(ore, rig.Held(Ore));
        }
    }

    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}
