using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Zorvik.Engine.Physics;

/// <summary>A cylinder collider with flat ends.</summary>
public sealed class CylinderCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    Axis direction = Axis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis the cylinder runs along.</summary>
    public Axis Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (across, along) = ShapeMath.AcrossAndAlong(scale, direction);
        return ShapeMath.AlongAxis(new CylinderShape(ShapeMath.Extent(height * along), ShapeMath.Extent(radius * across)), direction);
    }
}
