using System.Diagnostics;

namespace Zorvik.Desktop.Tests;

/// <summary>Runs the real executable (built beside the tests) and collects what it did.</summary>
static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }

    /// <summary>A display to open windows on: the session's own, else a virtual one through xvfb-run.</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbRun is not null;

    public static bool InContinuousIntegration => Environment.GetEnvironmentVariable("CI") == "true";

    static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(folder => Path.Combine(folder, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    public static Result Run(params string[] args) => Start(Dotnet, [Path.Combine(AppContext.BaseDirectory, "Zorvik.dll"), .. args]);

    /// <summary>Runs with these variables set in its environment (null removes one).</summary>
    public static Result RunWith(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Start(Dotnet, [Path.Combine(AppContext.BaseDirectory, "Zorvik.dll"), .. args], environment: environment);

    /// <summary>Runs as on a machine with no display at all.</summary>
    public static Result RunWithoutDisplay(params string[] args) =>
        Start(Dotnet, [Path.Combine(AppContext.BaseDirectory, "Zorvik.dll"), .. args], withoutDisplay: true);

    /// <summary>Runs with a window: on DISPLAY when set, else inside a fresh virtual screen.</summary>
    public static Result RunWindowed(params string[] args)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Run(args);
        var xvfb = XvfbRun ?? throw new InvalidOperationException("No display: set DISPLAY or install xvfb (xvfb-run).");
        return Start(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", Dotnet, Path.Combine(AppContext.BaseDirectory, "Zorvik.dll"), .. args]);
    }

    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    static Result Start(string file, string[] args, bool withoutDisplay = false, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) info.Environment[name] = value;
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A watchdog, not a speed check: a hung window must not hang the test run.
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"'{file} {string.Join(' ', args)}' did not finish.");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}

/// <summary>
/// A test that opens a window. Without any display it is skipped on a developer's machine, but in CI
/// (CI=true) it runs and fails, so the window is never left untested there.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.HasDisplay && !DesktopProcess.InContinuousIntegration)
            Skip = "No display: set DISPLAY or install xvfb.";
    }
}
