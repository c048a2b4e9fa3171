/*
 * Builds the recipes for the wearable models out of simple solids. A builder lists its outlines as
 * points, stacks coloured parts in a MeshComposer, and hands the composer with a model name, main
 * colour and hull collider to Recipes.Create. The two pairs of glasses share one private builder
 * and differ in colours, tube thickness and lens proportions. Nothing is kept between calls except
 * the fixed colours.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Top hat, high-heeled shoe, round glasses and sunglasses.</summary>
static class WearablesMeshes
{
    static readonly Color HatBlack = Color.FromHex("#2E2A36");
    static readonly Color ShoeRed = Color.FromHex("#E0244B");
    static readonly Color Insole = Color.FromHex("#F3D9B8");
    static readonly Color LensClear = Color.FromHex("#CDEBFA");
    static readonly Color SunglassPink = Color.FromHex("#FF4F9A");

    /// <summary>
    /// The list is filled before it is returned, so a call builds all the meshes at once; hold on
    /// to the result instead of calling again.
    /// </summary>
    public static IEnumerable<ModelRecipe> All() => [TopHat(), HighHeel(), RoundGlasses(), Sunglasses()];

    public static ModelRecipe TopHat()
    {
        Vector2[] brim = [new(0f, -0.03f), new(0.5f, -0.01f), new(0.52f, 0.03f), new(0.48f, 0.04f), new(0f, 0.02f)];
        // Both profiles run from the axis at the bottom back to the axis at the top, which closes
        // the solid. The band's radius of 0.305 clears the crown, about 0.294 wide at that height,
        // so the red isn't buried in the black.
        Vector2[] crown = [new(0f, 0f), new(0.29f, 0f), new(0.31f, 0.55f), new(0.3f, 0.6f), new(0f, 0.6f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(brim, 20), HatBlack, new Vector3(0f, -0.3f, 0f))
            .Add(MeshBuilder.Lathe(crown, 18), HatBlack, new Vector3(0f, -0.3f, 0f))
            .Add(MeshBuilder.Cylinder(0.305f, 0.12f, 18), Palette.Red, new Vector3(0f, -0.2f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.1f, 0.1f, 0.05f), 0.02f, 2), Palette.Gold, new Vector3(0f, -0.2f, 0.3f));
        return Recipes.Create("Hat_01", parts, HatBlack, 3, ColliderKind.Hull);
    }

    public static ModelRecipe HighHeel()
    {
        // Side view along X, toe at +X: the upper dips low in the middle where the foot goes in, and the
        // pale insole shows through that opening.
        Vector2[] upper =
            [new(0.52f, -0.34f), new(0.54f, -0.28f), new(0.49f, -0.21f), new(0.32f, -0.15f), new(0.14f, -0.13f), new(0.02f, -0.17f),
             new(-0.2f, -0.03f), new(-0.4f, 0.12f), new(-0.47f, 0.1f), new(-0.47f, -0.02f), new(-0.24f, -0.04f), new(-0.1f, -0.14f),
             new(0.08f, -0.3f), new(0.25f, -0.34f)];
        // The two middle points lie 0.015 above the upper's edge (-0.155 against -0.17 at x =
        // 0.02), while the ends tuck below it. That limits the visible strip to the opening; move
        // both outlines together.
        Vector2[] insole =
            [new(0.16f, -0.14f), new(0.02f, -0.155f), new(-0.2f, -0.015f), new(-0.41f, 0.115f), new(-0.42f, 0.05f), new(-0.2f, -0.06f), new(0.02f, -0.2f)];
        Vector2[] sole = [new(0.5f, -0.38f), new(0.52f, -0.34f), new(0.25f, -0.34f), new(0.08f, -0.3f), new(0.07f, -0.34f), new(0.25f, -0.38f)];
        Vector2[] heel = [new(0f, -0.16f), new(0.035f, -0.16f), new(0.075f, 0.16f), new(0f, 0.16f)];
        // The extrusions differ in width, 0.28, 0.26 and 0.22, so the sole and insole stay inside
        // the upper's sides. The dome has radius 1, so its scale gives its half-sizes directly; it
        // reaches 0.15 sideways, just past the upper's 0.14, and rounds the flat-sided toe.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Extrude(upper, 0.28f), ShoeRed, Vector3.Zero)
            .Add(MeshBuilder.Extrude(insole, 0.22f), Insole, Vector3.Zero)
            .Add(MeshBuilder.Extrude(sole, 0.26f), Palette.Black, Vector3.Zero)
            .Add(MeshBuilder.Dome(1f, 16, 5), ShoeRed, new Vector3(0.34f, -0.34f, 0f), null, new Vector3(0.21f, 0.16f, 0.15f))
            .Add(MeshBuilder.Lathe(heel, 10), ShoeRed, new Vector3(-0.42f, -0.2f, 0f))
            .Add(MeshBuilder.Cylinder(0.04f, 0.02f, 8), Palette.Black, new Vector3(-0.42f, -0.37f, 0f));
        return Recipes.Create("Shoe_01", parts, ShoeRed, 3, ColliderKind.Hull);
    }

    public static ModelRecipe RoundGlasses() =>
        Glasses("Glasses_01", Palette.Black, LensClear, MeshBuilder.Torus(0.2f, 0.035f, 20, 6), MeshBuilder.Cylinder(0.19f, 0.02f, 16), Vector3.One);

    public static ModelRecipe Sunglasses() =>
        Glasses("Glasses_02", SunglassPink, Palette.Black, MeshBuilder.Torus(0.2f, 0.06f, 20, 6), MeshBuilder.Cylinder(0.2f, 0.04f, 16),
            new Vector3(1.12f, 0.85f, 1f));

    /// <summary>A frame round two lenses, a bridge and temples folded open behind them.</summary>
    static ModelRecipe Glasses(string model, Color frame, Color lens, MeshData rim, MeshData glass, Vector3 lensShape)
    {
        // The rims and lenses are modelled lying flat, and this turn stands them up to face along
        // Z.
        var upright = Turn.X(90f);
        var parts = new MeshComposer();
        foreach (var side in new[] { -1f, 1f })
        {
            var center = new Vector3(0.25f * side * lensShape.X, 0f, 0f);
            // Scaling happens before the turn, so a lens's height goes into Z. The sunglasses'
            // 1.12 by 0.85 becomes (1.12, 1, 0.85), leaving the thickness alone.
            var scale = new Vector3(lensShape.X, 1f, lensShape.Y);
            parts.Add(rim, frame, center, upright, scale)
                .Add(glass, lens, center, upright, scale)
                .AddChain(frame, [center + new Vector3(0.22f * side * lensShape.X, 0.05f, 0f), new(0.5f * side, 0.06f, -0.08f), new(0.5f * side, 0.05f, -0.55f), new(0.48f * side, -0.07f, -0.65f)], 0.025f, 8);
        }

        // The ends at x = ±0.07 sink into the rims' inner edges, whose centre lines lie at 0.05 on
        // the round pair and 0.056 on the sunglasses. A narrower lens shape would need a longer
        // bridge.
        parts.AddChain(frame, [new(-0.07f, 0.04f, 0f), new(0f, 0.07f, 0f), new(0.07f, 0.04f, 0f)], 0.025f, 8);
        return Recipes.Create(model, parts, frame, 3, ColliderKind.Hull);
    }
}
