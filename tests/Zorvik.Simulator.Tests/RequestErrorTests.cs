/*
 * Runs the simulator's command in process on requests it has to refuse, and checks the exit code
 * and the text sent to the error writer. Run writes a document into the temporary folder and
 * starts the command on it; the missing-document test calls the command directly, since Run would
 * create the file. xUnit builds a new instance for each test case, so the cases share no folder.
 */
namespace Zorvik.Simulator.Tests;

/// <summary>A request that cannot be simulated stops before any game with one clear line and exit code 2.</summary>
public sealed class RequestErrorTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("zorvik-simulation-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each pair is a document and a part of the message it must give. The last one holds a JSON
    /// escape, so it parses and yields a name with a real tab, which would split a cell in the
    /// tab-separated tables.
    /// </summary>
    public static TheoryData<string, string> BadDocuments => new()
    {
        { "{ \"ABtests\": ", "is not JSON" },
        { "[1, 2]", "is not a JSON object" },
        { "{ \"DefaultValue\": { \"bonusTime\": 20 } }", "has no \"ABtests\" object" },
        { "{ \"ABtests\": { \"short\": 20 } }", "its case \"short\" is not an object" },
        { "{ \"ABtests\": { \"none\": { \"bonusTime\": 20 } } }", "a case is named \"none\"" },
        { "{ \"ABtests\": { \"a\\tb\": { \"bonusTime\": 20 } } }", "holds a tab or line break" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void ABadTuningDocumentIsRefused(string text, string reason)
    {
        var (code, error) = Run(text);

        Assert.Equal(2, code);
        Assert.Contains("is not a tuning document: ", error);
        Assert.Contains(reason, error);
        // The refusal has to come before the output folder is created, not only before a game is
        // played.
        Assert.False(Directory.Exists(Path.Combine(folder, "out")));
    }

    [Fact]
    public void AnUnknownCaseIsRefusedNamingTheCasesThereAre()
    {
        var (code, error) = Run("{ \"ABtests\": { \"short\": { \"bonusTime\": 20 } } }", "--case", "shrot");

        Assert.Equal(2, code);
        // "none" is listed although the document does not define it.
        Assert.Contains("no case 'shrot'; its cases are none, short.", error);
    }

    [Fact]
    public void AMissingDocumentIsRefused()
    {
        var errors = new StringWriter();
        int code = SimulatorCommand.Run(["--tuning", Path.Combine(folder, "missing.json"), "--out", Path.Combine(folder, "out")], TextWriter.Null, errors);

        Assert.Equal(2, code);
        Assert.Contains("cannot be read", errors.ToString());
    }

    (int Code, string Error) Run(string document, params string[] more)
    {
        string tuning = Path.Combine(folder, "tuning.json");
        File.WriteAllText(tuning, document);
        var errors = new StringWriter();
        int code = SimulatorCommand.Run(["--tuning", tuning, "--out", Path.Combine(folder, "out"), .. more], TextWriter.Null, errors);
        return (code, errors.ToString());
    }
}
