using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>A collider shaped as the convex hull of a point cloud, for model objects.</summary>
public sealed class ConvexHullCollider : Collider
{
    ConvexHull? hull;

    /// <summary>The hull's geometry, shared by every copy of a template; null gives no volume.</summary>
    public ConvexHull? Hull
    {
        get => hull;
        set
        {
            hull = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        if (hull is null) return null;
        var shape = hull.CreateShape();
        return scale == Vector3.One ? shape : new TransformedShape(shape, JVector.Zero, JMatrix.CreateScale(ShapeMath.Extent(scale)));
    }
}
