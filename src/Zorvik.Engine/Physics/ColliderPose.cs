using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Physics;

/// <summary>A collider's world scale and its pose relative to its body's object, in world units.</summary>
readonly record struct ColliderPose(Vector3 Scale, Vector3 Position, Quaternion Rotation)
{
    /// <summary>Computed from local values only, so it stays bit-identical while the body moves.</summary>
    public static ColliderPose Of(Transform collider, Transform body)
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var t = collider; t != body && t is not null; t = t.Parent)
        {
            position = t.LocalPosition + Vector3.Transform(t.LocalScale * position, t.LocalRotation);
            rotation = t.LocalRotation * rotation;
        }
        return new ColliderPose(collider.LossyScale, body.LossyScale * position, rotation);
    }
}
