using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public enum BoxKind { Ordinary, Juice, Jewelery }

/// <summary>
/// Box templates as a scene would author them: solid walls, a visible body that wobbles, a lid, a label with
/// the picture and counter, a done mark, the entry volume over the opening and a burst for each arrival.
/// The origin is the middle of the box's floor.
/// </summary>
static class BoxTemplates
{
    public static readonly Vector3 Inside = new(2.2f, 1.5f, 2.0f);
    const float Wall = 0.15f;
    const float WallHeight = 1.6f;

    /// <summary>
    /// The entry volume reaches from the floor to above the height at which objects are carried over the row, so
    /// an object let go above the box is judged at once, and one pulled up to 3.6 by the magnet passes through it.
    /// </summary>
    public static readonly Vector3 EntrySize = new(2.2f, 6.5f, 2.0f);
    public const float EntryBottom = 0.3f;

    public static BoxScript Of(BoxKind kind)
    {
        var root = GameObject.CreateTemplate(kind + " box");
        BoxScript box = kind switch
        {
            BoxKind.Juice => root.AddComponent<FruitBoxScript>(),
            BoxKind.Jewelery => root.AddComponent<JeweleryBoxScript>(),
            _ => root.AddComponent<BoxScript>(),
        };
        Walls(Part(root, "walls", Vector3.Zero));
        box.body = Body(Part(root, "body", Vector3.Zero));
        box.lid = Lid(Part(root, "lid", kind == BoxKind.Jewelery ? new Vector3(0, WallHeight, Inside.Z / 2 + Wall) : Vector3.Zero), kind);
        box.info = Part(root, "label", new Vector3(0, WallHeight + 0.9f, -Inside.Z / 2 - Wall));
        var picture = Part(box.info, "picture", new Vector3(-0.5f, 0, 0));
        picture.Transform.LocalScale = new Vector3(0.6f);
        picture.AddComponent<MeshRenderer>();
        box.sr = picture.AddComponent<PictureRenderer>();
        box.countTxt = Part(box.info, "counter", new Vector3(0.5f, 0, 0)).AddComponent<TextMesh>();
        box.countTxt.Size = 0.6f;
        box.doneSprite = Part(root, "done mark", new Vector3(0, WallHeight + 0.9f, 0));
        box.doneSprite.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Sphere(0.4f, 12, 6);
        box.doneSprite.AddComponent<PictureRenderer>();
        box.doneSprite.SetActive(false);
        box.boxInput = Entry(Part(root, "entry", new Vector3(0, EntryBottom + EntrySize.Y / 2, 0)), box);
        box.inputParticle = Part(root, "arrival burst", new Vector3(0, 1, 0)).AddComponent<ParticleSystem>();
        if (box is FruitBoxScript juice) Juice(root, juice);
        return box;
    }

    static void Walls(GameObject walls)
    {
        foreach (var (name, at, size) in WallParts()) Part(walls, name, at).AddComponent<BoxCollider>().Size = size;
    }

    static GameObject Body(GameObject body)
    {
        var wood = new Material(Color.FromHex("#C98F5A"));
        foreach (var (name, at, size) in WallParts())
        {
            var renderer = Part(body, name, at).AddComponent<MeshRenderer>();
            renderer.Mesh = MeshBuilder.Box(size);
            renderer.Material = wood;
        }
        return body;
    }

    static (string Name, Vector3 At, Vector3 Size)[] WallParts()
    {
        float outerX = Inside.X + 2 * Wall, outerZ = Inside.Z + 2 * Wall, y = WallHeight / 2;
        return
        [
            ("floor", new Vector3(0, Wall / 2, 0), new Vector3(outerX, Wall, outerZ)),
            ("near wall", new Vector3(0, y, -(Inside.Z + Wall) / 2), new Vector3(outerX, WallHeight, Wall)),
            ("far wall", new Vector3(0, y, (Inside.Z + Wall) / 2), new Vector3(outerX, WallHeight, Wall)),
            ("left wall", new Vector3(-(Inside.X + Wall) / 2, y, 0), new Vector3(Wall, WallHeight, Inside.Z)),
            ("right wall", new Vector3((Inside.X + Wall) / 2, y, 0), new Vector3(Wall, WallHeight, Inside.Z)),
        ];
    }

    /// <summary>A flat lid over the opening; the chest's turns on a hinge along the far top edge.</summary>
    static GameObject Lid(GameObject lid, BoxKind kind)
    {
        var at = kind == BoxKind.Jewelery ? new Vector3(0, 0.05f, -(Inside.Z / 2 + Wall)) : new Vector3(0, WallHeight + 0.05f, 0);
        Part(lid, "board", at).AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(new Vector3(Inside.X + 2 * Wall, 0.1f, Inside.Z + 2 * Wall));
        return lid;
    }

    static BoxInputDetector Entry(GameObject entry, BoxScript box)
    {
        var volume = entry.AddComponent<BoxCollider>();
        volume.Size = EntrySize;
        volume.IsTrigger = true;
        var detector = entry.AddComponent<BoxInputDetector>();
        detector.mainBox = box;
        return detector;
    }

    /// <summary>The juice body grows along its local z, which stands upright here.</summary>
    static void Juice(GameObject root, FruitBoxScript box)
    {
        box.splashParticle = Part(root, "splash", new Vector3(0, 1.2f, 0)).AddComponent<ParticleSystem>();
        box.juiceObj = Part(root, "juice", new Vector3(0, Wall, 0));
        box.juiceObj.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        box.juiceObj.Transform.LocalScale = new Vector3(1, 1, 0);
        var depth = WallHeight - Wall;
        var renderer = box.juiceObj.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshComposer().Add(MeshBuilder.Box(new Vector3(Inside.X, Inside.Z, depth)), Color.White, new Vector3(0, 0, depth / 2)).Build();
        renderer.Material = new Material(Color.White);
    }

    static GameObject Part(GameObject parent, string name, Vector3 localPosition)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = localPosition;
        return part;
    }
}
