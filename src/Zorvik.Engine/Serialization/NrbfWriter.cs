namespace Zorvik.Engine.Serialization;

/// <summary>Writes object graphs in MS-NRBF, laid out record for record as the reference binary formatter does.</summary>
/// <remarks>
/// Objects are numbered in the order they are met and written breadth-first after the record that refers to them;
/// enums and key-value pairs are written inline; equal strings, a class record used twice and a repeated class layout
/// are written once and referred to after. A writer kept for graph after graph keeps its buffer and the layouts it
/// has made, so encoding a graph of the same shape again allocates nothing.
/// </remarks>
public sealed class NrbfWriter
{
    /// <summary>The library the game's classes are recorded in when the caller names none.</summary>
    public const string DefaultLibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    readonly RecordWriter _records = new();
    readonly LayoutCache _layoutCache;
    readonly string _libraryName;
    readonly Queue<Pending> _pending = new();
    readonly Dictionary<string, (int Id, ClassLayout Layout)> _layouts = new(StringComparer.Ordinal);

    /// <summary>Ids of the objects written so far that can repeat: strings by value, class records by instance.</summary>
    readonly Dictionary<object, int> _known = [];
    object? _lastMet;
    int _lastId;
    int _libraryId;

    /// <param name="libraryName">The assembly recorded for every class that is not an mscorlib collection.</param>
    public NrbfWriter(string libraryName = DefaultLibraryName)
    {
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        _libraryName = libraryName;
        _layoutCache = new LayoutCache(libraryName);
    }

