namespace Zorvik.Engine.Audio;

/// <summary>A value that moves to a new one along half a cosine over a number of frames, so it never jumps.</summary>
/// <remarks>A level that jumps clicks; so does a pitch, whose jump puts a corner in the wave.</remarks>
struct Ramp(double value)
{
    double from = value, to = value;
    int frames, done;

    public readonly double Target => to;

    public readonly bool Settled => done >= frames;

    public readonly double Current => Settled ? to : from + (to - from) * Envelope.Smooth(done / (float)frames);

    /// <summary>Sets off from the current value towards the new one.</summary>
    public void To(double target, int over)
    {
        from = Current;
        to = target;
        frames = Math.Max(1, over);
        done = 0;
    }

    /// <summary>The value for the next frame.</summary>
    public double Next()
    {
        if (done < frames) done++;
        return Current;
    }

    /// <summary>Moves on by the given frames; returns the sum of the values it passed, as <see cref="Next"/> would give them.</summary>
    public double Skip(long over)
    {
        double sum = 0;
        for (; over > 0 && !Settled; over--) sum += Next();
        return sum + over * to;
    }
}
