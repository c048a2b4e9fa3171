/*
 * Checks how the store turns its stored strings into bool, int, float and string: the value
 * returned, the fallback on failure, what is logged and what is allocated. Each test creates a
 * store that does not fetch, so its values come from the default list, and then calls the typed
 * getters directly.
 */
using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public sealed class TypedReadTests : StoreTest
{
    const string FormatWarning = "(k : {0}) => The Json format is not correct.";
    const string MissingKey = "There is no Key(missing) in the Dictionary. Wrong input Or Forget to add!";

    /// <summary>
    /// Reads the key "k" holding <paramref name="stored"/>, or the absent key "missing" when stored is null, as
    /// often as a frame's update does: a failure is logged the first time only.
    /// </summary>
    [Theory]
    [InlineData("TRUE", "bool", "en-US", true, "")]
    [InlineData("TRUE", "bool", "tr-TR", true, "")] // the Turkish dotless i plays no part
    [InlineData("False", "bool", "en-US", false, "")]
    [InlineData("yes", "bool", "en-US", false, "warning")]
    [InlineData("1", "bool", "en-US", false, "warning")]
    [InlineData(null, "bool", "en-US", false, "error")]
    [InlineData(" -12 ", "int", "en-US", -12, "")]
    [InlineData("7.5", "int", "en-US", 0, "warning")]
    [InlineData("1e3", "int", "en-US", 0, "warning")]
    [InlineData("2147483648", "int", "en-US", 0, "warning")]
    [InlineData("", "int", "en-US", 0, "warning")]
    [InlineData(null, "int", "en-US", 0, "error")]
    [InlineData("2.5", "float", "de-DE", 2.5f, "")]
    [InlineData("2.5", "float", "fr-FR", 2.5f, "")]
    [InlineData("-1.5e2", "float", "en-US", -150f, "")]
    [InlineData("2,5", "float", "de-DE", 0f, "warning")]
    [InlineData("1e50", "float", "en-US", 0f, "warning")]
    [InlineData("NaN", "float", "en-US", 0f, "warning")]
    [InlineData("", "float", "en-US", 0f, "warning")]
    [InlineData(null, "float", "en-US", 0f, "error")]
    [InlineData("60", "string", "en-US", "60", "")]
    [InlineData(null, "string", "en-US", "", "error")]
    public void TypedReadsParseWithAPointWhateverTheLanguageAndLogTheirFailures(
        string? stored, string kind, string culture, object expected, string logged)
    {
        // For a null case the store still holds k, with an empty value, and the read asks for
        // another key. That separates an absent key, an error, from an empty value, a warning for
        // numbers.
        var store = CreateStore("", s => (s.isEnable, s.androidElements) = (false, [new("k", stored ?? "")]));
        string key = stored is null ? "missing" : "k";
        // Taken after start-up, so the lines the store logs while starting are left out of the
        // comparison.
        var before = Log.Lines.Count;
        var saved = CultureInfo.CurrentCulture;
        // Set for the reads only and restored in the finally block, since a failed assertion would
        // otherwise leave the culture on the thread for later tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // Every read must give the same result, but only the first may log. For example,
            // 2147483648 is one above the largest int, so it gives 0 three times and one warning.
            for (int read = 0; read < 3; read++)
                Assert.Equal(expected, kind switch
                {
                    "bool" => store.GetAsBool(key),
                    "int" => store.GetAsInt(key),
                    "float" => store.GetAsFloat(key),
                    _ => store.GetAsString(key),
                });
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }

        var lines = Log.Lines.Skip(before).ToArray();
        (LogLevel, string)[] expectedLines = logged switch
        {
            "warning" => [(LogLevel.Warning, string.Format(CultureInfo.InvariantCulture, FormatWarning, stored))],
            "error" => [(LogLevel.Error, MissingKey)],
            _ => [],
        };
        // Compares the whole list, so a repeated or additional line fails the test as well.
        Assert.Equal(expectedLines, lines);
    }

    [Fact]
    public void AHugeValueOfTheWrongFormIsQuotedByItsStartOnly()
    {
        // 1,048,576 nines and an x: the last character makes it no number at all, and quoting it
        // in full would put a megabyte into the log.
        string huge = new string('9', 1 << 20) + "x";
        var store = CreateStore("", s => (s.isEnable, s.androidElements) = (false, [new("k", huge)]));

        Assert.Equal(0, store.GetAsInt("k"));

        var warning = Assert.Single(Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith("(k : 999", warning.Message, StringComparison.Ordinal);
        Assert.InRange(warning.Message.Length, 0, 400);
    }

    [Fact]
    public void ReadsOfPresentKeysAllocateNothingSoTheyCanRunEveryFrame()
    {
        var store = CreateStore("", s => s.isEnable = false);
        // Called directly and never turned into a delegate, so capturing the store adds no heap
        // allocation to the measurement.
        void ReadAll()
        {
            store.GetAsFloat("delayBetweenFlies");
            store.GetAsBool("keyChest");
            store.GetAsInt("bonusTime");
            store.GetAsString("findOneTime");
        }
        // A first pass keeps one-time costs, such as first-call set-up, out of the count.
        ReadAll();

        // The counter covers the current thread only, so work on other threads cannot disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) ReadAll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
