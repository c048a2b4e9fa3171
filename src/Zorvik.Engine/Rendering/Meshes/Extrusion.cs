/*
 * Turns a 2D outline into a closed prism centred on z = 0. Build cleans the outline, makes it
 * counter-clockwise and rejects degenerate or self-crossing shapes, then triangulates it once for
 * both caps and adds the side walls. The order matters: ear clipping needs a simple
 * counter-clockwise polygon without collinear neighbours, and the winding of caps and walls relies
 * on the same direction. Caps and walls put separate vertices into one accumulator, so normals do
 * not blend across edges.
 */
using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>Gives a flat outline in the XY plane thickness along Z, with hard edges all round.</summary>
static class Extrusion
{
    public static MeshData Build(ReadOnlySpan<Vector2> outline, float depth)
    {
        var polygon = CounterClockwise(WithoutRedundantPoints(outline));
        if (polygon.Count < 3)
        {
            throw new ArgumentException("The outline needs at least three corners that enclose an area.", nameof(outline));
        }

        if (CrossesItself(polygon))
        {
            throw new ArgumentException("The outline crosses or touches itself.", nameof(outline));
        }

        var mesh = new MeshAccumulator();
        var triangles = EarClipping.Triangulate(polygon);
        AddCap(mesh, polygon, triangles, depth / 2f);
        AddCap(mesh, polygon, triangles, -depth / 2f);
        AddSides(mesh, polygon, depth / 2f);
        return mesh.ToMesh();
    }

    /// <summary>
    /// The sign of z picks the facing, so depth must be positive. UVs stretch the outline's
    /// bounding box to 0..1, and first shifts polygon indices to this cap's place in the shared
    /// vertex list.
    /// </summary>
    static void AddCap(MeshAccumulator mesh, List<Vector2> polygon, List<int> triangles, float z)
    {
        var bounds = Bounds.FromPoints([.. polygon.Select(point => new Vector3(point, 0f))]);
        var normal = new Vector3(0f, 0f, MathF.Sign(z));
        var first = -1;
        foreach (var point in polygon)
        {
            var uv = (point - new Vector2(bounds.Min.X, bounds.Min.Y)) / new Vector2(bounds.Size.X, bounds.Size.Y);
            var index = mesh.AddVertex(new Vector3(point, z), normal, uv);
            first = first < 0 ? index : first;
        }

        for (var i = 0; i < triangles.Count; i += 3)
        {
            // The back cap faces -Z, so it winds the other way round.
            var (b, c) = z > 0f ? (triangles[i + 1], triangles[i + 2]) : (triangles[i + 2], triangles[i + 1]);
            mesh.AddTriangle(first + triangles[i], first + b, first + c);
        }
    }

    /// <summary>
    /// U follows the distance walked round the outline: on a unit square the first wall spans 0 to
    /// 0.25 and the last ends at 1. Walls share no vertices, so that end can meet the start at 0.
    /// </summary>
    static void AddSides(MeshAccumulator mesh, List<Vector2> polygon, float halfDepth)
    {
        var perimeter = Enumerable.Range(0, polygon.Count).Sum(i => Vector2.Distance(polygon[i], polygon[(i + 1) % polygon.Count]));
        var travelled = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            var normal = new Vector3(ProfilePoint.OutwardNormal(from, to), 0f);
            var u0 = travelled / perimeter;
            travelled += Vector2.Distance(from, to);
            var u1 = travelled / perimeter;
            mesh.AddQuad(
                mesh.AddVertex(new Vector3(from, -halfDepth), normal, new Vector2(u0, 0f)),
                mesh.AddVertex(new Vector3(to, -halfDepth), normal, new Vector2(u1, 0f)),
                mesh.AddVertex(new Vector3(to, halfDepth), normal, new Vector2(u1, 1f)),
                mesh.AddVertex(new Vector3(from, halfDepth), normal, new Vector2(u0, 1f)));
        }
    }

    /// <summary>Drops repeated points (including a closing copy of the first) and points on a straight run.</summary>
    static List<Vector2> WithoutRedundantPoints(ReadOnlySpan<Vector2> outline)
    {
        var points = new List<Vector2>(outline.ToArray());
        var removed = true;
        while (removed && points.Count >= 3)
        {
            removed = false;
            for (var i = 0; i < points.Count && points.Count >= 3; i++)
            {
                var (previous, current, next) = (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);
                var (incoming, outgoing) = (current - previous, next - current);
                // Scaling by both lengths makes this a test on the sine of the turn, independent
                // of the outline's size. A repeated point gives a zero-length edge, hence 0 <= 0,
                // and is dropped too.
                if (MathF.Abs(Cross(incoming, outgoing)) <= 1e-6f * incoming.Length() * outgoing.Length())
                {
                    // Stepping back rechecks the point that slid into this slot; the outer loop
                    // revisits earlier points whose neighbours changed.
                    points.RemoveAt(i--);
                    removed = true;
                }
            }
        }

        return points;
    }

    /// <summary>
    /// Compares pairs of non-adjacent edges. With four corners these are 0-2 and 1-3; a triangle
    /// has none.
    /// </summary>
    static bool CrossesItself(List<Vector2> polygon)
    {
        var count = polygon.Count;
        for (var i = 0; i < count; i++)
        {
            // Neighbouring edges share a corner, so only edges at least two apart can cross.
            for (var j = i + 2; j < count && (j + 1) % count != i; j++)
            {
                if (SegmentsMeet(polygon[i], polygon[(i + 1) % count], polygon[j], polygon[(j + 1) % count]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    static bool SegmentsMeet(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (sideOfC, sideOfD) = (Cross(b - a, c - a), Cross(b - a, d - a));
        var (sideOfA, sideOfB) = (Cross(d - c, a - c), Cross(d - c, b - c));
        // Without this case the products below would be zero for separate segments on one line and
        // report a meeting.
        if (sideOfC == 0f && sideOfD == 0f)
        {
            // On one line: they meet only where their extents overlap.
            var low = Vector2.Max(Vector2.Min(a, b), Vector2.Min(c, d));
            var high = Vector2.Min(Vector2.Max(a, b), Vector2.Max(c, d));
            return low.X <= high.X && low.Y <= high.Y;
        }

        return sideOfC * sideOfD <= 0f && sideOfA * sideOfB <= 0f;
    }

    /// <summary>
    /// The shoelace sum is negative for clockwise outlines: (0,0), (0,1), (1,1), (1,0) gives -2, so
    /// the list is reversed in place.
    /// </summary>
    static List<Vector2> CounterClockwise(List<Vector2> polygon)
    {
        var doubleArea = Enumerable.Range(0, polygon.Count)
            .Sum(i => Cross(polygon[i], polygon[(i + 1) % polygon.Count]));
        if (doubleArea < 0f)
        {
            polygon.Reverse();
        }

        return polygon;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
