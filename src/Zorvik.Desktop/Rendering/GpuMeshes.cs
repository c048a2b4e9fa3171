using Raylib_cs;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>Meshes on the GPU, each uploaded the first time it is drawn and kept by its id.</summary>
sealed class GpuMeshes : IDisposable
{
    readonly Dictionary<int, Mesh> uploaded = [];

    public Mesh Get(MeshData data)
    {
        if (!uploaded.TryGetValue(data.Id, out var mesh))
        {
            mesh = Upload(data);
            uploaded.Add(data.Id, mesh);
        }
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
    }

    /// <summary>raylib indexes with 16 bits; bigger meshes go up as plain triangles.</summary>
    static Mesh Upload(MeshData data)
    {
        bool indexed = data.VertexCount <= ushort.MaxValue + 1;
        int count = indexed ? data.VertexCount : data.Indices.Length;
        var mesh = new Mesh(count, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvs = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < count; i++)
        {
            int v = indexed ? i : data.Indices[i];
            positions[i] = data.Vertices[v];
            normals[i] = data.Normals[v];
            // Texture rows run from the top, as the texture data's pixels do.
            uvs[i] = data.Uvs[v] with { Y = 1f - data.Uvs[v].Y };
            colors[i] = data.Colors[v].ToRaylib();
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (int i = 0; i < data.Indices.Length; i++) indices[i] = (ushort)data.Indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
