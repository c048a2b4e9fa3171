/*
 * Times two lookups and one save on a single configuration store built in setup. Setup points the
 * static data folder at a fresh temporary directory before the store is configured and joins the
 * scene, and the benchmarks then share that store.
 */
using BenchmarkDotNet.Attributes;
using Zorvik.Engine;
using Zorvik.Engine.Scene;
using Zorvik.Game;

namespace Zorvik.Bench;

/// <summary>The configuration store's typed reads, made every frame by some readers, and a save of its state file.</summary>
[MemoryDiagnoser, MedianColumn]
public class ConfigurationBenchmark
{
    string folder = "";
    Runtime runtime = null!;
    ABTest_Script store = null!;

    [GlobalSetup]
    public void Setup()
    {
        ConsoleLogSink.Enabled = false;
        folder = Directory.CreateTempSubdirectory("zorvik-bench-").FullName;
        runtime = new Runtime(seed: 1);
        Platform.DataFolder = new PersistentDataFolder(folder);
        store = GameSettings.Shipped.Tuning.Configure(new ABTest_Script());
        store.isEnable = false;
        new GameObject("ABTest").AddComponent(store);
    }

    /// <summary>
    /// Returning the value hands it to BenchmarkDotNet, so the lookup can't be optimized away as
    /// unused.
    /// </summary>
    [Benchmark]
    public float GetAsFloat() => store.GetAsFloat("delayBetweenFlies");

    [Benchmark]
    public bool GetAsBool() => store.GetAsBool("keyChest");

    [Benchmark]
    public void SaveStateFile() => store.Save();

    [GlobalCleanup]
    public void Cleanup()
    {
        // The runtime goes first, then the directory it was given.
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
