/*
 * Builds the piggy bank, water pistol and star from primitive meshes, and for the star from an
 * extruded outline. Paired details come from loops over a side of -1 and 1, which mirror the X
 * position and, for the ears, the lean as well. The parts gather in one MeshComposer, which the
 * loops change in place before it goes to Recipes.Create. The star's details must follow the same
 * turn that lays its outline flat, or the face would no longer match the body.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Piggy bank, water pistol and a smiling star.</summary>
static class ToysMeshes
{
    static readonly Color PiggyPink = Color.FromHex("#FF9EC4");
    static readonly Color SnoutPink = Color.FromHex("#FF77A8");
    static readonly Color GunGreen = Color.FromHex("#3FD14A");
    static readonly Color TankBlue = Color.FromHex("#5CC8F5");
    static readonly Color StarYellow = Color.FromHex("#FFCE1F");
    static readonly Color StarGlow = Color.FromHex("#FFE57A");

    public static IEnumerable<ModelRecipe> All() => [PiggyBank(), WaterPistol(), Star()];

    public static ModelRecipe PiggyBank()
    {
        // Facing +Z: snout and eyes to the front, coin slot on the back.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(0.4f, 18, 12), PiggyPink, Vector3.Zero, null, new Vector3(0.95f, 0.85f, 1.1f))
            .Add(MeshBuilder.Cylinder(0.14f, 0.12f, 14), SnoutPink, new Vector3(0f, -0.02f, 0.45f), Turn.X(90f), new Vector3(1f, 1f, 0.8f))
            .Add(MeshBuilder.Box(new Vector3(0.2f, 0.04f, 0.05f)), Palette.Black, new Vector3(0f, 0.34f, -0.05f));
        // Nostrils sit on the snout's front face, at z 0.45 + 0.12 / 2 = 0.51. The ears tip
        // forward by 20 degrees first and then lean outwards, with the sign of side mirroring the
        // lean.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(MeshBuilder.Sphere(0.025f, 6, 4), Color.FromHex("#B8406E"), new Vector3(0.05f * side, -0.02f, 0.51f), null, new Vector3(1f, 1.4f, 0.6f))
                .Add(MeshBuilder.Sphere(0.04f, 8, 6), Palette.Black, new Vector3(0.14f * side, 0.14f, 0.38f))
                .Add(MeshBuilder.Cone(0.1f, 0.16f, 8), SnoutPink, new Vector3(0.2f * side, 0.35f, 0.18f), Turn.Z(-25f * side) * Turn.X(20f), new Vector3(1f, 1f, 0.45f));
            // Side and end together give four legs. They reach y -0.42, below the belly at -0.34,
            // so the pig stands on them.
            foreach (var end in new[] { -1f, 1f })
            {
                parts.Add(MeshBuilder.Cylinder(0.08f, 0.16f, 10), PiggyPink, new Vector3(0.2f * side, -0.34f, 0.22f * end));
            }
        }

        // The first turn sets the ring on edge and the second faces it backwards, so the tail
        // shows as a loop behind the body, which ends at z -0.44.
        parts.Add(MeshBuilder.Torus(0.05f, 0.018f, 10, 4), SnoutPink, new Vector3(0f, 0.05f, -0.46f), Turn.Y(90f) * Turn.Z(90f));
        return Recipes.Create("Piggy_01", parts, PiggyPink, 4, ColliderKind.Hull);
    }

    public static ModelRecipe WaterPistol()
    {
        // Nozzle towards +X, grip below, a water tank on top.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.72f, 0.24f, 0.2f), 0.1f), GunGreen, new Vector3(0f, 0.06f, 0f))
            .Add(MeshBuilder.Cylinder(0.07f, 0.3f, 12), Palette.Orange, new Vector3(0.46f, 0.09f, 0f), Turn.Z(90f))
            .Add(MeshBuilder.Cylinder(0.09f, 0.05f, 12), Palette.Yellow, new Vector3(0.62f, 0.09f, 0f), Turn.Z(90f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.18f, 0.4f, 0.18f), 0.08f), Palette.Orange, new Vector3(-0.2f, -0.2f, 0f), Turn.Z(-15f))
            .Add(MeshBuilder.Capsule(0.13f, 0.5f, 14), TankBlue, new Vector3(-0.02f, 0.3f, 0f), Turn.Z(90f))
            .Add(MeshBuilder.Cylinder(0.06f, 0.08f, 10), Palette.Yellow, new Vector3(-0.02f, 0.44f, 0f))
            .AddChain(Palette.Yellow, [new(-0.04f, -0.06f, 0f), new(0.04f, -0.16f, 0f), new(-0.1f, -0.22f, 0f)], 0.025f, 6);
        return Recipes.Create("Water_Gun_01", parts, GunGreen, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Star()
    {
        // Lying face up: a chunky star with a lighter star on its face, eyes, cheeks and a smile.
        var lying = Turn.X(-90f);
        // The lighter star is thicker (0.26 against 0.24) and raised by 0.005, which puts its top
        // at 0.135, above the yellow one's 0.12. Eyes, cheeks and smile use that 0.135 as their
        // height, so change them together.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Extrude(StarOutline(0.62f, 0.3f), 0.24f), StarYellow, Vector3.Zero, lying)
            .Add(MeshBuilder.Extrude(StarOutline(0.5f, 0.24f), 0.26f), StarGlow, new Vector3(0f, 0.005f, 0f), lying);
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(MeshBuilder.Sphere(0.055f, 8, 6), Palette.Black, new Vector3(0.1f * side, 0.135f, -0.07f), null, new Vector3(0.8f, 0.5f, 1.3f))
                .Add(MeshBuilder.Sphere(0.05f, 8, 6), Palette.Pink, new Vector3(0.2f * side, 0.135f, 0.04f), null, new Vector3(1.2f, 0.3f, 0.8f));
        }

        // Laying the star down sends outline +Y to -Z, hence the minus sign. The arc from 210 to
        // 330 degrees is the lower part of a circle and so lands at +Z, opposite the eyes.
        parts.AddChain(Palette.Black, [.. Rods.Arc(new Vector2(0f, 0f), 0.09f, 210f, 330f, 4).Select(point => new Vector3(point.X, 0.135f, -point.Y))], 0.022f, 6);
        return Recipes.Create("Star_01", parts, StarYellow, 3, ColliderKind.Hull);
    }

    /// <summary>A five-pointed star in the XY plane, its first point up.</summary>
    static Vector2[] StarOutline(float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(corner =>
        {
            // Ten corners, 36 degrees apart, start at 90 degrees. Even ones take the outer radius
            // and odd ones the inner: for 0.62 and 0.3, corner 0 is (0, 0.62) and corner 1 about
            // (-0.18, 0.24).
            var angle = MathF.PI / 2f + MathF.PI * corner / 5f;
            var radius = corner % 2 == 0 ? outer : inner;
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        })];
}
