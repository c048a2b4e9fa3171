using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>Triangulates a simple polygon (convex or not) by cutting off one ear at a time.</summary>
static class EarClipping
{
    /// <summary>
    /// Returns counter-clockwise triangles as indices into <paramref name="polygon"/>, which must be
    /// counter-clockwise, simple, and free of repeated or collinear consecutive points.
    /// </summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = Enumerable.Range(0, polygon.Count).ToList();
        var triangles = new List<int>(3 * (polygon.Count - 2));
        while (remaining.Count > 3)
        {
            var ear = FindEar(polygon, remaining);
            if (ear < 0)
            {
                throw new ArgumentException("The outline crosses itself.");
            }

            var (previous, current, next) = Corner(remaining, ear);
            triangles.AddRange([previous, current, next]);
            remaining.RemoveAt(ear);
        }

        triangles.AddRange(remaining);
        return triangles;
    }

    static int FindEar(IReadOnlyList<Vector2> polygon, List<int> remaining)
    {
        for (var i = 0; i < remaining.Count; i++)
        {
            var (previous, current, next) = Corner(remaining, i);
            if (Cross(polygon[previous], polygon[current], polygon[next]) > 0f
                && !remaining.Any(other => other != previous && other != current && other != next
                    && Inside(polygon[other], polygon[previous], polygon[current], polygon[next])))
            {
                return i;
            }
        }

        return -1;
    }

    static (int Previous, int Current, int Next) Corner(List<int> remaining, int i) =>
        (remaining[(i + remaining.Count - 1) % remaining.Count], remaining[i], remaining[(i + 1) % remaining.Count]);

    /// <summary>Points on the triangle's border count as inside, so an ear never touches another vertex.</summary>
    static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, point) >= 0f && Cross(b, c, point) >= 0f && Cross(c, a, point) >= 0f;

    static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
