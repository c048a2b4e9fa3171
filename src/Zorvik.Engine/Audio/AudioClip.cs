namespace Zorvik.Engine.Audio;

/// <summary>An immutable sound: interleaved PCM frames of one or two channels at a sample rate.</summary>
/// <remarks>Samples are floats in [-1, 1]; 16-bit data is converted on the way in and out.</remarks>
public sealed class AudioClip
{
    readonly float[] samples;

    /// <summary>Copies the interleaved samples; each must lie in [-1, 1].</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
        : this(name, samples.ToArray(), channels, sampleRate) { }

    AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException("A clip needs at least one whole frame.", nameof(samples));
        foreach (var s in samples)
            if (!(s >= -1f && s <= 1f)) throw new ArgumentException($"Sample {s} lies outside [-1, 1].", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>A clip from interleaved signed 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        var floats = new float[samples.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = samples[i] / 32768f;
        return new AudioClip(name, floats, channels, sampleRate);
    }

    /// <summary>Takes ownership of an array the caller will not touch again.</summary>
    internal static AudioClip Wrap(string name, float[] samples, int channels, int sampleRate) => new(name, samples, channels, sampleRate);

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public ReadOnlySpan<float> Samples => samples;

    public int FrameCount => samples.Length / Channels;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public double Duration => FrameCount / (double)SampleRate;

    /// <summary>The samples as interleaved signed 16-bit values, for devices that want them.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32768f), short.MinValue, short.MaxValue);
        return pcm;
    }

    public override string ToString() => Name;
}
