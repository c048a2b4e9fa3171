using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The game's reminder where it reaches no notification service yet (Windows and macOS): kept in the data
/// folder's reminder file as on Linux, for the player or a later native service to find; nothing shows it.
/// </summary>
sealed class FileKeptNotifications(string dataFolder) : ILocalNotifications
{
    readonly ReminderFile file = new(Path.Combine(dataFolder, ReminderFile.FileName));
    readonly Dictionary<string, NotificationChannel> channels = [];

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void CancelAll() => file.Delete();

    public void Schedule(LocalNotification notification, DateTimeOffset fireTime)
    {
        try
        {
            file.Write(new KeptReminder(fireTime, DesktopNotification.Of(notification, channels)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminder file {file.Path} not written: {e.Message}");
        }
    }
}
