using System.Net.Sockets;
using Tmds.DBus.Protocol;

namespace Zorvik.Desktop.Notifications;

/// <summary>
/// The desktop's notification server (org.freedesktop.Notifications) reached over the session bus: post a
/// notification, close one by the id the server gave it. Every call has a time limit; a bus or server that
/// fails or does not answer in time raises <see cref="NotificationBusException"/> and nothing else.
/// </summary>
sealed class NotificationBus : IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(2);
    const string notifyHints = "a{sv}";

    readonly DBusConnection connection;
    readonly TimeSpan limit;

    NotificationBus(DBusConnection connection, TimeSpan limit)
    {
        this.connection = connection;
        this.limit = limit;
    }

    /// <summary>Connects to the bus at the address, the handshake included, within the limit.</summary>
    public static async Task<NotificationBus> ConnectAsync(string address, TimeSpan limit)
    {
        DBusConnection connection;
        try
        {
            connection = new DBusConnection(address);
        }
        catch (ArgumentException e)
        {
            throw new NotificationBusException($"the session bus address '{address}' is not one: {e.Message}");
        }
        try
        {
            await Within(connection.ConnectAsync().AsTask(), limit, $"the session bus at {address}");
            return new NotificationBus(connection, limit);
        }
        catch
        {
            connection.Dispose();
            throw;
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
        var call = connection.CallMethodAsync(writer.CreateMessage(), static (message, _) => message.GetBodyReader().ReadUInt32(), null);
        return Within(call, limit, "the notification server");
    }

    /// <summary>Closes a notification the server is showing; one already gone (the server says so with an error) is no failure.</summary>
    public async Task CloseAsync(uint id)
    {
        try
        {
            await Within(connection.CallMethodAsync(CloseMessage(id)), limit, "the notification server");
        }
        catch (NotificationBusException e) when (e.InnerException is DBusErrorReplyException)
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

    static async Task Within(Task call, TimeSpan limit, string peer) => await Within(Ended(call), limit, peer);

    static async Task<bool> Ended(Task call)
    {
        await call;
        return true;
    }

    /// <summary>The call's result, or the one kind of failure the service expects, saying who failed and how.</summary>
    static async Task<T> Within<T>(Task<T> call, TimeSpan limit, string peer)
    {
        try
        {
            return await call.WaitAsync(limit);
        }
        catch (TimeoutException)
        {
            throw new NotificationBusException($"{peer} did not answer within {limit.TotalSeconds:0.#} s");
        }
        catch (DBusErrorReplyException e)
        {
            throw new NotificationBusException($"{peer} answered with the error {e.ErrorName}: {e.ErrorMessage}", e);
        }
        catch (Exception e) when (e is DBusConnectionException or IOException or SocketException or ObjectDisposedException)
        {
            throw new NotificationBusException($"{peer} cannot be reached: {e.Message}", e);
        }
    }

    public void Dispose() => connection.Dispose();
}
