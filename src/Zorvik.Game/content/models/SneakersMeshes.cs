using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Five sneakers, each its own colour scheme and cut, toe towards +X.</summary>
static class SneakersMeshes
{
    static readonly Color Lining = Color.FromHex("#3A3F4B");

    public static IEnumerable<ModelRecipe> All() =>
    [
        Sneaker("Sneakers_01", new(Palette.White, Palette.Red, Palette.White, Palette.Red, AnkleHeight: 0.32f, SoleHeight: 0.12f, Laced: true)),
        Sneaker("Sneakers_02", new(Palette.Blue, Palette.Orange, Palette.White, Palette.Blue, AnkleHeight: 0.5f, SoleHeight: 0.12f, Laced: true)),
        Sneaker("Sneakers_03", new(Palette.Black, Color.FromHex("#7CFF3A"), Color.FromHex("#7CFF3A"), Palette.Black, AnkleHeight: 0.28f, SoleHeight: 0.1f, Laced: true)),
        Sneaker("Sneakers_04", new(Palette.Pink, Palette.Purple, Color.FromHex("#FFE3F0"), Palette.Purple, AnkleHeight: 0.32f, SoleHeight: 0.22f, Laced: true)),
        Sneaker("Sneakers_05", new(Palette.Yellow, Palette.Black, Palette.White, Palette.Black, AnkleHeight: 0.26f, SoleHeight: 0.1f, Laced: false)),
    ];

    /// <summary>How one sneaker differs from the others: its colours, how high it reaches, how thick its sole is, laces or not.</summary>
    sealed record Style(Color Upper, Color Accent, Color Sole, Color SoleLine, float AnkleHeight, float SoleHeight, bool Laced);

    static ModelRecipe Sneaker(string model, Style style)
    {
        var soleTop = -0.2f + style.SoleHeight;
        var ankleTop = soleTop + style.AnkleHeight;
        var parts = new MeshComposer()
            // The sole: square-ish under the heel, round under the toe.
            .Add(MeshBuilder.RoundedBox(new Vector3(0.86f, style.SoleHeight, 0.42f), style.SoleHeight / 2.2f), style.Sole,
                new Vector3(-0.13f, -0.2f + style.SoleHeight / 2f, 0f))
            .Add(MeshBuilder.Cylinder(1f, style.SoleHeight, 16), style.Sole, new Vector3(0.24f, -0.2f + style.SoleHeight / 2f, 0f), null,
                new Vector3(0.33f, 1f, 0.21f))
            .Add(MeshBuilder.Torus(1f, 0.1f, 16, 4), style.SoleLine, new Vector3(0.24f, soleTop - style.SoleHeight * 0.4f, 0f), null,
                new Vector3(0.33f, 0.15f, 0.21f))
            // Heel block, then a lower slope over the instep, then the round toe with its rubber bumper.
            .Add(MeshBuilder.RoundedBox(new Vector3(0.46f, style.AnkleHeight, 0.4f), 0.12f), style.Upper,
                new Vector3(-0.3f, soleTop + style.AnkleHeight / 2f - 0.02f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.48f, 0.24f, 0.4f), 0.11f), style.Upper, new Vector3(0.02f, soleTop + 0.1f, 0f), Turn.Z(-12f))
            .Add(MeshBuilder.Dome(1f, 14, 4), style.Upper, new Vector3(0.26f, soleTop - 0.01f, 0f), null, new Vector3(0.3f, 0.2f, 0.2f))
            .Add(MeshBuilder.Dome(1f, 16, 3), style.Sole, new Vector3(0.33f, soleTop - 0.01f, 0f), null, new Vector3(0.24f, 0.1f, 0.21f))
            .Add(MeshBuilder.Cylinder(1f, 0.03f, 14), Lining, new Vector3(-0.33f, ankleTop - 0.01f, 0f), null, new Vector3(0.15f, 1f, 0.13f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.05f, 0.14f, 0.24f), 0.02f, 2), style.Laced ? style.Upper : style.Accent,
                new Vector3(-0.16f, ankleTop - 0.04f, 0f), Turn.Z(-30f))
            // A swoosh-like stripe, one slab through the shoe showing on both sides.
            .Add(MeshBuilder.Extrude(Stripe(), 0.41f), style.Accent, new Vector3(-0.12f, soleTop + 0.11f, 0f));

        if (style.Laced)
        {
            foreach (var step in Enumerable.Range(0, 3))
            {
                var along = new Vector3(-0.06f + 0.1f * step, soleTop + 0.25f - 0.03f * step, 0f);
                parts.Add(MeshBuilder.Box(new Vector3(0.035f, 0.04f, 0.26f)), Palette.White, along, Turn.Z(-12f));
            }
        }

        return Recipes.Create(model, parts, style.Upper, 3, ColliderKind.Hull);
    }

    /// <summary>A stripe rising from the toe side towards the heel, in the XY plane.</summary>
    static Vector2[] Stripe() =>
        [new(0.2f, -0.05f), new(0.02f, 0.01f), new(-0.18f, 0.07f), new(-0.22f, 0.03f), new(-0.04f, -0.05f), new(0.14f, -0.08f)];
}
