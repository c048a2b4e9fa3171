using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// Keeps the one daily reminder scheduled for the end of the current daily-task period, once the player has
/// allowed reminders; each scheduling replaces everything scheduled or shown before.
/// </summary>
public sealed class NotificationManager : Component
{
    public static NotificationManager? _Instance => SingleInstance.Get<NotificationManager>();

    public required ILocalNotifications notifications;

    public static readonly NotificationChannel DailyChannel = new(
        Id: "daily",
        Name: "Daily Events",
        Description: "Daily notifications",
        Importance: NotificationChannel.DefaultImportance,
        CanBypassDnd: false,
        CanShowBadge: false,
        EnableLights: false,
        EnableVibration: false,
        LockScreenVisibility: NotificationVisibility.Private);

    public static readonly LocalNotification DailyReminder = new("Hey Sorter,", "New missions are ready! Need you to be done.", DailyChannel.Id);

    protected override void Awake() => SingleInstance.Register(this);

    /// <summary>Every start schedules for the time left in the running period.</summary>
    protected override void Start() => SetDailyTask();

    /// <summary>Nothing at all, not even a cancel, until the player has allowed reminders.</summary>
    public void SetDailyTask()
    {
        if (!GameMaster.notifAllowed) return;
        if (GameController._Instance?.daily is not { } daily) return;
        var left = daily.GetTSpan();
        SendNotifDailyTask(left.Hours, left.Minutes, left.Seconds);
    }

    /// <summary>The reminder after the given time of the local clock; a negative time lies in the past.</summary>
    public void SendNotifDailyTask(int hours, int minutes, int seconds)
    {
        notifications.CancelAll();
        var fireTime = Platform.Clock.GetLocalNow() + new TimeSpan(hours, minutes, seconds);
        notifications.Schedule(DailyReminder, fireTime);
    }

    /// <summary>The game reset: nothing of the old player's reminder outlives it, scheduled or shown.</summary>
    public void ForgetReminders() => notifications.CancelAll();

    public void RequestNotif() => notifications.RegisterChannel(DailyChannel);

    /// <summary>The player's yes on the reminder question; the first reminder waits for the next start or deal.</summary>
    public void Accept()
    {
        GameMaster.notifAllowed = true;
        WindowManager._Instance?.CloseNotifPanel();
        RequestNotif();
        AnalyticsManager._Instance?.Log_Event_All("Notif_Accept");
        GameMaster._Instance?.Save();
    }
}
