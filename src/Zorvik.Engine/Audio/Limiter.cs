namespace Zorvik.Engine.Audio;

/// <summary>
/// A safety limiter on the mix: it looks a little ahead and turns the whole mix down just enough, just
/// before a peak that would pass the ceiling, then lets it back up slowly.
/// </summary>
/// <remarks>
/// The gain for each frame is the least any frame of the last hold asks for, let back up along the release,
/// then averaged over the look-ahead: each frame that reaches a peak is at or under what the peak needs, so
/// the average is too, and the gain never steps. The hold, longer than a low note's period, keeps the gain
/// still through a steady loud sound instead of rippling with its wave. Sounds that stay under the ceiling pass untouched, only
/// delayed by <see cref="LatencyFrames"/>.
/// </remarks>
sealed class Limiter
{
    /// <summary>Peaks are held under -1 dBFS, with a little room for the rounding of 16-bit devices.</summary>
    public static readonly float Ceiling = MathF.Pow(10f, -1.1f / 20f);

    const float lookAheadSeconds = 0.002f;
    const float holdSeconds = 0.02f;
    const float releaseSeconds = 0.08f;

    readonly int window, hold;
    readonly float[] delayed;
    readonly float[] queueNeed;
    readonly long[] queueFrame;
    readonly double[] recent;
    readonly double release;
    int queueStart, queueCount, at;
    long frame;
    double envelope = 1, sum;

    public Limiter(int sampleRate)
    {
        window = Math.Max(1, (int)MathF.Round(lookAheadSeconds * sampleRate));
        hold = Math.Max(window, (int)MathF.Round(holdSeconds * sampleRate));
        delayed = new float[window * AudioMixer.Channels];
        queueNeed = new float[hold];
        queueFrame = new long[hold];
        recent = new double[window];
        Array.Fill(recent, 1.0);
        sum = window;
        release = 1 - Math.Exp(-1 / (releaseSeconds * sampleRate));
    }

    /// <summary>Frames a sound comes out later than it went in.</summary>
    public int LatencyFrames => window - 1;

    /// <summary>Limits the interleaved stereo frames in place.</summary>
    public void Process(Span<float> frames)
    {
        for (int f = 0; f < frames.Length; f += AudioMixer.Channels)
        {
            float left = frames[f], right = frames[f + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            double least = LeastOfHold(peak > Ceiling ? Ceiling / peak : 1f);
            envelope = least < envelope ? least : envelope + (least - envelope) * release;
            sum += envelope - recent[at];
            recent[at] = envelope;
            float gain = (float)Math.Min(1.0, sum / window);

            // The oldest frame of the look-ahead comes out now, at the gain worked out for it.
            int slot = at * AudioMixer.Channels;
            (delayed[slot], delayed[slot + 1]) = (left, right);
            at = (at + 1) % window;
            int oldest = at * AudioMixer.Channels;
            frames[f] = delayed[oldest] * gain;
            frames[f + 1] = delayed[oldest + 1] * gain;
            frame++;
        }
    }

    /// <summary>Adds this frame's need to the hold and returns the least need in it (a queue kept rising from its start).</summary>
    double LeastOfHold(float need)
    {
        while (queueCount > 0 && queueNeed[(queueStart + queueCount - 1) % hold] >= need) queueCount--;
        int back = (queueStart + queueCount) % hold;
        queueNeed[back] = need;
        queueFrame[back] = frame;
        queueCount++;
        while (queueFrame[queueStart] <= frame - hold)
        {
            queueStart = (queueStart + 1) % hold;
            queueCount--;
        }
        return queueNeed[queueStart];
    }
}
