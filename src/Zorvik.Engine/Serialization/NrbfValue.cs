namespace Zorvik.Engine.Serialization;

/// <summary>The value of one class-record member: a primitive, a string, an enum, a list or a string map.</summary>
/// <remarks>
/// Primitives and strings convert implicitly; the other shapes have factories. A value keeps its primitive unboxed
/// and refers to its list rather than copying it, so a record that is filled again for every write allocates nothing.
/// </remarks>
public readonly struct NrbfValue
{
    const long TicksMask = (1L << 62) - 1;

    /// <summary>The primitive (a DateTime as its ticks, with its kind in the top two bits) or the enum's value.</summary>
    readonly long _bits;

    /// <summary>The string, the list, or the map's entries.</summary>
    readonly object? _reference;

    NrbfValue(ValueKind kind, PrimitiveType primitive = default, long bits = 0, string? typeName = null, object? reference = null)
    {
        Kind = kind;
        Primitive = primitive;
        _bits = bits;
        TypeName = typeName;
        _reference = reference;
    }

    /// <summary>A null member as the reader gives it back; its declared type is not kept.</summary>
    public static NrbfValue Null => default;

    public static implicit operator NrbfValue(int value) => new(ValueKind.Primitive, PrimitiveType.Int32, value);
    public static implicit operator NrbfValue(bool value) => new(ValueKind.Primitive, PrimitiveType.Boolean, value ? 1 : 0);
    public static implicit operator NrbfValue(double value) => new(ValueKind.Primitive, PrimitiveType.Double, BitConverter.DoubleToInt64Bits(value));
    public static implicit operator NrbfValue(float value) => new(ValueKind.Primitive, PrimitiveType.Single, BitConverter.SingleToInt32Bits(value));
    public static implicit operator NrbfValue(DateTime value) => new(ValueKind.Primitive, PrimitiveType.DateTime, value.Ticks | ((long)value.Kind << 62));
    public static implicit operator NrbfValue(string? value) => new(ValueKind.String, reference: value);

    /// <summary>An enum member: its type name and its 32-bit value.</summary>
    public static NrbfValue Enum(string typeName, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        return new(ValueKind.Enum, bits: value, typeName: typeName);
    }

    /// <summary>A <c>List&lt;int&gt;</c> member; null writes a null list. The list is referred to, not copied.</summary>
    public static NrbfValue Int32List(IReadOnlyList<int>? items) => new(ValueKind.Int32List, reference: items);

    /// <summary>A list of class records, all of type <paramref name="elementTypeName"/>; null writes a null list.
    /// The list is referred to, not copied.</summary>
    public static NrbfValue ObjectList(string elementTypeName, IReadOnlyList<NrbfObject>? items)
    {
        ArgumentException.ThrowIfNullOrEmpty(elementTypeName);
        for (int i = 0; i < (items?.Count ?? 0); i++)
            if (items![i].TypeName != elementTypeName)
                throw new ArgumentException($"A list of {elementTypeName} cannot hold a {items[i].TypeName}.", nameof(items));
        return new(ValueKind.ObjectList, typeName: elementTypeName, reference: items);
    }

    /// <summary>A list as read from a file: its elements are checked by the getter that asks for their type.</summary>
    internal static NrbfValue ObjectListAsRead(string elementTypeName, NrbfObject[] items) =>
        new(ValueKind.ObjectList, typeName: elementTypeName, reference: items);

    /// <summary>A <c>Dictionary&lt;string, string&gt;</c> member; null writes a null map. The entries are copied.</summary>
    public static NrbfValue StringMap(IReadOnlyDictionary<string, string>? map)
    {
        KeyValuePair<string, string>[]? copy = map?.ToArray();
        if (copy?.FirstOrDefault(entry => entry.Value is null) is { Key: { } key })
            throw new ArgumentException($"The map has no value for \"{key}\".", nameof(map));
        return new(ValueKind.StringMap, reference: copy);
    }

    internal ValueKind Kind { get; }

    /// <summary>The primitive's type, for a primitive value.</summary>
    internal PrimitiveType Primitive { get; }

    /// <summary>The enum's type, or the element type of a list of class records.</summary>
    internal string? TypeName { get; }

    /// <summary>An int32 primitive, or an enum's value.</summary>
    internal int Int32 => (int)_bits;

    internal bool Boolean => _bits != 0;

    internal double Double => BitConverter.Int64BitsToDouble(_bits);

    internal float Single => BitConverter.Int32BitsToSingle((int)_bits);

    internal DateTime DateTime => new(_bits & TicksMask, (DateTimeKind)((ulong)_bits >> 62));

    internal string? String => (string?)_reference;

    internal IReadOnlyList<int>? Int32Items => (IReadOnlyList<int>?)_reference;

    internal IReadOnlyList<NrbfObject>? ObjectItems => (IReadOnlyList<NrbfObject>?)_reference;

    internal IReadOnlyList<KeyValuePair<string, string>>? Entries => (KeyValuePair<string, string>[]?)_reference;

    /// <summary>What the value is, for messages.</summary>
    internal string Describe() => Kind switch
    {
        ValueKind.Primitive => $"{Primitive} {PrimitiveValue()}",
        ValueKind.String => "a string",
        ValueKind.Enum => "an enum " + TypeName,
        ValueKind.Int32List => "a list of int32",
        ValueKind.ObjectList => "a list of " + TypeName,
        ValueKind.StringMap => "a string-to-string map",
        _ => "null",
    };

    object PrimitiveValue() => Primitive switch
    {
        PrimitiveType.Int32 => Int32,
        PrimitiveType.Boolean => Boolean,
        PrimitiveType.Double => Double,
        PrimitiveType.Single => Single,
        _ => DateTime,
    };
}
