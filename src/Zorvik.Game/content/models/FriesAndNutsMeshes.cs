using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>An opened pistachio and a carton of French fries.</summary>
static class FriesAndNutsMeshes
{
    static readonly Color Shell = Color.FromHex("#EBD3A0");
    static readonly Color ShellEdge = Color.FromHex("#C9A66B");
    static readonly Color Kernel = Color.FromHex("#9CCB3B");
    static readonly Color Carton = Color.FromHex("#E8283A");
    static readonly Color Fry = Color.FromHex("#FFCB3D");

    public static IEnumerable<ModelRecipe> All() => [Pistachio(), FrenchFries()];

    public static ModelRecipe Pistachio()
    {
        // Two half shells gaping apart along the top, the green kernel showing between them.
        var half = MeshBuilder.Dome(0.25f, 14, 5);
        var parts = new MeshComposer()
            .Add(MeshBuilder.Sphere(0.205f, 14, 8), Kernel, new Vector3(0f, 0.11f, 0f), null, new Vector3(1.5f, 1f, 0.85f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Each half's round back faces outwards and a little down, so the split opens upwards.
            var open = Turn.X(115f * side);
            parts.Add(half, Shell, new Vector3(0f, 0f, 0.055f * side), open, new Vector3(1.55f, 0.8f, 1.05f))
                .Add(MeshBuilder.Torus(0.245f, 0.022f, 16, 4), ShellEdge, new Vector3(0f, 0f, 0.055f * side), open, new Vector3(1.55f, 1f, 1.05f));
        }

        return Recipes.Create("Pistachio_01", parts, Kernel, 1, ColliderKind.Hull);
    }

    public static ModelRecipe FrenchFries()
    {
        // The carton seen from the front: narrow at the foot, wide at the mouth, fries fanning out of it.
        Vector2[] outline = [new(-0.24f, -0.4f), new(0.24f, -0.4f), new(0.34f, 0.12f), new(0.16f, 0.06f), new(0f, 0.1f), new(-0.16f, 0.06f), new(-0.34f, 0.12f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Extrude(outline, 0.32f), Carton, Vector3.Zero)
            .Add(MeshBuilder.Cylinder(0.09f, 0.02f, 14), Palette.Yellow, new Vector3(0f, -0.14f, 0.16f), Turn.X(90f));
        var fry = MeshBuilder.RoundedBox(new Vector3(0.08f, 0.56f, 0.08f), 0.02f, 2);
        var fries = new[]
        {
            (-0.2f, 0.22f, -0.06f, 14f), (-0.08f, 0.28f, 0.06f, 5f), (0.05f, 0.3f, -0.05f, -4f), (0.17f, 0.24f, 0.05f, -12f),
            (-0.14f, 0.2f, 0.08f, 8f), (0.12f, 0.22f, -0.08f, -8f), (0f, 0.2f, 0.09f, 2f), (0.24f, 0.16f, -0.02f, -18f), (-0.25f, 0.16f, 0.02f, 20f),
        };
        foreach (var (x, y, z, lean) in fries)
        {
            parts.Add(fry, Fry, new Vector3(x, y, z), Turn.Z(lean));
        }

        return Recipes.Create("FrenchFries_01", parts, Fry, 2, ColliderKind.Hull);
    }
}
