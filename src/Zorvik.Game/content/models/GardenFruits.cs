/*
 * Models fruit from turned profiles, scaled spheres and extruded wedges. Each public method
 * collects its parts in a MeshComposer and passes it to Recipes.Create. Sector supplies the
 * outline for the melon's layers, and AddCalyx puts the same leafy top on the strawberry and the
 * tomato. Seeds, leaves and stalks are placed by hand against the body's measurements, so a change
 * to a profile or radius means checking them too.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Pear, watermelon slice, kiwi, strawberry, tomato and cherries.</summary>
internal static class GardenFruitsMeshes
{
    private static readonly Color PearGreen = Color.FromHex("#B8D838");
    private static readonly Color Stalk = Color.FromHex("#7A4A25");
    private static readonly Color Leaf = Color.FromHex("#3FAE3A");
    private static readonly Color MelonRed = Color.FromHex("#FF4A5A");
    private static readonly Color Rind = Color.FromHex("#2E8B3E");
    private static readonly Color RindPale = Color.FromHex("#E9F5C8");
    private static readonly Color KiwiSkin = Color.FromHex("#8A6238");
    private static readonly Color KiwiFlesh = Color.FromHex("#7BC943");
    private static readonly Color KiwiCore = Color.FromHex("#F2F5D0");
    private static readonly Color StrawberryRed = Color.FromHex("#F0283C");
    private static readonly Color Seed = Color.FromHex("#FFE36B");
    private static readonly Color TomatoRed = Color.FromHex("#FF5030");
    private static readonly Color CherryRed = Color.FromHex("#C8102E");

    public static IEnumerable<ModelRecipe> All() => [Pear(), WatermelonSlice(), Kiwi(), Strawberry(), Tomato(), Cherry()];

    public static ModelRecipe Pear()
    {
        // Points are (radius, height) from bottom to top. Both ends have radius 0, which closes
        // the surface on the axis.
        Vector2[] body =
            [new(0f, -0.5f), new(0.2f, -0.47f), new(0.36f, -0.33f), new(0.38f, -0.16f), new(0.3f, 0.02f), new(0.2f, 0.16f), new(0.17f, 0.3f), new(0.12f, 0.4f), new(0f, 0.43f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(body, 18), PearGreen, Vector3.Zero)
            .AddRod(Stalk, new Vector3(0f, 0.4f, 0f), new Vector3(0.05f, 0.56f, 0f), 0.03f, 8)
            .Add(MeshBuilder.Sphere(0.12f, 10, 6), Leaf, new Vector3(0.13f, 0.52f, 0f), Turn.Z(-25f), new Vector3(1f, 0.3f, 0.55f));
        return Recipes.Create("Pear_01", parts, PearGreen, 2, ColliderKind.Hull);
    }

    /// <summary>
    /// At the middle of the arc the wedges end at y = -0.49, -0.41 and -0.35, so the rind shows
    /// 0.08 wide and the pale band 0.06.
    /// </summary>
    public static ModelRecipe WatermelonSlice()
    {
        // Rind, pale band and flesh are stacked wedges, each a little thicker than the one below and
        // with its tip a little higher, so the arc shows three bands and only red shows on the faces and cuts.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Extrude(Sector(0.7f), 0.24f), Rind, new Vector3(0f, -0.04f, 0f))
            .Add(MeshBuilder.Extrude(Sector(0.64f), 0.26f), RindPale, new Vector3(0f, -0.02f, 0f))
            .Add(MeshBuilder.Extrude(Sector(0.6f), 0.28f), MelonRed, Vector3.Zero);
        var seed = MeshBuilder.Sphere(0.035f, 8, 4);
        foreach (var (x, y) in new[] { (-0.16f, -0.18f), (0f, -0.23f), (0.16f, -0.18f), (-0.08f, -0.02f), (0.08f, -0.02f) })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The red wedge is 0.28 thick, so z = 0.14 puts each seed's centre right on a
                // face, half sunk. The turn grows with x (19.2 degrees at x = 0.16), so the seeds
                // lean towards the tip of the slice.
                parts.Add(seed, Palette.Black, new Vector3(x, y, 0.14f * side), Turn.Z(x * 120f), new Vector3(0.7f, 1.2f, 0.4f));
            }
        }

        return Recipes.Create("WaterMelon_02", parts, MelonRed, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Kiwi()
    {
        // A whole kiwi with its cut half leaning on it, face up and out.
        var seed = MeshBuilder.Sphere(0.022f, 6, 3);
        var face = Turn.Z(25f);
        // Centre of the cut face. The dome, flesh, core and seeds are all placed from this point
        // and share the same tilt, so the half can be moved or tipped as one.
        var half = new Vector3(0.2f, -0.05f, 0.06f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(0.3f, 14, 8), KiwiSkin, new Vector3(-0.24f, 0f, -0.06f), Turn.Y(35f), new Vector3(1.3f, 1f, 1f))
            .Add(MeshBuilder.Dome(0.32f, 16, 4), KiwiSkin, half, face * Turn.X(180f), new Vector3(1f, 0.9f, 1f))
            .Add(MeshBuilder.Cylinder(0.3f, 0.03f, 16), KiwiFlesh, half + Vector3.Transform(new Vector3(0f, 0.01f, 0f), face), face)
            .Add(MeshBuilder.Cylinder(0.09f, 0.035f, 12), KiwiCore, half + Vector3.Transform(new Vector3(0f, 0.02f, 0f), face), face);
        for (var i = 0; i < 9; i++)
        {
            // Nine steps of 40 degrees make a full ring. It is laid out flat at radius 0.15,
            // between the core (0.09) and the flesh's edge (0.3), and only then tilted and moved
            // into place.
            var around = Vector3.Transform(new Vector3(0.15f, 0.03f, 0f), Turn.Y(40f * i));
            parts.Add(seed, Palette.Black, half + Vector3.Transform(around, face), face, new Vector3(1.4f, 0.6f, 0.8f));
        }

        return Recipes.Create("Kiwi_01", parts, KiwiFlesh, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Strawberry()
    {
        Vector2[] body = [new(0f, -0.48f), new(0.12f, -0.4f), new(0.26f, -0.2f), new(0.36f, 0.04f), new(0.36f, 0.18f), new(0.28f, 0.3f), new(0f, 0.33f)];
        var parts = new MeshComposer().Add(MeshBuilder.Lathe(body, 18), StrawberryRed, Vector3.Zero);
        var seed = MeshBuilder.Sphere(0.025f, 6, 3);
        // Each radius follows the body's profile at that height, so the seeds sit on the skin. At
        // y = -0.3 the profile is halfway between 0.12 and 0.26, which gives 0.19.
        foreach (var (height, radius, count) in new[] { (0.1f, 0.36f, 8), (-0.12f, 0.3f, 7), (-0.3f, 0.19f, 5) })
        {
            for (var i = 0; i < count; i++)
            {
                // The height term shifts each row by its own angle (20, -24 and -60 degrees), so
                // the seeds don't line up in columns. For the second seed of the top row the turn
                // is 45 + 20 = 65 degrees.
                var turn = Turn.Y(360f * i / count + height * 200f);
                parts.Add(seed, Seed, Vector3.Transform(new Vector3(radius, height, 0f), turn), turn, new Vector3(0.6f, 1.3f, 1f));
            }
        }

        return Recipes.Create("Strawberry_01", AddCalyx(parts, 0.34f, 0.22f), StrawberryRed, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Tomato()
    {
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(0.46f, 20, 12), TomatoRed, Vector3.Zero, null, new Vector3(1f, 0.78f, 1f));
        // The squashed sphere tops out at about 0.46 * 0.78 = 0.359, so a calyx at 0.37 rests just
        // above the skin.
        return Recipes.Create("Tomato_01", AddCalyx(parts, 0.37f, 0.2f), TomatoRed, 2, ColliderKind.Sphere);
    }

    public static ModelRecipe Cherry()
    {
        var parts = new MeshComposer();
        foreach (var (x, z) in new[] { (-0.17f, 0.04f), (0.17f, -0.04f) })
        {
            // Each stalk starts just inside its cherry, whose top is at y = 0, and both end at the
            // same point, (0.02, 0.33, 0), where the leaf covers the join.
            parts.Add(MeshBuilder.Sphere(0.2f, 16, 10), CherryRed, new Vector3(x, -0.2f, z))
                .Add(MeshBuilder.Sphere(0.05f, 8, 4), Color.FromHex("#FF6B7E"), new Vector3(x - 0.08f, -0.12f, z + 0.13f))
                .AddChain(Color.FromHex("#5C8A2A"), [new(x, -0.02f, z), new(x * 0.7f, 0.18f, z * 0.5f), new(0.02f, 0.33f, 0f)], 0.018f, 6);
        }

        parts.Add(MeshBuilder.Sphere(0.13f, 10, 6), Leaf, new Vector3(0.1f, 0.33f, 0f), Turn.Z(20f), new Vector3(1f, 0.25f, 0.5f));
        return Recipes.Create("Cherry_01", parts, CherryRed, 1, ColliderKind.Hull);
    }

    /// <summary>A star of five green leaves and a short stalk on top of a round fruit.</summary>
    private static MeshComposer AddCalyx(MeshComposer parts, float top, float leafLength)
    {
        var leaf = MeshBuilder.Sphere(1f, 8, 4);
        for (var i = 0; i < 5; i++)
        {
            var turn = Turn.Y(72f * i);
            var tip = Vector3.Transform(new Vector3(leafLength * 0.5f, top - 0.01f, 0f), turn);
            // A leaf's half-length (0.55) is slightly more than its centre's distance from the
            // axis (0.5), both as shares of leafLength, so the five leaves overlap in the middle.
            // Each droops by 12 degrees before being turned to its place.
            parts.Add(leaf, Leaf, tip, turn * Turn.Z(-12f), new Vector3(leafLength * 0.55f, 0.025f, 0.06f));
        }

        return parts.AddRod(Leaf, new Vector3(0f, top, 0f), new Vector3(0.02f, top + 0.1f, 0f), 0.03f, 8);
    }

    /// <summary>A 110 degree wedge of a circle, tip up, the arc at the bottom.</summary>
    private static Vector2[] Sector(float radius)
    {
        const int steps = 10;
        var arc = Enumerable.Range(0, steps + 1).Select(step =>
        {
            // Angles run from -145 to -35 degrees, 55 either side of straight down.
            var angle = (-145f + 110f * step / steps) * MathF.PI / 180f;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, 0.25f);
        });
        // The tip is at (0, 0.25) whatever the radius, so wedges of different sizes share it until
        // the caller shifts them. With 11 arc points the outline has 12 in all.
        return [new Vector2(0f, 0.25f), .. arc];
    }
}
