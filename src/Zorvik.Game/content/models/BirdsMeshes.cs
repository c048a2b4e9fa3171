/*
 * Builds a hen and a rubber duck, mostly from unit spheres stretched into ellipsoids, and hands
 * each to Recipes.Create. Because the spheres have radius 1, the scale given with a part is its
 * half-size on each axis. Paired parts come from loops over side = -1 and 1, which mirror the x
 * offset. Parts are sunk into each other to look joined, so moving a body or head means moving
 * what sits on it.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A white hen and a yellow rubber duck, both facing +Z.</summary>
static class BirdsMeshes
{
    static readonly Color Feather = Color.FromHex("#FBF7F0");
    static readonly Color Comb = Color.FromHex("#E8283A");
    static readonly Color Beak = Color.FromHex("#FF9E1B");
    static readonly Color DuckYellow = Color.FromHex("#FFD21F");
    static readonly Color DuckWing = Color.FromHex("#F5B800");

    public static IEnumerable<ModelRecipe> All() => [Chicken(), Duck()];

    public static ModelRecipe Chicken()
    {
        // The finer ball serves the large shapes, the coarser one small details such as eyes and
        // feet.
        var ball = MeshBuilder.Sphere(1f, 12, 8);
        var small = MeshBuilder.Sphere(1f, 8, 6);
        var parts = new MeshComposer()
            .Add(ball, Feather, new Vector3(0f, -0.06f, -0.02f), null, new Vector3(0.3f, 0.29f, 0.37f))
            .Add(ball, Feather, new Vector3(0f, 0.27f, 0.16f), null, new Vector3(0.19f))
            .Add(MeshBuilder.Cone(0.055f, 0.13f, 8), Beak, new Vector3(0f, 0.27f, 0.38f), Turn.X(90f))
            .Add(small, Comb, new Vector3(0f, 0.2f, 0.33f), null, new Vector3(0.04f, 0.06f, 0.04f));
        // Three lobes along the crown of the head, which peaks at 0.27 + 0.19 = 0.46. Each centre
        // is slightly above the surface and its half-height of 0.06 reaches back into the head.
        foreach (var (y, z) in new[] { (0.47f, 0.09f), (0.49f, 0.17f), (0.46f, 0.25f) })
        {
            parts.Add(small, Comb, new Vector3(0f, y, z), null, new Vector3(0.045f, 0.06f, 0.05f));
        }

        // The eye's centre is about 0.189 from the head's centre, against a radius of 0.19, so
        // half of it shows. Wings turn about X only, so the same turn suits both sides. The legs
        // start at y = -0.3, inside the body, and end in the feet.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(small, Palette.Black, new Vector3(0.12f * side, 0.31f, 0.3f), null, new Vector3(0.03f))
                .Add(ball, Color.FromHex("#ECE4D8"), new Vector3(0.28f * side, -0.04f, -0.02f), Turn.X(-15f), new Vector3(0.06f, 0.17f, 0.25f))
                .AddRod(Beak, new Vector3(0.1f * side, -0.3f, 0f), new Vector3(0.1f * side, -0.44f, 0.02f), 0.03f, 6)
                .Add(small, Beak, new Vector3(0.1f * side, -0.47f, 0.07f), null, new Vector3(0.06f, 0.025f, 0.09f));
        }

        // The outer tail feathers lean back 30 degrees and the middle one only 10, so it stands
        // more upright between them.
        foreach (var (tilt, offset) in new[] { (-30f, -0.06f), (-10f, 0f), (-30f, 0.06f) })
        {
            parts.Add(ball, Feather, new Vector3(offset, 0.12f, -0.36f), Turn.X(tilt) * Turn.Z(offset * 3f), new Vector3(0.06f, 0.18f, 0.1f));
        }

        return Recipes.Create("Chicken_01", parts, Feather, 4, ColliderKind.Hull);
    }

    /// <summary>
    /// The tail cone is tipped back 60 degrees from upright, and the bill is a flattened ball that
    /// starts inside the head and reaches z = 0.5.
    /// </summary>
    public static ModelRecipe Duck()
    {
        var ball = MeshBuilder.Sphere(1f, 14, 10);
        var small = MeshBuilder.Sphere(1f, 8, 6);
        var parts = new MeshComposer()
            .Add(ball, DuckYellow, new Vector3(0f, -0.14f, -0.04f), null, new Vector3(0.36f, 0.28f, 0.44f))
            .Add(MeshBuilder.Cone(0.14f, 0.24f, 12), DuckYellow, new Vector3(0f, 0.0f, -0.4f), Turn.X(-60f))
            .Add(ball, DuckYellow, new Vector3(0f, 0.24f, 0.14f), null, new Vector3(0.23f))
            .Add(ball, Beak, new Vector3(0f, 0.2f, 0.38f), null, new Vector3(0.14f, 0.05f, 0.12f));
        // The white glint sits about 0.037 from the centre of the eye, whose radius is 0.04, so
        // its own 0.013 carries it just through the black surface.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(small, Palette.Black, new Vector3(0.11f * side, 0.3f, 0.32f), null, new Vector3(0.04f))
                .Add(small, Palette.White, new Vector3(0.12f * side, 0.32f, 0.35f), null, new Vector3(0.013f))
                .Add(ball, DuckWing, new Vector3(0.3f * side, -0.08f, -0.06f), Turn.X(-20f), new Vector3(0.08f, 0.14f, 0.24f));
        }

        return Recipes.Create("Duck_01", parts, DuckYellow, 3, ColliderKind.Hull);
    }
}
