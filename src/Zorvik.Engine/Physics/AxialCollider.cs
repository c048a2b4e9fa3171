using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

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

    internal sealed override JMatrix? Fit(RigidBodyShape shape, Vector3 scale)
    {
        var (across, along) = ShapeMath.AcrossAndAlong(scale, direction);
        FitUpright(shape, ShapeMath.Extent(radius * across), height * along);
        return ShapeMath.AlongAxis(direction);
    }

    /// <summary>Sizes the shape, standing along local y, to the scaled radius and height.</summary>
    private protected abstract void FitUpright(RigidBodyShape shape, float radius, float height);
}
