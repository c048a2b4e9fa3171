using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>
/// A rectangle of a cube's face blown out onto a sphere. Rectangles that tile the six faces close into a
/// whole sphere with crisp colour borders; a volleyball's eighteen panels are three strips a face.
/// </summary>
static class CubeSpherePatch
{
    /// <summary>
    /// The face is the one whose outward axis is <paramref name="normal"/>; a point of it is
    /// normal + u * <paramref name="uAxis"/> + v * <paramref name="vAxis"/>, with u and v in -1..1.
    /// </summary>
    public static MeshData Build(float radius, Vector3 normal, Vector3 uAxis, Vector3 vAxis, Vector2 from, Vector2 to, int columns, int rows)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var uv = new Vector2((float)column / columns, (float)row / rows);
                var onFace = from + (to - from) * uv;
                var direction = Vector3.Normalize(normal + onFace.X * uAxis + onFace.Y * vAxis);
                vertices.Add(direction * radius);
                normals.Add(direction);
                uvs.Add(uv);
            }
        }

        var outwardWinding = Vector3.Dot(Vector3.Cross(uAxis, vAxis), normal) > 0f;
        var colors = Enumerable.Repeat(Color.White, vertices.Count).ToArray();
        return new MeshData([.. vertices], [.. normals], [.. uvs], colors, Triangles(columns, rows, outwardWinding));
    }

    static int[] Triangles(int columns, int rows, bool outwardWinding)
    {
        var indices = new List<int>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var a = row * (columns + 1) + column;
                var (b, c, d) = (a + 1, a + columns + 2, a + columns + 1);
                indices.AddRange(outwardWinding ? [a, b, c, a, c, d] : [a, c, b, a, d, c]);
            }
        }

        return [.. indices];
    }
}
