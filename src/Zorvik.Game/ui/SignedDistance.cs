using System.Numerics;

namespace Zorvik.Game;

/// <summary>Signed distances to simple shapes, negative inside, for painting icons; shapes combine with min and max.</summary>
static class SignedDistance
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A circle's line of the given width.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float width) => MathF.Abs(Circle(p, centre, radius)) - width / 2;

    /// <summary>A rectangle with rounded corners, given by its centre and half size.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius = 0)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A stroke from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        float along = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * along) - width / 2;
    }

    /// <summary>Any simple polygon, its corners in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        float nearest = (p - corners[0]).LengthSquared();
        float sign = 1;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var w = p - corners[i];
            var off = w - edge * Math.Clamp(Vector2.Dot(w, edge) / edge.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, off.LengthSquared());
            bool above = p.Y >= corners[i].Y, below = p.Y < corners[j].Y, left = edge.X * w.Y > edge.Y * w.X;
            if ((above && below && left) || (!above && !below && !left)) sign = -sign;
        }
        return sign * MathF.Sqrt(nearest);
    }

    /// <summary>The first shape with the second cut out of it.</summary>
    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);
}
