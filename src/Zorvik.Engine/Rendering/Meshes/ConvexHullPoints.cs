using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>Picks the points a physics convex hull needs from a mesh.</summary>
public static class ConvexHullPoints
{
    /// <summary>
    /// The mesh's distinct vertex positions when there are at most <paramref name="maxPoints"/>; otherwise
    /// the outermost vertex in each of <paramref name="maxPoints"/> evenly spread directions, which keeps
    /// the hull's shape with fewer points. Points are returned in a stable order.
    /// </summary>
    public static Vector3[] From(MeshData mesh, int maxPoints = 64)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxPoints, 4);
        var distinct = Distinct(mesh);
        if (distinct.Length <= maxPoints)
        {
            return distinct;
        }

        return [.. SpreadDirections(maxPoints).Select(direction => Farthest(distinct, direction)).Distinct()];
    }

    static Vector3[] Distinct(MeshData mesh)
    {
        // Seams and hard edges repeat positions up to rounding; a grid far finer than the mesh merges them.
        var cell = MathF.Max(mesh.Bounds.Size.Length() * 1e-5f, 1e-6f);
        var seen = new HashSet<(long, long, long)>();
        var points = new List<Vector3>();
        foreach (var vertex in mesh.Vertices)
        {
            var key = ((long)MathF.Round(vertex.X / cell), (long)MathF.Round(vertex.Y / cell), (long)MathF.Round(vertex.Z / cell));
            if (seen.Add(key))
            {
                points.Add(vertex);
            }
        }

        return [.. points];
    }

    /// <summary>Directions on a Fibonacci spiral over the unit sphere.</summary>
    static IEnumerable<Vector3> SpreadDirections(int count)
    {
        var goldenAngle = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < count; i++)
        {
            var y = 1f - 2f * (i + 0.5f) / count;
            var ring = MathF.Sqrt(1f - y * y);
            var (sin, cos) = MathF.SinCos(goldenAngle * i);
            yield return new Vector3(ring * cos, y, ring * sin);
        }
    }

    static Vector3 Farthest(Vector3[] points, Vector3 direction) =>
        points.MaxBy(point => Vector3.Dot(point, direction));
}
