using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>
/// Inflates a flat outline into a puffy, rounded solid, like a stuffed toy heart or star. The outline lies
/// in the XY plane, walked counter-clockwise, and must be seen whole from <c>center</c> (every ray from the
/// centre crosses it once); the solid bulges to <c>depth / 2</c> on each side of z = 0.
/// </summary>
internal static class Pillow
{
    public static MeshData Build(IReadOnlyList<Vector2> outline, Vector2 center, float depth, int rings = 5)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        // Rings run from the back pole through the rim to the front pole, like lines of latitude.
        var ringCount = 2 * rings + 1;
        for (var ring = 0; ring < ringCount; ring++)
        {
            var angle = MathF.PI * ring / (ringCount - 1) - MathF.PI / 2f;
            var (reach, lift) = (MathF.Cos(angle), MathF.Sin(angle) * depth / 2f);
            vertices.AddRange(outline.Select(point => new Vector3(center + (point - center) * reach, lift)));
        }

        var count = outline.Count;
        for (var ring = 0; ring + 1 < ringCount; ring++)
        {
            for (var i = 0; i < count; i++)
            {
                var (a, b) = (ring * count + i, ring * count + (i + 1) % count);
                var (c, d) = (b + count, a + count);
                triangles.AddRange([a, b, c, a, c, d]);
            }
        }

        return Assemble(vertices, triangles);
    }

    /// <summary>Welds nothing, but gives each vertex the area-weighted mean of its faces' normals.</summary>
    private static MeshData Assemble(List<Vector3> vertices, List<int> triangles)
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
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitZ * MathF.Sign(vertices[i].Z + 1e-6f) : Vector3.Normalize(normals[i]);
        }

        var uvs = new Vector2[vertices.Count];
        var colors = Enumerable.Repeat(Color.White, vertices.Count).ToArray();
        return new MeshData([.. vertices], normals, uvs, colors, [.. triangles]);
    }
}
