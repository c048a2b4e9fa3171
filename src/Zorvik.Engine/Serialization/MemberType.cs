namespace Zorvik.Engine.Serialization;

/// <summary>A member's declared type as a class record lists it: the binary type and its extra info
/// (the primitive type, or the class name for classes).</summary>
readonly record struct MemberType(BinaryType Kind, PrimitiveType Primitive = default, string? ClassName = null)
{
    public static MemberType Int32 { get; } = new(BinaryType.Primitive, PrimitiveType.Int32);

    public static MemberType String { get; } = new(BinaryType.String);

    /// <summary>A class of the caller's library.</summary>
    public static MemberType Class(string name) => new(BinaryType.Class, ClassName: name);

    public static MemberType SystemClass(string name) => new(BinaryType.SystemClass, ClassName: name);
}
