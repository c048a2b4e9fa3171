/*
 * Appends records to a memory buffer, most of them a kind byte from Start followed by fixed
 * fields. BinaryWriter stores numbers little-endian and strings as UTF-8 behind a length prefix.
 * WriteClass, WriteClassWithId and WriteArray emit only the head, so the caller must follow them
 * with the member values or elements in the declared order. WriteInt32 and WritePrimitive add bare
 * values without a kind byte, since the class head has already declared their types.
 */
using System.Diagnostics;

namespace Zorvik.Engine.Serialization;

/// <summary>Encodes single MS-NRBF records into a buffer it keeps; which records to write, and in what order, is the caller's.</summary>
sealed class RecordWriter
{
    readonly MemoryStream _buffer = new();
    /// <summary>
    /// Passes each write straight on to _buffer, which is why Written can read the buffer without a
    /// flush.
    /// </summary>
    readonly BinaryWriter _out;

    public RecordWriter() => _out = new BinaryWriter(_buffer, System.Text.Encoding.UTF8);

    /// <summary>The records written since the buffer was last cleared; valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => _buffer.GetBuffer().AsSpan(0, (int)_buffer.Length);

    /// <summary>Empties the buffer, keeping its memory for the next records.</summary>
    public void Clear() => _buffer.SetLength(0);

    public void WriteHeader(int rootId)
    {
        Start(RecordKind.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1); // header id
        _out.Write(1); // major version
        _out.Write(0); // minor version
    }

    public void WriteLibrary(int id, string name)
    {
        Start(RecordKind.BinaryLibrary);
        _out.Write(id);
        _out.Write(name);
    }

    /// <summary>
    /// A system layout still needs libraryId when one of its members has the Class kind, as the
    /// _items of an object list does.
    /// </summary>
    public void WriteClass(int id, ClassLayout layout, int libraryId)
    {
        Start(layout.IsSystem ? RecordKind.SystemClassWithMembersAndTypes : RecordKind.ClassWithMembersAndTypes);
        _out.Write(id);
        _out.Write(layout.Name);
        _out.Write(layout.Members.Length);
        // The format stores all names, then all kinds, then all extra type information, so these
        // three loops cannot be merged into one.
        foreach (ClassLayout.Member member in layout.Members)
            _out.Write(member.Name);
        foreach (ClassLayout.Member member in layout.Members)
            _out.Write((byte)member.Type.Kind);
        foreach (ClassLayout.Member member in layout.Members)
            WriteTypeInfo(member.Type, libraryId);
        if (!layout.IsSystem)
            _out.Write(libraryId);
    }

    /// <summary>
    /// Reuses the names and types of an earlier class record, whose id is metadataId, so only the
    /// values need to follow.
    /// </summary>
    public void WriteClassWithId(int id, int metadataId)
    {
        Start(RecordKind.ClassWithId);
        _out.Write(id);
        _out.Write(metadataId);
    }

    public void WriteString(int id, string value)
    {
        Start(RecordKind.BinaryObjectString);
        _out.Write(id);
        _out.Write(value);
    }

    public void WriteMemberReference(int id)
    {
        Start(RecordKind.MemberReference);
        _out.Write(id);
    }

    public void WriteNull() => Start(RecordKind.ObjectNull);

    /// <summary>
    /// The elements are part of the record, so nothing has to follow it. Three items take 22 bytes:
    /// one for the kind, four each for id and count, one for the element type and twelve for the
    /// values.
    /// </summary>
    public void WriteInt32Array(int id, IReadOnlyList<int> items)
    {
        Start(RecordKind.ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(items.Count);
        _out.Write((byte)PrimitiveType.Int32);
        for (int i = 0; i < items.Count; i++)
            _out.Write(items[i]);
    }

    /// <summary>The head of a one-dimensional array whose elements follow as records.</summary>
    public void WriteArray(int id, int length, MemberType elementType, int libraryId)
    {
        Start(RecordKind.BinaryArray);
        _out.Write(id);
        _out.Write((byte)0); // single-dimensional, zero-based
        _out.Write(1); // rank
        // A promise to the reader: the records that follow must fill exactly this many elements.
        _out.Write(length);
        _out.Write((byte)elementType.Kind);
        WriteTypeInfo(elementType, libraryId);
    }

    public void WriteInt32(int value) => _out.Write(value);

    public void WritePrimitive(NrbfValue primitive)
    {
        switch (primitive.Primitive)
        {
            case PrimitiveType.Int32: _out.Write(primitive.Int32); break;
            case PrimitiveType.Boolean: _out.Write(primitive.Boolean); break;
            case PrimitiveType.Double: _out.Write(primitive.Double); break;
            case PrimitiveType.Single: _out.Write(primitive.Single); break;
            // Written as eight bytes; a local time has the top bit set, so its number is negative.
            case PrimitiveType.DateTime: _out.Write(DateTimeData(primitive.DateTime)); break;
            default: throw new UnreachableException();
        }
    }

    public void WriteEnd() => Start(RecordKind.MessageEnd);

    /// <summary>Ticks in the low 62 bits, the kind (0 unspecified, 1 UTC, 2 local) in the top two.</summary>
    static long DateTimeData(DateTime value) => value.Ticks | ((long)value.Kind << 62);

    void Start(RecordKind kind) => _out.Write((byte)kind);

    /// <summary>
    /// Writes what a reader needs beyond the kind byte. Kinds not listed here add nothing, and the
    /// order of calls must match the order in which the kinds were written.
    /// </summary>
    void WriteTypeInfo(MemberType type, int libraryId)
    {
        switch (type.Kind)
        {
            case BinaryType.Primitive or BinaryType.PrimitiveArray:
                _out.Write((byte)type.Primitive);
                break;
            case BinaryType.SystemClass:
                _out.Write(type.ClassName!);
                break;
            case BinaryType.Class:
                // ClassName must be set for both class kinds, as BinaryWriter throws on a null
                // string. Only this kind adds the library that defines the class.
                _out.Write(type.ClassName!);
                _out.Write(libraryId);
                break;
        }
    }
}
