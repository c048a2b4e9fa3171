/*
 * Checks the geometry of the model recipes: size, centring, index range, price, and whether the
 * triangles face outwards. Groups is flattened into one sequence, Recipes turns each position into
 * a test case, and the tests find the recipe again by that position. A last test looks up named
 * look-alikes in ModelCatalogue and compares their colours.
 */
using System.Numerics;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game.Tests.Content;

public class ModelRecipeShapeTests
{
    /// <summary>
    /// Position in the flattened sequence identifies a recipe, so each All() must return its
    /// recipes in the same order on every call. A group added here is covered by both recipe
    /// theories.
    /// </summary>
    static readonly IEnumerable<ModelRecipe>[] Groups =
    [
        SportBallsMeshes.All(), WholeFruitsMeshes.All(), VegetablesMeshes.All(), InteriorMeshes.All(), GadgetsMeshes.All(),
        StationeryMeshes.All(), WearablesMeshes.All(), StreetMeshes.All(), BirdsMeshes.All(), SnacksMeshes.All(),
        EmojiMeshes.All(), HardwareMeshes.All(), TreasureMeshes.JewelerVariants(), BottlesAndSoapMeshes.All(),
        DrinkwareMeshes.All(), GardenFruitsMeshes.All(), CosmeticsMeshes.All(), ToysMeshes.All(), NetGamesMeshes.All(),
        SweetsMeshes.All(), FriesAndNutsMeshes.All(), DeskMeshes.All(), KeyPickupMeshes.All(), AudioVisualMeshes.All(),
        VehiclesMeshes.All(), KitchenMeshes.All(), PlantsMeshes.All(), SneakersMeshes.All(),
    ];

    public static TheoryData<string, int> Recipes()
    {
        var data = new TheoryData<string, int>();
        // The index runs on across groups: if the first group held 5 recipes, the first of the
        // second would get index 5.
        foreach (var (recipe, index) in Groups.SelectMany(group => group).Select((recipe, index) => (recipe, index)))
        {
            data.Add(recipe.Model, index);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void RecipeIsAPlaySizedCentredClosedMesh(string model, int index)
    {
        var recipe = Groups.SelectMany(group => group).ElementAt(index);
        var mesh = recipe.Mesh;
        // The farthest vertex from the origin is the radius of the sphere the model turns in; a
        // reach of 0.5 gives a diameter of 1, inside the allowed range.
        var reach = Enumerable.Range(0, mesh.VertexCount).Max(i => mesh.Vertices[i].Length());

        // Confirms that the index still leads to the recipe the case was named after.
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
    [MemberData(nameof(Recipes))]
    public void EveryFaceWindsTowardsItsOwnNormals(string model, int index)
    {
        // A face wound against its normals is culled from the front and lit from the back, so it shows as a hole or a dent.
        var mesh = Groups.SelectMany(group => group).ElementAt(index).Mesh;
        var (vertices, normals, indices) = (mesh.Vertices.ToArray(), mesh.Normals.ToArray(), mesh.Indices.ToArray());
        var inverted = new List<int>();
        var volume = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // Adds the signed volume of the tetrahedron between the origin and the triangle.
            // Corners (1,0,0), (0,1,0), (0,0,1) give +1/6, and swapping two of them gives -1/6, so
            // a closed mesh wound outwards sums to a positive volume.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            // Only the sign matters, so neither vector is normalised; a triangle without area
            // gives zero and is not reported.
            if (Vector3.Dot(face, normals[indices[i]] + normals[indices[i + 1]] + normals[indices[i + 2]]) < 0f)
            {
                inverted.Add(i / 3);
            }
        }

        Assert.True(inverted.Count == 0, $"{model}: triangles {string.Join(", ", inverted)} face against their normals");
        // A mesh with both winding and normals reversed passes the face check, because the two
        // agree; only the volume reveals it.
        Assert.True(volume > 0f, $"{model} is inside out");
    }

    [Theory]
    [InlineData("Book_01", "Book_02")]
    [InlineData("Glasses_01", "Glasses_02")]
    [InlineData("Mobile_01", "Mobile_02")]
    [InlineData("Bottle_01", "Bottle_02")]
    [InlineData("Heart_01", "Heart_02", "Heart_03")]
    [InlineData("Marker_01", "Marker_02", "Marker_03")]
    [InlineData("Mug_01", "Mug_02", "Mug_03")]
    [InlineData("Soap_01", "Soap_02", "Soap_03")]
    [InlineData("Pencil_01", "Pencil_02", "Pencil_03")]
    [InlineData("Candy_01", "Candy_02", "Candy_03")]
    [InlineData("Jar_01", "Jar_02")]
    [InlineData("HeadPhones_01", "HeadPhones_02")]
    [InlineData("PingPong_01", "PingPong_02")]
    [InlineData("WaterMelon_01", "WaterMelon_02")]
    [InlineData("Icecream_01", "Icecream_02")]
    [InlineData("Cactus_01", "Cactus_02")]
    [InlineData("Sneakers_01", "Sneakers_02", "Sneakers_03", "Sneakers_04", "Sneakers_05")]
    public void LookAlikeModelsDifferInColour(params string[] models)
    {
        // Single requires each name to occur exactly once in the catalogue, so a renamed model
        // fails here instead of being skipped.
        var colours = models.Select(model => ModelCatalogue.All.Single(recipe => recipe.Model == model).ObjColor).ToList();

        Assert.Equal(colours.Count, colours.Distinct().Count());
    }
}
