using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A convex hull collider shape: the point cloud's support map without branches, and its bounds, centre and
/// mass from the hull's own point cloud shape.
/// </summary>
/// <remarks>
/// Collision detection spends most of its time asking hulls for support points, so this answers the same
/// question several times faster and with the same bits: the same products and sums, and on ties the last
/// point, as Jitter's point cloud does. A seeded game replays the same piles either way.
/// </remarks>
sealed class HullShape : RigidBodyShape
{
    readonly PointCloudShape cached;
    readonly HullVertices vertices;

    internal HullShape(PointCloudShape cached, HullVertices vertices)
    {
        this.cached = cached;
        this.vertices = vertices;
        UpdateWorldBoundingBox();
    }

    /// <summary>Jitter's point cloud shape of the same points, whose bounds, centre and mass this shape uses.</summary>
    internal PointCloudShape PointCloud => cached;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        int i = vertices.Farthest(direction);
        // Adding the point cloud's zero shift turns -0 into +0 exactly as Jitter's own support does.
        result = new JVector(vertices.X[i], vertices.Y[i], vertices.Z[i]) + JVector.Zero;
    }

    public override void GetCenter(out JVector point) => cached.GetCenter(out point);

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        cached.CalculateBoundingBox(orientation, position, out box);

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass) =>
        cached.CalculateMassInertia(out inertia, out com, out mass);
}
