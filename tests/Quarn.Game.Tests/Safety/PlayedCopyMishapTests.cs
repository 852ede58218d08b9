using System.Text.Json;
using Quarn.Game.Data.Inventory.Items;
using Quarn.Game.Data.Records.Progress;
using static Quarn.Game.Tests.Safety.Mishaps;
using static Quarn.Harness.Fixtures.TestContent;

namespace Quarn.Game.Tests.Safety;

/// <summary>
/// One player on two computers whose copies disagree. The copy with more of the player's own play wins, whatever the other
/// computer's starts, catch-ups and quits changed by themselves; where both were played, the other copy is kept aside. The
/// player makes power by holding the machine's button, while ore makes itself of it, also in the catch-up of every start: so every
/// start changes the items, as the shipped game's does. The power made in all tells whose play survived: only a story log counts
/// it, so one is set far off. What survives is asked of the services once every local copy is gone.
/// </summary>
[LongRunning]
public sealed class PlayedCopyMishapTests
{
    private const string Power = "power";
    private const string Machine = "PowerButton";
    private const string Ore = "ore";
    private const string KeptAsideText = "kept aside";

    private static TestContent Foundry() =>
        new TestContent().Recipe(Power, [], capacity: 1_000_000_000, speed: 2).StartWith(Power, 10_000_000)
            .Recipe(Ore, [(Power, 1)], capacity: 10_000_000).StartWith("ore_recipe")
            .Story(Power, "Far off.").Edit<RDStoryLog>("power_log_0", log => log.allTimeGenerationUnlockAmount = 1_000_000_000);

    // The first computer is opened with the services down and played. How that run ended: quit with the services still down,
    // killed 16 s after its last change, or quit once they were back, with the reply to its upload lost.
    [Theory]
    [InlineData("quit offline")]
    [InlineData("killed")]
    [InlineData("quit unheard")]
    public void Play_that_never_went_up_outlives_the_other_computer_being_merely_opened(string end)
    {
        using var first = PlayedAndClosed();
        using var second = first.AnotherComputer();
        second.Quit();

        first.ServicesAreUp = false;
        first.Relaunch();
        Play(first, 10);
        var played = LifetimePower(first);
        End(first, end);
        first.ServicesAreUp = true;

        second.Relaunch();
        second.Run(4, LongFrame);
        second.Quit();
        first.Relaunch();
        Assert.Equal(played, LifetimePower(first));
        Assert.Equal(0, TimesShown(first, 10, KeptAsideText)[0]);

        AssertBothGet(first, second, played);
    }

    // The other computer is new: its first start asks for consent, which the player gives with a press, and it is then left
    // open by itself. That press is no play.
    [Fact]
    public void Play_that_never_went_up_outlives_a_new_computers_first_start()
    {
        using var first = PlayedAndClosed();
        first.ServicesAreUp = false;
        first.Relaunch();
        Play(first, 4);
        var played = LifetimePower(first);
        first.Quit();
        first.ServicesAreUp = true;

        using var second = first.AnotherComputer(Foundry().Tag(Coal).ToOptions(new() { Boots = false }));
        second.RunUntil(() => second.CanClick("Accept"));
        second.Click("Accept");
        second.Boot();
        second.Run(100, LongFrame);
        second.Quit();
        first.Relaunch();
        Assert.Equal(played, LifetimePower(first));
        Assert.Equal(0, TimesShown(first, 10, KeptAsideText)[0]);

        // The second computer's later starts find their consent given, but wait to be run to the main scene.
        AssertBothGet(first, second, played, rig =>
        {
            rig.Boot();
            return LifetimePower(rig);
        });
    }

