using System.Net;
using System.Text;

namespace Zorvik.Game.Tests;

/// <summary>
/// Tuning documents that a broken or hostile server sends, on loopback, to the whole game: it starts and plays
/// without waiting for them, and ends on the shipped defaults with no case joined. Each would put the player
/// into "caseA" if it were taken at its word.
/// </summary>
[Collection(nameof(FetchesAlone))]
public sealed class HostileTuningTests(TuningServer server) : GameSceneTest(server.Url(DocumentPath)), IClassFixture<TuningServer>
{
    const string DocumentPath = "tuning.json";

    const string JoiningDocument = """{"ABtests":{"caseA":{"panel_size":1,"bonusTime":45}},"DefaultValue":{"InABTestsFilter":99,"findOneTime":50}}""";

    /// <summary>A watchdog, not a speed check: well past the request's own time-out.</summary>
    static readonly TimeSpan hang = TimeSpan.FromSeconds(30);

    public static TheoryData<string> Documents =>
        ["very large body", "100,000-deep nesting", "invalid UTF-8", "bare array", "bare string", "redirect loop", "never answers", "a byte a second"];

    [Theory]
    [MemberData(nameof(Documents))]
    public void TheGamePlaysOnAndEndsOnItsDefaultsWithNoCaseJoined(string document)
    {
        Serve(document);

        LoadGameScene();
        var store = ABTest_Script._Instance!;
        var level = LevelController._Instance!;
        Assert.True(level.isGameStarted, "the first level starts without waiting for the document");
        // How much play fits in the request's time-out depends on how busy the machine is, so only frames are
        // counted here: a frame that waited for the request would have been the last one before it ended.
        bool slow = document is "never answers" or "a byte a second";
        if (slow) Assert.False(FetchEnded(), "the first frame waited for the request");
        int framesWhileOpen = 0;
        var giveUp = DateTime.UtcNow + hang;
        while (!FetchEnded())
        {
            Assert.True(DateTime.UtcNow < giveUp, "the fetch never ended");
            Runtime.Step(Frame);
            framesWhileOpen++;
            Thread.Sleep(1);
        }
        if (slow) Assert.True(framesWhileOpen > 1, $"{framesWhileOpen} frames while the request was open");
        Runtime.RunFor(MathF.Max(0, 4 - framesWhileOpen * Frame), Frame);
        Assert.NotEmpty(level.allObjects);

        var defaults = GameSettings.Shipped.Tuning.androidElements.ToDictionary(e => e.key, e => e.value);
        Assert.Equal(defaults, store.abTestVariables);
        Assert.Contains(store.caseName, new[] { "", "none" });
        Assert.False(Log.Contains("JoinPanel"), "a case was joined");
        Assert.DoesNotContain("JoinPanel", File.ReadAllText(Path.Combine(DataFolder, "analytics.jsonl")));
        using var state = File.OpenRead(DataFolder + "/ABTest.dat");
        var persisted = ABTestDataRecord.Read(state);
        Assert.Equal(defaults, persisted.abTestVariables);
        Assert.Contains(persisted.caseName, new[] { "", "none" });
    }

    /// <summary>The fetch routine has decided, or given up on a body the JSON reader rejects.</summary>
    bool FetchEnded() => Log.Contains("Case : ") || Log.Contains("The tuning document is not readable JSON");

    void Serve(string document)
    {
        switch (document)
        {
            case "very large body":
                server.Respond(DocumentPath, async (response, closing) =>
                {
                    response.SendChunked = true;
                    var output = response.OutputStream;
                    await output.WriteAsync(Encoding.UTF8.GetBytes(JoiningDocument[..^1] + ",\"padding\":\""), closing);
                    var padding = Encoding.UTF8.GetBytes(new string('x', 1 << 16));
                    for (int chunk = 0; chunk < 1024; chunk++) await output.WriteAsync(padding, closing); // 64 MiB
                    await output.WriteAsync("\"}"u8.ToArray(), closing);
                });
                break;
            case "100,000-deep nesting":
                server.Answer(DocumentPath, JoiningDocument[..^1] + ",\"deep\":" + new string('[', 100_000) + new string(']', 100_000) + "}");
                break;
            case "invalid UTF-8":
                byte[] joining = Encoding.UTF8.GetBytes(JoiningDocument.Replace("\"bonusTime\":45", "\"bonusTime\":\"4\u0001\""));
                joining[Array.IndexOf(joining, (byte)1)] = 0xFF; // a byte that no UTF-8 text holds
                server.Respond(DocumentPath, (response, closing) => response.OutputStream.WriteAsync(joining, closing).AsTask());
                break;
            case "bare array":
                server.Answer(DocumentPath, "[" + JoiningDocument + "]");
                break;
            case "bare string":
                server.Answer(DocumentPath, "\"caseA\"");
                break;
            case "redirect loop":
                server.Respond(DocumentPath, (response, _) =>
                {
                    response.StatusCode = (int)HttpStatusCode.Found;
                    response.RedirectLocation = server.Url(DocumentPath);
                    return Task.CompletedTask;
                });
                break;
            case "never answers":
                server.Stall(DocumentPath);
                break;
            case "a byte a second":
                server.Respond(DocumentPath, async (response, closing) =>
                {
                    response.SendChunked = true;
                    foreach (byte b in Encoding.UTF8.GetBytes(JoiningDocument))
                    {
                        await response.OutputStream.WriteAsync(new[] { b }, closing);
                        await response.OutputStream.FlushAsync(closing);
                        await Task.Delay(TimeSpan.FromSeconds(1), closing);
                    }
                });
                break;
        }
    }
}
