using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvik.Simulator.Tuning;

/// <summary>
/// The tuning document's A/B cases, and for each case (and "none") the document as a game fetching it would get
/// it, with the draw forced: only that case, every player admitted; or, for "none", no player admitted.
/// </summary>
sealed class TuningCases
{
    /// <summary>The case of the defaults: no A/B case at all.</summary>
    public const string None = "none";

    /// <summary>Admits every draw of the first decision (0 to 99).</summary>
    const int everyone = 99;

    /// <summary>Admits no draw: the player stays in "none" and gets the defaults.</summary>
    const int nobody = -1;

    readonly JsonObject document;

    TuningCases(JsonObject document, IReadOnlyList<string> cases) => (this.document, Cases) = (document, cases);

    /// <summary>"none" first, then the document's cases in its order.</summary>
    public IReadOnlyList<string> Cases { get; }

    /// <summary>The cases of the document's text, or why it is not a tuning document.</summary>
    /// <exception cref="TuningDocumentException">The text is not a JSON object with an "ABtests" object of case objects.</exception>
    public static TuningCases Parse(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            throw new TuningDocumentException($"it is not JSON: {e.Message}");
        }
        if (root is not JsonObject document) throw new TuningDocumentException("it is not a JSON object");
        if (document["ABtests"] is not JsonObject tests) throw new TuningDocumentException("it has no \"ABtests\" object of A/B cases");
        if (document["DefaultValue"] is { } defaults && defaults is not JsonObject) throw new TuningDocumentException("its \"DefaultValue\" is not an object");
        var cases = new List<string> { None };
        foreach (var (name, value) in tests)
        {
            if (value is not JsonObject) throw new TuningDocumentException($"its case \"{name}\" is not an object");
            if (name == None) throw new TuningDocumentException($"a case is named \"{None}\", the name of no case");
            // The name goes into tab-separated tables, one game a line.
            if (name.Length == 0 || name.Any(char.IsControl)) throw new TuningDocumentException("a case name is empty or holds a tab or line break");
            cases.Add(name);
        }
        return new TuningCases(document, cases);
    }

    /// <summary>The document with the draw forced to the case.</summary>
    public string ForcedTo(string caseName)
    {
        if (!Cases.Contains(caseName)) throw new ArgumentException($"The document has no case '{caseName}'.", nameof(caseName));
        var forced = (JsonObject)document.DeepClone();
        var defaults = forced["DefaultValue"] as JsonObject ?? [];
        forced["DefaultValue"] = defaults;
        if (caseName == None)
        {
            defaults["InABTestsFilter"] = nobody;
            return forced.ToJsonString();
        }
        var only = (JsonObject)forced["ABtests"]![caseName]!.DeepClone();
        only["panel_size"] = 1;
        forced["ABtests"] = new JsonObject { [caseName] = only };
        defaults["InABTestsFilter"] = everyone;
        return forced.ToJsonString();
    }
}
