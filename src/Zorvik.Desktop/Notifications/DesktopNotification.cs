namespace Zorvik.Desktop.Notifications;

/// <summary>What the desktop shows: title, text and the urgency of the freedesktop scale (0 low, 1 normal, 2 critical).</summary>
sealed record DesktopNotification(string Title, string Text, byte Urgency)
{
    public const byte LowUrgency = 0, NormalUrgency = 1, CriticalUrgency = 2;

    /// <summary>The channel's importance on the phone scale (low 2, default 3, high 4) as a desktop urgency.</summary>
    public static byte UrgencyOf(int importance) => importance switch
    {
        <= 2 => LowUrgency,
        3 => NormalUrgency,
        _ => CriticalUrgency,
    };
}
