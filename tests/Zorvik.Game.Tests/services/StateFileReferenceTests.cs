/*
 * Checks the store's state file against .NET's BinaryFormatter in both directions. One test saves
 * from a store and deserializes into the global-namespace twin class; the other serializes the
 * twin and lets a store load the file while it starts.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Zorvik.Game.Tests;

#pragma warning disable SYSLIB0011 // the reference formatter is the peer here, never part of the game

public sealed class StateFileReferenceTests : StoreTest
{
    [Fact]
    public void TheReferenceFormatterReadsOurStateFile()
    {
        // Only bonusTime changes, so the other five defaults must reach the file as well.
        var store = CreateStore("", s => s.isEnable = false);
        (store.caseName, store.setABTest, store.abTestVariables["bonusTime"]) = ("组 B", true, "45");
        store.Save();

        using var file = File.OpenRead(StatePath);
        var theirs = (global::ABTestData)new BinaryFormatter { Binder = new TwinBinder() }.Deserialize(file);

        Assert.Equal(("组 B", true), (theirs.caseName, theirs.setABTest));
        Assert.Equal(With(("bonusTime", "45")), theirs.abTestVariables);
    }

    [Fact]
    public void AStateFileOfTheReferenceFormatterLoadsHere()
    {
        var theirs = new global::ABTestData { caseName = "caseA", setABTest = true, abTestVariables = new() { ["keyChest"] = "false" } };
        // Without a binder the file names the twin's own assembly as its library, and the store
        // must load it all the same. The block closes the file before the store opens it.
        using (var file = File.Create(StatePath))
            new BinaryFormatter().Serialize(file, theirs);

        var store = CreateStore("", s => s.isEnable = false);

        Assert.Equal(("caseA", true), (store.caseName, store.setABTest));
        Assert.Equal(With(("keyChest", "false")), store.abTestVariables);
    }

    /// <summary>Our file names its class "ABTestData" in the game's library: the twin of this assembly stands in.</summary>
    sealed class TwinBinder : SerializationBinder
    {
        /// <summary>
        /// Null leaves a type to the formatter's own lookup, as for the dictionary of variables.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            typeName == nameof(ABTestData) ? typeof(global::ABTestData) : null;
    }
}
