using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The juice-level box: a glass tank on a white base whose juice rises with every fruit, a splash at each,
/// a glass lid, a label, and the fruit itself standing on the lid when full.
/// </summary>
static class JuiceBox
{
    static readonly Color BaseWhite = Color.FromHex("#F4F4F6");
    static readonly Color Trim = Color.FromHex("#FF9F45");

    public static FruitBoxScript Build(Material objects)
    {
        var root = GameObject.CreateTemplate("Juice Box");
        var box = root.AddComponent<FruitBoxScript>();
        float w = BoxShapes.InsideWidth, d = BoxShapes.InsideDepth, h = BoxShapes.Height;
        BoxParts.Walls(root, w, d, h);
        box.body = BoxParts.Body(root, FrameMesh(w, d, h), new Material(Color.White) { Name = "juice box frame" });
        var glass = BoxParts.Paint("glass", "#D8F3FF", transparent: true);
        glass.Color = glass.Color with { A = 0.32f };
        box.body.Child("Glass").Show(GlassMesh(w, d, h), glass, castShadows: false);
        box.lid = BoxParts.LidOnMount(root, h, LidMesh(), new Material(Color.White) { Name = "juice box lid" });
        BoxParts.Label(box, objects, h + 1.15f, BoxShapes.OuterDepth / 2f);
        box.doneSprite = FruitOnTheLid(root, objects, h);
        box.boxInput = BoxParts.Entry(box, w, d);
        box.inputParticle = BoxParts.ArrivalSparkle(root, h);
        box.juiceObj = Juice(root, w, d, h);
        box.splashParticle = Splash(root, h);
        return box;
    }

    /// <summary>The white base, the corner posts and the top rim; the glass panes are drawn apart, see-through.</summary>
    static MeshData FrameMesh(float w, float d, float h)
    {
        float ow = w + 2f * BoxShapes.Wall, od = d + 2f * BoxShapes.Wall, post = 0.16f;
        var parts = new MeshComposer().Add(Parts.Rounded(new Vector3(ow + 0.1f, 0.22f, od + 0.1f), 0.08f), BaseWhite, new Vector3(0f, 0.11f, 0f));
        foreach (float x in new[] { -ow / 2f, ow / 2f })
            foreach (float z in new[] { -od / 2f, od / 2f })
                parts.Add(Parts.Rounded(new Vector3(post, h, post), 0.06f), BaseWhite, new Vector3(x, h / 2f, z));
        parts.Add(Parts.Rounded(new Vector3(ow + 0.06f, 0.1f, 0.12f), 0.04f), Trim, new Vector3(0f, h, -od / 2f))
            .Add(Parts.Rounded(new Vector3(ow + 0.06f, 0.1f, 0.12f), 0.04f), Trim, new Vector3(0f, h, od / 2f))
            .Add(Parts.Rounded(new Vector3(0.12f, 0.1f, od), 0.04f), Trim, new Vector3(-ow / 2f, h, 0f))
            .Add(Parts.Rounded(new Vector3(0.12f, 0.1f, od), 0.04f), Trim, new Vector3(ow / 2f, h, 0f));
        return parts.Build();
    }

    static MeshData GlassMesh(float w, float d, float h)
    {
        var parts = new MeshComposer();
        foreach (var (size, centre) in BoxParts.WallBlocks(w, d, h)[1..])
            parts.Add(MeshBuilder.Box(size - new Vector3(0f, 0.2f, 0f)), Color.White, centre + new Vector3(0f, 0.1f, 0f));
        return parts.Build();
    }

    static MeshData LidMesh()
    {
        float ow = BoxShapes.OuterWidth + 0.1f, od = BoxShapes.OuterDepth + 0.1f;
        return new MeshComposer()
            .Add(Parts.Rounded(new Vector3(ow, 0.14f, od), 0.06f), BaseWhite, new Vector3(0f, 0.07f, 0f))
            .Add(MeshBuilder.Cylinder(0.22f, 0.16f, 16), Trim, new Vector3(0f, 0.2f, 0f))
            .Build();
    }

    /// <summary>The done mark shows the box's fruit itself, standing on the closed lid.</summary>
    static GameObject FruitOnTheLid(GameObject root, Material objects, float h)
    {
        var mark = root.Child("Done Mark", new Vector3(0f, h + 0.75f, 0f), Parts.TurnY(200f));
        mark.Transform.LocalScale = new Vector3(0.9f);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Material = objects;
        mark.AddComponent<PictureRenderer>();
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// The juice fills the tank's inside and grows along its local z, which stands upright; it starts all but
    /// empty, and each fruit raises it a tenth of the way.
    /// </summary>
    static GameObject Juice(GameObject root, float w, float d, float h)
    {
        float depth = h - BoxShapes.Wall - 0.08f;
        var juice = root.Child("Juice", new Vector3(0f, BoxShapes.Wall, 0f), Parts.TurnX(-90f));
        juice.Transform.LocalScale = new Vector3(1f, 1f, 0.001f);
        var mesh = new MeshComposer().Add(MeshBuilder.Box(new Vector3(w - 0.04f, d - 0.04f, depth)), Color.White, new Vector3(0f, 0f, depth / 2f)).Build();
        juice.Show(mesh, new Material(Color.White) { Name = "juice" }, castShadows: false);
        return juice;
    }

    static ParticleSystem Splash(GameObject root, float h)
    {
        var splash = root.Child("Splash", new Vector3(0f, h * 0.6f, 0f)).AddComponent<ParticleSystem>();
        splash.Duration = 0.2f;
        splash.Bursts = [new ParticleBurst(0f, 22)];
        splash.StartSize = new FloatRange(0.14f, 0.32f);
        splash.StartLifetime = new FloatRange(0.4f, 0.8f);
        splash.StartSpeed = new FloatRange(3f, 5.5f);
        splash.ConeAngle = 35f;
        splash.ShapeRadius = 0.5f;
        splash.Gravity = 1.4f;
        splash.EndSizeFactor = 0.5f;
        return splash;
    }
}
