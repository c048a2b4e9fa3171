/*
 * Builds heart and poo models, either by inflating flat outlines or by turning a profile around
 * the Y axis. HeartRim supplies the right half of the heart, which PuffyHeart mirrors into a
 * closed outline and BrokenHeart joins to a crack line to make two separate halves. The lobe
 * constants drive both paths, so changing one reshapes all the hearts. Finished parts go to
 * Recipes.Create under a fixed name.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A puffy red heart, a pink heart with an arrow, a broken purple heart, and the smiling poo.</summary>
static class EmojiMeshes
{
    static readonly Color HeartRed = Color.FromHex("#F0304A");
    static readonly Color HeartPink = Color.FromHex("#FF8CC6");
    static readonly Color HeartPurple = Color.FromHex("#9B4DE0");
    static readonly Color PooBrown = Color.FromHex("#8E5A2E");

    /// <summary>
    /// The right lobe is a circle centred on (0.2, 0.1). LobeRadius must stay larger than
    /// LobeOffset, or the circles no longer cross and the square root in HeartNotch has no real
    /// result. With these values the notch is at 0.1 + 0.15 = 0.25.
    /// </summary>
    const float LobeOffset = 0.2f;
    const float LobeHeight = 0.1f;
    const float LobeRadius = 0.25f;
    const float HeartTip = -0.42f;

    // Where the two lobe circles cross on the middle line.
    static readonly float HeartNotch = LobeHeight + MathF.Sqrt(LobeRadius * LobeRadius - LobeOffset * LobeOffset);

    public static IEnumerable<ModelRecipe> All() => [RedHeart(), ArrowHeart(), BrokenHeart(), Poo()];

    public static ModelRecipe RedHeart()
    {
        var parts = PuffyHeart(HeartRed)
            .Add(MeshBuilder.Sphere(0.07f, 8, 6), Color.FromHex("#FFD0D6"), new Vector3(-0.2f, 0.2f, 0.13f), Turn.Z(40f), new Vector3(1.3f, 0.7f, 0.5f));
        return Recipes.Create("Heart_01", parts, HeartRed, 3, ColliderKind.Hull);
    }

    public static ModelRecipe ArrowHeart()
    {
        var from = new Vector3(-0.56f, -0.25f, 0f);
        var to = new Vector3(0.52f, 0.29f, 0f);
        var along = Vector3.Normalize(to - from);
        // The arrowhead is 0.16 long and centred 0.07 beyond the rod's end, so its base overlaps
        // the rod by 0.01 and leaves no gap.
        var parts = PuffyHeart(HeartPink)
            .AddRod(Palette.Gold, from, to, 0.028f, 8)
            .Add(MeshBuilder.Cone(0.07f, 0.16f, 8), Palette.Gold, to + along * 0.07f, Turn.UpTo(along));
        foreach (var side in new[] { -1f, 1f })
        {
            // The shaft rises at about 26.6 degrees, so the two feathers sit at about 46.6 and 6.6
            // degrees, one in front of the shaft and one behind it.
            parts.Add(MeshBuilder.Box(new Vector3(0.14f, 0.08f, 0.015f)), Palette.White, from + along * 0.06f + new Vector3(0f, 0f, 0.035f * side),
                Turn.Z(MathF.Atan2(along.Y, along.X) * 180f / MathF.PI + 20f * side));
        }

        return Recipes.Create("Heart_02", parts, HeartPink, 3, ColliderKind.Hull);
    }

    public static ModelRecipe BrokenHeart()
    {
        // The puffy heart split along a zigzag crack, the halves pushed apart and tipped away from each other.
        Vector2[] crack = [new(0f, HeartTip), new(-0.05f, -0.26f), new(0.05f, -0.08f), new(-0.05f, 0.1f), new(0f, HeartNotch)];
        var rim = HeartRim();
        // The rim runs from notch to tip and the crack from tip to notch, so together they close
        // the outline. The slice drops the crack's two end points, which the rim already holds.
        Vector2[] right = [.. rim, .. crack[1..^1]];
        // Only the rim is mirrored. The crack keeps its own x values, so both halves share the
        // same zigzag edge and would fit together.
        Vector2[] left = [.. rim.Select(point => point with { X = -point.X }), .. crack[1..^1]];
        var parts = new MeshComposer()
            .Add(Pillow.Build(right, new Vector2(0.15f, -0.04f), 0.34f, 0.5f), HeartPurple, new Vector3(0.09f, 0.02f, 0f), Turn.Z(-12f))
            .Add(Pillow.Build(left, new Vector2(-0.15f, -0.04f), 0.34f, 0.5f), HeartPurple, new Vector3(-0.09f, -0.02f, 0f), Turn.Z(12f));
        return Recipes.Create("Heart_03", parts, HeartPurple, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Poo()
    {
        Vector2[] swirl =
            [new(0f, -0.36f), new(0.42f, -0.35f), new(0.47f, -0.26f), new(0.42f, -0.16f), new(0.32f, -0.11f), new(0.36f, -0.04f),
             new(0.33f, 0.05f), new(0.23f, 0.1f), new(0.25f, 0.16f), new(0.2f, 0.24f), new(0.1f, 0.28f), new(0.06f, 0.36f), new(0f, 0.44f)];
        // A sphere of radius 1 makes each scale below the part's half-size along each axis.
        var small = MeshBuilder.Sphere(1f, 10, 6);
        var parts = new MeshComposer().Add(MeshBuilder.Lathe(swirl, 18), PooBrown, Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
        {
            // The pupil reaches z = 0.365 and the white only 0.35, so the pupil stays visible in
            // front.
            parts.Add(small, Palette.White, new Vector3(0.11f * side, 0.0f, 0.3f), null, new Vector3(0.085f, 0.1f, 0.05f))
                .Add(small, Palette.Black, new Vector3(0.11f * side, 0.0f, 0.345f), null, new Vector3(0.04f, 0.05f, 0.02f));
        }

        parts.Add(small, Color.FromHex("#3A1E0C"), new Vector3(0f, -0.19f, 0.43f), Turn.X(-20f), new Vector3(0.11f, 0.06f, 0.05f))
            .Add(small, Palette.Pink, new Vector3(0f, -0.215f, 0.455f), Turn.X(-20f), new Vector3(0.06f, 0.025f, 0.03f));
        return Recipes.Create("Poo_01", parts, PooBrown, 2, ColliderKind.Hull);
    }

    /// <summary>A stuffed-toy heart: the heart outline inflated.</summary>
    static MeshComposer PuffyHeart(Color tint)
    {
        var rim = HeartRim();
        // Reversing the rim leads from the tip back up to the notch. The first and last points are
        // dropped because tip and notch lie on the middle line and would appear twice once
        // mirrored.
        var otherSide = rim.Reverse().Skip(1).SkipLast(1).Select(point => point with { X = -point.X });
        return new MeshComposer().Add(Pillow.Build([.. rim, .. otherSide], new Vector2(0f, -0.02f), 0.4f), tint, Vector3.Zero);
    }

    /// <summary>
    /// The right half of the heart outline, from the notch over the lobe down to the tip. The lobe is a
    /// circle and the notch a wide V where the two lobes meet, so the inflated heart has no fold at the top.
    /// </summary>
    static Vector2[] HeartRim()
    {
        var lobe = new Vector2(LobeOffset, LobeHeight);
        var toTip = new Vector2(0f, HeartTip) - lobe;
        var notchAngle = MathF.Atan2(HeartNotch - LobeHeight, -LobeOffset);
        // This is the angle at which a line from the tip just touches the circle, so the straight
        // flank leaves the lobe without a kink. Here it is about -111 + 63.3 = -47.7 degrees, and
        // the arc runs down to it from about 143 degrees.
        var tangentAngle = MathF.Atan2(toTip.Y, toTip.X) + MathF.Acos(LobeRadius / toTip.Length());
        const int arcSteps = 18;
        var arc = Enumerable.Range(0, arcSteps + 1).Select(step =>
        {
            var angle = notchAngle + (tangentAngle - notchAngle) * step / arcSteps;
            return lobe + LobeRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }).ToArray();
        // Steps start at 1 because the arc already ends on the touching point, and step 4 lands on
        // the tip.
        var flank = Enumerable.Range(1, 4).Select(step => Vector2.Lerp(arc[^1], new Vector2(0f, HeartTip), step / 4f));
        return [.. arc, .. flank];
    }
}
