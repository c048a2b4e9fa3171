/*
 * Supplies a unit box that Fit resizes in place; setting Size only marks the attached body's
 * shapes as changed.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>A box collider: full size along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape NewShape() => new BoxShape(1f);

    internal override JMatrix? Fit(RigidBodyShape shape, Vector3 scale)
    {
        ((BoxShape)shape).Size = ShapeMath.Extent(size * scale);
        // Scale is already in the box's size, so no linear map goes on top.
        return null;
    }
}
