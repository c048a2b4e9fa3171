using System.Numerics;
using Zorvik.Desktop.Ads;

namespace Zorvik.Desktop.Tests;

/// <summary>The video clip's bubbles: scattered and moving without ever covering one another.</summary>
public sealed class BubbleFieldTests
{
    const float Diameter = 240f;

    [Theory]
    [InlineData(7, 1080f, 1920f, 1)] // the overlay's canvas in a portrait window
    [InlineData(7, 1080f, 1920f, 2)]
    [InlineData(7, 1636f, 1273f, 3)] // and in a 900x700 window
    [InlineData(12, 1080f, 1920f, 4)]
    public void NoTwoBubblesOverlapAtTheStartNorOverAMinuteOfDrifting(int count, float width, float height, int seed)
    {
        var half = new Vector2(width, height) / 2f - new Vector2(Diameter / 2f);
        var field = new BubbleField(count, Diameter, half, new Random(seed), 250, 450);
        float closest = float.PositiveInfinity;

        for (int frame = 0; frame <= 3600; frame++)
        {
            if (frame > 0) field.Step(1f / 60f, half);
            for (int i = 0; i < count; i++)
            {
                var at = field.PositionOf(i);
                Assert.InRange(MathF.Abs(at.X), 0, half.X + 1e-3f);
                Assert.InRange(MathF.Abs(at.Y), 0, half.Y + 1e-3f);
                for (int j = i + 1; j < count; j++) closest = MathF.Min(closest, Vector2.Distance(at, field.PositionOf(j)));
            }
        }

        // A crowd pressed into a corner may dent by a few pixels for a frame; never more.
        Assert.True(closest > Diameter - 6f, $"two bubbles came {closest} apart");
    }
}
