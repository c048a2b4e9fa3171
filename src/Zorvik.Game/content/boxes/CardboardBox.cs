using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The ordinary box: an open cardboard box with its flaps folded out, a taped lid, a label and a tick when full.</summary>
static class CardboardBox
{
    static readonly Color Kraft = Color.FromHex("#D9A66A");
    static readonly Color KraftInside = Color.FromHex("#B9834A");
    static readonly Color Tape = Color.FromHex("#F2D8A8");

    public static BoxScript Build(Material objects)
    {
        var root = GameObject.CreateTemplate("Box");
        var box = root.AddComponent<BoxScript>();
        Dress(box, objects);
        return box;
    }

    /// <summary>Everything but the script: walls, body, lid, label, tick, entry volume and sparkle.</summary>
    public static void Dress(BoxScript box, Material objects)
    {
        var root = box.GameObject;
        float w = BoxShapes.InsideWidth, d = BoxShapes.InsideDepth, h = BoxShapes.Height;
        var cardboard = new Material(Color.White) { Name = "cardboard" };
        BoxParts.Walls(root, w, d, h);
        box.body = BoxParts.Body(root, BodyMesh(w, d, h), cardboard);
        box.lid = BoxParts.LidOnMount(root, h, LidMesh(), cardboard);
        BoxParts.Label(box, objects, h + 1.15f, BoxShapes.OuterDepth / 2f);
        box.doneSprite = BoxParts.TickMark(root, h + 0.35f);
        box.boxInput = BoxParts.Entry(box, w, d);
        box.inputParticle = BoxParts.ArrivalSparkle(root, h);
    }

    /// <summary>The open box as it looks, walls, skin and flaps, without a collider.</summary>
    public static MeshData BodyMesh(float w, float d, float h)
    {
        var parts = new MeshComposer();
        foreach (var (size, centre) in BoxParts.WallBlocks(w, d, h))
            parts.Add(MeshBuilder.Box(size), KraftInside, centre);
        // Outer skin a shade lighter than the inside, so the opening reads as a hollow.
        float ow = w + 2f * BoxShapes.Wall, od = d + 2f * BoxShapes.Wall;
        parts.Add(MeshBuilder.Box(new Vector3(ow + 0.02f, h, 0.02f)), Kraft, new Vector3(0f, h / 2f, -od / 2f - 0.01f))
            .Add(MeshBuilder.Box(new Vector3(0.02f, h, od)), Kraft, new Vector3(-ow / 2f - 0.01f, h / 2f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.02f, h, od)), Kraft, new Vector3(ow / 2f + 0.01f, h / 2f, 0f))
            .Add(MeshBuilder.Box(new Vector3(ow + 0.02f, h, 0.02f)), Kraft, new Vector3(0f, h / 2f, od / 2f + 0.01f));
        AddFlaps(parts, ow, od, h);
        return parts.Build();
    }

    /// <summary>Four flaps folded out and down a little from the top edges, as on a box just opened.</summary>
    static void AddFlaps(MeshComposer parts, float ow, float od, float h)
    {
        const float flap = 0.5f, thickness = 0.05f, open = 35f;
        var across = MeshBuilder.Box(new Vector3(ow, thickness, flap));
        var along = MeshBuilder.Box(new Vector3(flap, thickness, od));
        float reach = flap / 2f * MathF.Cos(open * MathF.PI / 180f), drop = flap / 2f * MathF.Sin(open * MathF.PI / 180f);
        parts.Add(across, Kraft, new Vector3(0f, h - drop, -od / 2f - reach), Parts.TurnX(-open))
            .Add(across, Kraft, new Vector3(0f, h - drop, od / 2f + reach), Parts.TurnX(open))
            .Add(along, Kraft, new Vector3(-ow / 2f - reach, h - drop, 0f), Parts.TurnZ(open))
            .Add(along, Kraft, new Vector3(ow / 2f + reach, h - drop, 0f), Parts.TurnZ(-open));
    }

    /// <summary>A board over the top with a strip of tape across it; its origin is the top of the walls.</summary>
    static MeshData LidMesh()
    {
        float ow = BoxShapes.OuterWidth + 0.08f, od = BoxShapes.OuterDepth + 0.08f;
        return new MeshComposer()
            .Add(MeshBuilder.Box(new Vector3(ow, 0.1f, od)), Kraft, new Vector3(0f, 0.05f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.5f, 0.02f, od + 0.01f)), Tape, new Vector3(0f, 0.11f, 0f))
            .Build();
    }
}
