using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>Bakes placed, tinted parts into one mesh, so a many-part model draws as a single mesh.</summary>
public sealed class MeshComposer
{
    readonly List<(MeshData Mesh, Color Tint, Matrix4x4 Transform)> parts = [];

    /// <summary>
    /// Adds a part placed by <paramref name="transform"/>, which must not flatten it (a mirror is fine).
    /// Its vertex colours are multiplied by <paramref name="tint"/>.
    /// </summary>
    public MeshComposer Add(MeshData mesh, Color tint, Matrix4x4 transform)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!Matrix4x4.Invert(transform, out _))
        {
            throw new ArgumentException("The transform squashes the part flat.", nameof(transform));
        }

        parts.Add((mesh, tint, transform));
        return this;
    }

    /// <summary>Adds a part scaled, then rotated, then moved to <paramref name="position"/>.</summary>
    public MeshComposer Add(MeshData mesh, Color tint, Vector3 position, Quaternion? rotation = null, Vector3? scale = null) =>
        Add(mesh, tint,
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity)
            * Matrix4x4.CreateTranslation(position));

    public MeshData Build()
    {
        var vertexCount = parts.Sum(part => part.Mesh.VertexCount);
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var indices = new int[parts.Sum(part => part.Mesh.Indices.Length)];
        var (vertexStart, indexStart) = (0, 0);
        foreach (var (mesh, tint, transform) in parts)
        {
            BakeVertices(mesh, tint, transform, vertices.AsSpan(vertexStart), normals.AsSpan(vertexStart), colors.AsSpan(vertexStart));
            mesh.Uvs.CopyTo(uvs.AsSpan(vertexStart));
            CopyIndices(mesh.Indices, vertexStart, transform.GetDeterminant() < 0f, indices.AsSpan(indexStart));
            vertexStart += mesh.VertexCount;
            indexStart += mesh.Indices.Length;
        }

        return MeshData.FromOwnedArrays(vertices, normals, uvs, colors, indices);
    }

    static void BakeVertices(
        MeshData mesh, Color tint, Matrix4x4 transform, Span<Vector3> vertices, Span<Vector3> normals, Span<Color> colors)
    {
        // Normals follow the inverse transpose, so they stay perpendicular under uneven scale.
        Matrix4x4.Invert(transform, out var inverse);
        var normalTransform = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            vertices[i] = Vector3.Transform(mesh.Vertices[i], transform);
            normals[i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalTransform));
            colors[i] = mesh.Colors[i] * tint;
        }
    }

    static void CopyIndices(ReadOnlySpan<int> source, int offset, bool mirrored, Span<int> target)
    {
        for (var i = 0; i < source.Length; i += 3)
        {
            // A mirror turns every triangle inside out; swapping two corners turns it back.
            target[i] = source[i] + offset;
            target[i + 1] = source[mirrored ? i + 2 : i + 1] + offset;
            target[i + 2] = source[mirrored ? i + 1 : i + 2] + offset;
        }
    }
}
