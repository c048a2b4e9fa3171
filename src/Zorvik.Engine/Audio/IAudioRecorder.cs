namespace Zorvik.Engine.Audio;

/// <summary>Takes the mix as it is made: interleaved stereo float frames, at the mixer's sample rate.</summary>
public interface IAudioRecorder
{
    void Write(ReadOnlySpan<float> frames);
}
