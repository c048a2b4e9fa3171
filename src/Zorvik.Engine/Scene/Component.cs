using System.Collections;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Time;

namespace Zorvik.Engine.Scene;

/// <summary>Behaviour attached to a game object, with the engine's lifecycle steps.</summary>
/// <remarks>
/// Awake runs once when the object is first live and active; OnEnable each time the component starts
/// running (object active in a loaded scene and component enabled) and OnDisable when it stops; Start once
/// before its first Update; OnDestroy when destroyed after having woken.
/// Routines stop when the object is deactivated or destroyed, not when only the component is disabled.
/// </remarks>
public abstract class Component : SceneObject
{
    bool enabled = true;
    bool awoken;
    internal bool running;
    internal bool started;
    GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshActivation();
        }
    }

    /// <summary>Receives updates: enabled on an active object in a loaded scene.</summary>
    public bool IsActiveAndEnabled => running;

    public Runtime Runtime => GameObject.Scene?.Runtime ?? Runtime.Current;

    /// <summary>In a scene that frames show: false while its scene is still being built in steps.</summary>
    public bool IsShown => Runtime.Scenes.Shows(this);
    public GameClock Time => Runtime.Clock;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a routine: its steps up to the first wait run inside this call.</summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Routines.Start(this, steps);

    /// <summary>Ends the routine wherever it is.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Ends every routine of this component wherever they are.</summary>
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    internal void Attach(GameObject owner)
    {
        if (gameObject is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{gameObject.Name}'.");
        gameObject = owner;
        if (Name.Length == 0) Name = owner.Name;
    }

    /// <summary>A fresh, unattached copy with the same field values; the template copier fixes references.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.awoken = false;
        copy.running = false;
        copy.started = false;
        copy.IsDestroyed = false;
        return copy;
    }

    internal void RefreshActivation()
    {
        if (IsDestroyed || gameObject is null) return;
        bool live = gameObject.IsLive && gameObject.ActiveInHierarchy;
        if (live && !awoken)
        {
            awoken = true;
            Awake();
            if (IsDestroyed) return;
            live = gameObject.IsLive && gameObject.ActiveInHierarchy;
        }
        bool shouldRun = live && enabled;
        if (shouldRun == running) return;
        running = shouldRun;
        if (shouldRun)
        {
            Runtime.Register(this);
            OnEnable();
        }
        else
        {
            if (!live) Runtime.Routines.StopAll(this);
            OnDisable();
        }
    }

    internal void RunStart()
    {
        started = true;
        Start();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var runtime = gameObject?.Scene?.Runtime;
        if (running)
        {
            running = false;
            OnDisable();
        }
        runtime?.Routines.StopAll(this);
        if (awoken) OnDestroy();
        IsDestroyed = true;
        gameObject?.RemoveComponent(this);
    }
}
