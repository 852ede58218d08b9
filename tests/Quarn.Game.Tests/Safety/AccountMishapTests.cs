using Quarn.Game.Core.Auth;
using static Quarn.Game.Tests.Safety.Mishaps;

namespace Quarn.Game.Tests.Safety;

/// <summary>
/// A player whose sign-in or save on one computer is lost, or whose services lose their database, while a second computer
/// plays on the same account.
/// </summary>
[LongRunning]
public sealed class AccountMishapTests
{
    private const string c_identity = "platform/identity";
    private const string c_credential = "private/BrelkAuthCredential.gr2";
    private const string c_lostSignIn = "The sign-in stored on this computer could not be read";
    private const string c_heldSignIn = "The sign-in stored on this computer could not be opened";
    private const string c_lostSave = "Your saved game on this computer could not be read";

    // Each computer brings its own credential to the services that lost theirs: the first computer's is the id's own, the
    // second's was handed out when the platform's sign-in led it to the account.
    [Theory]
    [InlineData("deleted", "the first")]
    [InlineData("garbled", "the first")]
    [InlineData("deleted", "the second")]
    [InlineData("garbled", "the second")]
    public void Both_computers_sign_in_again_after_the_services_lose_their_database(string damage, string startingFirst)
    {
        using var first = SavedAndClosed();
        using var second = SecondComputer(first, c_identity);
        var player = PlayerOf(first);
        Assert.Equal((player, 777), (second.Game.GetUserID(), second.Held(Coal)));
        second.Quit();
        first.RestartServices(folder => Damage(Path.Combine(folder, "services.db"), damage));
        first.Log.Expect<Exception>();

        var (earlier, later) = startingFirst == "the first" ? (first, second) : (second, first);
        earlier.Relaunch();
        earlier.Run(200, LongFrame);
        earlier.Quit();
        later.Relaunch();
        later.Give(Coal, 1);

        var signIn = (later.Game.GetUserID(), later.Game.authenticator.authenticationStatus);
        Assert.Equal((player, AuthenticationStatus.Authenticated), signIn);
        AssertServicesGet(later, 778);
    }

    // With the services' whole folder gone, nothing vouches any more for the second computer's credential, which the
    // platform's sign-in handed out. Refused, that computer finds the account again through the platform's identity, which
    // the first computer ties to the account again when its own credential makes it anew. Neither is told to restart.
    [Theory]
    [InlineData("the first")]
    [InlineData("the second")]
    public void Both_computers_play_on_after_the_services_lose_their_whole_folder(string startingFirst)
    {
        using var first = SavedAndClosed();
        using var second = SecondComputer(first, c_identity);
        var player = PlayerOf(first);
        second.Quit();
        first.LoseServicesDatabase();

        var (earlier, later) = startingFirst == "the first" ? (first, second) : (second, first);
        foreach (var (rig, coal) in new[] { (earlier, 0), (later, 1), (earlier, 1) })
        {
            rig.Relaunch();
            Assert.Equal([0], TimesShown(rig, 20, "We've found some new content"));
            if (coal > 0)
                rig.Give(Coal, coal);
            rig.Run(200, LongFrame);
            rig.Quit();
        }

        earlier.Relaunch();
        var signIn = (earlier.Game.GetUserID(), earlier.Game.authenticator.authenticationStatus, earlier.Held(Coal));
        Assert.Equal((player, AuthenticationStatus.Authenticated, 779L), signIn);
        AssertServicesGet(earlier, 779);
    }

    // A computer that has only the platform's sign-in, being new or having lost its credential, reaches the account, which
    // the first computer has made again or which it makes again itself from its own save.
    [Theory]
    [InlineData("new", "before")]
    [InlineData("with a lost credential", "after")]
    [InlineData("with a lost credential", "before")]
    public void A_computer_joins_through_the_platform_after_the_services_lose_their_database(string second, string firstComputer)
    {
        using var first = SavedAndClosed();
        using var other = SecondComputer(first, c_identity);
        var player = PlayerOf(first);
        other.Quit();
        first.RestartServices(folder => Damage(Path.Combine(folder, "services.db"), "deleted"));
        if (firstComputer == "before")
            PlayOneMore(first);

        using var fresh = second == "new" ? SecondComputer(first, c_identity) : null;
        if (fresh is null)
        {
            DamageBoth(other, c_credential, "garbled", "garbled");
            other.Log.Expect<Exception>();
            other.Relaunch();
        }

        var joining = fresh ?? other;
        Assert.Equal(player, joining.Game.GetUserID());
        Assert.Equal([0], TimesShown(joining, 20, c_lostSignIn));
        if (firstComputer == "after")
            PlayOneMore(joining);
        joining.Quit();
        first.Relaunch();
        AssertServicesGet(first, 778);

        static void PlayOneMore(GameRig rig)
        {
            rig.Relaunch();
            rig.Give(Coal, 1);
            rig.Run(200, LongFrame);
            rig.Quit();
        }
    }

