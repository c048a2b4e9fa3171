using System.Text.Json;

namespace Zorvik.Game.Tests;

/// <summary>A first run that a tuning document on loopback puts into its one case while the game scene is still being built.</summary>
public sealed class CaseReportTests(TuningServer server) : GameSceneTest(server.Url(DocumentPath)), IClassFixture<TuningServer>
{
    const string DocumentPath = "joining.json";

    /// <summary>A watchdog for the loopback answer, not a speed check.</summary>
    static readonly TimeSpan answered = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The real client, with the request under way kept so a test can let it end between two frames, and the
    /// watchdog's time to end in: a machine busy with other tests may take longer than the store's time-out.
    /// </summary>
    sealed class WatchedHttp(IHttpClient inner) : IHttpClient
    {
        public Task<HttpTextResponse>? Request { get; private set; }

        public Task<HttpTextResponse> Get(string address, TimeSpan timeout) => Request = inner.Get(address, answered);
    }

    [Fact]
    public void ACaseJoinedBeforeTheSceneIsCompleteReachesTheAppEventClient()
    {
        server.Answer(DocumentPath, """{"ABtests":{"caseA":{"panel_size":1}},"DefaultValue":{"InABTestsFilter":99}}""");
        var http = new WatchedHttp(SystemHttpClient.Shared);
        Platform.Http = http;

        var load = Runtime.Scenes.LoadAsync(GameScene.Name);
        // A step a frame; once the request is out, the next frame finds it answered.
        while (!Log.Contains("Case : "))
        {
            Assert.False(load.IsDone, "the scene was complete before the case was decided: " + string.Join(" | ", Log.Lines.Select(static l => l.Message)));
            Runtime.Step(Frame);
            Assert.True(http.Request?.Wait(answered) ?? true, "no answer on loopback");
        }
        Assert.Equal("caseA", ABTest_Script._Instance!.caseName);
        Assert.False(load.IsDone);
        Runtime.RunFor(1, Frame);

        var joined = File.ReadLines(Path.Combine(DataFolder, "analytics.jsonl"))
            .Select(static line => JsonDocument.Parse(line).RootElement)
            .Where(static e => e.TryGetProperty("event", out var name) && name.GetString() == "JoinPanel")
            .Select(static e => (e.GetProperty("client").GetString(), e.GetProperty("parameters").GetRawText()));
        Assert.Equal([("app-events", """{"Panel":"caseA"}""")], joined);
    }
}
