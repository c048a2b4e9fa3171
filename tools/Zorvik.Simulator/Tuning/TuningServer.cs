using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvik.Simulator.Tuning;

/// <summary>
/// Serves each case's forced document over HTTP on the loopback interface, as the game's fetch would get the
/// real one: the game asks for <see cref="AddressOf"/> of its case.
/// </summary>
sealed class TuningServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly Dictionary<string, byte[]> bodies = [];
    readonly IReadOnlyList<string> cases;
    readonly Task serving;

    public TuningServer(TuningCases tuning)
    {
        cases = tuning.Cases;
        for (int i = 0; i < cases.Count; i++) bodies[PathOf(i)] = Encoding.UTF8.GetBytes(tuning.ForcedTo(cases[i]));
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The address of the case's document; cases are numbered, so no name from the document goes into a path.</summary>
    public string AddressOf(string caseName) => $"http://127.0.0.1:{Port}{PathOf(IndexOf(caseName))}";

    int IndexOf(string caseName) => cases.ToList().IndexOf(caseName) is >= 0 and var i ? i : throw new ArgumentException($"No case '{caseName}'.", nameof(caseName));

    static string PathOf(int index) => $"/cases/{index}.json";

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    void Answer(HttpListenerContext context)
    {
        using var response = context.Response;
        if (context.Request.HttpMethod != "GET" || !bodies.TryGetValue(context.Request.Url?.AbsolutePath ?? "", out var body))
        {
            response.StatusCode = 404;
            return;
        }
        response.ContentType = "application/json";
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
