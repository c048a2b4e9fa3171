using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

public sealed class WindowPlacementTests
{
    static readonly MonitorArea left = new(0, 0, 1920, 1080), right = new(1920, 0, 1280, 1024);

    /// <summary>Kept windows on one monitor or two side by side, and where each opens: fitted, moved in, or centred.</summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 1, 100, 50, 540, 960)] // fits: stays
    [InlineData(2000, 10, 540, 960, 2, 2000, 10, 540, 960)] // on the second monitor: stays there
    [InlineData(2000, 10, 540, 960, 1, 690, 60, 540, 960)] // the second monitor unplugged: centred on the first
    [InlineData(30000, 30000, 540, 960, 2, 690, 60, 540, 960)]
    [InlineData(1_000_000_000, -1_000_000_000, 540, 960, 2, 690, 60, 540, 960)]
    [InlineData(int.MaxValue, int.MinValue, 8192, 8192, 1, 0, 0, 1920, 1080)]
    [InlineData(-300, 900, 540, 960, 1, 0, 120, 540, 960)] // partly off: moved in
    [InlineData(1700, 100, 540, 960, 2, 1920, 64, 540, 960)] // across both, more on the second
    [InlineData(2500, 0, 8192, 8192, 2, 1920, 0, 1280, 1024)] // too large: as large as its monitor
    public void AWindowOpensOnAMonitorThatIsThereNoLargerThanIt(int x, int y, int width, int height, int monitorCount,
        int fittedX, int fittedY, int fittedWidth, int fittedHeight)
    {
        var kept = new WindowState(x, y, width, height, Fullscreen: true);

        var fitted = WindowPlacement.Fit(kept, new[] { left, right }[..monitorCount]);

        Assert.Equal(new WindowState(fittedX, fittedY, fittedWidth, fittedHeight, Fullscreen: true), fitted);
    }

    /// <summary>Work areas (below a panel at the top, a monitor to the right, one turned upright, a narrow one) and the first window in each, placed in the area.</summary>
    [Theory]
    [InlineData(0, 32, 1920, 1168, 680, 87, 559, 993)]
    [InlineData(1920, 0, 1280, 1024, 395, 77, 489, 870)]
    [InlineData(0, 0, 1080, 1920, 81, 144, 918, 1632)]
    [InlineData(0, 0, 300, 1000, 0, 75, 300, 850)] // narrower than the shape: as wide as the area
    public void AFirstWindowIsPortraitOnMostOfTheWorkAreasHeightCentred(int x, int y, int width, int height,
        int windowX, int windowY, int windowWidth, int windowHeight)
    {
        var first = WindowPlacement.First(new MonitorArea(x, y, width, height));

        Assert.Equal(new WindowState(x + windowX, y + windowY, windowWidth, windowHeight, Fullscreen: false), first);
    }

    [Fact]
    public void WithNoMonitorKnownTheWindowStaysAsKept()
    {
        var kept = new WindowState(30000, 5, 900, 700, Fullscreen: false);
        Assert.Equal(kept, WindowPlacement.Fit(kept, []));
    }
}
