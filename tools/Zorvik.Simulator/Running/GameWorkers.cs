using System.Diagnostics;
using System.Globalization;
using Zorvik.Simulator.Games;
using Zorvik.Simulator.Output;

namespace Zorvik.Simulator.Running;

/// <summary>
/// Plays games side by side, each in a process of its own (this program's hidden "game" command), so no state
/// of one game can reach another; each has a data folder of its own under a scratch folder that goes at the end.
/// </summary>
sealed class GameWorkers(int jobs, int levels, double capMinutes)
{
    /// <summary>The rows of every game, in the tables' order.</summary>
    /// <exception cref="InvalidOperationException">A game failed; the message quotes the end of its log.</exception>
    public async Task<List<LevelRow>> Play(IReadOnlyList<(GameKey Key, string Address)> games, ProgressBar progress)
    {
        string scratch = Path.Combine(Path.GetTempPath(), $"zorvik-sim-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(scratch);
        try
        {
            using var slots = new SemaphoreSlim(jobs);
            var played = games.Select(async (game, place) =>
            {
                await slots.WaitAsync();
                try
                {
                    var rows = await PlayOne(game.Key, game.Address, Path.Combine(scratch, $"game-{place}"));
                    progress.Advance();
                    return rows;
                }
                finally
                {
                    slots.Release();
                }
            });
            return [.. LevelRow.Ordered((await Task.WhenAll(played)).SelectMany(static rows => rows))];
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    async Task<IEnumerable<LevelRow>> PlayOne(GameKey key, string address, string folder)
    {
        Directory.CreateDirectory(folder);
        string rowsPath = Path.Combine(folder, "rows.tsv"), logPath = Path.Combine(folder, "game.log");
        var start = SelfStart();
        foreach (var argument in (string[])["game", "--tuning-url", address, "--case", key.Case, "--seed", Number(key.Seed), "--player", key.Player,
                     "--levels", Number(levels), "--time-cap", capMinutes.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder, "data"), "--rows", rowsPath])
            start.ArgumentList.Add(argument);
        (start.RedirectStandardOutput, start.RedirectStandardError, start.UseShellExecute) = (true, true, false);
        // A game in the simulation shows nothing on the desktop.
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("A game's process did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        await using (var log = File.Create(logPath))
        {
            await process.StandardOutput.BaseStream.CopyToAsync(log);
            await log.WriteAsync(System.Text.Encoding.UTF8.GetBytes(await errors));
        }
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The game of case '{key.Case}', seed {key.Seed}, player {key.Player} failed (exit {process.ExitCode}):\n{LastLines(logPath)}");
        return File.ReadAllLines(rowsPath).Select(LevelRow.Parse);
    }

    /// <summary>This program again: its own executable beside its assembly, else the dotnet host with the assembly (as a test runs it).</summary>
    static ProcessStartInfo SelfStart()
    {
        string assembly = typeof(GameWorkers).Assembly.Location;
        string executable = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        if (File.Exists(executable)) return new ProcessStartInfo(executable);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add(assembly);
        return start;
    }

    static string LastLines(string path) => string.Join('\n', File.ReadLines(path).TakeLast(15));

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
