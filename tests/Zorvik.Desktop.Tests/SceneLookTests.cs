/*
 * Tests whether SceneLook reports a frame as looking the same as the one it read before. Each case
 * builds two meshes and a text, reads them once as the baseline, makes one change and reads again.
 * SceneLook carries the earlier frame between the two reads, so both must go through the same
 * instance.
 */
using System.Numerics;
using Zorvik.Desktop.Rendering;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Desktop.Tests;

public sealed class SceneLookTests : IDisposable
{
    static readonly LayerPlan.View Front = new(new Vector3(0, 0, 10), Vector3.Zero, Vector3.UnitY, 60, 0.1f, 100, Lighting.Default, Color.Black, 200, 100);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the runtime exists before the first
    /// GameObject is made.
    /// </summary>
    readonly Runtime runtime = new();
    readonly SceneLook look = new();
    readonly RenderList list = new();
    readonly Camera camera;

    public SceneLookTests()
    {
        var eye = new GameObject("eye");
        eye.Transform.Position = Front.Eye;
        camera = eye.AddComponent<Camera>();
    }

    public void Dispose() => runtime.Dispose();

    /// <summary>What changes the picture, and what does not: a mesh moving in view, out of it, a text's words, a view turned.</summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a mesh moves in view", false)]
    [InlineData("a mesh moves out of view", true)]
    [InlineData("a mesh changes colour", false)]
    [InlineData("a text changes", false)]
    [InlineData("the view turns", false)]
    public void AFrameLooksTheSameUnlessWhatItShowsChanged(string change, bool same)
    {
        var inView = Mesh(Vector3.Zero);
        // The eye is at z = 10 and looks towards the origin, so z = 40 is behind it, and stays so
        // after the move to x = 3.
        var outOfView = Mesh(new Vector3(0, 0, 40));
        var text = new GameObject("count").AddComponent<TextMesh>();
        text.Text = "0/4";
        List<MeshRenderer> opaque = [inView, outOfView];
        // This result is dropped: no earlier frame exists to compare with.
        Read(opaque, Front);
        var view = Front;

        switch (change)
        {
            case "a mesh moves in view": inView.Transform.Position = new Vector3(0.5f, 0, 0); break;
            case "a mesh moves out of view": outOfView.Transform.Position = new Vector3(3, 0, 40); break;
            case "a mesh changes colour": inView.Material = new Material(Color.Blue); break;
            case "a text changes": text.Text = "1/4"; break;
            // The copy leaves the shared Front as it was for the other cases.
            case "the view turns": view = Front with { Target = new Vector3(1, 0, 0) }; break;
        }

        Assert.Equal(same, Read(opaque, view));
    }

    bool Read(List<MeshRenderer> opaque, LayerPlan.View view)
    {
        // The list is gathered anew before each comparison; the text is not among the opaque
        // meshes, so its words reach the comparison through this list.
        list.Gather(runtime, camera);
        return look.Same(list, opaque, view);
    }

    /// <summary>
    /// Each call makes its own material, so recolouring one mesh leaves the other alone.
    /// </summary>
    static MeshRenderer Mesh(Vector3 at)
    {
        var go = new GameObject($"mesh {at}");
        go.Transform.Position = at;
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (MeshBuilder.Box(Vector3.One), new Material(Color.Red));
        return renderer;
    }
}
