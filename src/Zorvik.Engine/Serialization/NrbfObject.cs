using System.Collections;

namespace Zorvik.Engine.Serialization;

/// <summary>A class record: the class's type name and its members in declared order.</summary>
/// <remarks>
/// Built with a collection initializer for writing; the typed getters read members back and throw
/// <see cref="InvalidDataException"/> when a member is missing or has another shape.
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
        ArgumentNullException.ThrowIfNull(value);
        if (_members.Exists(member => member.Name == name))
            throw new ArgumentException($"{TypeName} already has a member {name}.", nameof(name));
        _members.Add(new NrbfMember(name, value));
    }

    public NrbfValue this[string name]
    {
        get
        {
            int index = _members.FindIndex(member => member.Name == name);
            return index >= 0 ? _members[index].Value : throw new InvalidDataException($"{TypeName} has no member {name}.");
        }
    }

    public int GetInt32(string name) => GetPrimitive<int>(name, "an int32");

    public bool GetBoolean(string name) => GetPrimitive<bool>(name, "a bool");

    public double GetDouble(string name) => GetPrimitive<double>(name, "a double");

    public float GetSingle(string name) => GetPrimitive<float>(name, "a float");

    /// <summary>The date with its kind (local, UTC or unspecified) as stored.</summary>
    public DateTime GetDateTime(string name) => GetPrimitive<DateTime>(name, "a date-time");

    public string? GetString(string name) => this[name] switch
    {
        NrbfString text => text.Value,
        NrbfNull => null,
        var other => throw Mismatch(name, other, "a string"),
    };

    /// <summary>The 32-bit value of an enum member, of the type <paramref name="typeName"/> when one is given; the caller casts it.</summary>
    public int GetEnumValue(string name, string? typeName = null) =>
        this[name] is NrbfEnum member && (typeName is null || member.TypeName == typeName)
            ? member.Value
            : throw Mismatch(name, this[name], typeName is null ? "an enum" : "an enum " + typeName);

    public List<int>? GetInt32List(string name) => this[name] switch
    {
        NrbfInt32List list => list.Items?.ToList(),
        NrbfNull => null,
        var other => throw Mismatch(name, other, "a list of int32"),
    };

    /// <summary>A list of class records; when <paramref name="elementTypeName"/> is given, the list and each element must be of that class.</summary>
    public List<NrbfObject>? GetObjectList(string name, string? elementTypeName = null) => this[name] switch
    {
        NrbfObjectList list when elementTypeName is null || IsListOf(list, elementTypeName) => list.Items?.ToList(),
        NrbfNull => null,
        var other => throw Mismatch(name, other, "a list of " + (elementTypeName ?? "class records")),
    };

    public Dictionary<string, string>? GetStringMap(string name) => this[name] switch
    {
        NrbfStringMap map => map.Entries is null ? null : new Dictionary<string, string>(map.Entries),
        NrbfNull => null,
        var other => throw Mismatch(name, other, "a string-to-string map"),
    };

    public IEnumerator<NrbfMember> GetEnumerator() => _members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static bool IsListOf(NrbfObjectList list, string elementTypeName) =>
        list.ElementTypeName == elementTypeName && (list.Items?.All(item => item.TypeName == elementTypeName) ?? true);

    T GetPrimitive<T>(string name, string expected) where T : struct =>
        this[name] is NrbfPrimitive { Value: T value } ? value : throw Mismatch(name, this[name], expected);

    InvalidDataException Mismatch(string name, NrbfValue actual, string expected) =>
        new($"{TypeName}.{name} is {Describe(actual)}, not {expected}.");

    static string Describe(NrbfValue value) => value switch
    {
        NrbfPrimitive primitive => $"{primitive.Type} {primitive.Value}",
        NrbfString => "a string",
        NrbfEnum member => "an enum " + member.TypeName,
        NrbfInt32List => "a list of int32",
        NrbfObjectList list => "a list of " + list.ElementTypeName,
        NrbfStringMap => "a string-to-string map",
        _ => "null",
    };
}
