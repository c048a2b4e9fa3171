using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The game's local notifications on a Linux desktop. A scheduled reminder is kept in the data folder and handed
/// to the user's systemd as a persistent timer (else to an autostart entry), which at its time runs the game's
/// own executable to post it; see <see cref="ReminderPost"/>. While the game runs the player is in it, so the
/// game itself posts nothing: a start closes a reminder already shown, and cancelling removes everything.
/// </summary>
/// <remarks>
/// The game calls it on the main thread. Files and programs run one after another on a worker, and bus calls
/// on another, each with a time limit, so a frame never waits for them; the exit waits for the files and
/// programs only. A bus that is missing, silent or failing costs one log line, once.
/// </remarks>
[SupportedOSPlatform("linux")]
sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    public const string AppName = "Zorvik";

    /// <summary>What the exit waits for at most: programs that hang are killed well within it.</summary>
    static readonly TimeSpan disposeLimit = TimeSpan.FromSeconds(20);

    readonly ReminderFile file;
    readonly UserTimer timer;
    readonly AutostartEntry autostart;
    readonly IReadOnlyList<string> command;
    readonly TimeProvider clock;
    readonly string unit;
    readonly Dictionary<string, NotificationChannel> channels = [];
    readonly WorkQueue local = new("Notification service"), desktop = new("Notification server");
    readonly Task<NotificationBus?> bus;
    volatile bool busFailed;

    /// <param name="busAddress">The session bus; null or empty for none.</param>
    /// <param name="executable">The game's executable, which the timer or the autostart entry runs to post.</param>
    public DesktopNotifications(string dataFolder, string? busAddress, UserTimer timer, AutostartEntry autostart,
        IReadOnlyList<string> executable, TimeProvider clock, TimeSpan busLimit)
    {
        file = new ReminderFile(Path.Combine(dataFolder, ReminderFile.FileName));
        this.timer = timer;
        this.autostart = autostart;
        this.clock = clock;
        command = ReminderCommand.For(executable, dataFolder);
        unit = UnitName(dataFolder);
        bus = Connect(busAddress, busLimit);
        local.Then(CloseShown);
    }

    /// <summary>The desktop's own bus, systemd and folders, from the environment.</summary>
    public static DesktopNotifications ForSession(string dataFolder)
    {
        Func<string, string?> environment = Environment.GetEnvironmentVariable;
        string config = ConfigFolder(environment);
        var systemctl = UserTimer.Runs(environment) ? ExecutableOnPath.Find("systemctl", environment) : null;
        return new(dataFolder, SessionBusAddress.Find(environment),
            new UserTimer(Path.Combine(config, "systemd", "user"), systemctl, ChildProcess.DefaultLimit),
            new AutostartEntry(Path.Combine(config, "autostart", UnitName(dataFolder) + ".desktop")),
            ReminderCommand.RunningGame(), TimeProvider.System, NotificationBus.DefaultLimit);
    }

    /// <summary>$XDG_CONFIG_HOME, else ~/.config.</summary>
    public static string ConfigFolder(Func<string, string?> environment) =>
        environment("XDG_CONFIG_HOME") is { Length: > 0 } config && Path.IsPathRooted(config)
            ? config
            : Path.Combine(environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");

    /// <summary>One timer unit and autostart entry for each data folder, so two players on one account keep their own reminder.</summary>
    public static string UnitName(string dataFolder) =>
        "zorvik-reminder-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(dataFolder)))[..12];

    /// <summary>Completes once everything asked so far has been done, on the bus too.</summary>
    public Task Idle => Settled();

    async Task Settled()
    {
        Task files, calls;
        do
        {
            files = local.Tail;
            calls = desktop.Tail;
            await Task.WhenAll(files, calls);
        } while (files != local.Tail || calls != desktop.Tail);
    }

    public void RegisterChannel(NotificationChannel channel) => local.Then(() => channels[channel.Id] = channel);

    /// <summary>Removes the kept reminder, its timer and autostart entry, and closes it if it was shown.</summary>
    public void CancelAll() => local.Then(() =>
    {
        var kept = file.Read(clock.GetUtcNow());
        file.Delete();
        timer.Remove(unit);
        autostart.Remove();
        if (kept?.ShownId is { } id) OnServer(server => server.CloseAsync(id));
    });

    /// <summary>The file copy first, so that a timer or entry that fails to be made still leaves the reminder kept.</summary>
    public void Schedule(LocalNotification notification, DateTimeOffset fireTime) => local.Then(() =>
    {
        file.Write(new KeptReminder(fireTime, DesktopNotification.Of(notification, channels)));
        if (!timer.Arrange(unit, fireTime, command)) autostart.Write(command);
    });

    /// <summary>
    /// The player is in the game now: a reminder shown while it was closed goes, and its file with it once the
    /// server has it closed (until then a later start can try again).
    /// </summary>
    void CloseShown()
    {
        if (file.Read(clock.GetUtcNow())?.ShownId is not { } id) return;
        OnServer(async server =>
        {
            await server.CloseAsync(id);
            local.Then(() =>
            {
                if (file.Read(clock.GetUtcNow())?.ShownId == id) file.Delete();
            });
        });
    }

    async Task<NotificationBus?> Connect(string? address, TimeSpan limit)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Info($"No session bus: a reminder shown while the game was closed is not closed by it; reminders are kept in {file.Path}.");
            return null;
        }
        try
        {
            return await NotificationBus.ConnectAsync(address, limit);
        }
        catch (NotificationBusException e)
        {
            Fail(e);
            return null;
        }
    }

    void OnServer(Func<NotificationBus, Task> call) => desktop.Then(async () =>
    {
        if (busFailed || await bus is not { } server) return;
        try
        {
            await call(server);
        }
        catch (NotificationBusException e)
        {
            Fail(e);
        }
    });

    void Fail(NotificationBusException e)
    {
        busFailed = true;
        Log.Warning($"Notification server: {e.Message}; the game makes no more calls to it this run.");
    }

    public void Dispose()
    {
        local.Tail.Wait(disposeLimit);
        _ = bus.ContinueWith(static connected => connected.Result?.Dispose(), TaskScheduler.Default);
    }
}
