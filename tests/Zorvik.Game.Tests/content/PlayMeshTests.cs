/*
 * Compares each model's full mesh with the lighter one from PlayMesh.Simplify: extent, colours,
 * face direction and triangle count. The cases are indices into Recipes, and AwayFromShading
 * measures both meshes alike so that flaws already in the full mesh are not blamed on the
 * simplifying.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Game.Content.Models;

namespace Zorvik.Game.Tests.Content;

public sealed class PlayMeshTests
{
    static readonly IReadOnlyList<ModelRecipe> Recipes = [.. ModelCatalogue.All, .. TreasureMeshes.JewelerVariants()];

    public static TheoryData<int> EveryRecipe() => [.. Enumerable.Range(0, Recipes.Count)];

    /// <summary>The lighter mesh keeps the model's size, every colour, and faces that look the way they are shaded.</summary>
    [Theory]
    [MemberData(nameof(EveryRecipe))]
    public void ThePlayMeshKeepsTheModelsShape(int index)
    {
        var (model, full) = (Recipes[index].Model, Recipes[index].Mesh);

        var play = PlayMesh.Simplify(full);

        Assert.True(play.TriangleCount <= full.TriangleCount);
        // The allowance is 3 per cent of the bounds' diagonal, so a diagonal of 1.5 lets each
        // corner shift by up to 0.045.
        float tolerance = 0.03f * full.Bounds.Size.Length();
        Assert.True(Vector3.Distance(full.Bounds.Min, play.Bounds.Min) < tolerance && Vector3.Distance(full.Bounds.Max, play.Bounds.Max) < tolerance,
            $"{model}: {full.Bounds} became {play.Bounds}");
        // The division is on integers: 250 triangles allow 2 extra faces, and fewer than 100 allow
        // none.
        Assert.True(AwayFromShading(play) <= AwayFromShading(full) + play.TriangleCount / 100, $"{model}: {AwayFromShading(play)} faces look away from their shading");
        // Each colour of the lighter mesh must exist in the full one, so a blended colour fails.
        Assert.Subset(full.Colors.ToArray().ToHashSet(), play.Colors.ToArray().ToHashSet());
    }

    /// <summary>The triangles that face away from the mean normal of their corners.</summary>
    static int AwayFromShading(MeshData mesh)
    {
        var indices = mesh.Indices;
        int away = 0;
        for (int t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            // A triangle that uses a corner twice has collapsed and fails the test at once instead
            // of being counted.
            Assert.True(a != b && b != c && a != c);
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // Zero is counted too, which catches triangles without area.
            if (Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) <= 0f) away++;
        }
        return away;
    }

    [Fact]
    public void TwoHundredObjectsOnThePlateDrawAboutHalfTheTriangles()
    {
        double full = Recipes.Average(r => r.Mesh.TriangleCount);
        // Each recipe weighs the same in the average, whatever its size.
        double play = Recipes.Average(r => PlayMesh.Simplify(r.Mesh).TriangleCount);

        Assert.True(play <= 0.55 * full, $"{full:F0} triangles a model became {play:F0}");
    }

    [Fact]
    public void ALightMeshIsKeptAsItIs()
    {
        var cube = MeshBuilder.Box(Vector3.One);

        // The same object must come back, not an equal copy.
        Assert.Same(cube, PlayMesh.Simplify(cube));
    }
}
