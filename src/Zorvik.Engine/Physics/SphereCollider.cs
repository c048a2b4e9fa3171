/*
 * Gives the collider base a sphere whose size is set in Fit, not at creation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>A sphere collider; a non-uniform scale takes its largest component.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape NewShape() => new SphereShape();

    /// <summary>
    /// Radius 0.5 at scale (1, -3, 2) gives 1.5; a zero scale gives ShapeMath's minimum extent,
    /// 0.0001.
    /// </summary>
    internal override JMatrix? Fit(RigidBodyShape shape, Vector3 scale)
    {
        ((SphereShape)shape).Radius = ShapeMath.Extent(radius * ShapeMath.Largest(scale));
        return null;
    }
}
