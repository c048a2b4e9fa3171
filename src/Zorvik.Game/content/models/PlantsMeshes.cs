/*
 * Builds two plant models from primitive meshes. Each method places tinted parts in a
 * MeshComposer, and Recipes.Create then moves the whole so that its bounding box is centred on the
 * origin. Because of that move only the offsets between parts matter, while their sizes carry
 * through unscaled. Every call of All builds both recipes anew.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A round barrel cactus in a blue pot and an oak tree.</summary>
static class PlantsMeshes
{
    static readonly Color BarrelGreen = Color.FromHex("#7ACC3A");
    static readonly Color RibGreen = Color.FromHex("#4E9E2A");
    static readonly Color PotBlue = Color.FromHex("#2F9BE1");
    static readonly Color Soil = Color.FromHex("#5A3820");
    static readonly Color Bark = Color.FromHex("#8A5A35");
    static readonly Color Leaves = Color.FromHex("#3FAE3A");
    static readonly Color LeavesLight = Color.FromHex("#6CCB45");
    static readonly Color Acorn = Color.FromHex("#C9822E");

    public static IEnumerable<ModelRecipe> All() => [BarrelCactus(), Oak()];

    public static ModelRecipe BarrelCactus()
    {
        // Pairs of radius and height, running from the axis at the bottom to the axis at the top,
        // so the turned pot is closed.
        Vector2[] pot = [new(0f, -0.18f), new(0.24f, -0.18f), new(0.3f, 0.1f), new(0.3f, 0.1f), new(0.34f, 0.1f), new(0.34f, 0.18f), new(0f, 0.18f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(pot, 16), PotBlue, new Vector3(0f, -0.4f, 0f))
            .Add(MeshBuilder.Torus(0.27f, 0.025f, 16, 4), Palette.White, new Vector3(0f, -0.46f, 0f))
            .Add(MeshBuilder.Cylinder(0.31f, 0.02f, 16), Soil, new Vector3(0f, -0.22f, 0f));
        // Eight steps of 22.5 degrees make only a half turn, which is enough because each ball
        // shows a rib on both sides: sixteen ribs, alternating in colour.
        for (var i = 0; i < 8; i++)
        {
            // Eight flattened balls turned round the axis overlap into a ribbed barrel.
            parts.Add(MeshBuilder.Sphere(0.32f, 10, 8), i % 2 == 0 ? BarrelGreen : RibGreen, new Vector3(0f, 0.02f, 0f), Turn.Y(22.5f * i), new Vector3(1f, 0.9f, 0.42f));
        }

        foreach (var petal in Enumerable.Range(0, 6))
        {
            var direction = Vector3.Transform(Vector3.UnitX, Turn.Y(60f * petal));
            parts.Add(MeshBuilder.Sphere(0.07f, 8, 4), Palette.Red, new Vector3(0f, 0.31f, 0f) + direction * 0.07f, Turn.Y(-60f * petal), new Vector3(1.3f, 0.5f, 0.8f));
        }

        // Reaches 0.375, above the petals' 0.345, so the yellow heart stays visible.
        parts.Add(MeshBuilder.Sphere(0.045f, 8, 4), Palette.Yellow, new Vector3(0f, 0.33f, 0f));
        return Recipes.Create("Cactus_02", parts, BarrelGreen, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Oak()
    {
        Vector2[] trunk = [new(0f, -0.5f), new(0.2f, -0.5f), new(0.12f, -0.38f), new(0.1f, 0.1f), new(0f, 0.1f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(trunk, 10), Bark, Vector3.Zero)
            .AddRod(Bark, new Vector3(0f, -0.05f, 0f), new Vector3(0.24f, 0.12f, 0.05f), 0.05f, 8)
            .AddRod(Bark, new Vector3(0f, 0f, 0f), new Vector3(-0.2f, 0.16f, -0.06f), 0.045f, 8);
        (Vector3 At, float Radius, Color Tint)[] clumps =
        [
            (new(0f, 0.28f, 0f), 0.34f, Leaves), (new(0.3f, 0.18f, 0.06f), 0.24f, Leaves), (new(-0.3f, 0.2f, -0.04f), 0.25f, Leaves),
            (new(0.12f, 0.46f, 0.14f), 0.22f, LeavesLight), (new(-0.14f, 0.44f, -0.1f), 0.22f, LeavesLight), (new(0.02f, 0.2f, 0.26f), 0.2f, LeavesLight),
        ];
        // The two limbs end inside the side clumps and the trunk inside the middle one, so moving
        // or shrinking a clump can bare the wood.
        foreach (var (at, radius, tint) in clumps)
        {
            parts.Add(MeshBuilder.Sphere(radius, 14, 8), tint, at);
        }

        // Both centres lie within 0.02 of a clump's surface, so the acorns touch the leaves
        // instead of floating.
        foreach (var at in new[] { new Vector3(0.22f, 0.04f, 0.22f), new Vector3(-0.24f, 0.06f, 0.18f) })
        {
            parts.Add(MeshBuilder.Sphere(0.05f, 8, 6), Acorn, at, null, new Vector3(1f, 1.3f, 1f))
                .Add(MeshBuilder.Dome(0.055f, 8, 2), Bark, at + new Vector3(0f, 0.03f, 0f));
        }

        return Recipes.Create("Oak_01", parts, Leaves, 4, ColliderKind.Hull);
    }
}
