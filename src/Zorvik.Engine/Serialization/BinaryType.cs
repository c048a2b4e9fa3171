namespace Zorvik.Engine.Serialization;

/// <summary>How a member's type is given in a class record (MS-NRBF BinaryTypeEnumeration).</summary>
enum BinaryType : byte
{
    Primitive = 0,
    String = 1,
    Object = 2,
    SystemClass = 3,
    Class = 4,
    PrimitiveArray = 7,
}
