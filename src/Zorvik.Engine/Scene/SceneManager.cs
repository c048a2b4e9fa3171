namespace Zorvik.Engine.Scene;

/// <summary>Scenes built by code, in a build order; loads by name or index, at once or in the background.</summary>
/// <remarks>
/// A scene can be built in steps (<see cref="AddToBuild(string, Func{Scene, IEnumerable{float}})"/>). A background
/// load of it runs one step a frame while the scene it replaces goes on running and being shown: the new scene's
/// objects wake as they are made, but nothing of it is shown, its components start only once it is complete, and
/// during each of its steps it is the active scene and the old one is out of sight, as if already unloaded.
/// </remarks>
public sealed class SceneManager
{
    readonly List<(string Name, Func<Scene, IEnumerable<float>>? Steps, Action<Scene>? Build)> buildOrder = [];
    readonly Runtime runtime;
    SceneLoad? pending;
    SteppedLoad? stepping;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Untitled", -1, runtime);
        PersistentScene = new Scene("DontDestroyOnLoad", -1, runtime);
    }

    /// <summary>The scene that new objects join.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public int BuildCount => buildOrder.Count;

    /// <summary>Appends a scene to the build order; its builder creates the scene's objects.</summary>
    public void AddToBuild(string name, Action<Scene> build) => Add(name, null, build);

    /// <summary>
    /// Appends a scene built in steps: the builder yields after each step the share of the build done so far.
    /// A background load runs one step a frame; <see cref="Load(int)"/> runs them all at once.
    /// </summary>
    public void AddToBuild(string name, Func<Scene, IEnumerable<float>> steps) => Add(name, steps, null);

    public int IndexOf(string name) => buildOrder.FindIndex(s => s.Name == name);

    public Scene Load(string name) => Load(RequireIndex(name));

    /// <summary>Unloads the active scene (objects marked to survive stay) and builds the scene at the index.</summary>
    public Scene Load(int buildIndex)
    {
        RequireIndex(buildIndex);
        Abandon();
        ActiveScene.Unload();
        ActiveScene = Begin(buildIndex);
        var (_, steps, build) = buildOrder[buildIndex];
        if (build is not null) build(ActiveScene);
        else foreach (var _ in steps!(ActiveScene)) { }
        return ActiveScene;
    }

    public SceneLoad LoadAsync(string name) => LoadAsync(RequireIndex(name));

    /// <summary>Starts a load that finishes on a later frame; poll its progress once per frame.</summary>
    public SceneLoad LoadAsync(int buildIndex)
    {
        RequireIndex(buildIndex);
        pending = new SceneLoad(buildIndex, runtime.Clock.FrameCount);
        return pending;
    }

    /// <summary>Whether a frame shows the scene: not while it is being built in steps, nor the old scene during a step.</summary>
    internal bool Shows(Component component) =>
        stepping is not { } load || component.GameObject.Scene != (load.InStep ? load.Replaced : load.Scene);

    /// <summary>Whether a component taken up now waits to start until the scene being built in steps is complete.</summary>
    internal bool HoldsStarts => stepping is { InStep: true };

    /// <summary>
    /// Advances a background load. Built at once: prepared on the next frame, built on the one after. Built in
    /// steps: one step on each frame after the start, and complete on the frame after the last step.
    /// </summary>
    internal void Update()
    {
        if (stepping is { } load)
        {
            Step(load);
            return;
        }
        if (pending is not { } started || started.StartFrame == runtime.Clock.FrameCount) return;
        if (buildOrder[started.BuildIndex].Steps is { } steps)
        {
            pending = null;
            var scene = Begin(started.BuildIndex);
            Step(stepping = new SteppedLoad(started, ActiveScene, scene, steps(scene).GetEnumerator()));
            return;
        }
        if (started.Progress < SceneLoad.PreparedProgress)
        {
            started.Progress = SceneLoad.PreparedProgress;
            return;
        }
        pending = null;
        Load(started.BuildIndex);
        started.Finish();
    }

    void Step(SteppedLoad load)
    {
        var shown = ActiveScene;
        ActiveScene = load.Scene;
        load.InStep = true;
        bool more;
        try { more = load.Steps.MoveNext(); }
        finally
        {
            load.InStep = false;
            ActiveScene = shown;
        }
        if (more)
        {
            load.Handle.Progress = SceneLoad.PreparedProgress * Math.Clamp(load.Steps.Current, 0f, 1f);
            return;
        }
        stepping = null;
        load.Steps.Dispose();
        ActiveScene.Unload();
        ActiveScene = load.Scene;
        runtime.ReleaseHeldStarts();
        load.Handle.Finish();
    }

    /// <summary>Drops a scene still being built in steps, as a load at once replaces whatever was loading.</summary>
    void Abandon()
    {
        if (stepping is not { } load) return;
        stepping = null;
        load.Steps.Dispose();
        load.Scene.Unload();
        runtime.ReleaseHeldStarts();
    }

    Scene Begin(int buildIndex)
    {
        var name = buildOrder[buildIndex].Name;
        Log.Info($"Scene '{name}' loading");
        return new Scene(name, buildIndex, runtime);
    }

    void Add(string name, Func<Scene, IEnumerable<float>>? steps, Action<Scene>? build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is already in the build.", nameof(name));
        buildOrder.Add((name, steps, build));
    }

    void RequireIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildOrder.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
    }

    int RequireIndex(string name)
    {
        int index = IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"Scene '{name}' is not in the build.", nameof(name));
    }

    /// <summary>A background load of a scene built in steps: the scene it replaces, the new one and the steps left.</summary>
    sealed class SteppedLoad(SceneLoad handle, Scene replaced, Scene scene, IEnumerator<float> steps)
    {
        public SceneLoad Handle { get; } = handle;
        public Scene Replaced { get; } = replaced;
        public Scene Scene { get; } = scene;
        public IEnumerator<float> Steps { get; } = steps;

        /// <summary>A step is running: the new scene is the active one.</summary>
        public bool InStep { get; set; }
    }
}
