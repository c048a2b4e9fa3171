/*
 * Checks how a mesh is reduced to a small set of points for a convex hull: copies at one position
 * merge, and a dense mesh is thinned to a limit while keeping its extent.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

public class ConvexHullPointsTests
{
    [Fact]
    public void ABoxComesDownToItsEightCorners()
    {
        var points = ConvexHullPoints.From(MeshBuilder.Box(new Vector3(1, 2, 3)));

        Assert.Equal(8, points.Length);
        // Abs folds the eight corners onto one, so a single expected value serves for all.
        Assert.All(points, point => Assert.Equal(new Vector3(0.5f, 1f, 1.5f), Vector3.Abs(point)));
    }

    [Fact]
    public void SeamAndCreaseCopiesMergeWithinTheLimit() =>
        Assert.Equal(2 + 8 + 8, ConvexHullPoints.From(MeshBuilder.Cylinder(1f, 1f, 8)).Length);

    [Fact]
    public void ADenseMeshIsThinnedToOutermostVerticesAllRound()
    {
        var sphere = MeshBuilder.Sphere(1f, 64, 32);
        var vertices = sphere.Vertices.ToArray();

        var points = ConvexHullPoints.From(sphere, 32);

        Assert.InRange(points.Length, 24, 32);
        Assert.All(points, point => Assert.Contains(point, vertices));
        var reach = Bounds.FromPoints(points);
        // Takes the weaker side of each axis, so thinning that neglects one direction shows up. A
        // full unit sphere gives √3 ≈ 1.732 and the limit is about 1.645; losing one side entirely
        // would give at most √2 ≈ 1.414.
        Assert.True(Vector3.Min(-reach.Min, reach.Max).Length() > 0.95f * MathF.Sqrt(3f), $"{reach}");
    }

    [Fact]
    public void RefusesTooFewPointsForASolid() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ConvexHullPoints.From(MeshBuilder.Box(Vector3.One), 3));
}
