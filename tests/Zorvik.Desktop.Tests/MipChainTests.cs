/*
 * Checks the number of levels in a MipChain and the pixel values of its smaller levels, using
 * source pictures that Picture computes from a function of x and y.
 */
using Zorvik.Desktop.Rendering;
using Zorvik.Engine.Rendering;
using EngineColor = Zorvik.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Zorvik.Desktop.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(8, 2, 4)]
    [InlineData(3, 5, 3)]
    public void LevelsHalveTheLongerSideDownToOnePixel(int width, int height, int levels)
    {
        // Halving rounds down: 3x5 has longer sides 5, 2 and 1, so three levels.
        using var chain = new MipChain(width, height, Picture(width, height, static (x, y) => new EngineColor(x / 8f, y / 8f, 1f)));
        Assert.Equal(levels, chain.Levels);
        Assert.Equal(levels, chain.Image.Mipmaps);
        Assert.Equal((width, height), (chain.Image.Width, chain.Image.Height));
    }

    [Fact]
    public unsafe void ALowerPixelIsTheRoundedAverageOfTheFourAboveIt()
    {
        // Columns of 0, 255, 100 and 51 in red; rows of 255 and 0 in alpha.
        float[] reds = [0f, 1f, 100f / 255f, 51f / 255f];
        using var chain = new MipChain(4, 2, Picture(4, 2, (x, y) => new EngineColor(reds[x], 0f, 0f, 1f - y)));
        // Levels lie back to back, 4x2, 2x1 and 1x1, so the smaller ones start at 8 and 10.
        var pixels = new ReadOnlySpan<RlColor>(chain.Image.Data, 8 + 2 + 1);
        // Red averages 0 and 255 to 127.5, rounded up to 128; the next pair gives 75.5, so 76, and
        // the last level 102.
        Assert.Equal(new RlColor(128, 0, 0, 128), pixels[8]);
        Assert.Equal(new RlColor(76, 0, 0, 128), pixels[9]);
        Assert.Equal(new RlColor(102, 0, 0, 128), pixels[10]);
    }

    static Rgba32[] Picture(int width, int height, Func<int, int, EngineColor> at)
    {
        var pixels = new Rgba32[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) pixels[y * width + x] = Rgba32.From(at(x, y));
        return pixels;
    }
}
