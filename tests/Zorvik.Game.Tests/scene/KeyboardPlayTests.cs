/*
 * Plays the first level through key presses alone, with Tab choosing an object and Enter or a
 * number key sending it to a box. Press feeds one key and runs one frame; longer runs after it
 * give the object time to reach its box. KeyboardPlay's Chosen tells which object the next key
 * will act on.
 */
using Zorvik.Engine.Input;

namespace Zorvik.Game.Tests;

/// <summary>The first level on the real field, sorted with the keyboard alone.</summary>
public sealed class KeyboardPlayTests : GameSceneTest
{
    void Press(Key key)
    {
        Runtime.Input.PressKey(key);
        Runtime.Step(Frame);
    }

    /// <summary>
    /// Looked up in the active scene at each use, so the game scene must be loaded first.
    /// </summary>
    KeyboardPlay Keys => Runtime.Scenes.ActiveScene!.FindActiveComponent<KeyboardPlay>()!;

    [Fact]
    public void TheFirstLevelIsCompletedWithTabAndEnterFromTheTutorialsObjectOn()
    {
        LoadGameScene();
        var level = LevelController._Instance!;
        var windows = WindowManager._Instance!;
        Runtime.RunFor(14, Frame);
        var lesson = level.hand!.obj!;

        Press(Key.Tab);
        Assert.Equal(lesson, Keys.Chosen);
        Press(Key.Enter);
        Runtime.RunFor(2, Frame);
        Assert.True(lesson.isDone);
        Assert.False(level.hand.GameObject.ActiveSelf);

        // Bounded at 200 tries of about 1.5 s each, some 300 s of play, so a stuck level fails
        // instead of looping on.
        for (int tries = 0; tries < 200 && !windows.levelCompletePanel!.ActiveSelf; tries++)
        {
            Press(Key.Tab);
            Press(Key.Enter);
            Runtime.RunFor(1.5f, Frame);
        }

        Assert.True(windows.levelCompletePanel!.ActiveSelf);
        // The level number has already moved on while the complete panel is showing.
        Assert.Equal(2, GameMaster.level);
    }

    [Fact]
    public void ANumberKeyForTheWrongBoxIsRefusedAndTheRightOneTakesTheObject()
    {
        LoadGameScene();
        var level = LevelController._Instance!;
        Runtime.RunFor(14, Frame);
        level.hand!.GameObject.SetActive(false);
        Press(Key.Tab);
        var obj = Keys.Chosen!;
        // Number keys count the boxes from left to right on screen, so they are sorted by screen X
        // and not by their order in the list.
        var boxes = level.boxes.OrderBy(b => Engine.Rendering.Camera.Main!.WorldToScreenPoint(b.Transform.Position).X).ToList();
        int right = boxes.FindIndex(b => b.model == obj.objName), wrong = boxes.FindIndex(b => b.model != obj.objName);
        Assert.True(wrong >= 0, "the first level has two boxes of different models");

        // Index 0 is key One, index 1 the key after it.
        Press(Key.One + wrong);
        Runtime.RunFor(3, Frame);
        Assert.False(obj.isDone);
        Assert.All(level.boxes, static b => Assert.Equal(0, b.currentCount));

        // The choice may have changed after the refusal, so Tab goes round until the same object
        // is chosen again.
        for (int i = 0; i < 10 && Keys.Chosen != obj; i++) Press(Key.Tab);
        Assert.Equal(obj, Keys.Chosen);
        Press(Key.One + right);
        Runtime.RunFor(2, Frame);
        Assert.True(obj.isDone);
        Assert.Equal(1, boxes[right].currentCount);
    }
}
