/*
 * Plays small generated clips through an AudioMixer and checks the samples that come out: loops,
 * fades, pitch, channels and the limiter. Each test builds its own mixer, starts voices with Play,
 * then moves time on with Render, or with Skip where only a voice's lifetime matters. Output lags
 * the mixing by the mixer's latency, so tests that compare exact samples or watch a change drop
 * that many frames first. The sine clip is shared and only read.
 */
using Zorvik.Engine.Audio;

namespace Zorvik.Engine.Tests.Audio;

public class AudioMixerTests
{
    const int Rate = 44100;
    static readonly int fadeFrames = (int)MathF.Round(AudioMixer.FadeSeconds * Rate);
    static readonly int latency = new AudioMixer(Rate).LatencyFrames;

    /// <summary>A full-scale 441 Hz sine lasting a second: a hundred samples a period.</summary>
    static readonly AudioClip sine = new("sine", Enumerable.Range(0, Rate).Select(i => MathF.Sin(2 * MathF.PI * i / 100f)).ToArray(), 1, Rate);

    /// <summary>
    /// Output is interleaved, so the left channel is the samples whose index divides evenly by the
    /// channel count.
    /// </summary>
    static float[] Left(float[] stereo) => [.. stereo.Where((_, i) => i % AudioMixer.Channels == 0)];

    static float[] Render(AudioMixer mixer, int frames)
    {
        var output = new float[frames * AudioMixer.Channels];
        mixer.Render(output);
        return output;
    }

    /// <summary>
    /// Pairs each sample with the next one; a click shows up as a step far larger than the wave's
    /// own.
    /// </summary>
    static float LargestStep(float[] samples) => samples.Zip(samples[1..], static (a, b) => MathF.Abs(b - a)).Max();

    [Fact]
    public void ALoopRunsOnWithoutASeamHoweverTheOutputIsCut()
    {
        var noise = new Rng(5);
        // Under the limiter's ceiling, so it passes untouched.
        var loop = new AudioClip("loop", Enumerable.Range(0, 1000).Select(_ => noise.Range(-0.8f, 0.8f)).ToArray(), 1, Rate);
        var mixer = new AudioMixer(Rate);
        mixer.Play(loop, 1f, 1f, loop: true);

        var heard = new List<float>();
        // The calls end at frames 1, 38, 538, 1537 and 3500, so they split the loop at odd places
        // and one call spans its end more than once.
        foreach (int frames in new[] { 1, 37, 500, 999, 1963 }) heard.AddRange(Left(Render(mixer, frames)));

        Assert.All(heard[..latency], static s => Assert.Equal(0f, s));
        // Equality is exact: at volume and pitch 1 the samples must come through unaltered, with
        // index 1000 reading sample 0 again.
        Assert.Equal(Enumerable.Range(0, heard.Count - latency).Select(i => loop.Samples[i % 1000]), heard[latency..]);
    }

    public static TheoryData<string> Cuts => ["stop", "restart", "master volume off", "volume off"];

