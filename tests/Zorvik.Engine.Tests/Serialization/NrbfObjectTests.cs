/*
 * Checks the in-memory record model without any stream. One shared Record holds a member of each
 * tested kind, and the theories read it through getters of the wrong type or try to build invalid
 * records. A null member is a valid result for getters that return references, but an error for
 * those that return plain values.
 */
using Zorvik.Engine.Serialization;

namespace Zorvik.Engine.Tests.Serialization;

/// <summary>The record model: typed getters fail clearly, nulls read as null, bad records are refused when built.</summary>
public class NrbfObjectTests
{
    static readonly NrbfObject Record = new("Sample")
    {
        { "count", 3 },
        { "flag", true },
        { "name", "名字" },
        { "mode", NrbfValue.Enum("Mode", 2) },
        { "ids", NrbfValue.Int32List([1, 2]) },
        { "nothing", NrbfValue.Null },
        { "noList", NrbfValue.Int32List(null) },
        { "noText", (string?)null },
    };

    /// <summary>
    /// The first item is the member expected in the error message, except for "missing", which
    /// reads a name the record does not have.
    /// </summary>
    public static TheoryData<string, Func<NrbfObject, object?>> WrongReads => new()
    {
        { "missing", r => r.GetInt32("absent") },
        { "count", r => r.GetBoolean("count") },
        { "flag", r => r.GetInt32("flag") },
        { "name", r => r.GetInt32List("name") },
        { "mode", r => r.GetInt32("mode") },
        { "ids", r => r.GetEnumValue("ids") },
        { "nothing", r => r.GetInt32("nothing") },
        { "nothing", r => r.GetDateTime("nothing") },
    };

    [Theory]
    [MemberData(nameof(WrongReads))]
    public void WrongReadFailsNamingTheMember(string member, Func<NrbfObject, object?> read)
    {
        var failure = Assert.Throws<InvalidDataException>(() => read(Record));

        // For the missing member the message must name "absent", the name that was asked for.
        Assert.Contains(member == "missing" ? "absent" : member, failure.Message);
    }

    [Fact]
    public void NullMembersReadAsNull()
    {
        // An untyped null reads as null through each of these reference getters, while the last
        // two members are nulls that were given a type when built.
        Assert.Null(Record.GetString("nothing"));
        Assert.Null(Record.GetInt32List("nothing"));
        Assert.Null(Record.GetObjectList("nothing"));
        Assert.Null(Record.GetStringMap("nothing"));
        Assert.Null(Record.GetInt32List("noList"));
        Assert.Null(Record.GetString("noText"));
    }

    /// <summary>
    /// Wrapped in actions so that the exception is raised inside the test. Built directly, the
    /// first bad record would break the static initialisation of the whole class.
    /// </summary>
    static readonly Dictionary<string, Action> BadRecords = new()
    {
        ["duplicate member"] = () => _ = new NrbfObject("Sample") { { "a", 1 }, { "a", 2 } },
        ["list element of another class"] = () => NrbfValue.ObjectList("Task", [new NrbfObject("Other")]),
        ["map entry without value"] = () => NrbfValue.StringMap(new Dictionary<string, string> { ["key"] = null! }),
        ["enum without type"] = () => NrbfValue.Enum("", 1),
    };

    public static TheoryData<string> BadRecordKinds => [.. BadRecords.Keys];

    /// <summary>
    /// ThrowsAny also accepts derived exceptions such as ArgumentNullException, so the exact type
    /// is left open.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRecordKinds))]
    public void BadRecordIsRefusedWhenBuilt(string kind) => Assert.ThrowsAny<ArgumentException>(BadRecords[kind]);
}
