using Tmds.DBus.Protocol;

namespace Zorvik.Desktop.Tests.Notifications;

/// <summary>
/// A desktop notification server of the test's own on a bus: it owns org.freedesktop.Notifications, keeps what
/// it is asked to show and to close, and answers as a real server does.
/// </summary>
sealed class NotificationServer : IPathMethodHandler, IDisposable
{
    const string service = "org.freedesktop.Notifications";
    readonly DBusConnection connection;
    /// <summary>
    /// Guards the three collections and lastId, because bus calls and the test's own reads can come
    /// from different threads.
    /// </summary>
    readonly object gate = new();
    readonly Dictionary<uint, Shown> showing = [];
    readonly List<Shown> posted = [];
    readonly List<uint> closed = [];
    uint lastId;

    public sealed record Shown(uint Id, string App, string Title, string Text, byte Urgency, int ExpireTimeout);

    /// <summary>A server that answers every post with an error, as one that is broken or refuses the app.</summary>
    readonly bool refusing;

    NotificationServer(DBusConnection connection, bool refusing)
    {
        this.connection = connection;
        this.refusing = refusing;
    }

    public static async Task<NotificationServer> StartAsync(string address, bool refusing = false)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new NotificationServer(connection, refusing);
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync(service, RequestNameOptions.Default);
        return server;
    }

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    /// <summary>Everything posted, oldest first.</summary>
    public List<Shown> Posted
    {
        get
        {
            lock (gate) return [.. posted];
        }
    }

    /// <summary>The ids closed by a client, in order.</summary>
    public List<uint> Closed
    {
        get
        {
            lock (gate) return [.. closed];
        }
    }

    /// <summary>Shown and not closed.</summary>
    public List<Shown> Showing
    {
        get
        {
            lock (gate) return [.. showing.Values];
        }
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != service) context.ReplyUnknownMethodError();
        else if (request.MemberAsString == "Notify") Notify(context);
        else if (request.MemberAsString == "CloseNotification") Close(context);
        else context.ReplyUnknownMethodError();
        return default;
    }

    void Notify(MethodContext context)
    {
        if (refusing)
        {
            context.ReplyError("org.freedesktop.DBus.Error.Failed", "Notifications are refused.");
            return;
        }
        var reader = context.Request.GetBodyReader();
        string app = reader.ReadString();
        reader.ReadUInt32();
        reader.ReadString();
        string title = reader.ReadString(), text = reader.ReadString();
        reader.ReadArrayOfString();
        var hints = reader.ReadDictionaryOfStringToVariantValue();
        int timeout = reader.ReadInt32();
        Shown shown;
        lock (gate)
        {
            shown = new Shown(++lastId, app, title, text, hints.TryGetValue("urgency", out var urgency) ? urgency.GetByte() : (byte)1, timeout);
            posted.Add(shown);
            showing[shown.Id] = shown;
        }
        using var writer = context.CreateReplyWriter("u");
        writer.WriteUInt32(shown.Id);
        context.Reply(writer.CreateMessage());
    }

    /// <summary>An id not showing gets the error a real server sends.</summary>
    void Close(MethodContext context)
    {
        uint id = context.Request.GetBodyReader().ReadUInt32();
        bool known;
        lock (gate)
        {
            // Recorded before the id is looked up, so Closed also lists ids that were unknown or
            // already gone.
            closed.Add(id);
            known = showing.Remove(id);
        }
        if (!known)
        {
            context.ReplyError("org.freedesktop.DBus.Error.Failed", $"No notification {id}.");
            return;
        }
        using var writer = context.CreateReplyWriter(null);
        context.Reply(writer.CreateMessage());
    }

    /// <summary>The user closes it on the desktop.</summary>
    public void Dismiss(uint id)
    {
        // Only the showing set changes: the notification stays in Posted, and a later
        // CloseNotification for this id gets the error reply.
        lock (gate) showing.Remove(id);
    }

    public void Dispose() => connection.Dispose();
}
