using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Zorvik.Engine.Physics;

/// <summary>A capsule collider: a cylinder with round caps, <see cref="Height"/> long from cap to cap.</summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>The local axis the capsule runs along.</summary>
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
        float r = ShapeMath.Extent(radius * across);
        return ShapeMath.AlongAxis(new CapsuleShape(r, MathF.Max(0f, height * along - 2f * r)), direction);
    }
}
