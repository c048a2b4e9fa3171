using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The reminder kept in the data folder, whatever else shows it at its time; the program the timer starts
/// reads it there. What it reads is checked as any outside input: a file that does not pass is removed, with one log line.
/// </summary>
sealed class ReminderFile(string path)
{
    public const string FileName = "reminder.json";

    sealed record Entry(DateTimeOffset FireTime, string? Title, string? Text, int Urgency, uint? ShownId);

    public string Path { get; } = path;

    public void Write(KeptReminder reminder) =>
        new AtomicFile(Path).Write(stream => JsonSerializer.Serialize(stream,
            new Entry(reminder.FireTime, reminder.Notification.Title, reminder.Notification.Text, reminder.Notification.Urgency, reminder.ShownId)));

    /// <summary>The kept reminder; none when there is no file, or it cannot be read or does not pass the checks.</summary>
    public KeptReminder? Read(DateTimeOffset now)
    {
        if (!File.Exists(Path)) return null;
        string fault;
        try
        {
            var entry = JsonSerializer.Deserialize<Entry>(File.ReadAllText(Path));
            if (entry is null) fault = "it is empty";
            else if (KeptReminder.Fault(entry.FireTime, entry.Title, entry.Text, entry.Urgency, entry.ShownId, now) is { } reason) fault = reason;
            else return new KeptReminder(entry.FireTime, new DesktopNotification(entry.Title!, entry.Text!, (byte)entry.Urgency), entry.ShownId);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
        }
        Log.Warning($"Reminder file {Path} dropped: {fault}");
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
