/*
 * Compares the shape made by ConvexHull with Jitter's PointCloudShape built from the same points,
 * the latter serving as the reference. Cloud turns a name into a point set and Directions supplies
 * the vectors to query, with seeded random numbers so that a failure repeats. Support points are
 * compared by their bits, while bounds, centre and mass are compared by exact equality without a
 * tolerance.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>The hull shape must give Jitter's point cloud answers bit for bit, or seeded piles stop replaying.</summary>
public class HullShapeTests
{
    /// <summary>
    /// Each name is a key for Cloud; the number after "random" is parsed there as the point count.
    /// </summary>
    public static TheoryData<string> Clouds => ["box", "ring", "ring of 13", "tetrahedron", "random 64", "random 37", "random 8"];

    [Theory]
    [MemberData(nameof(Clouds))]
    public void SupportPointsMatchThePointCloudBitForBit(string cloud)
    {
        var points = Cloud(cloud);
        var reference = new PointCloudShape(points);
        var hull = new ConvexHull(Array.ConvertAll(points, p => (Vector3)p)).CreateShape();

        foreach (var direction in Directions())
        {
            reference.SupportMap(direction, out var expected);
            hull.SupportMap(direction, out var actual);
            Assert.True(SameBits(expected, actual), $"{cloud}: along {direction} the point cloud gives {expected}, the hull {actual}");
        }
    }

    [Fact]
    public void BoundsCentreAndMassAreThePointCloudsOwn()
    {
        var points = Cloud("random 37");
        var reference = new PointCloudShape(points);
        var hull = new ConvexHull(Array.ConvertAll(points, p => (Vector3)p)).CreateShape();
        // Turning about two axes keeps the hull's own axes out of line with the world's, so the
        // bounds depend on the full rotation.
        var orientation = JQuaternion.CreateFromMatrix(JMatrix.CreateRotationY(0.7f) * JMatrix.CreateRotationX(-1.1f));

        reference.CalculateBoundingBox(orientation, new JVector(1, 2, 3), out var expectedBox);
        hull.CalculateBoundingBox(orientation, new JVector(1, 2, 3), out var box);
        reference.CalculateMassInertia(out var expectedInertia, out var expectedCom, out var expectedMass);
        hull.CalculateMassInertia(out var inertia, out var com, out var mass);
        reference.GetCenter(out var expectedCenter);
        hull.GetCenter(out var center);

        Assert.Equal((expectedBox.Min, expectedBox.Max), (box.Min, box.Max));
        Assert.Equal((expectedInertia, expectedCom, expectedMass), (inertia, com, mass));
        Assert.Equal(expectedCenter, center);
    }

    /// <summary>
    /// Float equality would not do here: it takes -0 and 0 as equal, though their bits differ, and
    /// a NaN as unequal to itself even when the bits match.
    /// </summary>
    static bool SameBits(JVector a, JVector b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>Point sets with many exact ties (faces along the axes, repeated points, -0) and without.</summary>
    static JVector[] Cloud(string name)
    {
        // The seed is the length of the name. "random 64" and "random 37" both have nine
        // characters, so the smaller cloud is the first 37 points of the larger; "random 8" draws
        // from seed 8.
        var random = new Random(name.Length);
        return name switch
        {
            "box" =>
            [
                new(-0f, -1, -1), new(1, -1, -1), new(-0f, 1, -1), new(1, 1, -1),
                new(-0f, -1, 1), new(1, -1, 1), new(-0f, 1, 1), new(1, 1, 1), new(1, 1, 1),
            ],
            "ring" => Ring(16),
            "ring of 13" => Ring(13),
            "tetrahedron" => [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)],
            _ => Enumerable.Range(0, int.Parse(name["random ".Length..], System.Globalization.CultureInfo.InvariantCulture))
                .Select(_ => new JVector(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1))
                .ToArray(),
        };
    }

    /// <summary>A cylinder's two rims: every point of a rim ties along the axis.</summary>
    static JVector[] Ring(int count) =>
        [.. Enumerable.Range(0, 2 * count).Select(i => new JVector(MathF.Cos(i * 2 * MathF.PI / count), i < count ? -0.5f : 0.5f, MathF.Sin(i * 2 * MathF.PI / count)))];

    /// <summary>
    /// Yields 64 axis and diagonal combinations, 4 extreme vectors and 2000 random ones, 2068 in
    /// all.
    /// </summary>
    static IEnumerable<JVector> Directions()
    {
        // Both zeros are listed because their sign can carry into the products. The combinations
        // include the zero vector in its eight sign variants, where all points of a cloud tie.
        float[] axis = [-1, -0f, 0, 1];
        foreach (var x in axis)
            foreach (var y in axis)
                foreach (var z in axis)
                    yield return new JVector(x, y, z);
        // Every dot product with this direction is NaN, and ordered comparisons with NaN are
        // false, so the answer hangs on how the search starts and which way it compares.
        yield return new JVector(float.NaN, 0, 1);
        // Infinity times a zero coordinate is NaN, so clouds with points at x = 0 mix NaN with
        // infinite products.
        yield return new JVector(float.PositiveInfinity, 0, 0);
        yield return new JVector(float.NegativeInfinity, 1, float.PositiveInfinity);
        // Along the corner (1, 1, 1) the dot product is 3e38, still below the largest float of
        // about 3.4e38, whereas the squared length of the direction overflows to infinity.
        yield return new JVector(1e38f, 1e38f, 1e38f);
        var random = new Random(5);
        for (int i = 0; i < 2000; i++)
            yield return new JVector(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1);
    }
}
