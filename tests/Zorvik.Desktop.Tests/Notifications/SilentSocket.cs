/*
 * Listens on a Unix socket in a temporary folder and accepts each client in a loop the constructor
 * starts. It neither reads nor writes, so a client connects and then waits for an answer that does
 * not come.
 */
using System.Net.Sockets;

namespace Zorvik.Desktop.Tests.Notifications;

/// <summary>A bus address where something takes the connection and then never says a word, as a hung bus does.</summary>
sealed class SilentSocket : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-silent-").FullName;
    readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    readonly List<Socket> accepted = [];

    public SilentSocket()
    {
        string path = Path.Combine(folder, "bus");
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen();
        Address = "unix:path=" + path;
        _ = Accept();
    }

    public string Address { get; }

    async Task Accept()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptAsync();
                // Keeping the socket referenced keeps the connection open; a collected one would
                // be closed by its finalizer.
                lock (accepted) accepted.Add(client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Closed with the test.
        }
    }

    public void Dispose()
    {
        // Closing the listener makes the pending accept throw, which ends the loop.
        listener.Dispose();
        lock (accepted)
            foreach (var client in accepted) client.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
