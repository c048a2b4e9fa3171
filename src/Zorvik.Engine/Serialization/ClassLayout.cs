namespace Zorvik.Engine.Serialization;

/// <summary>The metadata of a class record: name, whether it is an mscorlib class, member names and types.</summary>
/// <remarks>Two objects with matching layouts share one metadata record; the second refers to the first.</remarks>
sealed class ClassLayout
{
    readonly Member[] _members;

    public ClassLayout(string name, bool isSystem, Member[] members)
    {
        Name = name;
        IsSystem = isSystem;
        _members = members;
        UsesLibrary = !isSystem || Array.Exists(members, member => member.Type.Kind == BinaryType.Class);
    }

    public string Name { get; }

    public bool IsSystem { get; }

    public ReadOnlySpan<Member> Members => _members;

    /// <summary>Needs the library record: a class of the caller's library, or one that names such a class.</summary>
    public bool UsesLibrary { get; }

    public readonly record struct Member(string Name, MemberType Type);

    public bool Matches(ClassLayout other) => ReferenceEquals(this, other)
        || (Name == other.Name && IsSystem == other.IsSystem && _members.AsSpan().SequenceEqual(other._members));

    /// <summary>An enum is written as its class with the single member value__.</summary>
    public static ClassLayout Enum(string typeName) => new(typeName, false, [new Member("value__", MemberType.Int32)]);
}
