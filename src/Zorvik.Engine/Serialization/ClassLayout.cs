namespace Zorvik.Engine.Serialization;

/// <summary>The metadata of a class record: name, whether it is an mscorlib class, member names and types.</summary>
/// <remarks>Two objects with matching layouts share one metadata record; the second refers to the first.</remarks>
sealed class ClassLayout(string name, bool isSystem, IReadOnlyList<ClassLayout.Member> members)
{
    public string Name { get; } = name;

    public bool IsSystem { get; } = isSystem;

    public IReadOnlyList<Member> Members { get; } = members;

    public readonly record struct Member(string Name, MemberType Type);

    /// <summary>Needs the library record: a class of the caller's library, or one that names such a class.</summary>
    public bool UsesLibrary => !IsSystem || Members.Any(member => member.Type.Kind == BinaryType.Class);

    public bool Matches(ClassLayout other) =>
        Name == other.Name && IsSystem == other.IsSystem && Members.SequenceEqual(other.Members);

    public static ClassLayout Of(NrbfObject record, string libraryName) =>
        new(record.TypeName, false, [.. record.Members.Select(member => new Member(member.Name, MemberType.Of(member.Value, libraryName)))]);

    /// <summary>An enum is written as its class with the single member value__.</summary>
    public static ClassLayout Enum(string typeName) => new(typeName, false, [new Member("value__", MemberType.Int32)]);
}
