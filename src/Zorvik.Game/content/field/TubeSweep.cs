/*
 * Sweeps a circle along a list of points and returns the wall as one mesh. Along takes a starting
 * side vector from FirstSide, lays a ring of vertices round each point, then joins neighbouring
 * rings with triangles. The path needs at least two points, and a ring's neighbours have to lie
 * apart, since their difference is normalised into its direction.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game;

/// <summary>The round wall of a tube swept along a path, for the bent pipe; the ends are left open.</summary>
static class TubeSweep
{
    public static MeshData Along(IReadOnlyList<Vector3> path, float radius, int sides = 20)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var side = FirstSide(path[1] - path[0]);
        float travelled = 0;
        for (int i = 0; i < path.Count; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
            // Carry the side vector along the path without twisting it.
            side = Vector3.Normalize(side - along * Vector3.Dot(side, along));
            var other = Vector3.Cross(along, side);
            if (i > 0) travelled += Vector3.Distance(path[i], path[i - 1]);
            // Runs to sides inclusive: the last vertex repeats the first one's place with u = 1
            // instead of 0, so the texture doesn't run backwards across the seam.
            for (int s = 0; s <= sides; s++)
            {
                float angle = MathF.Tau * s / sides;
                var normal = side * MathF.Cos(angle) + other * MathF.Sin(angle);
                vertices.Add(path[i] + normal * radius);
                normals.Add(normal);
                uvs.Add(new Vector2((float)s / sides, travelled));
            }
        }
        var indices = new List<int>();
        int ring = sides + 1;
        for (int i = 0; i + 1 < path.Count; i++)
            for (int s = 0; s < sides; s++)
            {
                // With 20 sides a ring holds 21 vertices, so the first quad is 0, 1, 21, 22. Both
                // triangles wind so that their cross product points out of the tube.
                int a = i * ring + s, b = a + 1, c = a + ring, d = c + 1;
                indices.AddRange([a, b, c, b, d, c]);
            }
        var colors = Enumerable.Repeat(Color.White, vertices.Count).ToArray();
        return new MeshData(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), colors, indices.ToArray());
    }

    static Vector3 FirstSide(Vector3 along)
    {
        var helper = MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(along, helper));
    }
}
