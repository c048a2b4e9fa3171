using System.Numerics;
using Zorvik.DevTools;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public enum BoxKind { Ordinary, Juice, Chest }

/// <summary>
/// The game's own play field (plate, rail, pipe, holders, restrict volumes, camera), its object and box
/// templates, the hand, the managers the boxes report to, a level controller, and a scripted mouse.
/// </summary>
sealed class PlayStage
{
    public const float Frame = 1f / 60f;

    /// <summary>Depth of the middle of the row of boxes, beyond the plate's far edge.</summary>
    public const float RowZ = FieldLayout.BoxRowZ;

    public const float ObjectMass = ModelTemplate.Mass;

    /// <summary>Templates belong to no runtime, so every stage shares the one set of each.</summary>
    static readonly Lazy<ObjectTemplates> objects = new(ObjectTemplates.Build);
    static readonly Lazy<Game.BoxTemplates> boxes = new(() => new Game.BoxTemplates(objects.Value.Material));

    readonly Runtime runtime;

    public PlayStage(Runtime runtime)
    {
        this.runtime = runtime;
        Field = PlayField.Build(objects.Value.Material);
        Camera = Field.MainCamera.GetComponent<Camera>()!;
        Hand = new GameObject("Hand").AddComponent<CatchObject>();
        Field.Fill(Hand);
        Windows = new GameObject("WindowManager").AddComponent<WindowManager>();
        Effects = BuildEffects();
        AudioManager.Create(SoundBank.Default);
        new GameObject("VibrationManager").AddComponent<VibrationManager>();
        Game = new GameObject("GameController").AddComponent<GameController>();
        Field.Fill(Game);
        Level = BuildLevel();
        Player = new AutoPlayer(runtime) { PlaysOnItsOwn = false };
    }

    public PlayField Field { get; }
    public Camera Camera { get; }
    public CatchObject Hand { get; }
    public WindowManager Windows { get; }
    public ParticleManager Effects { get; }
    public GameController Game { get; }
    public LevelController Level { get; }
    public AutoPlayer Player { get; }
    public Transform BoxHolder => Field.BoxHolder;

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

    /// <summary>Lets whatever moves come to rest, the mouse untouched.</summary>
    public void Settle(float seconds = 2) => runtime.RunFor(seconds, Frame);

    // ---- Objects ----

    /// <summary>A live object of the model where it is put, counted by the level unless told otherwise.</summary>
    public ObjScript Drop(Models model, Vector3 at, bool counted = true)
    {
        var go = GameObject.Instantiate(Template(model), at, Quaternion.Identity);
        var obj = go.GetComponent<ObjScript>()!;
        if (counted) Level.allObjects.Add(obj);
        return obj;
    }

    /// <summary>Several objects dropped from above the plate and left to settle.</summary>
    public List<ObjScript> Scatter(params (Models Model, Vector3 At)[] dropped)
    {
        var made = dropped.Select(o => Drop(o.Model, o.At)).ToList();
        Settle();
        return made;
    }

    /// <summary>The game's own template of the model; the level lists it, as the scene does.</summary>
    public GameObject Template(Models model)
    {
        var template = objects.Value[model];
        if (!Level.objPrefabs.Contains(template)) Level.objPrefabs.Add(template);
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
        var box = GameObject.Instantiate(TemplateOf(kind), BoxHolder);
        box.Transform.LocalPosition = slot + new Vector3(10, 0, 0);
        box.BecameFull += Level.CheckBoxes;
        Level.boxes.Add(box);
        box.FillRequierements(model, count);
        box.GetIn(slot, delay);
        return box;
    }

    static BoxScript TemplateOf(BoxKind kind) => kind switch
    {
        BoxKind.Juice => boxes.Value.JuiceBox,
        BoxKind.Chest => boxes.Value.Chest,
        _ => boxes.Value.Box,
    };

    // ---- Levels ----

    /// <summary>Gives the level controller the rest of what its scene would: the shipped template lists and the box templates.</summary>
    public LevelController ReadyForLevels()
    {
        new TemplateLists(objects.Value).Fill(Level);
        boxes.Value.Fill(Level);
        return Level;
    }

    // ---- Scene ----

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

    LevelController BuildLevel()
    {
        // Any level but the first, which would start itself as soon as the controller runs.
        GameMaster.level = 2;
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        Field.Fill(level);
        level.hand = new GameObject("Tutorial hand").AddComponent<HandScript>();
        level.hand.GameObject.SetActive(false);
        level.gift = new GameObject("Gift bar").AddComponent<GiftProgress>();
        level.timerGO = new GameObject("Timer");
        level.timerGO.SetActive(false);
        return level;
    }
}
