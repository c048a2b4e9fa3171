using System.Diagnostics;
using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace Zorvik.Game.Tests;

/// <summary>
/// A real game process saving in a loop, killed at random moments, mostly in the middle of a write, some in
/// its start-up: the save or its backup always reads, and the next start never has less than was acknowledged.
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output) : GameTest
{
    /// <summary>Processes killed, in lanes of their own data folder that run side by side.</summary>
    const int Lanes = 6, KillsPerLane = 50;

    /// <summary>A watchdog, not a speed check: a process that never starts must not hang the test run.</summary>
    static readonly TimeSpan hang = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task KillingTheGameWhileItSavesNeverLeavesItWithoutAReadableSaveOrLessProgress()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => KillRepeatedly(lane)));
        var results = await Task.WhenAll(lanes).WaitAsync(hang * KillsPerLane);

        output.WriteLine($"{results.Sum(r => r.Kills)} kills, {results.Sum(r => r.InStartUp)} of them before the save loop " +
            $"({results.Sum(r => r.BeforeAnyFile)} before any file was written); progress reached in the lanes: {string.Join(", ", results.Select(r => r.Progress))}");
    }

    /// <summary>
    /// Two games saving into one folder at once (as before the second start was refused, and still for any tool
    /// that writes there) each write a temporary file of their own: neither ever removes the other's mid-write.
    /// </summary>
    [Fact]
    public void TwoProcessesSavingIntoOneFolderNeverFailEachOthersWrites()
    {
        const long savesEach = 400;
        using var first = new SavingGame(DataFolder);
        using var second = new SavingGame(DataFolder);
        first.WaitForStart(hang);
        second.WaitForStart(hang);
        var watchdog = Stopwatch.StartNew();
        while (first.LastSaved < savesEach || second.LastSaved < savesEach)
        {
            Assert.True(watchdog.Elapsed < hang, "the saving games stopped saving");
            Thread.Sleep(10);
        }
        first.Kill();
        second.Kill();

        Assert.Equal((0, 0), (first.FailedWrites, second.FailedWrites));
        Assert.NotNull(Read(SavePath));
    }

    sealed record LaneResult(int Kills, int InStartUp, int BeforeAnyFile, long Progress);

    LaneResult KillRepeatedly(int lane)
    {
        string folder = Path.Combine(DataFolder, "lane" + lane.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var random = new Random(lane);
        long acknowledged = 0;
        int inStartUp = 0, beforeAnyFile = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            using var game = new SavingGame(folder);
            // One kill in four lands at any moment from the launch on, start-up included; the rest in the save loop.
            bool early = random.Next(4) == 0;
            if (early) Thread.Sleep(random.Next(0, 400));
            else
            {
                long started = game.WaitForStart(hang);
                Assert.True(started >= acknowledged, $"lane {lane}: started with {started}, after {acknowledged} was acknowledged");
                Thread.Sleep(random.Next(0, 15));
            }
            long last = game.Kill();
            if (game.Started is null) inStartUp++;
            acknowledged = Math.Max(acknowledged, last);

            // Every file there reads: no write is ever seen half done. Before the first start has written
            // anything there is nothing: a new player.
            string[] files = [folder + "/Zorvik.dat", folder + "/ZorvikBackup.dat"];
            foreach (var file in files.Where(File.Exists))
                Assert.True(Read(file) is not null, $"lane {lane}, kill {kill}: {Path.GetFileName(file)} does not read");
            if (!files.Any(File.Exists)) beforeAnyFile++;
            long? kept = File.Exists(files[0]) ? Read(files[0])!.coin : null;
            Assert.True(acknowledged == 0 || kept >= acknowledged, $"lane {lane}, kill {kill}: the save holds {kept}, {acknowledged} was acknowledged");
        }
        return new LaneResult(KillsPerLane, inStartUp, beforeAnyFile, acknowledged);
    }

    /// <summary>Null when the file is missing or does not read as a save.</summary>
    static PlayerData? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try { return ReadRecord(path); }
        catch (InvalidDataException) { return null; }
    }

    /// <summary>The saving process: its "started N" and "saved N" lines tell what its start-up read and what it saved.</summary>
    sealed class SavingGame : IDisposable
    {
        readonly Process process;
        readonly TaskCompletionSource<long> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly StringBuilder errors = new();
        long lastSaved;

        public SavingGame(string folder)
        {
            var info = new ProcessStartInfo(Dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zorvik.SaveLoop.dll"));
            info.ArgumentList.Add(folder);
            process = new Process { StartInfo = info, EnableRaisingEvents = true };
            process.OutputDataReceived += (_, line) => Heard(line.Data);
            process.ErrorDataReceived += (_, line) =>
            {
                lock (errors) errors.AppendLine(line.Data);
            };
            // A game that fails in its start-up says why, instead of being waited for.
            process.Exited += (_, _) => started.TrySetException(new InvalidOperationException("the saving game ended by itself: " + Errors));
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        string Errors
        {
            get { lock (errors) return errors.ToString(); }
        }

        public long LastSaved => Interlocked.Read(ref lastSaved);

        /// <summary>Saves the game logged as not written.</summary>
        public int FailedWrites => Errors.Split('\n').Count(static line => line.Contains("Could not write", StringComparison.Ordinal));

        public long? Started => started.Task.IsCompletedSuccessfully ? started.Task.Result : null;

        public long WaitForStart(TimeSpan timeout)
        {
            Assert.True(started.Task.Wait(timeout), "the saving game never started");
            return started.Task.GetAwaiter().GetResult();
        }

        /// <summary>Kills the process at once, without any chance to finish a write; returns the last save it acknowledged.</summary>
        public long Kill()
        {
            Assert.False(process.HasExited, "the saving game ended by itself: " + Errors);
            process.Kill();
            Assert.True(process.WaitForExit(hang), "the killed game does not end");
            process.WaitForExit(); // and its output is read to the end
            return Interlocked.Read(ref lastSaved);
        }

        void Heard(string? line)
        {
            if (line?.Split(' ') is not [var word, var number]) return;
            long value = long.Parse(number, CultureInfo.InvariantCulture);
            if (word == "started") started.TrySetResult(value);
            else if (word == "saved") Interlocked.Exchange(ref lastSaved, value);
        }

        /// <summary>A lane that fails before its kill must not leave a game saving in a loop for ever.</summary>
        public void Dispose()
        {
            try
            {
                if (!process.HasExited) process.Kill();
            }
            catch (InvalidOperationException) { } // it ended meanwhile
            process.Dispose();
        }

        static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
