using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

/// <summary>Geometry facts about a mesh that the tests check against the shapes they describe.</summary>
static class MeshGeometry
{
    /// <summary>Positive, and equal to the enclosed volume, when a closed mesh winds outward.</summary>
    public static float SignedVolume(MeshData mesh) =>
        Triangles(mesh).Sum(t => Vector3.Dot(t.A, Vector3.Cross(t.B, t.C))) / 6f;

    /// <summary>
    /// Edges, with seam and crease copies of a position merged, that are not matched by exactly one edge
    /// running the other way; none means the surface is closed and every neighbour winds the same way.
    /// </summary>
    public static List<(Vector3 From, Vector3 To)> UnmatchedEdges(MeshData mesh)
    {
        var count = new Dictionary<((long, long, long), (long, long, long)), int>();
        foreach (var (a, b, c) in Triangles(mesh).Where(t => Area(t) > 1e-9f))
        {
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                var key = (Weld(from), Weld(to));
                count[key] = count.GetValueOrDefault(key) + 1;
            }
        }

        return [.. count.Where(edge => edge.Value != 1 || count.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1)) != 1)
            .Select(edge => (Unweld(edge.Key.Item1), Unweld(edge.Key.Item2)))];
    }

    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(MeshData mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        var indices = mesh.Indices.ToArray();
        for (var i = 0; i < indices.Length; i += 3)
        {
            yield return (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
        }
    }

    /// <summary>Each non-degenerate triangle's corner indices with its winding's unit normal.</summary>
    public static IEnumerable<(int[] Corners, Vector3 Normal)> Faces(MeshData mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        var indices = mesh.Indices.ToArray();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (Area((a, b, c)) > 1e-9f)
            {
                yield return ([indices[i], indices[i + 1], indices[i + 2]], Vector3.Normalize(Vector3.Cross(b - a, c - a)));
            }
        }
    }

    static float Area((Vector3 A, Vector3 B, Vector3 C) t) => Vector3.Cross(t.B - t.A, t.C - t.A).Length() / 2f;

    const float WeldCell = 1e-4f;

    static (long, long, long) Weld(Vector3 p) =>
        ((long)MathF.Round(p.X / WeldCell), (long)MathF.Round(p.Y / WeldCell), (long)MathF.Round(p.Z / WeldCell));

    static Vector3 Unweld((long X, long Y, long Z) key) => new Vector3(key.X, key.Y, key.Z) * WeldCell;
}
