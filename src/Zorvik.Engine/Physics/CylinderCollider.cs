/*
 * Supplies the upright cylinder that AxialCollider.CreateShape then turns onto the chosen axis.
 */
using Jitter2.Collision.Shapes;

namespace Zorvik.Engine.Physics;

/// <summary>A cylinder collider with flat ends.</summary>
public sealed class CylinderCollider : AxialCollider
{
    /// <summary>
    /// The radius has already been through Extent in CreateShape; the height has not.
    /// </summary>
    private protected override RigidBodyShape CreateUpright(float radius, float height) =>
        new CylinderShape(ShapeMath.Extent(height), radius);
}
