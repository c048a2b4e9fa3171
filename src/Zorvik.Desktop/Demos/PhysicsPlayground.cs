using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Demos;

/// <summary>
/// A plate with 200 mixed primitives in several colours and an open box that counts what falls in:
/// the engine end to end, before the game's own scene exists.
/// </summary>
static class PhysicsPlayground
{
    public const int ObjectCount = 200;

    static readonly Color[] Palette =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFD93D"), Color.FromHex("#6BCB77"), Color.FromHex("#4D96FF"),
        Color.FromHex("#B983FF"), Color.FromHex("#FF9F45"), Color.FromHex("#F7F7F7"), Color.FromHex("#FF8FB1"),
    ];

    public static void Build(Runtime runtime)
    {
        BuildCamera();
        BuildLight();
        BuildPlate();
        BuildBox();
        var shapes = Shapes();
        var materials = Palette.Select(c => new Material(c)).ToArray();
        for (int i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject($"object {i}");
            go.Transform.Position = new Vector3(runtime.Random.Range(-3.2f, 3.2f), runtime.Random.Range(0.5f, 6f), runtime.Random.Range(-1.5f, 4.5f));
            go.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(runtime.Random.Range(0f, 6.3f), runtime.Random.Range(0f, 6.3f), 0);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = shapes[i % shapes.Length];
            renderer.Material = materials[runtime.Random.Index(materials.Length)];
        }
        PlaygroundHud.Build(new MeshComposer()
            .Add(shapes[0], Palette[3], new Vector3(-0.25f, 0, 0))
            .Add(shapes[1], Palette[0], new Vector3(0.3f, 0.1f, 0.2f))
            .Build());
    }

    static MeshData[] Shapes() =>
    [
        MeshBuilder.RoundedBox(new Vector3(0.6f), 0.1f),
        MeshBuilder.Sphere(0.35f),
        MeshBuilder.Cylinder(0.3f, 0.6f),
        MeshBuilder.Capsule(0.22f, 0.8f),
        MeshBuilder.Cone(0.35f, 0.6f),
    ];

    static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 13f, 10f);
        go.Transform.LookAt(new Vector3(0, 0, 0.3f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Color.FromHex("#BFE3F2");
    }

    static void BuildLight()
    {
        var go = new GameObject("Sun");
        go.Transform.LookAt(new Vector3(0.35f, -1f, -0.45f));
        go.AddComponent<Light>();
    }

    static void BuildPlate()
    {
        var go = new GameObject("Plate") { Tag = "floor" };
        go.Transform.Position = new Vector3(0, -0.25f, 1.2f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.RoundedBox(new Vector3(8f, 0.5f, 10f), 0.2f);
        renderer.Material = new Material(Color.FromHex("#F4E9DA"));
    }

    static void BuildBox()
    {
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0, 0, -4.6f);
        var wall = new Material(Color.FromHex("#C98F5A"));
        AddPart(box, "bottom", new Vector3(0, 0.05f, 0), new Vector3(3f, 0.1f, 2f), wall);
        AddPart(box, "front", new Vector3(0, 0.6f, 0.95f), new Vector3(3f, 1.2f, 0.1f), wall);
        AddPart(box, "back", new Vector3(0, 0.6f, -0.95f), new Vector3(3f, 1.2f, 0.1f), wall);
        AddPart(box, "left", new Vector3(-1.45f, 0.6f, 0), new Vector3(0.1f, 1.2f, 1.8f), wall);
        AddPart(box, "right", new Vector3(1.45f, 0.6f, 0), new Vector3(0.1f, 1.2f, 1.8f), wall);
        var label = new GameObject("counter");
        label.Transform.SetParent(box.Transform, false);
        label.Transform.LocalPosition = new Vector3(0, 2f, 0);
        var text = label.AddComponent<TextMesh>();
        text.Text = "0";
        text.Size = 1.1f;
        text.Color = Color.FromHex("#3A2A1A");
    }

    static void AddPart(GameObject box, string name, Vector3 position, Vector3 size, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(box.Transform, false);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size);
        renderer.Material = material;
    }
}
