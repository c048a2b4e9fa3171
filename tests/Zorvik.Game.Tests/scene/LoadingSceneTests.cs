/*
 * Runs the loading scene against a game scene of one bare object and checks the three-second wait,
 * the objects tumbling into the splash box and the filling bar. The constructor registers the
 * loading scene first, which gives it index 0, and loads it, so each test starts at the beginning
 * of the wait.
 */
using Zorvik.Engine.Scene;
using Zorvik.Engine.UI;

namespace Zorvik.Game.Tests;

public sealed class LoadingSceneTests : GameTest
{
    const float Frame = 1f / 60f;

    public LoadingSceneTests()
    {
        Runtime.Scenes.AddToBuild(LoadingScene.Name, LoadingScene.Build);
        Runtime.Scenes.AddToBuild(Loading.GameSceneName, _ => new GameObject("Game"));
        Runtime.Scenes.Load(0);
    }

    [Fact]
    public void TheGameSceneLoadsInTheBackgroundAfterThreeSeconds()
    {
        Runtime.RunFor(2.95f, Frame);
        Assert.Equal(LoadingScene.Name, Runtime.Scenes.ActiveScene.Name);

        Runtime.RunFor(0.2f, Frame);
        Assert.Equal(Loading.GameSceneName, Runtime.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(Runtime.Scenes.ActiveScene.AllObjects(), o => o.GetComponent<Loading>() is not null);
    }

    [Fact]
    public void BehindTheNameObjectsKeepTumblingIntoTheOpenBoxWithoutDrawingOnTheGamesRandomSource()
    {
        var box = Runtime.Scenes.ActiveScene.AllObjects().Single(o => o.Name == "Splash Box").Transform;
        Runtime.RunFor(2.5f, Frame);

        var landed = Runtime.Scenes.ActiveScene.AllObjects().Where(o => o.Name == "Splash Object").ToList();
        Assert.True(landed.Count >= 4, $"{landed.Count} objects dropped");
        // The two newest objects may still be falling and are left out; with four or more dropped,
        // at least two are checked.
        foreach (var obj in landed.Take(landed.Count - 2))
        {
            // Measured in the box's own space, so its placement in the scene does not matter.
            var inBox = box.InverseTransformPoint(obj.Transform.Position);
            Assert.True(MathF.Abs(inBox.X) < BoxShapes.InsideWidth / 2f && MathF.Abs(inBox.Z) < BoxShapes.InsideDepth / 2f && inBox.Y < BoxShapes.Height + 0.5f,
                $"{obj.Name} rests at {inBox} in the box");
        }
        // The next value equals the first of a fresh generator with seed 1 only if the splash has
        // drawn none.
        Assert.Equal(new Zorvik.Engine.Rng(1).Value(), Runtime.Random.Value());
    }

    [Fact]
    public void TheSplashShowsTheNameAndABarThatFillsUp()
    {
        var objects = Runtime.Scenes.ActiveScene.AllObjects().ToList();
        Assert.Contains(objects, o => o.GetComponent<Label>()?.Text == "Zorvik");
        var fill = objects.Single(o => o.Name == "Fill").GetComponent<Image>()!;

        var shown = new List<float>();
        while (Runtime.Scenes.ActiveScene.Name == LoadingScene.Name)
        {
            Runtime.Step(Frame);
            // The step that changes scenes can destroy the bar, so it is read only while it
            // exists.
            if (!fill.IsDestroyed) shown.Add(fill.FillAmount);
        }

        // Equal to its own sorted copy, the list never falls.
        Assert.Equal(shown.Order(), shown);
        Assert.InRange(shown[0], 0f, 0.01f);
        Assert.InRange(shown[^1], 0.9f, 1f);
    }
}
