using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Convex hull geometry built once from a point cloud (interior points allowed) and shared by every
/// collider that uses it. Keep it to a few dozen points: <see cref="Rendering.ConvexHullPoints"/> picks
/// them from a mesh.
/// </summary>
public sealed class ConvexHull
{
    readonly PointCloudShape prototype;
    readonly HullVertices hullVertices;

    public ConvexHull(ReadOnlySpan<Vector3> points)
    {
        var vertices = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++)
            vertices[i] = ShapeMath.IsFinite(points[i]) ? points[i] : throw new ArgumentException("Hull points must be finite.", nameof(points));
        if (vertices.Length < 4) throw new ArgumentException("A hull needs at least four points.", nameof(points));
        prototype = new PointCloudShape(vertices);
        hullVertices = new HullVertices(vertices);
        prototype.CalculateMassInertia(out _, out _, out float volume);
        if (!(volume > 1e-9f)) throw new ArgumentException("The points span no volume.", nameof(points));
        Points = [.. points];
    }

    public IReadOnlyList<Vector3> Points { get; }

    /// <summary>A fresh shape sharing this hull's vertex data.</summary>
    internal RigidBodyShape CreateShape() => new HullShape(prototype, hullVertices);
}
