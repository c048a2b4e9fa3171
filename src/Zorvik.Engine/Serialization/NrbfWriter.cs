namespace Zorvik.Engine.Serialization;

/// <summary>Writes one object graph in MS-NRBF, laid out record for record as the reference binary formatter does.</summary>
/// <remarks>
/// Objects are numbered in the order they are met and written breadth-first after the record that refers to them;
/// enums and key-value pairs are written inline; equal strings, a class record used twice and a repeated class layout
/// are written once and referred to after.
/// </remarks>
public sealed class NrbfWriter
{
    /// <summary>The library the game's classes are recorded in when the caller names none.</summary>
    public const string DefaultLibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    readonly RecordWriter _records;
    readonly string _libraryName;
    readonly Queue<Action> _pending = new();
    readonly Dictionary<string, (int Id, ClassLayout Layout)> _layouts = new(StringComparer.Ordinal);

    /// <summary>Ids of the objects written so far that can repeat: strings by value, class records by instance.</summary>
    readonly Dictionary<object, int> _known = [];
    object? _lastMet;
    int _lastId;
    int _libraryId;

    NrbfWriter(RecordWriter records, string libraryName)
    {
        _records = records;
        _libraryName = libraryName;
    }

    /// <summary>Writes <paramref name="root"/> and everything it holds, from the header to the end record.
    /// <paramref name="libraryName"/> is the assembly recorded for every class that is not an mscorlib collection.</summary>
    public static void Write(Stream output, NrbfObject root, string libraryName = DefaultLibraryName)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        using var records = new RecordWriter(output);
        new NrbfWriter(records, libraryName).WriteGraph(root);
    }

    void WriteGraph(NrbfObject root)
    {
        int rootId = Meet(root);
        _records.WriteHeader(rootId);
        WriteObject(rootId, root);
        while (_pending.TryDequeue(out Action? write))
            write();
        _records.WriteEnd();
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
        WriteClass(id, ClassLayout.Of(record, _libraryName));
        foreach (NrbfMember member in record.Members)
            WriteValue(member.Value);
    }

    void WriteValue(NrbfValue value)
    {
        switch (value)
        {
            case NrbfPrimitive primitive: _records.WritePrimitive(primitive); break;
            case NrbfString text: WriteString(text.Value); break;
            case NrbfEnum member: WriteEnum(member); break;
            case NrbfInt32List { Items: { } items }: WriteLater(id => WriteInt32List(id, items)); break;
            case NrbfObjectList { Items: { } items } list: WriteLater(id => WriteObjectList(id, list.ElementTypeName, items)); break;
            case NrbfStringMap { Entries: { } entries }: WriteLater(id => WriteStringMap(id, entries)); break;
            default: _records.WriteNull(); break; // a null list or map, or an untyped null
        }
    }

    /// <summary>Refers to a new object here and writes the object itself once the current records are done.</summary>
    void WriteLater(Action<int> write, NrbfObject? record = null)
    {
        int id = Meet(record);
        _records.WriteMemberReference(id);
        _pending.Enqueue(() => write(id));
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
    void WriteEnum(NrbfEnum member)
    {
        WriteClass(-NextId(), ClassLayout.Enum(member.TypeName));
        _records.WriteInt32(member.Value);
    }

    void WriteInt32List(int id, IReadOnlyList<int> items)
    {
        WriteClass(id, SystemLayouts.Int32List);
        WriteLater(arrayId => _records.WriteInt32Array(arrayId, items));
        WriteListCounts(items.Count);
    }

    void WriteObjectList(int id, string elementTypeName, IReadOnlyList<NrbfObject> items)
    {
        WriteClass(id, SystemLayouts.ObjectList(elementTypeName, _libraryName));
        WriteLater(arrayId => WriteObjectArray(arrayId, elementTypeName, items));
        WriteListCounts(items.Count);
    }

    /// <summary>_size, then _version: 0, as for a list made from a collection, whose capacity is its count.</summary>
    void WriteListCounts(int count)
    {
        _records.WriteInt32(count);
        _records.WriteInt32(0);
    }

    void WriteObjectArray(int id, string elementTypeName, IReadOnlyList<NrbfObject> items)
    {
        _records.WriteArray(id, items.Count, MemberType.Class(elementTypeName), _libraryId);
        foreach (NrbfObject item in items)
            if (!TryWriteKnown(item))
                WriteLater(itemId => WriteObject(itemId, item), item);
    }

    void WriteStringMap(int id, IReadOnlyCollection<KeyValuePair<string, string>> entries)
    {
        WriteClass(id, SystemLayouts.StringMap(hasEntries: entries.Count > 0));
        _records.WriteInt32(entries.Count); // Version: one change per entry added
        WriteLater(comparerId => WriteClass(comparerId, SystemLayouts.StringComparer));
        _records.WriteInt32(HashSize(entries.Count));
        if (entries.Count > 0)
            WriteLater(arrayId => WriteStringPairs(arrayId, entries));
    }

    void WriteStringPairs(int id, IReadOnlyCollection<KeyValuePair<string, string>> entries)
    {
        _records.WriteArray(id, entries.Count, MemberType.SystemClass(SystemLayouts.StringPairName), _libraryId);
        foreach ((string key, string value) in entries)
        {
            WriteClass(-NextId(), SystemLayouts.StringPair);
            WriteString(key);
            WriteString(value);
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
}
