using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;
using Zorvik.Game;

namespace Zorvik.Bench;

/// <summary>A find-one level on the real play field with the managers a level talks to: 200 shipped objects and the target's box.</summary>
static class FindOneField
{
    const float Frame = 1f / 60f;

    /// <summary>Starts the level and runs it for the given seconds; the runtime and the data folder are the caller's to dispose.</summary>
    public static (string Folder, Runtime Runtime, Rigidbody[] Bodies) Pour(float seconds)
    {
        ConsoleLogSink.Enabled = false;
        var folder = Directory.CreateTempSubdirectory("zorvik-bench-").FullName;
        var runtime = new Runtime(seed: 1);
        Platform.DataFolder = new PersistentDataFolder(folder);
        Platform.Vibrator = new RecordingVibrator();
        var level = BuildField();
        level.StartFindOne();
        runtime.RunFor(seconds, Frame);
        Rigidbody[] bodies = [.. level.allObjects.Concat(level.addedObjects).Select(static o => o.GetComponent<Rigidbody>()!)];
        if (bodies.Length != 200 || level.boxes.Count != 1)
            throw new InvalidOperationException("The find-one level did not come out as 200 objects and one box.");
        return (folder, runtime, bodies);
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
