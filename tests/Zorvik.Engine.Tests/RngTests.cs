/*
 * Checks that Rng's integer ranges include both ends and that equal seeds give equal sequences.
 */
namespace Zorvik.Engine.Tests;

public class RngTests
{
    [Fact]
    public void IntegerRangesIncludeBothEndsAndSeedsRepeat()
    {
        var rng = new Rng(42);
        // With 2000 draws over four values a missing one is very unlikely, and the fixed seed
        // makes the outcome repeatable.
        var seen = Enumerable.Range(0, 2000).Select(_ => rng.Range(3, 6)).ToHashSet();
        Assert.Equal([3, 4, 5, 6], seen.Order());

        var a = new Rng(7);
        var b = new Rng(7);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Value()), Enumerable.Range(0, 20).Select(_ => b.Value()));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => a.Value()), v => Assert.InRange(v, 0f, 1f));
    }
}