    // Both play at once from one upload, the first holding the token; the first quits first, and its upload goes up under
    // the same number as the second's, which is refused at its quit after a later change. The second is opened again
    // first, and its catch-up goes up under the next number, and again at its next start. Both then keep the longer play, the
    // first's or the second's, and the other is kept aside once.
    [Theory]
    [InlineData(12, 4)]
    [InlineData(4, 12)]
    public void Of_two_computers_played_at_once_the_one_played_longer_wins(double firstSeconds, double secondSeconds)
    {
        using var first = PlayedAndClosed();
        first.Relaunch();
        using var second = first.AnotherComputer();
        first.Relaunch(); // takes the token back, which the second computer is not told
        Play(first, firstSeconds);
        Play(second, secondSeconds);
        var longer = LifetimePower(firstSeconds > secondSeconds ? first : second);
        first.Quit();
        second.Quit();
        Assert.Equal(UploadNumber(first), UploadNumber(second));
        second.Relaunch(TimeSpan.FromMinutes(10));
        var told = TimesShown(second, 4, KeptAsideText)[0];
        second.Quit();
        Assert.Equal(UploadNumber(first) + 1, UploadNumber(second));
        second.Relaunch();
        second.Quit();

        first.Relaunch();
        Assert.Equal(longer, LifetimePower(first));
        // The losing copy is kept aside once, by the computer that first finds it giving way, and the player is told once.
        Assert.Equal(1, told + TimesShown(first, 10, KeptAsideText)[0]);
        Assert.Single(KeptCopies(first).Concat(KeptCopies(second)));

        AssertBothGet(first, second, longer);
    }

    // The second computer is played, and the services then lose that play. The first computer, which holds the copy from
    // before, starts first: the account is made again, and its copy goes up with the changes of its catch-up, made later than
    // the second computer's play. (The second computer cannot sign in to an empty database before the first has.)
    [Theory]
    [InlineData("deleted")]
    [InlineData("put back")]
    public void Play_that_the_services_lost_is_not_given_up_to_an_older_copy_that_went_up_first(string loss)
    {
        using var first = PlayedAndClosed();
        using var second = first.AnotherComputer();
        var oreBefore = second.Held(Ore);
        second.Quit();
        var olderCopy = Path.Combine(first.DataFolder, "older-services");
        first.RestartServices(folder => CopyFiles(folder, olderCopy));

        second.Relaunch();
        Play(second, 10);
        var played = LifetimePower(second);
        second.Run(200, LongFrame);
        second.Quit();
        first.RestartServices(folder =>
        {
            Directory.Delete(folder, recursive: true);
            if (loss == "put back")
                CopyFiles(olderCopy, folder);
        });

        first.Relaunch(TimeSpan.FromMinutes(10));
        first.Run(20, LongFrame);
        first.Quit();
        Assert.True(first.Services.Inventory.Of(PlayerOf(first)).QuantityOf(Ore) > oreBefore + 500);
        second.Relaunch();
        Assert.Equal(played, LifetimePower(second));
        Assert.Empty(KeptCopies(second));

        AssertBothGet(first, second, played);
    }

    // Each computer plays from one copy, the first until its uploads are taken, when the services' database is put back from
    // before; the second's copy then goes up over the older one. The copy played longer wins, and the other's own play is
    // kept aside whole: also where it is less in all than the first computer's latest upload held, or is all in an upload
    // that the services lost.
    [Theory]
    [InlineData(10, 4)]
    [InlineData(4, 12)]
    public void Of_copies_that_parted_the_losing_ones_own_play_is_kept_aside_however_little_it_is(
        double firstSeconds, double secondSeconds)
    {
        using var first = PlayedAndClosed();
        using var second = first.AnotherComputer();
        second.Quit();
        var olderCopy = Path.Combine(first.DataFolder, "older-services");
        first.RestartServices(folder => CopyFiles(folder, olderCopy));

        var playedOnFirst = PlayedUploadedAndClosed(first, firstSeconds);
        first.RestartServices(folder =>
        {
            Directory.Delete(folder, recursive: true);
            CopyFiles(olderCopy, folder);
        });
        var playedOnSecond = PlayedUploadedAndClosed(second, secondSeconds);
        var (longer, shorter) = firstSeconds > secondSeconds ? (playedOnFirst, playedOnSecond) : (playedOnSecond, playedOnFirst);

        first.Relaunch();
        Assert.Equal(longer, LifetimePower(first));
        Assert.Equal(1, TimesShown(first, 10, KeptAsideText)[0]);
        Assert.Contains($"\"{Item.c_lifetimeQuantity}\":{shorter}", File.ReadAllText(Assert.Single(KeptCopies(first))));

        AssertBothGet(first, second, longer);
    }

