/*
 * Checks that an AudioClip derives its frame count and duration from its sample array, keeps
 * 16-bit samples intact, and refuses malformed input in its constructor.
 */
using Zorvik.Engine.Audio;

namespace Zorvik.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, 44100, 44100, 1.0)]
    [InlineData(2, 22050, 11025, 0.5)]
    [InlineData(1, 8000, 1, 0.000125)]
    public void DurationIsFramesOverSampleRate(int channels, int sampleRate, int frames, double seconds)
    {
        var clip = new AudioClip("c", new float[frames * channels], channels, sampleRate);
        Assert.Equal(frames, clip.FrameCount);
        Assert.Equal(seconds, clip.Duration, 9);
    }

    [Fact]
    public void SixteenBitSamplesSurviveTheRoundTrip()
    {
        // The 16384 entry must become exactly 0.5, so samples are scaled by 32768; short.MinValue
        // then lands on -1 and short.MaxValue just below 1, both inside the range the constructor
        // accepts.
        short[] pcm = [0, 1, -1, 16384, -16384, short.MaxValue, short.MinValue];
        var clip = AudioClip.FromPcm16("c", pcm, 1, 8000);
        Assert.Equal(pcm, clip.ToPcm16());
        Assert.Equal(0.5f, clip.Samples[3]);
    }

    /// <summary>
    /// Each row breaks one rule: samples that don't divide by the channels (twice), a zero rate, no
    /// samples, a value beyond 1, and NaN.
    /// </summary>
    public static TheoryData<float[], int, int> BadClips => new()
    {
        { [0f, 0f], 3, 8000 },
        { [0f, 0f], 1, 0 },
        { [0f, 0f, 0f], 2, 8000 },
        { [], 1, 8000 },
        { [0f, 1.5f], 1, 8000 },
        { [float.NaN], 1, 8000 },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void MalformedClipsAreRefused(float[] samples, int channels, int sampleRate) =>
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", samples, channels, sampleRate));
}
