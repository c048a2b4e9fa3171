/*
 * Builds a chair, an armchair, a lamp and a potted cactus, all centred near the origin with their
 * fronts towards +Z where they have one. Each builder lists its solids in a MeshComposer and
 * closes with Recipes.Create, and All returns the four recipes. Loops over mirrored x or z values
 * place paired parts, so one edit changes both sides. Parts are sunk slightly into their
 * neighbours to leave no gaps.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Chair, armchair, table lamp and a potted cactus.</summary>
static class InteriorMeshes
{
    static readonly Color Wood = Color.FromHex("#C98A4B");
    static readonly Color DarkWood = Color.FromHex("#8E5A2E");
    static readonly Color Teal = Color.FromHex("#1FA7A0");
    static readonly Color TealDark = Color.FromHex("#168780");
    static readonly Color LampShade = Color.FromHex("#FFE07A");
    static readonly Color Terracotta = Color.FromHex("#D9693C");
    static readonly Color CactusGreen = Color.FromHex("#3FAE4A");

    public static IEnumerable<ModelRecipe> All() => [Chair(), Sofa(), SmallLight(), Cactus()];

    public static ModelRecipe Chair()
    {
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.62f, 0.1f, 0.6f), 0.04f), Wood, new Vector3(0f, 0f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.54f, 0.07f, 0.52f), 0.03f), Palette.Red, new Vector3(0f, 0.075f, 0.01f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.62f, 0.22f, 0.08f), 0.035f), Wood, new Vector3(0f, 0.6f, -0.27f));
        foreach (var x in new[] { -0.26f, 0.26f })
        {
            // The rear legs run on up to 0.65 and so carry the backrest, which spans 0.49 to 0.71.
            // Each pass also adds half of the rail behind the sitter, from the middle out to its
            // own post.
            parts.AddRod(DarkWood, new Vector3(x, -0.02f, 0.25f), new Vector3(x, -0.5f, 0.25f), 0.04f, 8)
                .AddRod(DarkWood, new Vector3(x, 0.65f, -0.27f), new Vector3(x, -0.5f, -0.27f), 0.04f, 8)
                .AddRod(DarkWood, new Vector3(0f, 0.36f, -0.27f), new Vector3(x, 0.36f, -0.27f), 0.03f, 8);
        }

        return Recipes.Create("Chair_01", parts, Palette.Red, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Sofa()
    {
        var cushion = MeshBuilder.RoundedBox(new Vector3(0.74f, 0.2f, 0.6f), 0.08f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(1.14f, 0.32f, 0.82f), 0.1f), TealDark, new Vector3(0f, -0.15f, 0f))
            .Add(cushion, Teal, new Vector3(0f, 0.1f, 0.08f))
            .Add(MeshBuilder.RoundedBox(new Vector3(1.14f, 0.62f, 0.24f), 0.1f), Teal, new Vector3(0f, 0.2f, -0.32f), Turn.X(-8f));
        foreach (var x in new[] { -0.47f, 0.47f })
        {
            // The armrests reach x = 0.58, just past the base's 0.57, so their outer sides stand
            // proud of it.
            parts.Add(MeshBuilder.RoundedBox(new Vector3(0.22f, 0.48f, 0.82f), 0.1f), Teal, new Vector3(x, 0.05f, 0f));
            foreach (var z in new[] { -0.32f, 0.32f })
            {
                // The feet span -0.4 to -0.3 and the base ends at -0.31, which buries their top
                // 0.01.
                parts.Add(MeshBuilder.Cylinder(0.05f, 0.1f, 8), DarkWood, new Vector3(x, -0.35f, z));
            }
        }

        return Recipes.Create("Sofa_Single_01", parts, Teal, 4, ColliderKind.Box);
    }

    public static ModelRecipe SmallLight()
    {
        // The shade: a drum wider at the bottom, over a thin pole on a round foot.
        Vector2[] shade = [new(0f, -0.2f), new(0.38f, -0.2f), new(0.38f, -0.18f), new(0.24f, 0.18f), new(0.22f, 0.2f), new(0f, 0.2f)];
        Vector2[] foot = [new(0f, -0.06f), new(0.3f, -0.06f), new(0.3f, -0.02f), new(0.22f, 0.04f), new(0.06f, 0.06f), new(0f, 0.06f)];
        // Each profile is drawn around its own zero height and lifted into place here: the foot
        // ends up at -0.62 to -0.5, the shade at 0.14 to 0.54. The orange ring reaches 0.395 from
        // the axis, so it shows outside the shade's 0.38 rim. Moving the shade means moving the
        // ring too.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(foot, 16), Palette.Blue, new Vector3(0f, -0.56f, 0f))
            .Add(MeshBuilder.Cylinder(0.04f, 0.6f, 8), Palette.Silver, new Vector3(0f, -0.22f, 0f))
            .Add(MeshBuilder.Lathe(shade, 18), LampShade, new Vector3(0f, 0.34f, 0f))
            .Add(MeshBuilder.Torus(0.37f, 0.025f, 18, 4), Palette.Orange, new Vector3(0f, 0.15f, 0f));
        return Recipes.Create("Light_Small_01", parts, LampShade, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Cactus()
    {
        Vector2[] pot = [new(0f, -0.2f), new(0.2f, -0.2f), new(0.25f, 0.14f), new(0.25f, 0.14f), new(0.29f, 0.15f), new(0.29f, 0.22f), new(0f, 0.22f)];
        // The soil disc rests on the pot's top at -0.2 and, at 0.25 against 0.29, leaves a rim
        // showing. Both arms begin 0.1 from the axis, inside the trunk's 0.15 radius, so they grow
        // out of it without a seam.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(pot, 16), Terracotta, new Vector3(0f, -0.42f, 0f))
            .Add(MeshBuilder.Cylinder(0.25f, 0.02f, 16), Palette.DarkBrown, new Vector3(0f, -0.19f, 0f))
            .Add(MeshBuilder.Capsule(0.15f, 0.85f, 14), CactusGreen, new Vector3(0f, 0.2f, 0f))
            .AddChain(CactusGreen, [new(0.1f, 0.12f, 0f), new(0.26f, 0.14f, 0f), new(0.28f, 0.36f, 0f)], 0.075f, 10)
            .AddChain(CactusGreen, [new(-0.1f, 0.26f, 0f), new(-0.24f, 0.28f, 0f), new(-0.25f, 0.44f, 0f)], 0.065f, 10);
        foreach (var petal in Enumerable.Range(0, 5))
        {
            var direction = Vector3.Transform(Vector3.UnitX, Turn.Y(72f * petal));
            // Petals are 0.054 wide from their centres but only 0.045 from the axis, so they
            // overlap in the middle; the yellow centre rises to 0.68, above their 0.657.
            parts.Add(MeshBuilder.Sphere(0.045f, 8, 4), Palette.Pink, new Vector3(0f, 0.63f, 0f) + direction * 0.045f, null, new Vector3(1.2f, 0.6f, 1.2f));
        }

        parts.Add(MeshBuilder.Sphere(0.03f, 8, 4), Palette.Yellow, new Vector3(0f, 0.65f, 0f));
        return Recipes.Create("Cactus_01", parts, CactusGreen, 3, ColliderKind.Hull);
    }
}
