/*
 * Builds the car and the tractor from boxes, cylinders and spheres in a MeshComposer, with X as
 * the length and Z as the width. Body parts go in first, then a loop over both sides adds the
 * mirrored details, and AddWheels puts on the tyres and hubs. AddWheels changes the composer it is
 * given and returns it, so its result can go straight into Recipes.Create or be ignored. Both
 * recipes use a hull collider.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A little red car and a green farm tractor, both facing +X.</summary>
static class VehiclesMeshes
{
    static readonly Color CarRed = Color.FromHex("#E8283A");
    static readonly Color Window = Color.FromHex("#8FD3F5");
    static readonly Color TractorGreen = Color.FromHex("#3FAE3A");
    static readonly Color Tyre = Color.FromHex("#2B2B33");

    public static IEnumerable<ModelRecipe> All() => [Car(), Tractor()];

    public static ModelRecipe Car()
    {
        // The cabin is one block of window colour; the roof and the centre pillar are slightly
        // wider (0.52 and 0.51 against 0.5), which leaves the rest visible as glass. The silver
        // strip is 0.04 longer than the body and shows as bumpers.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(1.1f, 0.3f, 0.56f), 0.12f), CarRed, new Vector3(0f, -0.04f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.58f, 0.26f, 0.5f), 0.1f, 2), Window, new Vector3(-0.06f, 0.2f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.5f, 0.06f, 0.52f), 0.03f, 2), CarRed, new Vector3(-0.08f, 0.33f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.07f, 0.24f, 0.51f)), CarRed, new Vector3(-0.06f, 0.2f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(1.14f, 0.08f, 0.5f), 0.035f, 2), Palette.Silver, new Vector3(0f, -0.14f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(MeshBuilder.Sphere(0.05f, 8, 4), Palette.Yellow, new Vector3(0.54f, 0f, 0.18f * side), null, new Vector3(0.5f, 1f, 1f))
                .Add(MeshBuilder.Sphere(0.045f, 8, 4), Palette.Red, new Vector3(-0.54f, 0f, 0.19f * side), null, new Vector3(0.5f, 1f, 1.2f));
        }

        return Recipes.Create("Car_01", AddWheels(parts, [(0.32f, 0.17f), (-0.32f, 0.17f)], -0.19f, 0.28f, Palette.Silver), CarRed, 4, ColliderKind.Hull);
    }

    public static ModelRecipe Tractor()
    {
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.56f, 0.28f, 0.32f), 0.08f), TractorGreen, new Vector3(0.2f, -0.02f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.04f, 0.2f, 0.24f)), Palette.Black, new Vector3(0.48f, -0.02f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.42f, 0.22f, 0.44f), 0.06f, 2), TractorGreen, new Vector3(-0.24f, -0.06f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.36f, 0.32f, 0.4f), 0.05f, 2), Window, new Vector3(-0.24f, 0.21f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.46f, 0.06f, 0.5f), 0.025f, 2), Palette.Yellow, new Vector3(-0.24f, 0.39f, 0f))
            .AddRod(Palette.Silver, new Vector3(0.3f, 0.1f, 0.08f), new Vector3(0.3f, 0.34f, 0.08f), 0.03f, 8)
            .Add(MeshBuilder.Cylinder(0.04f, 0.03f, 8), Palette.Black, new Vector3(0.3f, 0.375f, 0.08f));
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(MeshBuilder.Box(new Vector3(0.06f, 0.32f, 0.03f)), TractorGreen, new Vector3(-0.05f, 0.21f, 0.19f * side));
        }

        // Front and rear need separate calls because axle height, track and width hold for a whole
        // call. The heights match the radii: -0.12 - 0.32 and -0.28 - 0.16 both give -0.44, so the
        // tyres stand on one level. Change a radius and its height together.
        AddWheels(parts, [(-0.26f, 0.32f)], -0.12f, 0.32f, Palette.Yellow, 0.16f);
        return Recipes.Create("Tractor_01", AddWheels(parts, [(0.3f, 0.16f)], -0.28f, 0.22f, Palette.Yellow), TractorGreen, 5, ColliderKind.Hull);
    }

    /// <summary>
    /// A pair of tyres with coloured hubs at each (x, radius), their axles at <paramref name="axleHeight"/>,
    /// <paramref name="track"/> from the middle to each side.
    /// </summary>
    static MeshComposer AddWheels(MeshComposer parts, (float X, float Radius)[] axles, float axleHeight, float track, Color hub, float width = 0.12f)
    {
        // Turns the cylinders and rings so that their axis runs along Z, the axle's direction.
        var sideways = Turn.X(90f);
        foreach (var (x, radius) in axles)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var at = new Vector3(x, axleHeight, track * side);
                // The ring rounds the tread: it reaches radius + width / 12, which is 0.01 beyond
                // the cylinder at the default width, yet stays within its flat sides. The hub is
                // 0.02 longer than the tyre is wide, so it shows by 0.01 at each face.
                parts.Add(MeshBuilder.Cylinder(radius, width, 12), Tyre, at, sideways)
                    .Add(MeshBuilder.Torus(radius - width / 4f, width / 3f, 10, 4), Tyre, at, sideways)
                    .Add(MeshBuilder.Cylinder(radius * 0.45f, width + 0.02f, 8), hub, at, sideways);
            }
        }

        return parts;
    }
}
