/*
 * Pins how TuningJson turns parsed JSON values into text and into integers, with each case passing
 * the root element of a tiny document.
 */
using System.Text.Json;

namespace Zorvik.Game.Tests;

public sealed class TuningJsonTests
{
    /// <summary>
    /// Numbers lose trailing zeros and exponents, so 3e1 becomes 30. Objects and arrays give empty
    /// text, but JSON null gives a null string.
    /// </summary>
    [Theory]
    [InlineData("30", "30")]
    [InlineData("30.0", "30")]
    [InlineData("2.5", "2.5")]
    [InlineData("2.50", "2.5")]
    [InlineData("3e1", "30")]
    [InlineData("-0.000001", "-0.000001")]
    [InlineData("1e21", "1000000000000000000000")]
    [InlineData("true", "true")]
    [InlineData("false", "false")]
    [InlineData("\"Yes, 2,5\"", "Yes, 2,5")]
    [InlineData("{ \"a\": 1 }", "")]
    [InlineData("[1, 2]", "")]
    [InlineData("null", null)]
    public void TheTextFormOfValues(string json, string? text) =>
        Assert.Equal(text, TuningJson.TextForm(JsonDocument.Parse(json).RootElement));

    /// <summary>
    /// Fractions are cut, not rounded: -2.9 gives -2. Numbers in quotes count too, values beyond
    /// the int range stop at its ends, and anything else is 0.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("2.9", 2)]
    [InlineData("-2.9", -2)]
    [InlineData("\"4\"", 4)]
    [InlineData("\"4.7\"", 4)]
    [InlineData("\"four\"", 0)]
    [InlineData("true", 0)]
    [InlineData("[5]", 0)]
    [InlineData("1e12", int.MaxValue)]
    [InlineData("-1e12", int.MinValue)]
    public void MembersReadAsIntegersCountTheirNumberCutTowardZero(string json, int count) =>
        Assert.Equal(count, TuningJson.IntegerOf(JsonDocument.Parse(json).RootElement));

    [Fact]
    public void AMissingMemberCountsZero() =>
        Assert.Equal(0, TuningJson.IntegerOf(TuningJson.Member(JsonDocument.Parse("{}").RootElement, "panel_size")));
}
