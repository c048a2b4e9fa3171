/*
 * Gives the writer the same ClassLayout instance for a class as long as its shape holds, so
 * encoding that shape again builds no new metadata. Record layouts are inferred from the members'
 * current values and checked on each request, while enum and object-list layouts depend on a name
 * alone and are never rebuilt.
 */
namespace Zorvik.Engine.Serialization;

/// <summary>The class layouts a writer has met, made once and reused while a record keeps its members' names and types.</summary>
sealed class LayoutCache(string libraryName)
{
    readonly Dictionary<string, ClassLayout> _records = new(StringComparer.Ordinal);
    readonly Dictionary<string, ClassLayout> _enums = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the element's type name, not the list's own class name.
    /// </summary>
    readonly Dictionary<string, ClassLayout> _objectLists = new(StringComparer.Ordinal);

    public ClassLayout Of(NrbfObject record)
    {
        // Values don't count: changing an int member from 3 to 5 keeps the layout, but setting it
        // to 3.0 replaces it.
        if (_records.TryGetValue(record.TypeName, out ClassLayout? layout) && Describes(layout, record))
            return layout;
        layout = new(record.TypeName, false, [.. record.Members.Select(member => new ClassLayout.Member(member.Name, TypeOf(member.Value)))]);
        _records[record.TypeName] = layout;
        return layout;
    }

    public ClassLayout Enum(string typeName)
    {
        if (!_enums.TryGetValue(typeName, out ClassLayout? layout))
            _enums[typeName] = layout = ClassLayout.Enum(typeName);
        return layout;
    }

    public ClassLayout ObjectList(string elementTypeName)
    {
        if (!_objectLists.TryGetValue(elementTypeName, out ClassLayout? layout))
            _objectLists[elementTypeName] = layout = SystemLayouts.ObjectList(elementTypeName, libraryName);
        return layout;
    }

    /// <summary>
    /// A null string, list or map keeps its kind and so its declared type; NrbfValue.Null carries
    /// none and becomes Object.
    /// </summary>
    MemberType TypeOf(NrbfValue value) => value.Kind switch
    {
        ValueKind.Primitive => new(BinaryType.Primitive, value.Primitive),
        ValueKind.String => MemberType.String,
        ValueKind.Enum => MemberType.Class(value.TypeName!),
        ValueKind.Int32List => MemberType.SystemClass(SystemLayouts.Int32ListName),
        ValueKind.ObjectList => MemberType.SystemClass(ObjectList(value.TypeName!).Name),
        ValueKind.StringMap => MemberType.SystemClass(SystemLayouts.StringMapName),
        _ => new(BinaryType.Object),
    };

    bool Describes(ClassLayout layout, NrbfObject record)
    {
        // Equal counts also keep the index below within both member lists, which are compared
        // position by position, so order matters.
        if (layout.Members.Length != record.Members.Count)
            return false;
        for (int i = 0; i < layout.Members.Length; i++)
            if (layout.Members[i] != new ClassLayout.Member(record.Members[i].Name, TypeOf(record.Members[i].Value)))
                return false;
        return true;
    }
}
