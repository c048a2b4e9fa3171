/*
 * Supplies the type names and ordered member lists for generic lists and string dictionaries.
 * RecordConverter matches decoded type names against the constants, while the layouts have the
 * form RecordWriter.WriteClass takes. Layouts with fixed types are built once; those for object
 * lists are built on each call from the element type and library names.
 */
namespace Zorvik.Engine.Serialization;

/// <summary>The mscorlib collection classes, named and laid out as the reference formatter writes them.</summary>
static class SystemLayouts
{
    /// <summary>
    /// These four are constants because RecordConverter uses them as switch patterns. They carry no
    /// assembly part, matching the FullName values compared there.
    /// </summary>
    public const string ListDefinition = "System.Collections.Generic.List`1";
    public const string DictionaryDefinition = "System.Collections.Generic.Dictionary`2";
    public const string Int32Name = "System.Int32";
    public const string StringName = "System.String";

    const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    /// <summary>
    /// Brings its own brackets, so the names built from it add just the outer pair and a comma
    /// between arguments.
    /// </summary>
    const string StringArgument = "[" + StringName + ", " + CoreLibrary + "]";

    public const string Int32ListName = ListDefinition + "[[" + Int32Name + ", " + CoreLibrary + "]]";
    public const string StringMapName = DictionaryDefinition + "[" + StringArgument + "," + StringArgument + "]";
    public const string StringPairName = "System.Collections.Generic.KeyValuePair`2[" + StringArgument + "," + StringArgument + "]";
    const string StringComparerName = "System.Collections.Generic.GenericEqualityComparer`1[" + StringArgument + "]";

    public static ClassLayout Int32List { get; } = List(Int32ListName, new MemberType(BinaryType.PrimitiveArray, PrimitiveType.Int32));

    /// <summary>The default string comparer: a class record without members.</summary>
    public static ClassLayout StringComparer { get; } = new(StringComparerName, true, []);

    /// <summary>
    /// RecordConverter reads entries by these same two member names.
    /// </summary>
    public static ClassLayout StringPair { get; } =
        new(StringPairName, true, [new("key", MemberType.String), new("value", MemberType.String)]);

    public static string ObjectListName(string elementTypeName, string libraryName) =>
        $"{ListDefinition}[[{elementTypeName}, {libraryName}]]";

    /// <summary>
    /// The items array is declared by the element name plus "[]", so element type Game.Item gives
    /// Game.Item[].
    /// </summary>
    public static ClassLayout ObjectList(string elementTypeName, string libraryName) =>
        List(ObjectListName(elementTypeName, libraryName), MemberType.Class(elementTypeName + "[]"));

    /// <summary>A map with entries, as the reference writes one.</summary>
    public static ClassLayout StringMap { get; } = new(StringMapName, true,
    [
        new("Version", MemberType.Int32),
        new("Comparer", MemberType.SystemClass(StringComparerName)),
        new("HashSize", MemberType.Int32),
        new("KeyValuePairs", MemberType.SystemClass(StringPairName + "[]")),
    ]);

    /// <summary>An empty map has no KeyValuePairs member, as the reference writes a fresh dictionary.</summary>
    public static ClassLayout EmptyStringMap { get; } = new(StringMapName, true, [.. StringMap.Members[..3]]);

    /// <summary>
    /// Member order matters, since values are written by position: the items, then the used count,
    /// then the version.
    /// </summary>
    static ClassLayout List(string name, MemberType items) =>
        new(name, true, [new("_items", items), new("_size", MemberType.Int32), new("_version", MemberType.Int32)]);
}
