/*
 * Wraps BinaryFormatter as the peer our reader and writer are tested against. Serialize records
 * the test types under their own names, while Deserialize uses a binder that turns the game's
 * class names into the matching shapes, including where they appear as generic arguments.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Zorvik.Engine.Serialization;

namespace Zorvik.Engine.Tests.Serialization;

#pragma warning disable SYSLIB0011, SYSLIB0050 // the reference formatter is only ever the peer in tests

/// <summary>The reference binary formatter, reading the game's class names as the test shapes.</summary>
static class ReferenceFormatter
{
    public static byte[] Serialize(object graph)
    {
        var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] data) =>
        new BinaryFormatter { Binder = new GameNameBinder() }.Deserialize(new MemoryStream(data));

    sealed class GameNameBinder : SerializationBinder
    {
        static readonly Dictionary<string, Type> GameTypes = new()
        {
            [RecordNames.Game.PlayerData] = typeof(PlayerDataShape),
            [RecordNames.Game.TaskObject] = typeof(TaskObjectShape),
            [RecordNames.Game.TaskMode] = typeof(TaskModeShape),
            [RecordNames.Game.Models] = typeof(ModelsShape),
            [RecordNames.Game.ABTestData] = typeof(ABTestDataShape),
        };

        /// <summary>Game classes by name; mscorlib generics over them with the arguments renamed; the rest as usual.</summary>
        public override Type? BindToType(string assemblyName, string typeName)
        {
            // An unknown class in the game's library throws KeyNotFoundException here instead of
            // falling back to default lookup.
            if (assemblyName == NrbfWriter.DefaultLibraryName)
                return GameTypes[typeName];
            // A list of tasks arrives with the argument "[TaskObject, library]" inside its type
            // name. Each pass swaps one game class for the assembly-qualified name of its shape
            // and leaves the outer generic type as it was.
            string renamed = GameTypes.Aggregate(typeName, (name, game) =>
                name.Replace($"[{game.Key}, {NrbfWriter.DefaultLibraryName}]", $"[{game.Value.AssemblyQualifiedName}]"));
            // Returning null leaves the type to the formatter's default lookup, which suits names
            // without a game class in them.
            return renamed == typeName ? null : Type.GetType($"{renamed}, {assemblyName}", throwOnError: true);
        }
    }
}
