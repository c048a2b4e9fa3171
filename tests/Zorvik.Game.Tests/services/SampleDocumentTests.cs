/*
 * Serves the repository's sample document to a real store and checks the defaults, the drawn case
 * and the case list that result.
 */
namespace Zorvik.Game.Tests;

/// <summary>The sample tuning document of the repository, served as the README describes.</summary>
[Collection(nameof(FetchesAlone))]
public sealed class SampleDocumentTests : StoreTest
{
    readonly TuningServer server = new();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    static string SamplePath()
    {
        // Climbs from the test's output folder to the one holding the solution, so the test has to
        // run from inside the repository.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Zorvik.sln"))) folder = folder.Parent!;
        return Path.Combine(folder.FullName, "samples", "tuning.json");
    }

    [Fact]
    public void TheSampleSetsItsDefaultsAndDrawsOneOfItsCases()
    {
        server.Answer("tuning.json", File.ReadAllText(SamplePath()));
        var store = CreateStore(server.Url("tuning.json"));

        RunUntilFetchesEnd();

        // The draw may end in either case or in none, so the expectation follows the outcome:
        // bonusTime is 35 from the document, but 20 under shortBonus.
        var expected = With(("bonusTime", "35"));
        if (store.caseName == "shortBonus") (expected["bonusTime"], expected["delayBetweenFlies"]) = ("20", "15");
        else if (store.caseName == "noJuice") (expected["juiceLevel"], expected["findOneTime"]) = ("false", "45");
        else Assert.Equal("none", store.caseName);
        Assert.Equal(expected, store.abTestVariables);
        Assert.Equal(["shortBonus", "noJuice"], store.abtestKeys);
    }
}
