namespace Zorvik.Desktop.Notifications;

/// <summary>Where the session bus is: the address the session gives, else the user bus's usual socket in the runtime folder.</summary>
static class SessionBusAddress
{
    /// <remarks>A service started by the user's systemd may not be given the session's address, but the socket is there.</remarks>
    public static string? Find(Func<string, string?> environment)
    {
        if (environment("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } address) return address;
        var socket = environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime ? Path.Combine(runtime, "bus") : null;
        return socket is not null && File.Exists(socket) ? "unix:path=" + socket : null;
    }
}