    [Theory]
    [InlineData("garbled", "garbled")]
    [InlineData("cut short", "deleted")]
    [InlineData("emptied", "garbled")]
    [InlineData("emptied", "emptied")]
    [InlineData("deleted", "cut short")]
    public void A_lost_credential_finds_the_account_again_through_the_platform(string fileDamage, string backupDamage)
    {
        using var rig = SavedAndClosed();
        var player = PlayerOf(rig);
        var damaged = DamageBoth(rig, c_credential, fileDamage, backupDamage);
        rig.Log.Expect<Exception>();

        rig.Relaunch();
        Assert.Equal((player, 777), (rig.Game.GetUserID(), rig.Held(Coal)));
        Assert.Equal([0], TimesShown(rig, 20, c_lostSignIn));
        Assert.Equal(damaged, KeptCopies(rig, c_credential));

        rig.Give(Coal, 1);
        AssertServicesGet(rig, 778);
    }

    // Down at the start, the services cannot say whose the platform's sign-in is. The game waits at its first screen, and
    // the next start asks again.
    [Fact]
    public void A_lost_credential_is_looked_for_again_at_the_next_start_after_the_services_were_down()
    {
        using var rig = new TestContent().Tag(Coal).Start(new() { Boots = false });
        rig.Boot();
        rig.Give(Coal, 777);
        rig.Run(200, LongFrame);
        rig.Quit();
        var player = PlayerOf(rig);
        DamageBoth(rig, c_credential, "garbled", "garbled");
        rig.Log.Expect<Exception>();
        rig.ServicesAreUp = false;

        rig.Relaunch();
        rig.Run(20, LongFrame);
        Assert.True(rig.Shows("Retry"));
        rig.Quit();
        rig.ServicesAreUp = true;
        rig.Relaunch();
        rig.Boot();

        Assert.Equal((player, 777), (rig.Game.GetUserID(), rig.Held(Coal)));
        Assert.Equal([0], TimesShown(rig, 20, c_lostSignIn));
    }

