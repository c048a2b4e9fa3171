using System.Numerics;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>Centre of mass and inertia of a body's solid shapes, at uniform density; triggers weigh nothing.</summary>
static class MassProperties
{
    const float NoVolume = 1e-12f;

    /// <summary>The volume-weighted centre of the shapes, in the body's frame.</summary>
    public static Vector3 Center(List<Collider> colliders)
    {
        var sum = Vector3.Zero;
        float volume = 0f;
        foreach (var collider in colliders)
        {
            if (collider.shape is null || collider.IsTrigger) continue;
            collider.shape.CalculateMassInertia(out _, out var center, out float v);
            sum += (Vector3)center * v;
            volume += v;
        }
        return volume > NoVolume ? sum / volume : Vector3.Zero;
    }

    /// <summary>Inertia about the body's origin for the given mass; a unit tensor scaled by the mass without solid shapes.</summary>
    public static JSymmetricMatrix Inertia(List<Collider> colliders, float mass)
    {
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var collider in colliders)
        {
            if (collider.shape is null || collider.IsTrigger) continue;
            collider.shape.CalculateMassInertia(out var i, out _, out float v);
            inertia += i;
            volume += v;
        }
        return volume > NoVolume ? inertia * (mass / volume) : JSymmetricMatrix.Identity * mass;
    }
}
