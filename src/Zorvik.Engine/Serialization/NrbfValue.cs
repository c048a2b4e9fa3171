namespace Zorvik.Engine.Serialization;

/// <summary>The value of one class-record member: a primitive, a string, an enum, a list or a string map.</summary>
/// <remarks>Primitives and strings convert implicitly; the other shapes have factories.</remarks>
public abstract record NrbfValue
{
    private protected NrbfValue() { }

    /// <summary>A null member as the reader gives it back; its declared type is not kept.</summary>
    public static NrbfValue Null { get; } = new NrbfNull();

    public static implicit operator NrbfValue(int value) => new NrbfPrimitive(value, PrimitiveType.Int32);
    public static implicit operator NrbfValue(bool value) => new NrbfPrimitive(value, PrimitiveType.Boolean);
    public static implicit operator NrbfValue(double value) => new NrbfPrimitive(value, PrimitiveType.Double);
    public static implicit operator NrbfValue(float value) => new NrbfPrimitive(value, PrimitiveType.Single);
    public static implicit operator NrbfValue(DateTime value) => new NrbfPrimitive(value, PrimitiveType.DateTime);
    public static implicit operator NrbfValue(string? value) => new NrbfString(value);

    /// <summary>An enum member: its type name and its 32-bit value.</summary>
    public static NrbfValue Enum(string typeName, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        return new NrbfEnum(typeName, value);
    }

    /// <summary>A <c>List&lt;int&gt;</c> member; null writes a null list.</summary>
    public static NrbfValue Int32List(IEnumerable<int>? items) => new NrbfInt32List(items?.ToArray());

    /// <summary>A list of class records, all of type <paramref name="elementTypeName"/>; null writes a null list.</summary>
    public static NrbfValue ObjectList(string elementTypeName, IEnumerable<NrbfObject>? items)
    {
        ArgumentException.ThrowIfNullOrEmpty(elementTypeName);
        NrbfObject[]? copy = items?.ToArray();
        if (copy?.FirstOrDefault(item => item.TypeName != elementTypeName) is { } stray)
            throw new ArgumentException($"A list of {elementTypeName} cannot hold a {stray.TypeName}.", nameof(items));
        return new NrbfObjectList(elementTypeName, copy);
    }

    /// <summary>A <c>Dictionary&lt;string, string&gt;</c> member; null writes a null map.</summary>
    public static NrbfValue StringMap(IReadOnlyDictionary<string, string>? map)
    {
        KeyValuePair<string, string>[]? copy = map?.ToArray();
        if (copy?.FirstOrDefault(entry => entry.Value is null) is { Key: { } key })
            throw new ArgumentException($"The map has no value for \"{key}\".", nameof(map));
        return new NrbfStringMap(copy);
    }
}

sealed record NrbfNull : NrbfValue;

/// <summary>Value is an int, bool, double, float or DateTime, matching <paramref name="Type"/>.</summary>
sealed record NrbfPrimitive(object Value, PrimitiveType Type) : NrbfValue;

sealed record NrbfString(string? Value) : NrbfValue;

sealed record NrbfEnum(string TypeName, int Value) : NrbfValue;

sealed record NrbfInt32List(IReadOnlyList<int>? Items) : NrbfValue;

sealed record NrbfObjectList(string ElementTypeName, IReadOnlyList<NrbfObject>? Items) : NrbfValue;

sealed record NrbfStringMap(IReadOnlyCollection<KeyValuePair<string, string>>? Entries) : NrbfValue;
