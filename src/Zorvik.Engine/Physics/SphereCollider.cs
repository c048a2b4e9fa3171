using System.Numerics;
using Jitter2.Collision.Shapes;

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

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(ShapeMath.Extent(radius * ShapeMath.Largest(scale)));
}
