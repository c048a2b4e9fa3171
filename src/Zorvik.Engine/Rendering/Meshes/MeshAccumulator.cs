using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>Collects vertices and triangles while a builder generates a white mesh.</summary>
sealed class MeshAccumulator
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => indices.AddRange([a, b, c]);

    /// <summary>Adds the quad a-b-c-d, given counter-clockwise seen from its front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public MeshData ToMesh()
    {
        var colors = new Color[vertices.Count];
        Array.Fill(colors, Color.White);
        return MeshData.FromOwnedArrays([.. vertices], [.. normals], [.. uvs], colors, [.. indices]);
    }
}
