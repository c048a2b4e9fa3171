namespace Zorvik.Engine.Scene;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = [];

    internal Scene(string name, int buildIndex, Runtime runtime)
    {
        Name = name;
        BuildIndex = buildIndex;
        Runtime = runtime;
    }

    public string Name { get; }

    /// <summary>Position in the build order; -1 for the scene that holds objects surviving loads.</summary>
    public int BuildIndex { get; }

    public Runtime Runtime { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Every live object of this scene, depth first.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in roots.ToArray())
            foreach (var go in Walk(root)) yield return go;
    }

    /// <summary>
    /// Appends the live components of the type on every active object, in the order of <see cref="AllObjects"/>,
    /// allocating nothing once the list has grown: for code that looks over the scene every frame.
    /// </summary>
    public void AppendActiveComponents<T>(List<T> found) where T : class
    {
        for (int i = 0; i < roots.Count; i++) roots[i].AppendActiveComponents(found);
    }

    /// <summary>The first live component of the type on an active object, in the order of <see cref="AllObjects"/>.</summary>
    public T? FindActiveComponent<T>() where T : class
    {
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    static IEnumerable<GameObject> Walk(GameObject go)
    {
        yield return go;
        foreach (var child in go.Transform.Children.ToArray())
            foreach (var d in Walk(child.GameObject)) yield return d;
    }

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal void Unload()
    {
        foreach (var root in roots.ToArray()) root.DestroyNow();
        IsLoaded = false;
    }
}
