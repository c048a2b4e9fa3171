using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

/// <summary>
/// A play field for the hand and the boxes: a camera looking down over a plate, a row of boxes behind it, the
/// managers the boxes report to, object templates made from the game's model recipes, and a scripted mouse.
/// </summary>
sealed class PlayStage
{
    public const float Frame = 1f / 60f;

    /// <summary>Depth of the row of boxes, beyond the plate's far edge.</summary>
    public const float RowZ = 6;

    public const float ObjectMass = ModelTemplate.Mass;

    const float PlateFarEdge = 4.6f;

    /// <summary>Templates belong to no runtime, so every stage shares the one set.</summary>
    static readonly Lazy<ObjectTemplates> shipped = new(ObjectTemplates.Build);

    readonly Runtime runtime;

    public PlayStage(Runtime runtime, bool withLevel = true)
    {
        this.runtime = runtime;
        Camera = BuildCamera();
        BuildPlate();
        BuildFallCatcher();
        Hand = new GameObject("Hand").AddComponent<CatchObject>();
        Hand.distance = 24;
        Hand.tmpDistance = 24;
        Windows = new GameObject("WindowManager").AddComponent<WindowManager>();
        Effects = BuildEffects();
        Audio = AudioManager.Create(SoundBank.Default);
        Haptics = new GameObject("VibrationManager").AddComponent<VibrationManager>();
        BoxHolder = new GameObject("Boxes").Transform;
        BoxHolder.Position = new Vector3(0, 0, RowZ);
        Game = BuildGame(Camera);
        if (withLevel) Level = BuildLevel();
        Player = new AutoPlayer(runtime) { PlaysOnItsOwn = false };
    }

    public Camera Camera { get; }
    public CatchObject Hand { get; }
    public WindowManager Windows { get; }
    public ParticleManager Effects { get; }
    public AudioManager Audio { get; }
    public VibrationManager Haptics { get; }
    public Transform BoxHolder { get; }
    public GameController Game { get; }
    public LevelController? Level { get; }
    public AutoPlayer Player { get; }

    /// <summary>Steps frames with the scripted player at the mouse.</summary>
    public void Run(float seconds)
    {
        for (double end = runtime.Clock.UnscaledTime + seconds - 1e-9; runtime.Clock.UnscaledTime < end;) Step();
    }

    public void Step()
    {
        Player.Report(runtime.Input);
        runtime.Step(Frame);
    }

    /// <summary>Steps until the player has finished what it was asked to do, or the time is up.</summary>
    public void RunUntilIdle(float atMost = 10)
    {
        for (double end = runtime.Clock.UnscaledTime + atMost; runtime.Clock.UnscaledTime < end && !Player.IsIdle;) Step();
    }

    /// <summary>Steps with the scripted player at the mouse until the condition holds; false when the time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float atMost = 10)
    {
        for (double end = runtime.Clock.UnscaledTime + atMost; !condition(); Step())
            if (runtime.Clock.UnscaledTime >= end) return false;
        return true;
    }

    /// <summary>Reports the pointer directly (for presses the scripted player would never make) and steps one frame.</summary>
    public void Pointer(Vector2 position, bool held)
    {
        runtime.Input.SetPointer(position, held);
        runtime.Step(Frame);
    }

