/*
 * Builds two books, a palette and two pens, each as overlapping parts handed to Recipes.Create for
 * centring and a collider. Thin details such as labels, lines and bands stand slightly proud of
 * the surface beneath, because faces in the same plane would flicker. The pens are modelled along
 * X with the tip towards +X, and the palette is drawn in the XY plane and then laid flat.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A closed red book, an open blue book, a paint palette and two marker pens.</summary>
static class StationeryMeshes
{
    static readonly Color Paper = Color.FromHex("#FFF8E8");
    static readonly Color BookRed = Color.FromHex("#D63A3A");
    static readonly Color BookBlue = Color.FromHex("#2C6FD6");
    static readonly Color PaletteWood = Color.FromHex("#E2B574");
    static readonly Color MarkerRed = Color.FromHex("#E8283A");
    static readonly Color MarkerBlue = Color.FromHex("#1E88E5");
    static readonly Color HighlighterCap = Color.FromHex("#7CC4FF");

    public static IEnumerable<ModelRecipe> All() => [ClosedBook(), OpenBook(), PaintPalette(), RoundMarker(), Highlighter()];

    public static ModelRecipe ClosedBook()
    {
        // The sizes depend on each other: boards 0.05 thick at ±0.13 have outer faces at ±0.155,
        // which gives the spine its height of 0.31, and inner faces at ±0.105, which the 0.21
        // block of paper just fills.
        var board = MeshBuilder.RoundedBox(new Vector3(0.78f, 0.05f, 1f), 0.02f);
        var parts = new MeshComposer()
            .Add(board, BookRed, new Vector3(0f, 0.13f, 0f))
            .Add(board, BookRed, new Vector3(0f, -0.13f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.1f, 0.31f, 1f), 0.045f), BookRed, new Vector3(-0.36f, 0f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.72f, 0.21f, 0.94f)), Paper, new Vector3(0.01f, 0f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.42f, 0.02f, 0.1f)), Palette.Gold, new Vector3(0.04f, 0.16f, -0.22f))
            .Add(MeshBuilder.Box(new Vector3(0.3f, 0.02f, 0.06f)), Palette.Gold, new Vector3(0.04f, 0.16f, -0.06f))
            .Add(MeshBuilder.Box(new Vector3(0.03f, 0.33f, 0.96f)), Palette.Gold, new Vector3(-0.38f, 0f, 0f));
        return Recipes.Create("Book_01", parts, BookRed, 2, ColliderKind.Box);
    }

    public static ModelRecipe OpenBook()
    {
        var parts = new MeshComposer();
        foreach (var side in new[] { -1f, 1f })
        {
            // Each half tilts up from the spine, so the pages form a shallow V.
            var tilt = Turn.Z(10f * side);
            // Mirrors x for the left half before tilting, so one pair of numbers serves both
            // halves: At(0.29, -0.02) gives x = ±0.289 and y = 0.031 on either side.
            Vector3 At(float x, float y) => Vector3.Transform(new Vector3(x * side, y, 0f), tilt);
            parts.Add(MeshBuilder.RoundedBox(new Vector3(0.58f, 0.04f, 0.82f), 0.015f), BookBlue, At(0.29f, -0.02f), tilt)
                .Add(MeshBuilder.RoundedBox(new Vector3(0.52f, 0.12f, 0.76f), 0.05f), Paper, At(0.27f, 0.05f), tilt);
            // The shifted strips lie at z = -0.24, -0.1, 0.04 and 0.18. The shift can be added
            // after the tilt, because a turn about Z leaves z alone.
            foreach (var line in Enumerable.Range(0, 4))
            {
                parts.Add(MeshBuilder.Box(new Vector3(0.34f, 0.01f, 0.035f)), Color.FromHex("#9AA3B5"), At(0.28f, 0.113f), tilt)
                    .Add(MeshBuilder.Box(new Vector3(0.34f, 0.01f, 0.035f)), Color.FromHex("#9AA3B5"),
                        At(0.28f, 0.113f) + new Vector3(0f, 0f, -0.24f + 0.14f * line), tilt);
            }
        }

        // The ribbon runs to about z = 0.65, well past the cover's edge at 0.41.
        parts.Add(MeshBuilder.Box(new Vector3(0.06f, 0.02f, 0.5f)), Palette.Red, new Vector3(0.03f, 0.09f, 0.4f), Turn.Y(-15f));
        return Recipes.Create("Book_02", parts, BookBlue, 2, ColliderKind.Hull);
    }

    public static ModelRecipe PaintPalette()
    {
        // An oval board with a notch for the thumb, lying flat.
        var outline = Enumerable.Range(0, 24).Select(step =>
        {
            // Steps are 15 degrees apart, so the notch takes the points at 225 and 240 degrees,
            // drawn in to 0.55 of their distance. Laying the board flat turns the outline's y into
            // -z, which brings the notch to +z, beside the brown disc.
            var angle = MathF.Tau * step / 24f;
            var notch = step is 15 or 16 ? 0.55f : 1f;
            return new Vector2(0.56f * MathF.Cos(angle) * notch, 0.42f * MathF.Sin(angle) * notch);
        }).ToArray();
        var flat = Turn.X(-90f);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Extrude(outline, 0.06f), PaletteWood, Vector3.Zero, flat)
            .Add(MeshBuilder.Cylinder(0.07f, 0.07f, 12), Color.FromHex("#A87B45"), new Vector3(-0.2f, 0f, 0.12f));
        (Vector2 At, Color Tint)[] paints =
            [(new(0.32f, -0.16f), Palette.Red), (new(0.36f, 0.08f), Palette.Yellow), (new(0.14f, -0.27f), Palette.Blue),
             (new(-0.1f, -0.28f), Palette.Green), (new(0.16f, 0.24f), Palette.Purple), (new(-0.36f, -0.1f), Palette.White)];
        var blob = MeshBuilder.Dome(0.09f, 12, 3);
        // Here the pair is x and z on the finished board, not outline coordinates, so its second
        // number keeps its sign. The height of 0.03 is the board's top, half its thickness.
        foreach (var (at, tint) in paints)
        {
            parts.Add(blob, tint, new Vector3(at.X, 0.03f, at.Y), null, new Vector3(1f, 0.6f, 1f));
        }

        // Handle, ferrule and bristles follow one line: the cone's direction (0.46, 0, -0.32) is
        // the handle's end minus its start, so it must change with them.
        parts.AddRod(Palette.Red, new Vector3(-0.36f, 0.08f, 0.3f), new Vector3(0.1f, 0.08f, -0.02f), 0.03f, 8)
            .AddRod(Palette.Silver, new Vector3(0.1f, 0.08f, -0.02f), new Vector3(0.17f, 0.08f, -0.07f), 0.033f, 8)
            .Add(MeshBuilder.Cone(0.035f, 0.12f, 8), Palette.Black, new Vector3(0.24f, 0.08f, -0.12f), Turn.UpTo(new Vector3(0.46f, 0f, -0.32f)));
        return Recipes.Create("Paint_Palette_01", parts, PaletteWood, 3, ColliderKind.Hull);
    }

    public static ModelRecipe RoundMarker()
    {
        // Uncapped, with the cap pushed onto the back end, so the felt tip shows the ink colour.
        var along = Turn.Z(-90f);
        // Turn.Z(-90) carries up to +X, and the cap's dome turns the other way to close the back.
        // The parts meet end to end: the body stops at 0.27, where the nose begins, and the felt
        // starts inside the nose at 0.36. The cap ends at -0.2, overlapping the body by 0.15.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.1f, 0.62f, 14), Palette.White, new Vector3(-0.04f, 0f, 0f), along)
            .Add(MeshBuilder.Cylinder(0.102f, 0.05f, 14), MarkerRed, new Vector3(0.14f, 0f, 0f), along)
            .Add(MeshBuilder.Cone(0.1f, 0.14f, 14), Palette.Grey, new Vector3(0.34f, 0f, 0f), along)
            .Add(MeshBuilder.Capsule(0.04f, 0.14f, 10), MarkerRed, new Vector3(0.43f, 0f, 0f), along)
            .Add(MeshBuilder.Cylinder(0.118f, 0.3f, 14), MarkerRed, new Vector3(-0.35f, 0f, 0f), along)
            .Add(MeshBuilder.Dome(0.118f, 14, 3), MarkerRed, new Vector3(-0.5f, 0f, 0f), Turn.Z(90f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.26f, 0.04f, 0.05f), 0.015f, 2), MarkerRed, new Vector3(-0.3f, 0.13f, 0f));
        return Recipes.Create("Marker_01", parts, MarkerRed, 2, ColliderKind.Hull);
    }

    public static ModelRecipe Highlighter()
    {
        // A flat, fat body with the cap pushed onto the back, so the grey nose and the slanted felt tip show.
        var along = Turn.Z(-90f);
        // The cap is larger than the body in height and depth, so it encloses the body's last
        // 0.12. The nose is a turned, tapering profile, widened by 1.2 along Z to suit the flat
        // body; the turn about Z leaves that axis in place.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.56f, 0.2f, 0.28f), 0.08f), MarkerBlue, new Vector3(-0.04f, 0f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.28f, 0.23f, 0.31f), 0.09f), HighlighterCap, new Vector3(-0.34f, 0f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.24f, 0.05f, 0.06f), 0.02f, 2), HighlighterCap, new Vector3(-0.3f, 0.13f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.3f, 0.03f, 0.2f), 0.012f, 2), Palette.White, new Vector3(-0.02f, 0.1f, 0f))
            .Add(MeshBuilder.Lathe([new(0f, -0.08f), new(0.11f, -0.08f), new(0.06f, 0.08f), new(0f, 0.08f)], 14), Palette.Grey, new Vector3(0.31f, 0f, 0f), along, new Vector3(1f, 1f, 1.2f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.12f, 0.05f, 0.1f), 0.015f, 2), MarkerBlue, new Vector3(0.42f, 0.01f, 0f), Turn.Z(-30f));
        return Recipes.Create("Marker_02", parts, MarkerBlue, 2, ColliderKind.Box);
    }
}
