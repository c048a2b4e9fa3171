using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Zorvik.Engine.Physics;

/// <summary>A round collider running along one local axis: a radius across it and a height along it.</summary>
public abstract class AxialCollider : Collider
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

    /// <summary>The local axis the shape runs along.</summary>
    public Axis Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal sealed override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (across, along) = ShapeMath.AcrossAndAlong(scale, direction);
        return ShapeMath.AlongAxis(CreateUpright(ShapeMath.Extent(radius * across), height * along), direction);
    }

    /// <summary>The shape standing along local y, with the scaled radius and height.</summary>
    private protected abstract RigidBodyShape CreateUpright(float radius, float height);
}
