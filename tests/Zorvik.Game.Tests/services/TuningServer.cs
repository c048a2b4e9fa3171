using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvik.Game.Tests;

/// <summary>A real HTTP server on loopback: each path answers with a status and a body, or stalls until disposed.</summary>
public sealed class TuningServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentDictionary<string, (int Status, string? Body)> answers = new();
    readonly ConcurrentQueue<string> requested = new();
    readonly ConcurrentBag<HttpListenerContext> stalled = [];
    readonly ConcurrentDictionary<string, Func<HttpListenerResponse, CancellationToken, Task>> responders = new();
    readonly CancellationTokenSource closing = new();
    readonly int port = FreePort();

    public TuningServer()
    {
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    /// <summary>The address of a path on this server.</summary>
    public string Url(string path) => $"http://127.0.0.1:{port}/{path}";

    /// <summary>Paths asked for so far, in arrival order.</summary>
    public IReadOnlyCollection<string> Requested => requested.ToArray();

    public void Answer(string path, string body, int status = 200)
    {
        responders.TryRemove(path, out _);
        answers[path] = (status, body);
    }

    /// <summary>The path answers as <paramref name="respond"/> writes, on a task of its own; the token ends with the server.</summary>
    public void Respond(string path, Func<HttpListenerResponse, CancellationToken, Task> respond)
    {
        answers.TryRemove(path, out _);
        responders[path] = respond;
    }

    /// <summary>The path takes the request and never answers.</summary>
    public void Stall(string path)
    {
        responders.TryRemove(path, out _);
        answers[path] = (0, null);
    }

    /// <summary>An address on loopback where nothing listens: the connection is refused.</summary>
    public static string ClosedPortUrl(string path) => $"http://127.0.0.1:{FreePort()}/{path}";

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return free;
    }

    async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Reply(context);
        }
    }

    void Reply(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath.TrimStart('/');
        requested.Enqueue(path);
        if (responders.TryGetValue(path, out var respond))
        {
            _ = Task.Run(() => RespondAsync(context.Response, respond));
            return;
        }
        var (status, body) = answers.GetValueOrDefault(path, (404, "not here"));
        if (body is null)
        {
            stalled.Add(context);
            return;
        }
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();
    }

    /// <summary>A client that goes away mid-answer ends the answer, and so does the server's closing.</summary>
    async Task RespondAsync(HttpListenerResponse response, Func<HttpListenerResponse, CancellationToken, Task> respond)
    {
        try
        {
            await respond(response, closing.Token);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
        {
            response.Abort();
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        foreach (var context in stalled) context.Response.Abort();
        listener.Close();
    }
}
