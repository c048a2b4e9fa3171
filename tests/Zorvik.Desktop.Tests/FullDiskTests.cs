using System.Diagnostics;
using Zorvik.Game;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The game played on a data folder of 64 KiB that fills up or turns read-only in play, then frees again: a
/// small tmpfs in a mount namespace of the test's own, since root writes into a folder without write access.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    /// <summary>The disk's turns, run in the namespace while the game plays: what takes the space, and what gives it back.</summary>
    public static TheoryData<string, string, string> Turns => new()
    {
        { "full", "dd if=/dev/zero of=\"$data/filler\" bs=1k 2>/dev/null || true", "rm \"$data/filler\"" },
        // A remount to read-only is refused while a file is open for writing, as in the middle of a save.
        { "read-only", "until mount -o remount,ro \"$data\" 2>/dev/null; do sleep 0.01; done", "mount -o remount,rw \"$data\"" },
    };

    readonly string folder = Directory.CreateTempSubdirectory("zorvik-full-disk-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [RootTheory]
    [MemberData(nameof(Turns))]
    public void SavesFailWithOneLineAndResumeWhenTheDiskTakesThemAgain(string turn, string take, string giveBack)
    {
        var run = InNamespace($"""
            mount -t tmpfs -o size=64k tmpfs "$data"
            "$dotnet" "$game" --headless --fast --autoplay --seed 3 --frames 20000 --data-dir "$data" >"$out/stdout" 2>"$out/stderr" &
            pid=$!
            until [ -f "$data/Zorvik.dat" ] || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done
            {take}
            until grep -q "Could not write $data/Zorvik.dat" "$out/stderr" || ! kill -0 $pid 2>/dev/null; do sleep 0.05; done
            {giveBack}
            wait $pid
            echo $? >"$out/exit"
            cp "$data/Zorvik.dat" "$out/"
            """);

        string stdout = File.ReadAllText(Path.Combine(folder, "stdout")), stderr = File.ReadAllText(Path.Combine(folder, "stderr"));
        string report = $"{turn}: {run}\n--- game's stdout\n{stdout}\n--- game's stderr\n{stderr}";
        Assert.True(File.ReadAllText(Path.Combine(folder, "exit")).Trim() == "0", report);
        Assert.True(stderr.Split('\n').Count(l => l.Contains("Could not write " + Data + "/Zorvik.dat", StringComparison.Ordinal)) == 1, report);
        Assert.True(stdout.Contains("Progress is saved again.", StringComparison.Ordinal), report);
        using var save = File.OpenRead(Path.Combine(folder, "Zorvik.dat"));
        Assert.True(PlayerDataRecord.Read(save).level > 2, report);
    }

    /// <summary>A data folder below one without write access, which root meets only on a read-only disk: one line and exit 1.</summary>
    [RootTheory]
    [InlineData("sub")]
    [InlineData("sub/deeper")]
    public void ADataFolderOnAReadOnlyDiskCannotBeMadeAndTheStartSaysSoInOneLine(string below)
    {
        var run = InNamespace($"""
            mount -t tmpfs -o size=64k,ro tmpfs "$data"
            "$dotnet" "$game" --headless --fast --frames 30 --data-dir "$data/{below}"
            """);

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Zorvik: the data folder {Data}/{below} cannot be made: ", line);
    }

    /// <summary>Where the tmpfs is mounted: a folder of the test's, covered only inside the namespace.</summary>
    string Data => Path.Combine(folder, "data");

    DesktopProcess.Result InNamespace(string script)
    {
        Directory.CreateDirectory(Data);
        var info = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "--mount", "--propagation", "private", "bash", "-euc", script })
            info.ArgumentList.Add(arg);
        info.Environment["data"] = Data;
        info.Environment["out"] = folder;
        info.Environment["dotnet"] = DesktopProcess.Dotnet;
        info.Environment["game"] = Path.Combine(AppContext.BaseDirectory, "Zorvik.dll");
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A watchdog, not a speed check.
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game on the small disk did not finish.");
        }
        return new DesktopProcess.Result(process.ExitCode, output.Result, error.Result);
    }
}

/// <summary>A test that mounts file systems: it needs root, which CI and this project's test machines have.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (!Environment.IsPrivilegedProcess && !DesktopProcess.InContinuousIntegration) Skip = "Needs root to mount a small disk.";
    }
}
