/*
 * Checks how the level turns its remaining object counts into rows of boxes. Tests write objCounts
 * through Counted, call CreateBoxes and let the stage run until the row stands, then inspect
 * Level.boxes. The constructor builds a fresh stage at level 9 for each test. Covered are slot
 * positions and timing, the split into rows, the single bonus box and completion when nothing is
 * left.
 */
using System.Numerics;
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class BoxRowTests : GameTest
{
    readonly LevelStage stage;

    public BoxRowTests()
    {
        GameMaster.level = 9;
        stage = new LevelStage(Runtime);
    }

    LevelController Level => stage.Level;

    void Counted(params (Models Model, int Count)[] counts)
    {
        foreach (var (model, count) in counts) Level.objCounts[model] = count;
    }

    /// <summary>
    /// Slots lie 2.9 apart around zero: four boxes start at 1.5 × 2.9 = 4.35 and step down to
    /// -4.35.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 1.45f, -1.45f })]
    [InlineData(3, new[] { 2.9f, 0f, -2.9f })]
    [InlineData(4, new[] { 4.35f, 1.45f, -1.45f, -4.35f })]
    public void ARowIsCentredTheFirstBoxRightAndTheLastBoxMovesFirst(int boxes, float[] slots)
    {
        // Ten objects of each model fill exactly one box, so the number of models sets the number
        // of boxes.
        Counted([.. Enumerable.Range(0, boxes).Select(m => ((Models)m, 10))]);
        Level.CreateBoxes(0);
        var row = Level.boxes;
        var started = new double[boxes];
        stage.RunUntil(() =>
        {
            // Zero marks a box not yet seen moving; its time is taken on the first frame that
            // finds it left of X = 10.
            for (int i = 0; i < row.Count; i++)
                if (started[i] == 0 && row[i].Transform.LocalPosition.X < 10) started[i] = Runtime.Clock.Time;
            return started.All(t => t > 0);
        });
        stage.RunUntilRow();

        Assert.Equal(slots, row.Select(b => MathF.Round(b.Transform.LocalPosition.X, 4)));
        // The last box is the reference: with four boxes, box 0 starts 3 × 0.3 = 0.9 s after it,
        // within one and a half frames.
        for (int i = 0; i < boxes; i++)
            Assert.Equal((boxes - 1 - i) * 0.3, started[i] - started[boxes - 1], 1.5 / 60);
    }

    public static TheoryData<int[]> Counts => new()
    {
        { [25, 7] },
        { [10] },
        { [1, 1] },
        { [41] },
        { [3, 3, 3, 3, 3, 3] },
        { [12, 9, 30, 2, 11] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void RowsTakeExactlyTheCountedObjectsAtMostFourBoxesOfAtMostTen(int[] counts)
    {
        Counted([.. counts.Select((c, m) => ((Models)m, c))]);
        var boxed = new Dictionary<Models, int>();
        // CreateBoxes must lower the counts it boxes, or this loop would not end.
        while (Level.objCounts.Values.Any(c => c > 0))
        {
            Level.CreateBoxes(0);
            stage.RunUntilRow();

            Assert.InRange(Level.boxes.Count, 1, 4);
            foreach (var box in Level.boxes)
            {
                Assert.InRange(box.maxCount, 1, 10);
                boxed[box.model] = boxed.GetValueOrDefault(box.model) + box.maxCount;
            }
            // The standing row is removed by hand, so the next CreateBoxes starts from an empty
            // list.
            foreach (var box in Level.boxes) GameObject.Destroy(box.GameObject);
            Level.boxes.Clear();
        }
        Assert.Equal(counts.Select((c, m) => ((Models)m, c)), boxed.OrderBy(b => b.Key).Select(b => (b.Key, b.Value)));
    }

    [Fact]
    public void ABonusLevelHasOneBoxForAllItsObjects()
    {
        Level.bonusLevel = true;
        Counted((LevelStage.Dollar, 60));

        Level.CreateBoxes(0);
        stage.RunUntilRow();

        var box = Assert.Single(Level.boxes);
        Assert.Equal((LevelStage.Dollar, 60), (box.model, box.maxCount));
        Assert.Equal(Vector3.Zero, box.Transform.LocalPosition);
    }

    [Fact]
    public void NothingLeftToBoxCompletesTheLevel()
    {
        Counted((Models.Mug_01, 0));
        Level.isGameStarted = true;

        Level.CreateBoxes(0);
        Runtime.Step(1f / 60);

        Assert.Empty(Level.boxes);
        Assert.False(Level.isGameStarted);
        Assert.Equal(10, GameMaster.level);
    }
}
