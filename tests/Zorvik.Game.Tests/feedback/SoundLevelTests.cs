/*
 * Compares the loudness of the sound slots with one another, so that a change to a clip or level
 * that upsets the balance of the mix fails here. Each test renders named slots through SoundExport
 * and measures them with Loudness, and the first test checks that meter against a known tone.
 */
namespace Zorvik.Game.Tests;

/// <summary>The mix's levels, measured on each slot's clip as the game plays it.</summary>
public sealed class SoundLevelTests : GameTest
{
    const int Rate = 44100;

    readonly AudioManager manager;

    public SoundLevelTests() => manager = AudioManager.Create(SoundBank.Default);

    /// <summary>
    /// Single throws when no slot, or more than one, has the name, so a renamed slot fails the test
    /// instead of being skipped.
    /// </summary>
    float[] Played(string slot) => SoundExport.AsPlayed(manager.Slots.Single(s => s.GameObject.Name == slot));

    double Loudest(string slot) => Loudness.LoudestMoment(Played(slot), Rate);

    [Fact]
    public void TheMeterReadsAFullScaleToneInOneChannelAsBroadcastMetersDo()
    {
        // A full-scale sine has a mean square of 0.5, or -3.01 dB, and the silent right channel
        // adds nothing. At 997 Hz the weighting's gain cancels the meter's -0.691 offset.
        float[] tone = [.. Enumerable.Range(0, Rate).SelectMany(static i => new[] { MathF.Sin(2 * MathF.PI * 997 * i / Rate), 0f })];
        Assert.Equal(-3.01, Loudness.LoudestMoment(tone, Rate), 2);
    }

    /// <summary>The louder slot, the quieter one and by how many LU at least, on their loudest 400 ms.</summary>
    public static TheoryData<string, string, double> Orders => new()
    {
        { "completeSFX", "correctSFX", 4 },
        { "completeSFX", "instantitateSFX", 4 },
        { "moneySFX", "correctSFX", 1 },
        { "boxCompleteSFX", "correctSFX", 1 },
        { "magnetSFX", "correctSFX", 1 },
        { "completeSFX", "moneySFX", 1 },
        { "bonusTimeSFX", "moneySFX", 1 },
        { "correctSFX", "buttonSFX", 3 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EachRolePlaysAboveTheOneBelowIt(string louder, string quieter, double by)
    {
        double gap = Loudest(louder) - Loudest(quieter);
        Assert.True(gap >= by, $"{louder} is {gap:F1} LU above {quieter}, not {by}");
    }

    [Theory]
    [InlineData("correctSFX", 6)]
    [InlineData("noTickSFX", 2)]
    public void TheWholeMusicLoopPlaysUnderTheEffects(string effect, double by)
    {
        // The effect counts by its loudest 400 ms, the music by its average over everything
        // played.
        double gap = Loudest(effect) - Loudness.Whole(Played("bgm"), Rate);
        Assert.True(gap >= by, $"the music is {gap:F1} LU under {effect}, not {by}");
    }

    [Theory]
    [InlineData("wrongSFX")]
    [InlineData("bombExplodeSFX")]
    public void ALowSoundKeepsItsCharacterOnASmallSpeaker(string slot)
    {
        var played = Played(slot);
        double lost = Loudness.LoudestMoment(played, Rate) - Loudness.LoudestMoment(Loudness.ThroughSmallSpeaker(played, Rate), Rate);
        Assert.True(lost <= 4, $"{slot} loses {lost:F1} LU above 200 Hz");
    }
}
