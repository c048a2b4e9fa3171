/*
 * Checks what MeshData works out and refuses when it is constructed: bounds, a distinct id, its
 * own copy of the arrays, and valid indices and counts. Most cases go through the Triangle helper,
 * which fills the other attributes with defaults of matching length, so that the vertices and
 * indices alone decide the outcome.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

public class MeshDataTests
{
    static readonly Vector3[] Corners = [new(-1, 0, 2), new(3, -4, 0), new(0, 5, -6)];

    [Fact]
    public void BoundsSpanTheVertices()
    {
        var mesh = Triangle(Corners, [0, 1, 2]);

        // Min and max are taken per axis, so no corner need sit at either; the centre's X is (-1 +
        // 3) / 2 = 1.
        Assert.Equal(new Bounds(new Vector3(-1, -4, -6), new Vector3(3, 5, 2)), mesh.Bounds);
        Assert.Equal(new Vector3(1, 0.5f, -2), mesh.Bounds.Center);
    }

    [Fact]
    public void EveryMeshGetsItsOwnId() =>
        Assert.NotEqual(Triangle(Corners, [0, 1, 2]).Id, Triangle(Corners, [0, 1, 2]).Id);

    [Fact]
    public void ChangingTheSourceArraysLeavesTheMeshAlone()
    {
        var vertices = (Vector3[])Corners.Clone();
        var mesh = Triangle(vertices, [0, 1, 2]);

        vertices[0] = new Vector3(100, 100, 100);

        Assert.Equal(Corners[0], mesh.Vertices[0]);
    }

    /// <summary>
    /// In turn: a count that is not a multiple of three, an index one past the last of three
    /// vertices, and a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    public void RejectsIndicesThatAreNotWholeTrianglesInRange(int[] indices) =>
        Assert.Throws<ArgumentException>(() => Triangle(Corners, indices));

    [Fact]
    public void RejectsAttributeCountsThatDisagree() =>
        Assert.Throws<ArgumentException>(() =>
            new MeshData(Corners, new Vector3[2], new Vector2[3], new Color[3], [0, 1, 2]));

    static MeshData Triangle(Vector3[] vertices, int[] indices) =>
        new(vertices, new Vector3[vertices.Length], new Vector2[vertices.Length], new Color[vertices.Length], indices);
}
