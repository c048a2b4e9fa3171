/*
 * Builds the magnet and the padlock from rods, chains and simple solids. Each builder fills a
 * MeshComposer and turns it into a ModelRecipe through Recipes.Create; both bend their curved part
 * with Rods.Arc.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>The horseshoe magnet power-up and a padlock.</summary>
static class HardwareMeshes
{
    static readonly Color MagnetRed = Color.FromHex("#E8283A");
    static readonly Color Brass = Color.FromHex("#F2B62A");

    public static IEnumerable<ModelRecipe> All() => [Magnet(), Padlock()];

    public static ModelRecipe Magnet()
    {
        const float bend = 0.3f;
        const float thickness = 0.13f;
        var parts = new MeshComposer()
            .AddChain(MagnetRed, Rods.Arc(new Vector2(0f, -0.1f), bend, 180f, 360f, 7), thickness, 12);
        // The legs start at the arc's two ends, (-0.3, -0.1) and (0.3, -0.1). The silver tips are
        // 0.008 wider than the legs, so they cover the red where the two overlap.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.AddRod(MagnetRed, new Vector3(bend * side, -0.1f, 0f), new Vector3(bend * side, 0.16f, 0f), thickness, 12)
                .Add(MeshBuilder.Cylinder(thickness + 0.008f, 0.2f, 12), Palette.Silver, new Vector3(bend * side, 0.3f, 0f));
        }

        return Recipes.Create("Magnet", parts, MagnetRed, 0, ColliderKind.Hull);
    }

    public static ModelRecipe Padlock()
    {
        // The arc runs from +X over the top to -X, but the chain below starts at -X, hence the
        // Reverse; otherwise the bar would cross itself. Its legs end at -0.02, inside the body,
        // whose top is at 0.06.
        var shackle = Rods.Arc(new Vector2(0f, 0.12f), 0.2f, 0f, 180f, 6);
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.64f, 0.52f, 0.3f), 0.1f), Brass, new Vector3(0f, -0.2f, 0f))
            .AddChain(Palette.Silver, [new(-0.2f, -0.02f, 0f), .. shackle.Reverse(), new(0.2f, -0.02f, 0f)], 0.06f, 10)
            .Add(MeshBuilder.Cylinder(0.055f, 0.03f, 12), Palette.Black, new Vector3(0f, -0.14f, 0.15f), Turn.X(90f))
            .Add(MeshBuilder.Box(new Vector3(0.04f, 0.12f, 0.03f)), Palette.Black, new Vector3(0f, -0.22f, 0.15f))
            .Add(MeshBuilder.Cylinder(0.1f, 0.015f, 14), Color.FromHex("#D99A16"), new Vector3(0f, -0.16f, 0.148f), Turn.X(90f));
        return Recipes.Create("Lock_01", parts, Brass, 3, ColliderKind.Hull);
    }
}
