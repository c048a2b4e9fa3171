using Zorvik.Desktop.Input;

namespace Zorvik.Desktop.Tests;

public class ButtonChangesTests
{
    /// <summary>
    /// Frames, each as the changes reported during it ('v' down, '^' up) and then the device's state at its end
    /// ('1' held, '0' not), with what the game is told each frame.
    /// </summary>
    [Theory]
    [InlineData("1 1 0", "110")]                  // no changes seen: the device's state
    [InlineData("v1 1 ^0", "110")]                 // a held click
    [InlineData("v^0 0 0", "100")]                 // a click within one frame: down, then up a frame later
    [InlineData("v^v^0 0 0 0", "1010")]            // two clicks within one frame: both counted
    [InlineData("v1 ^v1 1", "101")]                // let go and pressed again within one frame while held
    [InlineData("v^0 v^0 0 0", "1010")]            // a click a frame, each one counted
    [InlineData("v^0 v1 1", "101")]                // a quick click, then a press that stays: let go between them
    public void EveryPressAndReleaseReachesTheGameOneAFrame(string frames, string told)
    {
        var changes = new ButtonChanges();
        var seen = "";
        foreach (var frame in frames.Split(' '))
        {
            foreach (var change in frame[..^1]) changes.Add(change == 'v');
            seen += changes.Next(frame[^1] == '1') ? '1' : '0';
        }
        Assert.Equal(told, seen);
    }

    [Fact]
    public void AFloodOfChangesIsCutShortAndTheStateThenFollowsTheDevice()
    {
        var changes = new ButtonChanges();
        for (int i = 0; i < 1000; i++) changes.Add(i % 2 == 0);

        var states = Enumerable.Range(0, 40).Select(_ => changes.Next(deviceDown: false)).ToList();

        Assert.All(states.Skip(20), Assert.False);
    }
}
