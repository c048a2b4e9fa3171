/*
 * Checks which analytics lines the manager causes, in which order and for which client, by reading
 * the JSON-lines file that all three clients share. The constructor creates the manager and steps
 * one frame, so the start-up lines are already in the file when a test begins; tests skip them
 * with StartLines. Two tests leave the manager aside and write through a client to a file of their
 * own, to cover a folder that is missing and a file that is full.
 */
using System.Globalization;
using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>The manager with the desktop's clients, read back from their JSON-lines file.</summary>
public sealed class AnalyticsTests : GameTest
{
    static readonly DateTimeOffset now = new(2025, 3, 4, 5, 6, 7, TimeSpan.Zero);
    readonly JsonLinesFile file;
    readonly AnalyticsManager manager;

    public AnalyticsTests()
    {
        // The fixed clock stamps each line with the same time, which Lines can then compare
        // exactly.
        file = new JsonLinesFile(DataFolder + "/analytics.jsonl", new FixedClock());
        manager = CreateManager();
        Runtime.Step(1f / 60f); // the manager starts before its first frame
    }

    /// <summary>
    /// Each manager made here writes to the same file, so a second one that logged anything at its
    /// start would show up as extra lines.
    /// </summary>
    AnalyticsManager CreateManager()
    {
        // Two usage-statistics keys under different platform names let the start-up test see that
        // the running platform's key is the one chosen.
        var created = new AnalyticsManager
        {
            appEventClient = new JsonLinesAppEventClient(file),
            usageStatisticsClient = new JsonLinesUsageStatisticsClient(file),
            installAttributionClient = new JsonLinesAttributionClient(file),
            usageStatisticsKeys = new() { [AnalyticsManager.RunningPlatform] = "ABCDEFGHIJ0123456789", ["elsewhere"] = "ZZZZZZZZZZ0000000000" },
            attributionDevKey = "aBcDeFgHiJkLmNoPqRsTuV",
            storeAppId = "1234567890",
        };
        new GameObject("AnalyticsManager").AddComponent(created);
        return created;
    }

    sealed class FixedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>Each line as (client, event or call, parameters as raw JSON or "-").</summary>
    List<(string Client, string Name, string Parameters)> Lines(int skip = 0) =>
    [
        .. File.ReadLines(file.Path).Skip(skip).Select(line =>
        {
            var root = JsonDocument.Parse(line).RootElement;
            // The time is checked here, so each test that reads its lines through this method also
            // covers the time stamp.
            Assert.Equal(now, root.GetProperty("time").GetDateTimeOffset());
            // A line holds either an event or a call. The "call " prefix keeps the two apart: a
            // call named init comes out as "call init", an event keeps its bare name.
            string name = root.TryGetProperty("event", out var e) ? e.GetString()! : "call " + root.GetProperty("call").GetString();
            string parameters = root.TryGetProperty("parameters", out var p) ? p.GetRawText() : "-";
            return (root.GetProperty("client").GetString()!, name, parameters);
        }),
    ];

    /// <summary>
    /// Two calls to the app-event client, two to install attribution and one to usage statistics,
    /// as the first test lists them. A change to the start-up sequence must change this number too,
    /// or the tests that skip by it compare the wrong lines.
    /// </summary>
    int StartLines => 5;

    [Fact]
    public void StartingInitialisesAndActivatesTheClientsWithTheKeysOfThisPlatform()
    {
        Assert.Same(manager, AnalyticsManager._Instance);
        Assert.Same(Runtime.Scenes.PersistentScene, manager.GameObject.Scene);
        Assert.Equal(
        [
            ("app-events", "call init", "-"),
            ("app-events", "call activateApp", "-"),
            ("install-attribution", "call init", """{"devKey":"aBcDeFgHiJkLmNoPqRsTuV","appId":"1234567890"}"""),
            ("install-attribution", "call start", "-"),
            ("usage-statistics", "call build", """{"logLevel":"Info","apiKey":"ABCDEFGHIJ0123456789"}"""),
        ], Lines());
        // The raw byte is checked because reading the file as text would silently swallow a
        // byte-order mark.
        Assert.Equal((byte)'{', File.ReadAllBytes(file.Path)[0]); // no byte-order mark
    }

