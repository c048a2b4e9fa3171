/*
 * Checks that MeshComposer joins placed parts into one mesh whose winding, normals, colours and
 * bounds stay right however the parts are placed. Tests chain Add calls, finish with Build, and
 * compare the result with values worked out by hand or measured by MeshGeometry. The box is shared
 * by the tests, while cones and spheres are made where they are needed.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

public class MeshComposerTests
{
    static readonly MeshData Box = MeshBuilder.Box(new Vector3(1, 2, 3));

    /// <summary>
    /// Theory cases by name. One negative scale gives a determinant of -1 and reverses the winding,
    /// which the composer has to undo; two negative scales give +1 and leave it alone.
    /// </summary>
    static readonly Dictionary<string, Matrix4x4> Placements = new()
    {
        ["as it is"] = Matrix4x4.Identity,
        ["moved"] = Matrix4x4.CreateTranslation(3, -2, 5),
        ["turned"] = Matrix4x4.CreateFromYawPitchRoll(0.3f, 1.1f, -0.7f),
        ["stretched unevenly"] = Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateRotationZ(0.8f),
        ["mirrored"] = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(1, 0, 0),
        ["turned inside out twice"] = Matrix4x4.CreateScale(-1f, -1f, 1f),
    };

    public static TheoryData<string> PlacementNames => [.. Placements.Keys];

    [Theory]
    [MemberData(nameof(PlacementNames))]
    public void PlacedPartsStayClosedAndWoundOutward(string placement)
    {
        var transform = Placements[placement];
        // The cone's extra shift comes after its transform and moves it ten units along X, so its
        // corners are not welded to the box's when edges are matched.
        var mesh = new MeshComposer()
            .Add(Box, Color.White, transform)
            .Add(MeshBuilder.Cone(1f, 2f, 32), Color.White, transform * Matrix4x4.CreateTranslation(10, 0, 0))
            .Build();
        var normals = mesh.Normals.ToArray();

        // Volume scales by the absolute determinant: the uneven stretch has 2 * 0.5 * 3 = 3, so
        // the 1 x 2 x 3 box adds 18. As the expected value is positive, an inward winding fails
        // too.
        var expected = (6f + MeshGeometry.SignedVolume(MeshBuilder.Cone(1f, 2f, 32))) * MathF.Abs(transform.GetDeterminant());
        Assert.Equal(expected, MeshGeometry.SignedVolume(mesh), expected * 1e-4f);
        Assert.Empty(MeshGeometry.UnmatchedEdges(mesh));
        Assert.All(MeshGeometry.Faces(mesh), face =>
            Assert.All(face.Corners, corner => Assert.True(Vector3.Dot(normals[corner], face.Normal) > 0f)));
    }

    [Fact]
    public void NormalsStayPerpendicularToAStretchedSurface()
    {
        var scale = new Vector3(1f, 4f, 0.5f);
        var mesh = new MeshComposer().Add(MeshBuilder.Sphere(1f, 32, 16), Color.White, Vector3.Zero, scale: scale).Build();
        var normals = mesh.Normals.ToArray();
        var vertices = mesh.Vertices.ToArray();

        // On an ellipsoid the normal at p points along p divided by the squared semi-axes.
        Assert.All(Enumerable.Range(0, mesh.VertexCount), i =>
            Assert.True(Vector3.Distance(Vector3.Normalize(vertices[i] / (scale * scale)), normals[i]) < 1e-4f));
    }

    [Fact]
    public void TintsMultiplyIntoTheVertexColours()
    {
        var red = new MeshComposer().Add(Box, Color.Red, Vector3.Zero).Build();
        var mesh = new MeshComposer()
            .Add(red, new Color(0.5f, 0.5f, 0.5f, 0.5f), Vector3.Zero)
            .Add(Box, Color.Blue, Vector3.UnitX)
            .Build();

        // Parts keep the order they were added in, so the first Box.VertexCount colours are red
        // times the half tint.
        Assert.All(mesh.Colors[..Box.VertexCount].ToArray(), color => Assert.Equal(new Color(0.5f, 0f, 0f, 0.5f), color));
        Assert.All(mesh.Colors[Box.VertexCount..].ToArray(), color => Assert.Equal(Color.Blue, color));
    }

    [Fact]
    public void BoundsCoverEveryPlacedPart()
    {
        // The doubled sphere gives X -5, Y 3 and Z 2, and the first box gives X 2.5. The quarter
        // turn swaps the last box's height and depth, giving Y -1.5 and Z -4 - 1 = -5.
        var mesh = new MeshComposer()
            .Add(Box, Color.White, new Vector3(2, 0, 0))
            .Add(MeshBuilder.Sphere(1f), Color.White, new Vector3(-3, 1, 0), scale: new Vector3(2f))
            .Add(Box, Color.White, new Vector3(0, 0, -4), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f))
            .Build();

        Assert.True(Vector3.Distance(new Vector3(-5, -1.5f, -5f), mesh.Bounds.Min) < 1e-5f, $"{mesh.Bounds.Min}");
        Assert.True(Vector3.Distance(new Vector3(2.5f, 3, 2), mesh.Bounds.Max) < 1e-5f, $"{mesh.Bounds.Max}");
    }

    [Fact]
    public void NothingComposedIsAnEmptyMesh() =>
        Assert.Equal(0, new MeshComposer().Build().VertexCount);

    /// <summary>
    /// Zero scale on Y makes the determinant zero, so the matrix has no inverse.
    /// </summary>
    [Fact]
    public void RefusesATransformThatFlattensThePart() =>
        Assert.Throws<ArgumentException>(() => new MeshComposer().Add(Box, Color.White, Matrix4x4.CreateScale(1f, 0f, 1f)));
}
