/*
 * Builds four audio and camera models out of simple coloured solids. Each method chains its parts
 * into a MeshComposer, placing them round a common origin with the front at +Z, and hands the
 * result to Recipes.Create with a name, a main colour, a number and a collider kind. The two
 * headsets start from the composer that Headband returns and add their own cups to it. Parts
 * overlap on purpose, so a changed size or offset can bury a detail or open a gap.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A retro television, a photo camera, red over-ear headphones and a green gaming headset.</summary>
static class AudioVisualMeshes
{
    static readonly Color Cabinet = Color.FromHex("#FF9A1F");
    static readonly Color Tube = Color.FromHex("#3FB5E8");
    static readonly Color TubeShine = Color.FromHex("#A8E4FF");
    static readonly Color CameraBody = Color.FromHex("#2B2B33");
    static readonly Color Glass = Color.FromHex("#3A6FD8");
    static readonly Color PhonesRed = Color.FromHex("#E8283A");
    static readonly Color HeadsetGreen = Color.FromHex("#3FD14A");

    /// <summary>
    /// The list is filled when this is called, so each call builds the four meshes anew.
    /// </summary>
    public static IEnumerable<ModelRecipe> All() => [RetroTelevision(), PhotoCamera(), OverEarHeadphones(), GamingHeadset()];

    /// <summary>
    /// The front is layered by depth: the cabinet ends at z = 0.3, the black frame at 0.22 + 0.1 =
    /// 0.32, the tube at 0.34 and the shine at 0.35. Each layer has to end in front of the one
    /// before it or it disappears inside. Both aerial rods start inside the ball on top, which
    /// hides their joint.
    /// </summary>
    public static ModelRecipe RetroTelevision()
    {
        // Screen to the front (+Z), knobs beside it, rabbit-ear aerial on top.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(1f, 0.72f, 0.6f), 0.14f), Cabinet, Vector3.Zero)
            .Add(MeshBuilder.RoundedBox(new Vector3(0.64f, 0.54f, 0.2f), 0.1f), Palette.Black, new Vector3(-0.1f, 0f, 0.22f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.56f, 0.46f, 0.2f), 0.09f), Tube, new Vector3(-0.1f, 0f, 0.24f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.16f, 0.05f, 0.02f), 0.01f), TubeShine, new Vector3(-0.24f, 0.12f, 0.34f), Turn.Z(25f))
            .Add(MeshBuilder.Sphere(0.06f, 10, 6), Cabinet, new Vector3(0f, 0.36f, 0f))
            .AddRod(Palette.Silver, new Vector3(0f, 0.38f, 0f), new Vector3(-0.24f, 0.66f, 0f), 0.018f, 6)
            .AddRod(Palette.Silver, new Vector3(0f, 0.38f, 0f), new Vector3(0.26f, 0.62f, 0f), 0.018f, 6);
        // Two knobs at x = 0.35, clear of the screen frame, whose right edge is at -0.1 + 0.32 =
        // 0.22.
        foreach (var height in new[] { 0.12f, -0.08f })
        {
            // The quarter turn lays the cylinder's upright axis along Z. Its 0.06 length then runs
            // from z = 0.28 to 0.34, with 0.02 of it sunk into the cabinet.
            parts.Add(MeshBuilder.Cylinder(0.055f, 0.06f, 12), Palette.Black, new Vector3(0.35f, height, 0.31f), Turn.X(90f));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // The feet reach up to -0.4 + 0.06 = -0.34, which is 0.02 above the cabinet's
            // underside at -0.36, so no gap shows.
            parts.Add(MeshBuilder.Cylinder(0.05f, 0.12f, 8), Palette.DarkBrown, new Vector3(0.36f * side, -0.4f, 0f));
        }

        return Recipes.Create("TV_01", parts, Cabinet, 5, ColliderKind.Hull);
    }

    public static ModelRecipe PhotoCamera()
    {
        // Lens to the front (+Z), shutter button and flash on top.
        var facing = Turn.X(90f);
        // The lens steps forward as it narrows: silver to z = 0.3, black to 0.36, glass to 0.375,
        // with radii 0.2, 0.17 and 0.12, so a rim of each stays visible. The silver band is 0.02
        // wider and deeper than the body, which keeps their faces from coinciding.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.92f, 0.56f, 0.34f), 0.1f), CameraBody, Vector3.Zero)
            .Add(MeshBuilder.RoundedBox(new Vector3(0.94f, 0.14f, 0.36f), 0.05f), Palette.Silver, new Vector3(0f, 0.18f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.3f, 0.14f, 0.22f), 0.05f), CameraBody, new Vector3(-0.02f, 0.3f, 0f))
            .Add(MeshBuilder.Cylinder(0.2f, 0.2f, 18), Palette.Silver, new Vector3(0f, -0.04f, 0.2f), facing)
            .Add(MeshBuilder.Cylinder(0.17f, 0.1f, 18), Palette.Black, new Vector3(0f, -0.04f, 0.31f), facing)
            .Add(MeshBuilder.Cylinder(0.12f, 0.03f, 16), Glass, new Vector3(0f, -0.04f, 0.36f), facing)
            .Add(MeshBuilder.Sphere(0.035f, 6, 4), Palette.White, new Vector3(-0.04f, 0f, 0.375f), null, new Vector3(1.2f, 1.2f, 0.4f))
            .Add(MeshBuilder.Cylinder(0.06f, 0.05f, 12), Palette.Red, new Vector3(0.32f, 0.27f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.16f, 0.08f, 0.03f), 0.012f, 2), Palette.White, new Vector3(0.3f, 0.12f, 0.17f));
        return Recipes.Create("Camera_01", parts, CameraBody, 4, ColliderKind.Hull);
    }

    public static ModelRecipe OverEarHeadphones()
    {
        // Cup and cushion are built once and placed on both sides.
        var cup = MeshBuilder.Cylinder(0.19f, 0.14f, 18);
        var cushion = MeshBuilder.Torus(0.15f, 0.055f, 16, 6);
        var parts = Headband(PhonesRed, Palette.Black);
        foreach (var side in new[] { -1f, 1f })
        {
            // Lays the axes of cup, cushion and cap along X. These solids look the same from
            // either end, so one turn serves both sides and only the x offset is mirrored. From
            // the head outwards, the cushion starts at 0.305, the cup spans 0.37 to 0.51 and the
            // cap ends at 0.525.
            var facing = Turn.Z(90f);
            parts.Add(cup, PhonesRed, new Vector3(0.44f * side, -0.16f, 0f), facing)
                .Add(cushion, Palette.Black, new Vector3(0.36f * side, -0.16f, 0f), facing)
                .Add(MeshBuilder.Cylinder(0.1f, 0.02f, 14), Palette.Silver, new Vector3(0.515f * side, -0.16f, 0f), facing);
        }

        return Recipes.Create("HeadPhones_01", parts, PhonesRed, 4, ColliderKind.Hull);
    }

    public static ModelRecipe GamingHeadset()
    {
        // Squarer cups, black with green trim, and a microphone boom curling to the front.
        var parts = Headband(Palette.Black, HeadsetGreen);
        // These boxes are sized directly per axis, thin along X, so they need no turn. The cup
        // spans 0.35 to 0.51 and takes in the end of the band at (0.44, -0.1); trim and cushion
        // each stick out of it by 0.02 or more.
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(MeshBuilder.RoundedBox(new Vector3(0.16f, 0.36f, 0.3f), 0.07f, 2), Palette.Black, new Vector3(0.43f * side, -0.18f, 0f))
                .Add(MeshBuilder.RoundedBox(new Vector3(0.04f, 0.26f, 0.2f), 0.015f, 2), HeadsetGreen, new Vector3(0.51f * side, -0.18f, 0f))
                .Add(MeshBuilder.RoundedBox(new Vector3(0.08f, 0.32f, 0.26f), 0.035f, 2), Palette.Grey, new Vector3(0.34f * side, -0.18f, 0f));
        }

        // The boom is on the -X side only. Its first point lies inside that cup and its last
        // inside the microphone capsule, so both ends are hidden.
        parts.AddChain(Palette.Black, [new(-0.48f, -0.26f, 0.06f), new(-0.46f, -0.4f, 0.26f), new(-0.3f, -0.44f, 0.38f)], 0.025f, 6)
            .Add(MeshBuilder.Capsule(0.05f, 0.14f, 10), HeadsetGreen, new Vector3(-0.24f, -0.44f, 0.4f), Turn.Z(90f));
        return Recipes.Create("HeadPhones_02", parts, HeadsetGreen, 4, ColliderKind.Hull);
    }

    /// <summary>The arched band over the head with its padding, in the XY plane.</summary>
    static MeshComposer Headband(Color band, Color pad) =>
        new MeshComposer()
            .AddChain(band, Rods.Arc(new Vector2(0f, -0.1f), 0.44f, 0f, 180f, 12), 0.045f, 6)
            .AddChain(pad, Rods.Arc(new Vector2(0f, -0.1f), 0.4f, 50f, 130f, 5), 0.05f, 6);
}