    [Fact]
    public void LinesThatCannotBeWrittenAreDroppedWithOneWarningUntilTheFolderIsThere()
    {
        var nowhere = new JsonLinesFile(DataFolder + "/missing folder/analytics.jsonl");
        var client = new JsonLinesAppEventClient(nowhere);

        client.LogAppEvent("RV_Bomb");
        client.LogAppEvent("RV_Magnet");

        // Two writes have failed by now, yet there is one warning: the file reports the change
        // from working to failing, not each lost line.
        var warning = Assert.Single(Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith("Analytics line dropped", warning.Message, StringComparison.Ordinal);

        Directory.CreateDirectory(DataFolder + "/missing folder");
        client.LogAppEvent("RV_Hand");
        Assert.Equal("Analytics lines are written again.", Log.Lines[^1].Message);
        // Only RV_Hand is in the file. The two earlier lines were dropped, not held back for
        // later.
        Assert.Single(File.ReadAllLines(nowhere.Path));
    }

    [Fact]
    public void AFullFileMovesAsideAsTheOneOlderFileAndTheNewLinesStartAFreshOne()
    {
        const int limit = 1000;
        var small = new JsonLinesFile(DataFolder + "/small.jsonl", new FixedClock(), limit);
        var client = new JsonLinesAppEventClient(small);

        for (int level = 1; level <= 60; level++) client.LogAppEvent("Level_" + level);

        // The limit counts bytes of the file, and a line that would pass it has to go into the
        // fresh file.
        Assert.InRange(new FileInfo(small.Path).Length, 1, limit);
        Assert.InRange(new FileInfo(small.OlderPath).Length, limit / 2, limit);
        // The two files hold the latest lines, none lost at the move: consecutive levels up to the last.
        var levels = File.ReadLines(small.OlderPath).Concat(File.ReadLines(small.Path))
            .Select(static line => int.Parse(JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!["Level_".Length..], CultureInfo.InvariantCulture)).ToList();
        // The range ends at 60 and is as long as the number of lines found: with 20 lines left it
        // is 41 to 60. A gap, a repeat or a wrong order fails the comparison.
        Assert.Equal(Enumerable.Range(61 - levels.Count, levels.Count), levels);
        // Exactly two files may exist, so a further move has to replace the older file instead of
        // adding a third.
        Assert.Equal([small.Path, small.OlderPath], Directory.GetFiles(DataFolder, "small*").Order());
    }

    [Fact]
    public void ASecondManagerDestroysItselfWhenItStarts()
    {
        var second = CreateManager();
        Runtime.Step(1f / 60f);

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(manager, AnalyticsManager._Instance);
        // The second manager wrote nothing before it went, so the clients are not initialised
        // twice.
        Assert.Equal(StartLines, Lines().Count);
    }

    [Fact]
    public void GameEventsGoToTheAppEventClientFirstThenToTheUsageStatisticsClient()
    {
        manager.Log_Event_All("Notif_Accept");
        manager.LogWithOneParameter("RV_Gift", "Index", "3");

        Assert.Equal(
        [
            ("app-events", "Notif_Accept", "-"),
            ("usage-statistics", "Notif_Accept", "-"),
            ("app-events", "RV_Gift", """{"Index":"3"}"""),
            ("usage-statistics", "RV_Gift", """{"Index":"3"}"""),
        ], Lines(StartLines));
    }

    [Fact]
    public void JoinPanelReachesTheAppEventClientOnly()
    {
        var store = new ABTest_Script { isEnable = false };
        new GameObject("ABTest").AddComponent(store);
        store.caseName = "caseB";

        store.LogJoinPanel();

        // The whole list is compared, so a line from the usage-statistics client would fail the
        // test.
        Assert.Equal([("app-events", "JoinPanel", """{"Panel":"caseB"}""")], Lines(StartLines));
        Assert.Contains((LogLevel.Info, "JoinPanel : - Panel : caseB"), Log.Lines);
    }

    [Fact]
    public void TheLevelNumberIsAnIntegerForTheAppEventClientAndTextForTheOther()
    {
        // LogLevelComplete takes no argument and gets the number from this static field.
        GameMaster.level = 12;

        manager.LogLevelComplete();

        Assert.Equal(
        [
            ("app-events", "lvl_Complete", """{"number":12}"""),
            ("usage-statistics", "lvl_Complete", """{"number":"12"}"""),
        ], Lines(StartLines));
        Assert.Equal((LogLevel.Info, "12"), Log.Lines[^1]);
    }

    [Fact]
    public void TheFindOneTimeHasOneDigitAfterAPointWhateverTheLanguage()
    {
        // German writes 12.34 with a comma, so formatting by the current culture would give
        // "12,3". The finally block restores the culture so that a failing call cannot leave it to
        // later code.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try { manager.LogFindOneComplete(12.34f); }
        finally { CultureInfo.CurrentCulture = saved; }

        Assert.Equal(
        [
            ("app-events", "FOne_Complete", """{"time":"12.3"}"""),
            ("usage-statistics", "FOne_Complete", """{"time":"12.3"}"""),
        ], Lines(StartLines));
        Assert.Equal((LogLevel.Info, "12.3"), Log.Lines[^1]);
    }
}
