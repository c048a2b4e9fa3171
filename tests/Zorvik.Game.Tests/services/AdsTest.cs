using System.Text.Json;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

/// <summary>
/// An advertisement manager on a scripted ad kit, with two video buttons, a configuration store that says
/// whether this is a test build, and the desktop's analytics clients writing to a file of this test.
/// </summary>
public abstract class AdsTest : GameTest
{
    protected const string AdUnit = "ca-app-pub-1234567890123456/1234567890";
    protected const float Frame = 1f / 60f;

    readonly JsonLinesFile analytics;

    protected AdsTest(bool testBuild = false)
    {
        analytics = new JsonLinesFile(DataFolder + "/analytics.jsonl");
        new GameObject("AnalyticsManager").AddComponent(new AnalyticsManager
        {
            appEventClient = new JsonLinesAppEventClient(analytics),
            usageStatisticsClient = new JsonLinesUsageStatisticsClient(analytics),
            installAttributionClient = new JsonLinesAttributionClient(analytics),
        });
        new GameObject("ABTest").AddComponent(new ABTest_Script { isEnable = false, isInTest = testBuild });
        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        Buttons = [VideoButton("x3", canvas), VideoButton("shopRV", canvas)];
        Manager = new AdvertisementManager { adClient = Ads, adUnitId = AdUnit, buttons = [.. Buttons] };
        new GameObject("AdvertisementManager").AddComponent(Manager);
        Runtime.Step(Frame); // the managers start before their first frame
    }

    internal ScriptedAdClient Ads { get; } = new();
    protected AdvertisementManager Manager { get; }
    protected Button[] Buttons { get; }
    protected float TimeScale => Runtime.Clock.TimeScale;

    static Button VideoButton(string name, RectTransform canvas)
    {
        var button = RectTransform.Create(name, canvas).GameObject;
        button.AddComponent<Image>();
        return button.AddComponent<Button>();
    }

    /// <summary>The game events the analytics clients received, as (client, event, parameters as JSON or "-").</summary>
    protected List<(string Client, string Event, string Parameters)> AnalyticsEvents() =>
    [
        .. File.ReadLines(analytics.Path)
            .Select(static line => JsonDocument.Parse(line).RootElement)
            .Where(static root => root.TryGetProperty("event", out _))
            .Select(static root => (
                root.GetProperty("client").GetString()!,
                root.GetProperty("event").GetString()!,
                root.TryGetProperty("parameters", out var p) ? p.GetRawText() : "-")),
    ];

    /// <summary>The lines every payout sends first.</summary>
    protected static readonly (string, string, string)[] CommonPayout =
    [
        ("app-events", "AllRewardsCount", "-"),
        ("usage-statistics", "AllRewardsCount", "-"),
    ];

    /// <summary>The lines a payout sends: the common event, then the mode's, each to both clients.</summary>
    protected static List<(string, string, string)> Payout(string modeEvent, string parameters = "-") =>
    [
        .. CommonPayout,
        ("app-events", modeEvent, parameters),
        ("usage-statistics", modeEvent, parameters),
    ];

    /// <summary>The current video finishes loading and the next poll sees it.</summary>
    internal ScriptedVideo LoadAndPoll()
    {
        var video = Ads.Latest;
        video.FinishLoading();
        Runtime.RunFor(3f / TimeScale);
        Assert.True(Manager.isReady);
        return video;
    }
}