    /// <summary>Writes <paramref name="root"/> and everything it holds, from the header to the end record.
    /// <paramref name="libraryName"/> is the assembly recorded for every class that is not an mscorlib collection.</summary>
    public static void Write(Stream output, NrbfObject root, string libraryName = DefaultLibraryName)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.Write(new NrbfWriter(libraryName).Encode(root));
    }

    /// <summary>Encodes <paramref name="root"/> and everything it holds, from the header to the end record.</summary>
    /// <returns>The bytes, in the writer's buffer: valid until the writer encodes again.</returns>
    public ReadOnlySpan<byte> Encode(NrbfObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Reset();
        int rootId = Meet(root);
        _records.WriteHeader(rootId);
        WriteObject(rootId, root);
        while (_pending.TryDequeue(out Pending next))
            WritePending(next);
        _records.WriteEnd();
        return _records.Written;
    }

    /// <summary>Forgets the last graph, also one whose encoding failed half-way.</summary>
    void Reset()
    {
        _records.Clear();
        _pending.Clear();
        _layouts.Clear();
        _known.Clear();
        _lastMet = null;
        _lastId = 0;
        _libraryId = 0;
    }

    int NextId() => ++_lastId;

    /// <summary>Numbers a new object; a repeatable one is remembered so later uses refer to it.</summary>
    int Meet(object? value)
    {
        int id = NextId();
        if (value is not null)
            _known[value] = id;
        _lastMet = value;
        return id;
    }

    /// <summary>Refers to an object written before. Like the reference this spends an id, unless the object
    /// is the one met just before.</summary>
    bool TryWriteKnown(object value)
    {
        if (!_known.TryGetValue(value, out int id))
            return false;
        if (!Equals(value, _lastMet))
            NextId();
        _lastMet = value;
        _records.WriteMemberReference(id);
        return true;
    }

    void WriteObject(int id, NrbfObject record)
    {
        WriteClass(id, _layoutCache.Of(record));
        for (int i = 0; i < record.Members.Count; i++)
            WriteValue(record.Members[i].Value);
    }

    void WriteValue(NrbfValue value)
    {
        switch (value.Kind)
        {
            case ValueKind.Primitive: _records.WritePrimitive(value); break;
            case ValueKind.String: WriteString(value.String); break;
            case ValueKind.Enum: WriteEnum(value); break;
            case ValueKind.Int32List when value.Int32Items is not null: WriteLater(Part.Int32List, value); break;
            case ValueKind.ObjectList when value.ObjectItems is not null: WriteLater(Part.ObjectList, value); break;
            case ValueKind.StringMap when value.Entries is not null: WriteLater(Part.StringMap, value); break;
            default: _records.WriteNull(); break; // a null list or map, or an untyped null
        }
    }

    /// <summary>Refers to a new object here and writes the object itself once the current records are done.</summary>
    void WriteLater(Part part, NrbfValue value = default, NrbfObject? record = null)
    {
        int id = Meet(record);
        _records.WriteMemberReference(id);
        _pending.Enqueue(new Pending(id, part, value, record));
    }

    void WritePending(Pending next)
    {
        switch (next.Part)
        {
            case Part.Object: WriteObject(next.Id, next.Record!); break;
            case Part.Int32List: WriteInt32List(next.Id, next.Value); break;
            case Part.Int32Array: _records.WriteInt32Array(next.Id, next.Value.Int32Items!); break;
            case Part.ObjectList: WriteObjectList(next.Id, next.Value); break;
            case Part.ObjectArray: WriteObjectArray(next.Id, next.Value); break;
            case Part.StringMap: WriteStringMap(next.Id, next.Value); break;
            case Part.StringComparer: WriteClass(next.Id, SystemLayouts.StringComparer); break;
            case Part.StringPairs: WriteStringPairs(next.Id, next.Value.Entries!); break;
        }
    }

    void WriteClass(int id, ClassLayout layout)
    {
        if (layout.UsesLibrary && _libraryId == 0)
        {
            _libraryId = NextId();
            _records.WriteLibrary(_libraryId, _libraryName);
        }
        if (_layouts.TryGetValue(layout.Name, out var known) && known.Layout.Matches(layout))
        {
            _records.WriteClassWithId(id, known.Id);
            return;
        }
        _layouts[layout.Name] = (id, layout);
        _records.WriteClass(id, layout, _libraryId);
    }

    void WriteString(string? value)
    {
        if (value is null)
            _records.WriteNull();
        else if (!TryWriteKnown(value))
            _records.WriteString(Meet(value), value);
    }

    /// <summary>Enums are values: written in place, with a negative id, as the reference numbers nested values.</summary>
    void WriteEnum(NrbfValue member)
    {
        WriteClass(-NextId(), _layoutCache.Enum(member.TypeName!));
        _records.WriteInt32(member.Int32);
    }

    void WriteInt32List(int id, NrbfValue list)
    {
        WriteClass(id, SystemLayouts.Int32List);
        WriteLater(Part.Int32Array, list);
        WriteListCounts(list.Int32Items!.Count);
    }

    void WriteObjectList(int id, NrbfValue list)
    {
        WriteClass(id, _layoutCache.ObjectList(list.TypeName!));
        WriteLater(Part.ObjectArray, list);
        WriteListCounts(list.ObjectItems!.Count);
    }

    /// <summary>_size, then _version: 0, as for a list made from a collection, whose capacity is its count.</summary>
    void WriteListCounts(int count)
    {
        _records.WriteInt32(count);
        _records.WriteInt32(0);
    }

    void WriteObjectArray(int id, NrbfValue list)
    {
        IReadOnlyList<NrbfObject> items = list.ObjectItems!;
        _records.WriteArray(id, items.Count, MemberType.Class(list.TypeName!), _libraryId);
        for (int i = 0; i < items.Count; i++)
            if (!TryWriteKnown(items[i]))
                WriteLater(Part.Object, record: items[i]);
    }

    void WriteStringMap(int id, NrbfValue map)
    {
        int count = map.Entries!.Count;
        WriteClass(id, count > 0 ? SystemLayouts.StringMap : SystemLayouts.EmptyStringMap);
        _records.WriteInt32(count); // Version: one change per entry added
        WriteLater(Part.StringComparer);
        _records.WriteInt32(HashSize(count));
        if (count > 0)
            WriteLater(Part.StringPairs, map);
    }

    void WriteStringPairs(int id, IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        _records.WriteArray(id, entries.Count, MemberType.SystemClass(SystemLayouts.StringPairName), _libraryId);
        for (int i = 0; i < entries.Count; i++)
        {
            WriteClass(-NextId(), SystemLayouts.StringPair);
            WriteString(entries[i].Key);
            WriteString(entries[i].Value);
        }
    }

    /// <summary>The bucket count the reader sizes its table by: a prime, at least 3, or 0 for an empty map.</summary>
    static int HashSize(int count)
    {
        if (count == 0)
            return 0;
        int size = Math.Max(count, 3);
        while (!IsPrime(size))
            size++;
        return size;
    }

    static bool IsPrime(int n)
    {
        for (int divisor = 2; divisor * divisor <= n; divisor++)
            if (n % divisor == 0)
                return false;
        return true;
    }

    /// <summary>What an object written later is: a class record, a list, a map, or the array or comparer they hold.</summary>
    enum Part : byte { Object, Int32List, Int32Array, ObjectList, ObjectArray, StringMap, StringComparer, StringPairs }

    /// <summary>An object already referred to, written once the records before it are done.</summary>
    readonly record struct Pending(int Id, Part Part, NrbfValue Value, NrbfObject? Record);
}
