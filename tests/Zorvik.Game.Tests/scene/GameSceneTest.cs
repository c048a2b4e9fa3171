namespace Zorvik.Game.Tests;

/// <summary>
/// The game's whole build (loading scene, then "Game_Invert") on the shipped settings, with the desktop's
/// analytics clients writing into the test's data folder, a scripted ad kit and no tuning document to fetch,
/// unless a test gives the document's address.
/// </summary>
public abstract class GameSceneTest : GameTest
{
    protected const float Frame = 1f / 60f;

    protected GameSceneTest(string? tuningUrl = null)
    {
        Platform.Http = SystemHttpClient.Shared;
        var analytics = new JsonLinesFile(Path.Combine(DataFolder, "analytics.jsonl"));
        Platform.AppEvents = new JsonLinesAppEventClient(analytics);
        Platform.UsageStatistics = new JsonLinesUsageStatisticsClient(analytics);
        Platform.InstallAttribution = new JsonLinesAttributionClient(analytics);
        Platform.AdClient = Ads;
        GameBuild.AddTo(Runtime.Scenes, GameSettings.Shipped.WithCommandLine(testBuild: false, tuningUrl));
    }

    internal ScriptedAdClient Ads { get; } = new();

    /// <summary>Loads the game scene directly, as the loading scene would, and runs its first frame.</summary>
    protected void LoadGameScene()
    {
        Runtime.Scenes.Load(GameScene.Name);
        Runtime.Step(Frame);
    }
}
