using System.Numerics;
using Zorvik.Desktop.Rendering;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Tests;

public sealed class ScreenAreaTests
{
    const int Width = 200, Height = 100;

    /// <summary>An eye at the origin looking down -Z with a 90 degree view: at distance 10 the frame's height spans 20 units.</summary>
    static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2, 2f, 0.1f, 100f);

    static readonly Bounds UnitCube = new(new Vector3(-0.5f), new Vector3(0.5f));

    // A unit spans 50/d pixels at distance d: at 10 the near face covers 97.4 to 102.6 across and 47.4 to 52.6
    // up, with a pixel more on each side for the rasterizer's rounding. Up and to the right on the screen is
    // counted from the bottom left, as GL does, and the far face reaches lower and further left; past the right
    // edge the area is cut to the framebuffer; around the eye it is all of it.
    [Theory]
    [InlineData(0, 0, -10, 96, 46, 8, 8)]
    [InlineData(5, 2.5f, -10, 120, 58, 10, 9)]
    [InlineData(20, 0, -10, 191, 46, 9, 8)]
    [InlineData(0, 0, 0.2f, 0, 0, Width, Height)]
    public void ABoxCoversThePixelsItsCornersProjectTo(float x, float y, float z, int left, int bottom, int width, int height) =>
        Assert.Equal(new ScreenArea(left, bottom, width, height), ScreenArea.Around(UnitCube, Matrix4x4.CreateTranslation(x, y, z), ViewProjection, Width, Height));

    [Theory]
    [InlineData(0, 0, 10, 10, 9, 9, 5, 5, true)]
    [InlineData(0, 0, 10, 10, 10, 0, 5, 5, false)]
    [InlineData(0, 0, 10, 10, 0, 10, 5, 5, false)]
    [InlineData(0, 0, 10, 10, 2, 2, 0, 5, false)]
    public void AreasOverlapOnlyWhereTheyShareAPixel(int x, int y, int w, int h, int ox, int oy, int ow, int oh, bool overlap)
    {
        var (a, b) = (new ScreenArea(x, y, w, h), new ScreenArea(ox, oy, ow, oh));
        Assert.Equal((overlap, overlap), (a.Overlaps(b), b.Overlaps(a)));
    }

    [Fact]
    public void AUnionHoldsBothAndAnEmptyAreaAddsNothing()
    {
        var (a, b) = (new ScreenArea(0, 0, 10, 10), new ScreenArea(20, 5, 5, 30));
        Assert.Equal(new ScreenArea(0, 0, 25, 35), a.Union(b));
        Assert.Equal(a, a.Union(default));
        Assert.Equal(b, default(ScreenArea).Union(b));
    }
}
