using System.Diagnostics;
using System.Text.Json;
using Tmds.DBus.Protocol;

namespace Zorvik.Desktop.Tests.Notifications;

/// <summary>
/// A real notification server, dunst, on a virtual X screen of its own and a bus of the test's; what it was shown
/// and what was closed is read back with dunstctl, as a user would.
/// </summary>
sealed class DunstServer : IDisposable
{
    /// <summary>A watchdog, not a speed check: a server that never comes up must not hang the test run.</summary>
    static readonly TimeSpan startLimit = TimeSpan.FromSeconds(30);

    readonly Process screen, dunst;
    readonly string busAddress;

    public sealed record Closed(uint Id, string App, string Summary, string Body);

    DunstServer(Process screen, Process dunst, string busAddress)
    {
        this.screen = screen;
        this.dunst = dunst;
        this.busAddress = busAddress;
    }

    public static bool Installed => new[] { "dunst", "dunstctl", "dbus-send", "Xvfb" }.All(static program =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program))));

    public static async Task<DunstServer> StartAsync(string busAddress)
    {
        // Xvfb picks a free display itself and says which on the descriptor given.
        var screen = Start("Xvfb", ["-displayfd", "1", "-nolisten", "tcp"], []);
        string display = ":" + (await screen.StandardOutput.ReadLineAsync().WaitAsync(startLimit))!.Trim();
        var dunst = Start("dunst", [], new() { ["DISPLAY"] = display, ["DBUS_SESSION_BUS_ADDRESS"] = busAddress }, readOutput: false);
        var server = new DunstServer(screen, dunst, busAddress);
        await server.WaitForName().WaitAsync(startLimit);
        return server;
    }

    /// <summary>The notifications dunst has closed, newest first, with what it was given for each.</summary>
    public List<Closed> History()
    {
        var history = JsonDocument.Parse(Dunstctl("history")).RootElement.GetProperty("data")[0];
        return [.. history.EnumerateArray().Select(static n => new Closed(
            (uint)n.GetProperty("id").GetProperty("data").GetInt32(),
            n.GetProperty("appname").GetProperty("data").GetString()!,
            n.GetProperty("summary").GetProperty("data").GetString()!,
            n.GetProperty("body").GetProperty("data").GetString()!))];
    }

    public int Displayed => int.Parse(Dunstctl("count", "displayed").Trim());

    string Dunstctl(params string[] arguments)
    {
        using var process = Start("dunstctl", arguments, new() { ["DBUS_SESSION_BUS_ADDRESS"] = busAddress });
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    async Task WaitForName()
    {
        using var connection = new DBusConnection(busAddress);
        await connection.ConnectAsync();
        while (!(await connection.ListServicesAsync()).Contains("org.freedesktop.Notifications"))
        {
            if (dunst.HasExited) throw new InvalidOperationException($"dunst ended with {dunst.ExitCode}.");
            await Task.Delay(50);
        }
    }

    /// <param name="readOutput">Whether the test reads what it prints; otherwise it goes where the test run's own output goes.</param>
    static Process Start(string program, string[] arguments, Dictionary<string, string> environment, bool readOutput = true)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = readOutput };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public void Dispose()
    {
        foreach (var process in new[] { dunst, screen })
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}

/// <summary>A test that needs dunst and Xvfb: skipped without them on a developer's machine, run (and failing) in CI.</summary>
public sealed class DunstFactAttribute : FactAttribute
{
    public DunstFactAttribute()
    {
        if (!(DunstServer.Installed && PrivateSessionBus.Installed) && !DesktopProcess.InContinuousIntegration)
            Skip = "No dunst or Xvfb: install the dunst and xvfb packages.";
    }
}
