using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>Games in one process each keep to their own state: played side by side, each ends as it ends alone.</summary>
public sealed class SideBySideGamesTests
{
    // Long enough for levels to complete, money to be paid and the save to be written several times.
    const int Frames = 9000;

    [Fact]
    public async Task FourSeededGamesOnFourThreadsAtOnceEachEndAsThatSeedAlone()
    {
        ConsoleLogSink.Enabled = false;
        int[] seeds = [3, 7, 11, 12];
        var alone = seeds.Select(seed => SeededGame.Play(seed, Frames)).ToArray();

        var together = await Task.WhenAll(seeds.Select(seed => Task.Factory.StartNew(() => SeededGame.Play(seed, Frames), TaskCreationOptions.LongRunning)));

        Assert.Contains(alone[0].Analytics, line => line.Contains("lvl_Complete", StringComparison.Ordinal));
        for (int i = 0; i < seeds.Length; i++)
        {
            RecordComparison.Equal(alone[i].Save, together[i].Save, except: nameof(PlayerData.lastSaveDate));
            Assert.Equal(alone[i].Analytics, together[i].Analytics);
        }
    }
}
