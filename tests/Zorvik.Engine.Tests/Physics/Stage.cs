/*
 * Supplies the shared scene for the physics tests. The static helpers take no stage and create
 * objects without naming a runtime, so construct a Stage before calling them and dispose it when
 * the test ends.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>A fresh runtime with a 20 × 20 plate whose top is at y = 0, and helpers that drop bodies on it.</summary>
sealed class Stage : IDisposable
{
    public Stage()
    {
        // Must come before the plate, which is created as an object of this runtime.
        Runtime = new Runtime(1);
        Plate = new GameObject("plate") { Tag = "floor" };
        // The plate is one unit thick, so a centre at -0.5 puts its top at 0.
        Plate.Transform.Position = new Vector3(0, -0.5f, 0);
        Plate.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
    }

    public Runtime Runtime { get; }

    public void Dispose() => Runtime.Dispose();
    public GameObject Plate { get; }

    public void Run(float seconds) => Runtime.RunFor(seconds);

    public static Rigidbody Ball(Vector3 at, float radius = 0.5f, string name = "ball")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Adds no Rigidbody, so the collider is static unless the caller attaches one.
    /// </summary>
    public static T Volume<T>(Vector3 at, string name = "volume") where T : Collider, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<T>();
    }

    public static BoxCollider Trigger(Vector3 at, Vector3 size)
    {
        var trigger = Volume<BoxCollider>(at, "trigger");
        trigger.Size = size;
        trigger.IsTrigger = true;
        return trigger;
    }
}
