namespace Zorvik.Engine.Serialization;

/// <summary>The primitive types the codec writes (MS-NRBF PrimitiveTypeEnumeration).</summary>
enum PrimitiveType : byte
{
    Boolean = 1,
    Double = 6,
    Int32 = 8,
    Single = 11,
    DateTime = 13,
}
