/*
 * Builds the blender, the honey pot and the jam jar, mostly from turned profiles and stacked
 * cylinders. Each builder fills a MeshComposer and hands it to Recipes.Create, and All returns the
 * three recipes. Where one surface must show over another, it is made a few thousandths larger, so
 * those small differences in size matter and should be kept when a part is resized.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A blender full of smoothie, a honey pot with its dipper and a jam jar under a checked cloth.</summary>
static class KitchenMeshes
{
    static readonly Color BlenderRed = Color.FromHex("#E8383D");
    static readonly Color Glass = Color.FromHex("#CDEBFA");
    static readonly Color Smoothie = Color.FromHex("#FF6FA8");
    static readonly Color Honey = Color.FromHex("#FFB21F");
    static readonly Color HoneyDark = Color.FromHex("#E88A0C");
    static readonly Color Dipper = Color.FromHex("#C98A4B");
    static readonly Color Jam = Color.FromHex("#B0184A");
    static readonly Color Cloth = Color.FromHex("#E8283A");

    public static IEnumerable<ModelRecipe> All() => [Blender(), HoneyPot(), JamJar()];

    public static ModelRecipe Blender()
    {
        Vector2[] jug = [new(0f, -0.12f), new(0.17f, -0.12f), new(0.26f, 0.46f), new(0f, 0.46f)];
        // The smoothie is a hair wider than the glass, so it shows through where the jug is full.
        Vector2[] drink = [new(0f, -0.1f), new(0.174f, -0.1f), new(0.236f, 0.28f), new(0f, 0.28f)];
        // The silver collar fills the space from the base's top at -0.23 to the jug's bottom at
        // -0.17. Jug and drink share one offset, which keeps their walls matched: at height 0.28
        // the glass is about 0.232 wide and the drink 0.236. The handle's ends lie inside the jug
        // wall.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.46f, 0.3f, 0.46f), 0.08f), BlenderRed, new Vector3(0f, -0.38f, 0f))
            .Add(MeshBuilder.Cylinder(0.16f, 0.06f, 14), Palette.Silver, new Vector3(0f, -0.2f, 0f))
            .Add(MeshBuilder.Lathe(jug, 14), Glass, new Vector3(0f, -0.05f, 0f))
            .Add(MeshBuilder.Lathe(drink, 14), Smoothie, new Vector3(0f, -0.05f, 0f))
            .Add(MeshBuilder.Cylinder(0.27f, 0.07f, 14), Palette.Black, new Vector3(0f, 0.44f, 0f))
            .Add(MeshBuilder.Cylinder(0.07f, 0.06f, 10), Palette.Black, new Vector3(0f, 0.5f, 0f))
            .AddChain(Palette.Black, [new(0.2f, 0.3f, 0f), new(0.36f, 0.26f, 0f), new(0.3f, -0.02f, 0f), new(0.18f, -0.04f, 0f)], 0.04f, 8);
        foreach (var (x, tint) in new[] { (-0.12f, Palette.White), (0f, Palette.Yellow), (0.12f, Palette.Green) })
        {
            // Turned 90 degrees, the buttons point along Z; centred on the base's front face at
            // 0.23, they stick out by half their length, 0.02.
            parts.Add(MeshBuilder.Cylinder(0.04f, 0.04f, 10), tint, new Vector3(x, -0.4f, 0.23f), Turn.X(90f));
        }

        return Recipes.Create("Blender_Obj_01", parts, Smoothie, 4, ColliderKind.Hull);
    }

    public static ModelRecipe HoneyPot()
    {
        Vector2[] pot = [new(0f, -0.36f), new(0.22f, -0.36f), new(0.36f, -0.2f), new(0.4f, 0f), new(0.34f, 0.18f), new(0.24f, 0.26f), new(0.24f, 0.3f), new(0f, 0.3f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(pot, 18), Honey, Vector3.Zero)
            .Add(MeshBuilder.Torus(0.39f, 0.035f, 18, 6), HoneyDark, new Vector3(0f, 0.02f, 0f))
            .Add(MeshBuilder.Torus(0.34f, 0.03f, 18, 6), HoneyDark, new Vector3(0f, -0.2f, 0f))
            .Add(MeshBuilder.Cylinder(0.29f, 0.08f, 16), Dipper, new Vector3(0f, 0.33f, 0f))
            .AddRod(Dipper, new Vector3(0.04f, 0.3f, 0f), new Vector3(0.18f, 0.6f, 0f), 0.035f, 8)
            .Add(MeshBuilder.Sphere(0.06f, 10, 6), Dipper, new Vector3(0.19f, 0.63f, 0f));
        // Drips of honey running down from the rim.
        foreach (var (angle, length) in new[] { (20f, 0.16f), (80f, 0.1f), (140f, 0.2f) })
        {
            var turn = Turn.Y(angle);
            // The upper end starts at the neck and the lower one lies further out, following the
            // pot's bulge. The longest drip ends at 0.08, where the pot is about 0.373 wide; its
            // centre at 0.345 plus its 0.04 radius still shows. A longer drip would need a check
            // against the pot profile.
            parts.AddRod(Honey, Vector3.Transform(new Vector3(0.26f, 0.28f, 0f), turn), Vector3.Transform(new Vector3(0.345f, 0.28f - length, 0f), turn), 0.04f, 8);
        }

        return Recipes.Create("Jar_01", parts, Honey, 3, ColliderKind.Hull);
    }

    public static ModelRecipe JamJar()
    {
        Vector2[] cloth = [new(0f, -0.08f), new(0.31f, -0.14f), new(0.33f, -0.08f), new(0.28f, 0.04f), new(0f, 0.08f)];
        // The cloth is turned with only 8 sides, and the white copy is rotated by half a side,
        // 22.5 degrees. Its corners, about 0.328 out, pass the middle of the red edges at about
        // 0.305, which makes the colours alternate. The slight lift and shrink keep the two from
        // sharing the same surfaces.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.26f, 0.62f, 18), Jam, new Vector3(0f, -0.12f, 0f))
            .Add(MeshBuilder.Cylinder(0.263f, 0.26f, 18), Palette.White, new Vector3(0f, -0.16f, 0f))
            .Add(MeshBuilder.Sphere(0.08f, 10, 6), Palette.Red, new Vector3(0f, -0.14f, 0.25f), null, new Vector3(1f, 1f, 0.5f))
            .Add(MeshBuilder.Lathe(cloth, 8), Cloth, new Vector3(0f, 0.26f, 0f))
            .Add(MeshBuilder.Lathe(cloth, 8), Palette.White, new Vector3(0f, 0.262f, 0f), Turn.Y(22.5f), new Vector3(0.995f, 1f, 0.995f))
            .Add(MeshBuilder.Torus(0.265f, 0.025f, 18, 4), Palette.Yellow, new Vector3(0f, 0.14f, 0f));
        return Recipes.Create("Jar_02", parts, Jam, 3, ColliderKind.Cylinder);
    }
}
