using System.Diagnostics;
using System.Runtime.Versioning;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Notifications;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Tests.Notifications;

/// <summary>
/// The desktop's reminders against real parts: a session bus of the test's own with a notification server on it,
/// the game's executable run as the timer runs it, systemd's own check of the units, GLib's reading of the
/// autostart entry. The data folder's name holds what a shell, systemd or a desktop entry would read into.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DesktopNotificationsTests : IDisposable
{
    /// <summary>A watchdog, not a speed check: a program that never does its part must not hang the test run.</summary>
    static readonly TimeSpan hang = TimeSpan.FromSeconds(30);

    static readonly DesktopNotification daily = new(NotificationManager.DailyReminder.Title, NotificationManager.DailyReminder.Text, DesktopNotification.NormalUrgency);

    readonly string root = Directory.CreateTempSubdirectory("zorvik-reminder-").FullName;
    readonly List<IDisposable> owned = [];

    public DesktopNotificationsTests()
    {
        DataFolder = Directory.CreateDirectory(Path.Combine(root, "data $HOME %h \"q\" 'x' `y` \\z")).FullName;
        Bin = Directory.CreateDirectory(Path.Combine(root, "bin $PATH")).FullName;
    }

    string DataFolder { get; }
    string Bin { get; }
    string Config => Path.Combine(root, "config");
    string UnitFolder => Path.Combine(Config, "systemd", "user");
    string Unit => DesktopNotifications.UnitName(DataFolder);
    string AutostartPath => Path.Combine(Config, "autostart", Unit + ".desktop");
    ReminderFile File => new(Path.Combine(DataFolder, ReminderFile.FileName));
    DateTimeOffset Now => DateTimeOffset.UtcNow;

    T Own<T>(T disposable) where T : IDisposable
    {
        owned.Add(disposable);
        return disposable;
    }

    async Task<(PrivateSessionBus Bus, NotificationServer Server)> Desktop(bool refusing = false)
    {
        var bus = Own(new PrivateSessionBus());
        return (bus, Own(await NotificationServer.StartAsync(bus.Address, refusing)));
    }

    /// <summary>A start of the game on the data folder, with this bus and this user systemd (none when null).</summary>
    DesktopNotifications Start(string? busAddress, string? systemctl = null, TimeSpan? processLimit = null, TimeSpan? busLimit = null) =>
        Own(new DesktopNotifications(DataFolder, busAddress,
            new UserTimer(UnitFolder, systemctl, processLimit ?? ChildProcess.DefaultLimit), new AutostartEntry(AutostartPath),
            [Recorder("zorvik")], TimeProvider.System, busLimit ?? NotificationBus.DefaultLimit));

    /// <summary>The save as the game wrote it, with the player's answer to the reminder question.</summary>
    void Save(bool allowed)
    {
        using var stream = System.IO.File.Create(DataFolder + GameMaster.SaveFileName);
        PlayerDataRecord.Write(stream, new PlayerData { level = 4, notifAsked = true, notifAllowed = allowed, lastSaveDate = DateTime.Now });
    }

    /// <summary>The timer's run, as systemd or the autostart entry starts it: the game's executable on its own.</summary>
    DesktopProcess.Result PostReminder(string? busAddress) => DesktopProcess.RunWith(
        new Dictionary<string, string?> { ["DBUS_SESSION_BUS_ADDRESS"] = busAddress, ["XDG_RUNTIME_DIR"] = null },
        "--post-reminder", "--data-dir", DataFolder);

    /// <summary>A program of the test's own that writes its arguments, one a line, beside itself, a call a file.</summary>
    string Recorder(string name, string body = "")
    {
        var path = Path.Combine(Bin, name);
        if (System.IO.File.Exists(path)) return path;
        System.IO.File.WriteAllText(path, $"#!/bin/sh\n{body}\nn=$(ls \"$0\".call-* 2>/dev/null | wc -l)\nprintf '%s\\n' \"$@\" > \"$0.call-$n\"\n");
        System.IO.File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>Each call of a recorder, its arguments joined by spaces.</summary>
    static List<string> Calls(string recorder) =>
        [.. Enumerable.Range(0, 100).Select(n => $"{recorder}.call-{n}").TakeWhile(System.IO.File.Exists).Select(f => string.Join(' ', System.IO.File.ReadAllLines(f)))];

    /// <summary>A system tool a check is made with: skipped without it on a developer's machine, required in CI.</summary>
    static string? Tool(string program) =>
        ExecutableOnPath.Find(program, Environment.GetEnvironmentVariable)
        ?? (DesktopProcess.InContinuousIntegration ? throw new InvalidOperationException($"CI lacks {program}; .ci/run installs it.") : null);

    [BusFact]
    public async Task TheTimersRunPostsADueReminderOnceAndTheNextStartOfTheGameClosesIt()
    {
        var (bus, server) = await Desktop();
        Save(allowed: true);
        File.Write(new KeptReminder(Now.AddMinutes(-1), daily));
        byte[] save = System.IO.File.ReadAllBytes(DataFolder + GameMaster.SaveFileName);

        var first = PostReminder(bus.Address);
        var again = PostReminder(bus.Address);

        Assert.True(first.ExitCode == 0 && again.ExitCode == 0, first + "\n" + again);
        Assert.Equal(save, System.IO.File.ReadAllBytes(DataFolder + GameMaster.SaveFileName));
        Assert.Equal([GameMaster.SaveFileName[1..], ReminderFile.FileName], Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        var shown = Assert.Single(server.Posted);
        Assert.Equal(("Zorvik", "Hey Sorter,", "New missions are ready! Need you to be done.", (byte)1, -1),
            (shown.App, shown.Title, shown.Text, shown.Urgency, shown.ExpireTimeout));
        Assert.Equal(shown.Id, File.Read(Now)!.ShownId);

        await Start(bus.Address).Idle;

        Assert.Equal([shown.Id], server.Closed);
        Assert.Null(File.Read(Now));
    }

    /// <summary>The game running on the folder, a reminder not yet due, a player who declined, one posted already: nothing goes out, the file stays.</summary>
    [BusTheory]
    [InlineData("game running")]
    [InlineData("not due")]
    [InlineData("declined")]
    [InlineData("shown")]
    public async Task NothingIsPostedWhileThePlayerIsInTheGameBeforeItsTimeOrWithoutTheirYes(string situation)
    {
        var (bus, server) = await Desktop();
        Save(allowed: situation != "declined");
        var kept = new KeptReminder(situation == "not due" ? Now.AddMinutes(5) : Now.AddMinutes(-1), daily, situation == "shown" ? 7u : null);
        File.Write(kept);
        using var game = situation == "game running" ? DataFolderLock.Take(DataFolder) : null;

        var run = PostReminder(bus.Address);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(server.Posted);
        Assert.Equal(kept, File.Read(Now));
    }

    /// <summary>A bus that takes the connection and says nothing, a server that refuses, none on the bus, no bus: one line, and the reminder waits in its file.</summary>
    [BusTheory]
    [InlineData("silent bus")]
    [InlineData("refusing server")]
    [InlineData("no server")]
    [InlineData("no bus")]
    public async Task ADesktopThatDoesNotTakeTheReminderCostsOneLineAndTheReminderStaysKept(string desktop)
    {
        string? address = desktop switch
        {
            "silent bus" => Own(new SilentSocket()).Address,
            "refusing server" => (await Desktop(refusing: true)).Bus.Address,
            "no server" => Own(new PrivateSessionBus()).Address,
            _ => null,
        };
        Save(allowed: true);
        var kept = new KeptReminder(Now.AddMinutes(-1), daily);
        File.Write(kept);

        var run = PostReminder(address);

        Assert.True(run.ExitCode == 1, run.ToString());
        var line = Assert.Single((run.Output + run.Error).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("stays in " + File.Path, line);
        Assert.Equal(kept, File.Read(Now));
    }

    /// <summary>The file is outside input: anything the game would not have written is dropped, with one line, before it reaches the desktop.</summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"FireTime":"2020-01-01T00:00:00+00:00","Title":"Hey","Text":"New","Urgency":1}""")]
    [InlineData("""{"FireTime":"NOW","Title":"Hey","Text":"New","Urgency":7}""")]
    [InlineData("""{"FireTime":"NOW","Title":"Hey","Text":"<a href='x'>New</a>","Urgency":1}""")]
    [InlineData("""{"FireTime":"NOW","Title":"Hey\u001b[2J","Text":"New","Urgency":1}""")]
    [InlineData("""{"FireTime":"NOW","Title":null,"Text":"New","Urgency":1}""")]
    [InlineData("""{"FireTime":"NOW","Title":"Hey","Text":"New","Urgency":1,"ShownId":0}""")]
    public async Task AReminderFileTheGameWouldNotHaveWrittenIsDroppedWithOneLine(string content)
    {
        using var log = new RecordingLogSink();
        Save(allowed: true);
        System.IO.File.WriteAllText(File.Path, content.Replace("NOW", Now.AddMinutes(-1).ToString("O")));

        int code = await ReminderPost.RunAsync(DataFolder, busAddress: null, TimeProvider.System, NotificationBus.DefaultLimit);

        Assert.Equal(0, code);
        Assert.Single(log.Lines, l => l.Message.Contains(File.Path, StringComparison.Ordinal));
        Assert.False(System.IO.File.Exists(File.Path));
    }

    /// <summary>
    /// A bus that never answers, at the start and on every call after: one line, and what the game asked is kept.
    /// With a bus limit of an hour the exit still comes at once, as it waits for the files only.
    /// </summary>
    [Fact]
    public async Task ASilentBusCostsTheGameOneLineKeepsTheReminderAndDoesNotHoldUpTheExit()
    {
        using var log = new RecordingLogSink();
        var silent = Own(new SilentSocket());
        File.Write(new KeptReminder(Now.AddMinutes(-1), daily, ShownId: 3));
        var game = Start(silent.Address, busLimit: TimeSpan.FromMilliseconds(200));
        var later = Now.AddHours(5);

        game.CancelAll();
        game.Schedule(NotificationManager.DailyReminder, later);
        await game.Idle.WaitAsync(hang);

        Assert.Single(log.Lines, l => l.Message.StartsWith("Notification server", StringComparison.Ordinal));
        Assert.Equal(later, File.Read(Now)!.FireTime);

        var stalled = Start(silent.Address, busLimit: TimeSpan.FromHours(1));
        stalled.CancelAll();
        stalled.Schedule(NotificationManager.DailyReminder, later.AddHours(1));
        stalled.Dispose();
        Assert.Equal(later.AddHours(1), File.Read(Now)!.FireTime);
    }

    [Fact]
    public async Task WithoutASessionBusItLogsOnceAndKeepsWhatItWasAskedForALaterStart()
    {
        using var log = new RecordingLogSink();
        var game = Start(busAddress: null);

        game.Schedule(NotificationManager.DailyReminder, DateTimeOffset.Now.AddHours(-1));
        game.CancelAll();
        game.Schedule(NotificationManager.DailyReminder, DateTimeOffset.Now.AddMinutes(5));
        await game.Idle;

        Assert.Single(log.Lines, l => l.Message.StartsWith("No session bus", StringComparison.Ordinal) && l.Message.Contains(DataFolder, StringComparison.Ordinal));
        Assert.Equal("Hey Sorter,", File.Read(Now)!.Notification.Title);
    }

    /// <summary>
    /// A start of the game closes what the timer showed and posts nothing, however due: a server that already lost
    /// the notification (the user dismissed it) is no failure either.
    /// </summary>
    [BusTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AStartClosesTheShownReminderAndPostsNone(bool dismissed)
    {
        using var log = new RecordingLogSink();
        var (bus, server) = await Desktop();
        Save(allowed: true);
        File.Write(new KeptReminder(Now.AddMinutes(-1), daily));
        Assert.Equal(0, PostReminder(bus.Address).ExitCode);
        uint id = server.Posted[0].Id;
        if (dismissed) server.Dismiss(id);

        var game = Start(bus.Address);
        game.Schedule(NotificationManager.DailyReminder, DateTimeOffset.Now.AddHours(-2));
        await game.Idle;

        Assert.Single(server.Posted);
        Assert.Equal([id], server.Closed);
        Assert.Empty(server.Showing);
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("Notification server", StringComparison.Ordinal));
    }

    /// <summary>
    /// The timer is a unit file pair systemd itself accepts, its time in universal time, kept over a reboot;
    /// systemctl gets argument lists; cancelling (and so the game's reset) removes units, file and entry.
    /// </summary>
    [Fact]
    public async Task ALaterReminderBecomesAPersistentUserTimerThatSystemdAcceptsAndCancellingRemovesIt()
    {
        string systemctl = Recorder("systemctl");
        var game = Start(busAddress: null, systemctl);
        var at = new DateTimeOffset(DateTime.UtcNow.Ticks / TimeSpan.TicksPerSecond * TimeSpan.TicksPerSecond, TimeSpan.Zero).AddHours(3).ToOffset(TimeSpan.FromHours(8));

        game.Schedule(NotificationManager.DailyReminder, at);
        await game.Idle;

        string timer = Path.Combine(UnitFolder, Unit + ".timer"), service = Path.Combine(UnitFolder, Unit + ".service");
        Assert.Contains($"OnCalendar={at.UtcDateTime:yyyy-MM-dd HH:mm:ss} UTC\nPersistent=true\n", System.IO.File.ReadAllText(timer));
        Assert.Equal(["--user daemon-reload", $"--user enable {Unit}.timer", $"--user restart {Unit}.timer"], Calls(systemctl));
        Assert.Equal(at, File.Read(Now)!.FireTime);
        Assert.False(System.IO.File.Exists(AutostartPath));
        if (Tool("systemd-analyze") is { } analyze)
        {
            var runtime = Directory.CreateDirectory(Path.Combine(root, "run")).FullName;
            var verify = Run(analyze, ["verify", "--user", timer, service], new() { ["XDG_RUNTIME_DIR"] = runtime });
            Assert.True(verify.ExitCode == 0, verify.Error);
        }

        game.CancelAll();
        await game.Idle;

        Assert.Equal([$"--user disable --now {Unit}.timer", "--user daemon-reload"], Calls(systemctl)[3..]);
        Assert.False(System.IO.File.Exists(timer) || System.IO.File.Exists(service) || System.IO.File.Exists(File.Path));
    }

    /// <summary>Without a user systemd the autostart entry runs the very command the timer would, every argument whole, as GLib reads it.</summary>
    [Fact]
    public async Task WithoutAUserSystemdAnAutostartEntryRunsTheSameCommandAtLogin()
    {
        var game = Start(busAddress: null);
        game.Schedule(NotificationManager.DailyReminder, DateTimeOffset.Now.AddHours(3));
        await game.Idle;

        Assert.True(System.IO.File.Exists(AutostartPath));
        Assert.False(Directory.Exists(UnitFolder));
        Assert.NotNull(File.Read(Now));
        if (Tool("gio") is { } gio)
        {
            var launch = Run(gio, ["launch", AutostartPath], []);
            Assert.True(launch.ExitCode == 0, launch.Error);
            string recorder = Recorder("zorvik");
            await Until(() => Calls(recorder).Count > 0);
            Assert.Equal([string.Join(' ', ReminderCommand.For([], DataFolder))], Calls(recorder));
            Assert.Equal(ReminderCommand.For([], DataFolder), System.IO.File.ReadAllLines(recorder + ".call-0"));
        }

        game.CancelAll();
        await game.Idle;

        Assert.False(System.IO.File.Exists(AutostartPath) || System.IO.File.Exists(File.Path));
    }

    /// <summary>
    /// A systemctl that never ends is killed at the limit and not waited for again in the run; the reminder is
    /// kept and the autostart entry takes over.
    /// </summary>
    [Fact]
    public async Task ASystemctlThatHangsIsKilledAndTheAutostartEntryTakesOver()
    {
        using var log = new RecordingLogSink();
        string systemctl = Recorder("systemctl", body: "sleep 600");
        var game = Start(busAddress: null, systemctl, processLimit: TimeSpan.FromMilliseconds(300));

        game.Schedule(NotificationManager.DailyReminder, DateTimeOffset.Now.AddHours(2));
        game.CancelAll();
        game.Schedule(NotificationManager.DailyReminder, DateTimeOffset.Now.AddHours(3));
        await game.Idle.WaitAsync(hang);

        Assert.Single(log.Lines, l => l.Message.StartsWith(systemctl + " did not end", StringComparison.Ordinal));
        Assert.True(System.IO.File.Exists(AutostartPath));
        Assert.NotNull(File.Read(Now));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void AUserTimerIsUsedOnlyWhereTheUsersSystemdRuns(bool runtimeFolder, bool managerSocket, bool found)
    {
        var runtime = Directory.CreateDirectory(Path.Combine(root, "run")).FullName;
        System.IO.File.WriteAllText(Path.Combine(Bin, "systemctl"), "");
        if (managerSocket) System.IO.File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(runtime, "systemd")).FullName, "private"), "");
        var environment = new Dictionary<string, string> { ["PATH"] = Bin };
        if (runtimeFolder) environment["XDG_RUNTIME_DIR"] = runtime;

        Assert.Equal(found, UserTimer.Runs(environment.GetValueOrDefault));
    }

    [Fact]
    public void EachDataFolderHasATimerUnitOfItsOwnNamedWithSafeCharactersOnly()
    {
        string[] names = [DesktopNotifications.UnitName(DataFolder), DesktopNotifications.UnitName(DataFolder + " two; rm"), DesktopNotifications.UnitName(DataFolder)];

        Assert.All(names, n => Assert.Matches("^zorvik-reminder-[0-9a-f]{12}$", n));
        Assert.NotEqual(names[0], names[1]);
        Assert.Equal(names[0], names[2]);
    }

    /// <summary>A real notification server: what the timer's run posted is shown, and the next start has it closed into the history.</summary>
    [DunstFact]
    public async Task DunstShowsThePostedReminderAndTheNextStartClosesIt()
    {
        var bus = Own(new PrivateSessionBus());
        var dunst = Own(await DunstServer.StartAsync(bus.Address));
        Save(allowed: true);
        File.Write(new KeptReminder(Now.AddMinutes(-1), daily));

        var run = PostReminder(bus.Address);
        Assert.True(run.ExitCode == 0, run.ToString());
        await Until(() => dunst.Displayed == 1);
        uint id = File.Read(Now)!.ShownId!.Value;

        await Start(bus.Address).Idle;

        await Until(() => dunst.Displayed == 0);
        Assert.Equal([new DunstServer.Closed(id, "Zorvik", "Hey Sorter,", "New missions are ready! Need you to be done.")], dunst.History());
    }

    /// <summary>Waits for another program to have done its part, within the watchdog.</summary>
    static async Task Until(Func<bool> condition)
    {
        var watchdog = Stopwatch.StartNew();
        while (!condition() && watchdog.Elapsed < hang) await Task.Delay(20);
    }

    static DesktopProcess.Result Run(string program, string[] arguments, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(hang)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new DesktopProcess.Result(process.ExitCode, output.Result, error.Result);
    }

    public void Dispose()
    {
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
        Directory.Delete(root, recursive: true);
    }
}
