using System.ComponentModel;
using System.Diagnostics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// A program started with an argument list, never through a shell, and given a time limit: one that has not
/// ended by then is killed with whatever it started. Its output is read while it runs, so a full pipe cannot
/// hold it up and a hung program cannot hold up the wait.
/// </summary>
static class ChildProcess
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(5);

    /// <summary>What a program that ended said: its exit code and its error stream.</summary>
    public sealed record Outcome(int ExitCode, string Error);

    /// <summary>The outcome; null, with one log line, when the program could not start or did not end in time.</summary>
    public static Outcome? Run(string program, IReadOnlyList<string> arguments, TimeSpan limit)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not run {program}: {e.Message}");
            return null;
        }
        using (process) return Wait(process, program, limit);
    }

    static Outcome? Wait(Process process, string program, TimeSpan limit)
    {
        // Nothing is ever typed to it: a program that asks waits for no one.
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            Log.Warning($"{program} did not end within {limit.TotalSeconds:0.#} s and was stopped.");
            return null;
        }
        // A grandchild it left behind may keep the pipes open; what came before the exit is enough.
        Task.WhenAll(output, error).Wait(limit);
        return new Outcome(process.ExitCode, error.IsCompletedSuccessfully ? error.Result.Trim() : "");
    }
}
