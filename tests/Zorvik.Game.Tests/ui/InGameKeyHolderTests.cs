/*
 * Tests the row of keys shown during play: how many icons are visible and how each one shrinks
 * into place. The row appears once CloseStartPanel is called and is brought up to date by SetKeys,
 * both working from the static GameMaster.keyCount, so the count is set first.
 */
using System.Numerics;

namespace Zorvik.Game.Tests;

public sealed class InGameKeyHolderTests : GameTest
{
    PanelStage Stage()
    {
        GameMaster.level = 6;
        var stage = new PanelStage(Runtime);
        stage.Frame();
        return stage;
    }

    static InGameKeyHolder Row(PanelStage stage) => stage.Windows.keyRow!;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void TheRowShowsOneKeyForEachKeyHeldDroppingIntoPlace(int keys)
    {
        var stage = Stage();
        GameMaster.keyCount = keys;

        stage.Windows.CloseStartPanel();
        var row = Row(stage);
        // Checked before any frame runs, while icons still have their starting size, twice as wide
        // and high. With no keys held, Take(0) leaves nothing to check.
        Assert.All(row.keys.Take(keys), k => Assert.Equal(new Vector3(2, 2, 1), k.Transform.LocalScale));
        stage.Frames(120);

        Assert.Equal(GameController.MaxKeys, row.keys.Count);
        // Icons fill from the left: three keys give true, true, true, and one gives true, false,
        // false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < keys), row.keys.Select(k => k.ActiveSelf));
        Assert.All(row.keys.Take(keys), k => Assert.Equal(Vector3.One, k.Transform.LocalScale));
    }

    [Fact]
    public void ANewKeyShowsItsIconWhenTheRowIsRefreshedAndSettlesInSixTenthsOfASecond()
    {
        var stage = Stage();
        GameMaster.keyCount = 1;
        stage.Windows.CloseStartPanel();
        stage.Frames(120);
        var second = Row(stage).keys[1];
        Assert.False(second.ActiveSelf);

        GameMaster.keyCount = 2;
        Row(stage).SetKeys();
        Assert.True(second.ActiveSelf);
        // At 60 frames a second, 30 frames are 0.5 seconds and the icon is still moving; 7 more
        // make about 0.617, just past the 0.6 it needs.
        stage.Frames(30);
        Assert.NotEqual(Vector3.One, second.Transform.LocalScale);
        stage.Frames(7);

        Assert.Equal(Vector3.One, second.Transform.LocalScale);
    }
}
