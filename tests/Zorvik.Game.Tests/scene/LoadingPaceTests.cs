using Zorvik.Engine.Scene;

namespace Zorvik.Game.Tests;

public sealed class LoadingPaceTests : GameTest
{
    const float Frame = 1f / 60f;
    readonly TaskCompletionSource content = new();

    // Paced frames keep the splash up until the content is ready; unpaced ones load after the pause whatever is left.
    [Theory]
    [InlineData(true, LoadingScene.Name)]
    [InlineData(false, Loading.GameSceneName)]
    public void TheGameSceneLoadsAfterThePauseOnlyOnceItsContentIsReadyWhereFramesArePaced(bool paced, string sceneAfterThePause)
    {
        Runtime.Scenes.AddToBuild(LoadingScene.Name, scene => LoadingScene.Build(scene, content.Task, paced));
        Runtime.Scenes.AddToBuild(Loading.GameSceneName, _ => new GameObject("Game"));
        Runtime.Scenes.Load(0);

        Runtime.RunFor(Loading.WaitSeconds + 0.5f, Frame);
        Assert.Equal(sceneAfterThePause, Runtime.Scenes.ActiveScene.Name);

        content.SetResult();
        Runtime.RunFor(0.2f, Frame);
        Assert.Equal(Loading.GameSceneName, Runtime.Scenes.ActiveScene.Name);
    }
}
