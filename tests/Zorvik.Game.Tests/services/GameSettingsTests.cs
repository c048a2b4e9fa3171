/*
 * Checks the settings the game ships with and how a settings file is loaded. The first tests hold
 * the shipped values against what the store, the analytics and the video code expect of them. The
 * later ones cover the command line, which changes the tuning part, and Load, which takes a file
 * as a whole or falls back to the shipped settings with a warning. Because of that fallback, a
 * test that a file was really read must also look at the log or at values that differ from the
 * shipped ones.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public sealed class GameSettingsTests : StoreTest
{
    [Fact]
    public void TheShippedSettingsFetchAndHoldEveryKeyTheGameReads()
    {
        var tuning = GameSettings.Shipped.Tuning;

        Assert.Equal((true, false, false), (tuning.isEnable, tuning.isInTest, tuning.useLocalVariables));
        // ToDictionary throws on a repeated key, so this also shows that each key is listed once.
        // A key added to the defaults has to be added to the shipped settings as well.
        Assert.Equal(DefaultValues, tuning.androidElements.ToDictionary(e => e.key, e => e.value));
    }

    /// <summary>
    /// The launch pace comes from the settings and the pace after a video from a constant. If only
    /// one were changed, the game would switch speed at the first video.
    /// </summary>
    [Fact]
    public void TheGameLaunchesAtThePaceEveryVideoLeavesItAt() =>
        Assert.Equal(AdvertisementManager.AfterVideoTimeScale, GameSettings.Shipped.TimeScale);

    [Fact]
    public void TheCopyBesideTheExecutableIsTheShippedOne()
    {
        var beside = GameSettings.LoadBesideExecutable();

        Assert.Equal(GameSettings.Shipped.Tuning.androidElements, beside.Tuning.androidElements);
        Assert.Equal(GameSettings.Shipped.Analytics.UsageStatisticsKeys, beside.Analytics.UsageStatisticsKeys);
        // An unreadable file would give the shipped settings too and pass the comparisons above.
        // The missing warning is what shows that the copy was found and read.
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void TheShippedKeysHaveTheirKitsForms()
    {
        var analytics = GameSettings.Shipped.Analytics;

        Assert.Equal(["linux", "macos", "windows"], analytics.UsageStatisticsKeys.Keys.Order());
        Assert.All(analytics.UsageStatisticsKeys.Values, key => Assert.Matches("^[A-Z0-9]{20}$", key));
        Assert.Matches("^[A-Za-z0-9]{22}$", analytics.AttributionDevKey);
        Assert.Matches("^[0-9]{10}$", analytics.StoreAppId);
    }

    [Fact]
    public void TheShippedAdUnitHasTheNetworksFormAndSomeLoadsFail()
    {
        var videos = GameSettings.Shipped.RewardedVideo;

        Assert.Matches("^ca-app-pub-[0-9]{16}/[0-9]{10}$", videos.AdUnit);
        // A rate of 0 would never exercise a failed load and a rate of 1 would never show a video.
        // Load itself accepts 1, as the edited file below shows, so this narrower range binds the
        // shipped value only.
        Assert.InRange(videos.LoadFailureRate, 0.01, 0.99);
        Assert.True(videos.ClipSeconds > 0);
    }

    [Fact]
    public void AStoreMadeFromTheShippedSettingsReadsEveryKeyWithoutComplaint()
    {
        var store = GameSettings.Shipped.Tuning.Configure(new ABTest_Script());
        // Fetching is switched off before the component is added, so the values read below are
        // those of the settings and not of a server's answer.
        store.isEnable = false;
        new Zorvik.Engine.Scene.GameObject("ABTest").AddComponent(store);

        Assert.Equal((true, true, true), (store.GetAsBool("juiceLevel"), store.GetAsBool("keyChest"), store.GetAsBool("dailyTask")));
        Assert.Equal((30f, 60f, 30f), (store.GetAsFloat("delayBetweenFlies"), store.GetAsFloat("findOneTime"), store.GetAsFloat("bonusTime")));
        Assert.Equal("60", store.GetAsString("findOneTime"));
        // A key missing from the table is reported as a warning, so a log with nothing but Info
        // lines means each key read above was found.
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>The desktop build is sold in no store, so it has no page to send a player to and asks for no rating.</summary>
    [Fact]
    public void TheShippedBuildHasNoStorePage() => Assert.Equal("", GameSettings.Shipped.Store.PageUrl);

    [Theory]
    [InlineData(false, null, false, "")]
    [InlineData(true, null, true, "")]
    [InlineData(false, "http://127.0.0.1:8000/tuning.json", false, "http://127.0.0.1:8000/tuning.json")]
    public void TheCommandLineMakesATestBuildAndGivesTheAddress(bool testBuild, string? url, bool isInTest, string address)
    {
        // The one address from the command line fills both fields, so it applies whichever build
        // kind is chosen. With null both keep their shipped value, the empty text.
        var tuning = GameSettings.Shipped.WithCommandLine(testBuild, url).Tuning;

        Assert.Equal((isInTest, address, address), (tuning.isInTest, tuning.url_Android_Test, tuning.url_Android_Release));
    }

    [Theory]
    [InlineData("missing file", null)]
    [InlineData("not JSON", "{ \"tuning\": ")]
    [InlineData("a missing section", """{ "tuning": { "isEnable": true, "isInTest": false, "url_Android_Test": "", "url_Android_Release": "", "useLocalVariables": false, "androidElements": [] } }""")]
    [InlineData("a null value", """{ "tuning": { "isEnable": true, "isInTest": false, "url_Android_Test": null, "url_Android_Release": "", "useLocalVariables": false, "androidElements": [] }, "analytics": { "usageStatisticsKeys": {}, "attributionDevKey": "", "storeAppId": "" }, "rewardedVideo": { "adUnit": "", "loadFailureRate": 0, "clipSeconds": 1 }, "store": { "pageUrl": "" }, "timeScale": 2 }""")]
    [InlineData("a time scale that stops the game", """{ "tuning": { "isEnable": true, "isInTest": false, "url_Android_Test": "", "url_Android_Release": "", "useLocalVariables": false, "androidElements": [] }, "analytics": { "usageStatisticsKeys": {}, "attributionDevKey": "", "storeAppId": "" }, "rewardedVideo": { "adUnit": "", "loadFailureRate": 0, "clipSeconds": 1 }, "store": { "pageUrl": "" }, "timeScale": 0 }""")]
    [InlineData("a time scale running backwards", """{ "tuning": { "isEnable": true, "isInTest": false, "url_Android_Test": "", "url_Android_Release": "", "useLocalVariables": false, "androidElements": [] }, "analytics": { "usageStatisticsKeys": {}, "attributionDevKey": "", "storeAppId": "" }, "rewardedVideo": { "adUnit": "", "loadFailureRate": 0, "clipSeconds": 1 }, "store": { "pageUrl": "" }, "timeScale": -1 }""")]
    public void AnUnusableSettingsFileGivesTheShippedSettings(string situation, string? content)
    {
        // The text only names the row in the test report; the discard marks it as deliberately
        // unused.
        _ = situation;
        string path = DataFolder + "/settings.json";
        // In the row with null no file is written, which makes it the missing file.
        if (content is not null) File.WriteAllText(path, content);

        var settings = GameSettings.Load(path);

        // The very same object is expected, so nothing is merged: the row with a good tuning
        // section but no others loses that section too, and a time scale of 0 or -1 discards the
        // whole file.
        Assert.Same(GameSettings.Shipped, settings);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Settings file " + path, StringComparison.Ordinal));
    }

    [Fact]
    public void AnEditedSettingsFileIsTaken()
    {
        string path = DataFolder + "/settings.json";
        // The note after the first brace and the comma after 1.5 are not standard JSON. Both are
        // here because the reader has to accept them in a file edited by hand.
        File.WriteAllText(path, """
            { // players may leave notes
              "tuning": { "isEnable": false, "isInTest": true, "url_Android_Test": "http://t", "url_Android_Release": "http://r",
                          "useLocalVariables": true, "androidElements": [ { "key": "bonusTime", "value": "45" } ] },
              "analytics": { "usageStatisticsKeys": { "linux": "K" }, "attributionDevKey": "D", "storeAppId": "A" },
              "rewardedVideo": { "adUnit": "U", "loadFailureRate": 1, "clipSeconds": 2.5 },
              "store": { "pageUrl": "https://s" },
              "timeScale": 1.5,
            }
            """);

        var settings = GameSettings.Load(path);

        // The loaded elements are put into the expected value as well, so this line checks the
        // other five values. The elements get their own comparison on the next line.
        Assert.Equal(new TuningSettings(false, true, "http://t", "http://r", true, settings.Tuning.androidElements), settings.Tuning);
        Assert.Equal([new DictionaryElements("bonusTime", "45")], settings.Tuning.androidElements);
        Assert.Equal(("D", "A"), (settings.Analytics.AttributionDevKey, settings.Analytics.StoreAppId));
        Assert.Equal(new RewardedVideoSettings("U", 1, 2.5f), settings.RewardedVideo);
        Assert.Equal(new StoreSettings("https://s"), settings.Store);
        Assert.Equal(1.5f, settings.TimeScale);
    }
}
