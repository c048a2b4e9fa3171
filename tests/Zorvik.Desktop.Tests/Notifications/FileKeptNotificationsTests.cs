/*
 * Checks that FileKeptNotifications keeps one reminder in the data folder, by scheduling through
 * it and reading the result back with a separate ReminderFile on the same path.
 */
using Zorvik.Desktop.Notifications;
using Zorvik.Game;

namespace Zorvik.Desktop.Tests.Notifications;

/// <summary>The reminder on Windows and macOS: kept in the data folder's file, which the Linux side reads the same way.</summary>
public sealed class FileKeptNotificationsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-kept-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void TheLatestReminderIsKeptAsUrgentAsItsChannelUntilCancelled()
    {
        var notifications = new FileKeptNotifications(folder);
        var file = new ReminderFile(Path.Combine(folder, ReminderFile.FileName));
        var now = DateTimeOffset.UtcNow;
        var reminder = NotificationManager.DailyReminder;
        // Registered before scheduling, as the reminder takes its urgency from the channel: high
        // importance must come back as critical below.
        notifications.RegisterChannel(NotificationManager.DailyChannel with { Importance = NotificationChannel.HighImportance });

        notifications.Schedule(reminder, now.AddHours(5));
        // Replaces the reminder for five hours ahead, so only the six-hour time is read back.
        notifications.Schedule(reminder, now.AddHours(6));

        var kept = file.Read(now);
        Assert.NotNull(kept);
        Assert.Equal(now.AddHours(6), kept.FireTime);
        Assert.Equal(new DesktopNotification(reminder.Title, reminder.Text, DesktopNotification.CriticalUrgency), kept.Notification);

        notifications.CancelAll();

        // Cancelling must delete the file itself, not merely empty it.
        Assert.Empty(Directory.GetFiles(folder));
    }
}
