/*
 * Checks when the inventory writes its save and when it posts it to the services, by running
 * simulated frames and counting both. The constructor installs the counting file controller before
 * connecting and then makes one change, so a test begins with something to save and upload. Run
 * advances in frames of 0.25 seconds, which is why limits are probed one such step before they are
 * reached.
 */
namespace Quarn.Game.Tests.Data.Inventory;

public sealed class TimerTests : InventoryFixture
{
    private readonly CountingFiles m_files = new();

    public TimerTests()
    {
        BrelkFile.fileController = m_files;
        Connect();
        m_inventory.Transaction("coin", 1);
    }

    /// <summary>
    /// Saves fall at 15, 30, 45 and 60 seconds, the last together with the upload; once that is
    /// answered, 600 idle seconds add neither.
    /// </summary>
    [Fact]
    public void One_change_is_saved_every_15_seconds_and_uploaded_after_60()
    {
        Run(59.75);
        Assert.Equal((3, 0), (m_files.Writes, m_requests.Count));
        Run(0.25);
        Answer("POST /inventory");
        Run(600);
        Assert.Equal((4, 0), (m_files.Writes, m_requests.Count));
    }

    /// <summary>
    /// Changes 10 seconds apart keep putting off the 60-second upload, so the longer limit decides:
    /// 90 seconds before the restart, then 80 and 10 after it.
    /// </summary>
    [Fact]
    public void Steady_play_is_uploaded_after_180_seconds_counted_across_a_restart()
    {
        Play(90);
        Restart();
        m_inventory.SetServerToken("t1");
        Play(80);
        Assert.Empty(m_requests);
        Play(10);
        Assert.Single(m_requests);

        Play(300);
        Assert.Single(m_requests);
    }

    [Fact]
    public void An_upload_waits_for_the_network_and_a_little_longer()
    {
        m_isOnline = false;
        Run(300);
        m_isOnline = true;
        Run(3.25);
        Assert.Empty(m_requests);
        Run(0.25);
        Assert.Single(m_requests);
    }

    /// <summary>
    /// Three saves precede the due time, then the four frames of the next second save once each,
    /// giving 7.
    /// </summary>
    [Fact]
    public void While_the_tokens_differ_a_due_upload_saves_at_every_frame_until_they_match()
    {
        m_inventory.SetServerToken("invalid");
        Run(59.75);
        Assert.Equal(3, m_files.Writes);
        Run(1);
        Assert.Equal((7, 0), (m_files.Writes, m_requests.Count));

        m_inventory.SetServerToken("t1");
        Run(0.25);
        Assert.Equal((8, 1), (m_files.Writes, m_requests.Count));
    }

    /// <summary>
    /// The clock moves 60 seconds but the updates report 60 × 0.25 = 15, and only the reported time
    /// brings the save.
    /// </summary>
    [Fact]
    public void Stalling_frames_are_saved_after_15_seconds_of_their_own_time_as_the_other_timers_count()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.Equal(0, m_files.Writes);
            m_rig.Time.Advance(TimeSpan.FromSeconds(1));
            m_inventory.Update(0.25f);
        }
        Assert.Equal(1, m_files.Writes);
    }

    /// <summary>
    /// Attempts fall at 15, 20 and 25 seconds; the third succeeds, so the next waits the usual 15
    /// seconds.
    /// </summary>
    [Fact]
    public void A_refused_save_is_tried_again_every_5_seconds_until_one_lasts()
    {
        m_files.IsFull = true;
        Run(19.75);
        Assert.Equal((1, true), (m_files.Writes, m_inventory.IsSavingRefused));
        Run(0.25);
        Assert.Equal((2, true), (m_files.Writes, m_inventory.IsSavingRefused));

        m_files.IsFull = false;
        Run(5);
        Assert.Equal((3, false), (m_files.Writes, m_inventory.IsSavingRefused));
        Run(15);
        Assert.Equal(4, m_files.Writes);
    }

    [Theory]
    [InlineData(44.75, true, 0)]
    [InlineData(45, true, 1)]
    [InlineData(45, false, 0)]
    public void Losing_focus_always_saves_and_uploads_an_old_change(double seconds, bool isOnline, int uploads)
    {
        m_isOnline = isOnline;
        Run(seconds);
        // This fresh change does not reset the age that counts here, and it brings the coins to
        // 100 + 1 + 1 = 102.
        m_inventory.Transaction("coin", 1);
        m_inventory.OnAppFocus(false);

        Assert.Equal((102, uploads), ((int)SaveFile["items"]![0]!["quantity"]!, m_requests.Count));
    }

    private void Play(int seconds)
    {
        for (var i = 0; i < seconds; i += 10)
        {
            m_inventory.Transaction("coin", 1);
            Run(10);
        }
    }

    private sealed class CountingFiles : FileSystemFileController
    {
        public int Writes { get; private set; }

        public bool IsFull { get; set; }

        public override void WriteAllText(string path, string text, bool keepBackup)
        {
            // Counted before the throw, so refused attempts show up in Writes too.
            Writes++;
            if (IsFull)
                throw new IOException("No space left on device");
            base.WriteAllText(path, text, keepBackup);
        }
    }
}
