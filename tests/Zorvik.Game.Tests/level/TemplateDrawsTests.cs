/*
 * Checks how a level's templates and size are drawn. AddOwned puts owned templates into a
 * selection, AddRegular fills it up to a wanted count, and ShuffleSelection reorders it in place.
 * Fixed seeds make every run repeat the same draws.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>A level's draws of size and templates straight over a seeded random source, without a scene.</summary>
public sealed class TemplateDrawsTests
{
    /// <summary>
    /// Entry i is "t" followed by i, so owned indexes 7, 2, 9, 4 must give t7, t2, t9, t4.
    /// </summary>
    static readonly string[] templates = [.. Enumerable.Range(0, 30).Select(i => "t" + i)];

    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 7, 2, 9, 4 })]
    public void UpToFourOwnedTemplatesAllComeInTheirOrderWithoutADraw(int[] owned)
    {
        var selection = new List<string>();
        int draws = 0;

        TemplateDraws.AddOwned(selection, owned, templates, ref draws, new Rng(1));

        Assert.Equal(owned.Select(i => templates[i]), selection);
        Assert.Equal(0, draws);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(TemplateDraws.DrawLimit)]
    public void OfFiveOrMoreOwnedTheNewestComesWithOneToThreeOthersAndAtLeastOneDraw(int drawsBefore)
    {
        // The newest owned template stands first, so index 12 must open every selection.
        int[] owned = [12, 3, 5, 8, 21, 17];
        for (int seed = 0; seed < 200; seed++)
        {
            var selection = new List<string>();
            int draws = drawsBefore;

            TemplateDraws.AddOwned(selection, owned, templates, ref draws, new Rng(seed));

            Assert.Equal(templates[12], selection[0]);
            Assert.Equal(selection.Count, selection.Distinct().Count());
            Assert.All(selection.Skip(1), t => Assert.Contains(t, owned.Skip(1).Select(i => templates[i])));
            // With no draws used, at least one other template joins the newest. With the limit
            // already reached the newest may stay alone, yet one more draw is still counted.
            Assert.InRange(selection.Count, drawsBefore == 0 ? 2 : 1, 4);
            Assert.True(draws > drawsBefore);
        }
    }

    [Fact]
    public void RegularTemplatesFillUpToTheWantedCountWithoutRepeats()
    {
        // This entry is not among the templates, so 19 of the 30 must be added to reach 20.
        var selection = new List<string> { "owned" };

        TemplateDraws.AddRegular(selection, templates, 20, new Rng(3));

        Assert.Equal(20, selection.Count);
        Assert.Equal(20, selection.Distinct().Count());
    }

    [Fact]
    public void TheShuffleKeepsEveryEntryAndTheSameSeedShufflesAlike()
    {
        var (once, again) = (templates.ToList(), templates.ToList());

        TemplateDraws.ShuffleSelection(once, new Rng(9));
        TemplateDraws.ShuffleSelection(again, new Rng(9));

        Assert.Equal(templates.Order(), once.Order());
        Assert.NotEqual(templates, once);
        Assert.Equal(once, again);
    }

    [Theory]
    [InlineData(1, 6, 2)]
    [InlineData(5, 75, 10)]
    public void TheFirstFiveLevelsHaveAFixedSizeAndDrawNothing(int level, int objects, int count)
    {
        var (random, untouched) = (new Rng(4), new Rng(4));

        Assert.Equal((objects, count), TemplateDraws.MainLevelSize(level, random));
        // Both generators share a seed, so their next values match only if the size was found
        // without drawing; one draw would put random a step ahead.
        Assert.Equal(untouched.Value(), random.Value());
    }
}
