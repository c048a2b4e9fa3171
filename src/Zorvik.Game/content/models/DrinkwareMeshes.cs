/*
 * Builds drinking vessels as model recipes from simple solids and lathe-turned profiles. Each
 * public method fills one MeshComposer with tinted, placed parts and hands it to Recipes.Create
 * with a name and a main colour, and All runs the methods again on each call. The parts overlap on
 * purpose, so that drinks and handles meet the walls without gaps.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A red striped mug, a tall blue latte mug and a yellow teacup on its saucer.</summary>
static class DrinkwareMeshes
{
    static readonly Color MugRed = Color.FromHex("#E8383D");
    static readonly Color MugBlue = Color.FromHex("#2F7DE1");
    static readonly Color CupYellow = Color.FromHex("#FFC21F");
    static readonly Color Coffee = Color.FromHex("#6B3A1F");
    static readonly Color Foam = Color.FromHex("#F3DDB8");

    public static IEnumerable<ModelRecipe> All() => [StripedMug(), LatteMug(), Teacup()];

    public static ModelRecipe StripedMug()
    {
        // The coffee disc (radius 0.29) is a little wider than the bore (0.28), so its edge hides
        // in the wall. The white band is a solid disc at radius 0.336, just proud of the 0.33
        // wall, and its inside stays hidden under the coffee.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Tube(0.33f, 0.28f, 0.68f, 18), MugRed, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(0.32f, 0.06f, 18), MugRed, new Vector3(0f, -0.31f, 0f))
            .Add(MeshBuilder.Cylinder(0.29f, 0.02f, 18), Coffee, new Vector3(0f, 0.25f, 0f))
            .Add(MeshBuilder.Cylinder(0.336f, 0.09f, 18), Palette.White, new Vector3(0f, 0.1f, 0f))
            .Add(MeshBuilder.Torus(0.17f, 0.05f, 14, 8), MugRed, new Vector3(0.33f, 0f, 0f), Turn.X(90f), new Vector3(1f, 1.15f, 1f));
        return Recipes.Create("Mug_01", parts, MugRed, 2, ColliderKind.Hull);
    }

    public static ModelRecipe LatteMug()
    {
        // Narrow foot, wide lip, and a square-cornered handle: unlike the straight red mug from every side.
        Vector2[] body = [new(0f, -0.42f), new(0.2f, -0.42f), new(0.22f, -0.4f), new(0.31f, 0.38f), new(0.31f, 0.38f), new(0.27f, 0.38f), new(0.22f, -0.3f), new(0f, -0.3f)];
        // The foam radius of 0.28 falls between the inner wall (about 0.264 at y = 0.3) and the
        // outer one (about 0.30), so a change to the profile needs a new foam radius.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(body, 18), MugBlue, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(0.28f, 0.02f, 18), Foam, new Vector3(0f, 0.3f, 0f))
            .Add(MeshBuilder.Sphere(0.05f, 8, 4), Palette.White, new Vector3(0.02f, 0.31f, 0.03f), null, new Vector3(2f, 0.4f, 1.4f))
            .Add(MeshBuilder.Torus(0.25f, 0.028f, 18, 4), Palette.White, new Vector3(0f, 0.0f, 0f), null, new Vector3(1.05f, 1f, 1.05f))
            .AddChain(MugBlue, [new(0.2f, 0.22f, 0f), new(0.43f, 0.22f, 0f), new(0.43f, -0.16f, 0f), new(0.24f, -0.16f, 0f)], 0.05f, 8);
        return Recipes.Create("Mug_02", parts, MugBlue, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Teacup()
    {
        // Points are (radius, height): up the outside, over the lip, then down the inside to the
        // floor at y = 0.
        Vector2[] bowl = [new(0f, -0.16f), new(0.17f, -0.16f), new(0.3f, -0.02f), new(0.36f, 0.16f), new(0.36f, 0.16f), new(0.32f, 0.16f), new(0.26f, 0f), new(0f, 0f)];
        Vector2[] saucer = [new(0f, -0.03f), new(0.3f, -0.03f), new(0.55f, 0.03f), new(0.55f, 0.03f), new(0.5f, 0.04f), new(0f, 0f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(saucer, 20), Palette.White, new Vector3(0f, -0.2f, 0f))
            .Add(MeshBuilder.Lathe(bowl, 18), CupYellow, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(0.31f, 0.02f, 18), Coffee, new Vector3(0f, 0.1f, 0f))
            .Add(MeshBuilder.Torus(0.1f, 0.035f, 12, 6), CupYellow, new Vector3(0.4f, 0.05f, 0f), Turn.X(90f))
            .Add(MeshBuilder.Torus(0.355f, 0.02f, 18, 4), Palette.White, new Vector3(0f, 0.16f, 0f));
        return Recipes.Create("Mug_03", parts, CupYellow, 3, ColliderKind.Hull);
    }
}
