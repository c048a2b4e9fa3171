/*
 * Checks three platform services without a game scene: the folder for saved data, the choice of
 * the system language and the recording vibrator. Each test builds its service directly and gives
 * it its surroundings, such as a temporary folder or a table of variables, so the machine's own
 * locale does not matter.
 */
using System.Globalization;

namespace Zorvik.Game.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void ADataFolderIsCreatedAndNamedWithoutATrailingSeparator()
    {
        string parent = Directory.CreateTempSubdirectory("zorvik-test-").FullName;
        try
        {
            // Neither "deep" nor "zorvik" exists yet, so the missing parent has to be created too.
            var folder = new PersistentDataFolder(Path.Combine(parent, "deep", "zorvik") + "/");

            Assert.Equal(Path.Combine(parent, "deep", "zorvik"), folder.Path);
            Assert.True(Directory.Exists(folder.Path));
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }
    }

    /// <summary>
    /// LANGUAGE goes before LC_ALL, then LC_MESSAGES, then LANG. Of a list like zh_CN:en_US the
    /// first entry counts, the part from the dot on is cut, and the underscore becomes a hyphen. C
    /// and POSIX name no language, so the culture decides.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "zh_TW.UTF-8", "en-US", "zh-TW")]
    [InlineData("", "ja_JP.UTF-8", "", "zh_CN.UTF-8", "en-US", "ja-JP")]
    [InlineData("", "", "zh_HK.UTF-8@stroke", "en_US.UTF-8", "en-US", "zh-HK")]
    [InlineData("zh_CN:en_US", "en_US.UTF-8", "", "", "en-US", "zh-CN")]
    [InlineData("", "C", "", "POSIX", "zh-Hant", "zh-Hant")]
    [InlineData("", "", "", "", "ja-JP", "ja-JP")]
    [InlineData("", "", "", "", "", "")]
    public void TheSystemLanguageComesFromTheLocaleVariablesElseTheUiCulture(
        string language, string all, string messages, string lang, string uiCulture, string expected)
    {
        var variables = new Dictionary<string, string>
        {
            ["LANGUAGE"] = language, ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang,
        };

        var system = new LocaleSystemLanguage(name => variables.GetValueOrDefault(name), CultureInfo.GetCultureInfo(uiCulture));

        Assert.Equal(expected, system.LanguageTag);
    }

    [Fact]
    public void TheRecordingVibratorKeepsOnlyTheLatestRequests()
    {
        var vibrator = new RecordingVibrator();

        // Ten requests more than fit push out the ten oldest, so the first one kept is number 11.
        for (int i = 1; i <= RecordingVibrator.Capacity + 10; i++) vibrator.OneShot(i, 100);

        Assert.Equal(RecordingVibrator.Capacity, vibrator.Requests.Count);
        Assert.Equal((11L, RecordingVibrator.Capacity + 10L), (vibrator.Requests[0].Timings[0], vibrator.Requests[^1].Timings[0]));
    }
}
