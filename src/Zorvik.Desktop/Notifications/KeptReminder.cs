namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The reminder the data folder keeps: when it is due, what it shows, and the id the notification server gave it
/// once it was posted, so the next start of the game can close it.
/// </summary>
sealed record KeptReminder(DateTimeOffset FireTime, DesktopNotification Notification, uint? ShownId = null)
{
    /// <summary>No reminder the game sets lies further ahead; one that does was not written by it.</summary>
    static readonly TimeSpan furthestAhead = TimeSpan.FromDays(7);

    /// <summary>A reminder missed for longer than this is not worth showing; the time is more likely garbage.</summary>
    static readonly TimeSpan furthestPast = TimeSpan.FromDays(366);

    const int longestText = 256;

    public bool IsDue(DateTimeOffset now) => FireTime <= now;

    /// <summary>Why the file's reminder is not one to post as it stands (it came from the disk, so from anyone); null when it is.</summary>
    public static string? Fault(DateTimeOffset fireTime, string? title, string? text, int urgency, uint? shownId, DateTimeOffset now)
    {
        if (fireTime > now + furthestAhead || fireTime < now - furthestPast) return $"its time {fireTime:O} is not a sane one";
        if (urgency is < DesktopNotification.LowUrgency or > DesktopNotification.CriticalUrgency) return $"its urgency {urgency} is out of range";
        if ((TextFault(title) ?? TextFault(text)) is { } fault) return fault;
        return shownId == 0 ? "its notification id 0 is none a server gives" : null;
    }

    /// <summary>Servers read markup in the text, so only plain text without control characters goes out.</summary>
    static string? TextFault(string? text) => text switch
    {
        null => "a text is missing",
        { Length: > longestText } => $"a text is longer than {longestText} characters",
        _ when text.Any(static c => c is '<' or '>' or '&' || char.IsControl(c)) => "a text holds markup or control characters",
        _ => null,
    };
}
