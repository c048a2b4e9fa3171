/*
 * Follows a reminder through DesktopNotifications: posted over the session bus when due, otherwise
 * handed to a UserTimer or kept in the reminder file, and withdrawn by CancelAll. The service
 * works in the background, so the tests await Idle before they look at the server, the log or the
 * folder. A later start of the game is played by another service over the same folder with its
 * clock set ahead.
 */
using System.Runtime.Versioning;
using Zorvik.Desktop.Notifications;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Tests.Notifications;

/// <summary>
/// The desktop's notification service against a session bus of the test's own, with a notification server of
/// the test's own on it; the data folder is the test's, systemd is left out unless a test brings its own.
/// </summary>
public sealed class DesktopNotificationsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-notifications-").FullName;
    /// <summary>
    /// What a test made, in order of creation. Dispose goes through it backwards, so a service goes
    /// before the notification server, and the server before the bus both talk over.
    /// </summary>
    readonly List<IDisposable> owned = [];

    static readonly LocalNotification reminder = NotificationManager.DailyReminder;

    string ReminderPath => Path.Combine(folder, ReminderFile.FileName);

    /// <summary>A clock this far from the machine's: a later start.</summary>
    sealed class LaterClock(TimeSpan ahead) : TimeProvider
    {
        /// <summary>
        /// Runs on with the system clock at a fixed distance, so time still passes for the service.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => TimeProvider.System.GetUtcNow() + ahead;
    }

    T Own<T>(T disposable) where T : IDisposable
    {
        owned.Add(disposable);
        return disposable;
    }

    /// <summary>
    /// The server connects to the bus by its address, so the bus has to be up first.
    /// </summary>
    async Task<(PrivateSessionBus Bus, NotificationServer Server)> Desktop()
    {
        var bus = Own(new PrivateSessionBus());
        return (bus, Own(await NotificationServer.StartAsync(bus.Address)));
    }

    /// <summary>
    /// A null address stands for a desktop without a session bus, and a null timer for one without
    /// a user systemd.
    /// </summary>
    DesktopNotifications Service(string? busAddress, TimeSpan? later = null, UserTimer? timer = null) =>
        Own(new DesktopNotifications(folder, busAddress, timer, later is { } ahead ? new LaterClock(ahead) : TimeProvider.System));

    [BusFact]
    public async Task ADueReminderIsPostedWithItsTitleTextAndUrgencyAndCancellingClosesIt()
    {
        var (bus, server) = await Desktop();
        var service = Service(bus.Address);

        service.RegisterChannel(NotificationManager.DailyChannel);
        // A second in the past makes the reminder due at once, so it is posted without waiting.
        service.Schedule(reminder, DateTimeOffset.Now.AddSeconds(-1));
        await service.Idle;

        var shown = Assert.Single(server.Posted);
        // In the desktop notification specification urgency 1 is normal, and a timeout of -1
        // leaves it to the server how long the notification shows.
        Assert.Equal(("Zorvik", "Hey Sorter,", "New missions are ready! Need you to be done.", (byte)1, -1),
            (shown.App, shown.Title, shown.Text, shown.Urgency, shown.ExpireTimeout));

        service.CancelAll();
        await service.Idle;

        Assert.Equal([shown.Id], server.Closed);
        Assert.Empty(server.Showing);
    }

    [BusFact]
    public async Task ANotificationTheUserDismissedMeanwhileDoesNotStopTheNextOne()
    {
        var (bus, server) = await Desktop();
        var service = Service(bus.Address);
        service.Schedule(reminder, DateTimeOffset.Now.AddHours(-2));
        await service.Idle;
        // The notification is gone from the server while the service has yet to cancel it, so
        // CancelAll meets an id that no longer shows.
        server.Dismiss(server.Posted[0].Id);

        service.CancelAll();
        // Scheduled without awaiting the cancel first: the two must take effect in the order of
        // the calls, or the cancel would take the new reminder away.
        service.Schedule(reminder, DateTimeOffset.Now.AddSeconds(-1));
        await service.Idle;

        Assert.Equal(2u, server.Posted[^1].Id);
        Assert.Equal([server.Posted[^1]], server.Showing);
    }

    /// <summary>A reminder for two hours ahead, without a user systemd: kept, and posted by the first start after its time.</summary>
    [BusFact]
    public async Task ALaterReminderIsKeptInTheDataFolderAndPostedByTheFirstStartAfterItsTime()
    {
        var (bus, server) = await Desktop();
        var first = Service(bus.Address);
        first.Schedule(reminder, DateTimeOffset.Now.AddHours(2));
        await first.Idle;
        Assert.Empty(server.Posted);
        Assert.True(File.Exists(ReminderPath));

        // This start is still an hour short of the reminder, so it must neither post it nor lose
        // the file. The next one, three hours ahead, is past it: it posts the reminder and removes
        // the file.
        await Service(bus.Address, later: TimeSpan.FromHours(1)).Idle;
        Assert.Empty(server.Posted);
        Assert.True(File.Exists(ReminderPath));

        await Service(bus.Address, later: TimeSpan.FromHours(3)).Idle;
        Assert.Equal("Hey Sorter,", Assert.Single(server.Posted).Title);
        Assert.False(File.Exists(ReminderPath));
    }

    [Fact]
    public async Task WithoutASessionBusItLogsOnceAndKeepsWhatItWasAskedForALaterStart()
    {
        using var log = new RecordingLogSink();
        var service = Service(busAddress: null);

        service.Schedule(reminder, DateTimeOffset.Now.AddHours(-1));
        service.CancelAll();
        // Five minutes ahead and scheduled after the cancel, so this is the reminder the file must
        // hold at the end. The three calls together may log the missing bus just once.
        service.Schedule(reminder, DateTimeOffset.Now.AddMinutes(5));
        await service.Idle;

        Assert.Single(log.Lines, l => l.Message.StartsWith("No session bus", StringComparison.Ordinal) && l.Message.Contains(folder, StringComparison.Ordinal));
        Assert.Contains("Hey Sorter,", File.ReadAllText(ReminderPath), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnUnreadableReminderFileIsRemovedAndTheGameGoesOn()
    {
        // Written before the service is made, because the service reads the file when it starts.
        File.WriteAllText(ReminderPath, "{ not json");
        using var log = new RecordingLogSink();

        // Names a socket that does not exist, so there is an address but nothing to connect to.
        await Service(busAddress: "unix:path=" + Path.Combine(folder, "no-bus")).Idle;

        Assert.False(File.Exists(ReminderPath));
    }

    /// <summary>A program of the test's own that writes down its arguments, one a line, beside itself.</summary>
    [SupportedOSPlatform("linux")]
    string Recorder(string name)
    {
        var path = Path.Combine(folder, name);
        // The quoted "$@" keeps each argument whole and printf ends each with a newline. An
        // argument that held a newline itself would read back as two, so the test's texts have
        // none.
        File.WriteAllText(path, "#!/bin/sh\nprintf '%s\\n' \"$@\" > \"$0.args\"\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// The timer gets the time in universal time and the busctl call, each value one argument whatever it holds;
    /// cancelling stops it by its unit's name.
    /// </summary>
    [Fact]
    [SupportedOSPlatform("linux")]
    public async Task ALaterReminderGoesToTheUserTimerAsAnArgumentListAndCancellingStopsIt()
    {
        string systemdRun = Recorder("systemd-run"), systemctl = Recorder("systemctl");
        var service = Service(busAddress: null, timer: new UserTimer(systemdRun, systemctl));
        // 23:04:05 at eight hours ahead of universal time is 15:04:05 UTC on the same day, the
        // time expected in the calendar argument.
        var at = new DateTimeOffset(2040, 1, 2, 23, 4, 5, TimeSpan.FromHours(8));
        // Full of characters that a shell would split or expand; they come through unchanged only
        // if no shell sees them.
        var odd = new LocalNotification("Hey; $(rm -rf ~) `x`", "two  spaces\tand 'quotes'", "daily");

        service.Schedule(odd, at);
        await service.Idle;

        var arguments = File.ReadAllLines(systemdRun + ".args");
        Assert.Equal(UserTimer.StartArguments(DesktopNotifications.UnitName(folder), at, "Zorvik",
            new DesktopNotification(odd.Title, odd.Text, 1)), arguments);
        Assert.Contains("--on-calendar=2040-01-02 15:04:05 UTC", arguments);
        // SkipWhile stops at the program's name, so Skip(3) drops the name, the id to replace and
        // the icon, which come before title and text in the Notify call.
        Assert.Equal([odd.Title, odd.Text], arguments.SkipWhile(a => a != "Zorvik").Skip(3).Take(2));
        // The timer now holds the reminder; a file kept as well would post it a second time at the
        // next start.
        Assert.False(File.Exists(ReminderPath));

        service.CancelAll();
        await service.Idle;

        Assert.Equal(["--user", "stop", DesktopNotifications.UnitName(folder) + ".timer"], File.ReadAllLines(systemctl + ".args"));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void AUserTimerIsUsedOnlyWhereTheUsersSystemdRuns(bool runtimeFolder, bool managerSocket, bool found)
    {
        var runtime = Directory.CreateDirectory(Path.Combine(folder, "run")).FullName;
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        // All three programs are on the path in every row, so only the runtime folder and the
        // manager's socket decide the result.
        foreach (var program in new[] { "systemd-run", "systemctl", "busctl" }) File.WriteAllText(Path.Combine(bin, program), "");
        // An ordinary file in place of the socket is enough for Detect to find the manager.
        if (managerSocket) File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(runtime, "systemd")).FullName, "private"), "");
        var environment = new Dictionary<string, string> { ["PATH"] = bin };
        if (runtimeFolder) environment["XDG_RUNTIME_DIR"] = runtime;

        Assert.Equal(found, UserTimer.Detect(environment.GetValueOrDefault) is not null);
    }

    [Fact]
    public void EachDataFolderHasATimerUnitOfItsOwnNamedWithSafeCharactersOnly()
    {
        // The first and third come from the same folder and must match, since a later start can
        // stop an earlier timer only by working out the same name again.
        string[] names = [DesktopNotifications.UnitName(folder), DesktopNotifications.UnitName(folder + " two; rm"), DesktopNotifications.UnitName(folder)];

        Assert.All(names, n => Assert.Matches("^zorvik-reminder-[0-9a-f]{12}$", n));
        Assert.NotEqual(names[0], names[1]);
        Assert.Equal(names[0], names[2]);
    }

    public void Dispose()
    {
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
