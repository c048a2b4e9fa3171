namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Where the game's portrait frame sits in a window of any shape: the largest rectangle of the game's shape
/// (9 by 16) that fits, centred, with bars beside or above and below it.
/// </summary>
readonly record struct PortraitFrame(int X, int Y, int Width, int Height)
{
    /// <summary>The window size the game is laid out for; any window of this shape shows no bars.</summary>
    public const int ShapeWidth = 540, ShapeHeight = 960;

    /// <summary>A bar this thin or thinner is not worth drawing: the frame takes the whole window.</summary>
    const int slack = 2;

    /// <summary>The frame in a window of this size.</summary>
    public static PortraitFrame Fit(int windowWidth, int windowHeight)
    {
        int width = Math.Min(windowWidth, (int)Math.Round((double)windowHeight * ShapeWidth / ShapeHeight));
        int height = Math.Min(windowHeight, (int)Math.Round((double)width * ShapeHeight / ShapeWidth));
        if (windowWidth - width <= slack && windowHeight - height <= slack) return new PortraitFrame(0, 0, windowWidth, windowHeight);
        return new PortraitFrame((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public bool FillsWindow(int windowWidth, int windowHeight) => X == 0 && Y == 0 && Width == windowWidth && Height == windowHeight;
}
