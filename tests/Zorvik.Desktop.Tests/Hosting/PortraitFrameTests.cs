using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

public class PortraitFrameTests
{
    /// <summary>Window size, and where the frame of the game's 9 by 16 shape sits in it.</summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(541, 961, 0, 0, 541, 961)]          // a pixel off the shape: no bar worth drawing
    [InlineData(900, 700, 253, 0, 394, 700)]        // bars beside
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(400, 900, 0, 94, 400, 711)]         // bars above and below
    [InlineData(135, 240, 0, 0, 135, 240)]
    public void TheFrameIsTheLargestOfTheGamesShapeCentredInTheWindow(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var frame = PortraitFrame.Fit(windowWidth, windowHeight);

        Assert.Equal(new PortraitFrame(x, y, width, height), frame);
        Assert.Equal(x == 0 && y == 0 && width == windowWidth && height == windowHeight, frame.FillsWindow(windowWidth, windowHeight));
    }
}
