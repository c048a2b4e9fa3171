/*
 * Rebuilds a mesh so that no two triangles share a vertex, which lets each corner carry its own
 * face's normal while keeping its UV and colour.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Gives a mesh flat, cut-stone shading: every triangle its own corners with the face's normal.</summary>
static class Facets
{
    public static MeshData Flatten(MeshData mesh)
    {
        var count = mesh.Indices.Length;
        var (vertices, normals, uvs, colors) = (new Vector3[count], new Vector3[count], new Vector2[count], new Color[count]);
        // Assumes the index count is a multiple of three. Corner order sets which way the normal
        // points.
        for (var i = 0; i < count; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // A triangle with no area has a zero cross product, and normalising that would give
            // NaN.
            var normal = face == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(face);
            foreach (var (corner, source) in new[] { (i, a), (i + 1, b), (i + 2, c) })
            {
                vertices[corner] = mesh.Vertices[source];
                normals[corner] = normal;
                uvs[corner] = mesh.Uvs[source];
                colors[corner] = mesh.Colors[source];
            }
        }

        return new MeshData(vertices, normals, uvs, colors, [.. Enumerable.Range(0, count)]);
    }
}
