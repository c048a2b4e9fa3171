using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Notifications;

/// <summary>The reminder kept in the data folder where nothing else will show it at its time; a later start posts it once due.</summary>
sealed class ReminderFile(string path)
{
    public const string FileName = "reminder.json";

    sealed record Entry(DateTimeOffset FireTime, string Title, string Text, byte Urgency);

    public string Path { get; } = path;

    public void Write(DateTimeOffset fireTime, DesktopNotification notification) =>
        new AtomicFile(Path).Write(stream => JsonSerializer.Serialize(stream, new Entry(fireTime, notification.Title, notification.Text, notification.Urgency)));

    /// <summary>The kept reminder; none when there is no file or it cannot be read (it is then removed).</summary>
    public (DateTimeOffset FireTime, DesktopNotification Notification)? Read()
    {
        if (!File.Exists(Path)) return null;
        try
        {
            var entry = JsonSerializer.Deserialize<Entry>(File.ReadAllText(Path));
            if (entry is { Title: not null, Text: not null }) return (entry.FireTime, new DesktopNotification(entry.Title, entry.Text, entry.Urgency));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminder file {Path} not read: {e.Message}");
        }
        Delete();
        return null;
    }

    public void Delete()
    {
        try
        {
            File.Delete(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reminder file {Path} not removed: {e.Message}");
        }
    }
}
