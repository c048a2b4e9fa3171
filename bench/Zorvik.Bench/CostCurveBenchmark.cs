using BenchmarkDotNet.Attributes;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.DevTools;
using Zorvik.Game;

namespace Zorvik.Bench;

/// <summary>
/// How the headless frame grows with the plate: the gallery's field with 50 to 800 objects poured and at
/// rest, every body woken before each frame, as a pile is while it is poured or thrown into.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class CostCurveBenchmark
{
    const float Frame = 1f / 60f;

    Runtime runtime = null!;
    Rigidbody[] bodies = [];

    [Params(50, 100, 200, 400, 800)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        ConsoleLogSink.Enabled = false;
        runtime = new Runtime(seed: 1);
        Gallery.BuildField(runtime, Objects);
        bodies = [.. LevelController._Instance!.allObjects.Select(static o => o.GetComponent<Rigidbody>()!)];
    }

    [Benchmark]
    public void Frame60Hz()
    {
        foreach (var body in bodies) body.WakeUp();
        runtime.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
