using Zorvik.Engine;
using Zorvik.Game;

namespace Zorvik.Desktop.Hosting;

/// <summary>What a frame of the game showed, for the frame report: the active scene's name, or "find-one" while a find-one level is played, the heaviest plate there is.</summary>
static class GamePage
{
    public const string FindOne = "find-one";

    /// <summary>
    /// A find-one level counts from the moment its timer shows, with the plate full, until it ends: the pour
    /// before it starts on an empty plate and would flatter the level's figures.
    /// </summary>
    public static string Of(Runtime runtime) =>
        LevelController._Instance is { findOne: true, isGameStarted: true, timerGO.ActiveSelf: true } ? FindOne : runtime.Scenes.ActiveScene.Name;
}
