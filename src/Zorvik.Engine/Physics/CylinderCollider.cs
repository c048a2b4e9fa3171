/*
 * Supplies a unit cylinder shape and resizes it in place, so a size change needs no new shape.
 */
using Jitter2.Collision.Shapes;

namespace Zorvik.Engine.Physics;

/// <summary>A cylinder collider with flat ends.</summary>
public sealed class CylinderCollider : AxialCollider
{
    internal override RigidBodyShape NewShape() => new CylinderShape(1f, 1f);

    private protected override void FitUpright(RigidBodyShape shape, float radius, float height)
    {
        // The cast relies on NewShape returning a CylinderShape.
        var cylinder = (CylinderShape)shape;
        cylinder.Radius = radius;
        cylinder.Height = ShapeMath.Extent(height);
    }
}
