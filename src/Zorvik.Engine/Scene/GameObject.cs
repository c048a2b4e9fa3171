using System.Numerics;

namespace Zorvik.Engine.Scene;

/// <summary>A scene object: name, tag, layer, activation, a transform and its components.</summary>
public sealed class GameObject : SceneObject
{
    internal readonly List<Component> components = [];
    Scene? scene;
    bool activeSelf = true;

    /// <summary>A live object at the root of the current runtime's active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, Runtime.Current.Scenes.ActiveScene) { }

    GameObject(string name, Scene? scene, Func<GameObject, Transform>? makeTransform = null)
    {
        Name = name;
        Transform = makeTransform?.Invoke(this) ?? new Transform(this);
        this.scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>A template: never updated, only copied by <see cref="Instantiate(GameObject, Transform?)"/>.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    /// <summary>A template whose transform is made by the caller (a UI template takes a rect transform).</summary>
    public static GameObject CreateTemplate(string name, Func<GameObject, Transform> makeTransform) => new(name, null, makeTransform);

    /// <summary>A live object whose transform is made by the caller (the UI uses rect transforms).</summary>
    public static GameObject Create(string name, Func<GameObject, Transform> makeTransform, Transform? parent = null)
    {
        var go = new GameObject(name, parent is null ? Runtime.Current.Scenes.ActiveScene : null, makeTransform);
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go;
    }

    public Transform Transform { get; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }
    int layer;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The scene this object lives in; null for templates and their parts.</summary>
    public Scene? Scene => Transform.Root.GameObject.scene;

    /// <summary>Lives in a loaded scene (not a template, not destroyed).</summary>
    public bool IsLive => !IsDestroyed && Scene is { IsLoaded: true };

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed) return;
        activeSelf = active;
        RefreshActivation();
    }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made by the caller; it wakes and enables at once on a live active object.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        components.Add(component);
        component.RefreshActivation();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AppendComponents(found);
        return found;
    }

    /// <summary>Appends this object's live components of the type to the list, allocating nothing once it has grown.</summary>
    public void AppendComponents<T>(List<T> found) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) found.Add(t);
    }

    /// <summary>Depth first, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        AppendComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds the components of this object and those below it, depth first, to a list the caller keeps.</summary>
    public void AppendComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        AppendComponents(found);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.AppendComponentsInChildren(found, includeInactive);
    }

    /// <summary>Depth first through the active part of the hierarchy below an active object, as <see cref="Scene.AppendActiveComponents"/> walks it.</summary>
    internal void AppendActiveComponents<T>(List<T> found) where T : class
    {
        if (!activeSelf || IsDestroyed) return;
        AppendComponents(found);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.AppendActiveComponents(found);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>A deep copy of the template (or of any object) in the active scene, under the given parent.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        TemplateCopier.Copy(original, parent, Runtime.Current.Scenes.ActiveScene);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TemplateCopier.Copy(original, parent, Runtime.Current.Scenes.ActiveScene, activate: false);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.RefreshActivation();
        return copy;
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        return (T)copy.components[original.GameObject.components.IndexOf(original)];
    }

    /// <summary>Destroys an object (with its children) or a component, now or after a delay of scaled seconds.</summary>
    public static void Destroy(SceneObject? target, float delay = 0)
    {
        if (!target.IsAlive()) return;
        if (delay > 0) Runtime.Current.DestroyLater(target, delay);
        else if (target is GameObject go) go.DestroyNow();
        else if (target is Component c) c.DestroyNow();
    }

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        if (root.scene is null || root.IsDestroyed) return;
        root.scene.RemoveRoot(root);
        root.scene = Runtime.Current.Scenes.PersistentScene;
        root.scene.AddRoot(root);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // By index, without a copy: each one destroyed leaves its list, and one that a callback adds meanwhile goes too.
        var children = Transform.Children;
        for (int i = 0; i < children.Count;)
        {
            var child = children[i];
            child.GameObject.DestroyNow();
            if (IsStillAt(children, i, child)) i++;
        }
        for (int i = 0; i < components.Count;)
        {
            var component = components[i];
            component.DestroyNow();
            if (IsStillAt(components, i, component)) i++;
        }
        IsDestroyed = true;
        Transform.DetachFromParent();
        scene?.RemoveRoot(this);
        scene = null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged(GameObject oldRoot)
    {
        if (Transform.Parent is null)
        {
            // A detached child stays in the scene of the hierarchy it left.
            scene = oldRoot.scene;
            scene?.AddRoot(this);
        }
        else if (scene is not null)
        {
            scene.RemoveRoot(this);
            scene = null;
        }
        RefreshActivation();
    }

    /// <summary>Brings every component of this subtree in line with its activation.</summary>
    /// <remarks>
    /// Callbacks may add, destroy or move components and children during the walk. It goes by index, without a
    /// copy, and starts the list over whenever the one just visited is no longer at its place: a second visit to
    /// something already in line does nothing, and whatever joined meanwhile was brought in line as it joined.
    /// </remarks>
    internal void RefreshActivation()
    {
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component.RefreshActivation();
            if (!IsStillAt(components, i, component)) i = -1;
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.GameObject.RefreshActivation();
            if (!IsStillAt(children, i, child)) i = -1;
        }
    }

    static bool IsStillAt<T>(IReadOnlyList<T> list, int index, T item) where T : class =>
        index < list.Count && ReferenceEquals(list[index], item);

    internal void SetActiveSelfSilently(bool active) => activeSelf = active;

    /// <summary>A detached object whose transform copies the given one's local values; used for template copies.</summary>
    internal static GameObject CreateShell(string name, Transform source) => new(name, null, owner => source.CopyFor(owner));

    internal void JoinScene(Scene target)
    {
        scene = target;
        target.AddRoot(this);
    }
}
