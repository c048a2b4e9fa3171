using System.Numerics;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// An immutable indexed triangle mesh with per-vertex normal, texture coordinate and colour.
/// Coordinates are right-handed with Y up; front faces wind counter-clockwise seen from outside.
/// </summary>
public sealed class MeshData
{
    static int lastId;

    readonly Vector3[] vertices;
    readonly Vector3[] normals;
    readonly Vector2[] uvs;
    readonly Color[] colors;
    readonly int[] indices;

    /// <summary>Copies the given attributes; all vertex attributes need one entry a vertex.</summary>
    public MeshData(
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Color> colors,
        ReadOnlySpan<int> indices)
        : this(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray(), indices.ToArray())
    {
    }

    MeshData(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices)
    {
        Validate(vertices.Length, normals.Length, uvs.Length, colors.Length, indices);
        this.vertices = vertices;
        this.normals = normals;
        this.uvs = uvs;
        this.colors = colors;
        this.indices = indices;
        Bounds = Bounds.FromPoints(vertices);
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>Unique for the life of the process, so a renderer can upload each mesh once.</summary>
    public int Id { get; }

    public Bounds Bounds { get; }

    public int VertexCount => vertices.Length;

    public int TriangleCount => indices.Length / 3;

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Three vertex indices a triangle.</summary>
    public ReadOnlySpan<int> Indices => indices;

    /// <summary>Wraps arrays the caller hands over and never touches again, without copying.</summary>
    internal static MeshData FromOwnedArrays(
        Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices) =>
        new(vertices, normals, uvs, colors, indices);

    static void Validate(int vertexCount, int normalCount, int uvCount, int colorCount, int[] indices)
    {
        if (normalCount != vertexCount || uvCount != vertexCount || colorCount != vertexCount)
        {
            throw new ArgumentException(
                $"Every vertex needs one normal, uv and colour: {vertexCount} vertices, {normalCount} normals, " +
                $"{uvCount} uvs, {colorCount} colours.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Index count {indices.Length} is not a whole number of triangles.");
        }

        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertexCount)
            {
                throw new ArgumentException($"Index {index} is outside the {vertexCount} vertices.");
            }
        }
    }
}
