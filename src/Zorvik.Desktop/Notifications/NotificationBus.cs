using Tmds.DBus.Protocol;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The desktop's notification server (org.freedesktop.Notifications) reached over the session bus: post a
/// notification, close one by the id the server gave it.
/// </summary>
sealed class NotificationBus : IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    const string notifyHints = "a{sv}";

    readonly DBusConnection connection;

    NotificationBus(DBusConnection connection) => this.connection = connection;

    /// <summary>Connects to the bus at the address; null when there is no address or nothing answers there.</summary>
    public static async Task<NotificationBus?> ConnectAsync(string? address)
    {
        if (string.IsNullOrEmpty(address)) return null;
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync();
            return new NotificationBus(connection);
        }
        catch (Exception e) when (e is DBusConnectionException or IOException or System.Net.Sockets.SocketException or ArgumentException)
        {
            connection.Dispose();
            return null;
        }
    }

    /// <summary>Posts at once; the server shows it until the user dismisses it (expire timeout -1, its own default).</summary>
    public Task<uint> NotifyAsync(string appName, DesktopNotification notification)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "Notify", "susssas" + notifyHints + "i");
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(notification.Title);
        writer.WriteString(notification.Text);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("urgency");
        writer.WriteVariantByte(notification.Urgency);
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(-1);
        return connection.CallMethodAsync(writer.CreateMessage(), static (message, _) => message.GetBodyReader().ReadUInt32(), null);
    }

    /// <summary>Closes a notification the server is showing; the server answers with an error for one already gone.</summary>
    public async Task CloseAsync(uint id)
    {
        try
        {
            await connection.CallMethodAsync(CloseMessage(id));
        }
        catch (DBusErrorReplyException)
        {
            // Dismissed by the user meanwhile: nothing left to close.
        }
    }

    MessageBuffer CloseMessage(uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(ServiceName, ObjectPath, ServiceName, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    public void Dispose() => connection.Dispose();
}
