using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Turns about an axis of its own at a steady rate.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 90f;

    /// <summary>In the object's own frame; a zero axis keeps it still.</summary>
    public Vector3 axis = Vector3.UnitZ;

    protected override void Update()
    {
        if (axis == Vector3.Zero) return;
        float radians = speed * Time.DeltaTime * MathF.PI / 180f;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), radians);
    }
}
