/*
 * Runs the simulator's command end to end on a small document and checks the files it leaves. The
 * constructor writes the document, Simulate plays it into a named subfolder and returns that path,
 * and the rows are read back through SimulationOutput. Both shards must have finished before the
 * merge, which takes their folders as input.
 */
using Zorvik.Simulator.Output;

namespace Zorvik.Simulator.Tests;

/// <summary>
/// A small simulation of a document whose two cases differ only in the bonus level's time, played whole and
/// in two shards that are merged, each game in a process of its own as a real run plays it.
/// </summary>
public sealed class SimulationTests : IDisposable
{
    /// <summary>
    /// The bonusTime values are 28 seconds apart. The panel_size values differ too, so the test
    /// also requires that they change nothing recorded before the first bonus level.
    /// </summary>
    const string document = """
        { "ABtests": { "quickBonus": { "panel_size": 1, "bonusTime": 12 }, "slowBonus": { "panel_size": 3, "bonusTime": 40 } },
          "DefaultValue": { "InABTestsFilter": 49, "bonusTime": 35 } }
        """;

    readonly string folder = Directory.CreateTempSubdirectory("zorvik-simulation-").FullName;

    string TuningFile => Path.Combine(folder, "tuning.json");

    public SimulationTests() => File.WriteAllText(TuningFile, document);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void CasesDifferOnlyFromTheirFirstBonusLevelAndShardsMergeIntoTheWholeRun()
    {
        // The three runs use different job counts, so the byte comparison at the end also fails if
        // the number of jobs affects the output.
        string whole = Simulate("whole", "--jobs", "6");
        string first = Simulate("first", "--jobs", "1", "--shard", "1/2");
        string second = Simulate("second", "--jobs", "2", "--shard", "2/2");
        string merged = Path.Combine(folder, "merged");
        Assert.Equal(0, SimulatorCommand.Run(["merge", first, second, "--out", merged], TextWriter.Null, TextWriter.Null));

        var rows = SimulationOutput.Read(whole).ToList();
        // Distinct keeps the order of first appearance, so this checks the order of cases in the
        // file as well as their names.
        Assert.Equal(["none", "quickBonus", "slowBonus"], rows.Select(static r => r.Case).Distinct());
        // Simulate asks for two games, which get the seeds 1 and 2.
        foreach (int seed in (int[])[1, 2])
        {
            var quick = rows.Where(r => r.Case == "quickBonus" && r.Seed == seed).ToList();
            var slow = rows.Where(r => r.Case == "slowBonus" && r.Seed == seed).ToList();
            int bonus = quick.FindIndex(static r => r.Kind == "bonus");
            // FindIndex gives -1 when there is no bonus level; 0 is refused too, as no earlier
            // rows would be left to compare.
            Assert.True(bonus > 0, $"seed {seed} plays no bonus level");
            Assert.Equal(Lines(slow.Take(bonus)), Lines(quick.Take(bonus)));
            Assert.Equal("bonus", slow[bonus].Kind);
            // A row's seconds include the panels after its level, so the gap need not be exactly
            // 28; more than 20 is required.
            Assert.True(quick[bonus].Seconds + 20 < slow[bonus].Seconds, $"seed {seed}: the quick bonus level took {quick[bonus].Seconds} s, the slow one {slow[bonus].Seconds} s");
        }
        Assert.Equal(rows.Count, SimulationOutput.Read(first).Count() + SimulationOutput.Read(second).Count());
        // Bytes are compared, so anything that varies between runs, such as a time of writing,
        // would fail here.
        foreach (var file in (string[])[SimulationOutput.LevelsFile, SimulationOutput.SummaryFile, HtmlReport.FileName, Plots.Money, Plots.Minutes, Plots.Videos])
            Assert.True(File.ReadAllBytes(Path.Combine(whole, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(merged, file))), $"{file} differs");
    }

    /// <summary>The rows without their case, which is all that may differ.</summary>
    static IEnumerable<string> Lines(IEnumerable<LevelRow> rows) => rows.Select(static r => (r with { Case = "" }).ToLine());

    string Simulate(string name, params string[] more)
    {
        string output = Path.Combine(folder, name);
        var errors = new StringWriter();
        int code = SimulatorCommand.Run(["--tuning", TuningFile, "--games", "2", "--levels", "4", "--player", "perfect", "--out", output, .. more], TextWriter.Null, errors);
        Assert.True(code == 0, errors.ToString());
        return output;
    }
}
