using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>
/// Curls an upright mesh round an arc in the XY plane, as if it were soft: the line x = 0 becomes a circle
/// of <c>radius</c> centred on (radius, 0), so both ends lean towards +X and y = 0 stays where it is.
/// </summary>
static class Bend
{
    public static MeshData AlongArc(MeshData mesh, float radius)
    {
        var count = mesh.VertexCount;
        var (vertices, normals) = (new Vector3[count], new Vector3[count]);
        for (var i = 0; i < count; i++)
        {
            var (point, normal) = (mesh.Vertices[i], mesh.Normals[i]);
            var angle = point.Y / radius;
            var (sin, cos) = MathF.SinCos(angle);
            var fromCentre = radius - point.X;
            vertices[i] = new Vector3(radius - fromCentre * cos, fromCentre * sin, point.Z);
            // The bend stretches along the arc by fromCentre / radius; normals take the inverse of that stretch.
            var stretched = normal with { Y = normal.Y * radius / fromCentre };
            normals[i] = Vector3.Normalize(new Vector3(stretched.X * cos + stretched.Y * sin, stretched.Y * cos - stretched.X * sin, stretched.Z));
        }

        return new MeshData(vertices, normals, mesh.Uvs, mesh.Colors, mesh.Indices);
    }
}
