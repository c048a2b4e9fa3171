/*
 * Tests three small platform services apart from the game scene: the folder for saved data, the
 * choice of the system language and the vibrator that records its requests. Each is built
 * directly, with a temporary folder or a table of variables in place of the real surroundings, so
 * the results do not depend on the machine's settings.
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
            // This runs even when an assertion fails, so no test folder is left behind.
            Directory.Delete(parent, recursive: true);
        }
    }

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

        // The variables are asked in the order LANGUAGE, LC_ALL, LC_MESSAGES, LANG, and empty
        // values and the neutral C and POSIX are passed over. LANGUAGE may be a list, of which the
        // first entry counts. Encoding and modifier are cut off and the underscore becomes a
        // hyphen, so zh_HK.UTF-8@stroke gives zh-HK.
        var system = new LocaleSystemLanguage(name => variables.GetValueOrDefault(name), CultureInfo.GetCultureInfo(uiCulture));

        Assert.Equal(expected, system.LanguageTag);
    }

    [Fact]
    public void TheRecordingVibratorKeepsOnlyTheLatestRequests()
    {
        var vibrator = new RecordingVibrator();

        for (int i = 1; i <= RecordingVibrator.Capacity + 10; i++) vibrator.OneShot(i, 100);

        Assert.Equal(RecordingVibrator.Capacity, vibrator.Requests.Count);
        // The durations number the requests from 1. Ten more than fit are made, so 1 to 10 are
        // dropped and 11 is the oldest left.
        Assert.Equal((11L, RecordingVibrator.Capacity + 10L), (vibrator.Requests[0].Timings[0], vibrator.Requests[^1].Timings[0]));
    }

    [Fact]
    public void TheRecordingVibratorKeepsRequestsWithoutAllocatingAndReadsBackLongerWaveforms()
    {
        var vibrator = new RecordingVibrator();
        long[] timings = [20, 40];
        int[] amplitudes = [170, 140];

        // The arrays are created before the first reading and the three-step waveform comes after
        // the second, so the measurement covers just the recording calls. The loop makes more
        // requests than fit, so it includes the overwriting of old ones.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < RecordingVibrator.Capacity + 10; i++)
        {
            vibrator.OneShot(40, 170);
            vibrator.Waveform(timings, amplitudes, -1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        vibrator.Waveform([10, 20, 30], [1, 2, 3], 0);
        // Changing the caller's array afterwards must not alter the record: the earlier waveform
        // still reads 20 ms, so its values were copied.
        timings[0] = 99;

        Assert.Equal(0, allocated);
        Assert.Equal("waveform 20 ms at 170, 40 ms at 140, repeat -1", vibrator.Requests[^2].ToString());
        Assert.Equal("waveform 10 ms at 1, 20 ms at 2, 30 ms at 3, repeat 0", vibrator.Requests[^1].ToString());
        Assert.Equal("one shot 40 ms at 170", vibrator.Requests[^3].ToString());
    }
}
