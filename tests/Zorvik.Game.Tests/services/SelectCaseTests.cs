/*
 * Checks the weighted draw of a test case by counting many draws. StoreWith hands a parsed
 * document straight to a disabled store, and Draw tallies SelectCase over it. The bounds are wide
 * enough that chance alone should hardly ever break them.
 */
using System.Text.Json;

namespace Zorvik.Game.Tests;

public sealed class SelectCaseTests : StoreTest
{
    const int draws = 20_000;

    ABTest_Script StoreWith(string document)
    {
        var store = CreateStore("", s => s.isEnable = false);
        store.dict = JsonDocument.Parse(document).RootElement;
        return store;
    }

    Dictionary<string, int> Draw(string cases)
    {
        var store = StoreWith($$"""{ "ABtests": {{cases}} }""");
        // A case that never comes up is absent from the result, so the key lists below also prove
        // what was not drawn.
        return Enumerable.Range(0, draws).Select(_ => store.SelectCase()).GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
    }

    [Fact]
    public void TwoCasesOfSizeOneAreEachChosenAboutHalfTheTime()
    {
        var counts = Draw("""{ "a": { "panel_size": 1 }, "b": { "panel_size": 1 } }""");

        Assert.Equal(["a", "b"], counts.Keys.Order());
        Assert.InRange(counts["a"], draws * 0.47, draws * 0.53);
    }

    [Fact]
    public void ACaseOfSizeZeroOrLessIsNeverChosenAndTakesNoShare()
    {
        var counts = Draw("""{ "zero": { "panel_size": 0 }, "three": { "panel_size": 3 }, "negative": { "panel_size": -4 }, "one": { "panel_size": 1 }, "none given": {} }""");

        Assert.Equal(["one", "three"], counts.Keys.Order());
        // Only positive sizes share the draw: 3 / (3 + 1) = 0.75.
        Assert.InRange(counts["three"], draws * 0.72, draws * 0.78);
    }

    [Theory]
    [InlineData("""{ "ABtests": { "a": { "panel_size": 0 }, "b": { "panel_size": 0 } } }""")]
    [InlineData("""{ "ABtests": {} }""")]
    [InlineData("""{ "DefaultValue": {} }""")]
    public void WithoutACaseToWinTheDrawGivesNone(string document) =>
        Assert.Equal("none", StoreWith(document).SelectCase());

    [Fact]
    public void WithoutAFilterOneFirstDecisionInAHundredEntersTheCaseDraw()
    {
        var store = StoreWith("""{ "ABtests": { "a": { "panel_size": 1 } }, "DefaultValue": {} }""");

        int entered = 0;
        for (int i = 0; i < draws; i++)
        {
            (store.caseName, store.setABTest) = ("", false);
            // The name and flag are cleared above, so each pass is a first decision again.
            store.FirstDecision();
            if (store.caseName == "a") entered++;
        }

        // One in a hundred of 20,000 is 200, so counts from 140 to 260 pass.
        Assert.InRange(entered, draws / 100 * 0.7, draws / 100 * 1.3);
    }
}
