using static Quarn.Game.Tests.Safety.Mishaps;

namespace Quarn.Game.Tests.Safety;

/// <summary>
/// Each of the game's files in turn is damaged between two launches. The two halves, with the services up and down, are
/// classes of their own so that they run beside each other.
/// </summary>
public abstract class FileMishapTests(bool servicesAreUp)
{
    // With the services down, only the files on this machine can bring the player back.
    [Theory]
    [InlineData("deleted")]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("garbled")]
    public void One_damaged_file_never_takes_the_progress_with_it(string damage)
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
            rig.Run(20, LongFrame);

            Assert.True(
                (rig.Game.GetUserID(), rig.Held(Coal)) == (player, 777),
                $"{files[index]} was {damage}, and the game began with {rig.Held(Coal)} coal as {rig.Game.GetUserID()}");
        });
    }
}

[LongRunning]
public sealed class FileMishapTestsWithServicesUp() : FileMishapTests(servicesAreUp: true);

[LongRunning]
public sealed class FileMishapTestsWithServicesDown() : FileMishapTests(servicesAreUp: false);
