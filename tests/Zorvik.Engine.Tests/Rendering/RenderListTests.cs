/*
 * Checks how RenderList.Gather sorts a runtime's renderers into opaque and transparent lists, what
 * it leaves out, and where the lighting comes from. The tests create objects in the current
 * runtime, call Gather with that runtime and a camera, and read the lists. One list is gathered
 * several times within a test, so a call must replace the earlier results.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Rendering;

public class RenderListTests : IDisposable
{
    static readonly MeshData Triangle = new(
        [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [Color.White, Color.White, Color.White], [0, 1, 2]);

    /// <summary>
    /// Declared before the camera because field initialisers run in textual order and the camera's
    /// object joins the runtime that is current when it is created.
    /// </summary>
    readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    readonly Camera camera = new GameObject("camera").AddComponent<Camera>();
    readonly RenderList list = new();

    /// <summary>
    /// Without a material the renderer counts as opaque. The camera stays at the origin, so a more
    /// negative z is farther away.
    /// </summary>
    static MeshRenderer Renderer(string name, float z, Material? material = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Triangle;
        renderer.Material = material;
        return renderer;
    }

    [Fact]
    public void TransparentRenderersComeFarthestFirstAfterTheOpaqueOnes()
    {
        var glass = new Material { Transparent = true };
        // Created out of depth order, so creation order cannot pass for the expected 9, 5, 2.
        var near = Renderer("near", -2, glass);
        var far = Renderer("far", -9, glass);
        var middle = Renderer("middle", -5, glass);
        var solid = Renderer("solid", -3);
        list.Gather(runtime, camera);
        Assert.Equal([solid], list.Opaque);
        Assert.Equal([far, middle, near], list.Transparent);
    }

    [Fact]
    public void LeavesOutWhatIsHiddenEmptyOrOfAnotherRuntime()
    {
        var shown = Renderer("shown", -1);
        Renderer("inactive", -1).GameObject.SetActive(false);
        Renderer("disabled", -1).Enabled = false;
        Renderer("no mesh", -1).Mesh = null;
        new GameObject("empty text").AddComponent<TextMesh>();
        new GameObject("idle particles").AddComponent<ParticleSystem>();
        // Creating a runtime makes it the current one, so objects made from here on belong to it.
        // The objects above must therefore come first.
        using var other = new Runtime();
        var otherCamera = new GameObject("other camera").AddComponent<Camera>();
        Renderer("elsewhere", -1);

        list.Gather(runtime, camera);
        Assert.Equal([shown], list.Opaque);
        Assert.Empty(list.Texts);
        Assert.Empty(list.Particles);
        list.Gather(other, otherCamera);
        Assert.Equal(["elsewhere"], list.Opaque.Select(r => r.GameObject.Name));
    }

    [Fact]
    public void LightingComesFromTheScenesLightOrTheDefault()
    {
        list.Gather(runtime, camera);
        Assert.Equal(Lighting.Default, list.Lighting);

        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0, -1, -1));
        sun.Intensity = 0.5f;
        list.Gather(runtime, camera);
        // Looking from the origin towards (0, -1, -1) normalises to Y = -1 / sqrt(2), which is
        // -sqrt(0.5).
        Assert.Equal(-MathF.Sqrt(0.5f), list.Lighting.Direction.Y, 4);
        Assert.Equal(0.5f, list.Lighting.Intensity);
    }
}
