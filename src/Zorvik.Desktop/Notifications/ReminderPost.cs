using System.Runtime.Versioning;
using Zorvik.Desktop.Hosting;
using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// What the timer and the autostart entry run while the game is closed: posts the data folder's kept reminder
/// once it is due and the save still allows reminders, and records the id the server gave it, so the next
/// start of the game can close it. It opens no window and changes nothing else in the folder.
/// </summary>
[SupportedOSPlatform("linux")]
static class ReminderPost
{
    /// <returns>0 when there was nothing to do or the reminder went out; 1 when the desktop did not take it (it stays kept).</returns>
    public static async Task<int> RunAsync(string dataFolder, string? busAddress, TimeProvider clock, TimeSpan busLimit)
    {
        if (DataFolderLock.IsHeld(dataFolder))
        {
            Log.Info("The game is running on this data folder, so the player is in it: no reminder.");
            return 0;
        }
        var file = new ReminderFile(Path.Combine(dataFolder, ReminderFile.FileName));
        var now = clock.GetUtcNow();
        if (file.Read(now) is not { ShownId: null } kept || !kept.IsDue(now)) return 0;
        if (SavedState.Read(new PersistentDataFolder(dataFolder)) is not { notifAllowed: true })
        {
            Log.Info("The save does not allow reminders: none posted.");
            return 0;
        }
        if (string.IsNullOrEmpty(busAddress))
        {
            Log.Warning($"No session bus: the reminder stays in {file.Path}.");
            return 1;
        }
        try
        {
            using var bus = await NotificationBus.ConnectAsync(busAddress, busLimit);
            uint id = await bus.NotifyAsync(DesktopNotifications.AppName, kept.Notification);
            // A game started meanwhile may have scheduled another; that one is not this id's.
            if (file.Read(now) == kept) file.Write(kept with { ShownId = id });
            return 0;
        }
        catch (NotificationBusException e)
        {
            Log.Warning($"Reminder not posted, {e.Message}; it stays in {file.Path}.");
            return 1;
        }
    }
}
