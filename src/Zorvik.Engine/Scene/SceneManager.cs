namespace Zorvik.Engine.Scene;

/// <summary>Scenes built by code, in a build order; loads by name or index, at once or in the background.</summary>
public sealed class SceneManager
{
    readonly List<(string Name, Action<Scene> Build)> buildOrder = [];
    readonly Runtime runtime;
    SceneLoad? pending;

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
    public void AddToBuild(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"Scene '{name}' is already in the build.", nameof(name));
        buildOrder.Add((name, build));
    }

    public int IndexOf(string name) => buildOrder.FindIndex(s => s.Name == name);

    public Scene Load(string name) => Load(RequireIndex(name));

    /// <summary>Unloads the active scene (objects marked to survive stay) and builds the scene at the index.</summary>
    public Scene Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildOrder.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        ActiveScene.Unload();
        var (name, build) = buildOrder[buildIndex];
        ActiveScene = new Scene(name, buildIndex, runtime);
        Log.Info($"Scene '{name}' loading");
        build(ActiveScene);
        return ActiveScene;
    }

    public SceneLoad LoadAsync(string name) => LoadAsync(RequireIndex(name));

    /// <summary>Starts a load that finishes on a later frame; poll its progress once per frame.</summary>
    public SceneLoad LoadAsync(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildOrder.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        pending = new SceneLoad(buildIndex, runtime.Clock.FrameCount);
        return pending;
    }

    /// <summary>Advances a background load: prepared on the next frame, built on the one after.</summary>
    internal void Update()
    {
        if (pending is not { } load || load.StartFrame == runtime.Clock.FrameCount) return;
        if (load.Progress < SceneLoad.PreparedProgress)
        {
            load.Progress = SceneLoad.PreparedProgress;
            return;
        }
        pending = null;
        Load(load.BuildIndex);
        load.Finish();
    }

    int RequireIndex(string name)
    {
        int index = IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"Scene '{name}' is not in the build.", nameof(name));
    }
}
