using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The game's build order: the loading scene first, then the game scene it loads.</summary>
public static class GameBuild
{
    /// <summary>Adds both scenes; the game scene's content starts to be made at once, while the splash shows.</summary>
    /// <param name="pacedFrames">The frames wait for a clock between them (<see cref="Loading"/>).</param>
    public static void AddTo(SceneManager scenes, GameSettings settings, bool pacedFrames = false)
    {
        var content = GameContent.Prepare();
        scenes.AddToBuild(LoadingScene.Name, scene => LoadingScene.Build(scene, content, pacedFrames));
        scenes.AddToBuild(GameScene.Name, new GameScene(settings, content).Build);
    }
}
