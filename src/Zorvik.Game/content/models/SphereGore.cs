/*
 * Lays a grid of vertices over the panel, one row per ring from the south pole to the north, and
 * Triangles joins it by index alone, so both must agree on columns + 1 vertices in a row. Normals
 * point straight out from the centre, so neighbouring panels shade alike along their shared edge.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>
/// A slice of a sphere's surface between two longitudes, pole to pole, like one panel of a beach ball.
/// Panels side by side close into a whole sphere with crisp colour borders.
/// </summary>
static class SphereGore
{
    /// <summary>
    /// Needs at least one column and two rings; with one ring every triangle is dropped. Keep
    /// toDegrees above fromDegrees, or the winding turns inwards.
    /// </summary>
    public static MeshData Build(float radius, float fromDegrees, float toDegrees, int columns, int rings)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var latitude = MathF.PI * ring / rings - MathF.PI / 2f;
            for (var column = 0; column <= columns; column++)
            {
                var longitude = (fromDegrees + (toDegrees - fromDegrees) * column / columns) * MathF.PI / 180f;
                var normal = new Vector3(
                    MathF.Cos(latitude) * MathF.Sin(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Cos(longitude));
                vertices.Add(normal * radius);
                normals.Add(normal);
                uvs.Add(new Vector2((float)column / columns, (float)ring / rings));
            }
        }

        var colors = Enumerable.Repeat(Color.White, vertices.Count).ToArray();
        return new MeshData([.. vertices], [.. normals], [.. uvs], colors, Triangles(columns, rings));
    }

    /// <summary>
    /// At a pole a whole row falls on one point, so the triangle with an edge there is left out: 4
    /// columns and 12 rings give 88 triangles, not 96.
    /// </summary>
    static int[] Triangles(int columns, int rings)
    {
        var indices = new List<int>();
        for (var ring = 0; ring < rings; ring++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (a, b) = (ring * (columns + 1) + column, ring * (columns + 1) + column + 1);
                var (c, d) = (b + columns + 1, a + columns + 1);
                if (ring > 0)
                {
                    indices.AddRange([a, b, c]);
                }

                if (ring < rings - 1)
                {
                    indices.AddRange([a, c, d]);
                }
            }
        }

        return [.. indices];
    }
}
