using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.Scene;

/// <summary>A scene built in steps, loaded in the background while the scene it replaces goes on.</summary>
public sealed class SteppedLoadTests : IDisposable
{
    const float Frame = 1 / 60f;
    const int Steps = 3;
    static readonly MeshData Triangle = new(
        [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [Color.White, Color.White, Color.White], [0, 1, 2]);

    /// <summary>Writes what happens to it in the shared journal.</summary>
    sealed class Part : Component
    {
        public List<string>? journal;
        protected override void Awake() => journal!.Add($"awake {Name}");
        protected override void Start() => journal!.Add($"start {Name}");
        protected internal override void Update() => journal!.Add($"update {Name}");
    }

    /// <summary>The old scene's: it keeps updating while the new scene builds, and watches what the frame shows.</summary>
    sealed class Watcher : Component
    {
        public readonly List<(int Frame, string Active, string? MainCamera, int Drawn, int Canvases)> frames = [];
        public SceneLoad? load;
        protected internal override void Update()
        {
            var list = new RenderList();
            if (Camera.Main is { } camera) list.Gather(Runtime, camera);
            frames.Add(((int)Time.FrameCount, Runtime.Scenes.ActiveScene.Name, Camera.Main?.Name, list.Opaque.Count, Runtime.Ui.BuildDrawList().Items.Length));
        }
    }

    readonly Runtime runtime = new(1);
    readonly List<string> journal = [];
    readonly List<(int Frame, string Active, string? MainCamera)> seenInSteps = [];

    public SteppedLoadTests()
    {
        runtime.Scenes.AddToBuild("old", _ => Shown("old"));
        runtime.Scenes.AddToBuild("new", Build);
    }

    public void Dispose() => runtime.Dispose();

    IEnumerable<float> Build(Zorvik.Engine.Scene.Scene scene)
    {
        for (int i = 1; i <= Steps; i++)
        {
            var part = new GameObject($"part {i}").AddComponent(new Part { journal = journal });
            seenInSteps.Add(((int)runtime.Clock.FrameCount, runtime.Scenes.ActiveScene.Name, Camera.Main?.Name));
            if (i == 1) Shown("new");
            yield return i / (float)Steps;
        }
    }

    /// <summary>A camera, a mesh in front of it and a canvas with an image: all a frame would show of a scene.</summary>
    static void Shown(string scene)
    {
        new GameObject($"{scene} camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var mesh = new GameObject($"{scene} mesh");
        mesh.Transform.Position = new Vector3(0, 0, -5);
        mesh.AddComponent<MeshRenderer>().Mesh = Triangle;
        var canvas = RectTransform.Create($"{scene} canvas");
        canvas.GameObject.AddComponent<Canvas>();
        RectTransform.Create($"{scene} image", canvas).GameObject.AddComponent<Image>();
    }

    Watcher StartOld()
    {
        runtime.Scenes.Load("old");
        var watcher = new GameObject("watcher").AddComponent<Watcher>();
        runtime.Step(Frame);
        watcher.load = runtime.Scenes.LoadAsync("new");
        return watcher;
    }

    [Fact]
    public void OneStepAFrameWhileTheOldSceneRunsAndIsShownAndTheNewOneStartsOnlyWhenComplete()
    {
        var watcher = StartOld();
        int loadFrame = (int)runtime.Clock.FrameCount;
        var progress = new List<float>();
        while (!watcher.load!.IsDone)
        {
            runtime.Step(Frame);
            progress.Add(watcher.load.Progress);
        }

        // A step on each of the frames after the load began; the steps see the new scene as the active one and only its camera.
        Assert.Equal([(loadFrame + 1, "new", null), (loadFrame + 2, "new", "new camera"), (loadFrame + 3, "new", "new camera")], seenInSteps);
        // Meanwhile the old scene goes on with its own camera, mesh and canvas, and nothing of the new one is drawn.
        var building = watcher.frames.Where(f => f.Frame > loadFrame).ToList();
        Assert.Equal(Steps, building.Count);
        Assert.All(building, f => Assert.Equal(("old", "old camera", 1, 1), (f.Active, f.MainCamera, f.Drawn, f.Canvases)));
        // Woken as made, started in the order made on the frame after the last step, then updated.
        Assert.Equal(["awake part 1", "awake part 2", "awake part 3", "start part 1", "start part 2", "start part 3", "update part 1", "update part 2", "update part 3"],
            journal.Take(9));
        Assert.Equal("new", runtime.Scenes.ActiveScene.Name);
        Assert.False(watcher.IsAlive());
        Assert.Equal("new camera", Camera.Main!.Name);
        Assert.Equal(progress.Order(), progress);
        Assert.Equal([0.9f / 3, 0.9f * 2 / 3, 0.9f, 1f], progress, (a, b) => MathF.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public void ALoadAtOnceRunsEveryStepInItsCallAndDropsABuildInProgress()
    {
        var watcher = StartOld();
        runtime.Step(Frame);
        Assert.Single(seenInSteps);

        runtime.Scenes.Load("new");

        Assert.Equal(1 + Steps, seenInSteps.Count);
        Assert.All(seenInSteps.Skip(1), s => Assert.Equal("new", s.Active));
        Assert.Equal(["part 1", "part 2", "part 3"], runtime.Scenes.ActiveScene.RootObjects.Where(o => o.Name.StartsWith("part")).Select(o => o.Name));
        Assert.False(watcher.IsAlive());
        runtime.Step(Frame);
        Assert.Equal(["start part 1", "start part 2", "start part 3"], journal.Where(j => j.StartsWith("start")));
        Assert.False(watcher.load!.IsDone);
    }
}
