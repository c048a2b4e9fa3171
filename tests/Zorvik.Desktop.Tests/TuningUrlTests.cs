/*
 * Serves the sample tuning document from a small HTTP listener on loopback and runs the game
 * against it. The constructor starts the listener and leaves ServeSample answering in the
 * background; the test then runs the game to its end and checks the request, the logged case and
 * the saved file. Dispose closes the listener, which also ends the background loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Zorvik.Desktop.Tests;

/// <summary>The README's A/B recipe: the sample tuning document served on loopback and named with --tuning-url.</summary>
public sealed class TuningUrlTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-desktop-").FullName;
    readonly HttpListener server = new();
    /// <summary>
    /// Filled by the serving task and read by the test, so both lock it.
    /// </summary>
    readonly List<string> requested = [];
    readonly string address;

    public TuningUrlTests()
    {
        int port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        address = $"http://127.0.0.1:{port}/tuning.json";
        _ = Task.Run(ServeSample);
    }

    public void Dispose()
    {
        server.Close();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void TheGameFetchesTheDocumentAtTheGivenAddressAndSettlesItsCase()
    {
        // Real time: the splash's three seconds, then time for the request.
        var run = DesktopProcess.Run("--headless", "--frames", "330", "--seed", "1", "--data-dir", folder, "--tuning-url", address);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exactly one request is expected: a retry or a second fetch would fail here.
        lock (requested) Assert.Equal(["/tuning.json"], requested);
        // Any of the three cases will do, but it must fill a whole line of the log.
        Assert.Matches(@"(?m)^Case : (shortBonus|noJuice|none)$", run.Output);
        Assert.True(File.Exists(Path.Combine(folder, "ABTest.dat")), run.ToString());
    }

    async Task ServeSample()
    {
        byte[] sample = File.ReadAllBytes(SamplePath());
        while (server.IsListening)
        {
            HttpListenerContext context;
            try { context = await server.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Noted before the answer is written, so the path is already listed when the game has
            // the document.
            lock (requested) requested.Add(context.Request.Url!.AbsolutePath);
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(sample);
            context.Response.Close();
        }
    }

    /// <summary>samples/tuning.json of the checkout the tests were built from.</summary>
    static string SamplePath()
    {
        // Climbs from the test's output folder towards the root until a folder holds the sample,
        // so the depth of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "samples", "tuning.json");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("samples/tuning.json is not above the test folder.");
    }

    static int FreePort()
    {
        // Port 0 lets the system pick a free port, since the listener's prefix needs a definite
        // number. The probe is stopped before returning so that the listener can bind that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return free;
    }
}