    private static long PlayedUploadedAndClosed(GameRig rig, double seconds)
    {
        rig.Relaunch();
        Play(rig, seconds);
        var played = LifetimePower(rig);
        rig.Run(200, LongFrame);
        rig.Quit();
        return played;
    }

    // Both copies hold the same prestige and tokens; the first prestiges once more, and is killed ten seconds later, before
    // it went up; the other computer then plays from the copy before it, and quits. The prestige stands, and the other's
    // play is kept aside.
    [Fact]
    public void A_prestige_is_not_undone_by_the_other_computers_older_copy()
    {
        var content = Foundry().Wardrobe().PrestigeWorth(7).PrestigeUpgrade("Memory", cost: 7);
        using var first = Uploaded(content);
        first.Give("prestige_level", 4);
        first.Give(Token, 11);
        first.Run(200, LongFrame);
        first.Quit();
        using var second = first.AnotherComputer();
        second.Quit();

        first.Relaunch();
        first.ClickThrough("Prestige", "Prestige…");
        first.Click("Confirm");
        first.BootAfterReset();
        first.Run(10, LongFrame);
        first.Crash();
        second.Relaunch();
        second.Hold(Machine, 20);
        second.Quit();

        first.Relaunch();
        Assert.Equal((5, 18), (first.Held("prestige_level"), first.Held(Token)));
        Assert.Equal(1, TimesShown(first, 10, KeptAsideText)[0]);
        AssertBothGet(first, second, 5_018, rig => rig.Held("prestige_level") * 1_000 + rig.Held(Token));
    }

    /// <summary>A game that holds 777 coal and the power of a first hold, and has uploaded them.</summary>
    private static GameRig PlayedAndClosed()
    {
        var rig = Uploaded(Foundry());
        Play(rig, 2);
        rig.Run(200, LongFrame);
        rig.Quit();
        return rig;
    }

    // Power goes on coming for a while after the button is let go, and only then has all of it been counted.
    private static void Play(GameRig rig, double seconds)
    {
        rig.Hold(Machine, seconds);
        rig.Run(30, LongFrame);
    }

    private static long LifetimePower(GameRig rig) =>
        rig.Game.inventoryController.FindOrCreateItem<Item>(Power)?.lifetimeQuantity ?? 0;

    private static long UploadNumber(GameRig rig) =>
        JsonDocument.Parse(File.ReadAllText(SaveFile(rig))).RootElement.GetProperty("upload_sequence").GetInt64();

    private static void End(GameRig rig, string end)
    {
        switch (end)
        {
            case "killed":
                rig.Run(16, LongFrame);
                rig.Crash();
                break;
            case "quit unheard":
                rig.ServicesAreUp = true;
                using (rig.Http.On(request => request.Method == HttpMethod.Post && request.Path == "/inventory").LoseReply())
                    rig.Quit();
                break;
            default:
                rig.Quit();
                break;
        }
    }

    private static string[] KeptCopies(GameRig rig) =>
        Directory.GetFiles(Path.GetDirectoryName(SaveFile(rig))!, Path.GetFileName(SaveFile(rig)) + ".damaged-*");

    // Neither computer plays while the other asks: an upload of one would change what the other finds.
    private static void AssertBothGet(GameRig first, GameRig second, long expected, Func<GameRig, long>? probe = null)
    {
        probe ??= LifetimePower;
        foreach (var (rig, other) in new[] { (first, second), (second, first) })
        {
            if (other.IsRunning)
                other.Quit();
            if (!rig.IsRunning)
                rig.Relaunch();
            rig.Run(400, LongFrame);
            rig.Quit();
            foreach (var copy in Directory.GetFiles(Path.GetDirectoryName(SaveFile(rig))!, Path.GetFileName(SaveFile(rig)) + "*"))
                File.Delete(copy);
            rig.Relaunch();
            Assert.Equal(expected, probe(rig));
        }
    }

    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}