    /// <summary>Holds the pointer down, moving it evenly to the point over the given time.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / Frame));
        for (int i = 1; i <= frames; i++) Pointer(Vector2.Lerp(from, to, (float)i / frames), true);
    }

    /// <summary>Where the pointer must be for a held object to hang over the point of the plate.</summary>
    public Vector2 PointerOver(float x, float z)
    {
        var eye = Camera.Transform.Position;
        var across = new Vector2(x - eye.X, z - eye.Z) / Hand.tmpDistance;
        var along = new Vector3(across.X, -MathF.Sqrt(1 - across.LengthSquared()), across.Y);
        return ScreenOf(eye + along * Hand.tmpDistance);
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    // ---- Objects ----

    /// <summary>A live object of the model, lying at rest where it is put, counted by the level when there is one.</summary>
    public ObjScript Drop(Models model, Vector3 at, bool counted = true)
    {
        var go = GameObject.Instantiate(Template(model), at, Quaternion.Identity);
        var obj = go.GetComponent<ObjScript>()!;
        if (counted) Level?.allObjects.Add(obj);
        return obj;
    }

    /// <summary>Several objects dropped from above the plate and left to settle.</summary>
    public List<ObjScript> Scatter(params (Models Model, Vector3 At)[] objects)
    {
        var dropped = objects.Select(o => Drop(o.Model, o.At)).ToList();
        Settle();
        return dropped;
    }

    /// <summary>Lets whatever moves come to rest, the mouse untouched.</summary>
    public void Settle(float seconds = 2) => runtime.RunFor(seconds, Frame);

    /// <summary>The game's own template of the model, listed as a regular template of the level so its picture is found.</summary>
    public GameObject Template(Models model)
    {
        var template = shipped.Value[model];
        if (Level is not null && !Level.objPrefabs.Contains(template)) Level.objPrefabs.Add(template);
        return template;
    }

    // ---- Boxes ----

    /// <summary>A box of the row, standing open in its slot: made, filled and slid in as the level does it.</summary>
    public BoxScript Box(Models model, int count, float slotX = 0, float z = 0, BoxKind kind = BoxKind.Ordinary)
    {
        var box = NewBox(model, count, new Vector3(slotX, 0, z), kind);
        Run(3);
        return box;
    }

    /// <summary>A new box at its slot's entry point, filled and on its way in after the delay.</summary>
    public BoxScript NewBox(Models model, int count, Vector3 slot, BoxKind kind = BoxKind.Ordinary, float delay = 0)
    {
        Template(model);
        var box = GameObject.Instantiate(BoxTemplates.Of(kind), BoxHolder);
        box.Transform.LocalPosition = slot + new Vector3(10, 0, 0);
        Level?.boxes.Add(box);
        box.FillRequierements(model, count);
        box.GetIn(slot, delay);
        return box;
    }

    // ---- Levels ----

    /// <summary>
    /// Gives the level controller what its scene would: the shipped template lists, the box templates, a pipe
    /// and a spawn point over the back of the plate, a holder for the objects and a timer display.
    /// </summary>
    public LevelController ReadyForLevels()
    {
        var level = Level ?? throw new InvalidOperationException("The stage was built without a level controller.");
        new TemplateLists(shipped.Value).Fill(level);
        level.boxPrefab = BoxTemplates.Of(BoxKind.Ordinary);
        level.bonusBoxPrefab = BoxTemplates.Of(BoxKind.Jewelery);
        level.fruitBoxPrefab = BoxTemplates.Of(BoxKind.Juice);
        level.objHolder = new GameObject("Objects").Transform;
        level.pipe = new GameObject("Pipe");
        level.pipe.SetActive(false);
        level.spawnPoint = new GameObject("Spawn point").Transform;
        level.spawnPoint.Position = new Vector3(0, 5, 1);
        level.timerGO = new GameObject("Timer");
        level.timerGO.SetActive(false);
        return level;
    }

    // ---- Scene ----

    static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 26, -13);
        go.Transform.LookAt(new Vector3(0, 0, 1.5f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 39;
        return camera;
    }

    /// <summary>The plate from the near edge of the drag area to just before the row, with low rims.</summary>
    static void BuildPlate()
    {
        var plate = new GameObject("Plate");
        float depth = PlateFarEdge + 8;
        float middle = (PlateFarEdge - 8) / 2;
        var top = Solid(plate, "top", new Vector3(0, -0.25f, middle), new Vector3(10.6f, 0.5f, depth));
        top.Tag = "floor";
        Solid(plate, "rim left", new Vector3(-5.15f, 0.3f, middle), new Vector3(0.3f, 0.6f, depth));
        Solid(plate, "rim right", new Vector3(5.15f, 0.3f, middle), new Vector3(0.3f, 0.6f, depth));
        Solid(plate, "rim near", new Vector3(0, 0.3f, -8.15f), new Vector3(10.6f, 0.6f, 0.3f));
        Solid(plate, "rim far", new Vector3(0, 0.3f, PlateFarEdge - 0.15f), new Vector3(10.6f, 0.6f, 0.3f));
    }

    /// <summary>Whatever falls off the field comes back over the middle of the plate.</summary>
    static void BuildFallCatcher()
    {
        var catcher = new GameObject("Fall catcher");
        catcher.Transform.Position = new Vector3(0, -6, 0);
        var volume = catcher.AddComponent<BoxCollider>();
        volume.Size = new Vector3(60, 2, 60);
        volume.IsTrigger = true;
        catcher.AddComponent<RestrictAreaPosition>().afterPos = new Vector3(0, 3, -2);
    }

    static GameObject Solid(GameObject parent, string name, Vector3 position, Vector3 size)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        part.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(size);
        part.AddComponent<BoxCollider>().Size = size;
        return part;
    }

    static ParticleManager BuildEffects()
    {
        var effects = new GameObject("ParticleManager").AddComponent<ParticleManager>();
        effects.textHolder = new GameObject("Floating text");
        effects.textHolder.SetActive(false);
        effects.textParticle = Zorvik.Engine.UI.RectTransform.Create("Floating text label", effects.textHolder.Transform).GameObject.AddComponent<Zorvik.Engine.UI.Label>();
        for (int i = 0; i < 3; i++)
        {
            var praise = new GameObject("Praise " + i);
            praise.SetActive(false);
            effects.texts.Add(praise);
        }
        effects.boxCompleteParticle = new GameObject("Box complete burst").AddComponent<ParticleSystem>();
        effects.moneyParticle = new GameObject("Money burst").AddComponent<ParticleSystem>();
        effects.keyParticle = new GameObject("Key burst").AddComponent<ParticleSystem>();
        return effects;
    }

    static GameController BuildGame(Camera camera)
    {
        var game = new GameObject("GameController").AddComponent<GameController>();
        game.mainCamera = camera.GameObject;
        game.standCamera = new GameObject("Stand camera");
        game.standCamera.SetActive(false);
        return game;
    }

    LevelController BuildLevel()
    {
        // Any level but the first, which would start itself as soon as the controller runs.
        GameMaster.level = 2;
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        level.boxHolder = BoxHolder;
        level.hand = new GameObject("Tutorial hand").AddComponent<HandScript>();
        level.hand.GameObject.SetActive(false);
        level.gift = new GameObject("Gift bar").AddComponent<GiftProgress>();
        return level;
    }
}
