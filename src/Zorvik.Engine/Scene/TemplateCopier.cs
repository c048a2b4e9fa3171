/*
 * Clones a game object with everything under it in two passes. CopyTree first builds the objects,
 * transforms and components of the copy and records each original with its counterpart in one map.
 * RemapFields then uses that map to swap references held in component fields. Only after both
 * passes does Copy link the new root to a parent or a scene and, if asked, refresh activation.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvik.Engine.Scene;

/// <summary>
/// Deep copies of object trees. Component fields that point into the copied tree are remapped to the copy;
/// references outside the tree stay. Lists and arrays are copied so copies never share them; other objects
/// (meshes, materials, clips) are shared. Event handlers are not copied: bind them on the copy.
/// </summary>
static class TemplateCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static GameObject Copy(GameObject original, Transform? parent, Scene scene, bool activate = true)
    {
        // Keys compare by identity, so a component that overrides Equals cannot be taken for
        // another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        // Remapping waits for the whole tree, since a parent's component may refer to a child that
        // CopyTree reaches later. Transforms are in the map only as targets.
        foreach (var (from, to) in map.ToArray())
            if (from is Component source) RemapFields(source, (Component)to, map);

        if (parent is not null) parent.AttachCopiedChild(copy.Transform);
        else copy.JoinScene(scene);
        if (activate) copy.RefreshActivation();
        return copy;
    }

    static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = GameObject.CreateShell(source.Name, source.Transform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfSilently(source.ActiveSelf);
        var transform = copy.Transform;
        map[source] = copy;
        map[source.Transform] = transform;

        foreach (var component in source.components)
        {
            var c = component.CloneUnattached();
            c.Attach(copy);
            copy.components.Add(c);
            map[component] = c;
        }
        foreach (var child in source.Transform.Children)
            transform.AttachCopiedChild(CopyTree(child.GameObject, map).Transform);
        return copy;
    }

    /// <summary>
    /// Reads from the source and writes to the copy; a field that is null in the source or matches
    /// no case below stays as the clone has it.
    /// </summary>
    static void RemapFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            if (field.IsDefined(typeof(DoNotCopyAttribute), inherit: false))
            {
                field.SetValue(copy, null);
                continue;
            }
            var value = field.GetValue(source);
            if (value is null) continue;
            // This also covers the private field behind an event, so the copy does not call the
            // original's handlers.
            if (value is Delegate) field.SetValue(copy, null);
            else if (value is Array array) field.SetValue(copy, CopyArray(array, map));
            else if (value is IList list && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>))
                field.SetValue(copy, CopyList(list, map));
            else if (map.TryGetValue(value, out var mapped)) field.SetValue(copy, mapped);
        }
    }

    static Array CopyArray(Array source, Dictionary<object, object> map)
    {
        var copy = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        for (int i = 0; i < source.Length; i++) copy.SetValue(Remap(source.GetValue(i), map), i);
        return copy;
    }

    static IList CopyList(IList source, Dictionary<object, object> map)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType(), source.Count)!;
        foreach (var item in source) copy.Add(Remap(item, map));
        return copy;
    }

    /// <summary>
    /// One lookup without descent: null, plain values and objects outside the tree come back as
    /// they are.
    /// </summary>
    static object? Remap(object? value, Dictionary<object, object> map) =>
        value is not null && map.TryGetValue(value, out var mapped) ? mapped : value;

    /// <summary>Instance fields declared by the component's own classes, not by the engine's base.</summary>
    static FieldInfo[] FieldsOf(Type type) => fieldsByType.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields on a derived class leaves out its bases' private fields, so each level is
        // asked for its own: for B : A : Component, first B, then A.
        for (var c = t; c is not null && c != typeof(Component) && c != typeof(SceneObject); c = c.BaseType)
            fields.AddRange(c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return fields.ToArray();
    });
}
