/*
 * Checks how a level gets its size and its choice of templates, before any object is released.
 * Each test builds a stage for a level number, puts saved counts or owned lists into the static
 * state of GameMaster, and then calls the controller's steps by hand. PrepareObjects must come
 * first, because it sets the object and template counts; the selection methods then fill
 * selectedPrefabs. The tests with random draws repeat these steps many times, so that the limits
 * of the draw show rather than one lucky result.
 */
namespace Zorvik.Game.Tests;

public sealed class LevelSetUpTests : GameTest
{
    /// <summary>
    /// Sets the static level number and then builds the stage. No frame is stepped, so the
    /// controller has not started level 1 by itself and the test decides which steps run.
    /// </summary>
    LevelStage Stage(int level)
    {
        GameMaster.level = level;
        return new LevelStage(Runtime);
    }

    /// <summary>
    /// Level 1 has a size of its own, 6 objects; levels 2 to 5 take 15 objects a level, so level 4
    /// gives 60. The template count is twice the level number throughout, 2 to 10.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 2)]
    [InlineData(2, 30, 4)]
    [InlineData(3, 45, 6)]
    [InlineData(4, 60, 8)]
    [InlineData(5, 75, 10)]
    public void AFreshMainLevelTakesTheSizeOfItsNumber(int level, int objects, int templates)
    {
        var stage = Stage(level);

        stage.Level.PrepareObjects();

        Assert.Equal((objects, templates), (stage.Level.lvlObjCount, stage.Level.maxCount));
        // With no progress saved, the new size is stored both as what is left and as the full
        // size.
        Assert.Equal((objects, objects), (GameMaster.levelObjCount, GameMaster.levelMaxObjCount));
    }

    /// <summary>
    /// Past level 5 the size no longer follows the number: level 250 has the same range and the
    /// same 20 templates as level 6.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(250)]
    public void FromLevelSixALevelReleasesBetween100And169FromUpTo20Templates(int level)
    {
        var stage = Stage(level);
        var sizes = new HashSet<int>();
        for (int run = 0; run < 300; run++)
        {
            // A count above zero would be taken as progress to resume, and every run after the
            // first would repeat its size.
            GameMaster.levelObjCount = 0;
            stage.Level.PrepareObjects();
            sizes.Add(stage.Level.lvlObjCount);
            Assert.Equal(20, stage.Level.maxCount);
        }
        Assert.InRange(sizes.Min(), 100, 169);
        Assert.InRange(sizes.Max(), 100, 169);
        // The range holds 70 sizes, so 300 draws should meet far more than 30 of them; a fixed
        // size would leave one.
        Assert.True(sizes.Count > 30, "the size is drawn, not fixed");
    }

    /// <summary>
    /// Fresh, level 4 would have 60 objects and level 8 at least 100. The 37 objects left override
    /// both, and 150 stays as the full size that progress is measured against.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    public void AResumedMainLevelReleasesWhatWasLeftAndKeepsItsFirstSize(int level)
    {
        var stage = Stage(level);
        GameMaster.levelObjCount = 37;
        GameMaster.levelMaxObjCount = 150;

        stage.Level.PrepareObjects();

        Assert.Equal(37, stage.Level.lvlObjCount);
        Assert.Equal((37, 150), (GameMaster.levelObjCount, GameMaster.levelMaxObjCount));
    }

    /// <summary>
    /// The three kinds have fixed sizes, whatever the level number. The saved 37 of 150 must
    /// survive, since the main level is resumed from them later.
    /// </summary>
    [Theory]
    [InlineData("findOne", 200, LevelStage.RegularTemplates)]
    [InlineData("juice", 100, 4)]
    [InlineData("bonus", 60, 1)]
    public void ASpecialLevelHasItsOwnSizeAndLeavesTheMainLevelsProgressAlone(string kind, int objects, int templates)
    {
        var stage = Stage(9);
        GameMaster.levelObjCount = 37;
        GameMaster.levelMaxObjCount = 150;
        SetKind(stage.Level, kind);

        stage.Level.PrepareObjects();

        Assert.Equal((objects, templates), (stage.Level.lvlObjCount, stage.Level.maxCount));
        Assert.Equal((37, 150), (GameMaster.levelObjCount, GameMaster.levelMaxObjCount));
    }

    /// <summary>
    /// Writes all three flags, so at most one is on; any other name leaves a main level.
    /// </summary>
    static void SetKind(LevelController level, string kind)
    {
        level.findOne = kind == "findOne";
        level.juiceLevel = kind == "juice";
        level.bonusLevel = kind == "bonus";
    }

    /// <summary>
    /// The owned numbers are indices into specialPrefabs: [4, 1] puts template 4 first and template
    /// 1 second. The rest of the 20 places of level 6 are then filled up.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 4, 1 })]
    [InlineData(new[] { 5, 0, 3, 1 })]
    public void UpToFourOwnedSpecialsAllComeInTheirOrder(int[] owned)
    {
        var stage = Stage(6);
        GameMaster.specialOwn = [.. owned];
        stage.Level.PrepareObjects();

        stage.Level.MainGameObjects();

        var specials = owned.Select(i => stage.Level.specialPrefabs[i]);
        Assert.Equal(specials, stage.Level.selectedPrefabs.Take(owned.Length));
        Assert.Equal(20, stage.Level.selectedPrefabs.Count);
    }

