namespace Zorvik.Engine.Audio;

/// <summary>
/// A mono sound being designed: samples at a sample rate. Every operation returns a new signal, so a
/// building block can be reused; <see cref="ToClip"/> turns the result into a playable clip.
/// </summary>
public sealed class Signal
{
    readonly float[] samples;

    internal Signal(float[] samples, int sampleRate)
    {
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => samples;
    public int Length => samples.Length;
    public float Duration => samples.Length / (float)SampleRate;

    /// <summary>Largest absolute sample value.</summary>
    public float Peak
    {
        get
        {
            float peak = 0f;
            foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    /// <summary>Multiplies the samples by the envelope, stretched over this signal's length.</summary>
    public Signal Shape(Envelope envelope)
    {
        float last = (samples.Length - 1) / (float)SampleRate;
        return Map((s, i) => s * envelope.LevelAt(i / (float)SampleRate, last));
    }

    /// <summary>Dies away like a struck bell: half as loud every half-life seconds.</summary>
    public Signal Decay(float halfLife)
    {
        if (!(halfLife > 0f)) throw new ArgumentOutOfRangeException(nameof(halfLife));
        return Map((s, i) => s * MathF.Pow(0.5f, i / (float)SampleRate / halfLife));
    }

    public Signal Gain(float gain) => Map((s, _) => s * gain);

    /// <summary>Softens the sound above the cutoff (one-pole filter).</summary>
    public Signal LowPass(float cutoff) => LowPass(cutoff, cutoff);

    /// <summary>Low-pass whose cutoff glides from one frequency to another over the signal, evenly in pitch.</summary>
    public Signal LowPass(float fromHz, float toHz)
    {
        var glide = ClipSynth.Glide(fromHz, toHz, Duration);
        var result = new float[samples.Length];
        float y = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = 1f - MathF.Exp(-2f * MathF.PI * glide(i / (float)SampleRate) / SampleRate);
            y += a * (samples[i] - y);
            result[i] = y;
        }
        return new Signal(result, SampleRate);
    }

    /// <summary>This signal followed by the next one.</summary>
    public Signal Then(Signal next)
    {
        RequireSameRate(next);
        return new Signal([.. samples, .. next.samples], SampleRate);
    }

    /// <summary>Adds the other signal on top of this one, starting the given seconds in; grows to fit.</summary>
    public Signal Mix(Signal other, float atSeconds = 0f)
    {
        RequireSameRate(other);
        if (!(atSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(atSeconds));
        int offset = (int)MathF.Round(atSeconds * SampleRate);
        var result = new float[Math.Max(samples.Length, offset + other.samples.Length)];
        samples.CopyTo(result, 0);
        for (int i = 0; i < other.samples.Length; i++) result[offset + i] += other.samples[i];
        return new Signal(result, SampleRate);
    }

    /// <summary>A mono clip; a signal louder than full scale is turned down as a whole so nothing clips.</summary>
    public AudioClip ToClip(string name)
    {
        float peak = Peak;
        var clip = peak > 1f ? Gain(1f / peak).samples : (float[])samples.Clone();
        for (int i = 0; i < clip.Length; i++) clip[i] = Math.Clamp(clip[i], -1f, 1f);
        return AudioClip.Wrap(name, clip, 1, SampleRate);
    }

    Signal Map(Func<float, int, float> sample)
    {
        var result = new float[samples.Length];
        for (int i = 0; i < result.Length; i++) result[i] = sample(samples[i], i);
        return new Signal(result, SampleRate);
    }

    void RequireSameRate(Signal other)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException("Signals of different sample rates cannot be combined.");
    }
}
