/*
 * Guards the game's texts: the keys that code looks up exist with the right placeholders, the two
 * languages match each other, and missing keys or unknown languages do no harm. TextsOf gives the
 * texts of a named language, while Localize answers from the language that LoadLanguage last
 * loaded into the shared table.
 */
using System.Text.RegularExpressions;

namespace Zorvik.Game.Tests;

public sealed partial class LocalizationTableTests : GameTest
{
    static LocalizationTable Table => LocalizationTable.Instance;

    /// <summary>The keys the game's code looks up, with the number of placeholders each one's callers fill.</summary>
    public static TheoryData<string, int> QuotedKeys => new()
    {
        { "level", 1 }, { "lvlNum", 1 }, { "unlock", 1 }, { "moreSec", 1 },
        { "bonusTime", 0 }, { "findOne", 0 }, { "tapToPlay", 0 }, { "tapToContinue", 0 }, { "getIt", 0 },
        { "comingSoon", 0 }, { "ready", 0 }, { "completeLvl", 0 }, { "completeBonus", 0 }, { "completeJuice", 0 },
        { "collect", 0 }, { "vip", 0 }, { "theme", 0 },
    };

    [Theory]
    [MemberData(nameof(QuotedKeys))]
    public void EveryLanguageHasTheKeyWithItsPlaceholders(string key, int placeholders)
    {
        foreach (var language in Table.LanguageCodes)
        {
            string text = Table.TextsOf(language)[key];
            Assert.Equal(placeholders, Placeholder().Matches(text).Count);
            // A 7 may appear only through a placeholder. A text with {1} fails too, since
            // string.Format throws when just one argument is given.
            Assert.Equal(placeholders == 1, string.Format(text, 7).Contains('7'));
        }
    }

    [Fact]
    public void BothLanguagesHaveTheSameKeysAndPlaceholders()
    {
        var english = Table.TextsOf(Languages.English);
        var chinese = Table.TextsOf(Languages.SimplifiedChinese);

        Assert.Equal(english.Keys.Order(), chinese.Keys.Order());
        // A translation may move its placeholders, but not drop, add or renumber one.
        Assert.All(english, entry => Assert.Equal(Placeholders(entry.Value), Placeholders(chinese[entry.Key])));
        // Four Latin letters in a row count as untranslated English; VIP is removed first so that
        // its letters do not add to a run.
        Assert.All(chinese.Values, text => Assert.DoesNotMatch("[A-Za-z]{4,}", text.Replace("VIP", "")));
    }

    [Fact]
    public void TheLoadedLanguageGivesTheTexts()
    {
        // No language is loaded before this, so the test relies on English being in place when it
        // starts.
        Assert.Equal("Level 7", string.Format("lvlNum".Localize(), 7));

        Table.LoadLanguage(Languages.SimplifiedChinese);

        Assert.Equal("第7关", string.Format("lvlNum".Localize(), 7));
        Assert.Equal(Languages.SimplifiedChinese, Table.CurrentLanguage);
    }

    [Fact]
    public void AMissingKeyShowsTheKeyAndIsLoggedOnce()
    {
        Assert.Equal("noSuchKey", "noSuchKey".Localize());
        Assert.Equal("noSuchKey", "noSuchKey".Localize());

        Assert.Single(Log.Lines, l => l.Message.Contains("\"noSuchKey\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnknownLanguageChangesNothing()
    {
        Table.LoadLanguage("fr");

        Assert.Equal(Languages.English, Table.CurrentLanguage);
        Assert.True(Log.Contains("\"fr\""));
    }

    /// <summary>
    /// Sorted with duplicates kept, so "{1} of {0}" and "{0} / {1}" give equal arrays.
    /// </summary>
    static string[] Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Value).Order()];

    /// <summary>
    /// Matches plain numbers in braces only; a placeholder with a format, such as {0:N0}, would not
    /// be counted.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
