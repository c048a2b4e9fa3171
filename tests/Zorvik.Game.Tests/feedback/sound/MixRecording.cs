using Zorvik.Engine.Audio;

namespace Zorvik.Game.Tests;

/// <summary>The mix kept in memory as it is made.</summary>
sealed class MixRecording : IAudioRecorder
{
    readonly List<float> frames = [];

    public void Write(ReadOnlySpan<float> mixed) => frames.AddRange(mixed);

    /// <summary>Interleaved stereo samples.</summary>
    public float[] Samples => [.. frames];

    /// <summary>The left channel: the game's sounds are mono, so both channels are alike.</summary>
    public float[] Left => [.. frames.Where((_, i) => i % AudioMixer.Channels == 0)];
}
