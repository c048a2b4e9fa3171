using System.Globalization;
using Zorvik.Engine;

using System.Runtime.Versioning;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The user's systemd: a persistent timer and its service, written as unit files in the user's unit folder, run
/// the reminder command at the due time whether the game is running or not; a time missed while the machine
/// was off fires at the next login. Every program is started with an argument list, never through a shell.
/// </summary>
/// <param name="unitFolder">The user's unit folder ($XDG_CONFIG_HOME/systemd/user).</param>
/// <param name="systemctl">The systemctl to run; null where the user has no systemd, so that only files are removed.</param>
[SupportedOSPlatform("linux")]
sealed class UserTimer(string unitFolder, string? systemctl, TimeSpan processLimit)
{
    /// <summary>Set once systemctl would not start or hung: the run then waits for it no more, and only writes and removes files.</summary>
    bool unusable;

    /// <summary>A user session with its own systemd: the manager's private socket lies in the runtime folder.</summary>
    public static bool Runs(Func<string, string?> environment)
    {
        var runtimeFolder = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeFolder) && File.Exists(Path.Combine(runtimeFolder, "systemd", "private"))
            && ExecutableOnPath.Find("systemctl", environment) is not null;
    }

    bool Usable => systemctl is not null && !unusable;

    public string TimerPath(string unit) => Path.Combine(unitFolder, unit + ".timer");

    public string ServicePath(string unit) => Path.Combine(unitFolder, unit + ".service");

    /// <summary>Writes and enables the timer; false, with a log line, where systemd is missing or refuses.</summary>
    public bool Arrange(string unit, DateTimeOffset at, IReadOnlyList<string> command)
    {
        if (!Usable) return false;
        Directory.CreateDirectory(unitFolder);
        File.WriteAllText(ServicePath(unit), ServiceText(command));
        File.WriteAllText(TimerPath(unit), TimerText(at));
        // The restart makes a timer that was running already take its new time.
        return Systemctl("daemon-reload") && Systemctl("enable", unit + ".timer") && Systemctl("restart", unit + ".timer");
    }

    /// <summary>Stops and removes the timer and its service; units never written, or a systemd gone meanwhile, are fine.</summary>
    public void Remove(string unit)
    {
        if (!File.Exists(TimerPath(unit)) && !File.Exists(ServicePath(unit))) return;
        if (Usable) Systemctl("disable", "--now", unit + ".timer");
        File.Delete(TimerPath(unit));
        File.Delete(ServicePath(unit));
        if (Usable) Systemctl("daemon-reload");
    }

    public static string ServiceText(IReadOnlyList<string> command) => $"""
        [Unit]
        Description={DesktopNotifications.AppName} daily reminder

        [Service]
        Type=oneshot
        ExecStart={ExecLine.ForUnit(command)}

        """;

    /// <summary>The time in universal time, so that a change of the local zone or summer time does not move it.</summary>
    public static string TimerText(DateTimeOffset at) => $"""
        [Unit]
        Description={DesktopNotifications.AppName} daily reminder at its time

        [Timer]
        OnCalendar={at.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC
        Persistent=true
        AccuracySec=1s

        [Install]
        WantedBy=timers.target

        """;

    bool Systemctl(params string[] arguments)
    {
        var outcome = ChildProcess.Run(systemctl!, ["--user", .. arguments], processLimit);
        if (outcome is { ExitCode: 0 }) return true;
        if (outcome is null) unusable = true;
        else Log.Warning($"systemctl --user {string.Join(' ', arguments)} failed ({outcome.ExitCode}): {outcome.Error}");
        return false;
    }
}
