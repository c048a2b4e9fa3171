/*
 * Builds a perfume bottle, a lipstick, a soap on a dish and a pump bottle, and hands each to
 * Recipes.Create with a hull collider. Round bodies are profiles spun round Y or plain cylinders
 * and spheres, and a scale on some of them turns the circle into an oval. Parts stack along Y and
 * reach into or touch their neighbours, so a changed height has to be followed through the parts
 * above it.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Perfume bottle, lipstick, an oval soap on its dish and a pump bottle of liquid soap.</summary>
static class CosmeticsMeshes
{
    static readonly Color PerfumeGlass = Color.FromHex("#C77DFF");
    static readonly Color PerfumeBulb = Color.FromHex("#FF5FA2");
    static readonly Color LipstickRed = Color.FromHex("#E0103C");
    static readonly Color SoapMint = Color.FromHex("#5FE0C0");
    static readonly Color Dish = Color.FromHex("#2F7DE1");
    static readonly Color LiquidSoap = Color.FromHex("#FFB020");

    public static IEnumerable<ModelRecipe> All() => [Perfume(), Lipstick(), SoapOnDish(), PumpBottle()];

    public static ModelRecipe Perfume()
    {
        // The paler inner box is smaller in width and height but 0.01 deeper than the glass, so it
        // shows as a panel 0.005 proud on front and back. The gold tube starts inside the collar
        // and ends inside the bulb, which hides both ends.
        var parts = new MeshComposer()
            .Add(MeshBuilder.RoundedBox(new Vector3(0.56f, 0.52f, 0.3f), 0.12f), PerfumeGlass, new Vector3(0f, -0.16f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.4f, 0.36f, 0.31f), 0.08f), Color.FromHex("#E2B8FF"), new Vector3(0f, -0.16f, 0f))
            .Add(MeshBuilder.Cylinder(0.09f, 0.1f, 12), Palette.Gold, new Vector3(0f, 0.15f, 0f))
            .Add(MeshBuilder.Sphere(0.15f, 14, 8), PerfumeGlass, new Vector3(0f, 0.3f, 0f), null, new Vector3(1f, 0.85f, 0.7f))
            .AddChain(Palette.Gold, [new(0.08f, 0.17f, 0f), new(0.28f, 0.22f, 0f), new(0.38f, 0.12f, 0f)], 0.02f, 6)
            .Add(MeshBuilder.Sphere(0.11f, 12, 8), PerfumeBulb, new Vector3(0.42f, 0.02f, 0f), null, new Vector3(1f, 1.25f, 1f));
        return Recipes.Create("Perfume_01", parts, PerfumeGlass, 4, ColliderKind.Hull);
    }

    public static ModelRecipe Lipstick()
    {
        // Opened: the gold case stands with its red bullet out, the cap lies beside it.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.16f, 0.4f, 16), Palette.Gold, new Vector3(0f, -0.28f, 0f))
            .Add(MeshBuilder.Cylinder(0.13f, 0.16f, 16), Palette.Silver, new Vector3(0f, 0f, 0f))
            .Add(MeshBuilder.Cylinder(0.11f, 0.22f, 14), LipstickRed, new Vector3(0f, 0.16f, 0f))
            .Add(MeshBuilder.Sphere(0.11f, 14, 8), LipstickRed, new Vector3(0f, 0.27f, 0f), Turn.Z(35f), new Vector3(1f, 1.3f, 1f))
            .Add(MeshBuilder.Cylinder(0.17f, 0.42f, 16), Palette.Black, new Vector3(0.36f, -0.31f, 0f), Turn.X(90f))
            .Add(MeshBuilder.Torus(0.17f, 0.02f, 16, 4), Palette.Gold, new Vector3(0.36f, -0.31f, 0.2f), Turn.X(90f));
        return Recipes.Create("Lipstick_01", parts, LipstickRed, 3, ColliderKind.Hull);
    }

    public static ModelRecipe SoapOnDish()
    {
        // The profile runs out along the underside, over the rim and back along the upper face,
        // which gives the dish its thickness.
        Vector2[] dish = [new(0f, -0.06f), new(0.42f, -0.06f), new(0.5f, 0.04f), new(0.5f, 0.04f), new(0.45f, 0.05f), new(0.4f, 0f), new(0f, 0f)];
        var bubble = MeshBuilder.Sphere(1f, 10, 6);
        // Lowered by 0.1, the dish has its floor at y = -0.1 and its underside at -0.16. The soap
        // reaches down to -0.34 * 0.42 = -0.143, so it is sunk into the floor without coming out
        // below.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(dish, 20), Dish, new Vector3(0f, -0.1f, 0f), null, new Vector3(1.2f, 1f, 0.9f))
            .Add(MeshBuilder.Sphere(0.34f, 18, 10), SoapMint, new Vector3(0f, 0f, 0f), null, new Vector3(1.25f, 0.42f, 0.9f))
            .Add(bubble, Palette.White, new Vector3(-0.12f, 0.17f, 0.05f), null, new Vector3(0.09f))
            .Add(bubble, Palette.White, new Vector3(0.02f, 0.19f, -0.06f), null, new Vector3(0.12f))
            .Add(bubble, Palette.White, new Vector3(0.16f, 0.16f, 0.06f), null, new Vector3(0.07f));
        return Recipes.Create("Soap_02", parts, SoapMint, 2, ColliderKind.Hull);
    }

    public static ModelRecipe PumpBottle()
    {
        Vector2[] bottle = [new(0f, -0.4f), new(0.24f, -0.4f), new(0.27f, -0.36f), new(0.27f, 0.1f), new(0.2f, 0.2f), new(0.1f, 0.24f), new(0f, 0.24f)];
        // Bottle and label share the depth scale of 0.75; with different scales the label would
        // cut into the wall or stand off it. At the front the label is at 0.278 * 0.75 = 0.2085
        // and the drop reaches 0.229, so it stands out. The spout starts inside the pump head and
        // slopes down towards +Z.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Lathe(bottle, 18), LiquidSoap, Vector3.Zero, null, new Vector3(1f, 1f, 0.75f))
            .Add(MeshBuilder.Cylinder(0.278f, 0.24f, 18), Palette.White, new Vector3(0f, -0.12f, 0f), null, new Vector3(1f, 1f, 0.75f))
            .Add(MeshBuilder.Sphere(0.06f, 10, 6), LiquidSoap, new Vector3(0f, -0.1f, 0.205f), null, new Vector3(1f, 1.3f, 0.4f))
            .Add(MeshBuilder.Cylinder(0.11f, 0.08f, 14), Palette.White, new Vector3(0f, 0.27f, 0f))
            .Add(MeshBuilder.Cylinder(0.04f, 0.16f, 10), Palette.White, new Vector3(0f, 0.38f, 0f))
            .Add(MeshBuilder.RoundedBox(new Vector3(0.14f, 0.08f, 0.12f), 0.03f), Palette.White, new Vector3(0f, 0.48f, 0f))
            .AddRod(Palette.White, new Vector3(0f, 0.48f, 0.05f), new Vector3(0f, 0.44f, 0.24f), 0.03f, 8);
        return Recipes.Create("Soap_03", parts, LiquidSoap, 3, ColliderKind.Hull);
    }
}
