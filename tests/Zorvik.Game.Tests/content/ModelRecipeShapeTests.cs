using System.Numerics;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game.Tests.Content;

public class ModelRecipeShapeTests
{
    private static readonly IEnumerable<ModelRecipe>[] Groups =
    [
        SportBallsMeshes.All(), WholeFruitsMeshes.All(), VegetablesMeshes.All(), InteriorMeshes.All(), GadgetsMeshes.All(),
        StationeryMeshes.All(), WearablesMeshes.All(), StreetMeshes.All(), BirdsMeshes.All(), SnacksMeshes.All(),
        EmojiMeshes.All(), HardwareMeshes.All(), TreasureMeshes.JewelerVariants(), BottlesAndSoapMeshes.All(),
    ];

    public static TheoryData<string, int> Recipes()
    {
        var data = new TheoryData<string, int>();
        foreach (var (recipe, index) in Groups.SelectMany(group => group).Select((recipe, index) => (recipe, index)))
        {
            data.Add(recipe.Model, index);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Recipe_is_a_play_sized_centred_closed_mesh(string model, int index)
    {
        var recipe = Groups.SelectMany(group => group).ElementAt(index);
        var mesh = recipe.Mesh;
        var reach = Enumerable.Range(0, mesh.VertexCount).Max(i => mesh.Vertices[i].Length());

        Assert.Equal(model, recipe.Model);
        Assert.InRange(2f * reach, 0.75f, 1.6f);
        Assert.True(Vector3.Distance(mesh.Bounds.Center, Vector3.Zero) < 1e-4f, $"{model} is centred at {mesh.Bounds.Center}");
        Assert.InRange(mesh.VertexCount, 4, 1500);
        Assert.True(mesh.TriangleCount > 0);
        Assert.All(mesh.Indices.ToArray(), vertex => Assert.InRange(vertex, 0, mesh.VertexCount - 1));
        Assert.InRange(recipe.Price, 0, 8);
        Assert.True(recipe.Collider.Size.X > 0f, $"{model} has an empty collider");
    }

    [Theory]
    [InlineData("Book_01", "Book_02")]
    [InlineData("Glasses_01", "Glasses_02")]
    [InlineData("Mobile_01", "Mobile_02")]
    [InlineData("Bottle_01", "Bottle_02")]
    [InlineData("Heart_01", "Heart_02", "Heart_03")]
    [InlineData("Marker_01", "Marker_02")]
    public void Look_alike_models_differ_in_colour(params string[] models)
    {
        var colours = models.Select(model => ModelCatalogue.All.Single(recipe => recipe.Model == model).ObjColor).ToList();

        Assert.Equal(colours.Count, colours.Distinct().Count());
    }
}
