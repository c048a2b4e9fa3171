/*
 * Runs the case decisions of ABTestCases on parsed JSON, with a fixed-seed Rng wherever a draw is
 * made. FirstDecision is measured by how often it admits a player, IsAvailable by single lookups,
 * and SelectCase by repeating a sequence. The fixed seeds make the statistical bounds repeatable
 * from run to run.
 */
using System.Text.Json;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The A/B decisions straight over a document and a seeded random source, without a scene.</summary>
public sealed class ABTestCasesTests
{
    const int draws = 10_000;

    static JsonElement? Document(string json) => JsonDocument.Parse(json).RootElement;

    [Theory]
    [InlineData(99, 1.0, 1.0)]
    [InlineData(49, 0.47, 0.53)]
    [InlineData(0, 0.005, 0.015)]
    [InlineData(-1, 0.0, 0.0)]
    public void TheFilterLetsTheDrawsAtOrBelowItIntoTheCaseDraw(int filter, double least, double most)
    {
        var document = Document($$"""{ "ABtests": { "a": { "panel_size": 1 } }, "DefaultValue": { "InABTestsFilter": {{filter}} } }""");
        var random = new Rng(5);

        // The document holds one case, so an admitted draw can only give "a". A filter of 49
        // admits 0 to 49 out of 0 to 99, about 5,000 of the 10,000 draws, and the bounds accept
        // 4,700 to 5,300.
        int entered = Enumerable.Range(0, draws).Count(_ => ABTestCases.FirstDecision(document, random) == "a");

        Assert.InRange(entered, draws * least, draws * most);
    }

    [Theory]
    [InlineData("a", true)]
    [InlineData("gone", false)]
    [InlineData("none", false)]
    [InlineData("", false)]
    public void ACaseStaysOnlyWhileTheDocumentListsIt(string caseName, bool stays)
    {
        // The document lists "none" like a real case, yet its row expects false, because that name
        // marks a player without a case.
        var document = Document("""{ "ABtests": { "a": { "panel_size": 1 }, "none": { "panel_size": 1 } } }""");

        Assert.Equal(stays, ABTestCases.IsAvailable(document, caseName));
        Assert.False(ABTestCases.IsAvailable(null, caseName));
    }

    [Fact]
    public void TheSameSeedDrawsTheSameCases()
    {
        var document = Document("""{ "ABtests": { "a": { "panel_size": 2 }, "b": { "panel_size": 1 }, "c": { "panel_size": 3 } } }""");
        var (first, second) = (new Rng(11), new Rng(11));

        var once = Enumerable.Range(0, 50).Select(_ => ABTestCases.SelectCase(document, first)).ToList();
        var again = Enumerable.Range(0, 50).Select(_ => ABTestCases.SelectCase(document, second)).ToList();

        Assert.Equal(once, again);
        Assert.Equal(["a", "b", "c"], once.Distinct().Order());
    }
}
