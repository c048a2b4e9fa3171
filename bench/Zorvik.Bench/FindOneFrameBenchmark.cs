using BenchmarkDotNet.Attributes;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;
using Zorvik.Game;

namespace Zorvik.Bench;

/// <summary>
/// One 60 Hz frame of a find-one level, the heaviest plate of the game: the shipped templates poured through
/// the pipe onto the play field, 200 objects settled, the box of the target in its slot, the timer running,
/// and the managers a level talks to. The frame is the whole step: physics, triggers, updates, routines and
/// tweens. Settled, the pile has gone to sleep; awake, every body is woken before each frame, as a pile is
/// while it is poured, bombed or thrown into.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class FindOneFrameBenchmark
{
    const float Frame = 1f / 60f;

    /// <summary>The release, the box and some seconds for the pile to come to rest.</summary>
    const float SettleSeconds = 30;

    public enum State { Settled, Awake }

    string folder = "";
    Runtime runtime = null!;
    Rigidbody[] bodies = [];

    [Params(State.Settled, State.Awake)]
    public State Pile { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        (folder, runtime, bodies) = FindOneField.Pour(SettleSeconds);
        Console.WriteLine($"// {bodies.Count(static b => b.IsSleeping)} of {bodies.Length} bodies asleep after {SettleSeconds} s");
    }

    [Benchmark]
    public void Frame60Hz()
    {
        if (Pile == State.Awake)
            foreach (var body in bodies) body.WakeUp();
        runtime.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
