/*
 * Checks that a data folder has one holder at a time, within this process through DataFolderLock
 * and between real game processes. Each test works in a temporary folder of its own, deleted
 * afterwards. StartPlaying launches a game that keeps running and WaitUntil polls until it holds
 * the folder, while DesktopProcess.Run plays a rival game to its end and returns its exit code and
 * output.
 */
using System.Diagnostics;
using Zorvik.Desktop.Hosting;

namespace Zorvik.Desktop.Tests;

/// <summary>Two games on one data folder, as two real processes: the second is refused while the first lives, whatever way it ends.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>A watchdog, not a speed check: a game that never takes its folder must not hang the test run.</summary>
    static readonly TimeSpan hang = TimeSpan.FromSeconds(90);

    readonly string folder = Directory.CreateTempSubdirectory("zorvik-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void ASecondGameOnTheFolderIsRefusedUntilTheFirstIsKilled()
    {
        using var first = StartPlaying();
        // Also stops when the first game dies, so the next assertion reports that at once and not
        // the watchdog after 90 seconds.
        WaitUntil(() => DataFolderLock.IsHeld(folder) || first.HasExited);
        Assert.False(first.HasExited, "the first game ended by itself");

        var second = DesktopProcess.Run("--headless", "--fast", "--frames", "30", "--data-dir", folder);

        Assert.True(second.ExitCode == 1, second.ToString());
        var line = Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Zorvik: another Zorvik is already running on the data folder " + folder, line);
        Assert.Equal("", second.Output);

        first.Kill();
        // Kill returns before the process is gone, so the lock is looked at only after the exit.
        Assert.True(first.WaitForExit(hang), "the killed game does not end");
        Assert.False(DataFolderLock.IsHeld(folder));
        var third = DesktopProcess.Run("--headless", "--fast", "--frames", "30", "--data-dir", folder);
        Assert.True(third.ExitCode == 0, third.ToString());
    }

    [Fact]
    public void TheFolderIsHeldWhileTakenInThisProcessAndFreeAfter()
    {
        Assert.False(DataFolderLock.IsHeld(folder));
        using (var taken = DataFolderLock.Take(folder))
        {
            Assert.NotNull(taken);
            Assert.True(DataFolderLock.IsHeld(folder));
            // A folder already held gives null, not an exception, even when the holder is this
            // same process.
            Assert.Null(DataFolderLock.Take(folder));
        }
        Assert.False(DataFolderLock.IsHeld(folder));
    }

    /// <summary>The data folder cannot be made: one line names it and says why, and the game ends with 1, not a stack trace.</summary>
    [Theory]
    [InlineData("file", "file")]
    [InlineData("file/below", "file/below")]
    public void AFolderThatCannotBeMadeEndsTheStartInOneLine(string fileInTheWay, string dataDir)
    {
        // Puts a plain file where a folder is needed: for "file" at the data folder itself, for
        // "file/below" at its parent.
        File.WriteAllText(Path.Combine(folder, fileInTheWay.Split('/')[0]), "");
        string path = Path.Combine(folder, dataDir);

        var run = DesktopProcess.Run("--headless", "--fast", "--frames", "30", "--data-dir", path);

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Zorvik: the data folder {path} cannot be made: ", line);
    }

    /// <summary>
    /// Passes no --frames, so the game plays on until it is killed.
    /// </summary>
    Process StartPlaying()
    {
        var info = new ProcessStartInfo(DesktopProcess.Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Zorvik.dll"), "--headless", "--data-dir", folder })
            info.ArgumentList.Add(arg);
        var process = Process.Start(info)!;
        // Both redirected streams are drained, because a full pipe would block the game.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    static void WaitUntil(Func<bool> done)
    {
        var watchdog = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watchdog.Elapsed < hang, "the first game never took its folder");
            Thread.Sleep(20);
        }
    }
}
