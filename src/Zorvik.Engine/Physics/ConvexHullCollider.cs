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
            // The shape is made from the hull's points, so another hull needs a new one.
            body?.MarkShapesChanged(remake: true);
        }
    }

    internal override RigidBodyShape? NewShape() => hull?.CreateShape();

    /// <summary>The hull's points stay as they are; the scale goes into the map on top.</summary>
    internal override JMatrix? Fit(RigidBodyShape shape, Vector3 scale) =>
        scale == Vector3.One ? null : JMatrix.CreateScale(ShapeMath.Extent(scale));
}
