/*
 * Builds a mesh by laying down one ring of vertices per profile point, then joining neighbouring
 * rings with bands of triangles. Rings must all be added first and in profile order, because bands
 * find their corners by index arithmetic alone. The profile needs at least one point and segments
 * must be positive.
 */
using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>Sweeps a profile once around the Y axis.</summary>
static class SurfaceOfRevolution
{
    /// <summary>
    /// Consecutive profile points at the same place make a hard crease (no faces between them); points on
    /// the axis close the surface with a fan.
    /// </summary>
    public static MeshData Revolve(IReadOnlyList<ProfilePoint> profile, int segments)
    {
        var mesh = new MeshAccumulator();
        var heights = NormalizedLengths(profile);
        for (var i = 0; i < profile.Count; i++)
        {
            AddRing(mesh, profile[i], heights[i], segments);
        }

        // Scales with the widest radius, so rounding residue near the axis still counts as on it:
        // a radius of 2 gives 2e-6.
        var onAxisLimit = 1e-6f * profile.Max(point => point.Position.X);
        for (var i = 0; i + 1 < profile.Count; i++)
        {
            var (lower, upper) = (profile[i].Position, profile[i + 1].Position);
            if (lower != upper)
            {
                AddBand(mesh, i * (segments + 1), segments, lower.X <= onAxisLimit, upper.X <= onAxisLimit);
            }
        }

        return mesh.ToMesh();
    }

    static void AddRing(MeshAccumulator mesh, ProfilePoint point, float v, int segments)
    {
        // One column more than segments: with 8, column 8 sits on column 0 but has u = 1, so the
        // texture does not run backwards across the last face.
        for (var column = 0; column <= segments; column++)
        {
            // The seam column repeats angle zero exactly so the surface closes without a crack.
            var angle = MathF.Tau * (column % segments) / segments;
            var (sin, cos) = MathF.SinCos(angle);
            var position = new Vector3(point.Position.X * sin, point.Position.Y, point.Position.X * cos);
            var normal = new Vector3(point.Normal.X * sin, point.Normal.Y, point.Normal.X * cos);
            mesh.AddVertex(position, normal, new Vector2((float)column / segments, v));
        }
    }

    static void AddBand(MeshAccumulator mesh, int lowerStart, int segments, bool lowerOnAxis, bool upperOnAxis)
    {
        var upperStart = lowerStart + segments + 1;
        for (var column = 0; column < segments; column++)
        {
            var (a, b) = (lowerStart + column, lowerStart + column + 1);
            var (c, d) = (upperStart + column + 1, upperStart + column);
            // On the axis a and b coincide, so this triangle would have no area; likewise c and d
            // below.
            if (!lowerOnAxis)
            {
                mesh.AddTriangle(a, b, c);
            }

            if (!upperOnAxis)
            {
                mesh.AddTriangle(a, c, d);
            }
        }
    }

    static float[] NormalizedLengths(IReadOnlyList<ProfilePoint> profile)
    {
        var lengths = new float[profile.Count];
        for (var i = 1; i < profile.Count; i++)
        {
            lengths[i] = lengths[i - 1] + Vector2.Distance(profile[i - 1].Position, profile[i].Position);
        }

        // Lengths 0, 1, 1, 4 become 0, 0.25, 0.25, 1, so crease points share a v; a zero total
        // skips the division and avoids NaN.
        var total = lengths[^1];
        return total > 0f ? [.. lengths.Select(length => length / total)] : lengths;
    }
}
