namespace Zorvik.Engine.Audio;

/// <summary>One voice inside the mixer: where it is in its clip, how fast it moves and how loud it is.</summary>
/// <remarks>Kept by value in the mixer's table, so starting and mixing voices allocates nothing.</remarks>
struct MixVoice(int id, AudioClip clip, float volume, double step, bool loop)
{
    // Rounding in the position's sum must not keep a voice alive for a sample past its clip's end.
    const double endSlack = 1e-6;

    /// <summary>The id callers know it by; 0 once stopped, when it is a tail fading out that nobody can reach.</summary>
    public int Id = id;
    public readonly AudioClip Clip = clip;
    public readonly bool Loop = loop;

    /// <summary>Clip frames played, with the fraction between two frames.</summary>
    public double Position;

    /// <summary>Clip frames a mixed frame moves on: the pitch times the clip's rate over the mixer's.</summary>
    Ramp step = new(step);
    Ramp gain = new(volume);

    public readonly bool Stopped => Id == 0;

    /// <summary>Played to its end, or faded out after a stop.</summary>
    public readonly bool Ended => (!Loop && Position >= Clip.FrameCount - endSlack) || (Stopped && gain.Target == 0 && gain.Settled);

    /// <summary>Moves the gain to the target over the given frames, from wherever it is now.</summary>
    public void RampTo(float target, int frames) => gain.To(target, frames);

    /// <summary>Glides to a new step over the given frames.</summary>
    public void GlideTo(double clipFramesPerFrame, int frames)
    {
        if (clipFramesPerFrame != step.Target) step.To(clipFramesPerFrame, frames);
    }

    /// <summary>Adds the voice into the interleaved stereo output until it ends; returns false once it has.</summary>
    public bool MixInto(Span<float> output)
    {
        var samples = Clip.Samples;
        int channels = Clip.Channels;
        for (int f = 0; f < output.Length; f += AudioMixer.Channels)
        {
            if (Ended) return false;
            float level = (float)gain.Next();
            double moves = step.Next();
            float left, right;
            // A clip at the mixer's own rate and pitch 1 stays on whole frames, read as they are.
            if (moves == 1.0 && Position == Math.Floor(Position))
            {
                int at = (int)Position * channels;
                left = samples[at];
                right = channels == 1 ? left : samples[at + 1];
            }
            else
            {
                left = Resampler.Read(samples, channels, 0, Position, Loop);
                right = channels == 1 ? left : Resampler.Read(samples, channels, 1, Position, Loop);
            }
            output[f] += left * level;
            output[f + 1] += right * level;
            Advance(moves);
        }
        return !Ended;
    }

    /// <summary>Moves on by the given mixed frames without making sound; returns false once it has ended.</summary>
    public bool Skip(long mixedFrames)
    {
        if (Ended) return false;
        gain.Skip(mixedFrames);
        if (Ended) return false;
        Advance(step.Skip(mixedFrames));
        return !Ended;
    }

    void Advance(double clipFrames)
    {
        Position += clipFrames;
        if (Loop && Position >= Clip.FrameCount) Position %= Clip.FrameCount;
    }
}
