/*
 * Checks leaving a level for the menu and clearing its field. The constructor starts a bonus level
 * and waits for its timer, so each test begins with objects, boxes and a visible timer to remove.
 * Tests then leave through GoToMenu or ShowMainGame, or call ClearAll directly.
 */
using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class LeavingTests : GameTest
{
    readonly LevelStage stage;

    public LeavingTests()
    {
        GameMaster.level = 6;
        stage = new LevelStage(Runtime);
        stage.Level.StartBonusTime();
        stage.RunUntil(() => stage.Level.timerGO!.ActiveSelf);
    }

    [Fact]
    public void GoingHomeClearsTheFieldAndTheKindButNotTheBonusEnd()
    {
        // Set by hand so the test can show that this flag outlives the reset of the level kinds.
        stage.Level.bonusComplete = true;
        stage.Level.AddNewObject(LevelStage.ObjectTemplate(Models.Magnet));

        stage.Level.GoToMenu(true);
        // Ten seconds give delayed work from the abandoned level time to run, so anything it put
        // back would show below.
        Runtime.RunFor(10);

        var level = stage.Level;
        Assert.False(level.bonusLevel || level.findOne || level.juiceLevel || level.isFindSet || level.isGameStarted);
        Assert.True(level.bonusComplete);
        Assert.True(level.inMenu);
        Assert.False(level.timerGO!.ActiveSelf);
        Assert.Empty(level.objCounts);
        Assert.Empty(level.addedObjects);
        Assert.Empty(level.objHolder!.Children);
        Assert.Empty(level.boxHolder!.Children);
        Assert.True(stage.Windows.startPanel!.ActiveSelf);
        Assert.False(stage.Windows.shopBtn!.ActiveSelf);
    }

    [Fact]
    public void ObjectsAndBoxesDestroyedElsewhereAreSkippedWhenTheFieldIsCleared()
    {
        // The lists still hold these two entries after their objects are destroyed, so ClearAll
        // meets dead references at index 0 and must carry on past them.
        GameObject.Destroy(stage.Level.allObjects[0].GameObject);
        GameObject.Destroy(stage.Level.boxes[0].GameObject);

        stage.Level.ClearAll();

        Assert.Empty(stage.Level.allObjects);
        Assert.Empty(stage.Level.boxes);
        Assert.Empty(stage.Level.objHolder!.Children);
    }

    [Fact]
    public void ReturningToTheMenuFromTheFailedPanelClosesItAndShowsTheStartPanel()
    {
        stage.Windows.ShowFailePanel();

        stage.Game.ShowMainGame(true);

        Assert.False(stage.Windows.levelFailedPanel!.ActiveSelf);
        Assert.False(stage.Windows.isWindowOpen);
        Assert.True(stage.Windows.startPanel!.ActiveSelf);
        Assert.False(stage.Level.isGameStarted);
    }
}
