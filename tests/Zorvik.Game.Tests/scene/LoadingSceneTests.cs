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
    public void TheSplashShowsTheNameAndABarThatFillsUp()
    {
        var objects = Runtime.Scenes.ActiveScene.AllObjects().ToList();
        Assert.Contains(objects, o => o.GetComponent<Label>()?.Text == "Zorvik");
        var fill = objects.Single(o => o.Name == "Fill").GetComponent<Image>()!;

        var shown = new List<float>();
        while (Runtime.Scenes.ActiveScene.Name == LoadingScene.Name)
        {
            Runtime.Step(Frame);
            if (!fill.IsDestroyed) shown.Add(fill.FillAmount);
        }

        Assert.Equal(shown.Order(), shown);
        Assert.InRange(shown[0], 0f, 0.01f);
        Assert.InRange(shown[^1], 0.9f, 1f);
    }
}
