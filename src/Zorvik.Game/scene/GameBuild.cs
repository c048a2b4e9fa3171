using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>The game's build order: the loading scene first, then the game scene it loads.</summary>
public static class GameBuild
{
    public static void AddTo(SceneManager scenes, GameSettings settings)
    {
        scenes.AddToBuild(LoadingScene.Name, LoadingScene.Build);
        scenes.AddToBuild(GameScene.Name, new GameScene(settings).Build);
    }
}
