/*
 * Runs the built game as a separate process and judges it by its exit code, its output and the
 * files it leaves behind. Headless tests go through DesktopProcess.Run; those marked WindowFact
 * use RunWindowed and hand their screenshots to AssertWindowSizedScene, which relies on
 * DistinctColours to tell a drawn scene from a blank one. Exit code 0 means a finished run, 1 a
 * start that failed and 2 bad arguments. Most exit checks carry run.ToString(), so a failure shows
 * what the game printed.
 */
using Raylib_cs;
using Zorvik.Desktop.Hosting;
using Zorvik.DevTools;
using Zorvik.Game;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Tests that share a collection do not run at the same time as one another, so the window tests do
/// not overlap.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets an empty folder and no save
    /// carries over into the next.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("--frames", "nope")]
    [InlineData("--bogus")]
    [InlineData("--screenshot", "x.png")]
    public void BadArgumentsExitWithTwoAndSayWhy(params string[] args)
    {
        var run = DesktopProcess.Run(args);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.StartsWith("Zorvik: ", run.Error);
        Assert.Contains("--help", run.Error);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var run = DesktopProcess.Run("--help");
        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir", "--headless", "--fast", "--frames", "--screenshot", "--seed", "--demo", "--lang", "--report-frames", "--gallery", "--panels" })
            Assert.Contains(option, run.Output);
    }

    [Fact]
    public void HeadlessRunReportsEveryFrameAndEndsWithTheSummary()
    {
        var report = Path.Combine(folder, "frames.tsv");
        var run = DesktopProcess.Run("--headless", "--fast", "--frames", "30", "--demo", "physics", "--data-dir", folder, "--report-frames", report);
        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = File.ReadAllLines(report);
        // A header line, one row for each of the 30 frames and a closing summary line.
        Assert.Equal(1 + 30 + 1, lines.Length);
        // The summary has to be the last line printed, and its decimals use a point.
        Assert.Matches(@"^frame time \(update \+ draw\) over 30 frames: median \d+\.\d\d ms, 95th percentile \d+\.\d\d ms$", run.Output.TrimEnd().Split('\n')[^1]);
    }

    [Fact]
    public void HeadlessGameRunLoadsTheGameSceneAndKeepsItsFilesInTheDataFolder()
    {
        var run = DesktopProcess.Run("--headless", "--fast", "--frames", "240", "--data-dir", folder);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene 'Game_Invert' loading", run.Output);
        foreach (var file in new[] { "Zorvik.dat", "ZorvikBackup.dat", "ABTest.dat", "analytics.jsonl" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} missing\n{run}");
    }

    [Fact]
    public void TheSoundsAreWrittenOneFileASlotAsPlayedWithTheMusicTwiceRound()
    {
        var sounds = Path.Combine(folder, "sounds");

        var run = DesktopProcess.Run("--export-sounds", sounds);

        Assert.True(run.ExitCode == 0, run.ToString());
        string[] slots = ["buttonSFX", "instantitateSFX", "boxCompleteSFX", "bombSparkleSFX", "bombExplodeSFX", "completeSFX", "wrongSFX", "correctSFX",
            "failedSFX", "magnetSFX", "moneySFX", "bonusTimeSFX", "wooshSFX", "noTickSFX", "bgm"];
        // GetFiles promises no order, so both sides are sorted. The match is exact: a missing,
        // extra or renamed slot fails.
        Assert.Equal(slots.Select(static s => s + ".wav").Order(), Directory.GetFiles(sounds).Select(Path.GetFileName).Order());
        var music = WaveFile.Read(Path.Combine(sounds, "bgm.wav"));
        // The samples in one round of the music: two for each frame, as the file is stereo.
        int once = 2 * SoundBank.Default.Music.FrameCount;
        Assert.Equal(2 * once, music.Length);
        // The second round must repeat the first sample for sample, so playing on past the loop
        // point changes nothing.
        Assert.Equal(music[..once], music[once..]);
        // The peak of each file must show that it is not silent and must stay below full scale,
        // which is 1.
        Assert.All(slots, slot => Assert.InRange(WaveFile.Read(Path.Combine(sounds, slot + ".wav")).Max(MathF.Abs), 0.01f, 0.9f));
    }

    [Fact]
    public void AHeadlessRunRecordsItsMixForTheWholeRun()
    {
        var recording = Path.Combine(folder, "run.wav");

        var run = DesktopProcess.Run("--headless", "--fast", "--frames", "120", "--data-dir", folder, "--record-audio", recording);

        Assert.True(run.ExitCode == 0, run.ToString());
        var mix = WaveFile.Read(recording);
        // 120 frames of 1/60 s, in stereo frames at 44.1 kHz; the music plays from the game scene's start.
        Assert.Equal(2 * 2 * 44100, mix.Length);
        // The last 44100 samples are half a second of stereo, taken from the end because the music
        // does not start with the run.
        Assert.True(mix[^44100..].Max(MathF.Abs) > 0.01f, "the music is heard");
    }

    [Fact]
    public void AGameRunsEveryFrameAtItsLaunchTimeScale()
    {
        var report = Path.Combine(folder, "frames.tsv");

        var run = DesktopProcess.Run("--headless", "--fast", "--frames", "240", "--data-dir", folder, "--report-frames", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Drops the header and the summary lines marked with '#', then takes the fifth column, the
        // time scale. A single distinct value means that it held from the first frame to the last.
        var scales = File.ReadLines(report).Skip(1).Where(static l => !l.StartsWith('#')).Select(static l => l.Split('\t')[4]).Distinct();
        Assert.Equal(["2"], scales);
    }

    [Fact]
    public void AScriptedFindOneRunReportsTheFramesOfItsLevelAsFindOne()
    {
        // Starts the game from a save already at the find-one level, so the script need not play
        // its way there. The main file and the backup get the same data, so they cannot disagree.
        var save = PlayerData.Initial();
        save.level = StartPanelScript.FindOneLevel;
        foreach (var file in new[] { "Zorvik.dat", "ZorvikBackup.dat" })
        {
            // Disposed at the end of each pass, so both files are complete before the game starts
            // and reads them.
            using var output = File.Create(Path.Combine(folder, file));
            PlayerDataRecord.Write(output, save);
        }
        var report = Path.Combine(folder, "frames.tsv");

        var run = DesktopProcess.Run("--headless", "--fast", "--autoplay", "--find-one", "--frames", "1500", "--data-dir", folder, "--report-frames", report);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The fourth column names the page. Distinct yields names as they first appear, so this
        // checks the order of the pages as well as the set.
        var pages = File.ReadLines(report).Skip(1).Where(static l => !l.StartsWith('#')).Select(static l => l.Split('\t')[3]).Distinct();
        Assert.Equal(["Loading", "Game_Invert", "find-one"], pages);
        Assert.Contains("page find-one over", run.Output);
    }

    [Fact]
    public void WindowRunWithoutADisplayFailsWithAHint()
    {
        var run = DesktopProcess.RunWithoutDisplay("--frames", "2", "--data-dir", folder);
        Assert.True(run.ExitCode == 1, run.ToString());
        // The message has to name the option that lets the game run without a display.
        Assert.Contains("--headless", run.Error);
    }

    [WindowFact]
    public void PlaygroundScreenshotIsTheWindowsSizeAndShowsAScene()
    {
        var shot = Path.Combine(folder, "shots", "playground.png");
        var run = DesktopProcess.RunWindowed("--demo", "physics", "--fast", "--frames", "90", "--seed", "3", "--size", "540x960", "--data-dir", folder, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        // Without a sound card (as in CI) one line says so, and the sound stack adds none of its own.
        Assert.InRange(run.Error.Split("No audio device").Length - 1, 0, 1);
        Assert.DoesNotContain("ALSA lib", run.Error);
        AssertWindowSizedScene(shot);
    }

    /// <summary>
    /// The hook reaches a window-library function the shipped raylib links in without exporting: a package update
    /// whose library no longer names it shows here, not as a silent warning on players' machines.
    /// </summary>
    [WindowFact]
    public void TheQuickClickHookInstallsOnTheShippedNativeLibrary()
    {
        var run = DesktopProcess.RunWindowed("--demo", "physics", "--fast", "--frames", "5", "--data-dir", folder);
        Assert.True(run.ExitCode == 0, run.ToString());
        // A hook that cannot be installed only prints a warning and the game still exits with 0,
        // so the warning's text is what has to be looked for.
        Assert.DoesNotContain(InputDevice.NoQuickClicks, run.Error);
    }

    [WindowFact]
    public void GameScreenshotAfterTheLoadingSceneShowsThePlayField()
    {
        var shot = Path.Combine(folder, "shots", "game.png");
        // Three seconds of splash, then level 1 pours out and its boxes arrive.
        var run = DesktopProcess.RunWindowed("--fast", "--frames", "720", "--seed", "3", "--size", "540x960", "--data-dir", folder, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene 'Game_Invert' loading", run.Output);
        AssertWindowSizedScene(shot);
    }

    [WindowFact]
    public void GalleryScreenshotsEveryPageAndReportsTheFramesOfTheFieldPagesByName()
    {
        var shot = Path.Combine(folder, "shots", "gallery.png");
        var report = Path.Combine(folder, "plate.tsv");
        // In the gallery --frames counts for each page, so every field page should report three
        // rows.
        var run = DesktopProcess.RunWindowed("--gallery", "--frames", "3", "--seed", "3", "--data-dir", folder, "--screenshot", shot, "--report-frames", report);
        Assert.True(run.ExitCode == 0, run.ToString());
        var pages = Directory.GetFiles(Path.Combine(folder, "shots"), "gallery-*.png");
        Assert.Equal(Gallery.PageCount, pages.Length);
        Assert.All(pages, AssertWindowSizedScene);
        var fieldPages = Enumerable.Range(0, Gallery.PageCount).Where(Gallery.IsFieldPage).Select(Gallery.PageName).ToList();
        // The frame rows come first; reading stops at the first summary line.
        var rows = File.ReadAllLines(report).Skip(1).TakeWhile(line => !line.StartsWith('#')).ToList();
        // Expects each field page's name three times running, in gallery order.
        Assert.Equal(fieldPages.SelectMany(page => Enumerable.Repeat(page, 3)), rows.Select(row => row.Split('\t')[3]));
        Assert.Contains($"over {3 * fieldPages.Count} frames: median", run.Output);
        Assert.Contains("page empty over 3 frames: median", run.Output);
    }

    [WindowFact]
    public void PanelTourScreenshotsEveryPageAndTheVideosCloseCrossSitsOnItsButton()
    {
        var shot = Path.Combine(folder, "shots", "panels.png");
        var run = DesktopProcess.RunWindowed("--panels", "--seed", "3", "--lang", "en", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.ToString());
        var pages = Directory.GetFiles(Path.Combine(folder, "shots"), "panels-*.png");
        // The names are in tour order, so the index of "triple video" is also the number in its
        // screenshot's file name.
        var names = PanelTour.PageNames(developer: false);
        Assert.Equal(names.Length, pages.Length);
        Assert.All(pages, AssertWindowSizedScene);
        // The close button is centred at (485, 55); its cross is drawn rotated after the clip's rotated
        // pictures, which once left their turn behind and pushed the cross off the button.
        var video = Raylib.LoadImage(Hosting.GalleryHost.PagePath(shot, Array.IndexOf(names, "triple video"))!);
        try
        {
            var centre = Raylib.GetImageColor(video, 485, 55);
            // Dark ink has all three channels below 90; a lighter pixel here means that the cross
            // is not on its button.
            Assert.True(centre.R < 90 && centre.G < 90 && centre.B < 90, $"the cross's middle is {centre}, not its dark ink");
        }
        finally
        {
            Raylib.UnloadImage(video);
        }
    }

    /// <summary>
    /// Expects 540 by 960, the size some runs ask for with --size and the gallery and panel runs
    /// get without it.
    /// </summary>
    static void AssertWindowSizedScene(string shot)
    {
        Assert.True(File.Exists(shot), shot);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            // A blank or barely drawn window has only a few colours, while a real scene has far
            // more than 100.
            Assert.True(DistinctColours(image) > 100, "the screenshot is (nearly) one flat colour");
        }
        finally
        {
            // The pixels live in native memory that the garbage collector does not free, so they
            // are released even when an assertion fails.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Packs red, green and blue into one integer and leaves alpha out, so pixels that differ only
    /// in opacity count once. For example (1, 2, 3) becomes 65536 + 512 + 3 = 66051.
    /// </summary>
    static unsafe int DistinctColours(Image image)
    {
        var colours = Raylib.LoadImageColors(image);
        try
        {
            var seen = new HashSet<int>();
            // A view over raylib's own array, not a copy: 540 by 960 makes 518400 pixels. It must
            // not be read after the unload below.
            var pixels = new ReadOnlySpan<Color>(colours, image.Width * image.Height);
            foreach (var c in pixels) seen.Add(c.R << 16 | c.G << 8 | c.B);
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImageColors(colours);
        }
    }
}
