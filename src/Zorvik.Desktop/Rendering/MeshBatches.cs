using System.Numerics;
using Zorvik.Engine.Rendering;
using EngineMaterial = Zorvik.Engine.Rendering.Material;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A frame's mesh renderers as instanced draws, their world matrices in one instance buffer. Opaque
/// renderers with the same mesh and surface share a draw, in the order of each group's first renderer;
/// transparent ones keep a draw each, in their order. Reuse it: once its arrays have grown, building does
/// not allocate.
/// </summary>
sealed class MeshBatches
{
    static readonly EngineMaterial Plain = new();
    readonly Dictionary<Surface, int> opaqueBySurface = [];
    Batch[] batches = new Batch[64];
    int[] batchOfRenderer = new int[256];
    int opaqueCount, transparentCount;

    /// <summary>What a draw sets besides the instances: the mesh, its colour (opaque alpha for opaque ones), texture, tiling and vertex colours.</summary>
    public readonly record struct Surface(MeshData Mesh, Color Color, TextureData? Texture, Vector2 Tiling, bool VertexColors);

    public record struct Batch(Surface Surface, int First, int Count);

    public ReadOnlySpan<Batch> Opaque => batches.AsSpan(0, opaqueCount);

    /// <summary>How many of the opaque draws it takes to reach half of the opaque triangles.</summary>
    public int OpaqueFirstHalf { get; private set; }

    public ReadOnlySpan<Batch> Transparent => batches.AsSpan(opaqueCount, transparentCount);

    public static Surface SurfaceOf(MeshData mesh, EngineMaterial material, bool vertexColors) =>
        new(mesh, material.Transparent ? material.Color : material.Color with { A = 1f }, material.Texture, material.Tiling, vertexColors);

    /// <summary>Matrices the last build wrote, to be uploaded.</summary>
    public int InstanceCount { get; private set; }

    /// <summary>Groups the renderers and writes their matrices into the buffer: the opaque groups' first, then the transparent ones.</summary>
    public void Build(List<MeshRenderer> opaque, List<MeshRenderer> transparent, InstanceBuffer instances)
    {
        GroupOpaque(opaque);
        var matrices = instances.Reserve(opaque.Count + transparent.Count);
        PlaceOpaque(opaque, matrices);
        OpaqueFirstHalf = FirstHalf();
        int next = opaque.Count;
        Grow(ref batches, opaqueCount + transparent.Count);
        transparentCount = 0;
        foreach (var renderer in transparent)
        {
            matrices[next] = renderer.Transform.LocalToWorld;
            batches[opaqueCount + transparentCount++] = new Batch(SurfaceOf(renderer), next++, 1);
        }
        InstanceCount = next;
    }

    void GroupOpaque(List<MeshRenderer> opaque)
    {
        opaqueBySurface.Clear();
        opaqueCount = 0;
        Grow(ref batchOfRenderer, opaque.Count);
        for (int i = 0; i < opaque.Count; i++)
        {
            var surface = SurfaceOf(opaque[i]);
            if (!opaqueBySurface.TryGetValue(surface, out int batch))
            {
                batch = opaqueCount++;
                opaqueBySurface.Add(surface, batch);
                Grow(ref batches, opaqueCount);
                batches[batch] = new Batch(surface, 0, 0);
            }
            batches[batch].Count++;
            batchOfRenderer[i] = batch;
        }
    }

    /// <summary>Gives each group its run of matrices, then fills the runs in the renderers' order.</summary>
    void PlaceOpaque(List<MeshRenderer> opaque, Matrix4x4[] matrices)
    {
        int first = 0;
        for (int b = 0; b < opaqueCount; b++)
        {
            batches[b].First = first;
            first += batches[b].Count;
            batches[b].Count = 0;
        }
        for (int i = 0; i < opaque.Count; i++)
        {
            ref var batch = ref batches[batchOfRenderer[i]];
            matrices[batch.First + batch.Count++] = opaque[i].Transform.LocalToWorld;
        }
    }

    int FirstHalf()
    {
        long total = 0;
        foreach (var batch in Opaque) total += Triangles(batch);
        long drawn = 0;
        int count = 0;
        while (count < opaqueCount && 2 * drawn < total) drawn += Triangles(batches[count++]);
        return count;
    }

    static long Triangles(Batch batch) => (long)batch.Surface.Mesh.TriangleCount * batch.Count;

    public static Surface SurfaceOf(MeshRenderer renderer) => SurfaceOf(renderer.Mesh!, renderer.Material ?? Plain, renderer.UseVertexColors);

    static void Grow<T>(ref T[] array, int count)
    {
        if (count > array.Length) Array.Resize(ref array, Math.Max(count, array.Length * 2));
    }
}
