using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>A red table tennis bat, a blue one with its ball, and a volleyball.</summary>
static class NetGamesMeshes
{
    static readonly Color RubberRed = Color.FromHex("#E8283A");
    static readonly Color RubberBlue = Color.FromHex("#1E6FE0");
    static readonly Color BatWood = Color.FromHex("#E2B574");
    static readonly Color BallOrange = Color.FromHex("#FF9A1F");
    static readonly Color VolleyBlue = Color.FromHex("#1F56C8");
    static readonly Color VolleyYellow = Color.FromHex("#FFD21F");

    public static IEnumerable<ModelRecipe> All() => [RedBat(), BlueBatWithBall(), VolleyBall()];

    public static ModelRecipe RedBat() => Recipes.Create("PingPong_01", Bat(RubberRed), RubberRed, 2, ColliderKind.Hull);

    public static ModelRecipe BlueBatWithBall()
    {
        var parts = Bat(RubberBlue).Add(MeshBuilder.Sphere(0.12f, 14, 8), BallOrange, new Vector3(-0.1f, 0.16f, 0.06f));
        return Recipes.Create("PingPong_02", parts, RubberBlue, 3, ColliderKind.Hull);
    }

    public static ModelRecipe VolleyBall()
    {
        const float radius = 0.5f;
        // Seams: the panels are pulled in from their borders so this dark ball shows between them.
        const float seam = 0.03f;
        var parts = new MeshComposer().Add(MeshBuilder.Sphere(radius - 0.01f, 16, 10), Palette.Grey, Vector3.Zero);
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        Color[] stripes = [VolleyBlue, Palette.White, VolleyYellow];
        for (var axis = 0; axis < 3; axis++)
        {
            // Each face's strips run at right angles to those of the faces beside it.
            var (across, along) = (axes[(axis + 1) % 3], axes[(axis + 2) % 3]);
            foreach (var side in new[] { -1f, 1f })
            {
                for (var strip = 0; strip < 3; strip++)
                {
                    var (from, to) = (-1f + 2f * strip / 3f + seam, -1f + 2f * (strip + 1) / 3f - seam);
                    var panel = CubeSpherePatch.Build(radius, axes[axis] * side, across, along, new(from, -1f + seam), new(to, 1f - seam), 3, 8);
                    parts.Add(panel, stripes[(strip + axis) % 3], Vector3.Zero);
                }
            }
        }

        return Recipes.Create("VolleyBall_01", parts, VolleyYellow, 2, ColliderKind.Sphere);
    }

    /// <summary>A bat lying face up: coloured rubber on top, black below, a wooden handle along +X.</summary>
    static MeshComposer Bat(Color rubber) =>
        new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.37f, 0.05f, 24), BatWood, new Vector3(-0.2f, 0f, 0f), null, new Vector3(1f, 1f, 0.95f))
            .Add(MeshBuilder.Cylinder(0.355f, 0.03f, 24), rubber, new Vector3(-0.2f, 0.035f, 0f), null, new Vector3(1f, 1f, 0.95f))
            .Add(MeshBuilder.Cylinder(0.355f, 0.03f, 24), Palette.Black, new Vector3(-0.2f, -0.035f, 0f), null, new Vector3(1f, 1f, 0.95f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.42f, 0.12f, 0.14f), 0.05f), BatWood, new Vector3(0.36f, 0f, 0f))
            .Add(MeshBuilder.Cone(0.12f, 0.22f, 12), BatWood, new Vector3(0.2f, 0f, 0f), Turn.Z(-90f), new Vector3(0.5f, 1f, 1f));
}
