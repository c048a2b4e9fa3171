using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>
/// Inflates a flat outline into a puffy, rounded solid, like a stuffed toy heart or star. The outline lies
/// in the XY plane, walked either way round, and must be seen whole from <c>center</c> (every ray from the
/// centre crosses it once); the solid bulges to <c>depth / 2</c> on each side of z = 0. A
/// <c>fullness</c> below 1 keeps the thickness further out towards the rim, like a well-stuffed cushion.
/// </summary>
static class Pillow
{
    public static MeshData Build(IReadOnlyList<Vector2> outline, Vector2 center, float depth, float fullness = 1f, int rings = 5)
    {
        outline = CounterClockwise(outline);
        // Rings run from the back pole through the rim to the front pole, like lines of latitude; each pole
        // is one vertex, so no triangle there shrinks to nothing.
        var count = outline.Count;
        var ringCount = 2 * rings - 1;
        var vertices = new List<Vector3> { new(center, -depth / 2f) };
        for (var ring = 1; ring <= ringCount; ring++)
        {
            var angle = MathF.PI * ring / (ringCount + 1) - MathF.PI / 2f;
            var (reach, lift) = (MathF.Pow(MathF.Cos(angle), fullness), MathF.Sin(angle) * depth / 2f);
            vertices.AddRange(outline.Select(point => new Vector3(center + (point - center) * reach, lift)));
        }

        vertices.Add(new Vector3(center, depth / 2f));
        var (back, front) = (0, vertices.Count - 1);
        var triangles = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var next = (i + 1) % count;
            triangles.AddRange([back, 1 + next, 1 + i]);
            for (var ring = 0; ring + 1 < ringCount; ring++)
            {
                var (a, b) = (1 + ring * count + i, 1 + ring * count + next);
                triangles.AddRange([a, b, b + count, a, b + count, a + count]);
            }

            triangles.AddRange([front, 1 + (ringCount - 1) * count + i, 1 + (ringCount - 1) * count + next]);
        }

        return Assemble(vertices, triangles);
    }

    static IReadOnlyList<Vector2> CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        var doubleArea = outline.Select((point, i) => point.X * outline[(i + 1) % outline.Count].Y - outline[(i + 1) % outline.Count].X * point.Y).Sum();
        return doubleArea < 0f ? [.. outline.Reverse()] : outline;
    }

    /// <summary>Welds nothing, but gives each vertex the area-weighted mean of its faces' normals.</summary>
    static MeshData Assemble(List<Vector3> vertices, List<int> triangles)
    {
        var normals = new Vector3[vertices.Count];
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = Vector3.Normalize(normals[i]);
        }

        var uvs = new Vector2[vertices.Count];
        var colors = Enumerable.Repeat(Color.White, vertices.Count).ToArray();
        return new MeshData([.. vertices], normals, uvs, colors, [.. triangles]);
    }
}
