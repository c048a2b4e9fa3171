namespace Zorvik.Engine.Serialization;

/// <summary>The shapes a member value can have; a null list, map or string keeps its shape, so its declared type is written.</summary>
enum ValueKind : byte
{
    Null,
    Primitive,
    String,
    Enum,
    Int32List,
    ObjectList,
    StringMap,
}
