using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The user's systemd: a transient timer that posts the reminder with busctl at its time, whether the game is
/// running or not. Every program is started with an argument list, never through a shell.
/// </summary>
sealed class UserTimer(string systemdRun = "systemd-run", string systemctl = "systemctl")
{
    static readonly TimeSpan processLimit = TimeSpan.FromSeconds(10);

    /// <summary>A user session with its own systemd: the manager's private socket lies in the runtime folder.</summary>
    public static UserTimer? Detect(Func<string, string?> environment)
    {
        var runtimeFolder = environment("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtimeFolder) || !File.Exists(Path.Combine(runtimeFolder, "systemd", "private"))) return null;
        return OnPath("systemd-run", environment) && OnPath("systemctl", environment) && OnPath("busctl", environment) ? new UserTimer() : null;
    }

    /// <summary>What systemd-run is given: the unit, the universal time to fire at, and the busctl call that posts.</summary>
    public static IReadOnlyList<string> StartArguments(string unit, DateTimeOffset at, string appName, DesktopNotification notification) =>
    [
        "--user", "--unit=" + unit, "--collect", "--quiet", "--timer-property=AccuracySec=1s",
        "--on-calendar=" + at.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC",
        "--", "busctl", "--user", "call", NotificationBus.ServiceName, NotificationBus.ObjectPath, NotificationBus.ServiceName, "Notify",
        "susssasa{sv}i", appName, "0", "", notification.Title, notification.Text, "0", "1", "urgency", "y",
        notification.Urgency.ToString(CultureInfo.InvariantCulture), "-1",
    ];

    public bool Start(string unit, DateTimeOffset at, string appName, DesktopNotification notification) =>
        Run(systemdRun, StartArguments(unit, at, appName, notification));

    /// <summary>Stopping a transient timer removes it; one that is not there (fired, or never started) is fine.</summary>
    public void Stop(string unit) => Run(systemctl, ["--user", "stop", unit + ".timer"], quietFailure: true);

    static bool Run(string program, IReadOnlyList<string> arguments, bool quietFailure = false)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(processLimit))
            {
                process.Kill();
                Log.Warning($"{program} did not finish within {processLimit.TotalSeconds:0} s.");
                return false;
            }
            if (process.ExitCode == 0) return true;
            if (!quietFailure) Log.Warning($"{program} failed ({process.ExitCode}): {error.Result.Trim()}");
            return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not run {program}: {e.Message}");
            return false;
        }
    }

    static bool OnPath(string program, Func<string, string?> environment) =>
        (environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, program)));
}
