using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Builds white procedural meshes. Every shape is centred on the origin (its bounding box centre) with Y
/// up, except the dome, which keeps its sphere's centre, the middle of its flat base, at the origin so it
/// caps a cylinder of the same radius. Round surfaces get smooth normals, flat faces hard ones.
/// </summary>
public static class MeshBuilder
{
    /// <summary>An axis-aligned box; each face has its own vertices and uv 0..1 (v up, seen from outside).</summary>
    public static MeshData Box(Vector3 size)
    {
        RequirePositive(size);
        var half = size / 2f;
        float[][] gridLines = [[-half.X, half.X], [-half.Y, half.Y], [-half.Z, half.Z]];
        return CubeFaces.Build(half, gridLines, (point, normal) => (point, normal));
    }

    /// <summary>
    /// A box with every edge and corner rounded off with <paramref name="radius"/>, in
    /// <paramref name="segments"/> steps a quarter circle (rounded up to an even number).
    /// </summary>
    public static MeshData RoundedBox(Vector3 size, float radius, int segments = 4)
    {
        RequirePositive(size);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 2);
        var half = size / 2f;
        var core = half - new Vector3(radius);
        var stepsEachFace = (segments + 1) / 2;
        float[][] gridLines =
        [
            RoundedGridLines(core.X, radius, stepsEachFace),
            RoundedGridLines(core.Y, radius, stepsEachFace),
            RoundedGridLines(core.Z, radius, stepsEachFace),
        ];
        return CubeFaces.Build(half, gridLines, (point, _) =>
        {
            var nearest = Vector3.Clamp(point, -core, core);
            var normal = Vector3.Normalize(point - nearest);
            return (nearest + normal * radius, normal);
        });
    }

    /// <summary>A sphere of <paramref name="segments"/> steps round and <paramref name="rings"/> steps pole to pole.</summary>
    public static MeshData Sphere(float radius, int segments = 24, int rings = 12)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        return Revolve([.. ProfilePoint.Arc(Vector2.Zero, radius, -MathF.PI / 2f, MathF.PI / 2f, rings)], segments);
    }

    /// <summary>The upper half of a sphere, closed by a flat disc at y = 0; <paramref name="rings"/> steps from rim to top.</summary>
    public static MeshData Dome(float radius, int segments = 24, int rings = 6)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 1);
        return Revolve(
            [.. ProfilePoint.Edge(Vector2.Zero, new Vector2(radius, 0f)), .. ProfilePoint.Arc(Vector2.Zero, radius, 0f, MathF.PI / 2f, rings)],
            segments);
    }

    /// <summary>An upright cylinder with flat caps.</summary>
    public static MeshData Cylinder(float radius, float height, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var (bottom, top) = (-height / 2f, height / 2f);
        return Revolve(
            [
                .. ProfilePoint.Edge(new Vector2(0f, bottom), new Vector2(radius, bottom)),
                .. ProfilePoint.Edge(new Vector2(radius, bottom), new Vector2(radius, top)),
                .. ProfilePoint.Edge(new Vector2(radius, top), new Vector2(0f, top)),
            ],
            segments);
    }

    /// <summary>A hollow cylinder (a pipe or ring) with flat annular ends.</summary>
    public static MeshData Tube(float outerRadius, float innerRadius, float height, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(innerRadius);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(outerRadius, innerRadius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var (bottom, top) = (-height / 2f, height / 2f);
        return Revolve(
            [
                .. ProfilePoint.Edge(new Vector2(innerRadius, bottom), new Vector2(outerRadius, bottom)),
                .. ProfilePoint.Edge(new Vector2(outerRadius, bottom), new Vector2(outerRadius, top)),
                .. ProfilePoint.Edge(new Vector2(outerRadius, top), new Vector2(innerRadius, top)),
                .. ProfilePoint.Edge(new Vector2(innerRadius, top), new Vector2(innerRadius, bottom)),
            ],
            segments);
    }

    /// <summary>An upright cone: the base disc at the bottom, the tip at the top.</summary>
    public static MeshData Cone(float radius, float height, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var (bottom, top) = (-height / 2f, height / 2f);
        return Revolve(
            [
                .. ProfilePoint.Edge(new Vector2(0f, bottom), new Vector2(radius, bottom)),
                .. ProfilePoint.Edge(new Vector2(radius, bottom), new Vector2(0f, top)),
            ],
            segments);
    }

    /// <summary>An upright capsule; <paramref name="height"/> is the whole length, caps included.</summary>
    public static MeshData Capsule(float radius, float height, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 2f * radius);
        var capSteps = Math.Max(2, segments / 4);
        var straight = height / 2f - radius;
        return Revolve(
            [
                .. ProfilePoint.Arc(new Vector2(0f, -straight), radius, -MathF.PI / 2f, 0f, capSteps),
                .. ProfilePoint.Arc(new Vector2(0f, straight), radius, 0f, MathF.PI / 2f, capSteps),
            ],
            segments);
    }

    /// <summary>
    /// A ring lying in the XZ plane around the Y axis, in <paramref name="segments"/> steps round the ring
    /// and <paramref name="sides"/> steps round its cross-section.
    /// </summary>
    public static MeshData Torus(float majorRadius, float minorRadius, int segments = 32, int sides = 16)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(minorRadius);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(majorRadius, minorRadius);
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var center = new Vector2(majorRadius, 0f);
        return Revolve([.. ProfilePoint.Arc(center, minorRadius, 0f, MathF.Tau, sides)], segments);
    }

    /// <summary>
    /// Turns a profile once around the Y axis, as on a lathe. The profile's X is the distance from the axis
    /// (not negative) and Y the height, both used as given. Walk it from bottom to top along the outside, so
    /// the solid is on the left; points on the axis close it. Normals are smooth along the profile; repeat a
    /// point to put a hard crease there.
    /// </summary>
    public static MeshData Lathe(ReadOnlySpan<Vector2> profile, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Length, 2, nameof(profile));
        foreach (var point in profile)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(point.X, nameof(profile));
        }

        var points = ProfilePoint.Smooth(profile);
        if (points.Any(point => point.Normal == Vector2.Zero))
        {
            throw new ArgumentException("A point is repeated more than twice, so no edge gives it a normal.", nameof(profile));
        }

        return Revolve(points, segments);
    }

    /// <summary>
    /// Gives a simple outline in the XY plane (either winding, convex or not, coordinates used as given)
    /// the thickness <paramref name="depth"/> along Z, centred on z = 0. Side faces have hard normals.
    /// </summary>
    public static MeshData Extrude(ReadOnlySpan<Vector2> outline, float depth)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        return Extrusion.Build(outline, depth);
    }

    static MeshData Revolve(IReadOnlyList<ProfilePoint> profile, int segments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        return SurfaceOfRevolution.Revolve(profile, segments);
    }

    /// <summary>
    /// Grid lines of one axis: flat across the core, then steps whose normals turn by equal angles up to
    /// 45 degrees at the box edge, where the neighbouring face takes over.
    /// </summary>
    static float[] RoundedGridLines(float core, float radius, int steps)
    {
        var outward = Enumerable.Range(0, steps + 1)
            .Select(step => core + radius * MathF.Tan(MathF.PI / 4f * step / steps))
            .ToArray();
        outward[^1] = core + radius;
        var inward = outward.Select(line => -line).Reverse();
        return [.. inward.Concat(outward).Distinct()];
    }

    static void RequirePositive(Vector3 size)
    {
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "Every side must be longer than zero.");
        }
    }
}
