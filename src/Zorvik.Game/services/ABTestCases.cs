using System.Text.Json;
using Zorvik.Engine;
using static Zorvik.Game.TuningJson;

namespace Zorvik.Game;

/// <summary>
/// The A/B decisions over a parsed tuning document: who joins a case, which case, and whether a case stays.
/// Pure over the document and the random source, so a test makes them without a scene.
/// </summary>
public static class ABTestCases
{
    /// <summary>The case of a player in no case.</summary>
    public const string NoCase = "none";

    /// <summary>
    /// The first run with a document: a draw from 0 to 99 above the document's "InABTestsFilter" keeps the
    /// player out; otherwise a case is drawn.
    /// </summary>
    public static string FirstDecision(JsonElement? document, Rng random)
    {
        int draw = random.Range(0, 99);
        int filter = IntegerOf(Member(Member(document, "DefaultValue"), "InABTestsFilter"));
        return filter < draw ? NoCase : SelectCase(document, random);
    }

    /// <summary>Draws a case of the document with probability size / sum of sizes; sizes of 0 or less never win.</summary>
    public static string SelectCase(JsonElement? document, Rng random)
    {
        JsonElement? cases = Member(document, "ABtests");
        if (cases is not { ValueKind: JsonValueKind.Object } all) return NoCase;
        long total = all.EnumerateObject().Sum(c => (long)PanelSize(c.Value));
        if (total == 0) return NoCase;
        int draw = random.Range(0, (int)Math.Min(total - 1, int.MaxValue));
        long reached = 0;
        foreach (var candidate in all.EnumerateObject())
        {
            reached += PanelSize(candidate.Value);
            if (reached > draw) return candidate.Name;
        }
        return NoCase;
    }

    /// <summary>Whether the player keeps the case on a later run: a case other than none that the document still lists.</summary>
    public static bool IsAvailable(JsonElement? document, string caseName) =>
        caseName != NoCase && Member(Member(document, "ABtests"), caseName) is not null;

    /// <summary>A negative size counts as 0, so it cannot shrink the others' share.</summary>
    static int PanelSize(JsonElement candidate) => Math.Max(0, IntegerOf(Member(candidate, "panel_size")));
}
