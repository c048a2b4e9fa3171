using Raylib_cs;
using static Zorvik.Desktop.Tests.WindowLooks;

namespace Zorvik.Desktop.Tests;

/// <summary>The game in a window as a desktop player meets it: quick clicks, the back key, focus, fullscreen and a remembered window.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(LevelTwoSave save) : IClassFixture<LevelTwoSave>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-window-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>Start panel at 540x960 and in windows of other shapes: the play button sits where the layout puts it, bars beside or above and below.</summary>
    [WindowToolsTheory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1920, 1080)]
    [InlineData(400, 900)]
    public void APlainClickOnThePlayButtonStartsTheLevelInAWindowOfAnyShape(int width, int height)
    {
        save.CopyTo(folder);
        using var game = WindowedGame.Start("--data-dir", folder, "--seed", "3", "--size", $"{width}x{height}");
        var play = InFrame(PlayButton, width, height);

        var looks = game.WaitFor("the start panel's play button", l => l.Shows(play, Green));
        Assert.Equal((width, height), (looks.Width, looks.Height));
        AssertBarsMatch(looks);

        game.Click(play);

        game.WaitFor("the level started: the play button gone", l => !l.Shows(play, Green));
    }

    [WindowToolsFact]
    public void EscapeClosesTheShopAndLosingTheFocusPausesTheLevel()
    {
        // A fresh save starts level 1 at once.
        using var game = WindowedGame.Start("--data-dir", folder, "--seed", "3");
        game.WaitFor("the level's shop button", l => l.Shows(ShopButton, Orange));

        game.ClickUntil(ShopButton, "the shop's close button", l => l.Shows(ShopClose, Red));
        game.Key("Escape");
        game.WaitFor("the shop closed", l => !l.Shows(ShopClose, Red) && l.Shows(ShopButton, Orange));

        WindowedGame.TakeFocusAway();
        game.WaitFor("the pause panel", l => l.Shows(PauseRibbon, Blue));
    }

    [WindowToolsFact]
    public void F11TogglesFullscreenAndTheNextStartRestoresTheWindowsPlaceAndSize()
    {
        using (var first = WindowedGame.Start("--data-dir", folder, "--size", "600x800"))
        {
            first.Move(40, 50);
            first.WaitFor("the window moved", () => first.Geometry() == (40, 50, 600, 800));
            first.Key("F11");
            var (width, height) = WindowedGame.DisplaySize();
            first.WaitFor("the window filling the display", () => first.Geometry() == (0, 0, width, height));
            first.Key("F11");
            first.WaitFor("the window as it was", () => first.Geometry() == (40, 50, 600, 800));
            Assert.Equal(0, first.Terminate());
        }

        using var second = WindowedGame.Start("--data-dir", folder);
        second.WaitFor("the window where it was left", () => second.Geometry() == (40, 50, 600, 800));
    }

    /// <summary>A window kept far off (a monitor since unplugged, a file edited) or larger than the display opens on it, and is kept there.</summary>
    [WindowToolsTheory]
    [InlineData(30000, 30000, 540, 960)]
    [InlineData(1_000_000_000, 5, 540, 960)]
    [InlineData(10, 10, 8192, 8192)]
    public void AWindowKeptOffEveryScreenOpensOnTheDisplay(int x, int y, int width, int height)
    {
        new Hosting.WindowState(x, y, width, height, Fullscreen: false).Save(folder);
        var (displayWidth, displayHeight) = WindowedGame.DisplaySize();
        bool OnTheDisplay((int X, int Y, int Width, int Height) at) =>
            at.X >= 0 && at.Y >= 0 && at.X + at.Width <= displayWidth && at.Y + at.Height <= displayHeight;

        using (var game = WindowedGame.Start("--data-dir", folder))
        {
            game.WaitFor("the window on the display", () => OnTheDisplay(game.Geometry()));
            Assert.Equal(0, game.Terminate());
        }

        var kept = Hosting.WindowState.Load(folder)!;
        Assert.True(OnTheDisplay((kept.X, kept.Y, kept.Width, kept.Height)), $"{kept} is kept");
    }

    /// <summary>The two bars (left and right, or top and bottom) have one colour, the floor's.</summary>
    static void AssertBarsMatch(Looks looks)
    {
        var frame = Hosting.PortraitFrame.Fit(looks.Width, looks.Height);
        if (frame.FillsWindow(looks.Width, looks.Height)) return;
        (Point A, Point B) bars = frame.X > 0
            ? (new Point(frame.X / 2, looks.Height / 2), new Point(looks.Width - 1 - frame.X / 2, looks.Height / 2))
            : (new Point(looks.Width / 2, frame.Y / 2), new Point(looks.Width / 2, looks.Height - 1 - frame.Y / 2));
        Color a = looks.At(bars.A), b = looks.At(bars.B);
        Assert.True(a.Equals(b), $"bars {a} and {b} differ in {looks.File}");
        Assert.False(a.Equals(looks.At(new Point(frame.X + frame.Width / 2, frame.Y + frame.Height / 2))), "the bar has the plate's colour");
    }
}

/// <summary>Window tests share one display, where a window that appears may take the focus: they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Windows on the display";
}

/// <summary>A save at level 2, made by the scripted player when first asked for, so the game opens on the start panel.</summary>
public sealed class LevelTwoSave : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-level-two-").FullName;
    readonly Lazy<string> made;

    public LevelTwoSave() => made = new(Make);

    public void CopyTo(string target)
    {
        foreach (var file in Directory.GetFiles(made.Value)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
    }

    string Make()
    {
        var run = DesktopProcess.Run("--headless", "--fast", "--autoplay", "--seed", "3", "--frames", "3600", "--data-dir", folder);
        if (run.ExitCode != 0 || !run.Output.Contains("Level Complete")) throw new InvalidOperationException($"No level-2 save was made:\n{run}");
        return folder;
    }

    public void Dispose() => Directory.Delete(folder, true);
}

/// <summary>
/// A window test driven with xdotool on the test run's own display (CI runs them under xvfb-run). Skipped
/// without a display; without the tools skipped too, except in CI, where it then fails.
/// </summary>
public sealed class WindowToolsFactAttribute : FactAttribute
{
    public WindowToolsFactAttribute() => Skip = WindowedGame.SkipReason;
}

/// <inheritdoc cref="WindowToolsFactAttribute"/>
public sealed class WindowToolsTheoryAttribute : TheoryAttribute
{
    public WindowToolsTheoryAttribute() => Skip = WindowedGame.SkipReason;
}
