using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Pear, watermelon slice, kiwi, strawberry, tomato and cherries.</summary>
static class GardenFruitsMeshes
{
    static readonly Color PearGreen = Color.FromHex("#B8D838");
    static readonly Color Stalk = Color.FromHex("#7A4A25");
    static readonly Color Leaf = Color.FromHex("#3FAE3A");
    static readonly Color MelonRed = Color.FromHex("#FF4A5A");
    static readonly Color Rind = Color.FromHex("#2E8B3E");
    static readonly Color RindPale = Color.FromHex("#E9F5C8");
    static readonly Color KiwiSkin = Color.FromHex("#8A6238");
    static readonly Color KiwiFlesh = Color.FromHex("#7BC943");
    static readonly Color KiwiCore = Color.FromHex("#F2F5D0");
    static readonly Color StrawberryRed = Color.FromHex("#D0142C");
    static readonly Color CrownGreen = Color.FromHex("#2F9E36");
    static readonly Color Seed = Color.FromHex("#FFE36B");
    static readonly Color TomatoRed = Color.FromHex("#FF4F1F");
    static readonly Color CherryRed = Color.FromHex("#C8102E");

    // A soft shine on the tomato's upper left, lying on its squashed sphere.
    static readonly Vector3 GlossAt = new(-0.17f, 0.288f, 0.25f);

    public static IEnumerable<ModelRecipe> All() => [Pear(), WatermelonSlice(), Kiwi(), Strawberry(), Tomato(), Cherry()];

    public static ModelRecipe Pear()
    {
        // The profile pairs distance from the axis with height, from bottom to top; it starts and
        // ends at distance 0, which closes the skin at both poles. The top is at 0.43, so the
        // stalk starting at 0.4 is rooted inside the flesh.
        Vector2[] body =
            [new(0f, -0.5f), new(0.2f, -0.47f), new(0.36f, -0.33f), new(0.38f, -0.16f), new(0.3f, 0.02f), new(0.2f, 0.16f), new(0.17f, 0.3f), new(0.12f, 0.4f), new(0f, 0.43f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(body, 18), PearGreen, Vector3.Zero)
            .AddRod(Stalk, new Vector3(0f, 0.4f, 0f), new Vector3(0.05f, 0.56f, 0f), 0.03f, 8)
            .Add(MeshBuilder.Sphere(0.12f, 10, 6), Leaf, new Vector3(0.13f, 0.52f, 0f), Turn.Z(-25f), new Vector3(1f, 0.3f, 0.55f));
        return Recipes.Create("Pear_01", parts, PearGreen, 2, ColliderKind.Hull);
    }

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
            // Both faces get the same seeds: the flesh is 0.28 thick, so its faces lie at 0.14 on
            // either side and each seed is half sunk.
            foreach (var side in new[] { -1f, 1f })
            {
                // The turn grows with x, so the seeds lean towards the wedge's tip: at x = 0.16 it
                // is 19.2 degrees, at x = 0 none.
                parts.Add(seed, Palette.Black, new Vector3(x, y, 0.14f * side), Turn.Z(x * 120f), new Vector3(0.7f, 1.2f, 0.4f));
            }
        }

