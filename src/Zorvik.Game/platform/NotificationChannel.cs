namespace Zorvik.Game;

/// <summary>A channel of notifications, with how the service presents them.</summary>
/// <param name="Importance">On the service's scale: low 2, default 3, high 4.</param>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    int Importance,
    bool CanBypassDnd,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    NotificationVisibility LockScreenVisibility)
{
    public const int LowImportance = 2;
    public const int DefaultImportance = 3;
    public const int HighImportance = 4;
}
