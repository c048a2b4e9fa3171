using Zorvik.Engine.Input;

namespace Zorvik.Game.Tests;

/// <summary>M and B bring a magnet or a bomb through the pipe, in a test build only.</summary>
public sealed class DeveloperKeyTests : GameTest
{
    [Theory]
    [InlineData(Key.M, true)]
    [InlineData(Key.B, true)]
    [InlineData(Key.M, false)]
    [InlineData(Key.B, false)]
    public void TheKeyPoursItsPowerUpOnlyInATestBuild(Key key, bool testBuild)
    {
        GameMaster.level = 6;
        var stage = new PowerUpStage(Runtime);
        stage.Level.Config.isInTest = testBuild;
        var template = key == Key.M ? stage.Manager.magnet! : stage.Manager.bomb!;

        Runtime.Input.PressKey(key);
        Runtime.RunFor(3, PowerUpStage.Frame);

        var poured = stage.Level.Level.objHolder!.Children.Select(c => c.GameObject.Name);
        Assert.Equal(testBuild, poured.Contains(template.Name));
    }
}