    /// <summary>
    /// The newest special is the first entry of the list, here template 3. It takes place 0 in each
    /// run, and the others are drawn, which gives 2 to 4 specials without repeats.
    /// </summary>
    [Fact]
    public void OfFiveOrMoreOwnedSpecialsTheNewestAlwaysComesWithOneToThreeOthers()
    {
        var stage = Stage(6);
        GameMaster.specialOwn = [3, 0, 1, 2, 4, 5];
        stage.Level.PrepareObjects();
        var others = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            // Each seed gives a repeatable draw. The selection has to start afresh on each call,
            // or the specials would add up beyond four.
            Runtime.Random.Reseed(seed);
            stage.Level.MainGameObjects();

            var specials = stage.Level.selectedPrefabs.Where(stage.Level.specialPrefabs.Contains).ToList();
            Assert.Same(stage.Level.specialPrefabs[3], stage.Level.selectedPrefabs[0]);
            Assert.InRange(specials.Count, 2, 4);
            Assert.Equal(specials.Count, specials.Distinct().Count());
            others.Add(specials.Count - 1);
        }
        // Over the 200 seeds each possible number of companions has to turn up, not just stay in
        // range.
        Assert.Equal([1, 2, 3], others.Order());
    }

    /// <summary>
    /// Level 1 wants 2 templates, yet all three owned ones are selected. IndexOf gives -1 for a
    /// template of another group, so the comparison also proves that no regular one was added.
    /// </summary>
    [Fact]
    public void OwnedTemplatesComeEvenBeyondTheLevelsTemplateCountAndThenNoRegularOne()
    {
        var stage = Stage(1);
        GameMaster.VIPOwn = [0, 2, 5];
        stage.Level.PrepareObjects();

        stage.Level.MainGameObjects();

        Assert.Equal(2, stage.Level.maxCount);
        Assert.Equal([0, 2, 5], stage.Level.selectedPrefabs.Select(t => stage.Level.VIPPrefabs.IndexOf(t)));
    }

    [Fact]
    public void TheOwnedGroupsShareOneDrawLimitAndEachLaterGroupStillDrawsOnce()
    {
        // Every special slot holds the same template, so the special group can never add a second one and
        // uses up all 101 draws.
        var stage = Stage(1);
        stage.Level.specialPrefabs = [.. Enumerable.Repeat(stage.Level.specialPrefabs[0], LevelStage.SpecialTemplates)];
        GameMaster.specialOwn = [.. Enumerable.Range(0, LevelStage.SpecialTemplates)];
        GameMaster.VIPOwn = [0, 1, 2, 3, 4];
        GameMaster.keyObjOwn = [0, 1, 2, 3, 4];
        stage.Level.PrepareObjects();
        for (int seed = 0; seed < 50; seed++)
        {
            Runtime.Random.Reseed(seed);
            stage.Level.MainGameObjects();

            var selected = stage.Level.selectedPrefabs;
            Assert.Equal([stage.Level.specialPrefabs[0]], selected.Where(stage.Level.specialPrefabs.Contains));
            Assert.Equal(2, selected.Count(stage.Level.VIPPrefabs.Contains));
            Assert.Equal(2, selected.Count(stage.Level.keyPrefabs.Contains));
            // One special, two VIP and two key templates make 5: with the draws used up, each
            // later group gets its first entry and a single further one. That is already above the
            // 2 templates of level 1, so no regular one follows.
            Assert.Equal(5, selected.Count);
        }
    }

    [Fact]
    public void AbsentOwnedListsCountAsEmpty()
    {
        var stage = Stage(2);
        GameMaster.VIPOwn = null!;
        GameMaster.keyObjOwn = null!;
        stage.Level.PrepareObjects();

        stage.Level.MainGameObjects();

        Assert.Equal(4, stage.Level.selectedPrefabs.Count);
        Assert.All(stage.Level.selectedPrefabs, t => Assert.Contains(t, stage.Level.objPrefabs));
        // Reading Count would throw if the lists were still null, so the selection must have
        // replaced them with empty ones.
        Assert.Equal((0, 0), (GameMaster.VIPOwn.Count, GameMaster.keyObjOwn.Count));
    }

    /// <summary>
    /// Level 9 wants 20 different templates but three exist. The fill has to stop after a limited
    /// number of tries, or it would search for a fourth without end.
    /// </summary>
    [Fact]
    public void TheRegularFillGivesUpWhenThereAreFewerTemplatesThanWanted()
    {
        var stage = Stage(9);
        stage.Level.objPrefabs = stage.Level.objPrefabs.Take(3).ToList();
        stage.Level.PrepareObjects();

        stage.Level.MainGameObjects();

        Assert.Equal(3, stage.Level.selectedPrefabs.Count);
        Assert.Equal(stage.Level.objPrefabs.ToHashSet(), stage.Level.selectedPrefabs.ToHashSet());
    }

    /// <summary>
    /// These kinds take their whole list in list order, with no draw: one template for the bonus
    /// level, four for the juice level.
    /// </summary>
    [Theory]
    [InlineData("bonus")]
    [InlineData("juice")]
    public void BonusAndJuiceLevelsDrawFromAllTheirTemplatesInOrder(string kind)
    {
        var stage = Stage(9);
        SetKind(stage.Level, kind);
        stage.Level.PrepareObjects();

        if (kind == "bonus") stage.Level.BonusLevelObjects();
        else stage.Level.FruitLevelObjects();

        Assert.Equal(kind == "bonus" ? stage.Level.dollarPrefabs : stage.Level.fruitsPrefabs, stage.Level.selectedPrefabs);
    }
}