        return Recipes.Create("WaterMelon_02", parts, MelonRed, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Kiwi()
    {
        // A whole kiwi with its cut half leaning on it, face up and out.
        var seed = MeshBuilder.Sphere(0.022f, 6, 3);
        // One tilt shared by the dome, flesh, core and seeds of the cut half. Offsets are written
        // as if the cut lay level, turned by this and then moved by the half's position, so
        // changing the angle keeps the parts together.
        var face = Turn.Z(25f);
        var half = new Vector3(0.2f, -0.05f, 0.06f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(0.3f, 14, 8), KiwiSkin, new Vector3(-0.24f, 0f, -0.06f), Turn.Y(35f), new Vector3(1.3f, 1f, 1f))
            .Add(MeshBuilder.Dome(0.32f, 16, 4), KiwiSkin, half, face * Turn.X(180f), new Vector3(1f, 0.9f, 1f))
            .Add(MeshBuilder.Cylinder(0.3f, 0.03f, 16), KiwiFlesh, half + Vector3.Transform(new Vector3(0f, 0.01f, 0f), face), face)
            .Add(MeshBuilder.Cylinder(0.09f, 0.035f, 12), KiwiCore, half + Vector3.Transform(new Vector3(0f, 0.02f, 0f), face), face);
        // Nine seeds 40 degrees apart close the circle. Their distance of 0.15 falls between the
        // core's edge at 0.09 and the flesh's edge at 0.3.
        for (var i = 0; i < 9; i++)
        {
            var around = Vector3.Transform(new Vector3(0.15f, 0.03f, 0f), Turn.Y(40f * i));
            parts.Add(seed, Palette.Black, half + Vector3.Transform(around, face), face, new Vector3(1.4f, 0.6f, 0.8f));
        }

        return Recipes.Create("Kiwi_01", parts, KiwiFlesh, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Strawberry()
    {
        // Broad shoulders tapering to a blunt point, taller than wide, so it never passes for a tomato.
        Vector2[] body =
            [new(0f, -0.5f), new(0.09f, -0.45f), new(0.2f, -0.3f), new(0.3f, -0.1f), new(0.35f, 0.07f), new(0.34f, 0.2f), new(0.26f, 0.29f), new(0.1f, 0.32f), new(0f, 0.32f)];
        var parts = new MeshComposer().Add(MeshBuilder.Lathe(body, 16), StrawberryRed, Vector3.Zero);
        // A unit sphere, so the scale given to each seed below is its half-size directly.
        var seed = MeshBuilder.Sphere(1f, 6, 4);
        foreach (var (height, count) in new[] { (0.16f, 8), (-0.02f, 8), (-0.2f, 7), (-0.36f, 5) })
        {
            // The seed rings follow the body's outline, so reshaping the profile moves them with
            // it, as long as the ring heights stay within its range.
            var radius = RadiusAt(body, height);
            for (var i = 0; i < count; i++)
            {
                // Odd rings start half a step round, and the height adds a further twist, so seeds
                // don't line up in columns. The ring of 7 at -0.2 starts at 25.7 - 36 = -10.3
                // degrees, the ring of 8 at 0.16 at 28.8.
                var turn = Turn.Y(360f * (i + 0.5f * (count % 2)) / count + height * 180f);
                parts.Add(seed, Seed, Vector3.Transform(new Vector3(radius - 0.005f, height, 0f), turn), turn, new Vector3(0.025f, 0.04f, 0.028f));
            }
        }

        var sepal = MeshBuilder.Cone(0.09f, 0.3f, 6);
        for (var i = 0; i < 7; i++)
        {
            // Pointed sepals splay out over the shoulders and droop at the tips.
            var turn = Turn.Y(360f * i / 7f) * Turn.Z(-108f);
            // The offset uses only the turn about Y, while the sepal itself is first tipped 108
            // degrees from upright, 18 below level, and then swung round to the same direction.
            parts.Add(sepal, CrownGreen, new Vector3(0f, 0.31f, 0f) + Vector3.Transform(new Vector3(0.14f, 0f, 0f), Turn.Y(360f * i / 7f)), turn, new Vector3(1f, 1f, 0.4f));
        }

        parts.Add(MeshBuilder.Sphere(0.1f, 10, 5), CrownGreen, new Vector3(0f, 0.33f, 0f), null, new Vector3(1f, 0.45f, 1f))
            .AddRod(CrownGreen, new Vector3(0f, 0.33f, 0f), new Vector3(0.03f, 0.45f, 0f), 0.028f, 8);
        return Recipes.Create("Strawberry_01", parts, StrawberryRed, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Tomato()
    {
        // Round and wider than tall, red-orange and shiny, with a small flat star on top. The shine's normal is
        // worked out here, not in a static initialiser: there .NET 10's optimising compiler (tiering off, or code
        // compiled ahead) makes it NaN, and a NaN tomato cannot be given a collider.
        var glossNormal = Vector3.Normalize(GlossAt / new Vector3(0.47f * 0.47f, 0.376f * 0.376f, 0.47f * 0.47f));
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(0.47f, 20, 12), TomatoRed, Vector3.Zero, null, new Vector3(1f, 0.8f, 1f))
            .Add(MeshBuilder.Sphere(1f, 10, 5), Color.FromHex("#FFB08C"), GlossAt - glossNormal * 0.012f, Turn.UpTo(glossNormal), new Vector3(0.08f, 0.02f, 0.05f));
        var point = MeshBuilder.Cone(0.045f, 0.17f, 6);
        for (var i = 0; i < 5; i++)
        {
            var turn = Turn.Y(72f * i);
            parts.Add(point, Leaf, Vector3.Transform(new Vector3(0.08f, 0.365f, 0f), turn), turn * Turn.Z(-100f), new Vector3(1f, 1f, 0.35f));
        }

        parts.Add(MeshBuilder.Cylinder(0.05f, 0.04f, 10), Leaf, new Vector3(0f, 0.37f, 0f))
            .AddRod(Leaf, new Vector3(0f, 0.37f, 0f), new Vector3(0.01f, 0.44f, 0f), 0.022f, 8);
        return Recipes.Create("Tomato_01", parts, TomatoRed, 2, ColliderKind.Sphere);
    }

    public static ModelRecipe Cherry()
    {
        var parts = new MeshComposer();
        foreach (var (x, z) in new[] { (-0.17f, 0.04f), (0.17f, -0.04f) })
        {
            // The pale highlight's centre lies about 0.172 from the cherry's, so with its radius
            // of 0.05 it shows some 0.022 above the 0.2 surface. Both stalks end at the same
            // point, where the leaf hides the join.
            parts.Add(MeshBuilder.Sphere(0.2f, 16, 10), CherryRed, new Vector3(x, -0.2f, z))
                .Add(MeshBuilder.Sphere(0.05f, 8, 4), Color.FromHex("#FF6B7E"), new Vector3(x - 0.08f, -0.12f, z + 0.13f))
                .AddChain(Color.FromHex("#5C8A2A"), [new(x, -0.02f, z), new(x * 0.7f, 0.18f, z * 0.5f), new(0.02f, 0.33f, 0f)], 0.018f, 6);
        }

        parts.Add(MeshBuilder.Sphere(0.13f, 10, 6), Leaf, new Vector3(0.1f, 0.33f, 0f), Turn.Z(20f), new Vector3(1f, 0.25f, 0.5f));
        return Recipes.Create("Cherry_01", parts, CherryRed, 1, ColliderKind.Hull);
    }

    /// <summary>The lathe profile's distance from the axis at <paramref name="height"/>, on its outer run.</summary>
    static float RadiusAt(Vector2[] profile, float height)
    {
        // Finds the first point at or above the height, so the one before it is strictly below and
        // the division can't be by zero. Heights at or under the first point, or above the
        // highest, give an index outside the array and throw. For the strawberry at -0.2 the
        // neighbours are (0.2, -0.3) and (0.3, -0.1), which gives 0.25.
        var upper = Array.FindIndex(profile, point => point.Y >= height);
        var (below, above) = (profile[upper - 1], profile[upper]);
        return float.Lerp(below.X, above.X, (height - below.Y) / (above.Y - below.Y));
    }

    /// <summary>A 110 degree wedge of a circle, tip up, the arc at the bottom.</summary>
    static Vector2[] Sector(float radius)
    {
        const int steps = 10;
        var arc = Enumerable.Range(0, steps + 1).Select(step =>
        {
            // Runs from -145 to -35 degrees, centred on straight down. With radius 0.6 the middle
            // step, at -90, lands at y = 0.25 - 0.6 = -0.35.
            var angle = (-145f + 110f * step / steps) * MathF.PI / 180f;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius + new Vector2(0f, 0.25f);
        });
        return [new Vector2(0f, 0.25f), .. arc];
    }
}
