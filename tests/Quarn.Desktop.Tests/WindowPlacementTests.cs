/*
 * Checks where a saved window is put back and how its placement survives on disk. Within is plain
 * arithmetic on a display's origin and size and the least window size, while Save and Load go
 * through a file in a temporary folder.
 */
namespace Quarn.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    public void Dispose() => m_temp.Dispose();

    /// <summary>
    /// The size is settled first, between 360×640 and the display, and then the place: 1800 becomes
    /// 1920 - 540 = 1380, and 900 becomes 1080 - 960 = 120.
    /// </summary>
    [Theory]
    // x, y, width, height on a display of 1920×1080 at 0,0, and where the window comes back.
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData(1800, 900, 540, 960, 1380, 120, 540, 960)]
    [InlineData(-400, -20, 540, 960, 0, 0, 540, 960)]
    [InlineData(3000, 2000, 2000, 3000, 0, 0, 1920, 1080)]
    [InlineData(10, 10, 100, 100, 10, 10, 360, 640)]
    public void A_window_comes_back_within_its_display(int x, int y, int width, int height, int ex, int ey, int ew, int eh)
    {
        var back = new WindowPlacement(x, y, width, height, IsMaximised: false).Within(0, 0, 1920, 1080, 360, 640);

        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, IsMaximised: false), back);
    }

    [Fact]
    public void A_display_to_the_left_of_the_first_keeps_its_window()
    {
        // This display runs from -1920 to 0, so a negative x is within it and must not be pulled
        // to 0.
        var back = new WindowPlacement(-1500, 100, 540, 960, IsMaximised: true).Within(-1920, 0, 1920, 1200, 360, 640);

        Assert.Equal(new WindowPlacement(-1500, 100, 540, 960, IsMaximised: true), back);
    }

    [Fact]
    public void The_placement_is_kept_and_a_damaged_one_is_forgotten()
    {
        var kept = new WindowPlacement(-30, 40, 600, 1000, IsMaximised: true);
        kept.Save(m_temp.Path);
        Assert.Equal(kept, WindowPlacement.Load(m_temp.Path));

        // Nothing at all, members missing, the wrong shape, no width and the wrong type: each has
        // to give null and not an exception.
        foreach (var damaged in new[] { "", "{\"x\":1}", "[1,2]", "{\"x\":1,\"y\":2,\"width\":0,\"height\":5}", "{\"x\":\"a\"}" })
        {
            File.WriteAllText(Path.Combine(m_temp.Path, WindowPlacement.FileName), damaged);
            Assert.Null(WindowPlacement.Load(m_temp.Path));
        }
    }
}
