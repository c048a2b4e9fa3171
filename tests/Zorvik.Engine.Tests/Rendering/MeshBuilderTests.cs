/*
 * Tests the mesh builders against geometry computed independently of them. Shapes pairs each named
 * builder call with its analytic volume and bounds, and most theories run over those names,
 * checking volume, closedness, normals and extent. Rounded shapes are also compared with the exact
 * normals in SurfaceNormals, and ImpossibleShapes lists arguments that must be refused. A shape
 * added to Shapes is picked up by the general theories, while the flat and round lists are kept by
 * hand.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Ten points 36 degrees apart, starting straight up and running counterclockwise, with the
    /// radius alternating between 1 and 0.4.
    /// </summary>
    static readonly Vector2[] Star = [.. Enumerable.Range(0, 10).Select(i =>
        new Vector2(MathF.Cos(MathF.PI / 2f + i * MathF.PI / 5f), MathF.Sin(MathF.PI / 2f + i * MathF.PI / 5f)) * (i % 2 == 0 ? 1f : 0.4f))];

    // Clockwise, with a point on a straight run and a closing copy of the first point.
    static readonly Vector2[] UntidySquare = [new(0, 0), new(0, 1), new(1, 1), new(1, 0.5f), new(1, 0), new(0, 0)];

    /// <summary>
    /// A profile of radius and height pairs; the repeated points ask Lathe for hard edges at both
    /// rims.
    /// </summary>
    static readonly Vector2[] CreasedFrustum = [new(0, 0), new(1, 0), new(1, 0), new(0.5f, 1), new(0.5f, 1), new(0, 1)];

    /// <summary>
    /// Volumes are those of the ideal solids, so round shapes use many segments to come close. The
    /// capsule's 3 units of height leave 3 - 2 × 0.5 = 2 for its straight part. The frustum is π/3
    /// × (1 + 0.5 + 0.25). The star is ten triangles from the centre, each ½ × 1 × 0.4 × sin 36°,
    /// times its depth.
    /// </summary>
    static readonly Dictionary<string, (Func<MeshData> Build, float Volume, Bounds Bounds)> Shapes = new()
    {
        ["box"] = (() => MeshBuilder.Box(new Vector3(1, 2, 3)), 6f, Centred(0.5f, 1f, 1.5f)),
        ["rounded box"] = (() => MeshBuilder.RoundedBox(new Vector3(2, 1.5f, 1), 0.3f, 8), RoundedBoxVolume(2, 1.5f, 1, 0.3f), Centred(1f, 0.75f, 0.5f)),
        ["rounded box, all round"] = (() => MeshBuilder.RoundedBox(new Vector3(2), 1f, 16), 4f / 3f * MathF.PI, Centred(1f, 1f, 1f)),
        ["sphere"] = (() => MeshBuilder.Sphere(1.5f, 64, 32), 4f / 3f * MathF.PI * 1.5f * 1.5f * 1.5f, Centred(1.5f, 1.5f, 1.5f)),
        ["dome"] = (() => MeshBuilder.Dome(1f, 64, 16), 2f / 3f * MathF.PI, new Bounds(new Vector3(-1, 0, -1), Vector3.One)),
        ["cylinder"] = (() => MeshBuilder.Cylinder(0.5f, 2f, 64), MathF.PI * 0.25f * 2f, Centred(0.5f, 1f, 0.5f)),
        ["tube"] = (() => MeshBuilder.Tube(1f, 0.6f, 0.5f, 64), MathF.PI * (1f - 0.36f) * 0.5f, Centred(1f, 0.25f, 1f)),
        ["cone"] = (() => MeshBuilder.Cone(1f, 2f, 64), MathF.PI * 2f / 3f, Centred(1f, 1f, 1f)),
        ["capsule"] = (() => MeshBuilder.Capsule(0.5f, 3f, 64), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f, Centred(0.5f, 1.5f, 0.5f)),
        ["capsule, no straight part"] = (() => MeshBuilder.Capsule(0.5f, 1f, 64), 4f / 3f * MathF.PI * 0.125f, Centred(0.5f, 0.5f, 0.5f)),
        ["torus"] = (() => MeshBuilder.Torus(2f, 0.5f, 64, 32), 2f * MathF.PI * MathF.PI * 2f * 0.25f, Centred(2.5f, 0.5f, 2.5f)),
        ["lathe"] = (() => MeshBuilder.Lathe(CreasedFrustum, 64), MathF.PI / 3f * 1.75f, new Bounds(new Vector3(-1, 0, -1), Vector3.One)),
        ["extruded star"] = (() => MeshBuilder.Extrude(Star, 0.3f), 5f * 0.4f * MathF.Sin(MathF.PI / 5f) * 0.3f,
            new Bounds(new Vector3(-MathF.Sin(2f * MathF.PI / 5f), -MathF.Cos(MathF.PI / 5f), -0.15f), new Vector3(MathF.Sin(2f * MathF.PI / 5f), 1f, 0.15f))),
        ["extruded untidy square"] = (() => MeshBuilder.Extrude(UntidySquare, 2f), 2f, new Bounds(new Vector3(0, 0, -1), new Vector3(1, 1, 1))),
    };

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    /// <summary>
    /// Names must be keys of Shapes, and only shapes made wholly of flat faces belong here.
    /// </summary>
    public static TheoryData<string> FlatShapeNames => ["box", "extruded star", "extruded untidy square"];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void EnclosesTheVolumeOfTheSolidWindingOutward(string shape)
    {
        var (build, volume, _) = Shapes[shape];

        // Dividing by the expected volume makes the tolerance a relative 1.5 percent, which leaves
        // room for facets. A mesh wound inward would give about -1.
        Assert.Equal(1f, MeshGeometry.SignedVolume(build()) / volume, 0.015f);
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void IsClosedWithEveryNeighbourWoundAlike(string shape) =>
        Assert.Empty(MeshGeometry.UnmatchedEdges(Shapes[shape].Build()));

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void NormalsAreUnitAndOnTheFrontOfTheirFaces(string shape)
    {
        var mesh = Shapes[shape].Build();
        var normals = mesh.Normals.ToArray();

        Assert.All(normals, normal => Assert.Equal(1f, normal.Length(), 1e-4f));
        // Smooth normals differ from the face normal, so they only need to point to the same side
        // of the face.
        Assert.All(MeshGeometry.Faces(mesh), face =>
            Assert.All(face.Corners, corner => Assert.True(Vector3.Dot(normals[corner], face.Normal) > 0f)));
    }

    [Theory]
    [MemberData(nameof(FlatShapeNames))]
    public void FlatFacesHaveHardNormals(string shape)
    {
        var mesh = Shapes[shape].Build();
        var normals = mesh.Normals.ToArray();

        Assert.All(MeshGeometry.Faces(mesh), face =>
            Assert.All(face.Corners, corner => AssertClose(face.Normal, normals[corner], 1e-5f)));
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void FillsTheExpectedBounds(string shape)
    {
        var (build, _, bounds) = Shapes[shape];
        var mesh = build();

        // The tolerance is far tighter than for volume: a faceted rim reaches its full radius
        // along an axis only if a vertex lies there.
        AssertClose(bounds.Min, mesh.Bounds.Min, 1e-5f);
        AssertClose(bounds.Max, mesh.Bounds.Max, 1e-5f);
    }

    [Fact]
    public void MeshesComeOutWhite()
    {
        Assert.All(MeshBuilder.Sphere(1f).Colors.ToArray(), color => Assert.Equal(Color.White, color));
    }

    /// <summary>
    /// Each name needs an entry in both Shapes and SurfaceNormals. Shapes with creases do not
    /// belong, since a crease has no single normal.
    /// </summary>
    public static TheoryData<string> RoundShapeNames => ["sphere", "capsule", "torus", "rounded box"];

    /// <summary>The exact surface normal at a point of each round shape.</summary>
    static readonly Dictionary<string, Func<Vector3, Vector3>> SurfaceNormals = new()
    {
        ["sphere"] = Vector3.Normalize,
        ["capsule"] = p => Vector3.Normalize(p - new Vector3(0, Math.Clamp(p.Y, -1f, 1f), 0)),
        ["torus"] = p => Vector3.Normalize(p - 2f * Vector3.Normalize(p with { Y = 0 })),
        ["rounded box"] = p => Vector3.Normalize(p - Vector3.Clamp(p, -new Vector3(0.7f, 0.45f, 0.2f), new Vector3(0.7f, 0.45f, 0.2f))),
    };

    [Theory]
    [MemberData(nameof(RoundShapeNames))]
    public void RoundShapesHaveSmoothNormalsOfTheTrueSurface(string shape)
    {
        var mesh = Shapes[shape].Build();
        var normals = mesh.Normals.ToArray();
        var vertices = mesh.Vertices.ToArray();

        // SurfaceNormals subtracts the nearest point of the shape's core, so its constants must
        // follow the sizes in Shapes: the capsule's axis ends at ±(1.5 - 0.5) = ±1, the torus ring
        // has radius 2, and the rounded box's core is (1, 0.75, 0.5) less 0.3 on each axis.
        Assert.All(Enumerable.Range(0, mesh.VertexCount), i => AssertClose(SurfaceNormals[shape](vertices[i]), normals[i], 1e-4f));
    }

    [Fact]
    public void LatheSmoothsAcrossAPointAndCreasesAtARepeatedOne()
    {
        // Four segments give five vertices per profile point, as the seam is doubled. Index 5 thus
        // starts the second profile point and index 10 the third, which in the creased profile is
        // the cap's copy of the rim.
        var smooth = MeshBuilder.Lathe([new(1, 0), new(1, 1), new(0, 1)], 4);
        var creased = MeshBuilder.Lathe([new(1, 0), new(1, 1), new(1, 1), new(0, 1)], 4);

        // Seen at the front seam (angle zero, facing +Z), the rim normal leans up, or is split in two.
        AssertClose(Vector3.Normalize(new Vector3(0, 1, 1)), smooth.Normals[5], 1e-5f);
        AssertClose(Vector3.UnitZ, creased.Normals[5], 1e-5f);
        AssertClose(Vector3.UnitY, creased.Normals[10], 1e-5f);
    }

    /// <summary>
    /// Evaluated on access, after static initialization, so the dictionary declared below it is
    /// already filled.
    /// </summary>
    public static TheoryData<string> ImpossibleShapeNames => [.. ImpossibleShapes.Keys];

    /// <summary>
    /// Each entry breaks one rule. Rounding of 0.3 needs 0.6 of a height of 0.4; caps of radius 0.5
    /// need a height of 1, not 0.9; a tube radius of 0.6 exceeds its ring of 0.5. In the last
    /// outline, the point (1, 0) lies on the edge from (0, 0) to (2, 0).
    /// </summary>
    static readonly Dictionary<string, Action> ImpossibleShapes = new()
    {
        ["flat box"] = () => MeshBuilder.Box(new Vector3(1, 0, 1)),
        ["rounding wider than the box"] = () => MeshBuilder.RoundedBox(new Vector3(1, 0.4f, 1), 0.3f),
        ["two-sided sphere"] = () => MeshBuilder.Sphere(1f, 2),
        ["tube thicker than itself"] = () => MeshBuilder.Tube(0.5f, 0.5f, 1f),
        ["capsule shorter than its caps"] = () => MeshBuilder.Capsule(0.5f, 0.9f),
        ["torus crossing its axis"] = () => MeshBuilder.Torus(0.5f, 0.6f),
        ["lathe profile behind the axis"] = () => MeshBuilder.Lathe([new(0, 0), new(-1, 1)]),
        ["lathe profile of one point"] = () => MeshBuilder.Lathe([new(1, 0), new(1, 0)]),
        ["outline of a line"] = () => MeshBuilder.Extrude([new(0, 0), new(1, 1), new(2, 2)], 1f),
        ["bow-tie outline"] = () => MeshBuilder.Extrude([new(0, 0), new(1, 1), new(1, 0), new(0, 1)], 1f),
        ["outline touching itself"] = () => MeshBuilder.Extrude([new(0, 0), new(2, 0), new(2, 2), new(1, 0), new(0, 2)], 1f),
    };

    /// <summary>
    /// ThrowsAny also accepts types derived from ArgumentException, such as
    /// ArgumentOutOfRangeException.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImpossibleShapeNames))]
    public void RefusesShapesThatCannotExist(string shape) =>
        Assert.ThrowsAny<ArgumentException>(ImpossibleShapes[shape]);

    static Bounds Centred(float x, float y, float z) => new(new Vector3(-x, -y, -z), new Vector3(x, y, z));

    /// <summary>
    /// Adds up the inner box, a slab of thickness r on each of its six faces, quarter cylinders
    /// along the edges (four per axis make a full one) and eight corner pieces that form one
    /// sphere. With size 2 and r = 1 the inner box vanishes and only the sphere remains.
    /// </summary>
    static float RoundedBoxVolume(float x, float y, float z, float r)
    {
        var (a, b, c) = (x - 2f * r, y - 2f * r, z - 2f * r);
        return a * b * c + 2f * r * (a * b + b * c + a * c) + MathF.PI * r * r * (a + b + c) + 4f / 3f * MathF.PI * r * r * r;
    }

    /// <summary>
    /// Compares by distance, so the tolerance bounds the error of the whole vector rather than of
    /// each component.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
