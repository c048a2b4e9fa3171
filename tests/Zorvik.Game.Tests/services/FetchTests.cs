/*
 * Runs the store's fetch over HTTP and checks the case it picks, the values it ends with and the
 * state file it writes. A test first tells the server what to answer, then creates a store, which
 * fetches by itself as frames are stepped, and waits in RunUntilFetchesEnd before it looks at the
 * result. Tests of a later run or a reset change the answer in between, so old and new values can
 * be told apart. A decision, once taken, outlasts later documents unless the case disappears or
 * the store is reset.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The fetch routine against a real server on loopback, from the first run on.</summary>
[Collection(nameof(FetchesAlone))]
public sealed class FetchTests : StoreTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own server
    /// with its own answers and list of requests.
    /// </summary>
    readonly TuningServer server = new();

    /// <summary>caseA always wins the case draw (caseB has size 0); the filter decides whether there is a draw.</summary>
    static string Document(string filter = "99", string caseA = "caseA", string defaults = "\"delayBetweenFlies\": 25, \"findOneTime\": 50") => $$"""
        {
          "ABtests": {
            "{{caseA}}": { "panel_size": 1, "bonusTime": 45, "juiceLevel": false },
            "caseB": { "panel_size": 0, "keyChest": false }
          },
          "DefaultValue": { "InABTestsFilter": {{filter}}, {{defaults}} }
        }
        """;

    /// <summary>
    /// The table expected once the document's defaults and then caseA's values are applied. JSON
    /// numbers and booleans arrive as text: 45 becomes "45" and false becomes "false".
    /// </summary>
    static readonly Dictionary<string, string> inCaseA =
        With(("delayBetweenFlies", "25"), ("findOneTime", "50"), ("bonusTime", "45"), ("juiceLevel", "false"));

    /// <summary>
    /// The same without bonusTime and juiceLevel, which the document sets only inside caseA.
    /// </summary>
    static readonly Dictionary<string, string> inNoCase = With(("delayBetweenFlies", "25"), ("findOneTime", "50"));

    /// <summary>
    /// One test disposes the server itself to cut the network, so the server has to accept a second
    /// Dispose here.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("99", "caseA")] // every draw of 0..99 is admitted
    [InlineData("-1", "none")] // no draw is
    public void AFirstRunWithTheDocumentAppliesItsDefaultsAndDecidesOnce(string filter, string expectedCase)
    {
        // The answer is registered before the store exists, because nothing in the test starts the
        // fetch explicitly.
        server.Answer("tuning.json", Document(filter));
        var store = CreateStore(server.Url("tuning.json"));
        Assert.False(store.fetched);

        RunUntilFetchesEnd();

        var expected = expectedCase == "caseA" ? inCaseA : inNoCase;
        Assert.Equal(expected, store.abTestVariables);
        // done is true in both rows: it tells that a usable document was applied, not that the
        // player got a case. A failed first run also ends in "none", but with done false.
        Assert.Equal((expectedCase, true, true, true), (store.caseName, store.setABTest, store.fetched, store.done));
        Assert.Equal(["caseA", "caseB"], store.abtestKeys);
        // The filter is listed among the default keys although it is no tuning variable, which is
        // why the warning about it is expected below in both rows.
        Assert.Equal(["InABTestsFilter", "delayBetweenFlies", "findOneTime"], store.defaultKeys);
        Assert.Contains((LogLevel.Info, "Case : " + expectedCase), Log.Lines);
        Assert.Contains((LogLevel.Warning, "InABTestsFilter is not in Dictionary. If you don't need it, let it go..."), Log.Lines);
        Assert.Equal(expectedCase == "caseA", Log.Lines.Contains((LogLevel.Info, "JoinPanel : - Panel : caseA")));
        // panel_size stands inside the case, so it is looked up, and complained about, only when
        // the case is applied.
        Assert.Equal(expectedCase == "caseA", Log.Contains("panel_size is not in Dictionary"));
        AssertStateFile(expectedCase, true, expected);
    }

    /// <summary>
    /// The second run's answer: "same document with new values", "case removed", "no network" or "error status".
    /// A player in a case keeps the values of the first decision while the document lists the case.
    /// </summary>
    [Theory]
    [InlineData("same document with new values", "caseA", "45", "25")]
    [InlineData("case removed", "none", "45", "10")]
    [InlineData("no network", "caseA", "45", "25")]
    [InlineData("error status", "caseA", "45", "25")]
    public void ALaterRunKeepsTheCaseWhileTheDocumentListsIt(string answer, string expectedCase, string bonusTime, string delayBetweenFlies)
    {
        server.Answer("tuning.json", Document());
        var first = CreateStore(server.Url("tuning.json"));
        RunUntilFetchesEnd();
        // The new defaults change delayBetweenFlies from 25 to 10 and leave out findOneTime, so
        // the result shows whether they were applied and what happens to a value no longer sent.
        string newDefaults = "\"delayBetweenFlies\": 10";
        string url = server.Url("tuning.json");
        switch (answer)
        {
            // The replacement turns caseA's bonusTime from 45 into 99. The row expects 45, so a
            // player in a case does not take even the case's own new value.
            case "same document with new values": server.Answer("tuning.json", Document(defaults: newDefaults).Replace("45", "99")); break;
            // The document now offers caseC with size 1, but a player whose case is gone goes to
            // "none" and is not drawn again.
            case "case removed": server.Answer("tuning.json", Document(caseA: "caseC", defaults: newDefaults)); break;
            case "no network": url = TuningServer.ClosedPortUrl("tuning.json"); break;
            // The body is a good document with the new default 10. The row expects 25, so the
            // error status alone must rule it out.
            case "error status": server.Answer("tuning.json", Document(defaults: newDefaults), status: 500); break;
        }

        var later = LaterRun(first, url);
        Assert.Equal(inCaseA, later.abTestVariables); // before the fetch ends: the defaults overlaid with the persisted values
        RunUntilFetchesEnd();

        Assert.Equal((expectedCase, true, true), (later.caseName, later.setABTest, later.fetched));
        Assert.Equal(bonusTime, later.abTestVariables["bonusTime"]); // only the old case set it: it keeps the case's value
        Assert.Equal(delayBetweenFlies, later.abTestVariables["delayBetweenFlies"]);
        Assert.Equal("50", later.abTestVariables["findOneTime"]); // the new document no longer sets it
        AssertStateFile(expectedCase, true, later.abTestVariables);
    }

    /// <summary>Some editors and servers put a byte order mark before UTF-8 text; the document is the same.</summary>
    [Fact]
    public void ADocumentAfterAByteOrderMarkIsTaken()
    {
        byte[] body = [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(Document())];
        // The bytes are written to the response directly, so that the byte order mark reaches the
        // store as part of the body.
        server.Respond("tuning.json", (response, closing) => response.OutputStream.WriteAsync(body, closing).AsTask());
        var store = CreateStore(server.Url("tuning.json"));

        RunUntilFetchesEnd();

        Assert.Equal(("caseA", true), (store.caseName, store.done));
        Assert.Equal(inCaseA, store.abTestVariables);
    }

    [Fact]
    public void APlayerInNoCaseGetsTheDocumentsCurrentDefaultsOnEveryRun()
    {
        server.Answer("tuning.json", Document(filter: "-1"));
        var first = CreateStore(server.Url("tuning.json"));
        RunUntilFetchesEnd();
        server.Answer("tuning.json", Document(filter: "99", defaults: "\"delayBetweenFlies\": 10"));

        var later = LaterRun(first, server.Url("tuning.json"));
        RunUntilFetchesEnd();

        Assert.Equal("none", later.caseName); // admitted now, but the decision was taken
        // delayBetweenFlies follows the new document, while findOneTime, which that document
        // omits, keeps the 50 of the first run.
        Assert.Equal(With(("delayBetweenFlies", "10"), ("findOneTime", "50")), later.abTestVariables);
    }

    /// <summary>
    /// A first run whose answer is no usable document puts the player into "none" and changes no value, even
    /// when the answer carries defaults.
    /// </summary>
    [Theory]
    [InlineData("defaults without cases")]
    [InlineData("error status with a document")]
    [InlineData("a JSON array")]
    [InlineData("empty body")]
    [InlineData("closed port")]
    [InlineData("stalls past the time-out")]
    public void AFirstRunWithoutAUsableDocumentGoesToNoCase(string answer)
    {
        string url = server.Url("tuning.json");
        switch (answer)
        {
            // The 99 must not reach the table: without cases the document is unusable, and its
            // defaults are ignored with it.
            case "defaults without cases": server.Answer("tuning.json", """{ "DefaultValue": { "bonusTime": 99 } }"""); break;
            case "error status with a document": server.Answer("tuning.json", Document(), status: 503); break;
            case "a JSON array": server.Answer("tuning.json", "[1, 2]"); break;
            case "empty body": server.Answer("tuning.json", ""); break;
            case "closed port": url = TuningServer.ClosedPortUrl("tuning.json"); break;
            case "stalls past the time-out": server.Stall("tuning.json"); break;
        }

        // The short time-out lets the stalling row end quickly. In the other rows an early
        // time-out would lead to the same expected result.
        var store = CreateStore(url, s => s.requestTimeout = TimeSpan.FromMilliseconds(300));
        RunUntilFetchesEnd();

        Assert.Equal(DefaultValues, store.abTestVariables);
        Assert.Equal(("none", true, true, false), (store.caseName, store.setABTest, store.fetched, store.done));
        Assert.Contains((LogLevel.Info, "Case : none"), Log.Lines);
        AssertStateFile("none", true, DefaultValues);
    }

    [Fact]
    public void TheFrameLoopRunsOnWhileTheRequestStalls()
    {
        server.Stall("tuning.json");
        // The time-out has to outlast the whole test, or the fetch would end as failed and the
        // checks below would see "none".
        var store = CreateStore(server.Url("tuning.json"), s => s.requestTimeout = TimeSpan.FromSeconds(30));

        // Steps until the server has seen the request, since before that nothing is stalling. The
        // sleep gives the request real time to travel, and the frame limit keeps a request that
        // never comes from hanging the test.
        for (int frame = 0; frame < 10_000 && server.Requested.Count == 0; frame++)
        {
            Runtime.Step(1f / 60f);
            Thread.Sleep(1);
        }
        Runtime.RunFor(1f);

        Assert.False(store.fetched);
        Assert.Equal("", store.caseName);
        Assert.Equal(30f, store.GetAsFloat("bonusTime")); // readers get the start-up values meanwhile
    }

    [Fact]
    public void ABodyTheJsonReaderRejectsEndsTheFetchWithoutChanges()
    {
        // The text breaks off inside caseA. Unlike an empty body or an array, which lead to
        // "none", this leaves the player undecided.
        server.Answer("tuning.json", """{ "ABtests": { "caseA": { "bonusTime": 45 """);
        var store = CreateStore(server.Url("tuning.json"));
        // The state file exists as soon as the store has been created, so it can be compared byte
        // for byte after the fetch.
        byte[] stateAtStart = File.ReadAllBytes(StatePath);

        RunUntilFetchesEnd();

        Assert.Equal(DefaultValues, store.abTestVariables);
        Assert.Equal(("", false, false), (store.caseName, store.setABTest, store.fetched));
        Assert.Equal(stateAtStart, File.ReadAllBytes(StatePath));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("The tuning document is not readable JSON", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Lines, l => l.Message.StartsWith("Case : ", StringComparison.Ordinal));
    }

    [Fact]
    public void ResetWithoutNetworkPutsThePlayerInNoCaseAndKeepsTheCasesValues()
    {
        server.Answer("tuning.json", Document());
        var store = CreateStore(server.Url("tuning.json"));
        RunUntilFetchesEnd();
        // Closing the server makes the fetch that follows the reset fail.
        server.Dispose();

        store.ResetABTest();
        // The reset clears the decision on disk at once, before another frame runs. The case is
        // empty here and becomes "none" only when the new fetch has failed.
        Assert.Equal(("", false), (ReadState().caseName, ReadState().setABTest));
        RunUntilFetchesEnd();

        Assert.Contains((LogLevel.Info, "File Removed! ABTest is reset now!"), Log.Lines);
        Assert.Equal(("none", true), (store.caseName, store.setABTest));
        // Only the decision is reset. The values caseA brought, such as bonusTime 45, stay in the
        // table and in the state file.
        Assert.Equal(inCaseA, store.abTestVariables);
        AssertStateFile("none", true, inCaseA);
    }

    [Fact]
    public void ResetWithTheDocumentDecidesAgain()
    {
        server.Answer("tuning.json", Document(filter: "-1"));
        var store = CreateStore(server.Url("tuning.json"));
        RunUntilFetchesEnd();
        // Without a reset a player in "none" stays there even under filter 99. Here the reset
        // makes the store draw again, and caseA wins.
        server.Answer("tuning.json", Document(filter: "99"));

        store.ResetABTest();
        RunUntilFetchesEnd();

        Assert.Equal("caseA", store.caseName);
        Assert.Equal(inCaseA, store.abTestVariables);
    }

    [Theory]
    [InlineData(true, "test.json", "ANdroid_Test-Build")]
    [InlineData(false, "release.json", "Android_Release-Build")]
    public void TheBuildKindChoosesTheAddress(bool isInTest, string path, string logged)
    {
        server.Answer(path, Document());
        // Both addresses lead to the same server under different paths, so its list of requests
        // shows which one the store chose.
        var store = CreateStore(server.Url("release.json"), s => (s.isInTest, s.url_Android_Test) = (isInTest, server.Url("test.json")));
        RunUntilFetchesEnd();

        Assert.Equal([path], server.Requested);
        Assert.Equal(server.Url(path), store.main_URL);
        Assert.Contains((LogLevel.Info, logged), Log.Lines);
    }
}
