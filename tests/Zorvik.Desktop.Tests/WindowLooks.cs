using Raylib_cs;
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

/// <summary>Where the game's parts are drawn in a window of any size, and how their colours are told apart.</summary>
static class WindowLooks
{
    /// <summary>Points of the game's 540 by 960 layout, on each button's face beside its icon or label.</summary>
    public static readonly Point PlayButton = new(185, 624), ShopButton = new(462, 40), ShopClose = new(468, 150), PauseRibbon = new(150, 215);

    /// <summary>The point of the game's layout in a window of this size, in the portrait frame between its bars.</summary>
    public static Point InFrame(Point layout, int windowWidth, int windowHeight)
    {
        var frame = PortraitFrame.Fit(windowWidth, windowHeight);
        return new Point(frame.X + layout.X * frame.Width / PortraitFrame.ShapeWidth, frame.Y + layout.Y * frame.Height / PortraitFrame.ShapeHeight);
    }

    public static bool Green(Color c) => c.G > c.R + 40 && c.G > c.B + 20;

    public static bool Red(Color c) => c.R > 180 && c.G < 120 && c.B < 120;

    public static bool Orange(Color c) => c.R > 200 && c.G is > 100 and < 190 && c.B < 90;

    public static bool Blue(Color c) => c.B > c.R + 60 && c.B > c.G + 20;
}
