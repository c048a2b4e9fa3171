using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>
/// The bonus level's one big box: a wooden chest with gold bands whose rounded lid swings open on a hinge
/// along the far top edge. It has no label; a gold star shows when it is full.
/// </summary>
static class TreasureChest
{
    public const float InsideWidth = 4.6f;
    static readonly Color Wood = Color.FromHex("#9A5F2E");
    static readonly Color DarkWood = Color.FromHex("#6E4020");
    static readonly Color Gold = Color.FromHex("#F2B619");
    static readonly Color Velvet = Color.FromHex("#B3263A");

    public static JeweleryBoxScript Build()
    {
        var root = GameObject.CreateTemplate("Treasure Chest");
        var box = root.AddComponent<JeweleryBoxScript>();
        float w = InsideWidth, d = BoxShapes.InsideDepth, h = BoxShapes.Height;
        var material = new Material(Color.White) { Name = "chest" };
        BoxParts.Walls(root, w, d, h);
        box.body = BoxParts.Body(root, BodyMesh(w, d, h), material);
        box.lid = Lid(root, w, d, h, material);
        box.doneSprite = Star(root, h);
        box.boxInput = BoxParts.Entry(box, w, d);
        box.inputParticle = BoxParts.ArrivalSparkle(root, h);
        return box;
    }

    static MeshData BodyMesh(float w, float d, float h)
    {
        var parts = new MeshComposer();
        var blocks = BoxParts.WallBlocks(w, d, h);
        parts.Add(MeshBuilder.Box(blocks[0].Size), Velvet, blocks[0].Centre + new Vector3(0f, 0.005f, 0f));
        foreach (var (size, centre) in blocks[1..]) parts.Add(Parts.Rounded(size, 0.05f), Wood, centre);
        float ow = w + 2f * BoxShapes.Wall, od = d + 2f * BoxShapes.Wall;
        foreach (float x in new[] { -ow / 2f + 0.5f, ow / 2f - 0.5f })
            parts.Add(MeshBuilder.Box(new Vector3(0.22f, h + 0.02f, od + 0.04f)), Gold, new Vector3(x, h / 2f, 0f));
        parts.Add(MeshBuilder.Box(new Vector3(ow + 0.04f, 0.14f, od + 0.04f)), DarkWood, new Vector3(0f, 0.07f, 0f));
        return parts.Build();
    }

    /// <summary>
    /// The hinge stands on the far top edge turned half round, so the lid's own turn of −140° about x lifts
    /// its front edge up and over towards the back, and the open lid hangs behind the chest.
    /// </summary>
    static GameObject Lid(GameObject root, float w, float d, float h, Material material)
    {
        float od = d + 2f * BoxShapes.Wall, ow = w + 2f * BoxShapes.Wall;
        var hinge = root.Child("Hinge", new Vector3(0f, h, od / 2f), Parts.TurnY(180f));
        var lid = hinge.Child("Lid");
        var parts = new MeshComposer();
        // A half drum along x, its flat side on the chest, reaching from the hinge to the near edge.
        var drum = MeshBuilder.Cylinder(od / 2f, ow, 24);
        parts.Add(drum, Wood, new Vector3(0f, 0f, od / 2f), Parts.TurnZ(90f), new Vector3(0.55f, 1f, 1f));
        foreach (float x in new[] { -ow / 2f + 0.5f, ow / 2f - 0.5f })
            parts.Add(MeshBuilder.Cylinder(od / 2f + 0.03f, 0.24f, 24), Gold, new Vector3(x, 0f, od / 2f), Parts.TurnZ(90f), new Vector3(0.58f, 1f, 1f));
        parts.Add(Parts.Rounded(new Vector3(0.5f, 0.45f, 0.12f), 0.05f), Gold, new Vector3(0f, -0.05f, od + 0.02f));
        lid.Show(ClipBelowHinge(parts.Build()), material);
        return lid;
    }

    /// <summary>Keeps the upper half of the drum: nothing of the lid may hang inside the chest.</summary>
    static MeshData ClipBelowHinge(MeshData mesh)
    {
        var vertices = mesh.Vertices.ToArray();
        for (int i = 0; i < vertices.Length; i++) vertices[i].Y = MathF.Max(vertices[i].Y, -0.05f);
        return new MeshData(vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices);
    }

    static GameObject Star(GameObject root, float h)
    {
        var mark = root.Child("Done Mark", new Vector3(0f, h + 1.7f, 0f), Parts.TurnX(BoxShapes.FacingTilt - 90f));
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            float angle = MathF.PI / 2f + MathF.Tau * i / 10f, reach = i % 2 == 0 ? 0.75f : 0.32f;
            return new Vector2(reach * MathF.Cos(angle), reach * MathF.Sin(angle));
        }).ToArray();
        var star = new MeshComposer().Add(MeshBuilder.Extrude(points, 0.2f), Gold, Vector3.Zero, Parts.TurnX(-90f)).Build();
        mark.Show(star, new Material(Color.White) { Name = "chest star" });
        mark.SetActive(false);
        return mark;
    }
}
