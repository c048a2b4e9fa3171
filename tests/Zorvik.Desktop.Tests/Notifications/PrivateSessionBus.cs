using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Notifications;

/// <summary>A session bus of the test's own: a dbus-daemon started for it and stopped with it.</summary>
sealed class PrivateSessionBus : IDisposable
{
    readonly Process daemon;

    public PrivateSessionBus()
    {
        var start = new ProcessStartInfo("dbus-daemon") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" }) start.ArgumentList.Add(argument);
        daemon = Process.Start(start)!;
        // Its complaints (a container refusing it a higher file limit) are not the test's business.
        daemon.ErrorDataReceived += static (_, _) => { };
        daemon.BeginErrorReadLine();
        Address = daemon.StandardOutput.ReadLine()?.Trim() is { Length: > 0 } address
            ? address
            : throw new InvalidOperationException("dbus-daemon printed no address.");
    }

    public string Address { get; }

    public static bool Installed =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(static folder => File.Exists(Path.Combine(folder, "dbus-daemon")));

    public void Dispose()
    {
        daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
    }
}

/// <summary>A test that needs dbus-daemon: skipped without it on a developer's machine, run (and failing) in CI.</summary>
public sealed class BusFactAttribute : FactAttribute
{
    public BusFactAttribute()
    {
        if (!PrivateSessionBus.Installed && !DesktopProcess.InContinuousIntegration)
            Skip = "No dbus-daemon: install the dbus package.";
    }
}

/// <summary>A table of cases that needs dbus-daemon, skipped and run as <see cref="BusFactAttribute"/> is.</summary>
public sealed class BusTheoryAttribute : TheoryAttribute
{
    public BusTheoryAttribute()
    {
        if (!PrivateSessionBus.Installed && !DesktopProcess.InContinuousIntegration)
            Skip = "No dbus-daemon: install the dbus package.";
    }
}
