using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Paints a soft two-colour blend over a part, like the red cheek of a fruit.</summary>
static class Blush
{
    /// <summary>
    /// Recolours <paramref name="mesh"/> from <paramref name="away"/> on the surface facing away from
    /// <paramref name="towards"/> to <paramref name="facing"/> on the surface facing it.
    /// </summary>
    public static MeshData Paint(MeshData mesh, Vector3 towards, Color away, Color facing)
    {
        var direction = Vector3.Normalize(towards);
        var colors = new Color[mesh.VertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            var facingAmount = (Vector3.Dot(mesh.Normals[i], direction) + 1f) / 2f;
            colors[i] = Color.Lerp(away, facing, MathF.Pow(facingAmount, 1.5f));
        }

        return new MeshData(mesh.Vertices, mesh.Normals, mesh.Uvs, colors, mesh.Indices);
    }
}
