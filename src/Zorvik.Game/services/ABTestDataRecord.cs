using Zorvik.Engine.Serialization;

namespace Zorvik.Game;

/// <summary>The A/B state file's content: one <see cref="ABTestData"/> as an MS-NRBF object graph.</summary>
public static class ABTestDataRecord
{
    public static void Write(Stream output, ABTestData data) => NrbfWriter.Write(output, ToRecord(data), RecordLibrary.Name);

    /// <exception cref="InvalidDataException">The stream does not hold a readable ABTestData.</exception>
    public static ABTestData Read(Stream input) => FromRecord(NrbfReader.Read(input, nameof(ABTestData)));

    static NrbfObject ToRecord(ABTestData data) => new(nameof(ABTestData))
    {
        { nameof(data.caseName), data.caseName },
        { nameof(data.setABTest), data.setABTest },
        { nameof(data.abTestVariables), NrbfValue.StringMap(data.abTestVariables) },
    };

    /// <summary>A null case name or map (never written by us) reads as empty.</summary>
    static ABTestData FromRecord(NrbfObject record) => new()
    {
        caseName = record.GetString(nameof(ABTestData.caseName)) ?? "",
        setABTest = record.GetBoolean(nameof(ABTestData.setABTest)),
        abTestVariables = record.GetStringMap(nameof(ABTestData.abTestVariables)) ?? [],
    };
}
