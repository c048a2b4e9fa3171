/*
 * Builds two bottles and a bar of soap and hands each to Recipes.Create. A bottle's body is a
 * profile spun round the Y axis, with labels, stripes and caps added as cylinders on the same
 * axis; both bottles therefore take a cylinder collider, while the soap takes a box. Labels are
 * only a few thousandths wider than what they cover, so a change to a profile's radius has to be
 * carried over to them.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A plastic water bottle, a green glass soda bottle and a pink bar of soap.</summary>
static class BottlesAndSoapMeshes
{
    static readonly Color WaterBlue = Color.FromHex("#9BE0F7");
    static readonly Color GlassGreen = Color.FromHex("#2FA84F");
    static readonly Color SoapPink = Color.FromHex("#FF8FC0");

    public static IEnumerable<ModelRecipe> All() => [WaterBottle(), SodaBottle(), Soap()];

    public static ModelRecipe WaterBottle()
    {
        // Each point is a radius and a height, from the bottom up. Starting and ending at radius 0
        // closes the base and the top.
        Vector2[] body =
            [new(0f, -0.48f), new(0.2f, -0.48f), new(0.23f, -0.44f), new(0.23f, 0.06f), new(0.2f, 0.16f), new(0.11f, 0.3f), new(0.09f, 0.34f), new(0f, 0.34f)];
        // Wall, label and stripe have radii 0.23, 0.235 and 0.237. Keep label and stripe at the
        // same 16 sides: the middle of a stripe's flat face is only 0.237 * cos(11.25°) = 0.232
        // from the axis, so with another count the label's corners would poke through.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(body, 16), WaterBlue, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(0.235f, 0.22f, 16), Palette.Blue, new Vector3(0f, -0.14f, 0f))
            .Add(MeshBuilder.Cylinder(0.237f, 0.05f, 16), Palette.White, new Vector3(0f, -0.14f, 0f))
            .Add(MeshBuilder.Torus(0.225f, 0.015f, 16, 4), Color.FromHex("#7CCDEB"), new Vector3(0f, -0.36f, 0f))
            .Add(MeshBuilder.Torus(0.225f, 0.015f, 16, 4), Color.FromHex("#7CCDEB"), new Vector3(0f, 0.06f, 0f))
            .Add(MeshBuilder.Cylinder(0.1f, 0.12f, 14), Palette.Blue, new Vector3(0f, 0.4f, 0f));
        return Recipes.Create("Bottle_01", parts, WaterBlue, 2, ColliderKind.Cylinder);
    }

    public static ModelRecipe SodaBottle()
    {
        // The bulge from 0.065 to 0.08 near the top forms the lip under the cap. The label, from y
        // = -0.36 to -0.12, stays on the straight part of the wall.
        Vector2[] body =
            [new(0f, -0.52f), new(0.17f, -0.52f), new(0.19f, -0.48f), new(0.19f, -0.02f), new(0.15f, 0.12f), new(0.07f, 0.3f),
             new(0.065f, 0.44f), new(0.08f, 0.46f), new(0.07f, 0.48f), new(0f, 0.48f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(body, 16), GlassGreen, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(0.195f, 0.24f, 16), Palette.Red, new Vector3(0f, -0.24f, 0f))
            .Add(MeshBuilder.Cylinder(0.197f, 0.06f, 16), Palette.White, new Vector3(0f, -0.24f, 0f))
            .Add(MeshBuilder.Cylinder(0.085f, 0.05f, 12), Palette.Red, new Vector3(0f, 0.5f, 0f));
        return Recipes.Create("Bottle_02", parts, GlassGreen, 2, ColliderKind.Cylinder);
    }

    public static ModelRecipe Soap()
    {
        var bubble = MeshBuilder.Sphere(1f, 10, 6);
        // The disc of radius 1 is scaled to an oval of 0.26 by 0.15 while its thickness stays
        // 0.02, so it rises 0.01 above the soap's top at 0.14. Every bubble's lowest point is
        // below that top, so none floats.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.76f, 0.28f, 0.5f), 0.12f), SoapPink, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(1f, 0.02f, 18), Color.FromHex("#FFB3D6"), new Vector3(0f, 0.14f, 0f), null, new Vector3(0.26f, 1f, 0.15f))
            .Add(bubble, Palette.White, new Vector3(0.22f, 0.2f, 0.1f), null, new Vector3(0.1f))
            .Add(bubble, Palette.White, new Vector3(0.3f, 0.17f, -0.04f), null, new Vector3(0.07f))
            .Add(bubble, Palette.White, new Vector3(0.14f, 0.17f, 0.18f), null, new Vector3(0.055f));
        return Recipes.Create("Soap_01", parts, SoapPink, 2, ColliderKind.Box);
    }
}
