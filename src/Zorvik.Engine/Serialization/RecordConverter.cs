/*
 * Walks a decoded record graph recursively and builds NrbfObject values from it, throwing
 * InvalidDataException for shapes it does not take. ToObject reads members through ToValue, which
 * hands class records to FromClass; that recognises enums, lists and string maps, and object lists
 * lead back into ToObject for their elements. The dictionaries and the depth counter live as long
 * as the converter, so a record reached twice yields the same NrbfObject.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Zorvik.Engine.Serialization;

/// <summary>Turns decoded records into the codec's model: each class record one <see cref="NrbfObject"/>.</summary>
sealed class RecordConverter
{
    /// <summary>Records nested deeper than this are refused rather than risk the stack.</summary>
    const int MaxDepth = 32;

    /// <summary>An array of records may claim far more slots than its bytes hold (runs of nulls); more than this is refused.</summary>
    const int MaxRecordArrayLength = 1 << 20;

    /// <summary>Converted objects by record; null while an object is still being converted.</summary>
    readonly Dictionary<SerializationRecordId, NrbfObject?> _objects = [];

    /// <summary>Every class record met, by id: two records may not share one.</summary>
    readonly Dictionary<SerializationRecordId, ClassRecord> _ids = [];
    /// <summary>
    /// Number of ToObject calls in progress, raised before the members are read because reading
    /// them can recurse.
    /// </summary>
    int _depth;

    public NrbfObject ToObject(ClassRecord record)
    {
        // Must come before the lookup: _objects is keyed by id alone, so a different record with
        // the same id would otherwise be given the first one's object.
        Register(record);
        if (_objects.TryGetValue(record.Id, out NrbfObject? known))
            return known ?? throw Malformed(record, "it contains itself");
        // Tested after the lookup, so an object already converted can still be referenced at the
        // limit. The root enters at depth 0, so 32 nested objects pass and the 33rd is refused.
        if (_depth == MaxDepth)
            throw Malformed(record, $"records are nested more than {MaxDepth} deep");
        // The null marks the object as in progress; a member that leads back here finds it and is
        // refused instead of recursing forever.
        _objects[record.Id] = null;
        _depth++;
        var result = new NrbfObject(record.TypeName.FullName);
        foreach (string name in record.MemberNames)
            result.Add(name, ToValue(record, name));
        _depth--;
        _objects[record.Id] = result;
        return result;
    }

    /// <summary>
    /// A class record that FromClass does not recognise is refused, so a plain object can be nested
    /// only as a list element, not directly as a member.
    /// </summary>
    NrbfValue ToValue(ClassRecord owner, string name) => owner.GetRawValue(name) switch
    {
        null => NrbfValue.Null,
        int value => value,
        bool value => value,
        double value => value,
        float value => value,
        DateTime value => value,
        string value => value,
        ClassRecord value => FromClass(value) ?? throw Unsupported(owner, name, value.TypeName.FullName),
        var value => throw Unsupported(owner, name, value.GetType().Name),
    };

    NrbfValue? FromClass(ClassRecord record)
    {
        Register(record);
        // An enum is recognised by its single value__ member, which must be an int; one stored as
        // another integer type falls through and ends as unsupported.
        if (record.MemberNames.SequenceEqual(["value__"]) && record.GetRawValue("value__") is int value)
            return NrbfValue.Enum(record.TypeName.FullName, value);
        if (!record.TypeName.IsConstructedGenericType)
            return null;
        string definition = record.TypeName.GetGenericTypeDefinition().FullName;
        string[] arguments = [.. record.TypeName.GetGenericArguments().Select(argument => argument.FullName)];
        // The int32 arm must stay above the general list arm, which would match it too and then
        // look for an array of records.
        return (definition, arguments) switch
        {
            (SystemLayouts.ListDefinition, [SystemLayouts.Int32Name]) => ToInt32List(record),
            (SystemLayouts.ListDefinition, [var element]) => ToObjectList(record, element),
            (SystemLayouts.DictionaryDefinition, [SystemLayouts.StringName, SystemLayouts.StringName]) => ToStringMap(record),
            _ => null,
        };
    }

    void Register(ClassRecord record)
    {
        // Meeting the same record instance again is normal for shared references; only a different
        // instance under a known id is refused.
        if (!_ids.TryAdd(record.Id, record) && !ReferenceEquals(_ids[record.Id], record))
            throw Malformed(record, "two records share one id");
    }

    static NrbfValue ToInt32List(ClassRecord list)
    {
        if (list.GetArrayRecord("_items") is not SZArrayRecord<int> items)
            throw Malformed(list, "_items is not an int32 array");
        int[] values = items.GetArray();
        // Copies just the used part: with four slots in _items and a _size of 3, the last slot is
        // spare capacity and is dropped.
        return NrbfValue.Int32List(values[..ListSize(list, values.Length)]);
    }

    NrbfValue ToObjectList(ClassRecord list, string elementTypeName)
    {
        // The array must hold the list's own element type, as a reader that binds types would insist.
        if (list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items
            || !items.TypeName.IsSZArray || items.TypeName.GetElementType().FullName != elementTypeName)
            throw Malformed(list, $"_items is not an array of {elementTypeName}");
        int size = ListSize(list, items.Length);
        // Spare slots past _size may be null, so nulls are let through here and only the first
        // size elements are checked below.
        SerializationRecord?[] elements = Elements(list, items);
        var objects = new NrbfObject[size];
        for (int i = 0; i < size; i++)
            objects[i] = elements[i] is ClassRecord element ? ToObject(element) : throw Malformed(list, $"element {i} is not a class record");
        return NrbfValue.ObjectListAsRead(elementTypeName, objects);
    }

    static int ListSize(ClassRecord list, int capacity)
    {
        // _size comes from the input, so it is checked against the array before it is used for
        // slicing, allocating or indexing; 0 and the full capacity are both accepted.
        int size = list.GetInt32("_size");
        return size >= 0 && size <= capacity ? size : throw Malformed(list, $"_size {size} does not fit _items of {capacity}");
    }

    /// <summary>A map that never held entries has no KeyValuePairs member.</summary>
    static NrbfValue ToStringMap(ClassRecord map)
    {
        // Ordinal comparison keeps keys that differ only in case apart, so "a" and "A" are not
        // duplicates.
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!map.HasMember("KeyValuePairs"))
            return NrbfValue.StringMap(entries);
        if (map.GetArrayRecord("KeyValuePairs") is not SZArrayRecord<SerializationRecord> pairs)
            throw Malformed(map, "KeyValuePairs is not an array of records");
        foreach (SerializationRecord? pair in Elements(map, pairs))
        {
            // A null slot, a null key and a null value are all refused, so the finished map holds
            // no nulls.
            if (pair is not ClassRecord entry || entry.GetString("key") is not { } key || entry.GetString("value") is not { } value)
                throw Malformed(map, "an entry lacks its key or value");
            if (!entries.TryAdd(key, value))
                throw Malformed(map, $"the key \"{key}\" appears twice");
        }
        return NrbfValue.StringMap(entries);
    }

    /// <summary>
    /// The length is compared before GetArray, which allocates by the claimed length; 1,048,576
    /// elements pass and one more is refused. Nulls are kept for the callers to judge.
    /// </summary>
    static SerializationRecord?[] Elements(ClassRecord owner, SZArrayRecord<SerializationRecord> array) =>
        array.Length <= MaxRecordArrayLength
            ? array.GetArray(allowNulls: true)
            : throw Malformed(owner, $"an array claims {array.Length} elements");

    static InvalidDataException Unsupported(ClassRecord owner, string member, string type) =>
        new($"{owner.TypeName.FullName}.{member} is a {type}, which this reader does not support.");

    static InvalidDataException Malformed(ClassRecord record, string problem) =>
        new($"Malformed {record.TypeName.FullName}: {problem}.");
}
