using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// A point of a profile to revolve around the Y axis: X is the distance from the axis, Y the height,
/// and the normal points away from the solid.
/// </summary>
readonly record struct ProfilePoint(Vector2 Position, Vector2 Normal)
{
    /// <summary>A straight profile edge with one hard normal, on the right of the walking direction.</summary>
    public static IEnumerable<ProfilePoint> Edge(Vector2 from, Vector2 to)
    {
        var normal = OutwardNormal(from, to);
        return [new(from, normal), new(to, normal)];
    }

    /// <summary>A circular arc around <paramref name="center"/> from one angle to another, with radial normals.</summary>
    public static IEnumerable<ProfilePoint> Arc(Vector2 center, float radius, float fromAngle, float toAngle, int steps)
    {
        for (var step = 0; step <= steps; step++)
        {
            var angle = step == steps ? toAngle : fromAngle + (toAngle - fromAngle) * step / steps;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var position = center + direction * radius;
            yield return new(position with { X = MathF.Max(0f, position.X) }, direction);
        }
    }

    /// <summary>
    /// Gives each point the average normal of its edges, so the surface is smooth; an edge of zero length
    /// (a repeated point) separates the normals on its two sides, leaving a hard crease.
    /// </summary>
    public static ProfilePoint[] Smooth(ReadOnlySpan<Vector2> points)
    {
        var result = new ProfilePoint[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var sum = EdgeNormal(points, i - 1) + EdgeNormal(points, i);
            result[i] = new(points[i], sum == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(sum));
        }

        return result;
    }

    /// <summary>The unit normal on the right of the walk from one point to the next.</summary>
    public static Vector2 OutwardNormal(Vector2 from, Vector2 to)
    {
        var along = to - from;
        return Vector2.Normalize(new Vector2(along.Y, -along.X));
    }

    static Vector2 EdgeNormal(ReadOnlySpan<Vector2> points, int edge) =>
        edge < 0 || edge + 1 >= points.Length || points[edge] == points[edge + 1]
            ? Vector2.Zero
            : OutwardNormal(points[edge], points[edge + 1]);
}
