/*
 * Turns a full size and the world scale into a Jitter box.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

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
            // Marks the body for a shape rebuild; without a body, the new size is simply read when
            // a shape is next created.
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(ShapeMath.Extent(size * scale));
}
