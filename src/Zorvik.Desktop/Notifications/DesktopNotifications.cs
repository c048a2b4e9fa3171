using System.Security.Cryptography;
using System.Text;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The game's local notifications on a Linux desktop. A notification that is due is posted to the desktop's
/// notification server over the session bus; a later one is handed to the user's systemd as a timer, or,
/// without a user session, kept in a file in the data folder and posted at the first start after its time.
/// Without a session bus it says so once in the log and keeps what it was asked in that file.
/// </summary>
/// <remarks>
/// The game calls it on the main thread; the bus calls and programs run one after another on a worker, so a
/// frame never waits for them. <see cref="Idle"/> completes when everything asked so far is done.
/// </remarks>
sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    public const string AppName = "Zorvik";

    /// <summary>Urgency of a notification on a channel this run has not registered (it was, in an earlier one).</summary>
    const byte normalUrgency = 1;

    static readonly TimeSpan disposeLimit = TimeSpan.FromSeconds(5);

    readonly ReminderFile file;
    readonly UserTimer? timer;
    readonly TimeProvider clock;
    readonly string unit;
    readonly Dictionary<string, NotificationChannel> channels = [];
    readonly List<uint> shown = [];
    readonly object gate = new();
    NotificationBus? bus;
    Task work;

    /// <param name="busAddress">The session bus; null or empty for none.</param>
    /// <param name="timer">The user's systemd; null where there is none.</param>
    public DesktopNotifications(string dataFolder, string? busAddress, UserTimer? timer, TimeProvider clock)
    {
        file = new ReminderFile(Path.Combine(dataFolder, ReminderFile.FileName));
        this.timer = timer;
        this.clock = clock;
        unit = UnitName(dataFolder);
        work = Task.CompletedTask;
        Then(() => ConnectAndPostDue(busAddress));
    }

    /// <summary>The desktop's own bus and systemd, from the environment.</summary>
    public static DesktopNotifications ForSession(string dataFolder) =>
        new(dataFolder, Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), UserTimer.Detect(Environment.GetEnvironmentVariable), TimeProvider.System);

    /// <summary>Completes once everything asked so far has been done.</summary>
    public Task Idle
    {
        get
        {
            lock (gate) return work;
        }
    }

    /// <summary>One timer unit for each data folder, so two players on one account keep their own reminder.</summary>
    public static string UnitName(string dataFolder) =>
        "zorvik-reminder-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(dataFolder)))[..12];

    public void RegisterChannel(NotificationChannel channel) => Then(() =>
    {
        channels[channel.Id] = channel;
        return Task.CompletedTask;
    });

    public void CancelAll() => Then(async () =>
    {
        if (bus is not null)
            foreach (var id in shown) await bus.CloseAsync(id);
        shown.Clear();
        timer?.Stop(unit);
        file.Delete();
    });

    public void Schedule(LocalNotification notification, DateTimeOffset fireTime) => Then(async () =>
    {
        var desktop = new DesktopNotification(notification.Title, notification.Text,
            channels.TryGetValue(notification.ChannelId, out var channel) ? DesktopNotification.UrgencyOf(channel.Importance) : normalUrgency);
        bool due = fireTime <= clock.GetUtcNow();
        if (due && bus is not null) await Post(desktop);
        else if (!due && timer is not null && timer.Start(unit, fireTime, AppName, desktop)) return;
        else file.Write(fireTime, desktop);
    });

    async Task ConnectAndPostDue(string? busAddress)
    {
        var kept = file.Read();
        bus = await NotificationBus.ConnectAsync(busAddress);
        if (bus is null)
        {
            Log.Info($"No session bus: reminders are kept in {file.Path} and shown at a start after their time.");
            return;
        }
        if (kept is { } due && due.FireTime <= clock.GetUtcNow())
        {
            await Post(due.Notification);
            file.Delete();
        }
    }

    async Task Post(DesktopNotification notification) => shown.Add(await bus!.NotifyAsync(AppName, notification));

    /// <summary>Queues the step after everything asked before it; a failing step is logged and the queue goes on.</summary>
    void Then(Func<Task> step)
    {
        lock (gate) work = work.ContinueWith(async _ =>
        {
            try
            {
                await step();
            }
            catch (Exception e)
            {
                Log.Warning($"Notification service: {e.Message}");
            }
        }, TaskScheduler.Default).Unwrap();
    }

    public void Dispose()
    {
        Idle.Wait(disposeLimit);
        bus?.Dispose();
    }
}
