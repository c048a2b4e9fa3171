using System.Collections;

namespace Zorvik.Engine.Serialization;

/// <summary>A class record: the class's type name and its members in declared order.</summary>
/// <remarks>
/// Built with a collection initializer for writing, or kept and filled again through the indexer for each write;
/// the typed getters read members back and throw <see cref="InvalidDataException"/> when a member is missing or has
/// another shape.
/// </remarks>
public sealed class NrbfObject : IEnumerable<NrbfMember>
{
    readonly List<NrbfMember> _members = [];

    public NrbfObject(string typeName)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        TypeName = typeName;
    }

    /// <summary>The class name without its library, e.g. "PlayerData".</summary>
    public string TypeName { get; }

    public IReadOnlyList<NrbfMember> Members => _members;

    public void Add(string name, NrbfValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IndexOf(name) >= 0)
            throw new ArgumentException($"{TypeName} already has a member {name}.", nameof(name));
        _members.Add(new NrbfMember(name, value));
    }

    /// <summary>A member's value; setting replaces it in its place, or adds the member after the others.</summary>
    public NrbfValue this[string name]
    {
        get
        {
            int index = IndexOf(name);
            return index >= 0 ? _members[index].Value : throw new InvalidDataException($"{TypeName} has no member {name}.");
        }
        set
        {
            int index = IndexOf(name);
            if (index >= 0)
                _members[index] = new NrbfMember(name, value);
            else
                Add(name, value);
        }
    }

    /// <summary>Whether the record has the member: a record of another version may lack members added since, or carry others.</summary>
    public bool Has(string name) => IndexOf(name) >= 0;

    public int GetInt32(string name) => GetPrimitive(name, PrimitiveType.Int32, "an int32").Int32;

    public bool GetBoolean(string name) => GetPrimitive(name, PrimitiveType.Boolean, "a bool").Boolean;

    public double GetDouble(string name) => GetPrimitive(name, PrimitiveType.Double, "a double").Double;

    public float GetSingle(string name) => GetPrimitive(name, PrimitiveType.Single, "a float").Single;

    /// <summary>The date with its kind (local, UTC or unspecified) as stored.</summary>
    public DateTime GetDateTime(string name) => GetPrimitive(name, PrimitiveType.DateTime, "a date-time").DateTime;

    public string? GetString(string name) => this[name] switch
    {
        { Kind: ValueKind.String or ValueKind.Null } text => text.String,
        var other => throw Mismatch(name, other, "a string"),
    };

    /// <summary>The 32-bit value of an enum member, of the type <paramref name="typeName"/> when one is given; the caller casts it.</summary>
    public int GetEnumValue(string name, string? typeName = null) =>
        this[name] is { Kind: ValueKind.Enum } member && (typeName is null || member.TypeName == typeName)
            ? member.Int32
            : throw Mismatch(name, this[name], typeName is null ? "an enum" : "an enum " + typeName);

    public List<int>? GetInt32List(string name) => this[name] switch
    {
        { Kind: ValueKind.Int32List or ValueKind.Null } list => list.Int32Items?.ToList(),
        var other => throw Mismatch(name, other, "a list of int32"),
    };

    /// <summary>A list of class records; when <paramref name="elementTypeName"/> is given, the list and each element must be of that class.</summary>
    public List<NrbfObject>? GetObjectList(string name, string? elementTypeName = null) => this[name] switch
    {
        { Kind: ValueKind.ObjectList } list when elementTypeName is null || IsListOf(list, elementTypeName) => list.ObjectItems?.ToList(),
        { Kind: ValueKind.Null } => null,
        var other => throw Mismatch(name, other, "a list of " + (elementTypeName ?? "class records")),
    };

    public Dictionary<string, string>? GetStringMap(string name) => this[name] switch
    {
        { Kind: ValueKind.StringMap or ValueKind.Null } map => map.Entries is { } entries ? new Dictionary<string, string>(entries) : null,
        var other => throw Mismatch(name, other, "a string-to-string map"),
    };

    public IEnumerator<NrbfMember> GetEnumerator() => _members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IndexOf(string name)
    {
        for (int i = 0; i < _members.Count; i++)
            if (_members[i].Name == name)
                return i;
        return -1;
    }

    static bool IsListOf(NrbfValue list, string elementTypeName) =>
        list.TypeName == elementTypeName && (list.ObjectItems?.All(item => item.TypeName == elementTypeName) ?? true);

    NrbfValue GetPrimitive(string name, PrimitiveType type, string expected) =>
        this[name] is { Kind: ValueKind.Primitive } value && value.Primitive == type ? value : throw Mismatch(name, this[name], expected);

    InvalidDataException Mismatch(string name, NrbfValue actual, string expected) =>
        new($"{TypeName}.{name} is {actual.Describe()}, not {expected}.");
}
