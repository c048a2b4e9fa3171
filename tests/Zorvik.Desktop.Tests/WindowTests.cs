using Raylib_cs;
using Xunit.Abstractions;
using static Zorvik.Desktop.Tests.WindowLooks;

namespace Zorvik.Desktop.Tests;

/// <summary>The game in a window as a desktop player meets it: quick clicks, the back key, focus, fullscreen and a remembered window.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(LevelTwoSave save, ITestOutputHelper log) : IClassFixture<LevelTwoSave>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-window-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>Start panel at 540x960 and in windows of other shapes: the play button sits where the layout puts it, the scene all around the frame.</summary>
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
        AssertSceneAroundTheFrame(looks);

        game.Click(play);

        game.WaitFor("the level started: the play button gone", l => !l.Shows(play, Green));
    }

    /// <summary>Without the mouse: the first Tab rings the play button, where the focus starts, and Enter presses it.</summary>
    [WindowToolsFact]
    public void TabRingsThePlayButtonAndEnterPressesIt()
    {
        save.CopyTo(folder);
        using var game = WindowedGame.Start("--data-dir", folder, "--seed", "3", "--size", "540x960");
        var before = game.WaitFor("the start panel's play button", l => l.Shows(PlayButton, Green));
        Assert.False(RingLeftOf(before, PlayButton), $"a ring before any key in {before.File}");

        game.Key("Tab");
        game.WaitFor("the focus ring beside the play button", l => RingLeftOf(l, PlayButton));
        game.Key("Return");

        game.WaitFor("the level started: the play button gone", l => !l.Shows(PlayButton, Green));
    }

    /// <summary>Leftwards from a point on a green button, past its edge, the ring's yellow.</summary>
    static bool RingLeftOf(Looks looks, Point onButton)
    {
        int x = onButton.X;
        while (x > 0 && Green(looks.At(new Point(x, onButton.Y)))) x--;
        for (int step = 0; step < 30 && x - step > 0; step++)
            if (looks.At(new Point(x - step, onButton.Y)) is { R: > 200, G: > 180, B: < 120 }) return true;
        return false;
    }

    /// <summary>In a wide window the world goes on beside the frame, and a panel's dimming darkens it there too.</summary>
    [WindowToolsFact]
    public void BesideTheFrameTheSceneShowsAndDarkensWhenTheShopOpens()
    {
        const int width = 1280, height = 720;
        using var game = WindowedGame.Start("--data-dir", folder, "--seed", "3", "--size", $"{width}x{height}");
        var inPlay = game.WaitFor("the level's shop button", l => l.Shows(InFrame(ShopButton, width, height), Orange));
        var beside = Beside(inPlay);
        Assert.True(Spread(beside) > 40, $"beside the frame is nearly one colour in {inPlay.File}");

        var shop = game.ClickUntil(InFrame(ShopButton, width, height), "the shop's close button", l => l.Shows(InFrame(ShopClose, width, height), Red));

        double before = Brightness(beside), after = Brightness(Beside(shop));
        Assert.True(after < before * 0.6, $"beside the frame {before:F0} before the shop, {after:F0} with it open in {shop.File}");
    }

    /// <summary>
    /// How much processor the game takes over 10 s of level 1 in play, with the shop open, paused and with the
    /// window taken off the screen: measured and written to the test log, not held to a figure here; the
    /// window taken away sleeps and wakes to the pause panel.
    /// </summary>
    [WindowToolsFact]
    public void ProcessorTimeAtRestIsMeasuredAndAHiddenWindowWakesPaused()
    {
        using var game = WindowedGame.Start("--data-dir", folder, "--seed", "3", "--size", "540x960");
        game.WaitFor("the level's shop button", l => l.Shows(ShopButton, Orange));
        // The pour is over and the boxes are in: level 1 as it is played.
        Thread.Sleep(TimeSpan.FromSeconds(8));
        var inPlay = Share(game);

        game.ClickUntil(ShopButton, "the shop's close button", l => l.Shows(ShopClose, Red));
        var shop = Share(game);
        game.Key("Escape");
        game.WaitFor("the shop closed", l => !l.Shows(ShopClose, Red) && l.Shows(ShopButton, Orange));

        WindowedGame.TakeFocusAway();
        game.WaitFor("the pause panel", l => l.Shows(PauseRibbon, Blue));
        var paused = Share(game);

        game.Unmap();
        var hidden = Share(game);
        game.Map();
        game.WaitFor("the pause panel again", l => l.Shows(PauseRibbon, Blue));

        log.WriteLine($"processor over 10 s, in shares of one core: level 1 in play {inPlay:P0}, shop open {shop:P0}, paused {paused:P0}, hidden {hidden:P1}");
    }

    static double Share(WindowedGame game)
    {
        var over = TimeSpan.FromSeconds(10);
        double before = game.ProcessorSeconds();
        Thread.Sleep(over);
        return (game.ProcessorSeconds() - before) / over.TotalSeconds;
    }

    [WindowToolsFact]
    public void EscapeClosesTheShopAndLosingTheFocusPausesTheLevel()
    {
        // A fresh save starts level 1 at once.
        using var game = WindowedGame.Start("--data-dir", folder, "--seed", "3", "--size", "540x960");
        game.WaitFor("the level's shop button", l => l.Shows(ShopButton, Orange));

        game.ClickUntil(ShopButton, "the shop's close button", l => l.Shows(ShopClose, Red));
        game.Key("Escape");
        game.WaitFor("the shop closed", l => !l.Shows(ShopClose, Red) && l.Shows(ShopButton, Orange));

        WindowedGame.TakeFocusAway();
        game.WaitFor("the pause panel", l => l.Shows(PauseRibbon, Blue));
    }

    /// <summary>Without a kept window or a size asked for, the window opens portrait on most of the display's height, in its middle.</summary>
    [WindowToolsFact]
    public void AFirstWindowOpensPortraitOnMostOfTheDisplaysHeightCentred()
    {
        using var game = WindowedGame.Start("--data-dir", folder);
        var (displayWidth, displayHeight) = WindowedGame.DisplaySize();
        var (x, y, width, height) = game.Geometry();

        Assert.InRange(height, displayHeight * 0.8, displayHeight * 0.9);
        Assert.InRange(width, height * 9 / 16 - 1, height * 9 / 16 + 1);
        Assert.InRange(x + width / 2, displayWidth / 2 - 1, displayWidth / 2 + 1);
        Assert.InRange(y + height / 2, displayHeight / 2 - 1, displayHeight / 2 + 1);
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

    /// <summary>Where the window reaches past the frame (left and right, or above and below), the scene goes on: not one flat colour.</summary>
    static void AssertSceneAroundTheFrame(Looks looks)
    {
        if (Hosting.PortraitFrame.Fit(looks.Width, looks.Height).FillsWindow(looks.Width, looks.Height)) return;
        Assert.True(Spread(Beside(looks)) > 40, $"around the frame is nearly one colour in {looks.File}");
    }

    /// <summary>Every fourth pixel of the window outside the portrait frame.</summary>
    static List<Color> Beside(Looks looks)
    {
        var frame = Hosting.PortraitFrame.Fit(looks.Width, looks.Height);
        var outside = new List<Color>();
        for (int y = 0; y < looks.Height; y += 4)
            for (int x = 0; x < looks.Width; x += 4)
                if (x < frame.X || x >= frame.X + frame.Width || y < frame.Y || y >= frame.Y + frame.Height) outside.Add(looks.At(new Point(x, y)));
        return outside;
    }

    static double Brightness(Color c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;

    static double Brightness(List<Color> pixels) => pixels.Average(Brightness);

    /// <summary>How far apart the darkest and brightest of the pixels are, leaving out the odd few at either end.</summary>
    static double Spread(List<Color> pixels)
    {
        var sorted = pixels.Select(Brightness).Order().ToList();
        return sorted[sorted.Count * 98 / 100] - sorted[sorted.Count * 2 / 100];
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
