using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Alarm clock, magnifying glass, a capped green marker and three pencils.</summary>
static class DeskMeshes
{
    static readonly Color ClockRed = Color.FromHex("#E8383D");
    static readonly Color Lens = Color.FromHex("#9FE3FF");
    static readonly Color MarkerGreen = Color.FromHex("#2EB84A");
    static readonly Color PencilYellow = Color.FromHex("#FFC81F");
    static readonly Color PencilGreen = Color.FromHex("#2FA84F");
    static readonly Color PencilPurple = Color.FromHex("#9B4DE0");
    static readonly Color Wood = Color.FromHex("#F2CE94");
    static readonly Color Eraser = Color.FromHex("#FF8FB1");

    public static IEnumerable<ModelRecipe> All() =>
        [AlarmClock(), Magnifier(), CappedMarker(), YellowPencil(), ColourPencil(), StubbyPencil()];

    public static ModelRecipe AlarmClock()
    {
        // Face to the front (+Z), two bells on top, standing on two feet.
        var facing = Turn.X(90f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.36f, 0.26f, 20), ClockRed, Vector3.Zero, facing)
            .Add(MeshBuilder.Cylinder(0.3f, 0.03f, 20), Palette.White, new Vector3(0f, 0f, 0.125f), facing)
            .Add(MeshBuilder.Torus(0.32f, 0.03f, 20, 4), Palette.Silver, new Vector3(0f, 0f, 0.14f), facing)
            .Add(MeshBuilder.Box(new Vector3(0.035f, 0.2f, 0.02f)), Palette.Black, new Vector3(0f, 0.09f, 0.15f))
            .Add(MeshBuilder.Box(new Vector3(0.15f, 0.035f, 0.02f)), Palette.Black, new Vector3(0.07f, 0f, 0.155f))
            .Add(MeshBuilder.Cylinder(0.035f, 0.03f, 8), Palette.Red, new Vector3(0f, 0f, 0.16f), facing)
            .AddRod(Palette.Silver, new Vector3(-0.22f, 0.44f, 0f), new Vector3(0.22f, 0.44f, 0f), 0.025f, 6);
        foreach (var side in new[] { -1f, 1f })
        {
            var tilt = Turn.Z(-35f * side);
            parts.Add(MeshBuilder.Dome(0.14f, 14, 4), Palette.Gold, Vector3.Transform(new Vector3(0f, 0.37f, 0f), tilt), tilt)
                .AddRod(Palette.Silver, new Vector3(0.2f * side, -0.28f, 0f), new Vector3(0.28f * side, -0.42f, 0f), 0.035f, 6);
        }