    // The old save stays as it was, under the old id, beside the copies of the credential.
    [Fact]
    public void A_lost_credential_that_the_platform_cannot_replace_begins_a_new_game_and_says_so_once()
    {
        using var rig = SavedAndClosed();
        var (player, save) = (PlayerOf(rig), File.ReadAllBytes(SaveFile(rig)));
        var damaged = DamageBoth(rig, c_credential, "garbled", "garbled");
        File.Delete(Path.Combine(rig.DataFolder, c_identity));
        rig.Log.Expect<Exception>();

        rig.Relaunch();
        Assert.NotEqual(player, rig.Game.GetUserID());
        Assert.Equal([1], TimesShown(rig, 20, c_lostSignIn));
        rig.Click("Continue");
        rig.Run(3, LongFrame);
        rig.Relaunch();
        Assert.Equal([0], TimesShown(rig, 20, c_lostSignIn));

        Assert.Equal(damaged, KeptCopies(rig, c_credential));
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(rig.DataFolder, "private", $"{player}_Inventory.json")));
        Assert.Equal(777, rig.Services.Inventory.Of(player).QuantityOf(Coal));
    }

    // A backup tool, a virus scanner or a sync client may hold the file open while the game starts. The sign-in took that
    // for a missing credential and began a new account, whose saves replaced the file and then its last good copy. Where
    // the platform's sign-in knows the player, that run plays on the account; elsewhere it plays a new game of its own, and
    // says that the files are left for the next start, not that they were kept aside.
    [Theory]
    [InlineData(true, 778)]
    [InlineData(false, 777)]
    public void A_credential_held_open_by_another_program_at_the_start_keeps_its_account(bool platformKnowsPlayer, long coal)
    {
        using var rig = SavedAndClosed();
        var player = PlayerOf(rig);
        if (!platformKnowsPlayer)
            File.Delete(Path.Combine(rig.DataFolder, c_identity));
        rig.Log.Expect<IOException>();

        using (new FileStream(Path.Combine(rig.DataFolder, c_credential), FileMode.Open, FileAccess.Read, FileShare.None))
        {
            rig.Relaunch();
            Assert.Equal(platformKnowsPlayer ? [0, 0] : [1, 0], TimesShown(rig, 20, c_heldSignIn, "kept aside"));
            rig.Give(Coal, 1);
            rig.Run(200, LongFrame);
            rig.Quit();
        }

        rig.Relaunch();
        rig.Run(200, LongFrame);
        Assert.Equal((player, coal), (rig.Game.GetUserID(), rig.Held(Coal)));
        Assert.Equal(coal, rig.Services.Inventory.Of(player).QuantityOf(Coal));
    }

    // The platform's sign-in of this computer is not the other computer's, and used to lead to an account of its own.
    [Fact]
    public void A_credential_brought_from_another_computer_keeps_its_account_through_a_reload()
    {
        using var first = SavedAndClosed();
        using var second = SecondComputer(first, c_credential, c_credential + ".backup");
        var player = PlayerOf(first);

        second.Game.ResetToLoginLoadState();
        second.BootAfterReset();
        second.Give(Coal, 1);
        second.Quit();
        second.Relaunch();

        Assert.Equal(player, second.Game.GetUserID());
        AssertServicesGet(second, 778);
    }

    [Theory]
    [InlineData("garbled", "garbled")]
    [InlineData("cut short", "deleted")]
    [InlineData("emptied", "garbled")]
    [InlineData("deleted", "cut short")]
    public void A_damaged_save_without_a_good_copy_is_kept_aside_said_once_and_taken_from_the_services(
        string fileDamage, string backupDamage)
    {
        using var rig = SavedAndClosed();
        var save = Path.GetRelativePath(rig.DataFolder, SaveFile(rig));
        var damaged = DamageBoth(rig, save, fileDamage, backupDamage);
        rig.Log.Expect<Exception>();

        rig.Relaunch();
        Assert.Equal(777, rig.Held(Coal));
        Assert.Equal([1], TimesShown(rig, 20, c_lostSave));
        rig.Give(Coal, 1);
        rig.Run(200, LongFrame);
        Assert.Equal(damaged, KeptCopies(rig, save));
        Assert.True(rig.Shows(c_lostSave));
        rig.Click("Continue");
        rig.Run(3, LongFrame);

        rig.Relaunch();
        Assert.Equal([0], TimesShown(rig, 20, c_lostSave));
        AssertServicesGet(rig, 778);
    }

    // By then the save has been written again from the services' copy, and reads well: only the game's own note of what the
    // player has not read yet can say it at the next start.
    [Theory]
    [InlineData("crash")]
    [InlineData("quit")]
    public void The_damaged_save_is_told_again_at_the_next_start_when_the_game_ended_before_continue_was_pressed(string end)
    {
        using var rig = SavedAndClosed();
        var save = Path.GetRelativePath(rig.DataFolder, SaveFile(rig));
        DamageBoth(rig, save, "garbled", "garbled");
        rig.Log.Expect<Exception>();

        rig.Relaunch();
        Assert.Equal([1], TimesShown(rig, 1, c_lostSave));
        if (end == "crash")
            rig.Crash();
        else
            rig.Quit();

        rig.Relaunch();
        Assert.Equal(777, rig.Held(Coal));
        Assert.Equal([1], TimesShown(rig, 20, c_lostSave));
        rig.Click("Continue");
        rig.Run(3, LongFrame);
        Assert.False(rig.Shows(c_lostSave));
        rig.Relaunch();
        Assert.Equal([0], TimesShown(rig, 20, c_lostSave));
    }

    // The player's second computer, on the same services and clock, with files of the first that it finds at its first start.
    private static GameRig SecondComputer(GameRig first, params string[] copied) => new TestContent().Tag(Coal).Start(new()
    {
        ServicesOf = first,
        Time = first.Time,
        BeforeLaunch = second =>
        {
            foreach (var file in copied.Where(file => !File.Exists(Path.Combine(second.DataFolder, file))))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(second.DataFolder, file))!);
                File.Copy(Path.Combine(first.DataFolder, file), Path.Combine(second.DataFolder, file));
            }
        },
    });

    /// <summary>Damages a file and its last good copy, and returns what is left of those that are left.</summary>
    private static List<byte[]> DamageBoth(GameRig rig, string file, string fileDamage, string backupDamage)
    {
        var path = Path.Combine(rig.DataFolder, file);
        Damage(path, fileDamage);
        Damage(path + ".backup", backupDamage);
        return [.. ((string[])[path, path + ".backup"]).Where(File.Exists).Select(File.ReadAllBytes)];
    }

    /// <summary>What was kept aside of the file and then of its last good copy.</summary>
    private static List<byte[]> KeptCopies(GameRig rig, string file) =>
    [
        .. ((string[])[file, file + ".backup"])
            .Select(name => Path.Combine(rig.DataFolder, name))
            .SelectMany(path => Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*").Order())
            .Select(File.ReadAllBytes),
    ];
}