    [Theory]
    [MemberData(nameof(Cuts))]
    public void ACutFadesOverAFewMillisecondsInsteadOfClicking(string cut)
    {
        var mixer = new AudioMixer(Rate);
        int voice = mixer.Play(sine, 1f, 1f, false);
        // A quarter period in: the sine at its peak, where a hard stop clicks the loudest.
        Render(mixer, 1025);

        // On a restart the old voice is still fading out while the new one starts from the sine's
        // zero.
        if (cut == "stop") mixer.Stop(voice);
        else if (cut == "restart") { mixer.Stop(voice); mixer.Play(sine, 1f, 1f, false); }
        else if (cut == "master volume off") mixer.MasterVolume = 0f;
        else mixer.Change(voice, 0f, 1f);
        // What was mixed before the cut is still heard for the limiter's look-ahead.
        var after = Left(Render(mixer, latency + 2 * fadeFrames))[latency..];

        // A hard cut at the peak steps by the whole amplitude, sixteen times the sine's own largest step.
        Assert.True(LargestStep(after) <= 2f * LargestStep(sine.Samples[..1025].ToArray()), "no step much larger than the sine's own");
        // The restarted sine keeps sounding, so the silence expected below applies only to the
        // other cuts.
        if (cut == "restart") return;
        Assert.True(after[..(fadeFrames / 2)].Max(MathF.Abs) > 0.3f, "it fades rather than cuts");
        Assert.All(after[fadeFrames..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void AStoppedVoiceAnswersNotPlayingAtOnceAndIsMixedUntilItsFadeEnds()
    {
        var mixer = new AudioMixer(Rate);
        int voice = mixer.Play(sine, 1f, 1f, true);
        Render(mixer, 10);

        mixer.Stop(voice);
        Assert.False(mixer.IsPlaying(voice));
        Assert.False(mixer.IsPlaying(sine));
        // The voice already answers as stopped, by its number and by its clip, but still counts
        // while it fades.
        Assert.Equal(1, mixer.VoiceCount);

        Render(mixer, fadeFrames + 1);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void APitchChangeGlidesWithoutACorner()
    {
        var mixer = new AudioMixer(Rate);
        int voice = mixer.Play(sine, 1f, 1f, false);
        Render(mixer, 1025);

        mixer.Change(voice, 1f, 2f);
        var after = Left(Render(mixer, latency + 1000))[latency..];

        // The steepest a full-scale sine an octave up gets, with a little room for the glide.
        float octaveStep = 2f * MathF.PI * 2f / 100f;
        Assert.True(LargestStep(after) <= octaveStep * 1.05f);
        // Differences of neighbouring differences measure how sharply the wave bends. For a
        // full-scale sine advancing w radians a sample they peak near w squared, here about
        // 0.0158, and a fifth more is allowed.
        float[] secondDifference = [.. after.Zip(after[1..], static (a, b) => b - a).Zip(after[1..].Zip(after[2..], static (a, b) => b - a), static (a, b) => MathF.Abs(b - a))];
        Assert.True(secondDifference.Max() <= octaveStep * octaveStep * 1.2f, "the wave bends no faster than the sine an octave up");
    }

    [Theory]
    [InlineData(0.5f, 2000)]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    public void AVoiceLastsItsClipOverThePitch(float pitch, int frames)
    {
        var mixer = new AudioMixer(Rate);
        int voice = mixer.Play(new AudioClip("short", new float[1000], 1, Rate), 1f, pitch, false);

        // A 1000-sample clip at pitch 0.5 lasts 1000 / 0.5 = 2000 frames: still playing after
        // 1999, over one frame later.
        mixer.Skip(frames - 1);
        Assert.True(mixer.IsPlaying(voice));
        mixer.Skip(1);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void AMonoClipSoundsInBothChannelsAndAStereoClipKeepsItsOwn()
    {
        var mixer = new AudioMixer(Rate);
        mixer.Play(new AudioClip("mono", [0.5f, 0.5f], 1, Rate), 0.5f, 1f, false);
        mixer.Play(new AudioClip("stereo", [0.25f, -0.25f, 0.25f, -0.25f], 2, Rate), 1f, 1f, false);

        // The mono clip gives 0.5 * 0.5 = 0.25 on both sides; adding the stereo clip's 0.25 and
        // -0.25 makes 0.5 left and 0 right. The third frame is silent because both clips last two.
        Assert.Equal([0.5f, 0f, 0.5f, 0f, 0f, 0f], Render(mixer, latency + 3)[(latency * AudioMixer.Channels)..]);
    }

    /// <summary>
    /// Decibels to amplitude: 10^(-1/20) is about 0.891.
    /// </summary>
    static readonly float minusOneDecibel = MathF.Pow(10f, -1f / 20f);

    public static TheoryData<string> Overloads => ["four sines in step", "three spikes at once", "squares starting at full scale"];

    [Theory]
    [MemberData(nameof(Overloads))]
    public void TheLimiterHoldsEveryPeakUnderOneDecibelBelowFullScale(string overload)
    {
        var mixer = new AudioMixer(Rate);
        var spike = new AudioClip("spike", [0f, 1f, -1f, 0f], 1, Rate);
        var square = new AudioClip("square", Enumerable.Range(0, Rate / 4).Select(static i => i / 50 % 2 == 0 ? 1f : -1f).ToArray(), 1, Rate);
        var (clip, voices) = overload switch
        {
            "four sines in step" => (sine, 4),
            "three spikes at once" => (spike, 3),
            _ => (square, 2),
        };
        // The voices start together, so their peaks add up to 4, 3 or 2 times full scale,
        // depending on the case.
        for (int i = 0; i < voices; i++) mixer.Play(clip, 1f, 1f, false);

        var heard = Render(mixer, Rate / 2);

        Assert.True(heard.Max(MathF.Abs) <= minusOneDecibel, $"peak {20 * MathF.Log10(heard.Max(MathF.Abs)):F2} dBFS");
        // The lower bound catches a limiter that passes the ceiling check merely by turning
        // everything far down.
        Assert.True(heard.Max(MathF.Abs) > 0.8f, "turned down only as far as needed");
    }

    [Fact]
    public void TheLimiterHoldsASteadyLoudSoundAtASteadyLevel()
    {
        var mixer = new AudioMixer(Rate);
        for (int i = 0; i < 3; i++) mixer.Play(sine, 1f, 1f, true);
        // Half a second lets the limiter settle, so its first reaction to the sound is not
        // measured.
        Render(mixer, Rate / 2);

        // 44 whole periods of 100 samples. Each chunk holds a full period wherever it begins, so
        // its peak doesn't depend on the latency.
        var heard = Left(Render(mixer, 44 * 100));

        // Each period's peak: a limiter that pumps lets them rise and fall.
        var peaks = heard.Chunk(100).Select(static period => period.Max(MathF.Abs)).ToArray();
        Assert.True(peaks.Max() - peaks.Min() < 0.001f * peaks.Max(), $"period peaks from {peaks.Min()} to {peaks.Max()}");
    }
}
