/*
 * Compares the content that GameContent.Prepare makes with what its sources give when used
 * directly: each model template against one built alone from its recipe, and the themes against
 * Themes.Build. Both tests read the same prepared content, and Mesh and Hulls pull out the
 * geometry to compare.
 */
using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game.Tests;

public sealed class GameContentTests : GameTest
{
    /// <summary>
    /// Prepared once, on first use; reading Result blocks until the workers are done.
    /// </summary>
    static readonly Lazy<GameContent> prepared = new(() => GameContent.Prepare().Result);

    /// <summary>The templates are made side by side on workers; they must come out as one after the other would make them.</summary>
    [Fact]
    public void TemplatesMadeSideBySideKeepTheCatalogueOrderAndAreMadeAsOneByOne()
    {
        var objects = prepared.Value.Objects;
        // The jewellery model is not compared as a single template: it is expected last in the
        // order, and its variants are checked by name through Treasure.
        var recipes = ModelCatalogue.All.Where(recipe => recipe.Model != nameof(Models.Jeweleries)).ToList();
        Assert.Equal([.. recipes.Select(recipe => Enum.Parse<Models>(recipe.Model)), Models.Jeweleries], objects.Available);

        foreach (var recipe in recipes)
        {
            var alone = ModelTemplate.Create(recipe, objects.Material);
            var made = objects[Enum.Parse<Models>(recipe.Model)];
            // Copied to arrays so that the contents are compared, element by element.
            Assert.Equal(Mesh(alone).Vertices.ToArray(), Mesh(made).Vertices.ToArray());
            Assert.Equal(Mesh(alone).Indices.ToArray(), Mesh(made).Indices.ToArray());
            Assert.Equal(Hulls(alone), Hulls(made));
        }
        Assert.Equal(TreasureMeshes.JewelerVariants().Select(recipe => recipe.Model), objects.Treasure.Select(t => t.Name));
    }

    [Fact]
    public void TheContentCarriesEveryThemeInShopOrderWithItsFloorAndItsPicture()
    {
        var themes = prepared.Value.Themes;
        // The floor colours stand for the themes' order here.
        Assert.Equal(Themes.Build().Select(t => t.floorColor), themes.Select(t => t.floorColor));
        Assert.All(themes, t => Assert.NotNull(t.floorTexture));
        Assert.All(themes, t => Assert.NotNull(t.themePic));
    }

    static MeshData Mesh(GameObject template) => template.GetComponent<MeshRenderer>()!.Mesh!;

    static List<Vector3[]> Hulls(GameObject template) =>
        [.. template.GetComponentsInChildren<ConvexHullCollider>(includeInactive: true).Select(c => c.Hull!.Points.ToArray())];
}
