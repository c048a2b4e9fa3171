using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Engine.Scene;

/// <summary>Base of game objects and components: a name and the destroyed mark.</summary>
public abstract class SceneObject
{
    public string Name { get; set; } = "";

    /// <summary>True once destroyed; a destroyed object counts as empty everywhere.</summary>
    public bool IsDestroyed { get; internal set; }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}

/// <summary>Helpers that treat a destroyed object as an empty reference.</summary>
public static class SceneObjectExtensions
{
    /// <summary>True when the reference holds an object that is not destroyed.</summary>
    public static bool IsAlive<T>([NotNullWhen(true)] this T? obj) where T : SceneObject => obj is { IsDestroyed: false };

    /// <summary>Drops empty and destroyed entries; returns how many were dropped.</summary>
    public static int RemoveDestroyed<T>(this List<T> list) where T : SceneObject? => list.RemoveAll(static o => o is not { IsDestroyed: false });
}
