/*
 * Checks the default sound bank by measuring raw samples: duration, peak level, silence at both
 * ends, the music's loop seam and repeatable synthesis. The effects theory takes each name and its
 * longest duration from Clips, and Clip finds the sound by that name. The music has its own test,
 * because it must join end to start rather than fade to silence.
 */
using Zorvik.Engine.Audio;

namespace Zorvik.Game.Tests;

public sealed class SoundBankTests
{
    /// <summary>
    /// Single throws when a name is missing or used twice, so a renamed or duplicated clip fails
    /// here.
    /// </summary>
    static AudioClip Clip(string name) => SoundBank.Default.All.Single(c => c.Name == name);

    /// <summary>Every clip and the longest it may last: effects are short, the fuse fizzes as long as the bomb's fuse.</summary>
    public static TheoryData<string, double> Clips => new()
    {
        { "click", 0.1 },
        { "pop", 0.1 },
        { "chime", 0.8 },
        { "buzz", 0.5 },
        { "box close", 1.0 },
        { "whoosh", 0.6 },
        { "fuse sparkle", 3.0 },
        { "explosion", 1.5 },
        { "coins", 0.8 },
        { "power-up", 1.0 },
        { "bonus jingle", 1.2 },
        { "fanfare", 1.5 },
        { "failure sting", 1.2 },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EachEffectIsShortStartsAndEndsInSilenceAndLeavesHeadroom(string name, double longest)
    {
        var clip = Clip(name);
        var samples = clip.Samples;

        Assert.InRange(clip.Duration, 0.03, longest);
        Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f, "no click at either end");
        Assert.InRange(samples.ToArray().Max(MathF.Abs), 0.25f, 0.9f);
    }

    [Fact]
    public void TheMusicLastsAFewSecondsAndLoopsWithoutAClick()
    {
        var samples = SoundBank.Default.Music.Samples.ToArray();

        // Zipping with the array shifted by one pairs each sample with its successor; the jump
        // from last sample to first is left out and measured as seamStep.
        float largestStep = samples.Zip(samples[1..], (a, b) => MathF.Abs(b - a)).Max();
        float seamStep = MathF.Abs(samples[0] - samples[^1]);

        Assert.InRange(SoundBank.Default.Music.Duration, 4.0, 10.0);
        Assert.True(seamStep < largestStep / 4f, $"seam {seamStep} against the largest step {largestStep}");
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.6f);
    }

    [Fact]
    public void TheSameSynthesiserSeedBuildsTheSameSounds()
    {
        var again = new SoundBank(new ClipSynth(44100));

        Assert.All(SoundBank.Default.All.Zip(again.All), pair => Assert.True(pair.First.Samples.SequenceEqual(pair.Second.Samples)));
    }
}
