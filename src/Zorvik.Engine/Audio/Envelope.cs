namespace Zorvik.Engine.Audio;

/// <summary>
/// An attack-decay-sustain-release loudness curve over a sound: rises from 0 to 1 in Attack seconds, falls
/// to Sustain (0 to 1) in Decay seconds, holds, and fades to 0 over the last Release seconds of the sound.
/// </summary>
/// <remarks>
/// The rise and the fade follow half a cosine, which leaves and meets silence without a corner: a straight
/// ramp's corners are heard as a faint click every time a short sound starts.
/// </remarks>
public readonly record struct Envelope
{
    public Envelope(float attack, float decay, float sustain, float release)
    {
        Attack = NonNegative(attack, nameof(attack));
        Decay = NonNegative(decay, nameof(decay));
        Release = NonNegative(release, nameof(release));
        Sustain = sustain is >= 0f and <= 1f ? sustain : throw new ArgumentOutOfRangeException(nameof(sustain), "Sustain is a level from 0 to 1.");
    }

    /// <summary>Rises in attack seconds, then fades out over the last release seconds; no decay stage.</summary>
    public static Envelope Percussive(float attack, float release) => new(attack, 0f, 1f, release);

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>Loudness at the given seconds from the start, for a sound of the given length.</summary>
    public float LevelAt(float time, float length)
    {
        float level = time < Attack ? Smooth(time / Attack)
            : time < Attack + Decay ? 1f - (1f - Sustain) * (time - Attack) / Decay
            : Sustain;
        float toEnd = length - time;
        return toEnd < Release ? level * Smooth(MathF.Max(toEnd, 0f) / Release) : level;
    }

    /// <summary>0 to 1 along a curve that leaves and meets both ends flat and without a bend (the smootherstep polynomial).</summary>
    internal static float Smooth(float x) => x * x * x * (x * (6f * x - 15f) + 10f);

    static float NonNegative(float seconds, string name) =>
        seconds >= 0f && float.IsFinite(seconds) ? seconds : throw new ArgumentOutOfRangeException(name);
}
