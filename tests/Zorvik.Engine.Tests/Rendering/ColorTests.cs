/*
 * Checks hex parsing, interpolation and tinting of colours. Expected values are compared exactly,
 * which works because they are either byte fractions over 255 or sums and products that floats
 * represent exactly.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

public class ColorTests
{
    /// <summary>
    /// The hash sign is optional, letter case does not matter, and six digits imply an alpha of 1.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#ff800040", 1f, 128 / 255f, 0f, 64 / 255f)]
    [InlineData("00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("#00000000", 0f, 0f, 0f, 0f)]
    public void FromHexReadsChannelsInOrder(string hex, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));

    /// <summary>
    /// A sign or a space in place of a digit keeps the length at six, so a length check alone would
    /// not catch those.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("#FF80001")]
    [InlineData("#GG0000")]
    [InlineData("#-F0000")]
    [InlineData("# F0000")]
    [InlineData("#FF0000FF00")]
    public void FromHexRejectsMalformedText(string hex) =>
        Assert.Throws<FormatException>(() => Color.FromHex(hex));

    /// <summary>
    /// At 0.25, red rises to 0.25 while green falls to 0.75; factors of -1 and 2 give the two end
    /// colours.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void LerpClampsItsFactor(float t, float expected) =>
        Assert.Equal(new Color(expected, 1f - expected, 0.5f, 1f), Color.Lerp(new Color(0f, 1f, 0.5f), new Color(1f, 0f, 0.5f), t));

    [Fact]
    public void TintingMultipliesChannels() =>
        Assert.Equal(new Vector4(0.25f, 0.5f, 0f, 0.5f), (new Color(0.5f, 1f, 0f, 1f) * new Color(0.5f, 0.5f, 1f, 0.5f)).ToVector4());
}
