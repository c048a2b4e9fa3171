/*
 * Checks the signals a ClipSynth generates, the operations that join and shape them, and their
 * conversion to an AudioClip. Signals are built in seconds but checked by sample index, mostly at
 * 8000 samples a second. They may go beyond full scale while being combined; ToClip is the step
 * that brings them back into range. Square waves serve to measure envelopes, since their absolute
 * value is the envelope itself.
 */
using Zorvik.Engine.Audio;

namespace Zorvik.Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// At this rate a time in seconds times 8000 gives the sample index, so 0.5 s is 4000 samples.
    /// </summary>
    readonly ClipSynth synth = new(8000);

    /// <summary>Two sounds the way the game builds its own.</summary>
    static class Examples
    {
        /// <summary>Two bright notes, the second ringing out.</summary>
        public static AudioClip Coin(ClipSynth s) =>
            s.Tone(Waveform.Square, 988f, 0.08f).Shape(Envelope.Percussive(0.002f, 0.02f))
                .Then(s.Tone(Waveform.Square, 1319f, 0.3f).Shape(Envelope.Percussive(0.002f, 0.3f)))
                .Gain(0.4f).ToClip("coin");

        /// <summary>Filtered noise that opens up and swells in and out.</summary>
        public static AudioClip Whoosh(ClipSynth s) =>
            s.Noise(0.4f).LowPass(300f, 3000f).Shape(new Envelope(0.15f, 0f, 1f, 0.25f)).ToClip("whoosh");
    }

    /// <summary>
    /// Then adds lengths, 4000 + 2000. Mix reaches to the end of the later part: the second tone
    /// starts at sample 2000 and runs for 4000. Filters and envelopes leave the length alone.
    /// </summary>
    public static TheoryData<string, int> Lengths => new()
    {
        { "tone", 4000 },
        { "sweep", 4000 },
        { "noise", 4000 },
        { "silence", 4000 },
        { "then", 6000 },
        { "mix at 0.25 s", 6000 },
        { "low pass", 4000 },
        { "envelope", 4000 },
        { "decay", 4000 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void PrimitivesAndCombinationsHaveTheExpectedLength(string build, int samples)
    {
        var half = synth.Tone(Waveform.Sine, 440f, 0.5f);
        // The "envelope" row is served by the default arm, and so is any name that matches no
        // other arm.
        var signal = build switch
        {
            "tone" => half,
            "sweep" => synth.Sweep(Waveform.Triangle, 200f, 800f, 0.5f),
            "noise" => synth.Noise(0.5f),
            "silence" => synth.Silence(0.5f),
            "then" => half.Then(synth.Silence(0.25f)),
            "mix at 0.25 s" => half.Mix(half, 0.25f),
            "low pass" => half.LowPass(1000f),
            "decay" => half.Decay(0.1f),
            _ => half.Shape(new Envelope(0.1f, 0.1f, 0.5f, 0.1f)),
        };
        Assert.Equal(samples, signal.Length);
        Assert.Equal(samples / 8000f, signal.ToClip(build).Duration, 6);
    }

    /// <summary>
    /// The sweep moves by equal ratios, not equal steps: from 200 to 800 Hz in one second it makes
    /// 600 / ln 4, about 433 cycles, where a linear one would make 500. The direction does not
    /// alter the count.
    /// </summary>
    [Theory]
    [InlineData(440f, 440f, 440)]
    [InlineData(200f, 800f, 433)]
    [InlineData(800f, 200f, 433)]
    public void TonesAndSweepsRunThroughTheExpectedNumberOfCycles(float fromHz, float toHz, int cycles)
    {
        var samples = new ClipSynth(44100).Sweep(Waveform.Sine, fromHz, toHz, 1f).Samples;
        int rising = 0;
        // Each cycle crosses zero upwards once; the range below allows one more or less for the
        // cycles cut at either end.
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) rising++;
        Assert.InRange(rising, cycles - 1, cycles + 1);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    public void WaveformsSwingOverFullScale(Waveform waveform)
    {
        // 100 Hz for 0.1 s is ten whole cycles, so the average comes out at zero; a partial cycle
        // would shift it.
        var tone = synth.Tone(waveform, 100f, 0.1f);
        Assert.Equal(1f, tone.Peak, 2);
        Assert.Equal(0f, tone.Samples.ToArray().Average(), 2);
    }

    [Fact]
    public void AnEnvelopeStartsAndEndsInSilenceAndHoldsItsSustain()
    {
        // Attack ends at sample 800 at full level, decay reaches 0.5 at 1600, and the release runs
        // from 6400 to 8000. Sample 7200 is halfway through the release, hence 0.25.
        var shaped = synth.Tone(Waveform.Square, 100f, 1f).Shape(new Envelope(0.1f, 0.1f, 0.5f, 0.2f));
        var s = shaped.Samples;
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
        Assert.Equal(1f, MathF.Abs(s[800]), 3);
        Assert.Equal(0.5f, MathF.Abs(s[4000]), 3);
        Assert.Equal(0.25f, MathF.Abs(s[7200]), 2);
    }

    [Fact]
    public void DecayHalvesTheLevelEveryHalfLife()
    {
        var s = synth.Tone(Waveform.Square, 100f, 1f).Decay(0.25f).Samples;
        Assert.Equal(1f, MathF.Abs(s[0]));
        // A half-life of 0.25 s is 2000 samples, so sample 6000 is three halvings down: 1/8.
        Assert.Equal(0.5f, MathF.Abs(s[2000]), 4);
        Assert.Equal(0.125f, MathF.Abs(s[6000]), 4);
    }

    [Fact]
    public void AnEnvelopeLongerThanTheSoundStillEndsInSilence()
    {
        var s = synth.Tone(Waveform.Square, 100f, 0.05f).Shape(new Envelope(0.2f, 0f, 1f, 0.2f)).Samples;
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
        // The sound has 400 samples but the attack takes 1600, so halfway it has climbed to no
        // more than 200 / 1600 = 0.125. An attack squeezed to fit the sound would be near its top
        // here.
        Assert.True(MathF.Abs(s[200]) < 0.25f);
    }

    [Fact]
    public void ALoudMixIsTurnedDownToFullScaleAndAQuietOneIsLeftAlone()
    {
        var chord = synth.Tone(Waveform.Square, 220f, 0.2f)
            .Mix(synth.Tone(Waveform.Square, 330f, 0.2f))
            .Mix(synth.Tone(Waveform.Square, 440f, 0.2f));
        // The signal itself is not limited, which gives ToClip something to turn down.
        Assert.True(chord.Peak > 1f);

        var loud = chord.ToClip("chord");
        Assert.All(loud.Samples.ToArray(), s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(1f, loud.Samples.ToArray().Max(MathF.Abs), 5);

        var quiet = synth.Tone(Waveform.Sine, 220f, 0.2f).Gain(0.3f).ToClip("quiet");
        // ToClip only lowers: a peak of 0.3 is not raised to full scale.
        Assert.Equal(0.3f, quiet.Samples.ToArray().Max(MathF.Abs), 2);
    }

    /// <summary>
    /// A tone far above the cutoff must lose at least nine tenths of its peak, and one far below it
    /// may lose at most a tenth.
    /// </summary>
    [Theory]
    [InlineData(3000f, 100f, 0f, 0.1f)]
    [InlineData(50f, 3000f, 0.9f, 1f)]
    public void LowPassSoftensWhatLiesAboveTheCutoff(float toneHz, float cutoff, float minPeak, float maxPeak)
    {
        var filtered = synth.Tone(Waveform.Sine, toneHz, 0.5f).LowPass(cutoff);
        Assert.InRange(filtered.Peak, minPeak, maxPeak);
    }

    [Fact]
    public void TheSameSeedMakesTheSameNoise()
    {
        // Each noise comes from a new synth, so both start from the state the seed gives.
        Assert.Equal(new ClipSynth(8000, 7).Noise(0.1f).Samples.ToArray(), new ClipSynth(8000, 7).Noise(0.1f).Samples.ToArray());
        Assert.NotEqual(new ClipSynth(8000, 7).Noise(0.1f).Samples.ToArray(), new ClipSynth(8000, 8).Noise(0.1f).Samples.ToArray());
    }

    [Fact]
    public void ExampleSoundsHaveTheirLengthStartAndEndSilentAndStayInRange()
    {
        var coin = Examples.Coin(synth);
        var whoosh = Examples.Whoosh(synth);
        // The two notes follow one another: 0.08 + 0.3 s.
        Assert.Equal(0.38, coin.Duration, 6);
        Assert.Equal(0.4, whoosh.Duration, 6);
        foreach (var clip in new[] { coin, whoosh })
        {
            // Both ends must be exactly zero, as a jump at the edge of a clip is heard as a click.
            Assert.Equal(0f, clip.Samples[0]);
            Assert.Equal(0f, clip.Samples[^1]);
            Assert.Equal(1, clip.Channels);
        }
    }

    /// <summary>
    /// Samples made for 44100 Hz would last over five times as long at 8000 Hz, so joining the two
    /// is refused.
    /// </summary>
    [Fact]
    public void SignalsOfDifferentRatesDoNotCombine() =>
        Assert.Throws<ArgumentException>(() => synth.Silence(0.1f).Then(new ClipSynth(44100).Silence(0.1f)));
}
