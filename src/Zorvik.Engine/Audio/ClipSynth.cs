namespace Zorvik.Engine.Audio;

/// <summary>Makes the raw material of the game's sounds: tones, sweeps, noise and silence at one sample rate.</summary>
/// <remarks>Noise comes from the synth's own seeded source, so the same start-up builds the same sounds.</remarks>
public sealed class ClipSynth(int sampleRate = 44100, int seed = 1)
{
    readonly Rng noise = new(seed);

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : throw new ArgumentOutOfRangeException(nameof(sampleRate));

    /// <summary>A steady tone at full scale.</summary>
    public Signal Tone(Waveform waveform, float hz, float seconds) => Sweep(waveform, hz, hz, seconds);

    /// <summary>A tone whose frequency glides from one value to another, evenly in pitch.</summary>
    public Signal Sweep(Waveform waveform, float fromHz, float toHz, float seconds)
    {
        var glide = Glide(fromHz, toHz, seconds);
        var samples = new float[SampleCount(seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Cycle(waveform, (float)phase);
            phase = (phase + glide(i / (float)SampleRate) / SampleRate) % 1.0;
        }
        return new Signal(samples, SampleRate);
    }

    /// <summary>White noise at full scale.</summary>
    public Signal Noise(float seconds)
    {
        var samples = new float[SampleCount(seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = noise.Range(-1f, 1f);
        return new Signal(samples, SampleRate);
    }

    public Signal Silence(float seconds) => new(new float[SampleCount(seconds)], SampleRate);

    /// <summary>Frequency at a time: from one value to another over the given seconds, geometrically.</summary>
    internal static Func<float, float> Glide(float fromHz, float toHz, float seconds)
    {
        if (!(fromHz > 0f && float.IsFinite(fromHz))) throw new ArgumentOutOfRangeException(nameof(fromHz));
        if (!(toHz > 0f && float.IsFinite(toHz))) throw new ArgumentOutOfRangeException(nameof(toHz));
        float ratio = toHz / fromHz;
        return seconds > 0f && ratio != 1f ? t => fromHz * MathF.Pow(ratio, Math.Clamp(t / seconds, 0f, 1f)) : _ => fromHz;
    }

    /// <summary>One period of the waveform, phase 0 to 1, amplitude 1.</summary>
    static float Cycle(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => Triangle((phase + 0.25f) % 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
    };

    /// <summary>Triangle that starts at -1, peaks at half a period; shifted above so tones start at 0 like a sine.</summary>
    static float Triangle(float phase) => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;

    int SampleCount(float seconds) =>
        seconds >= 0f && float.IsFinite(seconds) ? (int)MathF.Round(seconds * SampleRate) : throw new ArgumentOutOfRangeException(nameof(seconds));
}
