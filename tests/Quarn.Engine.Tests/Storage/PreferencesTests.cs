/*
 * Checks that what is set through the static Preferences outlives the runtime it was set in. Each
 * case sets values or plants a file, moves the rig on by steps, a relaunch or a crash, then reads
 * back through Preferences or straight from disk. The rig is the shared state, and its data folder
 * stays the same over a relaunch.
 */
using Quarn.Engine.Storage;

namespace Quarn.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    private string FilePath => Path.Combine(m_rig.DataFolder, "preferences.json");

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Values_survive_a_relaunch_and_read_only_as_their_own_kind()
    {
        Preferences.SetInt("zero", 0);
        Preferences.SetFloat("endless", float.PositiveInfinity);
        Preferences.SetString("name", "Zoë \"7\"");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");

        m_rig.Relaunch();

        // The fallback of 9 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("zero", 9));
        Assert.Equal(float.PositiveInfinity, Preferences.GetFloat("endless"));
        Assert.Equal("Zoë \"7\"", Preferences.GetString("name"));
        // Both keys exist but hold the other kind, so each read gives its fallback.
        Assert.Equal((9, "none"), (Preferences.GetInt("name", 9), Preferences.GetString("zero", "none")));
        Assert.False(Preferences.HasKey("gone"));
    }

    [Fact]
    public void A_change_survives_a_crash_a_second_later()
    {
        Preferences.SetInt("level", 1);
        Preferences.Save();
        Preferences.SetInt("level", 2);

        // Save was called for 1 alone, so 2 is on disk after the crash only if 1.1 seconds of
        // running wrote it unasked.
        m_rig.Run(1.1);
        m_rig.Crash();
        m_rig.Relaunch();

        Assert.Equal(2, Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"level\": {\"int\": ")]
    [InlineData("{\"level\": \"high\"}")]
    public void A_damaged_file_is_kept_aside_once_and_the_game_starts_afresh(string content)
    {
        File.WriteAllText(FilePath, content);

        Assert.False(Preferences.HasKey("level"));
        m_rig.Relaunch();
        m_rig.Step();

        // Assert.Single also fails if the relaunch sets a second copy aside.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(m_rig.DataFolder, "*.damaged-*"))));
    }

    [Fact]
    public void A_save_that_the_disk_refuses_is_tried_again()
    {
        // A folder at the temporary file's path makes the write fail until it is deleted.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Preferences.SetInt("level", 3);
        m_rig.Step();
        Assert.Single(m_rig.Log.Errors);

        obstacle.Delete();
        m_rig.Run(1.1);

        Assert.Contains("level", File.ReadAllText(FilePath));
    }
}
