using Zorvik.Engine.Audio;

namespace Zorvik.Game;

/// <summary>
/// A loop being written: sounds are laid in at times, and whatever rings past the end comes back in at the
/// start, so the clip repeats without a seam.
/// </summary>
sealed class LoopTrack(int sampleRate, float seconds)
{
    readonly float[] samples = new float[(int)MathF.Round(seconds * sampleRate)];

    public void Add(Signal sound, float atSeconds)
    {
        if (sound.SampleRate != sampleRate) throw new ArgumentException("The sound is at another sample rate.", nameof(sound));
        int offset = (int)MathF.Round(atSeconds * sampleRate);
        var added = sound.Samples;
        for (int i = 0; i < added.Length; i++) samples[(offset + i) % samples.Length] += added[i];
    }

    /// <summary>The loop as a clip, turned down as a whole if it is louder than full scale.</summary>
    public AudioClip ToClip(string name)
    {
        float peak = samples.Max(MathF.Abs);
        float gain = peak > 1f ? 1f / peak : 1f;
        return new AudioClip(name, samples.Select(s => Math.Clamp(s * gain, -1f, 1f)).ToArray(), 1, sampleRate);
    }
}
