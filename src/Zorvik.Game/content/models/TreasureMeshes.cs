/*
 * Builds three looks of one treasure model, a coin, a gem and a gold bar, and gives their recipes
 * the same model name. All offers only the coin, while JewelerVariants offers the three together,
 * so a caller that needs the other looks has to ask for them there. The coin and the bar are
 * coloured part by part; the gem's stone is painted as a finished mesh before it joins the
 * composer.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>Treasure for the bonus level: a gold coin, with a gem and a gold bar as further looks of the same model.</summary>
static class TreasureMeshes
{
    /// <summary>
    /// Shared by the three recipes, so the name alone does not tell the looks apart.
    /// </summary>
    const string Model = "Jeweleries";
    static readonly Color Gold = Color.FromHex("#F5C242");
    static readonly Color DeepGold = Color.FromHex("#D9980F");
    static readonly Color Shine = Color.FromHex("#FFE58A");
    static readonly Color Sapphire = Color.FromHex("#2EC4F0");

    public static IEnumerable<ModelRecipe> All() => [GoldCoin()];

    /// <summary>Every look of the treasure model: coin, gem and gold bar.</summary>
    public static IEnumerable<ModelRecipe> JewelerVariants() => [GoldCoin(), Gem(), GoldBar()];

    public static ModelRecipe GoldCoin()
    {
        var star = Enumerable.Range(0, 10).Select(step =>
        {
            var angle = MathF.PI / 2f + MathF.Tau * step / 10f;
            var reach = step % 2 == 0 ? 0.2f : 0.085f;
            return new Vector2(reach * MathF.Cos(angle), reach * MathF.Sin(angle));
        }).ToArray();
        // Rim and star are 0.13 thick against the disc's 0.1, so they stand 0.015 proud on both
        // faces and the coin looks the same from either side.
        var parts = new MeshComposer()
            .Add(MeshBuilder.Cylinder(0.36f, 0.1f, 24), Gold, Vector3.Zero)
            .Add(MeshBuilder.Tube(0.4f, 0.33f, 0.13f, 24), DeepGold, Vector3.Zero)
            .Add(MeshBuilder.Extrude(star, 0.13f), Shine, Vector3.Zero, Turn.X(-90f));
        return Recipes.Create(Model, parts, Gold, 5, ColliderKind.Cylinder);
    }

    public static ModelRecipe Gem()
    {
        // A brilliant cut: a deep pointed pavilion under a low crown with a flat table.
        Vector2[] cut = [new(0f, -0.36f), new(0.4f, 0f), new(0.4f, 0f), new(0.4f, 0.05f), new(0.4f, 0.05f), new(0.22f, 0.26f), new(0.22f, 0.26f), new(0f, 0.26f)];
        // Eight lathe steps give an eight-sided stone. It already carries its painted colours, so
        // it is added with white; Sapphire only goes to the recipe.
        var stone = Blush.Paint(Facets.Flatten(MeshBuilder.Lathe(cut, 8)), new Vector3(-0.4f, 1f, 0.3f), Color.FromHex("#0A46A0"), Color.FromHex("#3FD4FF"));
        var parts = new MeshComposer()
            .Add(stone, Color.White, Vector3.Zero)
            .Add(MeshBuilder.Sphere(0.05f, 6, 4), Palette.White, new Vector3(-0.06f, 0.26f, 0.06f), null, new Vector3(1.4f, 0.3f, 1f));
        return Recipes.Create(Model, parts, Sapphire, 5, ColliderKind.Hull);
    }

    public static ModelRecipe GoldBar()
    {
        // The end view narrows from 0.84 at the base to 0.64 on top. The plate and mark above it
        // are thin boxes that just break the top surface at 0.12.
        Vector2[] side = [new(-0.42f, -0.12f), new(0.42f, -0.12f), new(0.32f, 0.12f), new(-0.32f, 0.12f)];
        var parts = new MeshComposer()
            .Add(MeshBuilder.Extrude(side, 0.4f), Gold, Vector3.Zero)
            .Add(MeshBuilder.Box(new Vector3(0.42f, 0.02f, 0.22f)), Shine, new Vector3(0f, 0.125f, 0f))
            .Add(MeshBuilder.Box(new Vector3(0.3f, 0.025f, 0.04f)), DeepGold, new Vector3(0f, 0.13f, 0f));
        return Recipes.Create(Model, parts, Gold, 5, ColliderKind.Box);
    }
}
