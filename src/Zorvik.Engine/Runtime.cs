using Zorvik.Engine.Audio;
using Zorvik.Engine.Input;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Time;
using Zorvik.Engine.Tweens;
using Zorvik.Engine.UI;

namespace Zorvik.Engine;

/// <summary>
/// One running game: clock, scenes, input, routines, physics, tweens, UI and audio, stepped one frame at a time
/// by the host or a test.
/// </summary>
/// <remarks>
/// Order of a frame (<see cref="Step"/>):
/// 1. clock tick; 2. background scene loads advance (a scene built in steps runs one step); 3. touches get their phases and UI buttons take the
/// pointer; 4. fixed physics steps for the scaled time, with trigger callbacks; 5. main-thread queue;
/// 6. Start of newly running components, then Update; 7. routines resume; 8. tweens; 9. LateUpdate;
/// 10. delayed sounds that are due start; 11. delayed destroys that are due; 12. this frame's input edges are cleared.
/// Whoever creates a runtime disposes it, which frees its physics world; a disposed runtime is no longer current.
/// </remarks>
public sealed class Runtime : IDisposable
{
    readonly List<Component> stepping = [];
    readonly List<Component> snapshot = [];
    readonly List<Component> pendingStart = [];
    readonly List<Component> heldStarts = [];
    // A closing box sends all its contents at once: room for a few boxes' worth from the start.
    readonly List<(SceneObject Target, double At)> delayedDestroys = new(64);
    static readonly AsyncLocal<Runtime?> current = new();
    bool disposed;

    public Runtime(int? seed = null)
    {
        current.Value = this;
        Clock = new GameClock();
        Random = new Rng(seed);
        EffectsRandom = new Rng(seed);
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(Clock);
    }

    /// <summary>The runtime most recently created or stepped in this flow of work; new objects join its active scene.</summary>
    /// <remarks>
    /// A flow is a thread and the tasks and async continuations it starts, so work a game hands to the thread pool
    /// still sees its game, and games on threads of their own never see each other.
    /// </remarks>
    public static Runtime Current => current.Value ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>The current runtime, or null before one is created in this flow.</summary>
    public static Runtime? CurrentOrNull => current.Value;

    /// <summary>This game's single instances and other per-game values.</summary>
    public InstanceRegistry Registry { get; } = new();

    public GameClock Clock { get; }
    public Rng Random { get; }

    /// <summary>Draws for what is only seen (particles): seeded with the game but a stream of its own, so effects never shift the game's draws.</summary>
    public Rng EffectsRandom { get; }

    /// <summary>The cameras and everything else that draws, while they run.</summary>
    public Drawables Drawables { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public InputState Input { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public Screen Screen { get; } = new();
    public PhysicsWorld Physics { get; }
    public TweenManager Tweens { get; } = new();
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Step(float unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        current.Value = this;
        Clock.Tick(unscaledDelta);
        Scenes.Update();
        Input.BeginFrame(Clock.UnscaledDeltaTime, Screen.Size);
        Ui.ProcessPointer();
        Ui.ProcessKeys();
        Physics.Simulate(Clock.DeltaTime);
        MainThread.RunPending();
        RunStarts();
        ForEachRunning(static c => c.Update());
        Routines.ResumeAll();
        Tweens.Update(Clock.DeltaTime);
        ForEachRunning(static c => c.LateUpdate());
        Audio.Update();
        DestroyDue();
        Input.EndFrame();
    }

    /// <summary>Frees the physics world and stops being the current runtime; disposing twice is safe.</summary>
    public void Dispose()
    {
        disposed = true;
        Physics.Dispose();
        if (current.Value == this) current.Value = null;
    }

    /// <summary>Steps whole frames of the given duration until the scaled or real time has advanced by seconds.</summary>
    public void RunFor(float seconds, float frame = 1f / 60f)
    {
        for (double end = Clock.UnscaledTime + seconds - 1e-9; Clock.UnscaledTime < end;) Step(frame);
    }

    internal void Register(Component component)
    {
        // Only components with frame steps are visited each frame: most have none.
        if (FrameSteps.Has(component)) stepping.Add(component);
        if (component.started) return;
        if (Scenes.HoldsStarts) heldStarts.Add(component);
        else pendingStart.Add(component);
    }

    /// <summary>The components of a scene built in steps start with the next frame's starts, in the order they were made.</summary>
    internal void ReleaseHeldStarts()
    {
        pendingStart.AddRange(heldStarts);
        heldStarts.Clear();
    }

    internal void DestroyLater(SceneObject target, float delay) => delayedDestroys.Add((target, Clock.Time + delay));

    void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            snapshot.Clear();
            snapshot.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in snapshot)
                if (c.running && !c.started) c.RunStart();
        }
    }

    void ForEachRunning(Action<Component> step)
    {
        stepping.RemoveAll(static c => !c.running);
        snapshot.Clear();
        snapshot.AddRange(stepping);
        foreach (var c in snapshot)
        {
            if (!c.running) continue;
            if (!c.started) continue;
            try { step(c); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed: {e}"); }
        }
    }

    void DestroyDue()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At > Clock.Time) continue;
            var target = delayedDestroys[i].Target;
            delayedDestroys.RemoveAt(i);
            GameObject.Destroy(target);
        }
    }
}
