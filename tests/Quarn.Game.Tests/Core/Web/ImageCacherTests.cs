/*
 * Checks that the image cacher downloads a picture once, shares it, and copes with failures,
 * dropped pictures and throwing callbacks. Ask requests the same address each time and records the
 * answer in m_answers, while the rig's request count tells a cached answer from a new download.
 * Downloads advance only when the rig is stepped, so requests made before a step wait on the same
 * one.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Tests.Core.Web;

public sealed class ImageCacherTests : IDisposable
{
    private const string c_url = "http://pictures.test/a.png";

    private readonly EngineRig m_rig = new();
    private readonly BrelkImageCacher m_cache = new();
    private readonly List<(bool Success, Sprite? Sprite)> m_answers = [];

    public ImageCacherTests()
    {
        BareRoot.Start();
        // Only the encoded PNG bytes are needed for the reply, so the bitmap can go when the
        // constructor ends.
        using var picture = Bitmap.Solid(20, 10, Color.Red);
        m_rig.Http.On().Reply(picture.ToPng());
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void OneDownloadServesEveryoneUntilTheCacheIsDisposed()
    {
        Ask();
        Ask();
        m_rig.Step(2);
        Ask();

        var bitmap = Assert.Single(m_answers.Distinct()).Sprite!.Bitmap!;
        // Three answers came from one request: two callers waited for it together, and the third
        // was served from the cache without a step.
        Assert.Equal((3, 1, 20), (m_answers.Count, m_rig.Http.Requests.Count, bitmap.Width));
        m_cache.Dispose();
        Assert.True(bitmap.IsDisposed);
    }

    /// <summary>
    /// A 404 is final after one attempt, while a 200 whose body is no picture is tried three times.
    /// The caller hears of either only once.
    /// </summary>
    [Theory]
    [InlineData(404, 1)]
    [InlineData(200, 3)]
    public void AFailureIsReportedOnceAndNotRemembered(int status, int attempts)
    {
        var fault = m_rig.Http.On().Reply("no picture", status);
        Ask();
        m_rig.Step(10);
        Assert.Equal([(false, null)], m_answers);
        Assert.Equal(attempts, m_rig.Http.Requests.Count);

        // Removing the fault brings the constructor's picture back into force, and the next
        // request succeeds because no failure was cached.
        fault.Dispose();
        Ask();
        m_rig.Step(2);
        Assert.True(m_answers[^1].Success);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NobodyIsCalledForAPictureThatWasDroppedOnItsWayButItIsStillKept(bool disposed)
    {
        Ask();
        if (disposed)
            m_cache.Dispose();
        else
            m_cache.DestroyImage(c_url);
        m_rig.Step(2);
        Assert.Empty(m_answers);

        Ask();
        // No step precedes this check, so the answer came at once from the cache: the download had
        // finished and been stored although its callback was dropped.
        Assert.Equal((true, 1), (Assert.Single(m_answers).Success, m_rig.Http.Requests.Count));
    }

    [Fact]
    public void ACallbackThatThrowsFailsThePictureForEveryoneWhoWaits()
    {
        Ask();
        m_cache.DownloadImage(c_url, (success, _) =>
        {
            // This callback is called again with a failure after it throws, so it must throw only
            // on success.
            if (success)
                throw new InvalidOperationException("no room for it");
        }, 100);
        Ask();
        m_rig.Step(2);

        // The first caller hears success, then the second callback throws, and the failure goes to
        // everyone waiting, including the first caller again. The picture isn't kept, so the next
        // request downloads it a second time.
        Assert.Equal([true, false, false], m_answers.Select(answer => answer.Success));
        Assert.Contains(m_rig.Log.Entries, entry => entry.Text == "Error processing URL image request: no room for it");
        Ask();
        m_rig.Step(2);
        Assert.Equal((true, 2), (m_answers[^1].Success, m_rig.Http.Requests.Count));
    }

    private void Ask() => m_cache.DownloadImage(c_url, (success, sprite) => m_answers.Add((success, sprite)), 100);

    // A cacher that is lost without being disposed must not take the game down when the collector finds it: its finalizer
    // would run on a thread with no engine runtime, where logging throws, and that ends the process.
    [Fact]
    public void ACacherDroppedWithoutDisposalIsCollectedQuietly()
    {
        Abandon();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Empty(m_rig.Log.Errors);
    }

    /// <summary>
    /// Kept out of line so that no reference to the cacher lingers in the test's frame and the
    /// collector can find it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Abandon() => new BrelkImageCacher().DownloadImage("", null, 100);
}