        return Recipes.Create("Clock_01", parts, ClockRed, 3, ColliderKind.Hull);
    }

    public static ModelRecipe Magnifier()
    {
        // Lying flat, the lens towards -X and the handle along +X.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Torus(0.3f, 0.055f, 22, 8), Palette.Gold, new Vector3(-0.22f, 0f, 0f))
            .Add(MeshBuilder.Sphere(0.3f, 18, 8), Lens, new Vector3(-0.22f, 0f, 0f), null, new Vector3(1f, 0.12f, 1f))
            .Add(MeshBuilder.Sphere(0.07f, 8, 4), Palette.White, new Vector3(-0.32f, 0.03f, -0.1f), null, new Vector3(1.4f, 0.2f, 0.7f))
            .AddRod(Palette.Gold, new Vector3(0.08f, 0f, 0f), new Vector3(0.16f, 0f, 0f), 0.05f, 10)
            .AddRod(Palette.Red, new Vector3(0.2f, 0f, 0f), new Vector3(0.5f, 0f, 0f), 0.075f, 12);
        return Recipes.Create("Magnifier_01", parts, Lens, 3, ColliderKind.Hull);
    }

    public static ModelRecipe CappedMarker()
    {
        // A fat felt marker with its cap on: green cap and end, white barrel with a green band.
        var along = Turn.Z(-90f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.13f, 0.62f, 16), Palette.White, new Vector3(-0.12f, 0f, 0f), along)
            .Add(MeshBuilder.Cylinder(0.132f, 0.14f, 16), MarkerGreen, new Vector3(-0.16f, 0f, 0f), along)
            .Add(MeshBuilder.Cylinder(0.14f, 0.08f, 16), MarkerGreen, new Vector3(-0.45f, 0f, 0f), along)
            .Add(MeshBuilder.Cylinder(0.145f, 0.36f, 16), MarkerGreen, new Vector3(0.34f, 0f, 0f), along)
            .Add(MeshBuilder.Dome(0.145f, 16, 4), MarkerGreen, new Vector3(0.52f, 0f, 0f), along)
            .Add(MeshBuilder.RoundedBox(new Vector3(0.34f, 0.05f, 0.06f), 0.02f, 2), MarkerGreen, new Vector3(0.32f, 0.16f, 0f))
            .Add(MeshBuilder.Sphere(0.04f, 8, 4), MarkerGreen, new Vector3(0.16f, 0.16f, 0f));
        return Recipes.Create("Marker_03", parts, MarkerGreen, 2, ColliderKind.Hull);
    }

    public static ModelRecipe YellowPencil() =>
        Recipes.Create("Pencil_01", Pencil(PencilYellow, Palette.Black, 1f, 0.1f, 6).AddEraser(0.1f, -0.5f), PencilYellow, 1, ColliderKind.Hull);

    public static ModelRecipe ColourPencil()
    {
        // Round, with its colour on the tip and the end, no eraser.
        var parts = Pencil(PencilGreen, PencilGreen, 1.1f, 0.09f, 14)
            .Add(MeshBuilder.Dome(0.09f, 14, 3), PencilGreen, new Vector3(-0.55f, 0f, 0f), Turn.Z(90f));
        return Recipes.Create("Pencil_02", parts, PencilGreen, 1, ColliderKind.Hull);
    }

    public static ModelRecipe StubbyPencil()
    {
        // Short and fat, with a big heart-pink ball topper.
        var parts = Pencil(PencilPurple, Palette.Black, 0.7f, 0.13f, 6)
            .Add(MeshBuilder.Cylinder(0.135f, 0.1f, 14), Palette.Silver, new Vector3(-0.38f, 0f, 0f), Turn.Z(90f))
            .Add(MeshBuilder.Sphere(0.2f, 14, 10), Palette.Pink, new Vector3(-0.56f, 0f, 0f));
        return Recipes.Create("Pencil_03", parts, PencilPurple, 2, ColliderKind.Hull);
    }

    /// <summary>
    /// A pencil lying along X, point towards +X: a body of <paramref name="sides"/> faces (six for a hex
    /// pencil), then the sharpened wood and the lead.
    /// </summary>
    static MeshComposer Pencil(Color body, Color lead, float length, float radius, int sides)
    {
        var along = Turn.Z(-90f);
        var point = radius * 2.4f;
        var bodyLength = length - point;
        var tipStart = -length / 2f + bodyLength;
        return new MeshComposer()
            .Add(MeshBuilder.Cylinder(radius, bodyLength, sides), body, new Vector3(-length / 2f + bodyLength / 2f, 0f, 0f), along)
            .Add(MeshBuilder.Cone(radius * 0.98f, point, sides), Wood, new Vector3(tipStart + point / 2f, 0f, 0f), along)
            .Add(MeshBuilder.Cone(radius * 0.35f, point * 0.35f, 10), lead, new Vector3(tipStart + point * 0.825f + 0.002f, 0f, 0f), along);
    }

    /// <summary>A metal band and a pink eraser on a pencil whose back end is at x = <paramref name="backEnd"/>.</summary>
    static MeshComposer AddEraser(this MeshComposer parts, float radius, float backEnd) =>
        parts.Add(MeshBuilder.Cylinder(radius * 1.05f, 0.12f, 14), Palette.Silver, new Vector3(backEnd - 0.04f, 0f, 0f), Turn.Z(90f))
            .Add(MeshBuilder.Capsule(radius, 0.22f, 14), Eraser, new Vector3(backEnd - 0.14f, 0f, 0f), Turn.Z(90f));
}
