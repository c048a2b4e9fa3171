/*
 * Checks how MeshBatches groups renderers into instanced draws, how it orders them and where it
 * halves the opaque ones. Tests place renderers at different depths along z; Build then gathers
 * and batches them and turns each draw back into its renderers. Expected values are thus one inner
 * list per draw, opaque before transparent.
 */
using System.Numerics;
using Zorvik.Desktop.Rendering;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Desktop.Tests;

public sealed class MeshBatchesTests : IDisposable
{
    static readonly MeshData Ball = MeshBuilder.Sphere(0.5f);
    static readonly MeshData Crate = MeshBuilder.Box(Vector3.One);
    static readonly Material Red = new(Color.Red);
    static readonly Material Glass = new(new Color(1f, 1f, 1f, 0.5f)) { Transparent = true };

    readonly Runtime runtime = new();
    readonly Camera camera = new GameObject("camera").AddComponent<Camera>();
    readonly RenderList list = new();
    readonly MeshBatches batches = new();
    readonly InstanceBuffer instances = new();

    public void Dispose()
    {
        instances.Dispose();
        runtime.Dispose();
    }

    /// <summary>
    /// Depths must differ within a test, because Build recognises a renderer by its matrix alone.
    /// </summary>
    static MeshRenderer Renderer(MeshData mesh, Material material, float z, bool vertexColors = true)
    {
        var go = new GameObject($"{z}");
        go.Transform.Position = new Vector3(0f, 0f, z);
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material, renderer.UseVertexColors) = (mesh, material, vertexColors);
        return renderer;
    }

    List<List<MeshRenderer>> Build()
    {
        list.Gather(runtime, camera);
        batches.Build(list.Opaque, list.Transparent, instances);
        var matrices = instances.Reserve(batches.InstanceCount);
        var all = list.Opaque.Concat(list.Transparent).ToList();
        var draws = new List<List<MeshRenderer>>();
        // First and Count mark a draw's slice of the instance matrices; Single throws if a matrix
        // fits no renderer or several.
        foreach (var batch in batches.Opaque.ToArray().Concat(batches.Transparent.ToArray()))
            draws.Add(matrices.Skip(batch.First).Take(batch.Count).Select(m => all.Single(r => r.Transform.LocalToWorld == m)).ToList());
        return draws;
    }

    public static TheoryData<string> Differences => ["mesh", "colour", "texture", "tiling", "vertex colours"];

    [Theory]
    [MemberData(nameof(Differences))]
    public void OpaqueRenderersShareADrawOnlyWithTheSameMeshAndSurface(string difference)
    {
        // A separate material equal to Red, so sharing must rest on values, not on the instance.
        var same = Renderer(Ball, new Material(Color.Red), 2f);
        var twin = Renderer(Ball, Red, 4f);
        var other = difference switch
        {
            "mesh" => Renderer(Crate, Red, 3f),
            "colour" => Renderer(Ball, new Material(Color.Blue), 3f),
            "texture" => Renderer(Ball, new Material(Color.Red) { Texture = new TextureData(1, 1, [Color.White]) }, 3f),
            "tiling" => Renderer(Ball, new Material(Color.Red) { Tiling = new Vector2(2f, 2f) }, 3f),
            _ => Renderer(Ball, Red, 3f, vertexColors: false),
        };

        Assert.Equal([[same, twin], [other]], Build());
    }

    [Fact]
    public void DrawsFollowTheirNearestRendererAndTransparentOnesKeepTheirOwnFarthestFirst()
    {
        var nearBall = Renderer(Ball, Red, 1f);
        var crates = new[] { Renderer(Crate, Red, 2f), Renderer(Crate, Red, 5f) };
        var farBall = Renderer(Ball, Red, 6f);
        var glasses = new[] { Renderer(Ball, Glass, 3f), Renderer(Ball, Glass, 7f) };

        // Opaque draws go by nearest member, 1 before 2, although farBall at 6 lies behind both
        // crates. The glasses share mesh and material yet stay apart, 7 before 3.
        Assert.Equal([[nearBall, farBall], [.. crates], [glasses[1]], [glasses[0]]], Build());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void TheFirstHalfOfTheOpaqueDrawsHoldsAtLeastHalfTheTriangles(int laterCrates, int expected)
    {
        // Its own mesh keeps this crate in a separate draw. With two later crates the first draw
        // holds 1 box of 3, under half, so a second is needed; with one it holds 1 of 2, which
        // suffices.
        var nearCrate = MeshBuilder.Box(new Vector3(2f, 1f, 1f));
        Renderer(nearCrate, Red, 1f);
        for (int i = 0; i < laterCrates; i++) Renderer(Crate, Red, 2f + i);
        Build();
        Assert.Equal(expected, batches.OpaqueFirstHalf);
    }
}
