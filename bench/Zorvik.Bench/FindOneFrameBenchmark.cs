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
        ConsoleLogSink.Enabled = false;
        folder = Directory.CreateTempSubdirectory("zorvik-bench-").FullName;
        runtime = new Runtime(seed: 1);
        Platform.DataFolder = new PersistentDataFolder(folder);
        Platform.Vibrator = new RecordingVibrator();
        var level = BuildField();
        level.StartFindOne();
        runtime.RunFor(SettleSeconds, Frame);
        bodies = [.. level.allObjects.Concat(level.addedObjects).Select(static o => o.GetComponent<Rigidbody>()!)];
        if (bodies.Length != 200 || level.boxes.Count != 1)
            throw new InvalidOperationException("The find-one level did not come out as 200 objects and one box.");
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

    /// <summary>The pieces of the game scene that a level's frame runs through.</summary>
    static LevelController BuildField()
    {
        new GameObject(nameof(ABTest_Script)).AddComponent(new ABTest_Script
        {
            isEnable = false,
            isInTest = false,
            // Long enough that the level never times out while it is measured.
            androidElements = [new("findOneTime", "1000000"), new("keyChest", "false")],
        });
        AudioManager.Create(SoundBank.Default);
        new GameObject(nameof(VibrationManager)).AddComponent<VibrationManager>();
        var templates = ObjectTemplates.Build();
        var field = PlayField.Build(templates.Material);
        EffectsRig.Create(field.MainCamera.Transform, field.BoxHolder.Position, field.Plate.Transform.Position);
        field.Fill(new GameObject(nameof(CatchObject)).AddComponent<CatchObject>());
        new GameObject(nameof(PowerUpManager)).AddComponent<PowerUpManager>();

        // Not the first level, which would start itself as a main level.
        GameMaster.level = 2;
        var level = new GameObject(nameof(LevelController)).AddComponent<LevelController>();
        new TemplateLists(templates).Fill(level);
        new BoxTemplates(templates.Material).Fill(level);
        field.Fill(level);
        level.hand = TutorialHand.Build();
        level.timerGO = new GameObject("Timer");
        level.timerGO.AddComponent<TimerScript>();
        level.timerGO.SetActive(false);
        return level;
    }
}
